namespace Vexmar.Game;

/// <summary>Marks a text that holds one of the <see cref="PlayFabStatisticNames"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PlayFabStatisticAttribute : Attribute;
