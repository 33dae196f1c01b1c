using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexmar.Game;

/// <summary>What the save's texts share: records joined by "-", fields joined by ":", and a 0 for any number that cannot be read.</summary>
static partial class SaveText
{
    public static string Join<T>(IEnumerable<T> items, Func<T, string> record) => string.Join('-', items.Select(record));

    /// <summary>The fields of each record.</summary>
    public static IEnumerable<string[]> Split(string text) => text == "" ? [] : RecordEnd().Split(text).Select(record => record.Split(':'));

    public static int Number(string field) => int.TryParse(field, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>Null for a time that cannot be read, or that lies so near the calendar's end that nothing could be added to it.</summary>
    public static DateTime? Time(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) && time.Year < DateTime.MaxValue.Year ? time : null;

    /// <summary>The member of that name, else the first.</summary>
    public static T Member<T>(string field)
        where T : struct, Enum =>
        Enum.TryParse<T>(field, out var member) && Enum.IsDefined(member) ? member : default;

    // A "-" at the start of a field is a number's sign.
    [GeneratedRegex("(?<=[^:,-])-")]
    private static partial Regex RecordEnd();
}
