/*
 * Looks weights up in a dictionary and calls the calculator only for items not yet in it. The
 * constructor and CalculateItemWeights fill it ahead of use by way of GetItemWeight.
 */
namespace Vantor;

/// <summary>Remembers the weights that a calculator worked out. One that it failed at is asked for again.</summary>
public sealed class WeightCache<T>
    where T : notnull
{
    readonly Dictionary<T, float> cachedWeights = [];
    WeightCalculationDel? calculatorCallback;

    public WeightCache(WeightCalculationDel? _calculator = null, params IEnumerable<T> _items)
    {
        calculatorCallback = _calculator;
        CalculateItemWeights(_items);
    }

    public delegate bool WeightCalculationDel(T item, out float weight);

    public float GetItemWeight(T _item)
    {
        // A miss sets weight to 0, which is the answer when there is no calculator; a failed
        // calculation returns whatever it left in weight.
        if (!cachedWeights.TryGetValue(_item, out var weight) && calculatorCallback?.Invoke(_item, out weight) == true)
            cachedWeights[_item] = weight;
        return weight;
    }

    public void CalculateItemWeights(IEnumerable<T> _items)
    {
        foreach (var item in _items)
            GetItemWeight(item);
    }

    /// <summary>
    /// Weights already cached stay as they are; call Clear to have the new calculator applied to
    /// them.
    /// </summary>
    public void SetCalculatorCallback(WeightCalculationDel? _calculator) => calculatorCallback = _calculator;

    public void Clear() => cachedWeights.Clear();

    public bool RemoveEntry(T _item) => cachedWeights.Remove(_item);
}
