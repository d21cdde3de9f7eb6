/*
 * Feeds the level inputs that arrive twice, at odd frame times or with incomplete lists, and
 * checks that its progress stays right. The tests call the level's own handlers directly where a
 * player could not easily repeat an event, then let about two seconds pass so that the following
 * state can start. A double count would show up as a wrong numDoneState, a skipped state number or
 * a next state that is already done. Log entries are checked as well, for the debug lines of a pat
 * and for the content errors raised while the scene loads.
 */
using Game.BearGame;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Tests.BearGame.Level2;

/// <summary>The level's completion paths, progress, debug key and content checks, each with the input that used to break it.</summary>
public class Level2FaultTests
{
    [Fact]
    public void A_late_second_report_of_a_dropped_part_neither_finishes_its_state_again_nor_skips_the_next()
    {
        using var rig = Level2Rig.Alone(7);
        rig.DropPiece(rig.Level.gapObjectState8!);
        // The drop has already reported once; this is the same handler called again before the
        // next frame.
        rig.Level.OnGapObjectState8(0);
        rig.Host.Step();
        Assert.Equal(1, rig.Level.numDoneState);
        // Just past the two seconds between states, so state 8 should have begun and must not have
        // been ended by the extra report.
        rig.Host.RunSeconds(2.1f);
        Assert.Equal(8, rig.Level.currentState);
        Assert.False(rig.Level.isCurrentStateDone);
    }

    /// <summary>
    /// The two frame times lie on either side of the usual sixtieth of a second, so the counts must
    /// depend on the pats and shots alone.
    /// </summary>
    [Theory]
    [InlineData(1f / 20f)]
    [InlineData(1f / 120f)]
    public void Patting_ends_at_the_sixtieth_pat_and_feeding_leaves_at_the_forty_first_shot_whatever_the_frame_time(float frame)
    {
        using var rig = Level2Rig.Alone(8);
        rig.Host.FrameTime = frame;
        var level = rig.Level;
        rig.DropPiece(rig.Level.gapObjectState9!);
        var pats = 0;
        var last = 0f;
        rig.HoldUntil(level.btnVoCucState9!, () =>
        {
            // A pat is recognised by a change in the progress value, so holding without progress
            // adds nothing.
            if (level.tState9 != last) { pats++; last = level.tState9; }
            return level.isCurrentStateDone;
        }, "the new fur");
        Assert.Equal(60, pats);

        // State 16 from its own start: every shot is one share, and the button goes the moment the head is full.
        using var feed = Level2Rig.Alone(16);
        feed.Host.FrameTime = frame;
        feed.Choose(8, 0);
        var shots = 0;
        var before = 0f;
        var button = feed.Level.btnVoCucState17!;
        var goneWhenFull = false;
        feed.HoldUntil(button, () =>
        {
            if (feed.Level.tState17 != before) { shots++; before = feed.Level.tState17; }
            // Taken in the very poll that first sees the head full, when the button must be gone
            // but the state still open.
            if (feed.Level.tState17 > 1f) goneWhenFull = !button.GameObject.ActiveSelf && !feed.Level.isCurrentStateDone;
            return feed.Level.tState17 > 1f;
        }, "the full head");
        // The progress has to pass 1, not merely reach it: after forty shares it is still not
        // above 1, and the forty-first takes it over.
        Assert.Equal(41, shots);
        Assert.True(goneWhenFull, "the feed button is gone before the state ends");
        feed.Player.WaitUntil(() => feed.Level.isCurrentStateDone, "the fed head");
        Assert.Equal(1, feed.Level.numDoneState);
    }

    [Fact]
    public void A_second_flipped_report_of_the_page_ends_state_17_once()
    {
        using var rig = Level2Rig.Alone(17);
        rig.Choose(6, 0);
        rig.Player.WaitUntil(() => rig.Level.objFlipState18!.ActiveSelf, "the opened body");
        var book = rig.Level.flipperState18!;
        // Both calls come in the same frame, so nothing has had time to tear the page down between
        // them.
        book.OnFlipped.Invoke();
        book.OnFlipped.Invoke();
        rig.Host.RunSeconds(2.1f);
        Assert.Equal(18, rig.Level.currentState);
        Assert.False(rig.Level.isCurrentStateDone);
    }

    [Fact]
    public void The_gift_closing_twice_writes_one_album_entry_and_ends_the_level_once()
    {
        using var rig = Level2Rig.Alone(20);
        rig.Level.AfterGift();
        rig.Level.AfterGift();
        rig.Player.WaitUntil(() => rig.ActiveScene == "MainScene", "MainScene");
        // The ending is counted once, so the stored value is 1 after two closings.
        Assert.Equal("1", Prefs.CharacterPlayDone);
        Assert.Single(rig.Stored().albumDataList, a => a.levelType == LevelType.Bear);
    }

    /// <summary>
    /// With the setting off, Space leaves the count at 0; with it on, the count becomes 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Space_ends_a_state_only_with_the_debug_setting_and_each_pat_logs_three_debug_lines(bool debugKeys, int done)
    {
        using var rig = Level2Rig.Alone(8, debugKeys);
        rig.DropPiece(rig.Level.gapObjectState9!);
        var button = rig.Level.btnVoCucState9!;
        rig.Player.WaitUntilPressable(button.GameObject);
        rig.Player.Press(button.GameObject);
        // Long enough for at least one pat but far from the sixty that would end the state by
        // themselves.
        rig.Host.RunSeconds(0.35f);
        rig.Player.Release();
        // Takes the first matching entry and the two right after it, so the three lines must
        // follow one another in the log.
        var pat = rig.World.Log.Entries.SkipWhile(e => !e.Message.StartsWith("cl.a ", StringComparison.Ordinal)).Take(3).ToList();
        Assert.Equal(3, pat.Count);
        Assert.All(pat, e => Assert.Equal(LogLevel.Debug, e.Level));
        Assert.Equal(new string('`', 17), pat[1].Message);
        Assert.StartsWith("cl2.a ", pat[2].Message, StringComparison.Ordinal);

        rig.Host.KeyPress(KeyCode.Space);
        rig.Host.Step();
        Assert.Equal(done, rig.Level.numDoneState);
    }

    [Fact]
    public void A_choice_list_shorter_than_its_bar_is_reported_when_the_scene_loads()
    {
        // The unchanged scene must report nothing, which shows that the errors below come from the
        // removed items.
        using var fine = Level2Rig.Alone();
        Assert.DoesNotContain(fine.World.Log.Entries, e => e.Message.StartsWith("Level2:", StringComparison.Ordinal));

        // The lists are shortened through configure, so the check made at scene load already sees
        // two items for three slots.
        using var rig = Level2Rig.Alone(configure: l =>
        {
            l.lstImageHeartState20.RemoveAt(2);
            l.lstSpriteEye.RemoveAt(0);
            l.lstRectKeoState18.RemoveAt(1);
        });
        var errors = rig.World.Log.Entries.Where(e => e.Level == LogLevel.Error && e.Message.StartsWith("Level2:", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Contains("Level2: lstImageHeartState20 holds 2 items for the 3 slots of bar 7.", errors);
        Assert.Contains("Level2: lstSpriteEye holds 2 items for the 3 slots of bar 11.", errors);
        Assert.Contains("Level2: lstRectKeoState18 holds 2 items for the 3 slots of bar 6.", errors);
        // Exactly three errors: one per shortened list and none for the others.
        Assert.Equal(3, errors.Count);
    }
}
