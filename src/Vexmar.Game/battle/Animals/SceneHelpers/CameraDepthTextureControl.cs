namespace Vexmar.Game;

/// <summary>Sets what depth its camera captures, for scenery whose effects read it; no scene places one at present.</summary>
public sealed class CameraDepthTextureControl : Component
{
    public DepthCapture depthTextureMode;

    protected override void OnEnable() => Object.Get<Camera>().DepthCapture = depthTextureMode;
}
