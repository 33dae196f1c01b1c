/*
 * Gathers independent helpers for layers, garbage collection, time strings, arrays and
 * dictionaries. They share no state, but several change what they are given: CountArrayFrequencies
 * and ShuffleArray reorder the caller's array, and MergeDictionaries fills the newer dictionary.
 * StringToTime reads the format that TimeToString writes by default.
 */
using System.Globalization;

namespace VNUtils;

public static class Other
{
    /// <summary>
    /// Largest unit first and zero-padded, so names sort by time; it has no colons, which Windows
    /// bars from file names. Times within one second give the same text.
    /// </summary>
    const string FileNameTime = "yyyy-MM-dd-HH-mm-ss";

    public static void SetLayerRecursively(
        SceneObject a_obj, int a_layer, bool a_includeSelf = true, params IEnumerable<SceneObject> a_ignoredItems)
    {
        if (a_includeSelf)
            a_obj.Layer = a_layer;
        // Skip(1) drops a_obj itself, already handled above. Ignoring an object does not shield
        // its descendants, which must be listed too.
        foreach (var each in a_obj.SelfAndDescendants().Skip(1).Except(a_ignoredItems))
            each.Layer = a_layer;
    }

    public static void GCClear()
    {
        // Each pass is a blocking collection of all generations, so call this where a pause does
        // no harm.
        for (var pass = 0; pass < Consts.magicGCCallsAmount; pass++)
            GC.Collect();
    }

    /// <summary>The two largest units below a day that matter: "02h 05m", "05m 07s" or "07s".</summary>
    public static string TimeToDynamicString(TimeSpan _timeSpan) =>
        _timeSpan.ToString(_timeSpan.Hours > 0 ? @"hh\h\ mm\m" : _timeSpan.Minutes > 0 ? @"mm\m\ ss\s" : @"ss\s");

    public static string TimeToString(DateTime input, string _format = FileNameTime) => input.ToString(_format);

    public static DateTime StringToTime(string input) =>
        input == "" ? App.LocalNow : DateTime.ParseExact(input, FileNameTime, CultureInfo.InvariantCulture);

    /// <summary>
    /// Converts values and does not merely cast: 2.7 becomes the int 3. An element that cannot be
    /// converted throws.
    /// </summary>
    public static TTarget[] ArrayCast<TTarget, TSource>(TSource[] a_array) =>
        Array.ConvertAll(a_array, element => (TTarget)Convert.ChangeType(element, typeof(TTarget))!);

    public static bool ArrayContains<T>(T[] a_array, T a_element) => a_array.Contains(a_element);

    public static bool ArrayContains<T>(T[] a_array, T a_element, out int a_index) => (a_index = Array.IndexOf(a_array, a_element)) >= 0;

    /// <summary>
    /// Order counts: [1, 2] and [2, 1] differ.
    /// </summary>
    public static bool ArrayValueComparison<T>(T[] a_array, T[] a_otherArray) => a_array.SequenceEqual(a_otherArray);

    /// <summary>Sorts the array as it counts.</summary>
    public static void CountArrayFrequencies<T>(T[] _array, IDictionary<T, int> _outValues)
        where T : notnull
    {
        Array.Sort(_array);
        // Add throws on a key already present, so _outValues must not yet hold any of these
        // values.
        foreach (var frequency in _array.CountBy(value => value))
            _outValues.Add(frequency);
    }

    /// <summary>Gives <paramref name="a_newer"/> the entries it lacks, and returns it.</summary>
    public static Dictionary<TKey, TValue> MergeDictionaries<TKey, TValue>(
        Dictionary<TKey, TValue> a_older, Dictionary<TKey, TValue> a_newer)
        where TKey : notnull
    {
        // On a shared key the newer value stays: {a:1, b:2} merged into {b:3} gives b:3 and a:1.
        foreach (var (key, value) in a_older)
            a_newer.TryAdd(key, value);
        return a_newer;
    }

    public static void ShuffleArray<T>(T[] a_array)
    {
        for (var i = 0; i < a_array.Length; i++)
        {
            // Draws only from i onwards, so places already filled stay put; drawing from the whole
            // array each time would favour some orders.
            var j = Rng.Range(i, a_array.Length);
            (a_array[i], a_array[j]) = (a_array[j], a_array[i]);
        }
    }
}
