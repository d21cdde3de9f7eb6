/*
 * Covers the general helpers of FrameWorkUtility and its neighbours: number and enum texts,
 * angles, a triangle test, dates, lists, a read-only dictionary, delayed calls, layers and
 * exception logging. The tests of pure functions compare a result with a fixed value and need no
 * host. Those that delay a call, touch game objects or write to the log open a HeadlessHost first,
 * and delayed calls come due only as that host is stepped. No state is shared between tests.
 */
using System.Numerics;
using Game.Framework;
using Game.Repair;
using Platform;

namespace Game.Tests.Framework;

public class UtilityTests
{
    /// <summary>
    /// Up to 10000 either way the number is written whole; above that it is divided by 1000, a
    /// million or a billion and the rest is dropped. So 12345 gives 12 and then ",000", and 1999999
    /// gives 1M and not 2M. Truncating toward zero makes a negative number the mirror of its
    /// positive one.
    /// </summary>
    [Theory]
    [InlineData(9500L, "9500")]
    [InlineData(10000L, "10000")]
    [InlineData(-10000L, "-10000")]
    [InlineData(10001L, "10,000")]
    [InlineData(12345L, "12,000")]
    [InlineData(-12345L, "-12,000")]
    [InlineData(999999L, "999,000")]
    [InlineData(1000000L, "1M")]
    [InlineData(-1000000L, "-1M")]
    [InlineData(1999999L, "1M")]
    [InlineData(12345678L, "12M")]
    [InlineData(999999999L, "999M")]
    [InlineData(2500000000L, "2B")]
    [InlineData(-2500000000L, "-2B")]
    public void Counts_are_abbreviated_by_their_size_truncating_toward_zero(long value, string expected)
        => Assert.Equal(expected, FrameWorkUtility.ToString(value));

    /// <summary>
    /// The length is a minimum: 5 needs three digits and keeps them at length 2. A negative number
    /// shows all 32 bits of its two's complement form.
    /// </summary>
    [Theory]
    [InlineData(5, 8, "00000101")]
    [InlineData(5, 2, "101")]
    [InlineData(0, 3, "000")]
    [InlineData(-1, 4, "11111111111111111111111111111111")]
    public void Binary_texts_are_padded_but_never_cut(int value, int length, string expected)
        => Assert.Equal(expected, FrameWorkUtility.IntToBinaryString(value, length));

    [Fact]
    public void Other_number_texts()
    {
        Assert.Equal("25.6%", FrameWorkUtility.ToPercent(0.256f, 1));
        Assert.Equal("100%", FrameWorkUtility.ToPercent(1f, 0));
        Assert.Equal("1.5  -2", FrameWorkUtility.LogVector2(new Vector2(1.5f, -2f)));
        // Letter case is ignored in both ways of parsing, but a name the enum lacks throws.
        Assert.Equal(SkinPart.bear_eye, FrameWorkUtility.ParseEnum<SkinPart>("BEAR_Eye"));
        Assert.Equal(LevelType.Orvik, "orvik".ToEnum<LevelType>());
        Assert.Throws<ArgumentException>(() => FrameWorkUtility.ParseEnum<LevelType>("Dragon"));
    }

    /// <summary>
    /// The remainder by 360 keeps the sign of the angle, and only a result above 180 has 360 taken
    /// off. So 190 becomes -170 and 540 stops at 180, while -190 and -270 are left below -180.
    /// </summary>
    [Theory]
    [InlineData(-270f, -270f)]
    [InlineData(540f, 180f)]
    [InlineData(180f, 180f)]
    [InlineData(190f, -170f)]
    [InlineData(-190f, -190f)]
    [InlineData(725f, 5f)]
    public void WrapAngle_keeps_the_sign_of_the_remainder(float angle, float expected)
        => Assert.Equal(expected, FrameWorkUtility.WrapAngle(angle), 4);

    /// <summary>
    /// A negative angle is reduced by 360 and then raised by 360: -450 leaves -90 and gives 270. By
    /// the same steps -360 leaves 0 and gives 360, not 0. Angles of zero or more pass through, even
    /// 400.
    /// </summary>
    [Theory]
    [InlineData(-360f, 360f)]
    [InlineData(-90f, 270f)]
    [InlineData(-450f, 270f)]
    [InlineData(400f, 400f)]
    [InlineData(0f, 0f)]
    public void UnwrapAngle_lifts_only_negative_angles(float angle, float expected)
        => Assert.Equal(expected, FrameWorkUtility.UnwrapAngle(angle), 4);

    [Fact]
    public void WrapRotation_gives_each_angle_within_a_half_turn()
    {
        var e = FrameWorkUtility.WrapRotation(MathX.Euler(-10f, 20f, 270f));

        Assert.Equal(-10f, e.X, 2);
        Assert.Equal(20f, e.Y, 2);
        // A turn of 270 about z is given as the equal turn of -90.
        Assert.Equal(-90f, e.Z, 2);
    }

    /// <summary>
    /// The slanted edge is x + y = 1, so (0.5, 0.5) lies on it and counts as inside, while (0.6,
    /// 0.6) is beyond it.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.6f, 0.6f, false)]
    [InlineData(-0.1f, 0.5f, false)]
    public void Points_on_an_edge_or_corner_are_inside_a_triangle_of_either_winding(float x, float y, bool inside)
    {
        var p = new Vector2(x, y);
        Vector2 a = new(0, 0), b = new(1, 0), c = new(0, 1);

        Assert.Equal(inside, FrameWorkUtility.PointInTriangle(p, a, b, c));
        // Swapping two corners reverses the winding, which flips the sign of each side test; the
        // answer must not change.
        Assert.Equal(inside, FrameWorkUtility.PointInTriangle(p, a, c, b));
    }

    [Fact]
    public void Unix_times_and_day_spans()
    {
        Assert.Equal(86401L, FrameWorkUtility.DateTimeToUnix(new DateTime(1970, 1, 2, 0, 0, 1)));
        // Half a second before the epoch gives 0 and not -1, because the fraction is cut toward
        // zero.
        Assert.Equal(0L, FrameWorkUtility.DateTimeToUnix(new DateTime(1969, 12, 31, 23, 59, 59, 500)));
        // Converted to universal time before comparing, so the check holds in whatever time zone
        // the machine runs.
        Assert.Equal(new DateTime(2001, 9, 9, 1, 46, 40, DateTimeKind.Utc), FrameWorkUtility.UnixTimeToDateTime(1_000_000_000).ToUniversalTime());
        // Only the dates count: the two moments are 31 minutes apart, but midnight lies between
        // them, so the span is one day.
        Assert.Equal(TimeSpan.FromDays(1), FrameWorkUtility.GetTimeSpan(new DateTime(2024, 3, 2, 0, 30, 0), new DateTime(2024, 3, 1, 23, 59, 0)));
    }

    [Fact]
    public void RemoveList_takes_out_one_occurrence_per_listed_element_in_place()
    {
        var list = new List<string> { "a", "a", "b" };

        // The list holds "a" twice and loses one; "c" is not in it and is passed over.
        var result = list.RemoveList(new List<string> { "a", "c" });

        Assert.Same(list, result);
        Assert.Equal(new[] { "a", "b" }, list);
        var copy = list.Clone();
        copy.Add("d");
        // Adding to the clone leaves the first list at two elements, so the clone is a list of its
        // own.
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void A_read_only_view_shows_later_changes_and_refuses_every_write()
    {
        var inner = new Dictionary<string, int> { ["a"] = 1 };
        var view = new Game.Framework.ReadOnlyDictionary<string, int>(inner);
        IDictionary<string, int> asDictionary = view;
        // Added after the view was made: the view must read through to the inner dictionary, not
        // hold a copy.
        inner["b"] = 2;

        Assert.Equal(2, view["b"]);
        Assert.Equal(2, view.Count);
        Assert.True(view.IsReadOnly);
        var writes = new Action[]
        {
            () => asDictionary.Add("c", 3),
            () => asDictionary["a"] = 5,
            () => asDictionary.Remove("a"),
            () => asDictionary.Add(new KeyValuePair<string, int>("c", 3)),
            () => asDictionary.Remove(new KeyValuePair<string, int>("a", 1)),
            () => asDictionary.Clear(),
        };
        foreach (var write in writes)
            Assert.Equal("This dictionary is read-only", Assert.Throws<NotSupportedException>(write).Message);
        // Runs after every refused write, to show that none of them changed the inner dictionary
        // before throwing.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, inner);
    }

    /// <summary>
    /// Empty on purpose: the delayed calls only need some behaviour as their owner.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    [Fact]
    public void Deferred_calls_run_after_their_frames_or_at_once_for_none()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner", typeof(Host)).GetComponent<Host>()!;
        var calls = new List<string>();

        // A count of zero runs the action inside the call, before any frame is stepped.
        FrameWorkUtility.InUpdates(owner, 0, () => calls.Add("now"));
        Assert.Equal(new[] { "now" }, calls);

        FrameWorkUtility.InUpdates(owner, 2, () => calls.Add("two frames"));
        FrameWorkUtility.OnEndOfFrame(owner, () => calls.Add("end of frame"));
        // A null action is accepted and must not upset the calls waiting beside it.
        FrameWorkUtility.InSeconds(owner, 0.1f, null);
        host.Step();
        // The end-of-frame call comes with the first step although it was asked for after the
        // two-frame one, which needs a second step.
        Assert.Equal(new[] { "now", "end of frame" }, calls);
        host.Step();
        Assert.Equal(new[] { "now", "end of frame", "two frames" }, calls);
    }

    [Fact]
    public void A_repeating_call_starts_after_delay_plus_interval_and_stops_for_good_once_its_host_is_inactive()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 0.05f;
        var owner = new GameObject("Owner", typeof(Host)).GetComponent<Host>()!;
        var calls = 0;

        FrameWorkUtility.InSecondsInterval(owner, 0.5f, 0.25f, () => calls++);
        // The first call is due at 0.5 + 0.25 = 0.75 s, so 0.7 s is still too early and 0.8 s has
        // seen one.
        host.RunSeconds(0.7f);
        Assert.Equal(0, calls);
        host.RunSeconds(0.1f);
        Assert.Equal(1, calls);
        host.RunSeconds(0.5f);
        // At 1.3 s the calls of 0.75, 1.0 and 1.25 s have been made.
        Assert.Equal(3, calls);

        owner.GameObject.SetActive(false);
        // One frame must pass while the owner is inactive, so that the repeat meets that state and
        // ends. Switching the owner on again does not revive it: another second, enough for about
        // four calls, adds none.
        host.Step();
        owner.GameObject.SetActive(true);
        host.RunSeconds(1f);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void SetLayerRecursively_reaches_every_descendant()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        var grandchild = new GameObject("Grandchild");
        child.Transform.SetParent(root.Transform);
        grandchild.Transform.SetParent(child.Transform);
        // Inactive on purpose: the walk must reach objects that are switched off too.
        grandchild.SetActive(false);

        FrameWorkUtility.SetLayerRecursively(root, 5);

        Assert.All(new[] { root, child, grandchild }, g => Assert.Equal(5, g.Layer));
    }

    [Fact]
    public void The_exception_logger_writes_the_message_at_error_level()
    {
        using var host = new HeadlessHost();

        FrameWorkUtility.Log(new InvalidOperationException("clip gone"));

        // The entry is the prefix followed directly by the exception's message, without its type.
        Assert.Contains(host.World.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "[Exception]clip gone");
    }
}
