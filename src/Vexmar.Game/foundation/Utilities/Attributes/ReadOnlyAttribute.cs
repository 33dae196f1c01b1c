namespace Vexmar.Game;

/// <summary>Tells a content editor to show a field without letting it be changed.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;
