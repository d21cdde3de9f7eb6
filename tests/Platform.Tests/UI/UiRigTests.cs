using System.Numerics;
using Platform.Animation;
using Platform.Tests.Animation;
using Platform.UI;

namespace Platform.Tests.UI;

public class UiRigTests
{
    [Fact]
    public void A_posed_ui_rig_draws_its_slots_in_draw_order_scaled_to_the_canvas_and_faded_by_its_group()
    {
        using var host = new HeadlessHost();
        TestRig.RegisterSprites(host.World);
        var canvas = Ui.Canvas(host);
        var panel = Ui.Rect(canvas.Transform, "panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var rigRect = Ui.Rect(panel, "rig", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var rig = rigRect.GameObject.AddComponent<SkeletonGraphic>();
        rig.skeletonData = TestRig.Build();
        rig.animationName = "walk";
        // A sibling drawn after the rig: the rig's slots sit at its place in the tree.
        Ui.Image(panel, "after", Vector2.Zero, new Vector2(5, 5));
        group.alpha = 0.5f;
        rig.Skeleton.Color = new Color(1f, 1f, 1f, 0.8f);
        host.RunSeconds(0.5f);

        var items = host.World.Service<UiSystem>().BuildBatches().Single().Items;
        Assert.Equal(new[] { "body", "arm", "hat", "after" }, items.Select(i => i.Graphic.Name));
        Assert.All(items, i => Assert.Equal(0.5f, i.Alpha, 4));
        Assert.Equal(0.8f, items[0].Graphic.DrawColor.a, 4);
        Assert.False(items[1].Raycastable);

        // Half way through the walk the body has moved 1 unit right and the arm is turned a quarter:
        // its 1x2 sprite (100 canvas units per rig unit) lies across, centred on (1.5, 1.25) units.
        var arm = UiClipping.Bounds(items[1].ClippedMesh(canvas).Vertices.Select(v => v.position).ToArray());
        Assert.Equal(50f, arm.XMin, 0);
        Assert.Equal(250f, arm.XMax, 0);
        Assert.Equal(75f, arm.YMin, 0);
        Assert.Equal(175f, arm.YMax, 0);
        Assert.Same(items[1].Graphic.mainTexture, host.World.Service<ResourceRegistry>().Load<Sprite>("rig/arm")!.Texture);
    }

    [Fact]
    public void A_slot_without_an_attachment_is_not_drawn()
    {
        using var host = new HeadlessHost();
        TestRig.RegisterSprites(host.World);
        var canvas = Ui.Canvas(host);
        var rigRect = Ui.Rect(canvas.Transform, "rig", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var rig = rigRect.GameObject.AddComponent<SkeletonGraphic>();
        rig.skeletonData = TestRig.Build();
        rig.animationName = "wave";
        // The wave clears the hat between 0.2 s and 0.4 s and reverses the draw order from 0.3 s.
        host.RunSeconds(0.35f);
        var names = host.World.Service<UiSystem>().BuildBatches().Single().Items.Select(i => i.Graphic.Name);
        Assert.Equal(new[] { "arm", "body" }, names);
    }
}
