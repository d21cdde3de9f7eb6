using System.Numerics;
using Game.BearGame;
using Platform;

namespace Game.Tests.BearGame.Widgets;

/// <summary>
/// A bare world for one widget at a time: the main camera (50 screen pixels per world unit, world
/// origin at the screen's centre), the bear tweens and a sound player with a looping-capable source
/// per id. Pointer and touches are given in world points.
/// </summary>
internal sealed class WidgetRig : IDisposable
{
    public WidgetRig()
    {
        Host = new HeadlessHost(rethrow: true);
        Host.MakeCurrent();
        using (World.Lifecycle.Suspend())
        {
            var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -10);
            Camera = cam.GetComponent<Camera>()!;
            Camera.orthographicSize = 9.6f;
            Tweens = new GameObject("MonoUltils", typeof(MonoUltils)).GetComponent<MonoUltils>()!;
            var s = new GameObject("Sound", typeof(Sound));
            Sound = s.GetComponent<Sound>()!;
            var clip = new AudioClip("tone", new float[4410]);
            foreach (var id in Enum.GetNames<TypeAudio>())
            {
                var src = new GameObject(id, typeof(AudioSource)).GetComponent<AudioSource>()!;
                src.Transform.SetParent(s.Transform);
                src.Clip = clip;
                Sound.lstAudioSource.Add(src);
            }
        }
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Camera Camera { get; }
    public MonoUltils Tweens { get; }
    public Sound Sound { get; }

    public bool Playing(TypeAudio id) => Sound.SourceOf(id)!.IsPlaying;

    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreenPoint(world).XY();

    /// <summary>Builds objects with the lifecycle held, then lets them start.</summary>
    public T Build<T>(Func<T> make)
    {
        T made;
        using (World.Lifecycle.Suspend()) made = make();
        Host.Step();
        return made;
    }

    /// <summary>A world object with a box collider (a trigger when asked) and the given components.</summary>
    public static GameObject Box(string name, Vector3 at, float size = 1f, bool trigger = false, params Type[] components)
    {
        var go = new GameObject(name, components);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(size, size);
        box.isTrigger = trigger;
        return go;
    }

    // ---- pointer (the mouse, which also reports itself as touch 0) ----

    public void Down(Vector3 world)
    {
        Host.PointerDown(ScreenOf(world));
        Host.Step();
    }

    public void MoveTo(Vector3 world, int frames = 1)
    {
        var from = World.Input.MousePosition;
        var to = ScreenOf(world);
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
    }

    public void Up()
    {
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>One frame in which the device reports touch 0 at a world point in the given phase.</summary>
    public void Touch(TouchPhase phase, Vector3 world)
    {
        World.Input.SetRawTouches([new Touch { fingerId = 0, position = ScreenOf(world), phase = phase }]);
        Host.Step();
        World.Input.SetRawTouches([]);
    }

    public void Run(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
