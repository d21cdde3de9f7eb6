/*
 * Polls the remote configuration SDK's dependency check until it reports Available or the attempts
 * run out. Start launches the polling coroutine, and OnDependencyChecked ends it by setting
 * isInitialized, then starts RemoteConfigControl if one exists.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>Waits for the analytics SDK's dependencies, then hands over to remote configuration.</summary>
public class FirebaseManager : Behaviour
{
    private static readonly WorldSlot<FirebaseManager?> instanceSlot = new();
    public static FirebaseManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool isInitialized;
    public float callRate = 1f;
    public float maxTime = 60f;
    /// <summary>
    /// Counts passes of the loop, not seconds: it grows by 1 each time whatever callRate is. With
    /// maxTime 60, a callRate of 2 would still give 60 checks but spread them over about 120
    /// seconds.
    /// </summary>
    public float time;

    public override void Awake() => ServiceInstance.Claim(instanceSlot, this);

    public override void Start()
    {
        // Only the instance held in the slot polls.
        if (!ReferenceEquals(instance, this)) return;
        StartCoroutine(IECheckDependencies());
    }

    private IEnumerator IECheckDependencies()
    {
        while (!isInitialized && time < maxTime)
        {
            time += 1f;
            World.Service<RemoteConfigSdk>().CheckAndFixDependencies(OnDependencyChecked);
            yield return new WaitForSeconds(callRate);
        }
    }

    private void OnDependencyChecked(DependencyStatus status)
    {
        if (this == null) return;
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            World.Log.Error("Could not resolve all Firebase dependencies: " + status);
            // Leaves isInitialized false, so the loop checks again on its next pass.
            return;
        }
        World.Log.Error("Firebase is ready!");
        isInitialized = true;
        if (RemoteConfigControl.instance != null) RemoteConfigControl.instance.InitializeFirebase();
    }
}
