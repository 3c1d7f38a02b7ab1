using System.Globalization;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

/// <summary>
/// The sign-in's times as the settings record keeps them: written to the tick, read back in any
/// common date-and-time form, so the packaged file's plain dates read as well.
/// </summary>
public static class SignDates
{
    private const string Written = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF";

    public static string Text(DateTime time) => time.ToString(Written, CultureInfo.InvariantCulture);

    /// <summary>The time in <paramref name="text"/>; blank means never, which reads too.</summary>
    public static bool TryRead(string? text, out DateTime time)
    {
        time = DateTime.MinValue;
        return string.IsNullOrWhiteSpace(text) || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }

    /// <summary>
    /// The time in <paramref name="text"/>; none means never. A text that is not a time is logged,
    /// read as never and replaced with that, so the day's reward is due rather than lost and the
    /// line is written once.
    /// </summary>
    public static DateTime Read(ref string? text, string field)
    {
        if (TryRead(text, out var time)) return time;
        Log.Warning($"settings: {field} \"{text}\" is not a date and time; read as never");
        text = Text(DateTime.MinValue);
        return DateTime.MinValue;
    }
}
