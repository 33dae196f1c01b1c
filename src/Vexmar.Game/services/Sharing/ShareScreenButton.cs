/*
 * Takes a picture of the field, writes it to the data folder and passes it to ShareSheet with a
 * line of text. ShareScreenshot fills in the path and the text, then calls CaptureAndShare, which
 * does the work and reports success to analytics. PermissionCallback goes the same way but reuses
 * those two fields, so it relies on ShareScreenshot having run before it.
 */
namespace Vexmar.Game;

/// <summary>Shares a picture of the field, with a few words and the way to the game.</summary>
public sealed class ShareScreenButton : WidgetComponent
{
    public LocIDs screenshotText = LocIDs.Share_Text;
    public string screenshotName = "screenshot.png";

    string screenShotPath = "", text = "";

    public static ShareScreenButton Create()
    {
        // The component is made before its button because the button's action is one of its
        // methods; it is then attached to the finished widget.
        var sharer = new ShareScreenButton();
        return Theme.IconButton(Icons.Share, Tone.Neutral, sharer.ShareScreenshot).Named("Share").Widget.Add(sharer);
    }

    public void ShareScreenshot()
    {
        screenShotPath = Path.Combine(App.Host.DataFolder, screenshotName);
        // Without a store address the text would end in a space, which TrimEnd removes.
        text = $"{LocManager.Instance.Get(screenshotText)} {GameServices.Current.StoreAddress?.AbsoluteUri}".TrimEnd();
        CaptureAndShare();
    }

    public void PermissionCallback(string permissionWasGranted)
    {
        Log.Info($"Callback.permissionWasGranted = {permissionWasGranted}");
        if (permissionWasGranted == "true")
            CaptureAndShare();
        else
            Report("ShareButton_Pressed_Permission_Fail");
    }

    static void Report(string what) => GameServices.Current.Analytics.Record(AnalyticsChannel.Platform, new AnalyticsEvent(what));

    void CaptureAndShare()
    {
        try
        {
            Directory.CreateDirectory(App.Host.DataFolder);
            // The file is complete before ShareSheet.Open is called, since that copies and reads
            // it from disk.
            File.WriteAllBytes(screenShotPath, Png.Encode(ShareScreenSet.Inst!.TakeScreenShot()));
            ShareSheet.Open(text, screenShotPath);
            Report("ShareButton_Pressed_Success");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Logger.DebugLogWarning(this, $"Could not save the picture: {problem.Message}");
            PopupManager.ShowOrEnqueuePopup(new PopupInfo(LocIDs.Share_Failed) { popupImage = Icons.Warning });
        }
    }
}
