/*
 * Checks that what is drawn and what the pointer can hit are both cut to a mask's real, turned
 * shape rather than to its bounding box. xUnit builds a new instance for each test, so the
 * constructor gives each one its own host, canvas and turned mask. A test adds children below that
 * mask, steps the host so the change is taken in, then reads the child's clipped mesh or clip
 * shape and, in most tests, raycasts the same canvas points.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class MaskClipTests
{
    /// <summary>A cut-out graphic: its material asks the masks above to keep what lies outside them.</summary>
    private sealed class CutOutImage : Image
    {
        public override Material GetModifiedMaterial(Material baseMaterial)
        {
            // Works on a copy, so the stencil setting does not leak into the base material that
            // was passed in.
            var m = new Material(baseMaterial);
            m.SetInt(UiMaterials.StencilComp, UiMaterials.StencilNotEqual);
            return m;
        }
    }

    private readonly HeadlessHost host = new();
    private readonly Canvas canvas;
    private readonly RectTransform mask;

    public MaskClipTests()
    {
        canvas = Ui.Canvas(host);
        host.Step();
        // A 100x300 mask turned 45 degrees about the middle of the screen: its bounding box is about 283x283.
        var image = Ui.Image(canvas.Transform, "mask", Vector2.Zero, new Vector2(100, 300));
        mask = image.rectTransform;
        mask.LocalRotation = MathX.RotationZ(45f);
        mask.GameObject.AddComponent<Mask>().showMaskGraphic = false;
    }

    /// <summary>Canvas points (origin in the middle): one on the mask's long axis, one in a corner of its bounding box only.</summary>
    private static readonly Vector2 OnAxis = new Vector2(-1, 1) * 90f;
    /// <summary>
    /// The mask's long axis points along (-1, 1). OnAxis lies 127 along it, within the half length
    /// of 150. BoxCorner lies 170 across it, past the half width of 50, yet inside the box's half
    /// size of 141.
    /// </summary>
    private static readonly Vector2 BoxCorner = new(120, 120);

    /// <summary>
    /// Builds the batches afresh on each call; Single throws unless the graphic has exactly one
    /// draw item.
    /// </summary>
    private UiDrawItem ItemOf(Graphic g) => host.World.Service<UiSystem>().BuildBatches().SelectMany(b => b.Items).Single(i => i.Graphic == g);

    /// <summary>
    /// On an overlay canvas world units are screen pixels, so at scale 0.5 the point (120, 120)
    /// becomes (330, 540) on a 540x960 screen.
    /// </summary>
    private Vector2 Screen(Vector2 canvasPoint) => canvas.Transform.TransformPoint(new Vector3(canvasPoint, 0)).XY();

    private List<RaycastResult> HitsAt(Vector2 canvasPoint) => host.World.Service<EventSystemService>().RaycastAll(Screen(canvasPoint));

    [Fact]
    public void A_turned_mask_keeps_drawing_and_hits_inside_its_own_shape()
    {
        // The page turns with the mask and reaches 200 each way, so unclipped it would cover both
        // points, and clipped its area is the mask's own.
        var child = Ui.Image(mask, "page", Vector2.Zero, new Vector2(400, 400));
        host.Step();
        var item = ItemOf(child);
        var mesh = item.ClippedMesh(canvas);
        Assert.True(mesh.Covers(OnAxis));
        Assert.False(mesh.Covers(BoxCorner));
        Assert.Equal(100f * 300f, mesh.Area(), 0);

        Assert.Contains(HitsAt(OnAxis), r => r.gameObject == child.GameObject);
        Assert.DoesNotContain(HitsAt(BoxCorner), r => r.gameObject == child.GameObject);
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap()
    {
        // An upright 300x80 mask inside the turned one: only the middle, where both overlap, stays.
        var inner = Ui.Image(mask, "inner", Vector2.Zero, new Vector2(300, 80));
        // Sets the world rotation, which cancels the 45 degrees inherited from the outer mask.
        inner.rectTransform.Rotation = Quaternion.Identity;
        inner.GameObject.AddComponent<Mask>().showMaskGraphic = false;
        var child = Ui.Image(inner.rectTransform, "page", Vector2.Zero, new Vector2(1000, 1000));
        host.Step();
        var mesh = ItemOf(child).ClippedMesh(canvas);
        Assert.True(mesh.Covers(Vector2.Zero));
        // (140, 0) is inside the upright mask but 99 across the turned one; (0, 60) is inside the
        // turned one but above the upright one's half height of 40. Each point thus tests one mask
        // alone.
        Assert.False(mesh.Covers(new Vector2(140, 0)), "outside the turned mask");
        Assert.False(mesh.Covers(new Vector2(0, 60)), "outside the upright mask");
        Assert.Contains(HitsAt(Vector2.Zero), r => r.gameObject == child.GameObject);
        Assert.DoesNotContain(HitsAt(new Vector2(140, 0)), r => r.gameObject == child.GameObject);
    }

    [Fact]
    public void A_mask_wholly_outside_the_mask_above_it_draws_nothing_of_its_children()
    {
        // A scrolled list's cell below its viewport: the cell's own mask lies outside the list's.
        var inner = Ui.Image(mask, "inner", new Vector2(600, 0), new Vector2(100, 100));
        inner.GameObject.AddComponent<Mask>().showMaskGraphic = false;
        var child = Ui.Image(inner.rectTransform, "page", Vector2.Zero, new Vector2(80, 80));
        host.Step();
        // The item must still exist, with an empty mesh, or ItemOf would throw.
        Assert.Equal(0f, ItemOf(child).ClippedMesh(canvas).Area(), 0);
        // The inner mask's offset of 600 is turned by its parent, which puts its centre at about
        // (424, 424) on the canvas.
        Assert.DoesNotContain(HitsAt(new Vector2(1, 1) * 600f / MathF.Sqrt(2)), r => r.gameObject == child.GameObject);
    }

    [Fact]
    public void A_cut_out_shows_and_catches_the_pointer_only_outside_the_mask()
    {
        var overlay = Ui.Rect(mask, "overlay", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 800));
        var dark = overlay.GameObject.AddComponent<CutOutImage>();
        overlay.Rotation = Quaternion.Identity;
        host.Step();
        var item = ItemOf(dark);
        Assert.True(item.CutOut);
        var mesh = item.ClippedMesh(canvas);
        Assert.False(mesh.Covers(OnAxis));
        Assert.True(mesh.Covers(BoxCorner));
        // The overlay holds the whole mask, so exactly the mask's area is missing from it.
        Assert.Equal(800f * 800f - 100f * 300f, mesh.Area(), 0);

        Assert.DoesNotContain(HitsAt(OnAxis), r => r.gameObject == dark.GameObject);
        Assert.Contains(HitsAt(BoxCorner), r => r.gameObject == dark.GameObject);
    }

    [Fact]
    public void Clips_kept_between_frames_follow_a_mask_that_moves_and_stay_put_while_it_does_not()
    {
        var inner = Ui.Image(mask, "inner", Vector2.Zero, new Vector2(300, 80));
        inner.rectTransform.Rotation = Quaternion.Identity;
        inner.GameObject.AddComponent<Mask>().showMaskGraphic = false;
        var child = Ui.Image(inner.rectTransform, "page", Vector2.Zero, new Vector2(1000, 1000));
        host.Step();
        var still = ItemOf(child).ClipShape;
        Assert.Same(still, ItemOf(child).ClipShape);
        // A copy of the points, to show later that the old shape was not rewritten in place.
        var kept = still!.ToArray();

        // The outer mask slides away: the overlap, and so the child's clip, goes with it.
        mask.LocalPosition += new Vector3(40, 0, 0);
        host.Step();
        var moved = ItemOf(child).ClipShape!;
        Assert.Equal(kept, still);
        Assert.True(UiClipping.Contains(moved, new Vector2(40, 0)));
        // The inner mask is carried along too, so the overlap is now centred on (40, 0). This
        // point was inside before the move (42 across) and is now 71 across, past 50.
        Assert.False(UiClipping.Contains(moved, new Vector2(-60, 0)));

        // Then the inner one turns: its own shape is made again too.
        inner.rectTransform.Rotation = MathX.RotationZ(90f);
        host.Step();
        var turned = ItemOf(child).ClipShape!;
        Assert.True(UiClipping.Contains(turned, new Vector2(40, 30)));
        // Still inside the outer mask, but 60 from the centre of an inner mask that is now only 40
        // wide to each side.
        Assert.False(UiClipping.Contains(turned, new Vector2(40 + 60, 0)));
    }
}
