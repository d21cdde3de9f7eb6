/*
 * Builds the bear engine scene, lets it run for a second without errors, and checks two results of
 * rendering. The sorted frame must list its sources in a fixed order, and the UI batch must
 * contain the skeleton's slots and a page clipped by a four-cornered shape.
 */
using Platform;
using Platform.Animation;
using Platform.UI;

namespace Game.Tests.Demos;

public class BearEngineDemoTests
{
    [Fact]
    public void The_level_canvas_sits_behind_the_sparkles_and_the_thread_and_carries_the_rig_and_the_clipped_page()
    {
        using var host = new HeadlessHost(Content.Scenes.Build());
        host.LoadScene("BearEngineDemo");
        host.RunSeconds(1f);
        Assert.DoesNotContain(host.World.Log.Entries, e => e.Level >= LogLevel.Error);

        var cam = Camera.main!;
        // Reduces each sorted item to a name, the canvas for a UI batch and the renderer's own
        // name otherwise, so the order can be compared as plain strings.
        var order = RenderSorting.CollectFrame(cam).Select(i => i.Source switch
        {
            UiBatch b => b.Canvas.Name,
            Renderer r => r.Name,
            _ => "?",
        }).ToArray();
        Assert.Equal(new[] { "Level Canvas", "Sparkles", "Thread" }, order);

        var items = host.World.Service<UiSystem>().BuildBatches().Single().Items;
        var slots = items.Where(i => i.Graphic is SkeletonSlotGraphic).ToList();
        Assert.True(slots.Count >= 8);
        var page = items.Single(i => i.Graphic.Name == "Page");
        Assert.Equal(4, page.ClipShape!.Length);
        // The window is turned, so its shape is not the page's upright bounding box.
        Assert.True(page.ClippedMesh(page.Graphic.canvas!.rootCanvas).Area() < page.Clip!.Value.Width * page.Clip.Value.Height * 0.9f);
    }
}
