namespace Vexmar.Game;

/// <summary>Tells the player when the device stops taking their progress: once, and again only after it has worked in between.</summary>
public sealed class SaveWatch : Component
{
    bool hasTold;

    public static void Tell() =>
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.Default, LocIDs.SaveFailed_Title, LocIDs.SaveFailed_Body) { popupImage = Icons.Warning },
            allowDuplicate: true);

    protected override void OnUpdate()
    {
        var cannotSave = App.Preferences.CannotSave || GameServices.Current.Secrets.CannotSave;
        if (cannotSave && !hasTold)
            Tell();
        hasTold = cannotSave;
    }
}
