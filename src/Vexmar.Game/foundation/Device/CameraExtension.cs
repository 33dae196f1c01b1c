namespace Vexmar.Game;

/// <summary>
/// Finds the camera that draws the screens, for code that has only a camera at hand; nothing asks for it at present.
/// </summary>
public static class CameraExtension
{
    static Camera? uiCamera;

    public static Camera? GetUICamera(this Camera? camera)
    {
        uiCamera = uiCamera.Alive() ?? Scene.FindTagged(MasterManager.UICameraTag)?.Find<Camera>();
        if (uiCamera is null)
            Log.Warning("Camera tagged 'UICamera' does not exist, tag UI Camera correctly. Returning Main Camera instead.");
        return uiCamera ?? Camera.Main;
    }
}
