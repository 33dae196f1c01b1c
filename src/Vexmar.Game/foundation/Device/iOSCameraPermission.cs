namespace Vexmar.Game;

/// <summary>
/// Asks for the camera on a platform that wants to be asked first. It is kept so that a caller's code reads the same on every
/// host.
/// </summary>
public static class iOSCameraPermission
{
    /// <summary>Only one platform wants to be asked, and no host runs on it.</summary>
    public static void VerifyPermission(string objectName, string callbackName) { }
}
