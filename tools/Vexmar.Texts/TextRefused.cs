namespace Vexmar.Texts;

/// <summary>An entry that cannot be added as it is written; its message says why.</summary>
public sealed class TextRefused(string message) : Exception(message);
