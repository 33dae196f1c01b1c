namespace Vantor;

public static class GenericMappingUtility
{
    /// <summary>The value of the first mapping with this key.</summary>
    public static TValue? Get<TKey, TValue>(
        this IEnumerable<GenericMapping<TKey, TValue>?>? _mappings, TKey _key, TValue? _default = default) =>
        _mappings?.FirstOrDefault(mapping => mapping is not null && Equals(mapping.key, _key)) is { } found ? found.value : _default;

    /// <summary>Of mappings with the same key, the last one wins.</summary>
    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(this IEnumerable<GenericMapping<TKey, TValue>?>? _mappings)
        where TKey : notnull
    {
        var table = new Dictionary<TKey, TValue>();
        foreach (var (index, mapping) in (_mappings ?? []).Index())
        {
            if (mapping is { key: not null })
                table[mapping.key] = mapping.value;
            else if (mapping is not null)
                Log.Warning(_mappings is IList
                    ? $"Invalid key value at index {index} in generic mapping. Can't have null key value in dictionary"
                    : "Invalid key value in generic mapping. Can't have null key value in dictionary");
        }

        return table;
    }

    /// <summary>Hides the objects of every other key, then shows those of the chosen one. False when it has no mapping.</summary>
    public static bool SetActiveToggle<TKey>(this IEnumerable<ToggleMapping<TKey>?>? _mappings, TKey _toActivate)
    {
        ToggleMapping<TKey>? chosen = null;
        foreach (var mapping in _mappings ?? [])
        {
            if (mapping is not null && Equals(mapping.key, _toActivate))
                chosen = mapping;
            else
                mapping?.value.SetActive(false);
        }

        chosen?.value.SetActive(true);
        return chosen is not null;
    }
}
