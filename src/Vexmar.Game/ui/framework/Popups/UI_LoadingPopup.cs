using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Keeps the player waiting, with no way to dismiss it: whoever asked for it closes it.</summary>
public sealed class UI_LoadingPopup() : PopupScript(PopupIDs.PassiveLoading)
{
    protected override IWidget Layout() =>
        Panel(Column(Spinner(220), RequestTitle().FontSize(58)).Gap(36)).MinSize(560, 460).MaxSize(860).Padding(64);

    protected override void OnBack() { }
}
