using System.Globalization;
using Salvo.Platform.Logging;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Device;

/// <summary>
/// When the game first ran here, the desktop's stand-in for an app's install time: milliseconds
/// since 1970-01-01 00:00 on the local wall clock, recorded once in the preferences the first time
/// it is asked for. Being local, adding it to 1970-01-01 without a time-zone conversion gives back
/// the local time it was taken. Main thread only, as the preferences are.
/// </summary>
public sealed class FirstRunTime
{
    public const string PreferenceKey = "first_run_time";
    private static readonly DateTime Epoch = new(1970, 1, 1);
    // Beyond this the time could not be added to 1970-01-01 as a date.
    private static readonly long Latest = (long)(DateTime.MaxValue - Epoch).TotalMilliseconds;

    private readonly KeyValueStore preferences;
    private readonly IClock clock;
    private readonly Logger logger;

    public FirstRunTime(KeyValueStore preferences, IClock clock, Logger logger)
    {
        this.preferences = preferences;
        this.clock = clock;
        this.logger = logger;
    }

    public long MillisecondsSince1970
    {
        get
        {
            if (preferences.HasKey(PreferenceKey))
            {
                string stored = preferences.GetString(PreferenceKey);
                if (long.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out long recorded) && recorded <= Latest) return recorded;
                logger.Error($"The stored first-run time '{stored}' is not a number of milliseconds since 1970; the first run counts from now");
            }
            var now = clock.Now;
            Record(preferences, now);
            return MillisecondsOf(now);
        }
    }

    /// <summary>Records <paramref name="firstRun"/>, a local wall time, as the first run, in the stored form.</summary>
    public static void Record(KeyValueStore preferences, DateTime firstRun) =>
        preferences.SetString(PreferenceKey, MillisecondsOf(firstRun).ToString(CultureInfo.InvariantCulture));

    private static long MillisecondsOf(DateTime time) => (long)(time - Epoch).TotalMilliseconds;
}
