namespace Vexmar.Engine;

/// <summary>Everything the engine takes from the world outside: a window's, or a headless stand-in's.</summary>
public interface IHost
{
    TimeProvider Clock { get; }

    int Seed { get; }

    DeviceInfo Device { get; }

    /// <summary>In pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Where the game keeps the player's files.</summary>
    string DataFolder { get; }

    PreferenceStorage Preferences { get; }

    string Clipboard { get; set; }

    /// <summary>False when nobody looks: the frame then skips posing and drawing.</summary>
    bool Draws { get; }

    void Present(DrawList frame);

    /// <summary>The picture last presented. Ask at the end of a frame.</summary>
    PixelTexture CaptureScreen();

    /// <summary>The picture of a frame that is not to be shown.</summary>
    PixelTexture Render(DrawList frame);

    void OpenLink(Uri address);

    /// <summary>Runs slow work off the main thread. A host on a virtual clock finishes it inside the call, to stay repeatable.</summary>
    Task RunInBackground(Action work);
}
