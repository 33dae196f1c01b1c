/*
 * Builds its news pages together with the popup and, each time it opens, activates the page whose
 * position matches a remote number.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The news after an update: the one page that the remote settings name.</summary>
public sealed class UI_PopupWhatsNew() : PopupScript(PopupIDs.WhatsNew)
{
    /// <summary>
    /// A page's position is its version number, counted from 0, so inserting or reordering pages
    /// changes which news a given setting shows.
    /// </summary>
    public readonly Widget[] whatsNewVersions =
    [
        News((Icons.Arena, LocIDs.WhatsNew_PVP), (Icons.Wheel, LocIDs.WhatsNew_SpinWheel)),
        News((Icons.Flag, LocIDs.WhatsNew_Levels), (Icons.Broom, LocIDs.WhatsNew_BugFix)),
        News((Icons.Gift, LocIDs.WhatsNew_Christmas2020), (Icons.Flag, LocIDs.WhatsNew_Levels)),
    ];

    public void OnPopupEnabled()
    {
        // Settings 0 to 2 each match one page; with another value, such as 3, no page is active
        // and the popup has just its title and buttons.
        foreach (var (version, page) in whatsNewVersions.Index())
            page.Active = version == RemoteSettingsManager.GetInt("WhatsNewVersion");
    }

    protected override void OnOpening() => OnPopupEnabled();

    protected override IWidget Layout() =>
        DialogFrame(Title(LocIDs.WhatsNew_Title), Close, Box(whatsNewVersions).FillWidth(), Choice(LocIDs.Confirm_Ok, Tone.Go).Width(400));

    static Widget News(params (Sprite Icon, LocIDs Text)[] items) =>
        Column(items.Select(item => Fact(item.Icon, Body(item.Text), side: 150))).Gap(10).FillWidth();
}
