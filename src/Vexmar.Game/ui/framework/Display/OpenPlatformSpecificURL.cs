namespace Vexmar.Game;

/// <summary>Opens a link that depends on whose store the platform has.</summary>
public sealed class OpenPlatformSpecificURL : Component
{
    public string urlIOS = "", urlAndroid = "";

    public void OpenURL()
    {
        if (Uri.TryCreate(App.Host.Device.Platform == PlatformKind.IOS ? urlIOS : urlAndroid, UriKind.Absolute, out var address))
            App.Host.OpenLink(address);
    }
}
