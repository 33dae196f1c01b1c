/*
 * Finishes a share by keeping the picture, putting the text on the clipboard and opening a popup
 * that names the saved file. Open copies the picture only when a pictures folder is set; otherwise
 * the popup points to the file it was given. Preview paints the kept image as a rounded square for
 * that popup.
 */
using SkiaSharp;

namespace Vexmar.Game;

/// <summary>Sharing, on a desktop: the picture goes among the player's pictures, the words on the clipboard, and a popup says so.</summary>
public static class ShareSheet
{
    const float PreviewSide = 400, PreviewCorner = 36;

    public static void Open(string text, string pictureFile)
    {
        var kept = pictureFile;
        if (GameServices.Current.PicturesFolder is { } folder)
        {
            Directory.CreateDirectory(folder);
            // The name is exact to the second, so a second share within the same second overwrites
            // the first.
            kept = Path.Combine(folder, $"{VexmarGame.Title}-{App.LocalNow:yyyyMMdd-HHmmss}.png");
            File.Copy(pictureFile, kept, overwrite: true);
        }

        App.Host.Clipboard = text;
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.Default, LocIDs.Share_Saved_Title, LocIDs.Share_Saved_Body, [RichText.Escape(kept)])
            {
                popupImage = Preview(File.ReadAllBytes(kept)),
            });
    }

    static Sprite Preview(byte[] png) =>
        Sprite.Painted(new Vector2(PreviewSide), canvas =>
        {
            using var picture = SKImage.FromEncodedData(png);
            using var frame = new SKRoundRect(SKRect.Create(PreviewSide, PreviewSide), PreviewCorner);
            // The clip must be set before the image is drawn, or its corners would stay square.
            canvas.ClipRoundRect(frame, antialias: true);
            canvas.DrawImage(picture, frame.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        });
}
