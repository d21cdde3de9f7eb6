/*
 * Checks the order in which RenderSorting.CollectFrame hands one camera its draw items: canvases,
 * sprites, lines, particles, skeleton parts and directly submitted meshes. Both tests build a
 * scene, step the host once and compare the names of the collected items from first drawn to last.
 * The first test covers render queues and sorting orders, the second distance and the culling mask
 * where no sorting order is set.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Tests.Animation;
using Platform.UI;

namespace Platform.Tests.Rendering;

public class CanvasSortTests
{
    [Fact]
    public void A_camera_canvas_is_one_unit_in_its_cameras_sort_between_world_items()
    {
        using var host = new HeadlessHost();
        TestRig.RegisterSprites(host.World);
        var cam = host.World.CreateObject("Cam", null, typeof(Camera)).GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -10);

        var canvasGo = new GameObject("LevelCanvas", typeof(RectTransform), typeof(Canvas));
        var canvas = canvasGo.GetComponent<Canvas>()!;
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = cam;
        canvas.sortingOrder = -100;
        var popupGo = new GameObject("Popup", typeof(RectTransform), typeof(Canvas));
        popupGo.Transform.SetParent(canvasGo.Transform, false);
        var popup = popupGo.GetComponent<Canvas>()!;
        // With overrideSorting the nested canvas sorts by its own 2000 and leaves its parent's
        // place at -100.
        popup.overrideSorting = true;
        popup.sortingOrder = 2000;
        // This canvas keeps its default render mode. It is missing from both expected lists, so
        // the camera's frame must not contain it despite its high order.
        var overlay = new GameObject("Overlay", typeof(RectTransform), typeof(Canvas)).GetComponent<Canvas>()!;
        overlay.sortingOrder = 5000;

        var line = new GameObject("Line", typeof(LineRenderer)).GetComponent<LineRenderer>()!;
        line.sortingOrder = 1000;
        var sparkles = new GameObject("Sparkles", typeof(ParticleSystem)).GetComponent<ParticleSystem>()!;
        sparkles.sortingOrder = -200;
        var rig = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        // The separator makes the skeleton split at this slot: body and arm stay in Part 0, and
        // hat opens Part 1, which can then have its own order.
        rig.separatorSlotNames.Add("hat");
        rig.skeletonData = TestRig.Build();
        host.Step();
        // Part 0 stays at order 0 while Part 1 moves to 1500, so the line at 1000 can pass between
        // two parts of one skeleton.
        rig.Parts[1].SortingOrder = 1500;
        // Line meshes in their own queues: transparent ones after every canvas, opaque ones before.
        Graphics.DrawMesh(new Mesh { Name = "polyline" }, Matrix4x4.Identity, new Material("Hidden/Polyline") { RenderQueue = 3500 }, 0);
        Graphics.DrawMesh(new Mesh { Name = "opaque polyline" }, Matrix4x4.Identity, new Material("Hidden/Polyline") { RenderQueue = 2450 }, 0);

        // Sprites are named with their parent, which shows the skeleton part they belong to. Their
        // arm has to stand before the general Renderer arm, or that one would take them and drop
        // the parent's name.
        string Name(DrawItem i) => i.Source switch
        {
            UiBatch b => b.Canvas.Name,
            SpriteRenderer r => r.Transform.Parent!.Name + "/" + r.Name,
            Renderer r => r.Name,
            MeshSubmission m => m.Mesh.Name,
            _ => "?",
        };
        var order = RenderSorting.CollectFrame(cam).Select(Name).ToArray();
        // Between the two queue extremes the sorting orders rise: -200, -100, 0 for both sprites
        // of Part 0, 1000, 1500, 2000.
        Assert.Equal(new[] { "opaque polyline", "Sparkles", "LevelCanvas", "Part 0/body", "Part 0/arm", "Line", "Part 1/hat", "Popup", "polyline" }, order);

        // Moving the canvas in front of the line is a change of its order alone.
        canvas.sortingOrder = 1200;
        // Collected again with no step between, so the new order must be read at once and the
        // submitted meshes must still be there. 1200 falls between the line at 1000 and the hat at
        // 1500, and Popup does not move with its parent.
        order = RenderSorting.CollectFrame(cam).Select(Name).ToArray();
        Assert.Equal(new[] { "opaque polyline", "Sparkles", "Part 0/body", "Part 0/arm", "Line", "LevelCanvas", "Part 1/hat", "Popup", "polyline" }, order);
    }

    [Fact]
    public void World_canvases_sort_by_distance_and_follow_the_culling_mask()
    {
        using var host = new HeadlessHost();
        var cam = host.World.CreateObject("Cam", null, typeof(Camera)).GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 0, -10);
        // Makes a world space canvas at a given depth. The position counts here because distance
        // from the camera decides the order.
        Canvas World(string name, float z, int layer = 0)
        {
            var go = new GameObject(name, typeof(RectTransform), typeof(Canvas)) { Layer = layer };
            go.Transform.Position = new Vector3(0, 0, z);
            var c = go.GetComponent<Canvas>()!;
            c.renderMode = RenderMode.WorldSpace;
            return c;
        }
        World("near", -5);
        World("far", 5);
        World("hidden", 0, layer: 9);
        var sprite = new GameObject("sprite", typeof(SpriteRenderer));
        // The mask has every bit set but bit 9, so layer 9 is skipped and the default layer 0
        // still draws.
        cam.cullingMask = ~(1 << 9);
        host.Step();
        var order = RenderSorting.CollectFrame(cam).Select(i => i.Source is UiBatch b ? b.Canvas.Name : "sprite").ToArray();
        // Seen from z = -10 the distances are 15, 10 and 5, and the farthest draws first so that
        // nearer items cover it.
        Assert.Equal(new[] { "far", "sprite", "near" }, order);
    }
}
