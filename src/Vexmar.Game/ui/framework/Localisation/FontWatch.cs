namespace Vexmar.Game;

/// <summary>Tells the player what to install when their language has no font on this machine.</summary>
public sealed class FontWatch : Component
{
    LocLanguages lastSeen = LocLanguages.English;

    protected override void OnUpdate()
    {
        var texts = LocManager.Instance;
        if (texts.currentLanguage == lastSeen)
            return;

        lastSeen = texts.currentLanguage;
        if (texts.LacksFont)
        {
            string[] names = [$"{lastSeen}".Replace('_', ' '), LocManager.GetLanguageOverrideFont() ?? "Noto Sans"];
            PopupManager.ShowOrEnqueuePopup(
                new PopupInfo(PopupIDs.Default, LocIDs.None, LocIDs.Font_Missing, names) { popupImage = Icons.Language });
        }
    }
}
