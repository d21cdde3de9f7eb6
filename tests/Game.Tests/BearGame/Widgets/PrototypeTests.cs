/*
 * Drives three prototype behaviours through simulated presses and frames, then checks the pixels
 * or points they give. The textures come from Opaque, which makes each texel either coloured or
 * fully clear, and a texel counts as erased once it equals the all-zero colour. The scene tests
 * build their objects inside the rig before they press or step. The projection test needs no
 * scene, since TestLine.Project is static.
 */
using System.Numerics;
using Game.BearGame.Prototypes;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Widgets;

/// <summary>The demo's prototype behaviours: the pixel eraser, the torn picture and the projected line.</summary>
public class PrototypeTests
{
    private static Texture2D Opaque(int w, int h, Func<int, int, bool> on)
    {
        var t = new Texture2D(w, h, "card");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                t.SetPixel(x, y, on(x, y) ? new Color(0.9f, 0.5f, 0.6f, 1f) : new Color(0, 0, 0, 0));
        t.Apply();
        return t;
    }

    /// <summary>
    /// The picture stands at (2, 1) and not at the origin, so an eraser that ignored its position
    /// would clear the wrong texels. When Build returns, the opaque texels are already counted.
    /// </summary>
    private static (Draw2 eraser, Text label) Eraser(WidgetRig rig, Texture2D card) => rig.Build(() =>
    {
        var picture = new GameObject("Card");
        picture.Transform.Position = new Vector3(2, 1, 0);
        var d = new GameObject("Eraser", typeof(Draw2)).GetComponent<Draw2>()!;
        d.texture = card;
        d.picture = picture.Transform;
        d.radius = 0.008f;
        d.txtPercent = new GameObject("Label", typeof(RectTransform), typeof(Text)).GetComponent<Text>()!;
        return (d, d.txtPercent);
    });

    [Fact]
    public void The_eraser_clears_exactly_the_texels_under_it_measured_in_texels_and_counts_down()
    {
        using var rig = new WidgetRig();
        var card = Opaque(10, 10, (_, _) => true);
        var (d, label) = Eraser(rig, card);
        Assert.Equal(100, d.countPos);
        // Texel (4, 5) has its centre at offset (-0.5, 0.5): world (2 - 0.005, 1 + 0.005), between (4, 5) and (5, 5).
        rig.Down(new Vector3(2f, 1.005f, 0));
        rig.Up();
        // At 0.01 units a texel, the radius of 0.008 is 0.8 texels. Both cleared centres lie 0.5
        // texels from the press, while (4, 4) lies about 1.12 away (the root of 0.25 + 1) and
        // keeps its colour.
        Assert.Equal(new Color32(0, 0, 0, 0), card.GetPixel32(4, 5));
        Assert.Equal(new Color32(0, 0, 0, 0), card.GetPixel32(5, 5));
        Assert.Equal(98, d.lstPos.Count);
        Assert.Equal(98, d.pixels.Count);
        Assert.Equal("98", label.text);
        Assert.NotEqual(new Color32(0, 0, 0, 0), card.GetPixel32(4, 4));
        Assert.True(Vector3.Distance(new Vector3(2f, 1.005f, 0), d.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_fully_transparent_card_shows_no_share_and_erases_nothing()
    {
        using var rig = new WidgetRig();
        var card = Opaque(8, 8, (_, _) => false);
        var (d, label) = Eraser(rig, card);
        var version = card.Version;
        rig.Down(new Vector3(2, 1, 0));
        rig.Up();
        // With no opaque texel there is no total to take a share of, so the label stays empty, and
        // the unchanged Version shows the card was not written.
        Assert.Equal(0, d.countPos);
        Assert.Equal("", label.text);
        Assert.Equal(version, card.Version);
    }

    [Fact]
    public void The_torn_picture_vanishes_row_by_row_stays_inside_a_short_picture_and_uploads_once_a_frame()
    {
        using var rig = new WidgetRig();
        var source = Opaque(12, 30, (_, _) => true);
        var test = rig.Build(() =>
        {
            var t = new GameObject("Torn", typeof(SpriteRenderer), typeof(Test)).GetComponent<Test>()!;
            t.myTexture = source;
            t.spriteRenderer = t.GetComponent<SpriteRenderer>();
            return t;
        });
        var pic = test.Picture!;
        Assert.Same(pic, test.spriteRenderer!.sprite!.Texture);
        Assert.Equal(new Vector2(0.5f, 0.5f), test.spriteRenderer.sprite.Pivot);
        var uploads = new List<int>();
        // Version is read on both sides of each step, so its growth counts that frame's uploads,
        // however many texels the frame clears.
        for (var i = 0; i < 60 * 4; i++)
        {
            var before = pic.Version;
            rig.Host.Step();
            uploads.Add(pic.Version - before);
        }
        Assert.All(uploads, n => Assert.InRange(n, 0, 1));
        for (var y = 0; y < 30; y++) Assert.Equal(new Color32(0, 0, 0, 0), pic.GetPixel32(7, y));
        Assert.NotEqual(new Color32(0, 0, 0, 0), source.GetPixel32(7, 3));
    }

    /// <summary>
    /// The projection is d * (p·d) / (d·d). For (3, 4) on (1, 1) that is 7 / 2 = 3.5 on each axis;
    /// on (2, 0) it is 6 / 4 * 2 = 3, so the length of d cancels out. A zero direction would divide
    /// by zero, and must give zero instead of NaN.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Projections => new()
    {
        { new Vector3(3, 4, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0) },
        { new Vector3(3, 4, 0), new Vector3(1, 1, 0), new Vector3(3.5f, 3.5f, 0) },
        { new Vector3(3, 4, 0), Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void The_line_point_is_the_pointer_projected_on_the_line_direction(Vector3 point, Vector3 d, Vector3 expected)
        => Assert.True(Vector3.Distance(expected, TestLine.Project(point, d)) < 1e-4f);
}
