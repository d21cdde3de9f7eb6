using System.Globalization;
using System.Numerics;

namespace Game.Framework;

public static partial class FrameWorkUtility
{
    private static readonly DateTime unixEpoch = new(1970, 1, 1, 0, 0, 0);

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to the value, without a time-zone conversion.</summary>
    public static long DateTimeToUnix(DateTime value) => (long)(value - unixEpoch).TotalSeconds;

    /// <summary>The moment <paramref name="seconds"/> after 1970-01-01 00:00:00 UTC, in local time.</summary>
    public static DateTime UnixTimeToDateTime(long seconds)
        => new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(seconds).ToLocalTime();

    /// <summary>Whole days between the two calendar dates (times of day dropped).</summary>
    public static TimeSpan GetTimeSpan(DateTime to, DateTime from) => to.Date - from.Date;

    /// <summary>
    /// A short form of a count: plain up to 10,000 in size, then whole thousands with group commas,
    /// whole millions with "M", whole billions with "B" (always truncated toward zero).
    /// </summary>
    public static string ToString(long value)
    {
        var c = CultureInfo.InvariantCulture;
        var size = Math.Abs(value);
        if (size <= 10_000) return value.ToString(c);
        if (size <= 999_999) return (value / 1_000 * 1_000).ToString("0,,#00", c);
        if (size <= 999_999_999) return (value / 1_000_000 * 1_000_000).ToString("0,,.#M", c);
        return (value / 1_000_000_000 * 1_000_000_000).ToString("0,,,.#B", c);
    }

    /// <summary>The value as a percentage with <paramref name="digit"/> decimals and no spaces (0.256, 1 gives 25.6%).</summary>
    public static string ToPercent(float num, int digit)
        => num.ToString("P" + digit.ToString(CultureInfo.InvariantCulture), CultureInfo.CurrentCulture).Replace(" ", "");

    /// <summary>Base-2 digits, padded on the left with '0' up to <paramref name="length"/> and never cut.</summary>
    public static string IntToBinaryString(int value, int length) => Convert.ToString(value, 2).PadLeft(length, '0');

    public static string LogVector2(Vector2 v)
        => v.X.ToString(CultureInfo.CurrentCulture) + "  " + v.Y.ToString(CultureInfo.CurrentCulture);

    /// <summary>The member of <typeparamref name="T"/> the text names, ignoring case.</summary>
    /// <exception cref="ArgumentException">The text names no member.</exception>
    public static T ParseEnum<T>(string value) where T : struct, Enum => Enum.Parse<T>(value, true);

    /// <exception cref="ArgumentException">The text names no member.</exception>
    public static T ToEnum<T>(this string value) where T : struct, Enum => ParseEnum<T>(value);
}
