using System.Numerics;
using Bear;
using Platform;
using Platform.UI;

namespace Game.BearGame;

/// <summary>
/// A drag tool that wipes away the check points under its tip and reports the share left to the level
/// screen's slider; complete once no more than <see cref="percentAccept"/> percent are left.
/// </summary>
public class Scratch : DragObject
{
    public Action<Scratch>? onCompleteScratch;
    public List<Transform> objsBoxCheck = new();
    public float radius = 0.3f;
    public bool isSound;
    public TypeAudio typeAudio;
    public float percentAccept = 10f;
    public Transform? transCheck;
    public Vector3 targetRotate;
    public int numBoxCheck;
    public Vector3 cacheRotate;
    public bool doShake;
    public Animator? animator;

    // Completion is reported once: a level that ends its state on it must not see it again each frame.
    private bool completed;

    public bool IsComplete => completed;

    public override void Start()
    {
        base.Start();
        cacheRotate = Transform.LocalEulerAngles;
        numBoxCheck = objsBoxCheck.Count;
        if (transCheck == null) transCheck = Transform;
    }

    public float GetPercent()
    {
        if (numBoxCheck <= 0) return 100f;
        return objsBoxCheck.Count * 100 / numBoxCheck;
    }

    public float GetViewPercent()
    {
        if (numBoxCheck <= 0) return 1f;
        var a = (int)(percentAccept * numBoxCheck / 100f);
        return (objsBoxCheck.Count - a) / (float)(numBoxCheck - a);
    }

    public override void OnDrag()
    {
        base.OnDrag();
        Transform.LocalEulerAngles = targetRotate;
        if (doShake && animator != null) animator.Enabled = true;

        var tip = (transCheck ?? Transform).Position;
        var wiped = new List<Transform>();
        foreach (var box in objsBoxCheck)
            if (box != null && Pointer.Distance2D(box.Position, tip) <= radius) wiped.Add(box);
        for (var i = wiped.Count - 1; i >= 0; i--)
        {
            var box = wiped[i];
            objsBoxCheck.Remove(box);
            Destroy(box.GameObject);
            if (isSound) Sound.instance?.Play(typeAudio, false, true);
            Bear.UIManager.instance?.SetSlider(this);
        }

        if (!completed && numBoxCheck > 0 && GetPercent() <= percentAccept)
        {
            completed = true;
            onCompleteScratch?.Invoke(this);
        }
    }

    public override void OnEndDrag()
    {
        base.OnEndDrag();
        Transform.LocalEulerAngles = cacheRotate;
        if (doShake && animator != null) animator.Enabled = false;
    }
}
