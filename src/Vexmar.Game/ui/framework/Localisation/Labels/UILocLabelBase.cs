using Vantor;

namespace Vexmar.Game;

/// <summary>Shows one row of the string table, and shows it afresh whenever it is enabled or the language changes.</summary>
public abstract class UILocLabelBase : WidgetComponent
{
    /// <summary>False for a label that never takes a text from the table.</summary>
    public bool isTranslated = true;

    public int csvLineNo = 1;
    public string?[]? substituteStrings;

    // The values that the substitutions were written from, if they were given as values: they are written again at every refresh,
    // so that a number reads as the language on screen writes it.
    object?[]? substituteValues;

    /// <summary><see cref="csvLineNo"/> as a key. Setting it does not refresh, which suits a label that is still being built.</summary>
    public LocIDs Key { get => (LocIDs)csvLineNo; set => csvLineNo = (int)value; }

    public string directText { get; private set; } = "";

    public bool isSetDirectly { get; private set; }

    public virtual Colour TextColour { get; set; } = Colour.White;

    /// <summary>Values for the placeholders, for a label that is still being built.</summary>
    public object?[]? SubstituteValues
    {
        init => (substituteValues, substituteStrings) = (value, ConvertParamsToSubstrings(value));
    }

    protected abstract bool IsTextInitialised { get; }

    /// <summary>Shown for an empty cell.</summary>
    protected virtual string DefaultText => "MISSING!";

    public static string?[]? ConvertParamsToSubstrings(params object?[]? values) =>
        values is null or [] ? null : Array.ConvertAll(values, TextOf);

    /// <summary>Shows another row. The substitutions stay as they were.</summary>
    public void SetCSVLineNo(int row)
    {
        csvLineNo = row;
        isSetDirectly = false;
        Refresh();
    }

    public void SetCSVLineNo(int row, params object?[]? values)
    {
        (substituteValues, substituteStrings) = (values, ConvertParamsToSubstrings(values));
        SetCSVLineNo(row);
    }

    public void SetCSVLineNo(LocIDs key) => SetCSVLineNo((int)key);

    public void SetCSVLineNo(LocIDs key, params object?[]? values) => SetCSVLineNo((int)key, values);

    public void SetNewLocID(LocIDs key) => SetCSVLineNo(key);

    public void SetNewLocID(LocIDs key, params object?[]? values) => SetCSVLineNo(key, values);

    public void SetSubstituteStrings(string?[]? texts, bool refresh)
    {
        (substituteValues, substituteStrings) = (null, texts);
        if (refresh)
            Refresh();
    }

    public void SetSubstituteStrings(params object?[]? values)
    {
        (substituteValues, substituteStrings) = (values, ConvertParamsToSubstrings(values));
        Refresh();
    }

    /// <summary>The entries become texts now, and a later change of language leaves those as they are.</summary>
    public void SetSubstituteStrings(params SubstitutionEntry[] entries) =>
        SetSubstituteStrings(Array.ConvertAll(entries, entry => entry.Resolve()), refresh: true);

    /// <summary>Shows a literal text until a key is set again.</summary>
    public void SetTextDirectly(string text)
    {
        (directText, isSetDirectly) = (text, true);
        FindElement();
        SetTextContent(text, isRightToLeftLanguage: false);
    }

    public virtual void Refresh()
    {
        if (isSetDirectly || !isTranslated)
            return;

        FindElement();
        if (Key == LocIDs.None)
        {
            SetTextContent("", isRightToLeftLanguage: false);
        }
        else if (LocManager.Instance.Get(csvLineNo, out var text))
        {
            OverrideFont(LocManager.GetOverrideFont());
            if (substituteValues is not null)
                substituteStrings = ConvertParamsToSubstrings(substituteValues);
            text = LocManager.Substitute(text == "" ? DefaultText : text, substituteStrings);
            SetTextContent(text, LocManager.Instance.IsLanguageRightToLeft());
        }
        else
        {
            LocalisationOverrides.Debug.LogError(
                $"{Name}: You are trying to use CSV Line No {csvLineNo}. However, this Line No does not exist", this);
        }
    }

    protected override void OnCreate() => FindElement();

    protected override void OnEnable() => Refresh();

    protected override void OnStart() => Refresh();

    protected abstract void Init();

    protected abstract void SetTextContent(string text, bool isRightToLeftLanguage);

    protected virtual void OverrideFont(FontOverrideScriptable? fontOverride) { }

    static string? TextOf(object? value)
    {
        try
        {
            return Numbers.TextOf(value);
        }
        catch (Exception)
        {
            return "Error";
        }
    }

    void FindElement()
    {
        if (!IsTextInitialised)
            Init();
    }
}
