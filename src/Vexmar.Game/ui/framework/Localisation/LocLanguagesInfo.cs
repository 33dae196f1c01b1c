using System.Globalization;
using Vexmar.Game;

namespace Vantor;

public static class LocLanguagesInfo
{
    public static IReadOnlyList<LocLanguages> RightToLeftLanguages { get; } = [LocLanguages.Arabic];

    /// <summary>By language tag. These are also the languages a player can choose.</summary>
    public static IReadOnlyDictionary<string, LocLanguages> SystemLangToLocLang { get; } = new Dictionary<string, LocLanguages>
    {
        ["pt"] = LocLanguages.Brazilian_Portuguese,
        ["zh-Hans"] = LocLanguages.Chinese_Simplified,
        ["zh-Hant"] = LocLanguages.Chinese_Traditional,
        ["en"] = LocLanguages.English,
        ["fr"] = LocLanguages.French,
        ["de"] = LocLanguages.German,
        ["it"] = LocLanguages.Italian,
        ["ja"] = LocLanguages.Japanese,
        ["ko"] = LocLanguages.Korean,
        ["ru"] = LocLanguages.Russian,
        ["es"] = LocLanguages.Spanish,
        ["th"] = LocLanguages.Thai,
    };

    /// <summary>The culture whose rules write numbers in a language: Brazil's for its Portuguese, and English for one not on offer.</summary>
    public static CultureInfo CultureOf(LocLanguages language) =>
        language == LocLanguages.Brazilian_Portuguese
            ? CultureInfo.GetCultureInfo("pt-BR")
            : CultureInfo.GetCultureInfo(SystemLangToLocLang.FirstOrDefault(each => each.Value == language).Key ?? "en");

    /// <summary>The language of a locale such as "pt-BR". Chinese needs its script, which a desktop often implies by the region.</summary>
    public static string LanguageTagOf(string locale) =>
        locale.ToLowerInvariant().Split('-', '_', '.') switch
        {
            ["zh", "hans" or "cn" or "sg", ..] => "zh-Hans",
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => "zh-Hant",
            var parts => parts[0],
        };
}
