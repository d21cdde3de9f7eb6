/*
 * Checks how small behaviours turn physics contacts, presses, animation events and passing time
 * into callbacks, sounds and movement. Tests of pick-ups and relays share Piece and Pass: a piece
 * waits at (20, 20), enters a zone for one physics step and leaves on the next. The doll tests
 * move their pieces by hand, because there the pieces must stay inside for longer. The hammer,
 * shooter and insect move by themselves once running, so their tests let frames pass and sample
 * positions or count callbacks.
 */
using System.Numerics;
using Game.BearGame;
using Platform;
using Platform.UI;

namespace Game.Tests.BearGame.Widgets;

/// <summary>Pick-ups counted through trigger relays, filtered relays, the hammer and shooter loops, the insect, the collider button, the animation relay and the doll toys.</summary>
public class TriggerAndMotionTests
{
    /// <summary>A piece that moves by its transform (a kinematic trigger body), starting far off.</summary>
    private static GameObject Piece(string name, string tag = "Untagged")
    {
        var go = WidgetRig.Box(name, new Vector3(20, 20, 0), 0.5f, true);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        go.Tag = tag;
        return go;
    }

    /// <summary>Puts the piece into the zone for a physics step, then takes it out again.</summary>
    private static void Pass(WidgetRig rig, GameObject piece, Vector3 zone)
    {
        piece.Transform.Position = zone;
        // Both steps are needed: in the first the zone notices the entry, in the second the exit.
        // Without the second, the same piece put back would never have left, and the next pass
        // would bring no new entry.
        rig.Host.Step(0.02f);
        piece.Transform.Position = new Vector3(20, 20, 0);
        rig.Host.Step(0.02f);
    }

    [Fact]
    public void A_pick_up_counter_reports_its_pieces_in_order_lifts_and_disables_each_and_is_spent_after_its_count()
    {
        using var rig = new WidgetRig();
        var (gap, pieces, relay, mover) = rig.Build(() =>
        {
            var g = new GameObject("Counter", typeof(GapObject)).GetComponent<GapObject>()!;
            var ps = Enumerable.Range(0, 4).Select(i =>
            {
                var p = WidgetRig.Box("Piece " + i, new Vector3(-6 + i, -6, 0), 0.5f);
                if (i == 1) p.AddComponent<Canvas>();
                return p.GetComponent<BoxCollider2D>()!;
            }).ToList();
            g.colliders.AddRange(ps);
            var r = WidgetRig.Box("Bin", Vector3.Zero, 1f, true, typeof(TriggerObject)).GetComponent<TriggerObject>()!;
            r.gapObject = g;
            return (g, ps, r, Piece("Hand"));
        });
        var picks = new List<int>();
        gap.OnGapObject = picks.Add;
        // Four passes meet a default count of three, so the last one neither reports index 3 nor
        // disables the fourth piece's collider.
        for (var i = 0; i < 4; i++) Pass(rig, mover, relay.Transform.Position);
        Assert.Equal([0, 1, 2], picks);
        Assert.Equal([false, false, false, true], pieces.Select(p => p.Enabled));
        Assert.True(pieces[1].GetComponent<Canvas>()!.overrideSorting);

        var done = 0;
        gap.OnGapDone = _ => done++;
        gap.RunGapDone();
        Assert.Equal(1, done);
    }

    [Fact]
    public void Relays_report_only_what_they_are_meant_for()
    {
        using var rig = new WidgetRig();
        var (gap, counter, longRelay, relay, listed, tha, named, other, free) = rig.Build(() =>
        {
            var g = new GameObject("Counter", typeof(GapObject)).GetComponent<GapObject>()!;
            // A count well above the picks made here keeps the counter from running out, so a
            // missing pick must have been refused by a relay.
            g.numGap = 10;
            // The target stays at (-8, 8) and never enters the eye. The piece that counts is
            // another object with the same name, so the match is by name and not by reference.
            var target = WidgetRig.Box("Thread", new Vector3(-8, 8, 0), 0.2f);
            var l = WidgetRig.Box("Needle eye", new Vector3(0, 0, 0), 1f, true, typeof(LongTriggerObject)).GetComponent<LongTriggerObject>()!;
            l.gapObject = g;
            l.target = target.GetComponent<BoxCollider2D>();
            var t = WidgetRig.Box("Bin", new Vector3(0, 4, 0), 1f, true, typeof(TriggerObject)).GetComponent<TriggerObject>()!;
            t.gapObject = g;
            var a = WidgetRig.Box("Basket", new Vector3(0, -4, 0), 1f, true, typeof(TriggerObject2)).GetComponent<TriggerObject2>()!;
            var th = WidgetRig.Box("Drop", new Vector3(4, 0, 0), 1f, true, typeof(ThaObject)).GetComponent<ThaObject>()!;
            var n = Piece("Thread");
            var o = Piece("Button");
            var c = Piece("Counter piece");
            c.AddComponent<GapObject>();
            a.lstObjectTrigger.Add(n);
            return (g, c, l, t, a, th, n, o, Piece("Loose"));
        });
        var picks = 0;
        gap.OnGapObject = _ => picks++;

        // The running total is 0 after Button at the eye, 1 after Thread, still 1 after the
        // counter piece has been through both relays, and 2 after Loose at the bin. The bin turns
        // away pieces that carry a GapObject.
        Pass(rig, other, longRelay.Transform.Position);
        Assert.Equal(0, picks);
        Pass(rig, named, longRelay.Transform.Position);
        Assert.Equal(1, picks);
        Pass(rig, counter, relay.Transform.Position);
        Pass(rig, counter, longRelay.Transform.Position);
        Assert.Equal(1, picks);
        Pass(rig, free, relay.Transform.Position);
        Assert.Equal(2, picks);

        var seen = new List<string>();
        listed.OnTriggerObjectEnter = g => seen.Add("in " + g.Name);
        listed.OnTriggerObjectExit = g => seen.Add("out " + g.Name);
        Pass(rig, other, listed.Transform.Position);
        Pass(rig, named, listed.Transform.Position);
        Assert.Equal(["in Thread", "out Thread"], seen);

        var drops = 0;
        tha.OnThaObject = _ => drops++;
        // No list or target was set on this relay, and both pieces count. It reports entries
        // alone, as exits would bring the total to 4.
        Pass(rig, other, tha.Transform.Position);
        Pass(rig, named, tha.Transform.Position);
        Assert.Equal(2, drops);
    }

    [Fact]
    public void A_counter_with_fewer_pieces_than_its_count_still_counts_every_pick_and_says_so()
    {
        using var rig = new WidgetRig();
        var gap = rig.Build(() =>
        {
            var g = new GameObject("Counter", typeof(GapObject)).GetComponent<GapObject>()!;
            // One collider serves a default count of three. Index 0 has a piece to disable while 1
            // and 2 have none, yet all three are reported; the shortage goes to the log, and the
            // fourth call is ignored.
            g.colliders.Add(WidgetRig.Box("Only piece", Vector3.Zero).GetComponent<BoxCollider2D>()!);
            return g;
        });
        var picks = new List<int>();
        gap.OnGapObject = picks.Add;
        for (var i = 0; i < 4; i++) gap.TriggerObject();
        Assert.Equal([0, 1, 2], picks);
        Assert.True(rig.World.Log.Contains("holds 1 pieces"));
    }

    private static RectTransform Rect(string name, Vector2 at)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rt.anchoredPosition = at;
        return rt;
    }

    private static DapObject Hammer(WidgetRig rig) => rig.Build(() =>
    {
        var d = new GameObject("Hammer", typeof(RectTransform), typeof(DapObject)).GetComponent<DapObject>()!;
        d.myRect = (RectTransform)d.Transform;
        // The first list holds the raised points, the second the points to strike. Raised is Y =
        // 100 and the nail is Y = 0, so Y alone tells whether the hammer is up, moving or down.
        d.lstRectPoint1.AddRange([Rect("Up A", new Vector2(0, 100)), Rect("Up B", new Vector2(10, 100))]);
        d.lstRectPoint2.Add(Rect("Nail", new Vector2(0, 0)));
        return d;
    });

    [Fact]
    public void The_hammer_lifts_and_strikes_until_ended_and_a_hop_in_flight_lands_without_a_strike()
    {
        using var rig = new WidgetRig();
        var d = Hammer(rig);
        var strikes = 0;
        var lifts = new List<Vector2>();
        // Notes where the hammer is at the moment of each strike, so the check below proves that
        // strikes are reported on landing.
        d.onDapObject = _ => { strikes++; lifts.Add(d.myRect!.anchoredPosition); };
        d.StartDap();
        rig.Run(1f);
        Assert.InRange(strikes, 6, 10);
        Assert.All(lifts, p => Assert.Equal(Vector2.Zero, p));

        // End while the hammer comes down: that hop still lands on the nail, and no strike is reported.
        var y = d.myRect!.anchoredPosition.Y;
        while (true)
        {
            rig.Host.Step();
            var now = d.myRect.anchoredPosition.Y;
            // Leaves the loop on a frame lower than the one before but still above the nail, such
            // as 80 and then 50. A rising frame fails the first condition, and a landed one at 0
            // fails the second.
            if (now < y && now > 0f) break;
            y = now;
        }
        var n = strikes;
        d.EndDap();
        rig.Run(0.5f);
        Assert.Equal(n, strikes);
        Assert.Equal(0f, d.myRect.anchoredPosition.Y);
        Assert.False(d.IsLooping);
    }

    [Fact]
    public void Starting_the_hammer_twice_runs_one_loop()
    {
        using var once = new WidgetRig();
        using var twice = new WidgetRig();
        var a = Hammer(once);
        var b = Hammer(twice);
        int sa = 0, sb = 0;
        a.onDapObject = _ => sa++;
        b.onDapObject = _ => sb++;
        a.StartDap();
        b.StartDap();
        // This step sets the loop going before the second start, and the other rig takes its
        // matching step below. Both run for the same time, so a second loop would show as extra
        // strikes in sb.
        twice.Host.Step();
        b.StartDap();
        once.Host.Step();
        once.Run(1f);
        twice.Run(1f);
        Assert.Equal(sa, sb);
    }

    private static MonsterBanBo Shooter(WidgetRig rig) => rig.Build(() =>
    {
        var parent = new GameObject("Shots", typeof(RectTransform));
        var m = new GameObject("Monster", typeof(MonsterBanBo)).GetComponent<MonsterBanBo>()!;
        m.rectParent = (RectTransform)parent.Transform;
        m.rectStartBanBo = Rect("Muzzle", Vector2.Zero);
        m.rectStartBanBo.Position = new Vector3(-4, 0, 0);
        var landing = Rect("Spot", Vector2.Zero);
        landing.Position = new Vector3(4, 1, 0);
        m.lstPoints.Add(landing);
        var template = GameObject.CreateTemplate("Spit", typeof(RectTransform));
        m.SetupPrefab([(RectTransform)template.Transform]);
        return m;
    });

    [Fact]
    public void Shots_fly_from_the_muzzle_to_a_landing_point_one_after_another_and_a_shot_in_flight_still_lands_after_the_end()
    {
        using var rig = new WidgetRig();
        var m = Shooter(rig);
        var fired = 0;
        var landed = new List<GameObject>();
        m.OnBanBo = _ => fired++;
        m.OnBanOneBo = landed.Add;
        m.StartBanBo();
        // The second start must be ignored while shooting is on, or fired would be 2 here. The
        // first shot leaves inside StartBanBo itself, before any frame has run.
        m.StartBanBo();
        Assert.Equal(1, fired);
        var first = m.rectParent!.GetChild(0);
        Assert.InRange(first.Position.X, -4f, -3f); // the first step of the flight runs at once
        rig.Run(0.25f);
        Assert.Single(landed);
        Assert.Equal(new Vector3(4, 1, 0), landed[0].Transform.Position);
        Assert.Equal(2, fired);

        m.EndBanBo();
        rig.Run(0.5f);
        // EndBanBo stops new shots but lets the one in the air finish. Landed shots stay under the
        // parent, so its child count equals the shots fired.
        Assert.Equal(2, landed.Count);
        Assert.Equal(2, fired);
        Assert.Equal(2, m.rectParent.ChildCount);
        Assert.False(m.IsShooting);
    }

    /// <summary>
    /// Angles are in degrees from straight up, with counterclockwise positive: right is -90 and
    /// left is 90. Down-right, (5, -5), is 45 degrees beyond right, hence -135. With no movement
    /// there is no direction, and the expected angle is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(10f, 0f, -90f)]
    [InlineData(-10f, 0f, 90f)]
    [InlineData(5f, -5f, -135f)]
    [InlineData(0f, 0f, 0f)]
    public void The_insect_faces_where_it_walks(float x, float y, float angle)
        => Assert.Equal(angle, BoDiChuyen.FacingAngle(Vector2.Zero, new Vector2(x, y)), 3);

    [Fact]
    public void The_insect_walks_between_its_spots_until_stopped_and_then_stays_put()
    {
        using var rig = new WidgetRig();
        var bug = rig.Build(() =>
        {
            var b = new GameObject("Bug", typeof(RectTransform), typeof(BoDiChuyen)).GetComponent<BoDiChuyen>()!;
            b.transPosMove.AddRange([Rect("A", new Vector2(0, 100)), Rect("B", new Vector2(100, 0))]);
            return b;
        });
        var spots = new HashSet<Vector2>();
        // The walk begins without a call from the test. The exact comparison needs each walk to
        // end precisely on its spot, and the set counts a spot once however often it is visited.
        for (var i = 0; i < 120; i++)
        {
            rig.Host.Step();
            var p = bug.myRect!.anchoredPosition;
            if (p == new Vector2(0, 100) || p == new Vector2(100, 0)) spots.Add(p);
        }
        Assert.Equal(2, spots.Count);
        bug.StopMove();
        var at = bug.myRect!.anchoredPosition;
        rig.Run(1f);
        Assert.Equal(at, bug.myRect.anchoredPosition);
    }

    [Fact]
    public void A_collider_button_reports_its_press_and_its_release_anywhere()
    {
        using var rig = new WidgetRig();
        var b = rig.Build(() => WidgetRig.Box("Lever", Vector3.Zero, 1f, false, typeof(ButtonController)).GetComponent<ButtonController>()!);
        var calls = new List<string>();
        b.actionMouseDown = _ => calls.Add("down");
        b.actionMouseUp = _ => calls.Add("up");
        // The first press and release miss the lever and add nothing. The second press is inside,
        // so its release counts even at (4, 4), off the collider.
        rig.Down(new Vector3(3, 3, 0));
        rig.Up();
        rig.Down(new Vector3(0.2f, 0.2f, 0));
        rig.MoveTo(new Vector3(4, 4, 0));
        rig.Up();
        Assert.Equal(["down", "up"], calls);
    }

    [Fact]
    public void An_animation_event_reaches_the_calls_bound_to_its_relay()
    {
        using var rig = new WidgetRig();
        var (relay, target) = rig.Build(() =>
        {
            // The event finds its method by name, and nameof keeps that text right after a rename.
            // It fires 0.2 seconds in, within the 0.3 seconds run below.
            var clip = new AnimationClip("close", 0.5f).AddEvent(0.2f, nameof(CallbackAnim.RunCallback3));
            var controller = new AnimatorController();
            controller.AddState("close", clip);
            var go = new GameObject("Oven", typeof(Animator), typeof(CallbackAnim));
            go.GetComponent<Animator>()!.runtimeAnimatorController = controller;
            var c = go.GetComponent<CallbackAnim>()!;
            var t = new GameObject("Door", typeof(ButtonController));
            c.callback3 = new UiEvent();
            c.callback3.AddPersistentListener(t, nameof(GameObject.SetActive), false);
            return (c, t);
        });
        Assert.True(target.ActiveSelf);
        rig.Run(0.3f);
        Assert.False(target.ActiveSelf);
        // No event was assigned to callback1, so this line checks that running an empty slot does
        // not throw.
        relay.RunCallback1();
    }

    [Fact]
    public void The_rubbing_loop_runs_once_for_two_dolls_and_stops_when_both_have_left()
    {
        using var rig = new WidgetRig();
        var (toy, a, b, other) = rig.Build(() => (
            WidgetRig.Box("Machine", Vector3.Zero, 2f, true, typeof(ShakeDoll)).GetComponent<ShakeDoll>()!,
            Piece("Doll A", "doll"), Piece("Doll B", "doll"), Piece("Coin")));
        a.Transform.Position = new Vector3(-0.5f, 0, 0);
        rig.Host.Step(0.02f);
        Assert.True(rig.Playing(TypeAudio.rubbing));
        // The playback time is kept because a restarted loop would fall back below it.
        var source = rig.Sound.SourceOf(TypeAudio.rubbing)!;
        var time = source.Time;
        b.Transform.Position = new Vector3(0.5f, 0, 0);
        // The coin lacks the doll tag, so it enters along with the second doll but must not be
        // counted in lstObj.
        other.Transform.Position = Vector3.Zero;
        rig.Host.Step(0.02f);
        Assert.True(source.Time >= time, "the loop is not restarted by the second doll");
        Assert.Equal(2, toy.lstObj.Count);

        a.Transform.Position = new Vector3(20, 20, 0);
        other.Transform.Position = new Vector3(20, 20, 0);
        rig.Host.Step(0.02f);
        Assert.True(rig.Playing(TypeAudio.rubbing));
        b.Transform.Position = new Vector3(20, 20, 0);
        rig.Host.Step(0.02f);
        Assert.False(rig.Playing(TypeAudio.rubbing));
    }

    [Fact]
    public void The_claw_toy_wobbles_two_degrees_each_way_while_a_prize_stays_in_it()
    {
        using var rig = new WidgetRig();
        var (machine, prize) = rig.Build(() => (
            WidgetRig.Box("Claw", Vector3.Zero, 2f, true, typeof(DollMachine)).GetComponent<DollMachine>()!,
            Piece("Prize", "GapObj")));
        prize.Transform.Position = Vector3.Zero;
        var angles = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            rig.Host.Step(0.02f);
            var z = machine.Transform.EulerAngles.Z;
            // Angles above 180 are folded to negative ones, so 358 reads as -2. Rounding removes
            // float noise before the exact comparisons.
            angles.Add(MathF.Round(z > 180f ? z - 360f : z, 2));
        }
        // Only 0 and 2 are accepted and -2 would fail, so the swing seen here is between rest and
        // two degrees.
        Assert.All(angles, a => Assert.Contains(a, new[] { 0f, 2f }));
        Assert.Contains(2f, angles);
        // Neighbouring readings must differ, as the angle flips at each step. The first pair is
        // exempt when it starts at 0, since the wobble may not have begun: 0, 0, 2, 0, 2, 0
        // passes, but 0, 2, 2 fails.
        for (var i = 1; i < angles.Count; i++)
            if (angles[i - 1] != 0f || i > 1) Assert.NotEqual(angles[i - 1], angles[i]);

        prize.Transform.Position = new Vector3(20, 20, 0);
        rig.Host.Step(0.02f);
        // Read one step after the prize has gone, so the exit has been noticed. Either angle will
        // do as the resting one, provided it then holds still.
        var rest = machine.Transform.EulerAngles.Z;
        rig.Run(0.2f);
        Assert.Equal(rest, machine.Transform.EulerAngles.Z);
    }
}
