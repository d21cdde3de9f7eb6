/*
 * Holds the data for local reminders: the types, a catalog with channel and text settings for each
 * type, and small records for schedule slots and months. Standard builds a catalog in code, and
 * FindByType looks up the settings for a type. Nothing here sends a notification.
 */
using Platform;

namespace Game.Services;

/// <summary>
/// The numbers are written out; keep them when adding types, since a stored number would otherwise
/// come to mean another type.
/// </summary>
public enum NotiType
{
    NONE = 0,
    /// <summary>
    /// Despite the name, the standard catalog puts this type on the daily_noon channel with a
    /// lunchtime description.
    /// </summary>
    DAILY_12_AM = 1,
    DAILY_9_PM = 2,
    DAILY_RW_AVAILABLE_12 = 3,
    DAILY_RW_AVAILABLE_9 = 4,
    OFFLINE_3_DAY = 5,
    STAGE_REQUIRE_12 = 6,
    STAGE_REQUIRE_9 = 7,
    WEEKEND_11AM = 8,
    WEEKEND_15PM = 9,
    WEEKEND_19PM = 10,
    WEEKEND_22PM = 11,
}

/// <summary>The reminder catalog: channels and per-type settings.</summary>
public class NotificationConfig : Asset
{
    public List<NotiData> dataList = new();

    /// <summary>
    /// Scans in list order and returns the first match, so a later duplicate type is never found. A
    /// type without an entry gives null: in the standard catalog OFFLINE_3_DAY does, while
    /// WEEKEND_11AM finds its entry.
    /// </summary>
    public NotiData? FindByType(NotiType type)
    {
        foreach (var d in dataList)
            if (d.notiType == type) return d;
        return null;
    }

    /// <summary>
    /// The properties read and write the public fields directly, so both routes see the same value.
    /// </summary>
    public sealed class NotiData
    {
        public string channelID = "";
        public string channelName = "";
        public string channelDes = "";
        public bool canShowBadge;
        public bool canBypassDnd;
        public bool enableLights;
        public bool enableVibration;
        public long[] virationPattern = [];
        public int explicitID;
        public string title = "";
        public string content = "";
        public string group = "";
        public string smallIconName = "";
        public string largeIconName = "";
        public NotiType notiType;

        public string ChannelID { get => channelID; set => channelID = value; }
        public string ChannelName { get => channelName; set => channelName = value; }
        public string ChannelDes { get => channelDes; set => channelDes = value; }
        public string Title { get => title; set => title = value; }
        public string Content { get => content; set => content = value; }
        public string Group { get => group; set => group = value; }
        public string SmallIconName { get => smallIconName; set => smallIconName = value; }
        public string LargeIconName { get => largeIconName; set => largeIconName = value; }
        public NotiType NotiType { get => notiType; set => notiType = value; }
    }

    /// <summary>The shipped catalog: one entry for each type the month schedule sends.</summary>
    public static NotificationConfig Standard()
    {
        // Each call builds a separate catalog, so changing one does not alter another.
        var config = Create<NotificationConfig>("NotificationConfig");
        // Fills only the channel, icon and type fields; title, content, group, explicitID and the
        // flags keep their defaults, and StandardContents supplies message bodies separately.
        void Add(NotiType type, string channel, string name, string description) => config.dataList.Add(new NotiData
        {
            channelID = channel,
            channelName = name,
            channelDes = description,
            smallIconName = "icon_small",
            largeIconName = "icon_large",
            notiType = type,
        });
        Add(NotiType.DAILY_12_AM, "daily_noon", "Daily reminders", "A toy is waiting at lunchtime");
        Add(NotiType.DAILY_9_PM, "daily_evening", "Evening reminders", "A toy is waiting in the evening");
        // The four weekend types share one channel ID and differ only in type, so channel settings
        // cannot tell them apart.
        Add(NotiType.WEEKEND_11AM, "weekend", "Weekend reminders", "Weekend repairs");
        Add(NotiType.WEEKEND_15PM, "weekend", "Weekend reminders", "Weekend repairs");
        Add(NotiType.WEEKEND_19PM, "weekend", "Weekend reminders", "Weekend repairs");
        Add(NotiType.WEEKEND_22PM, "weekend", "Weekend reminders", "Weekend repairs");
        return config;
    }

    /// <summary>Message bodies shipped with the standard catalog.</summary>
    public static string[] StandardContents() =>
    [
        "A teddy lost its button eye. Can you fix it?",
        "The repair bench is ready. Grab your tools!",
        "A patched-up pal wants to join your album.",
        "Tiny stitches, big smiles. Come repair a toy!",
    ];
}

/// <summary>One slot of the schedule: an hour of the day and its type.</summary>
public sealed class NotiDataConfig(NotiType type, int time)
{
    /// <summary>
    /// Copied from the constructor argument without a range check, so the caller must pass a valid
    /// hour.
    /// </summary>
    public int time = time;
    public NotiType type = type;
}

/// <summary>
/// Names one calendar month by month and year; both values are stored as given and can be changed
/// later.
/// </summary>
public sealed class ScheduleNotificationProfile(int month, int year)
{
    public int month = month;
    public int year = year;
}
