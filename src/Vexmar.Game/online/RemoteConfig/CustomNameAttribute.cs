namespace Vexmar.Game;

/// <summary>Gives a <see cref="RemoteParameter"/> a remote key other than its name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CustomNameAttribute(string customName) : Attribute
{
    public string CustomName { get; } = customName;
}
