namespace Vexmar.Game;

/// <summary>Tells a content editor to leave a field to its owner's own page.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HandledInCustomInspector : Attribute;
