/*
 * Checks the order in which RenderSorting.Collect returns what a camera draws, first drawn first,
 * and which sprites and mesh submissions it leaves out. The constructor gives each test its own
 * world, a camera and three sorting layers. Tests then build a scene with Sprite and Group and
 * read the result back as names, mostly through Order, which steps a frame before it collects.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Rendering;

public class SortingTests
{
    private readonly HeadlessHost host = new();
    private readonly Camera cam;

    public SortingTests()
    {
        var go = host.World.CreateObject("Cam", null, typeof(Camera));
        // At z = -10, a sprite at z = 3 is 13 units away and one at z = -2 is 8 away, so a larger
        // z means further back.
        go.Transform.Position = new Vector3(0, 0, -10);
        cam = go.GetComponent<Camera>()!;
        host.World.Service<SortingLayers>().Set("Back", "Default", "Front");
    }

    private SpriteRenderer Sprite(string name, string layer = "Default", int order = 0, float z = 0, Transform? parent = null)
    {
        var go = host.World.CreateObject(name, parent, typeof(SpriteRenderer));
        // The position is local, so a sprite given a parent is placed relative to it.
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = go.GetComponent<SpriteRenderer>()!;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    private SortingGroup Group(string name, int order, string layer = "Default")
    {
        var go = host.World.CreateObject(name, null, typeof(SortingGroup));
        var g = go.GetComponent<SortingGroup>()!;
        g.sortingOrder = order;
        g.sortingLayerName = layer;
        return g;
    }

    private string[] Order()
    {
        // This step also ends the life of mesh submissions, so a test that uses Graphics.DrawMesh
        // has to collect by itself.
        host.Step();
        return RenderSorting.Collect(cam).Select(i => i.Source switch
        {
            Renderer r => r.Name,
            MeshSubmission s => s.Mesh.Name,
            _ => "?",
        }).ToArray();
    }

    [Fact]
    public void Layer_then_order_then_distance_then_creation()
    {
        Sprite("front-low", "Front", -50);
        Sprite("back-high", "Back", 50);
        Sprite("near", "Default", 1, z: -2);
        Sprite("far", "Default", 1, z: 3);
        Sprite("first", "Default", 0);
        Sprite("second", "Default", 0);
        Sprite("unknown-layer", "NoSuchLayer", -1);
        // The layer decides first: Back at 50 still precedes Default at -1, and Front at -50 comes
        // last. The unknown layer sorts as Default, where -1 goes before 0. "first" and "second"
        // tie on order and distance, so creation decides; at order 1 the further sprite is drawn
        // first.
        Assert.Equal(new[] { "back-high", "unknown-layer", "first", "second", "far", "near", "front-low" }, Order());
    }

    [Fact]
    public void A_group_sorts_as_one_and_its_order_can_change_at_run_time()
    {
        var g = Group("G", 1);
        Sprite("g-top", order: 100, parent: g.Transform);
        Sprite("g-bottom", order: -100, parent: g.Transform);
        Sprite("loose", order: 50);
        // The members' 100 and -100 are compared only with each other; against "loose" at 50 the
        // whole group counts as 1.
        Assert.Equal(new[] { "g-bottom", "g-top", "loose" }, Order());

        g.sortingOrder = 60;
        Assert.Equal(new[] { "loose", "g-bottom", "g-top" }, Order());

        g.Enabled = false;
        // With the group disabled its members compete on their own orders: -100, 50, 100.
        Assert.Equal(new[] { "g-bottom", "loose", "g-top" }, Order());
    }

    [Fact]
    public void Nested_groups_keep_their_members_together()
    {
        var outer = Group("Outer", 0);
        var innerGo = host.World.CreateObject("Inner", outer.Transform, typeof(SortingGroup));
        // Inside Outer, the inner group counts as 5 against outer-a's 10, so inner-b goes before
        // outer-a in spite of its own 99.
        innerGo.GetComponent<SortingGroup>()!.sortingOrder = 5;
        Sprite("outer-a", order: 10, parent: outer.Transform);
        Sprite("inner-a", order: -10, parent: innerGo.Transform);
        Sprite("inner-b", order: 99, parent: innerGo.Transform);
        Sprite("other", order: 0);
        // "other" was made after the outer group, so at equal order it draws after the whole group.
        Assert.Equal(new[] { "inner-a", "inner-b", "outer-a", "other" }, Order());
    }

    [Fact]
    public void Culling_mask_render_queue_and_submissions()
    {
        var hidden = Sprite("hidden");
        hidden.GameObject.Layer = 8;
        var late = Sprite("late-queue", order: -500);
        late.SharedMaterial = new Material(BuiltinShaders.SpritesDefault) { RenderQueue = 3500 };
        Sprite("plain", order: 1000);
        // Clears bit 8 only, which drops "hidden" here and the "culled" mesh below.
        cam.cullingMask = ~(1 << 8);

        // Stepped before the submissions are made, because a step after them would drop them
        // before Collect runs.
        host.Step();
        var other = host.World.CreateObject("Other", null, typeof(Camera)).GetComponent<Camera>()!;
        var mat = new Material(BuiltinShaders.SpritesDefault);
        Graphics.DrawMesh(new Mesh { Name = "everyone" }, Matrix4x4.Identity, mat, 0, null, 2000);
        Graphics.DrawMesh(new Mesh { Name = "not-mine" }, Matrix4x4.Identity, mat, 0, other);
        Graphics.DrawMesh(new Mesh { Name = "culled" }, Matrix4x4.Identity, mat, 8);
        var names = RenderSorting.Collect(cam).Select(i => i.Source is Renderer r ? r.Name : ((MeshSubmission)i.Source).Mesh.Name).ToArray();
        // "not-mine" names another camera and is left out, while a null camera lets "everyone"
        // through. The render queue of 3500 puts "late-queue" last although its sorting order is
        // the lowest.
        Assert.Equal(new[] { "plain", "everyone", "late-queue" }, names);

        // Submissions last one frame.
        host.Step();
        Assert.DoesNotContain(RenderSorting.Collect(cam), i => i.Source is MeshSubmission);
    }
}
