/*
 * Checks the painting components against a headless world: when PaintController accepts a mark,
 * how PaintZone turns finished areas into a progress bar, and how trigger contacts drive painting,
 * HitCollider and SelfCorrectPaint. Two tests call SpawnPaint directly to control place and time
 * exactly, while the other two let physics steps raise the contacts. Area builds the paint area
 * and its brush in the current world, so a HeadlessHost has to be created before it is called.
 */
using System.Numerics;
using Game.Repair;
using Platform;
using Platform.UI;

namespace Game.Tests.Repair.Engine;

public class PaintMarkTests
{
    /// <summary>
    /// Returns the area with a separate brush that carries the tag the area checks for. The brush
    /// has no collider, so it paints only where a test passes it to SpawnPaint.
    /// </summary>
    private static (PaintController area, Transform brush) Area(int doneCount = 16)
    {
        // The lifecycle is suspended while the template, tag and count are assigned, so the area
        // does not start up half configured.
        using (World.Current.Lifecycle.Suspend())
        {
            var go = new GameObject("Area", typeof(PaintController));
            var template = new GameObject("Mark");
            template.Transform.SetParent(go.Transform, false);
            var area = go.GetComponent<PaintController>()!;
            area.paintTemplate = template.Transform;
            area.tagToCheck = "Paint";
            area.doneCount = doneCount;
            return (area, new GameObject("Brush") { Tag = "Paint" }.Transform);
        }
    }

    [Fact]
    public void Marks_are_rate_limited_spaced_and_a_refused_attempt_still_uses_up_its_turn()
    {
        using var host = new HeadlessHost();
        var (area, brush) = Area();
        host.RunSeconds(0.5f);
        Assert.False(area.paintTemplate!.GameObject.ActiveSelf);

        // The first mark lands at the origin. The second attempt is far enough away but comes at
        // the same moment, so it is refused and one mark remains.
        area.SpawnPaint(brush);
        brush.Position = new Vector3(1, 0, 0);
        area.SpawnPaint(brush);
        Assert.Single(area.paintMarks);
        // After 0.12 s the turn is free again, but 0.1 from the first mark is not far enough. That
        // refusal uses up the turn, so the attempt at distance 1 straight after it fails too.
        host.RunSeconds(0.12f);
        brush.Position = new Vector3(0.1f, 0, 0);
        area.SpawnPaint(brush);
        brush.Position = new Vector3(1, 0, 0);
        area.SpawnPaint(brush);
        Assert.Single(area.paintMarks);
        host.RunSeconds(0.12f);
        // Spacing has to be more than 0.1: 0.1001 is accepted where 0.1 was refused.
        brush.Position = new Vector3(0.1001f, 0, 0);
        area.SpawnPaint(brush);
        Assert.Equal(2, area.paintMarks.Count);
        Assert.True(area.paintMarks[1].GameObject.ActiveSelf);
        Assert.Equal(brush.Position, area.paintMarks[1].Position);
    }

    [Fact]
    public void An_area_is_done_at_its_count_and_the_zone_bar_moves_at_a_fifth_per_second()
    {
        using var host = new HeadlessHost();
        var areas = Enumerable.Range(0, 4).Select(_ => Area(doneCount: 2)).ToList();
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var bar = new GameObject("Bar", typeof(RectTransform), typeof(Image));
        bar.Transform.SetParent(canvas.Transform, false);
        var zone = new GameObject("Zone", typeof(PaintZone)).GetComponent<PaintZone>()!;
        zone.imgProcess = bar.GetComponent<Image>()!;
        zone.imgProcess.fillAmount = 0f;
        zone.paintControllerList.AddRange(areas.Select(a => a.area));
        // The image and the areas are assigned after the zone already exists, so Awake is called
        // by hand once they are in place.
        zone.Awake();
        host.Step();

        var (area, brush) = areas[0];
        // Positions 0, 1 and 2 clear the spacing rule, and the 0.11 s runs clear the rate limit,
        // so no attempt is lost.
        for (var i = 0; i < 3; i++)
        {
            brush.Position = new Vector3(i, 0, 0);
            area.SpawnPaint(brush);
            host.RunSeconds(0.11f);
        }
        Assert.True(area.AreaDone);
        // One finished area of four gives a target of 0.25, which takes 1.25 s at 0.2 per second.
        // With the 0.11 s run before it the bar had time for about 0.27, so it must also stop at
        // its target.
        host.RunSeconds(1.25f);
        Assert.Equal(0.25f, zone.imgProcess.fillAmount, 2);
    }

    [Fact]
    public void A_staying_painter_logs_every_step_for_any_tag_and_paints_only_with_its_own()
    {
        using var host = new HeadlessHost();
        var (area, _) = Area();
        var box = area.GameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(4, 4);
        box.isTrigger = true;
        var brush = new GameObject("Other", typeof(BoxCollider2D), typeof(Rigidbody2D));
        brush.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        host.Step(0.02f);
        host.Step(0.1f);
        Assert.Empty(area.paintMarks);
        // Only two frames have run, so five or more messages mean that the stay callback comes
        // once per physics step, not once per frame. They are logged although the tag does not
        // match.
        Assert.True(host.World.Log.Entries.Count(e => e.Message == "OnTriggerStay") >= 5);
        brush.Tag = "Paint";
        host.Step(0.1f);
        // The brush stands still, so the spacing rule holds the repeated contacts of this frame to
        // one mark.
        Assert.Single(area.paintMarks);
        Assert.True(host.World.Log.Contains("SpawnPaint"));
    }

    [Fact]
    public void A_hit_switch_turns_off_at_the_first_contact_and_a_young_mark_on_an_older_one_hides()
    {
        using var host = new HeadlessHost();
        var hit = new GameObject("Hit", typeof(CircleCollider2D), typeof(HitCollider));
        hit.GetComponent<CircleCollider2D>()!.isTrigger = true;
        var old = new GameObject("Old", typeof(CircleCollider2D), typeof(SelfCorrectPaint)) { Tag = "Mark" };
        old.Transform.Position = new Vector3(5, 0, 0);
        old.GetComponent<CircleCollider2D>()!.isTrigger = true;
        // The old mark ages for 0.3 s before the young one appears on it. That difference in age
        // decides which of the two hides.
        host.RunSeconds(0.3f);

        // Hit and Old have no rigidbody, so the bodies on the probe and the young mark are what
        // bring about the contacts. The pairs sit 5 units apart and do not touch each other.
        var probe = new GameObject("Probe", typeof(CircleCollider2D), typeof(Rigidbody2D));
        probe.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        var young = new GameObject("Young", typeof(CircleCollider2D), typeof(Rigidbody2D), typeof(SelfCorrectPaint)) { Tag = "Mark" };
        young.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        young.Transform.Position = new Vector3(5, 0, 0);
        host.Step(0.02f);
        host.Step(0.02f);

        Assert.False(hit.ActiveSelf);
        Assert.True(hit.GetComponent<HitCollider>()!.disabled);
        Assert.False(young.ActiveSelf);
        Assert.True(old.ActiveSelf);
    }
}
