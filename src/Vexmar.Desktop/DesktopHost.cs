/*
 * Serves the engine's requests for a screen, clock, clipboard, storage and links from the window
 * and the operating system. Present stores each frame in lastFrame before showing it, and
 * CaptureScreen hands that same list back to the window, so a capture needs an earlier Present.
 * Render captures a list of the caller's without touching lastFrame.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vexmar.Desktop;

/// <summary>The game in a real window, on the real clock.</summary>
sealed class DesktopHost(GameWindow window, string dataFolder, PreferenceStorage preferences) : IHost
{
    DrawList? lastFrame;

    public TimeProvider Clock => TimeProvider.System;

    /// <summary>
    /// Drawn once when the host is built, so every read gives the same number.
    /// </summary>
    public int Seed { get; } = Random.Shared.Next();

    // Read before the engine makes the process's culture invariant.
    public DeviceInfo Device { get; } = new(
        OperatingSystem.IsWindows() ? PlatformKind.Windows : OperatingSystem.IsMacOS() ? PlatformKind.MacOS : PlatformKind.Linux,
        RuntimeInformation.OSDescription,
        $"Desktop {RuntimeInformation.OSArchitecture}",
        SystemLocale.Read(Environment.GetEnvironmentVariable),
        window.Dpi,
        Environment.ProcessorCount);

    public Vector2 ScreenSize => window.Size;

    public string DataFolder => dataFolder;

    public PreferenceStorage Preferences => preferences;

    public string Clipboard
    {
        get => window.Clipboard;
        set => window.Clipboard = value;
    }

    public bool Draws => true;

    public void Present(DrawList frame) => window.Show(lastFrame = frame);

    public PixelTexture CaptureScreen() => window.Capture(lastFrame ?? throw new InvalidOperationException("No frame has been shown yet."));

    public PixelTexture Render(DrawList frame) => window.Capture(frame);

    public void OpenLink(Uri address)
    {
        // Links can come from the backend, and the system's opener would just as readily run a local file.
        if (address is not { IsAbsoluteUri: true, Scheme: "https" or "http" or "mailto" })
        {
            Log.Warning($"Refused to open '{address}', which is not a web or mail address.");
            return;
        }

        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            // The list form passes the address as one argument with no shell to split it. Dispose
            // lets go of the process handle only, and the opener runs on.
            Process.Start(opener, [address.AbsoluteUri]).Dispose();
        }
        catch (Win32Exception problem)
        {
            // Reached when the opener itself cannot be started, for example where xdg-open is not
            // installed. What the opener does afterwards is not seen here.
            Log.Warning($"Could not open {address}: {problem.Message}");
        }
    }

    public Task RunInBackground(Action work) => Task.Run(work);
}
