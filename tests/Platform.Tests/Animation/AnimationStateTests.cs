/*
 * Checks the timing rules of animation tracks: when events, completions, starts and ends are
 * reported, how queued entries take over, and what pose results. Make wires the four state
 * callbacks to a text log, so a test can compare the order of reports as well as their number.
 * Time moves only through state.Update, and a skeleton changes only when state.Apply or a
 * setup-pose call is made on it. The walk animation used throughout lasts 1 second and has step
 * events at 0.25 and 0.75.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

public class AnimationStateTests
{
    /// <summary>
    /// The log handlers are subscribed before any the test adds, so a report is logged before a
    /// test's own handler can react to it. Tests that care only about later reports clear the log
    /// after SetAnimation, which writes the start line at once.
    /// </summary>
    private static (SkeletonData data, Skeleton skeleton, AnimationState state, List<string> log) Make()
    {
        var data = TestRig.Build();
        var log = new List<string>();
        var state = new AnimationState(data);
        state.Start += e => log.Add($"start {e}");
        state.Complete += e => log.Add($"complete {e}");
        state.End += e => log.Add($"end {e}");
        state.Event += (e, ev) => log.Add($"event {ev.Name} {ev.Int} {ev.String} @{ev.Time}");
        return (data, new Skeleton(data), state, log);
    }

    /// <summary>
    /// Frames of 0.1 cannot land on 0.25, so the event fires in the frame that passes it, at 0.3.
    /// TrackTime is already advanced when the handler runs and does not wrap at a loop: the third
    /// event reads 1.3. Over 2.5 seconds that makes five events and two completions.
    /// </summary>
    [Fact]
    public void Events_fire_in_the_frame_that_reaches_their_time_on_every_cycle()
    {
        var (_, _, state, log) = Make();
        var firedAt = new List<float>();
        var entry = state.SetAnimation(0, "walk", true);
        state.Event += (e, _) => firedAt.Add(e.TrackTime);
        for (var i = 0; i < 25; i++) state.Update(0.1f);
        Assert.Equal(5, firedAt.Count);
        var expected = new[] { 0.3f, 0.8f, 1.3f, 1.8f, 2.3f };
        for (var i = 0; i < 5; i++) Assert.Equal(expected[i], firedAt[i], 3);
        Assert.Equal(2, log.Count(l => l == "complete walk"));
        Assert.Equal(2, entry.CompletedCycles);
        Assert.Contains("event step 2 right @0.75", log);
        Assert.Contains("event step 1 left @0.25", log);
    }

    [Fact]
    public void One_big_step_over_several_cycles_fires_everything_in_time_order()
    {
        var (_, _, state, log) = Make();
        state.SetAnimation(0, "walk", true);
        log.Clear();
        // 2.6 seconds is two full cycles plus 0.6, so the third cycle gets as far as its event at
        // 0.25 but not the one at 0.75.
        state.Update(2.6f);
        Assert.Equal(new[]
        {
            "event step 1 left @0.25", "event step 2 right @0.75", "complete walk",
            "event step 1 left @0.25", "event step 2 right @0.75", "complete walk",
            "event step 1 left @0.25",
        }, log);
    }

    /// <summary>
    /// The last key, at 0.5, sets the length of the cycle, so the end of one cycle and the start of
    /// the next fall on the same instant and both keys must fire there.
    /// </summary>
    [Fact]
    public void Keys_at_the_start_and_the_end_of_a_cycle_fire_on_every_loop()
    {
        var data = TestRig.Build();
        var tick = data.AddEvent("tick");
        data.AddAnimation("ticker").Event(tick, 0f, i: 0).Event(tick, 0.5f, i: 1);
        var state = new AnimationState(data);
        var ints = new List<int>();
        state.Event += (_, e) => ints.Add(e.Int);
        state.SetAnimation(0, "ticker", true);
        // An update of zero length fires nothing, not even the key at time 0; that key waits for
        // the first update that moves time.
        state.Update(0f);
        Assert.Empty(ints);
        state.Update(0.1f);
        Assert.Equal(new[] { 0 }, ints);
        // This reaches 1.0: the end key at 0.5, the start key of cycle two, its end key at 1.0 and
        // the start key of cycle three, adding 1, 0, 1, 0.
        state.Update(0.9f);
        Assert.Equal(new[] { 0, 1, 0, 1, 0 }, ints);
    }

    /// <summary>
    /// After 3 seconds of a 1 second animation the entry is complete but still current, and no end
    /// is reported, because nothing has replaced it. It goes on applying its final pose, with body
    /// at X = 2.
    /// </summary>
    [Fact]
    public void A_non_looping_animation_completes_once_and_holds_its_last_pose()
    {
        var (_, skeleton, state, log) = Make();
        state.SetAnimation(0, "walk", false);
        for (var i = 0; i < 30; i++) { state.Update(0.1f); state.Apply(skeleton); }
        Assert.Equal(1, log.Count(l => l == "complete walk"));
        Assert.DoesNotContain("end walk", log);
        Assert.Equal("walk", state.GetCurrent(0)!.Animation.Name);
        skeleton.UpdateWorldTransform();
        Assert.Equal(2f, skeleton.FindBone("body")!.X, 4);
    }

    [Fact]
    public void Queued_animations_start_after_the_previous_one_and_carry_the_leftover_time()
    {
        var (_, skeleton, state, log) = Make();
        state.SetAnimation(0, "walk", false);
        var wave = state.AddAnimation(0, "wave", false, 0f);
        // The two delays are counted differently. A delay of 0 means the end of the previous entry
        // and is resolved at once, to 1 for walk; a positive delay counts from the previous
        // entry's start, so blink cuts in 0.3 after wave begins.
        var blink = state.AddAnimation(0, "blink", true, 0.3f);
        Assert.Equal(1f, wave.Delay);
        log.Clear();
        state.Update(0.9f);
        Assert.DoesNotContain("start wave", log);
        state.Update(0.2f); // walk ends at 1.0; wave has played 0.1
        Assert.Equal(new[] { "complete walk", "end walk", "start wave" }, log.Where(l => !l.StartsWith("event")).ToArray());
        Assert.Equal(0.1f, wave.TrackTime, 4);
        state.Apply(skeleton);
        Assert.Equal(0f, skeleton.FindBone("body")!.X); // the walk left it at 2: back to setup
        Assert.Equal(0f, skeleton.FindBone("body")!.Y - 1f, 4);
        // Wave is now at 0.25, just short of blink's delay of 0.3; the next update takes it to
        // 0.35.
        state.Update(0.15f);
        Assert.Same(wave, state.GetCurrent(0));
        state.Update(0.1f); // blink starts 0.3 after wave started
        Assert.Same(blink, state.GetCurrent(0));
        Assert.Equal("blink", state.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// At 1.4 the loop is in its second cycle, so a delay of 0 resolves to that cycle's end, 2.0.
    /// Walk is still current at 1.9 and wave has taken over at 2.1.
    /// </summary>
    [Fact]
    public void Queueing_behind_a_loop_waits_for_the_end_of_its_current_cycle()
    {
        var (_, _, state, log) = Make();
        state.SetAnimation(0, "walk", true);
        state.Update(1.4f);
        var next = state.AddAnimation(0, "wave", false, 0f);
        Assert.Equal(2f, next.Delay);
        state.Update(0.5f);
        Assert.Equal("walk", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.2f);
        Assert.Equal("wave", state.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// Replacing an entry reports its end before the new start, and the queued wave is discarded
    /// without a report. Blink completes but gets its end only when ClearTrack removes it.
    /// </summary>
    [Fact]
    public void Setting_an_animation_ends_the_current_and_drops_its_queue()
    {
        var (_, _, state, log) = Make();
        state.SetAnimation(0, "walk", true);
        state.AddAnimation(0, "wave", false, 0f);
        state.SetAnimation(0, "blink", false);
        state.Update(3f);
        Assert.DoesNotContain("start wave", log);
        Assert.Equal(new[] { "start walk", "end walk", "start blink", "complete blink" }, log);
        state.ClearTrack(0);
        Assert.Null(state.GetCurrent(0));
        Assert.Equal("end blink", log[^1]);
    }

    /// <summary>
    /// Handlers on the entry go on receiving reports after the state's handler is removed. The
    /// event's Time is its key time within the cycle, so the one reached at track time 1.25 reports
    /// 0.25.
    /// </summary>
    [Fact]
    public void Callbacks_can_be_unsubscribed_and_entries_have_their_own()
    {
        var data = TestRig.Build();
        var state = new AnimationState(data);
        var calls = 0;
        void Handler(TrackEntry e, Event ev) => calls++;
        state.Event += Handler;
        var entry = state.SetAnimation(0, "walk", true);
        var entryEvents = new List<float>();
        var entryCompletes = 0;
        entry.Event += (_, ev) => entryEvents.Add(ev.Time);
        entry.Complete += _ => entryCompletes++;
        state.Update(0.5f);
        state.Event -= Handler;
        state.Update(1f);
        Assert.Equal(1, calls);
        Assert.Equal(new[] { 0.25f, 0.75f, 0.25f }, entryEvents);
        Assert.Equal(1, entryCompletes);
    }

    /// <summary>
    /// 2.5 seconds would bring five walk events and two completions. The switch made inside the
    /// first event, at 0.25, must drop the rest of them although they belong to the same update.
    /// </summary>
    [Fact]
    public void A_handler_that_switches_animation_stops_the_old_ones_remaining_callbacks()
    {
        var (_, _, state, log) = Make();
        state.SetAnimation(0, "walk", true);
        state.Event += (e, ev) => { if (e.Animation.Name == "walk") state.SetAnimation(0, "blink", false); };
        log.Clear();
        state.Update(2.5f);
        Assert.Equal(1, log.Count(l => l.StartsWith("event")));
        Assert.DoesNotContain("complete walk", log);
        Assert.Equal("blink", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Time_scale_zero_freezes_and_a_start_delay_postpones()
    {
        var (_, skeleton, state, log) = Make();
        state.SetAnimation(0, "walk", true);
        state.Update(0.5f);
        state.TimeScale = 0f;
        state.Update(1f);
        state.Apply(skeleton);
        // The arm turns 90 degrees in the first 0.5 seconds, so a reading of 90 means that the
        // frozen second added nothing.
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(1, log.Count(l => l.StartsWith("event")));

        var (_, _, delayed, dlog) = Make();
        // On an empty track the delay counts from now: nothing has played after 0.4, and after 0.8
        // the entry is 0.3 in, past its first event.
        var e = delayed.AddAnimation(0, "walk", false, 0.5f);
        delayed.Update(0.4f);
        Assert.DoesNotContain(dlog, l => l.StartsWith("event"));
        delayed.Update(0.4f);
        Assert.Equal(0.3f, e.TrackTime, 4);
        Assert.Single(dlog, l => l.StartsWith("event"));
    }

    [Fact]
    public void Keys_interpolate_linear_stepped_and_bezier()
    {
        var (data, skeleton, state, _) = Make();
        state.SetAnimation(0, "walk", true);
        state.Update(0.25f);
        state.Apply(skeleton);
        // Halfway to the key at 0.5, linear interpolation gives half of 90.
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 3);
        state.SetAnimation(0, "wave", false);
        state.Update(0.25f);
        state.Apply(skeleton);
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation, 3);       // stepped holds
        Assert.Equal(1.5f, skeleton.FindBone("body")!.ScaleX, 3);
        Assert.Equal(0.75f, skeleton.FindBone("body")!.ScaleY, 3);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), skeleton.FindSlot("body")!.Color);

        var ease = Curve.Bezier(0.42f, 0f, 0.58f, 1f);
        // This curve is symmetric about its middle, so 0.5 maps to 0.5, while the slow start keeps
        // the value at 0.25 below the straight line.
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 3);
        Assert.True(ease.Evaluate(0.25f) < 0.2f);
        // Control points at one third and two thirds of the diagonal make the curve a straight
        // line, so input and output agree.
        Assert.Equal(0.3f, Curve.Bezier(1f / 3f, 1f / 3f, 2f / 3f, 2f / 3f).Evaluate(0.3f), 3);
        _ = data;
    }

    [Fact]
    public void Setup_pose_resets_bones_slots_or_both()
    {
        var (_, skeleton, state, _) = Make();
        state.SetAnimation(0, "wave", false);
        // 0.35 is chosen so that scale, colour, hat attachment and draw order all differ from
        // setup at once, which lets the partial resets be told apart.
        state.Update(0.35f);
        state.Apply(skeleton);
        var bodyBone = skeleton.FindBone("body")!;
        var body = skeleton.FindSlot("body")!;
        Assert.Equal(1.7f, bodyBone.ScaleX, 3);
        Assert.Equal("hat", skeleton.DrawOrder[0].Data.Name);

        skeleton.SetSlotsToSetupPose();
        Assert.Equal(Color.white, body.Color);
        Assert.Equal("hat", skeleton.FindSlot("hat")!.AttachmentName);
        Assert.Equal("body", skeleton.DrawOrder[0].Data.Name);
        Assert.Equal(1.7f, bodyBone.ScaleX, 3);

        skeleton.SetBonesToSetupPose();
        Assert.Equal((1f, 1f, 1f), (bodyBone.ScaleX, bodyBone.ScaleY, bodyBone.Y));

        // Applying again without an update brings the pose back, since the state still holds its
        // time; the reset touched just the skeleton.
        state.Apply(skeleton);
        Assert.NotEqual(Color.white, body.Color);
        skeleton.SetToSetupPose();
        Assert.Equal((1f, 1f), (bodyBone.ScaleX, bodyBone.ScaleY));
        Assert.Equal(Color.white, body.Color);
    }

    /// <summary>
    /// The exception message has to carry the name that was not found, for animations as well as
    /// skins.
    /// </summary>
    [Fact]
    public void Unknown_names_fail_with_the_name()
    {
        var (_, skeleton, state, _) = Make();
        Assert.Contains("run", Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "run", true)).Message);
        Assert.Contains("gold", Assert.Throws<ArgumentException>(() => skeleton.SetSkin("gold")).Message);
    }
}
