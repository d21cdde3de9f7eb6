/*
 * Plans local reminders for the rest of the current month and remembers in the preferences which
 * month was planned. Awake takes the date, Start claims the single instance and registers the
 * channels, and I_OnInit compares the stored month and year with that date. When a new month has
 * begun, a coroutine cancels the old plan and passes one slot at a time to Send. Every delivery
 * date is built from the fields Awake fills, so Awake has to run first.
 */
using System.Collections;
using Game.Framework;
using Platform;
using Platform.Services;

namespace Game.Services;

/// <summary>
/// Schedules the reminders a calendar month at a time: on the first launch in a month it cancels what
/// was scheduled and sends every slot still ahead until the month's last day.
/// </summary>
public class NotificationManager : Behaviour
{
    public const string MonthKey = "monthNoti";
    /// <summary>
    /// The stored key is this exact text; with another spelling the saved year would read as 0 and
    /// the month would be planned again.
    /// </summary>
    public const string YearKey = "YeahNoti";

    private static readonly WorldSlot<NotificationManager?> instanceSlot = new();
    public static NotificationManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public NotificationConfig? data;
    public string[] contents = [];
    public bool isInited;
    public string channelId = "default_channel";
    /// <summary>
    /// Month and year of the last planned batch, both 0 until one has been stored.
    /// </summary>
    public int monthNoti;
    public int yearNoti;
    /// <summary>
    /// Hours on a 24-hour clock, so 12 is delivered at noon whatever the field's name suggests.
    /// </summary>
    public int target12am = 12;
    public int target9pm = 21;
    public int currentDay;
    public int currentMonth;
    public int currentYear;
    public DateTime dateValue;

    private static readonly NotiDataConfig[] WeekendSlots =
    [
        new(NotiType.WEEKEND_11AM, 11),
        new(NotiType.WEEKEND_15PM, 15),
        new(NotiType.WEEKEND_19PM, 19),
        new(NotiType.WEEKEND_22PM, 22),
    ];

    private NotificationsSdk Manager => World.Service<NotificationsSdk>();
    private DateTime Now => World.Service<GameClock>().Now();

    public override void Awake()
    {
        var today = Now;
        currentDay = today.Day;
        currentMonth = today.Month;
        currentYear = today.Year;
    }

    public override void Start()
    {
        // A copy that loses the claim has its object destroyed and must stop here, or it would
        // cancel and replan the survivor's reminders.
        if (!ServiceInstance.Claim(instanceSlot, this)) return;
        if (!isInited) RegisterChannels();
        I_OnInit();
    }

    private void RegisterChannels()
    {
        var channels = new List<NotificationChannel>();
        // Without a config an empty channel list is still registered, and isInited is set all the
        // same.
        if (data != null)
            foreach (var d in data.dataList) channels.Add(new NotificationChannel(d.channelID, d.channelName, d.channelDes));
        Manager.Initialize(channels);
        isInited = true;
    }

    public void I_OnInit()
    {
        var manager = Manager;
        manager.RequestPermission();
        var prefs = World.Preferences;
        monthNoti = prefs.GetInt(MonthKey, 0);
        yearNoti = prefs.GetInt(YearKey, 0);
        // Stored 12/2023 against 1/2024 is due through the year, and 5/2024 against 6/2024 through
        // the month. The same month, or a clock set back to an earlier one, plans nothing.
        var due = (monthNoti == 0 && yearNoti == 0)
            || currentYear > yearNoti
            || (currentYear == yearNoti && currentMonth > monthNoti);
        if (due) ScheduleNotification();
        if (manager.LastIntent != null) manager.CancelAllDisplayed();
    }

    public void ScheduleNotification()
    {
        // This method is public and can be called before Start, so the channels are checked here
        // too.
        if (!isInited) RegisterChannels();
        StartCoroutine(IEScheduleMonth());
    }

    private IEnumerator IEScheduleMonth()
    {
        // The old plan goes first; otherwise a repeated call would leave two reminders in the same
        // slot.
        Manager.CancelAll();
        var hour = Now.Hour;
        monthNoti = currentMonth;
        yearNoti = currentYear;
        // Storing the month makes the next launch within it find nothing due.
        World.Preferences.SetInt(MonthKey, monthNoti);
        World.Preferences.SetInt(YearKey, yearNoti);
        var lastDay = DateTime.DaysInMonth(currentYear, currentMonth);
        for (var d = currentDay; d <= lastDay; d++)
        {
            dateValue = new DateTime(currentYear, currentMonth, d);
            var weekend = dateValue.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
            if (weekend) World.Log.Error($"===date: {dateValue.DayOfWeek}");
            if (weekend)
            {
                foreach (var slot in WeekendSlots)
                    if (slot.time > hour) Send(slot.type, d, slot.time);
            }
            else if (d != currentDay)
            {
                // A later weekday lies wholly ahead, so both slots are sent without looking at the
                // hour.
                Send(NotiType.DAILY_12_AM, d, target12am);
                Send(NotiType.DAILY_9_PM, d, target9pm);
            }
            else
            {
                // Today only hours strictly later than the present one count: a launch at 12:30
                // skips the 12 slot and keeps the 21 one.
                if (target12am > hour) Send(NotiType.DAILY_12_AM, d, target12am);
                if (target9pm > hour) Send(NotiType.DAILY_9_PM, d, target9pm);
            }
        }
        yield return null;
    }

    private void Send(NotiType type, int day, int hour)
    {
        try
        {
            var entry = data.Alive()?.FindByType(type);
            if (entry == null) return;
            // Thrown only once an entry is found, and caught below, so it ends up as a log line
            // for this slot.
            if (contents.Length == 0) throw new InvalidOperationException("There are no notification texts.");
            // Drawn anew for each slot, so the same text may come up more than once.
            var body = contents[World.Random.Range(0, contents.Length)];
            var notification = Manager.Create();
            if (notification == null) return;
            notification.Title = World.Application.ProductName;
            notification.Body = body;
            notification.Group = string.IsNullOrEmpty(entry.channelID) ? channelId : entry.channelID;
            notification.DeliveryTime = new DateTime(currentYear, currentMonth, day, hour, 0, 0, DateTimeKind.Local);
            notification.SmallIcon = entry.smallIconName;
            notification.LargeIcon = entry.largeIconName;
            notification.BadgeNumber = null;
            Manager.Schedule(notification);
        }
        catch (Exception e)
        {
            // Swallowed so that one failing slot doesn't break off the coroutine and lose the
            // remaining days.
            World.Log.Error(e.ToString());
        }
    }

    public void CancelPendingNotificationItem(LocalNotification pending) => Manager.Cancel(pending.Id);
}
