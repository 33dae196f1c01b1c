using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Small shared operations: here, picking from and looking into collections.</summary>
public static partial class HaldenUtils
{
    public static bool GetWeightedItem<T>(this IReadOnlyList<T>? items, Func<T, float> weight, [MaybeNullWhen(false)] out T selected) =>
        items.GetWeightedItem(weight, Rng.Value, out selected);

    /// <inheritdoc cref="GetWeightedIndex{T}(IReadOnlyList{T}, Func{T, float}, float, out int)"/>
    public static bool GetWeightedItem<T>(
        this IReadOnlyList<T>? items, Func<T, float> weight, float selection, [MaybeNullWhen(false)] out T selected)
    {
        var found = items.GetWeightedIndex(weight, selection, out var index);
        selected = found ? items![index] : default;
        return found;
    }

    public static bool GetWeightedIndex<T>(this IReadOnlyList<T>? items, Func<T, float> weight, out int index) =>
        items.GetWeightedIndex(weight, Rng.Value, out index);

    /// <summary>
    /// Lays the items along 0 to 1 by weight and picks the one under <paramref name="selection"/>. Each share excludes its upper end,
    /// so a selection of exactly 1 can miss.
    /// </summary>
    public static bool GetWeightedIndex<T>(this IReadOnlyList<T>? items, Func<T, float> weight, float selection, out int index)
    {
        items ??= [];
        selection = Maths.Clamp01(selection);
        var total = 0f;
        for (var i = 0; i < items.Count; i++)
            total += MathF.Abs(weight(items[i]));

        var scale = total < float.Epsilon ? 1 : 1 / total;
        var lower = 0f;
        for (index = 0; index < items.Count; index++)
        {
            var upper = lower + scale * weight(items[index]);
            if (selection >= lower && selection < upper)
                return true;
            lower = upper;
        }

        index = -1;
        return false;
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static TValue? GetOrDefault<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> table, TKey key, TValue? fallback = default) =>
        table.TryGetValue(key, out var value) ? value : fallback;
}
