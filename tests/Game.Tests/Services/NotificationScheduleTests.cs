/*
 * Runs NotificationManager in a headless world with a pinned clock and checks which notifications
 * it leaves in NotificationsSdk for the rest of the month. Launch builds the world, lets a test
 * prepare the SDK, creates the manager and runs two frames; Hours then reduces the schedule to the
 * delivery hours of one day. The preferences "monthNoti" and "YeahNoti" hold the month and year
 * last handled, so tests that share a store or fill it beforehand check when a launch schedules
 * again. The caller owns the host that Launch returns and must dispose it.
 */
using Game.Framework;
using Game.Services;
using Platform;
using Platform.Services;

namespace Game.Tests.Services;

public class NotificationScheduleTests
{
    private static readonly string[] Bodies = ["Come back!", "A toy needs you."];

    /// <summary>
    /// The clock is pinned and `before` runs ahead of the manager's creation, so its start-up sees
    /// both. Null arguments give a new store, the standard catalog and Bodies, while an empty
    /// `contents` array is passed on as it is.
    /// </summary>
    private static (HeadlessHost host, NotificationsSdk sdk) Launch(DateTime now, IPreferenceStore? prefs = null,
        NotificationConfig? config = null, string[]? contents = null, Action<NotificationsSdk>? before = null)
    {
        var host = new HeadlessHost(prefs: prefs ?? new MemoryPreferenceStore());
        host.World.Service<GameClock>().Now = () => now;
        var sdk = host.World.Service<NotificationsSdk>();
        before?.Invoke(sdk);
        // Both fields are assigned while the lifecycle is suspended, so the manager does not start
        // without its catalog and texts.
        using (host.World.Lifecycle.Suspend())
        {
            var manager = new GameObject("Notifications", typeof(NotificationManager)).GetComponent<NotificationManager>()!;
            manager.data = config ?? NotificationConfig.Standard();
            manager.contents = contents ?? Bodies;
        }
        host.RunFrames(2);
        return (host, sdk);
    }

    /// <summary>
    /// Matches the day number only, which is enough while a schedule stays within one month. The
    /// order of Scheduled is kept, so the assertions check the order of the hours too.
    /// </summary>
    private static int[] Hours(NotificationsSdk sdk, int day)
        => sdk.Scheduled.Where(n => n.DeliveryTime.Day == day).Select(n => n.DeliveryTime.Hour).ToArray();

    [Fact]
    public void A_wednesday_launch_at_13_keeps_only_the_slots_still_ahead()
    {
        // 10 September 2025 is a Wednesday; September has 30 days.
        var (host, sdk) = Launch(new DateTime(2025, 9, 10, 13, 5, 40));
        using var _ = host;

        // Weekday slots are 12:00 and 21:00; at 13:05 the first has passed, so only 21:00 is left
        // today.
        Assert.Equal(new[] { 21 }, Hours(sdk, 10));
        Assert.Equal(new[] { 12, 21 }, Hours(sdk, 11));
        // The 13th is a Saturday. With a launch at 13:05 the later weekend days go without 11:00,
        // while the 12:00 weekday slot is back on the 11th.
        Assert.Equal(new[] { 15, 19, 22 }, Hours(sdk, 13));
        Assert.Equal(new[] { 15, 19, 22 }, Hours(sdk, 28));
        Assert.Equal(new[] { 12, 21 }, Hours(sdk, 30));
        Assert.Empty(Hours(sdk, 9));
        // 14 remaining weekdays x 2, 6 weekend days x 3, today's 21:00.
        Assert.Equal(47, sdk.Scheduled.Count);
        Assert.All(sdk.Scheduled, n =>
        {
            // Rebuilding the time from day and hour alone proves that minutes and seconds are
            // zero, although the launch was at 13:05:40, and that no delivery leaves September
            // 2025.
            Assert.Equal(new DateTime(2025, 9, n.DeliveryTime.Day, n.DeliveryTime.Hour, 0, 0), n.DeliveryTime);
            Assert.Equal("Patchwork Pals", n.Title);
            Assert.Contains(n.Body, Bodies);
            Assert.Equal("icon_small", n.SmallIcon);
            Assert.Null(n.BadgeNumber);
        });
        Assert.Equal("weekend", sdk.Scheduled.First(n => n.DeliveryTime.Day == 13).Group);
        Assert.Equal(9, host.World.Preferences.GetInt("monthNoti"));
        Assert.Equal(2025, host.World.Preferences.GetInt("YeahNoti"));
        Assert.True(sdk.PermissionRequested);
        // Four entries share one id, so this counts registrations, not distinct channels.
        Assert.Equal(4, sdk.Channels.Count(c => c.Id == "weekend"));
        Assert.True(host.World.Log.Contains("===date: Saturday"));
    }

    [Fact]
    public void A_saturday_launch_at_9_gives_every_weekend_day_all_four_slots()
    {
        var (host, sdk) = Launch(new DateTime(2025, 9, 13, 9, 0, 0));
        using var _ = host;

        foreach (var day in new[] { 13, 14, 20, 21, 27, 28 }) Assert.Equal(new[] { 11, 15, 19, 22 }, Hours(sdk, day));
        Assert.Equal(new[] { 12, 21 }, Hours(sdk, 15));
        // Six weekend days x 4 slots give 24, and the twelve weekdays from the 15th to the 30th x
        // 2 give another 24.
        Assert.Equal(48, sdk.Scheduled.Count);
    }

    [Fact]
    public void A_late_launch_on_the_last_day_schedules_nothing_and_the_month_is_not_retried()
    {
        var prefs = new MemoryPreferenceStore();
        // At 23:30 even the 21:00 slot is past. The notification placed beforehand must still
        // vanish, so the old schedule is cleared even when nothing new is added.
        var (first, sdk) = Launch(new DateTime(2025, 9, 30, 23, 30, 0), prefs,
            before: s => s.Schedule(new LocalNotification { Title = "left from August" }));
        using (first)
        {
            Assert.Empty(sdk.Scheduled);
            Assert.Equal(9, prefs.GetInt("monthNoti"));
        }

        // The shared store already holds 9 and 2025, so this launch must neither clear nor
        // schedule; "kept" survives only if both are skipped.
        var (second, again) = Launch(new DateTime(2025, 9, 30, 23, 50, 0), prefs,
            before: s => s.Schedule(new LocalNotification { Title = "kept" }));
        using (second) Assert.Equal(new[] { "kept" }, again.Scheduled.Select(n => n.Title));
    }

    [Fact]
    public void A_january_launch_after_a_december_schedule_schedules_the_new_month()
    {
        var prefs = new MemoryPreferenceStore();
        // The new month number 1 is smaller than the stored 12, so a test for a larger month alone
        // would miss the change of year.
        prefs.SetInt("monthNoti", 12);
        prefs.SetInt("YeahNoti", 2025);
        var (host, sdk) = Launch(new DateTime(2026, 1, 31, 8, 0, 0), prefs);
        using var _ = host;

        // 31 January 2026 is a Saturday.
        Assert.Equal(new[] { 11, 15, 19, 22 }, Hours(sdk, 31));
        Assert.Equal(1, prefs.GetInt("monthNoti"));
        Assert.Equal(2026, prefs.GetInt("YeahNoti"));
    }

    [Fact]
    public void Catalog_gaps_and_missing_texts_skip_slots_and_an_empty_channel_uses_the_default()
    {
        var config = Asset.Create<NotificationConfig>();
        config.dataList.Add(new NotificationConfig.NotiData { channelID = "", notiType = NotiType.DAILY_9_PM });
        var (host, sdk) = Launch(new DateTime(2025, 9, 29, 10, 0, 0), config: config);
        using (host)
        {
            // Only the 21:00 slots have an entry: the 29th and the 30th.
            Assert.Equal(new[] { 21, 21 }, sdk.Scheduled.Select(n => n.DeliveryTime.Hour));
            Assert.All(sdk.Scheduled, n => Assert.Equal("default_channel", n.Group));
        }

        // The 29th and 30th are a Monday and a Tuesday with two slots each, all still ahead at
        // 10:00, hence four errors. The month is recorded even so.
        var (empty, none) = Launch(new DateTime(2025, 9, 29, 10, 0, 0), contents: []);
        using (empty)
        {
            Assert.Empty(none.Scheduled);
            Assert.Equal(4, empty.World.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("no notification texts")));
            Assert.Equal(9, empty.World.Preferences.GetInt("monthNoti"));
        }
    }

    [Fact]
    public void A_launch_from_a_notification_clears_the_displayed_ones()
    {
        // LastIntent has to be set before the manager starts, because that is when the launch is
        // examined.
        var (host, sdk) = Launch(new DateTime(2025, 9, 10, 13, 0, 0), before: s => s.LastIntent = new LocalNotification());
        using var _ = host;
        Assert.Equal(1, sdk.DisplayedCancelled);
    }
}
