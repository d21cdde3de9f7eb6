/*
 * Builds overlapping canvases with groups, a mask and disabled parts, steps one frame, and
 * inspects the batches that UiSystem would draw. One scene covers canvas order, inherited alpha,
 * clipping and the skipping of hidden graphics.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Draw_list_orders_units_multiplies_group_alpha_and_carries_mask_clips()
    {
        using var host = new HeadlessHost();
        // Created before main but with the higher order, so creation order alone would give the
        // wrong batch sequence.
        var top = Ui.Canvas(host, sortingOrder: 3);
        Ui.Image(top.Transform, "topImage", Vector2.Zero, new Vector2(10, 10));
        var main = Ui.Canvas(host, sortingOrder: 1);
        var panel = Ui.Image(main.Transform, "panel", Vector2.Zero, new Vector2(400, 400));
        panel.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = Ui.Image(panel.Transform, "inner", Vector2.Zero, new Vector2(200, 200));
        // Nested group alphas multiply: 0.5 * 0.5 gives the 0.25 expected for inner.
        inner.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        panel.GameObject.AddComponent<Mask>().showMaskGraphic = false;
        var off = Ui.Rect(main.Transform, "offCanvas", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Disabling the canvas component must drop the images below it, although their objects
        // stay active.
        off.GameObject.AddComponent<Canvas>().Enabled = false;
        Ui.Image(off, "hiddenByCanvas", Vector2.Zero, new Vector2(10, 10));
        var hiddenImage = Ui.Image(main.Transform, "disabled", Vector2.Zero, new Vector2(10, 10));
        hiddenImage.Enabled = false;
        host.Step();

        var batches = host.World.Service<UiSystem>().BuildBatches();
        Assert.Equal(new[] { main, top }, batches.Select(b => b.Canvas));
        var items = batches[0].Items;
        // The mask's own graphic is hidden; its child is drawn at a quarter alpha, clipped to the panel.
        Assert.Equal(new[] { "inner" }, items.Select(i => i.Graphic.Name));
        Assert.Equal(0.25f, items[0].Alpha, 4);
        // The clip is in canvas units around the canvas centre, not in screen pixels: a 400 square
        // starts at -200 on both axes.
        Assert.Equal(new Platform.Rect(-200, -200, 400, 400), items[0].Clip);
        Assert.Null(batches[1].Items[0].Clip);
    }
}
