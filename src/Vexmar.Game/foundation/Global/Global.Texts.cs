namespace Vexmar.Game;

// Durations and ordinals. Seconds are always rounded down, and a time that is up reads as zero.
public static partial class Global
{
    /// <summary>"01:02:05". The hours do not wrap at a day.</summary>
    public static string TimeFormattedString(float seconds)
    {
        var time = WholeSeconds(seconds);
        return $"{(long)time.TotalHours:00}:{time.Minutes:00}:{time.Seconds:00}";
    }

    /// <summary>"1d 02h 03m", or under a day "02h 03m 04s".</summary>
    public static string LargeTimeFormattedString(float seconds)
    {
        var time = WholeSeconds(seconds);
        var middle = $"{time.Hours:00}h {time.Minutes:00}m";
        return time.Days > 0 ? $"{time.Days}d {middle}" : $"{middle} {time.Seconds:00}s";
    }

    public static string GetCounterSuffix(int number) =>
        (number % 100, number % 10) switch
        {
            (11 or 12 or 13, _) => "th",
            (_, 1) => "st",
            (_, 2) => "nd",
            (_, 3) => "rd",
            _ => "th",
        };

    static TimeSpan WholeSeconds(float seconds) => TimeSpan.FromSeconds(Math.Max((int)seconds, 0));
}
