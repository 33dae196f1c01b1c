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

    /// <summary>"1d 02h 03m", or under a day "02h 03m 04s", with the units of the player's language.</summary>
    public static string LargeTimeFormattedString(float seconds)
    {
        var time = WholeSeconds(seconds);
        var middle = $"{Unit(LocIDs.Time_Hours, $"{time.Hours:00}")} {Unit(LocIDs.Time_Minutes, $"{time.Minutes:00}")}";
        return time.Days > 0
            ? $"{Unit(LocIDs.Time_Days, $"{time.Days}")} {middle}"
            : $"{middle} {Unit(LocIDs.Time_Seconds, $"{time.Seconds:00}")}";
    }

    // Before the texts are loaded the units are the English ones of the table.
    static string Unit(LocIDs unit, string amount) =>
        LocManager.HasInstance
            ? LocManager.Instance.GetWithSubstrings(unit, amount)
            : amount + unit switch
            {
                LocIDs.Time_Days => "d",
                LocIDs.Time_Hours => "h",
                LocIDs.Time_Minutes => "m",
                _ => "s",
            };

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
