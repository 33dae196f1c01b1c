using System.Reflection;

namespace Vexmar.Game;

/// <summary>
/// Reads the attribute on an enumeration member, for per-member data kept beside the member itself; nothing reads one at present.
/// </summary>
public static class EnumAttributeExtensions
{
    public static T? GetAttributeOfType<T>(this Enum enumVal)
        where T : Attribute =>
        enumVal.GetType().GetField(enumVal.ToString())?.GetCustomAttributes<T>().FirstOrDefault();
}
