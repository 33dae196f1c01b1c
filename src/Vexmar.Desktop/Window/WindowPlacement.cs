using System.Text.Json;

namespace Vexmar.Desktop;

/// <summary>Where the window stood and how big it was, in screen coordinates, kept beside the save from one run to the next.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    /// <summary>Null when no run has kept one, or when the file is unreadable: the window then opens as it does the first time.</summary>
    public static WindowPlacement? Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllBytes(path)) : null;
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be read: {problem.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file in one step, so that a crash leaves the last whole one.</summary>
    public void Write(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            File.WriteAllBytes($"{path}.new", JsonSerializer.SerializeToUtf8Bytes(this));
            File.Move($"{path}.new", path, overwrite: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place cannot be kept in {path}: {problem.Message}");
        }
    }

    /// <summary>
    /// Moved wholly onto the monitor that holds most of it, or onto the first when it lies on none (that monitor has gone), and made
    /// no bigger than that monitor and no smaller than <paramref name="smallest"/>.
    /// </summary>
    public WindowPlacement OnScreen(IReadOnlyList<WindowPlacement> monitors, Int2 smallest)
    {
        var monitor = monitors.MaxBy(Overlap) is { } most && Overlap(most) > 0 ? most : monitors[0];
        var width = Math.Clamp(Width, Math.Min(smallest.X, monitor.Width), monitor.Width);
        var height = Math.Clamp(Height, Math.Min(smallest.Y, monitor.Height), monitor.Height);
        return new(
            Math.Clamp(X, monitor.X, monitor.X + monitor.Width - width),
            Math.Clamp(Y, monitor.Y, monitor.Y + monitor.Height - height),
            width,
            height);
    }

    long Overlap(WindowPlacement other) =>
        (long)Math.Max(0, Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X))
        * Math.Max(0, Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y));
}
