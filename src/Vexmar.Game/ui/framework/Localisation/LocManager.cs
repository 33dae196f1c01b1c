/*
 * Looks up the game's texts by row number and language, and gives English where the chosen
 * language has no text or no font. Creation loads the font overrides and the string table; the
 * start then applies the saved language, with the device's own as the default. SetLanguage finds
 * out whether the language can be drawn, sets the number format and refreshes the labels in the
 * scene. The Get overloads all end in the one that takes an ID and a language, which gives an
 * empty string until the table is loaded.
 */
using Vantor;
using static Vantor.LocalisationOverrides;

namespace Vexmar.Game;

/// <summary>Every text of the game, in the player's language.</summary>
public sealed partial class LocManager : Manager.ManagerBase<LocManager>
{
    /// <summary>
    /// Font overrides and table cells are indexed by (int)language, so the enum's values must run
    /// from 0 without gaps.
    /// </summary>
    static readonly LocLanguages[] languages = Enum.GetValues<LocLanguages>();

    readonly FontOverrideScriptable?[] fontOverrides = new FontOverrideScriptable?[languages.Length];

    public enum FontStyles
    {
        Normal,
        Stroked,
        Underlined,
    }

    /// <summary>No screen can do without its texts, so this one is never absent.</summary>
    public static new LocManager Instance =>
        Manager.ManagerBase<LocManager>.Instance ?? throw new InvalidOperationException($"The scene has no {nameof(LocManager)}.");

    public LocLanguages currentLanguage { get; private set; } = LocLanguages.English;

    /// <summary>No font on this machine has the current language's script, so texts are given in English rather than as boxes.</summary>
    public bool LacksFont { get; private set; }

    public static LocLanguages GetInstalledLanguage() =>
        LocLanguagesInfo.SystemLangToLocLang.GetValueOrDefault(
            LocLanguagesInfo.LanguageTagOf(App.Host.Device.Locale), LocLanguages.English);

    public static bool IsLanguageRightToLeft(LocLanguages language) => LocLanguagesInfo.RightToLeftLanguages.Contains(language);

    public static FontOverrideScriptable? GetOverrideFont() => Instance.fontOverrides[(int)Instance.currentLanguage];

    public static string? GetLanguageOverrideFont() => GetOverrideFont()?.font;

    public static string? GetLanguageOverrideWorldTextFont() => GetOverrideFont()?.worldTextFont;

    /// <summary>Marks a text that has no key yet.</summary>
    public static string GetLater(string input) => input;

    /// <summary>Replaces "[0]", "[1]" and so on, in that order. A null entry removes its placeholder.</summary>
    public static string Substitute(string text, IReadOnlyList<string?>? substrings)
    {
        // A null list skips the loop. "[0] of [1]" with "3" and "5" gives "3 of 5". Each pass
        // searches the whole text again, so a "[1]" inside entry 0 is filled as well.
        for (var i = 0; i < substrings?.Count; i++)
            text = text.Replace($"[{i}]", substrings[i]);
        return text;
    }

    public override void Initialise()
    {
        // OnCreate comes here early, so a later call must not load everything again.
        if (HasInitialised)
            return;

        SetInstance();
        LoadFontOverrides();
        LoadTable(ReadTableFile());
        // Comes last, so that a missing table, which throws in ReadTableFile, does not leave the
        // manager marked as initialised.
        SetInitialised();
    }

    public override void Save() { }

    /// <summary>Arabic is not offered, so it gives English, as does a value that is no language.</summary>
    public void SetLanguage(LocLanguages language)
    {
        currentLanguage = language != LocLanguages.Arabic && Enum.IsDefined(language) ? language : LocLanguages.English;
        // The language is passed outright, because the shorter Get would still go by the LacksFont
        // of the previous language. A single missing glyph is enough to fall back to English.
        LacksFont = currentLanguage != LocLanguages.English
            && new TextBlock { Text = Get(LocIDs.Confirm_Yes, currentLanguage) }.MissingGlyphs > 0;
        // Set before the refresh, because the number labels are rewritten with this culture.
        Numbers.Culture = LocLanguagesInfo.CultureOf(LacksFont ? LocLanguages.English : currentLanguage);
        RefreshAllLocalizedText();
    }

    public void SaveLanguageSelection()
    {
        // Stores the chosen language even while LacksFont has the texts shown in English.
        SaveSystem.SetInt(Configuration.SelectedLanguagePrefsKey, (int)currentLanguage);
        SaveSystem.Save();
    }

    public void RefreshAllLocalizedText()
    {
        foreach (var label in Scene.FindAll<UILocLabelBase>())
            label.Refresh();
        foreach (var numbers in Scene.FindAll<NumberText>())
            numbers.Refresh();
    }

    public bool IsLanguageRightToLeft() => IsLanguageRightToLeft(currentLanguage);

    public bool IsValidCSVLineNo(int csvLineNo) => csvLineNo >= 1 && csvLineNo <= allText.Length;

    /// <summary>
    /// The result says only that the row exists: an untranslated text gives true with its English,
    /// a number out of range false with an empty string.
    /// </summary>
    public bool Get(int csvLineNo, out string output)
    {
        output = Get(csvLineNo);
        return IsValidCSVLineNo(csvLineNo);
    }

    public bool Get(LocIDs locId, out string output) => Get((int)locId, out output);

    public string Get(int csvLineNo) => Get((LocIDs)csvLineNo);

    public string Get(LocIDs locID) => Get(locID, LacksFont ? LocLanguages.English : currentLanguage);

    /// <summary>A text that nobody has translated yet is given in English.</summary>
    public string Get(LocIDs locID, LocLanguages language)
    {
        if (!IsValidCSVLineNo((int)locID))
            return "";

        // Row numbers start at 1 and the header is row 1, so ID 2 reads allText[1].
        var cells = allText[(int)locID - 1].strings;
        return cells[locLanguageCellIndexIds[(int)language]] is { Length: > 0 } translated ? translated : cells[EnglishCell];
    }

    /// <summary>
    /// Enum.Parse throws when the name is not one of LocIDs.
    /// </summary>
    public string Get(string locID) => Get(Enum.Parse<LocIDs>(locID));

    public string Get(string locID, LocLanguages language) => Get(Enum.Parse<LocIDs>(locID), language);

    public string Get(LocIDs locID, params string?[]? subStrings) => GetWithSubstrings(locID, subStrings);

    public string GetWithSubstrings(LocIDs locID, params string?[]? substrings) => Substitute(Get(locID), substrings);

    public string GetWithSubstrings(LocIDs locID, params LocIDs[] substrings) => Substitute(Get(locID), Array.ConvertAll(substrings, Get));

    // The splash shows its texts before the loader gets round to any manager.
    protected override void OnCreate() => Initialise();

    /// <summary>
    /// The device's language is only a default and is not stored here.
    /// </summary>
    protected override void OnStart() =>
        SetLanguage((LocLanguages)SaveSystem.GetInt(Configuration.SelectedLanguagePrefsKey, (int)GetInstalledLanguage()));

    void LoadFontOverrides()
    {
        var missing = "";
        foreach (var language in languages)
        {
            // A language without a file keeps a null slot, which the font getters pass on as null.
            // Only English may lack one without a warning.
            var path = $"fonts/{language}_FontOverride.yaml";
            if (Content.Exists(path))
                fontOverrides[(int)language] = Content.Load<FontOverrideScriptable>(path);
            else if (language != LocLanguages.English)
                missing += $", {language}";
        }

        if (missing != "")
            Debug.LogWarning($"No FontOverride found for {missing}");
    }
}
