/*
 * Checks the component that plays a skeleton in a scene by giving each slot a child object with a
 * sprite renderer. Make registers the sprites, configures the component and then hands it the rig;
 * from there host steps advance the animation and the tests read positions, sprites, colours and
 * sorting from the renderers. The later tests split a skeleton into separately sorted parts, run
 * the UI variant, which has no renderers, and clone a playing object. The walk animation has
 * events at 0.25 and 0.75 of its 1 second cycle.
 */
using System.Numerics;
using Platform.Animation;

namespace Platform.Tests.Animation;

public class SkeletonAnimationTests
{
    /// <summary>
    /// setup runs before SetSkeletonData because skin and separator names are read when the slot
    /// objects are made. Sprites are registered first, so the rig's paths can be resolved.
    /// </summary>
    private static SkeletonAnimation Make(HeadlessHost host, Action<SkeletonAnimation>? setup = null)
    {
        TestRig.RegisterSprites(host.World);
        var go = new GameObject("pal");
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.sortingOrder = 10;
        setup?.Invoke(sa);
        sa.SetSkeletonData(TestRig.Build());
        return sa;
    }

    /// <summary>
    /// Slot objects carry the slot's name, and disabled ones are included. Single also fails on a
    /// duplicate, so the lookup itself guards against a slot having two renderers.
    /// </summary>
    private static SpriteRenderer Renderer(SkeletonAnimation sa, string slot)
        => sa.GetComponentsInChildren<SpriteRenderer>(true).Single(r => r.Name == slot);

    private static Sprite Sprite(HeadlessHost host, string path) => host.World.Service<ResourceRegistry>().Load<Sprite>(path)!;

    [Fact]
    public void Slot_objects_follow_their_bones_through_the_object_transform()
    {
        using var host = new HeadlessHost();
        var sa = Make(host);
        sa.Transform.Position = new Vector3(10, 0, 0);
        sa.Transform.LocalScale = new Vector3(2, 2, 1);
        sa.Skeleton.FindBone("body")!.Rotation = 90f;
        host.Step();
        var arm = Renderer(sa, "arm");
        // body at (0,1) turned 90: the arm bone (0.5 along x) sits at (0, 1.5); its attachment 0.25 further.
        var p = arm.Transform.Position;
        // The object's own transform comes last: local (0, 1.75) scaled by 2 and moved by 10 gives
        // (10, 3.5).
        Assert.True(Vector3.Distance(new Vector3(10, 2 * 1.75f, 0), p) < 1e-4f, $"arm at {p}");
        Assert.Same(Sprite(host, "rig/arm"), arm.sprite);
        var hat = Renderer(sa, "hat");
        // The hat sits 1 above the body at setup; the quarter turn swings it to local (-1, 1),
        // which becomes (8, 2) in the world.
        Assert.True(Vector3.Distance(new Vector3(10 - 2f, 2f, 0), hat.Transform.Position) < 1e-4f, $"hat at {hat.Transform.Position}");
    }

    [Fact]
    public void Playing_an_animation_poses_the_slots_and_reports_events_at_their_times()
    {
        using var host = new HeadlessHost();
        var sa = Make(host);
        var fired = new List<(string name, float time)>();
        sa.AnimationState.Event += (e, ev) => fired.Add((ev.Name, host.World.Time.time));
        sa.AnimationState.SetAnimation(0, "walk", true);
        Assert.Equal("walk", sa.AnimationName);
        // Frames of 0.05 hit the event times exactly, so an event's world time equals its key time
        // apart from float drift, which the rounding to two digits removes.
        host.FrameTime = 0.05f;
        host.RunSeconds(0.5f);
        var arm = Renderer(sa, "arm");
        Assert.Equal(90f, MathX.ToEuler(arm.Transform.LocalRotation).Z, 2);
        // 2.1 seconds in total, so the next event, at 2.25, is still ahead.
        host.RunSeconds(1.6f);
        Assert.Equal(new[] { 0.25f, 0.75f, 1.25f, 1.75f }, fired.Select(f => MathF.Round(f.time, 2)));
    }

    /// <summary>
    /// A renderer's order is the component's sortingOrder of 10 plus the slot's place in the draw
    /// order. The steps stop at 0.25, 0.35, 0.45 and 0.55, one for each change keyed in wave.
    /// </summary>
    [Fact]
    public void Sorting_orders_colours_and_attachments_follow_the_animation()
    {
        using var host = new HeadlessHost();
        var sa = Make(host);
        host.Step();
        Assert.Equal(new[] { 10, 11, 12 }, new[] { "body", "arm", "hat" }.Select(s => Renderer(sa, s).sortingOrder));
        sa.AnimationState.SetAnimation(0, "wave", false);
        host.Step(0.25f); // hat hidden from 0.2
        Assert.False(Renderer(sa, "hat").Enabled);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), Renderer(sa, "body").color);
        host.Step(0.1f); // draw order reversed from 0.3
        Assert.Equal(new[] { 12, 11, 10 }, new[] { "body", "arm", "hat" }.Select(s => Renderer(sa, s).sortingOrder));
        host.Step(0.1f); // cap from 0.4
        Assert.True(Renderer(sa, "hat").Enabled);
        Assert.Same(Sprite(host, "rig/cap"), Renderer(sa, "hat").sprite);
        host.Step(0.1f); // setup order again from 0.45
        Assert.Equal(new[] { 10, 11, 12 }, new[] { "body", "arm", "hat" }.Select(s => Renderer(sa, s).sortingOrder));
    }

    /// <summary>
    /// The blue skin replaces the body but has nothing for the arm, which therefore keeps the
    /// default sprite.
    /// </summary>
    [Fact]
    public void Switching_skins_changes_sprites_and_falls_back_to_the_default_skin()
    {
        using var host = new HeadlessHost();
        var sa = Make(host);
        host.Step();
        sa.Skeleton.SetSkin("blue");
        host.Step();
        Assert.Same(Sprite(host, "rig/body_blue"), Renderer(sa, "body").sprite);
        Assert.Same(Sprite(host, "rig/arm"), Renderer(sa, "arm").sprite);
        sa.Skeleton.SetSkin("default");
        host.Step();
        Assert.Same(Sprite(host, "rig/body"), Renderer(sa, "body").sprite);

        using var host2 = new HeadlessHost();
        var skinned = Make(host2, s => s.initialSkinName = "blue");
        // No host.Step has run, so the initial skin is already on the renderers when
        // SetSkeletonData returns.
        Assert.Same(Sprite(host2, "rig/body_blue"), Renderer(skinned, "body").sprite);
    }

    /// <summary>
    /// The freeze begins at 0.2, just before the first event at 0.25. If the 2 frozen seconds had
    /// been counted, events would have fired; instead the last 0.1 reaches 0.3 and fires one.
    /// </summary>
    [Fact]
    public void Time_scale_zero_freezes_the_skeleton_where_it_is()
    {
        using var host = new HeadlessHost();
        var sa = Make(host);
        var events = 0;
        sa.AnimationState.Event += (_, _) => events++;
        sa.AnimationState.SetAnimation(0, "walk", true);
        host.Step(0.2f);
        sa.timeScale = 0f;
        var before = Renderer(sa, "arm").Transform.LocalRotation;
        host.RunSeconds(2f);
        Assert.Equal(before, Renderer(sa, "arm").Transform.LocalRotation);
        Assert.Equal(0, events);
        sa.timeScale = 1f;
        host.Step(0.1f);
        Assert.Equal(1, events);
    }

    /// <summary>
    /// Slots before the separator go to the first part, and the separator slot begins the second.
    /// Parts take the orders 10 and 11 from the component, while renderers count from 0 again
    /// inside their part, so body and arm get 0 and 1 and the hat 0.
    /// </summary>
    [Fact]
    public void Separator_slots_split_the_skeleton_into_parts_with_their_own_sorting_groups()
    {
        using var host = new HeadlessHost();
        var sa = Make(host, s => s.separatorSlotNames.Add("hat"));
        host.Step();
        Assert.Equal(2, sa.Parts.Count);
        var body = Renderer(sa, "body");
        var hat = Renderer(sa, "hat");
        Assert.Same(sa.Parts[0].Transform, body.Transform.Parent);
        Assert.Same(sa.Parts[1].Transform, hat.Transform.Parent);
        Assert.Equal((10, 11), (sa.Parts[0].SortingOrder, sa.Parts[1].SortingOrder));
        Assert.Equal((0, 1, 0), (body.sortingOrder, Renderer(sa, "arm").sortingOrder, hat.sortingOrder));
        Assert.Same(sa.Parts[1].GetComponent<SortingGroup>(), hat.Group);
        // Another renderer can be sorted between the parts this way: the new order reaches the
        // hat's sorting group at once, without a frame.
        sa.Parts[1].SortingOrder = 50;
        Assert.Equal(50, hat.Group!.sortingOrder);
        // The hat keeps its place in the world when it moves under a part.
        Assert.True(Vector3.Distance(new Vector3(0, 2, 0), hat.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void The_ui_variant_runs_its_state_without_building_renderers()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("ui pal");
        var g = go.AddComponent<SkeletonGraphic>();
        g.skeletonData = TestRig.Build();
        g.animationName = "walk";
        var events = 0;
        // Subscribed before the first frame, so the event at 0.25 is counted; half a second
        // contains just that one.
        g.AnimationState.Event += (_, _) => events++;
        host.RunSeconds(0.5f);
        Assert.Empty(go.GetComponentsInChildren<SpriteRenderer>(true));
        Assert.Equal("walk", g.AnimationName);
        Assert.Equal(1, events);
        Assert.True(g.IsUi);
    }

    /// <summary>
    /// A cloned object brings copies of the slot objects with it. The clone must adopt those
    /// instead of building a second set, and must then pose them from a skeleton and state of its
    /// own; sharing either would move the source as well.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clone_takes_its_copied_slot_objects_over_and_poses_them_from_its_own_state(bool withParts)
    {
        using var host = new HeadlessHost();
        var sa = Make(host, s => { if (withParts) s.separatorSlotNames.Add("hat"); });
        host.Step();
        // The tag marks the source's slot objects before cloning. Copies inherit it and freshly
        // made objects would not, so finding it on three renderers proves that they were reused.
        foreach (var r in sa.GetComponentsInChildren<SpriteRenderer>(true)) r.GameObject.Tag = "copied";
        var copy = EngineObject.Instantiate(sa.GameObject).GetComponent<SkeletonAnimation>()!;
        host.Step();
        // The copied slot objects are the ones it draws with: none made anew.
        var drawn = copy.GetComponentsInChildren<SpriteRenderer>(true);
        Assert.Equal(3, drawn.Length);
        Assert.All(drawn, r => Assert.Equal("copied", r.GameObject.Tag));
        Assert.Empty(drawn.Intersect(sa.GetComponentsInChildren<SpriteRenderer>(true)));
        Assert.NotSame(sa.Skeleton, copy.Skeleton);
        // The rig data is shared between the two, while the skeleton that holds the pose is
        // separate.
        Assert.Same(sa.Skeleton.Data, copy.Skeleton.Data);

        copy.AnimationState.SetAnimation(0, "walk", true);
        host.FrameTime = 0.05f;
        host.RunSeconds(0.5f);
        Assert.Equal(90f, MathX.ToEuler(Renderer(copy, "arm").Transform.LocalRotation).Z, 2);
        // The source has no animation set, so its arm stays at 0 while the clone's turns to 90.
        Assert.Equal(0f, MathX.ToEuler(Renderer(sa, "arm").Transform.LocalRotation).Z, 2);
        Assert.Same(Sprite(host, "rig/arm"), Renderer(copy, "arm").sprite);
        if (!withParts) return;
        Assert.Equal(2, copy.Parts.Count);
        Assert.Same(copy.Parts[1].Transform, Renderer(copy, "hat").Transform.Parent);
        copy.Parts[1].SortingOrder = 50;
        Assert.Equal(50, Renderer(copy, "hat").Group!.sortingOrder);
        // The source's second part keeps 10 + 1 after the clone's was set to 50.
        Assert.Equal(11, sa.Parts[1].SortingOrder);
    }

    /// <summary>
    /// The separator is added after the source built its slot objects without parts, so the copied
    /// objects no longer match the clone's settings. The clone builds a new set: two parts and
    /// three live renderers, with destroyed ones left out of the count.
    /// </summary>
    [Fact]
    public void A_clone_whose_rig_was_set_up_differently_after_its_slot_objects_were_made_makes_them_again()
    {
        using var host = new HeadlessHost();
        var sa = Make(host);
        host.Step();
        sa.separatorSlotNames.Add("hat");
        var copy = EngineObject.Instantiate(sa.GameObject).GetComponent<SkeletonAnimation>()!;
        host.Step();
        Assert.Equal(2, copy.Parts.Count);
        Assert.Equal(3, copy.GetComponentsInChildren<SpriteRenderer>(true).Count(r => !r.IsDestroyed));
        Assert.Same(copy.Parts[1].Transform, Renderer(copy, "hat").Transform.Parent);
    }

    /// <summary>
    /// Make is bypassed so that no sprites are registered. Three frames try the same missing path,
    /// yet the log holds one entry for it, and the slot's renderer is disabled.
    /// </summary>
    [Fact]
    public void A_missing_sprite_is_logged_once_and_hides_the_slot()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("pal");
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.SetSkeletonData(TestRig.Build());
        host.RunFrames(3);
        Assert.False(Renderer(sa, "body").Enabled);
        Assert.Single(host.World.Log.Entries, e => e.Message.Contains("'rig/body' not found"));
    }
}
