namespace Vexmar.Game;

/// <summary>Tells a content editor that a number is a unit id.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class UnitIDAttribute : Attribute;
