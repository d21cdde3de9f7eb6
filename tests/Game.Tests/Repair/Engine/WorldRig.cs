/*
 * Builds a small pointer-driven scene for tests of tools and their targets. The constructor makes
 * the host first, because the objects are created in its world, and then steps once so that the
 * camera and Step are running. Tests add tools, targets or a UI blocker, move the pointer with
 * Hold in world units, and dispose the rig to end the host.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.Tests.Repair.Engine;

/// <summary>
/// A bare scene for the interaction components: an orthographic camera of size 5 at the origin, so a
/// world unit is 96 screen pixels and the screen centre is the world origin.
/// </summary>
internal sealed class WorldRig : IDisposable
{
    /// <summary>
    /// A camera of size 5 shows 10 units of height, and 960 pixels divided by 10 gives 96.
    /// </summary>
    public const float PixelsPerUnit = 96f;

    public WorldRig()
    {
        Host = new HeadlessHost();
        var cam = new GameObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
        cam.GetComponent<Camera>()!.orthographicSize = 5f;
        cam.Transform.Position = new Vector3(0, 0, -10);
        Step = new GameObject("Step", typeof(RecordingStep)).GetComponent<RecordingStep>()!;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public RecordingStep Step { get; }

    /// <summary>
    /// Converts world units to screen pixels around the centre (270, 480). For example, (1, 0)
    /// becomes (366, 480).
    /// </summary>
    public static Vector2 Screen(float x, float y) => new(270f + x * PixelsPerUnit, 480f + y * PixelsPerUnit);

    /// <summary>
    /// The collider and the kinematic body are added before T, so T finds them when it is created.
    /// </summary>
    public T Tool<T>(string name, Vector2 at, Vector2? size = null) where T : Component
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size ?? new Vector2(1f, 1f);
        box.isTrigger = true;
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Targets lie at z 1, behind the tools at z 0 as the camera sees them. They have no rigidbody,
    /// so contacts depend on the tool's body.
    /// </summary>
    public GameObject Target(string name, Vector2 at, string tag, float size = 1f)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(at, 1f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        return go;
    }

    /// <summary>A full-screen UI element on layer "UI", as the in-game click blocker is.</summary>
    public GameObject Blocker()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler)) { Layer = 5 };
        var cover = new GameObject("Blocker", typeof(RectTransform), typeof(Image)) { Layer = 5 };
        var rt = (RectTransform)cover.Transform;
        rt.SetParent(canvas.Transform, false);
        // Anchors from corner to corner with no extra size make the cover fill the canvas. It is
        // fully transparent.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        cover.GetComponent<Image>()!.color = new Color(0, 0, 0, 0);
        Host.Step();
        return cover;
    }

    /// <summary>
    /// Only moves the pointer and lets frames pass. Pressing and releasing are left to the caller.
    /// </summary>
    public void Hold(Vector2 world, int frames)
    {
        Host.PointerMove(Screen(world.X, world.Y));
        Host.RunFrames(frames);
    }

    public void Dispose() => Host.Dispose();
}
