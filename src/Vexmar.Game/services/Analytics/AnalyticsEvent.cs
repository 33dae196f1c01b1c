namespace Vexmar.Game;

/// <summary>Something that happened, with its parameters in the order they were added.</summary>
public sealed class AnalyticsEvent(string name, IEnumerable<KeyValuePair<string, object>>? parameters = null)
{
    public string Name { get; } = name;

    public OrderedDictionary<string, object?> Parameters { get; } =
        new((parameters ?? []).Select(each => KeyValuePair.Create(each.Key, (object?)each.Value)));

    public AnalyticsEvent With(string parameter, object? value)
    {
        Parameters[parameter] = value;
        return this;
    }
}
