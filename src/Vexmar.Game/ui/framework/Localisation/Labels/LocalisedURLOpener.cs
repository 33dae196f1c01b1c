/*
 * Keeps the address from the string table's row for the current language and hands it to the host
 * on OpenURL; an empty cell yields fallbackUrlToOpen.
 */
using Vexmar.Game;

namespace Vantor;

/// <summary>A web address that differs by language, for a control to open.</summary>
public sealed class LocalisedURLOpener : UILocLabelBase
{
    public string fallbackUrlToOpen = "";

    public string urlToOpen { get; private set; } = "";

    /// <summary>
    /// There is no label to find, so true keeps the base class from calling Init.
    /// </summary>
    protected override bool IsTextInitialised => true;

    protected override string DefaultText => fallbackUrlToOpen;

    public void OpenURL()
    {
        // Relative addresses and other schemes are logged and not opened.
        if (Uri.TryCreate(urlToOpen, UriKind.Absolute, out var address) && address.Scheme is "https" or "http")
            App.Host.OpenLink(address);
        else
            LocalisationOverrides.Debug.LogError($"{Name}: '{urlToOpen}' is not a web address.", this);
    }

    protected override void Init() { }

    protected override void SetTextContent(string text, bool isRightToLeftLanguage) => urlToOpen = text;
}
