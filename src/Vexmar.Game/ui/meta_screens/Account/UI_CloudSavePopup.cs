using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The question of a <see cref="CloudSaveChoice"/>.</summary>
public sealed class UI_CloudSavePopup() : PopupScript(PopupIDs.CloudSave)
{
    protected override IWidget Layout() =>
        DialogFrame(RequestTitle(), close: null,
            RequestBody().FontSize(48),
            Row(
                Option(Icons.Cloud, LocIDs.SignIn_UseCloudData, Tone.Go),
                Option(Icons.Home, LocIDs.SignIn_UseCacheData, Tone.Neutral)).Gap(Space).FillWidth());

    // Either answer gives up one of the two saves, so Escape gives neither.
    protected override void OnBack() { }

    Image Option(Sprite icon, LocIDs name, Tone tone) =>
        Inset(Column(Icon(icon, 210).Bobbing(6, 2.4f).Margin(0, 16), Choice(name, tone).FillWidth()).Gap(12).Fill()).Grow();
}
