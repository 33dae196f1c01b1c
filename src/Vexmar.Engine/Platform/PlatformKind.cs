/*
 * The operating system family in DeviceInfo, which HeadlessHost sets to Linux by default.
 */
namespace Vexmar.Engine;

public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}
