/*
 * Starts a headless host, loads the fight scene and gives tests a player and lookups into the
 * running game. The constructor makes the host current, runs the caller's hook, loads the scene
 * and steps one frame, so the lookups can be used once it returns. They search or follow
 * references on each read rather than keep results, so they reflect the present state. The rig
 * owns the host and must be disposed.
 */
using System.Numerics;
using Content.BlowHit;
using Game.BearGame;
using Game.Ragdoll;
using Game.Services;
using Game.Tests.Play;
using Platform;
using Platform.UI;

namespace Game.Tests.Ragdoll;

/// <summary>A headless game in the "BlowHit" scene, with a bare "BearHome" to go back to.</summary>
internal sealed class BlowHitRig : IDisposable
{
    public const string HomeMarker = "BearHome Root";

    public BlowHitRig(int character = 0, Action<World>? beforeLoad = null)
    {
        var scenes = new SceneRegistry()
            .Add("Loading", _ => { })
            .Add("MainScene", _ => { })
            .Add("BearHome", w => w.CreateObject(HomeMarker))
            .Add(BlowHitScene.SceneName, w => BlowHitScene.Build(w, character));
        Host = new HeadlessHost(scenes: scenes, prefs: new MemoryPreferenceStore(), rethrow: true);
        Host.MakeCurrent();
        // Runs before the scene is built, so the hook can prepare the world but cannot reach the
        // scene's objects.
        beforeLoad?.Invoke(World);
        Host.LoadScene(BlowHitScene.SceneName);
        Host.Step();
        // Twice the player's usual time-out, for waits that name none of their own.
        Player = new ScriptedPlayer(Host) { DefaultTimeout = 20f };
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScriptedPlayer Player { get; }
    public BlowHitController Controller => World.FindObjectOfType<BlowHitController>(true)!;
    public RagDollCharacter Ragdoll => Controller.ragDollCharacter!;
    public InventoryItem Bar => Controller.inventory!;
    public string ActiveScene => SceneManager.GetActiveScene().Name;
    public ObjectPoolManager Pools => ObjectPoolManager.instance!;

    public T Weapon<T>() where T : WeaponController => World.FindObjectOfType<T>(true)!;

    public RagDollCharacterPart Part(CharacterPartType type) => Ragdoll.characterParts.First(p => p.CharacterPartType == type);

    public GameObject Floor => World.FindObjectOfType<ScreenBoundary>(true)!.bottomCollider!;

    /// <summary>Where the ragdoll's torso is now.</summary>
    public Vector3 Torso => Ragdoll.bodyCharacterPart!.Transform.Position;

    public bool EndScreenShown => Controller.afterHeroDiesElementHolder!.ActiveInHierarchy;

    /// <summary>
    /// Throws when no button under the end board has the name.
    /// </summary>
    public Button EndButton(string name) => Controller.afterHeroDiesElementHolder!.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == name);

    public void Dispose() => Host.Dispose();
}
