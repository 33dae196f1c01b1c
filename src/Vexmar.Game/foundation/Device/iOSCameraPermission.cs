namespace Vexmar.Game;

public static class iOSCameraPermission
{
    /// <summary>Only one platform wants to be asked, and no host runs on it.</summary>
    public static void VerifyPermission(string objectName, string callbackName) { }
}
