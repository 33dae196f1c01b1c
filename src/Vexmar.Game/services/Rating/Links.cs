namespace Vexmar.Game;

public static class Links
{
    /// <summary>A desktop has no store application, so a store link leads to the web page that was set for it.</summary>
    public static void Open(Uri address)
    {
        if ((address.Scheme == "market" ? GameServices.Current.StoreAddress : address) is { } page)
            App.Host.OpenLink(page);
        else
            PopupManager.ShowOrEnqueuePopup(new PopupInfo(LocIDs.Links_NoStorePage) { popupImage = Icons.Heart }, allowDuplicate: true);
    }
}
