namespace Vantor;

/// <summary>One authored pair of a list that stands in for a dictionary.</summary>
public class GenericMapping<TKey, TValue>(TKey key, TValue value) : GenericMappingBase
{
    public TKey key = key;
    public TValue value = value;

    public override string ToString() => $"{key} -> {value}";
}
