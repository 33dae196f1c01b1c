using static System.Environment;

namespace Vexmar.Desktop;

/// <summary>The game's places among the user's files: XDG's, or their equivalents on Windows and macOS.</summary>
static class UserFolders
{
    public static string Data => Within(SpecialFolder.LocalApplicationData);

    public static string Config => Within(SpecialFolder.ApplicationData);

    public static string? Pictures =>
        GetFolderPath(SpecialFolder.MyPictures, SpecialFolderOption.DoNotVerify) is not "" and var folder ? folder : null;

    static string Within(SpecialFolder folder) => Path.Combine(GetFolderPath(folder, SpecialFolderOption.DoNotVerify), "vexmar");
}
