namespace Vexmar.Game;

/// <summary>A designer's capture key, Shift and S. In the released game it switches itself off before any key can reach it.</summary>
public sealed class Screenshot : Component
{
    public Key key = Key.S, modifier = Key.Shift;
    public int sizeMultiplier = 1;

    protected override void OnEnable() => Enabled = false;

    protected override void OnUpdate()
    {
        if (!Keyboard.IsDown(modifier) || !Keyboard.WasPressed(key))
            return;

        var path = Path.Combine(App.Host.DataFolder, $"Screenshot_{App.LocalNow:yyyyMMdd_HHmmss}.png");
        Log.Info($"Screenshot saving to: {path}");
        File.WriteAllBytes(path, Png.Encode(App.Host.CaptureScreen()));
    }
}
