namespace Vexmar.Game;

public sealed class CameraDepthTextureControl : Component
{
    public DepthCapture depthTextureMode;

    protected override void OnEnable() => Object.Get<Camera>().DepthCapture = depthTextureMode;
}
