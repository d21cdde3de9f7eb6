/*
 * Checks the positions and sizes that layout groups and size fitters give to their children and to
 * themselves. Setup makes a host and a centred parent, the test adds a group and its children, and
 * a host step runs the layout. Box then reads the result from world corners as distances from the
 * parent's top left corner, and Round prepares it for exact tuple comparison. Reading before the
 * step would show the sizes the children were created with.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Hands ownership of the host to the caller, which is why the tests bind it to a using
    /// variable straight away.
    /// </summary>
    private static (HeadlessHost host, RectTransform parent) Setup(Vector2 size)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host);
        var parent = Ui.Rect(canvas.Transform, "group", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return (host, parent);
    }

    /// <summary>
    /// A value of -1 means the element makes no request: a, with no flexW, gets none of the spare
    /// width. The size argument matters where the group does not control child sizes.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float prefW = -1, float prefH = -1, float flexW = -1, Vector2? size = null)
    {
        var rt = Ui.Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size ?? new Vector2(50, 50));
        var le = rt.GameObject.AddComponent<LayoutElement>();
        le.preferredWidth = prefW;
        le.preferredHeight = prefH;
        le.flexibleWidth = flexW;
        return rt;
    }

    /// <summary>Left edge and width relative to the parent's left edge; top edge measured down from its top.</summary>
    private static (float x, float w, float top, float h) Box(RectTransform parent, RectTransform child)
    {
        // The corners are used as index 0 bottom left, 1 top left and 2 top right. Screen y grows
        // upward, so the top distance is parent minus child.
        var p = parent.GetWorldCorners();
        var c = child.GetWorldCorners();
        // Screen pixels are half reference pixels here.
        return ((c[0].X - p[0].X) * 2, (c[2].X - c[0].X) * 2, (p[1].Y - c[1].Y) * 2, (c[1].Y - c[0].Y) * 2);
    }

    [Fact]
    public void Horizontal_group_gives_preferred_sizes_then_shares_the_rest_by_flexibility()
    {
        var (host, parent) = Setup(new Vector2(1000, 200));
        using var _ = host;
        var g = parent.GameObject.AddComponent<HorizontalLayoutGroup>();
        g.padding = new RectOffset(10, 20, 30, 40);
        g.spacing = 10;
        // Forced expansion is off so that only the flexW values decide who receives the spare
        // width.
        g.childForceExpandWidth = false;
        g.childForceExpandHeight = false;
        var a = Child(parent, "a", prefW: 100, prefH: 60);
        var b = Child(parent, "b", prefW: 200, prefH: 500, flexW: 1);
        var c = Child(parent, "c", prefW: 100, prefH: 60, flexW: 3);
        var ignored = Child(parent, "ignored", prefW: 999);
        // Keeps the 999 out of both the placement and the group's own preferred width.
        ignored.GetComponent<LayoutElement>()!.ignoreLayout = true;
        host.Step();
        // Inner width 970, preferred total 400 + 20 spacing: 550 left, shared 1:3 between b and c.
        Assert.Equal((10f, 100f, 30f, 60f), Round(Box(parent, a)));
        // Starts at 10 + 100 + 10 = 120 and gets 200 + 550 / 4 = 337.5. The inner height is 200 -
        // 30 - 40 = 130, well below the preferred 500.
        Assert.Equal((120f, 337.5f, 30f, 130f), Round(Box(parent, b))); // height capped by the inner height
        // Starts at 120 + 337.5 + 10 and gets 100 + 550 * 3 / 4 = 512.5, ending at 980, exactly
        // the right padding away from the edge.
        Assert.Equal((467.5f, 512.5f, 30f, 60f), Round(Box(parent, c)));
        Assert.Equal(100 + 200 + 100 + 20 + 30, g.preferredWidth, 3);
        // The tallest child plus vertical padding. The preferred size reports what the content
        // asks for, even though the parent is only 200 high.
        Assert.Equal(500 + 70, g.preferredHeight, 3);
    }

    [Fact]
    public void Vertical_group_without_size_control_aligns_the_block()
    {
        var (host, parent) = Setup(new Vector2(400, 1000));
        using var _ = host;
        var g = parent.GameObject.AddComponent<VerticalLayoutGroup>();
        // With size control off the children keep the sizes they were created with, and the group
        // only positions them.
        g.childControlWidth = g.childControlHeight = false;
        g.childForceExpandWidth = g.childForceExpandHeight = false;
        g.childAlignment = TextAnchor.MiddleCenter;
        g.spacing = 20;
        var a = Child(parent, "a", size: new Vector2(100, 100));
        var b = Child(parent, "b", size: new Vector2(300, 200));
        host.Step();
        // Block of 320 centred in 1000: starts 340 from the top; each child centred across.
        Assert.Equal((150f, 100f, 340f, 100f), Round(Box(parent, a)));
        Assert.Equal((50f, 300f, 460f, 200f), Round(Box(parent, b)));
    }

    [Fact]
    public void Grid_with_fixed_columns_and_a_fitter_that_grows_the_content()
    {
        var (host, parent) = Setup(new Vector2(400, 100));
        using var _ = host;
        parent.pivot = new Vector2(0.5f, 1f);
        var g = parent.GameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 80);
        g.spacing = new Vector2(10, 20);
        g.padding = new RectOffset(5, 5, 5, 5);
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        g.constraintCount = 3;
        var fitter = parent.GameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => Child(parent, "c" + i)).ToArray();
        // Taken after the pivot is set but before the step, while the parent is still 100 high, so
        // the later comparison shows that the top edge stayed put.
        var top = parent.GetWorldCorners()[1].Y;
        host.Step();
        // Five cells in three columns need two rows: padding, row, gap, row, padding, 190 in all.
        Assert.Equal(5 + 80 + 20 + 80 + 5, parent.rect.Height, 3);
        Assert.Equal(top, parent.GetWorldCorners()[1].Y, 3); // grows downward from its top pivot
        Assert.Equal((5f, 100f, 5f, 80f), Round(Box(parent, cells[0])));
        Assert.Equal((225f, 100f, 5f, 80f), Round(Box(parent, cells[2])));
        // The fifth cell is in the second row and second column: x = 5 + 100 + 10 = 115 and top =
        // 5 + 80 + 20 = 105.
        Assert.Equal((115f, 100f, 105f, 80f), Round(Box(parent, cells[4])));

        g.startCorner = GridLayoutGroup.Corner.UpperRight;
        host.Step();
        // The first cell moves to the third column of the block, 5 + 2 * 110 = 225. The block
        // itself does not move to the right edge, where x would be 295.
        Assert.Equal(225f, Round(Box(parent, cells[0])).Item1);
    }

    [Fact]
    public void Labels_in_a_fitted_column_size_it_by_their_wrapped_text()
    {
        var (host, parent) = Setup(new Vector2(400, 10));
        using var _ = host;
        var g = parent.GameObject.AddComponent<VerticalLayoutGroup>();
        g.childForceExpandHeight = false;
        parent.GameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The expected line breaks depend on these metrics: at size 100, seven characters fit in a
        // width of 400 and eleven do not.
        var even = new Font("even", null, FontMetrics.Fallback);
        foreach (var s in new[] { "aaa bbb ccc", "a" })
        {
            var rt = Ui.Rect(parent, s, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
            var t = rt.GameObject.AddComponent<Text>();
            t.font = even;
            t.fontSize = 100;
            t.text = s;
        }
        // The group must give the labels their width before their height is measured; wrapping at
        // the starting width of 10 would give a different number of lines.
        host.Step();
        // 400 wide: "aaa bbb" / "ccc" is two lines; "a" is one: three lines of 100.
        Assert.Equal(300, parent.rect.Height, 2);
    }

    /// <summary>
    /// Tuples compare exactly, so rounding to two decimals removes float noise from the screen
    /// conversion while keeping values such as 337.5.
    /// </summary>
    private static (float, float, float, float) Round((float x, float w, float top, float h) b)
        => (MathF.Round(b.x, 2), MathF.Round(b.w, 2), MathF.Round(b.top, 2), MathF.Round(b.h, 2));
}
