/*
 * Checks the rectangles and texture coordinates that SpriteGeometry.Build makes for simple, sliced
 * and tiled sprites, then renderer bounds and sprite masks under rotation. The geometry tests call
 * Build directly on a sprite from Board and need no world. The last two tests create objects in a
 * HeadlessHost, because their results depend on transforms.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Rendering;

public class SpriteShapeTests
{
    /// <summary>
    /// 100 x 50 pixels at 100 per unit give a board of 1 x 0.5 units. The border runs left, bottom,
    /// right, top in pixels, and the pivot defaults to the centre.
    /// </summary>
    private static Sprite Board(Vector4 border = default, Vector2? pivot = null)
        => new(new Texture2D(100, 50), new Rect(0, 0, 100, 50), pivot ?? new Vector2(0.5f, 0.5f), 100f, border);

    [Fact]
    public void Simple_quad_sits_on_its_pivot_and_flips_around_it()
    {
        var s = Board(pivot: new Vector2(0f, 0f));
        var q = Assert.Single(SpriteGeometry.Build(s, SpriteDrawMode.Simple, Vector2.Zero, false, false));
        Assert.Equal(new SpriteQuad(Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, Vector2.One), q);

        var f = Assert.Single(SpriteGeometry.Build(s, SpriteDrawMode.Simple, Vector2.Zero, true, false));
        // The flip mirrors 0..1 around the pivot at x = 0 into -1..0. Min stays below Max, and the
        // mirroring is carried by the swapped u values instead.
        Assert.Equal(new Vector2(-1f, 0f), f.Min);
        Assert.Equal(new Vector2(0f, 0.5f), f.Max);
        Assert.Equal(new Vector2(1, 0), f.UvMin);
        Assert.Equal(new Vector2(0, 1), f.UvMax);
    }

    [Fact]
    public void Sliced_keeps_borders_and_stretches_the_middle()
    {
        var s = Board(new Vector4(10, 5, 20, 15));
        var quads = SpriteGeometry.Build(s, SpriteDrawMode.Sliced, new Vector2(3, 2), false, false);
        Assert.Equal(9, quads.Count);
        // Quad 0 is the bottom left corner and quad 4 the middle. A 3 x 2 area centred on the
        // pivot starts at (-1.5, -1), and the corner keeps its 10 x 5 pixels, 0.1 x 0.05 units,
        // however far the area stretches.
        var corner = quads[0];
        Assert.Equal(new Vector2(-1.5f, -1f), corner.Min);
        Assert.Equal(new Vector2(-1.4f, -0.95f), corner.Max);
        Assert.Equal(new Vector2(0.1f, 0.1f), corner.UvMax);
        var middle = quads[4];
        Assert.Equal(3f - 0.1f - 0.2f, middle.Max.X - middle.Min.X, 4);
        Assert.Equal(new Vector2(0.1f, 0.1f), middle.UvMin);
        // The right border takes 20 of 100 pixels and the top one 15 of 50, so the middle ends at
        // u = 0.8 and v = 0.7.
        Assert.Equal(new Vector2(0.8f, 0.7f), middle.UvMax);
    }

    [Fact]
    public void Sliced_smaller_than_its_borders_shrinks_them_evenly()
    {
        var s = Board(new Vector4(30, 0, 30, 0));
        var quads = SpriteGeometry.Build(s, SpriteDrawMode.Sliced, new Vector2(0.3f, 1f), false, false);
        // Both borders want 0.3 units but share 0.3 in total, so each is halved to 0.15. Nothing
        // is left for a middle column, and with no top or bottom border there is one row: two
        // quads.
        Assert.Equal(2, quads.Count);
        Assert.Equal(0.15f, quads[0].Max.X - quads[0].Min.X, 4);
        Assert.Equal(0.15f, quads[1].Max.X - quads[1].Min.X, 4);
    }

    [Fact]
    public void Tiled_repeats_and_crops_the_last_tile()
    {
        var s = Board();
        var quads = SpriteGeometry.Build(s, SpriteDrawMode.Tiled, new Vector2(2.5f, 0.5f), false, false);
        // A tile is 1 unit wide, so 2.5 units take two whole tiles and a third cut at u = 0.5.
        Assert.Equal(3, quads.Count);
        Assert.Equal(0.5f, quads[2].UvMax.X, 4);
    }

    [Fact]
    public void Renderer_bounds_follow_the_transform()
    {
        using var host = new HeadlessHost();
        var go = host.World.CreateObject("S", null, typeof(SpriteRenderer));
        var r = go.GetComponent<SpriteRenderer>()!;
        r.sprite = Board();
        go.Transform.Position = new Vector3(2, 0, 0);
        // A quarter turn swaps the extents of the 1 x 0.5 board, and the centre stays at the
        // position because the pivot is central.
        go.Transform.Rotation = MathX.RotationZ(90);
        var b = r.Bounds;
        Assert.Equal(2f, b.Center.X, 4);
        Assert.Equal(0.5f, b.Size.X, 4);
        Assert.Equal(1f, b.Size.Y, 4);
    }

    [Fact]
    public void A_rotated_mask_shows_inside_and_hides_outside()
    {
        using var host = new HeadlessHost();
        var tex = new Texture2D(100, 20);
        tex.Fill(new Color32(255, 255, 255, 255));
        var maskGo = host.World.CreateObject("Mask", null, typeof(SpriteMask));
        var mask = maskGo.GetComponent<SpriteMask>()!;
        mask.texture = tex;
        maskGo.Transform.Rotation = MathX.RotationZ(90);
        var inside = host.World.CreateObject("In", null, typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        inside.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var outside = host.World.CreateObject("Out", null, typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        outside.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        host.Step();

        // A 1 x 0.2 bar turned upright covers (0, 0.4) but not (0.4, 0).
        var up = new Vector3(0, 0.4f, 0);
        var side = new Vector3(0.4f, 0, 0);
        Assert.True(mask.Covers(up));
        Assert.False(mask.Covers(side));
        Assert.True(SpriteMask.IsVisibleAt(inside, up));
        Assert.False(SpriteMask.IsVisibleAt(inside, side));
        Assert.False(SpriteMask.IsVisibleAt(outside, up));
        Assert.True(SpriteMask.IsVisibleAt(outside, side));

        mask.Enabled = false;
        // With no enabled mask left, a sprite that shows only inside masks is hidden even where it
        // was visible before.
        Assert.False(SpriteMask.IsVisibleAt(inside, up));
    }
}
