using System.Reflection;

namespace Vexmar.Game;

public static class EnumAttributeExtensions
{
    public static T? GetAttributeOfType<T>(this Enum enumVal)
        where T : Attribute =>
        enumVal.GetType().GetField(enumVal.ToString())?.GetCustomAttributes<T>().FirstOrDefault();
}
