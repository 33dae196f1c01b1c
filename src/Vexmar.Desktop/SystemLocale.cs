using System.Globalization;

namespace Vexmar.Desktop;

public static class SystemLocale
{
    /// <summary>
    /// In the order that a Unix desktop gives them weight. The runtime knows only some, and takes an empty one for an answer.
    /// </summary>
    static readonly string[] variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The user's language and region, such as "pt-BR".</summary>
    public static string Read(Func<string, string?> variable) =>
        variables.Select(name => variable(name)?.Split(':', '.', '@')[0]).FirstOrDefault(locale => !string.IsNullOrEmpty(locale))
            is { } named and not ("C" or "POSIX")
            ? named.Replace('_', '-')
            : CultureInfo.CurrentUICulture.Name;
}
