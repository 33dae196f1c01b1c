/*
 * Converts dates to and from one fixed text format, in the invariant culture so that device
 * settings cannot change it. Fractions of a second are lost, and unreadable text becomes DEFAULT.
 */
using System.Globalization;

namespace Vantor;

/// <summary>The date text of the save, always read as UTC.</summary>
public static class TimeUtils
{
    public const string DATE_TIME_FORMAT = "dd/MM/yyyy HH:mm:ss";

    public static readonly CultureInfo APPLIED_CULTURE = CultureInfo.InvariantCulture;
    public static readonly DateTime DEFAULT = DateTime.MinValue;

    public static DateTime Now => App.UtcNow;

    public static string SerialisedNow => SerialiseDateTime(Now);

    /// <summary>
    /// Writes the clock values as given, without converting, so pass UTC: the parser will take them
    /// as such.
    /// </summary>
    public static string SerialiseDateTime(DateTime dateTime) => dateTime.ToString(DATE_TIME_FORMAT, APPLIED_CULTURE);

    public static DateTime ParseDateTime(string? text) => TryParseDateTime(text, out var date) ? date : DEFAULT;

    /// <summary>
    /// The two styles together keep the hour as written and mark the result as UTC instead of
    /// shifting it to local time.
    /// </summary>
    public static bool TryParseDateTime(string? text, out DateTime date) =>
        DateTime.TryParseExact(
            text, DATE_TIME_FORMAT, APPLIED_CULTURE, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out date);
}
