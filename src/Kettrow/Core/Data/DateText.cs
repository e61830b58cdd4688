using System.Globalization;

namespace Kettrow.Core;

/// <summary>
/// The one date-and-time text of the reward clocks. The form is fixed and free of "-", because the stored
/// online-reward value is "&lt;date text&gt;-&lt;gifts claimed&gt;" and is split at the first hyphen.
/// </summary>
public static class DateText
{
    public const string Format = "MM/dd/yyyy HH:mm:ss";

    public static string ToText(DateTime when) => when.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads a text written by <see cref="ToText"/> back as a local date and time.</summary>
    public static bool TryParse(string? text, out DateTime when)
    {
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out when))
        {
            when = DateTime.SpecifyKind(when, DateTimeKind.Local);
            return true;
        }

        return false;
    }

    /// <summary>The online-reward preference value: the date text, "-" and the number of gifts claimed that day.</summary>
    public static string OnlineRewardStamp(DateTime when, int giftsClaimed) =>
        ToText(when) + "-" + giftsClaimed.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Splits a stored online-reward value at its first "-". The date is null when that part does not read
    /// back; the count part is "" when there is no hyphen.
    /// </summary>
    public static void SplitOnlineRewardStamp(string text, out DateTime? when, out string count)
    {
        var hyphen = text.IndexOf('-', StringComparison.Ordinal);
        var datePart = hyphen < 0 ? text : text[..hyphen];
        count = hyphen < 0 ? "" : text[(hyphen + 1)..];
        when = TryParse(datePart, out var parsed) ? parsed : null;
    }

    /// <summary>A count of seconds as "mm:ss" below an hour, else "HH:mm:ss"; each part has at least two digits.</summary>
    public static string ClockText(int seconds)
    {
        var culture = CultureInfo.InvariantCulture;
        return seconds < 3600
            ? (seconds / 60).ToString("00", culture) + ":" + (seconds % 60).ToString("00", culture)
            : (seconds / 3600).ToString("00", culture) + ":" + (seconds % 3600 / 60).ToString("00", culture) + ":" + (seconds % 60).ToString("00", culture);
    }
}
