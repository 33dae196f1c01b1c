namespace Vexmar.Game;

/// <summary>Takes the picture that is shared: the world, without the screens in front of it.</summary>
public sealed class ShareScreenSet : Component
{
    const int BytesPerPixel = 4;

    /// <summary>Unset, the main camera.</summary>
    public Camera? cam;

    public static ShareScreenSet? Inst { get => field.Alive(); private set; }

    /// <summary>The largest square in the middle of the window.</summary>
    public PixelTexture TakeScreenShot()
    {
        var whole = App.Photograph(cam ?? Camera.Main);
        var side = Math.Min(whole.Width, whole.Height);
        var (square, left, top) = (new PixelTexture(side, side), (whole.Width - side) / 2, (whole.Height - side) / 2);
        var rowBytes = side * BytesPerPixel;
        for (var row = 0; row < side; row++)
            Array.Copy(whole.Pixels, ((top + row) * whole.Width + left) * BytesPerPixel, square.Pixels, row * rowBytes, rowBytes);
        return square;
    }

    protected override void OnCreate() => Inst = this;
}
