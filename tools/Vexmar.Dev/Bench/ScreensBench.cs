using System.CommandLine;
using Vexmar.Desktop;
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// Opens every screen and popup of the gallery for the first time in a fresh game, in the window, and finds the longest hitch on
/// the way there. A frame drops as many frames as it overruns its budget by whole frames at 60 a second; the budget is one such
/// frame, or the page's own median frame when a busy machine cannot keep even that, so that a hitch stands out from a slow
/// machine. What the process keeps between games, such as meshes, portraits and atlases, stays warm from page to page, as it
/// does in a player's run; background work runs on other threads, and the device has this machine's processors, as in the game.
/// </summary>
static class ScreensBench
{
    const double FrameMs = 1000.0 / 60;

    /// <summary>Frames after the main scene first shows that belong to its start, not to any screen.</summary>
    const int SettleFrames = 30;

    static readonly Option<string> only = new("--only") { HelpName = "NAME", Description = "Just the pages whose names contain this." };

    public static Command Create() =>
        new Command("screens", "Opens every screen and popup in the window, each in a fresh game, and counts the dropped frames.")
        {
            only, Commands.Size,
        }.Runs(Run);

    static void Run(ParseResult given)
    {
        var size = given.GetValue(Commands.Size);
        using var display = VirtualDisplay.IfNeeded(size);
        using var window = new GameWindow(size);
        var pages = Commands.Every<IGalleryChapter>().Where(chapter => chapter.ShowsScreens).SelectMany(chapter => chapter.Pages)
            .Where(page => !page.FromLaunch && page.Name.Contains(given.GetValue(only) ?? "", StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (pages.Count == 0)
            throw new DevFailure("no page is wanted");

        // The game paints the portraits behind its splash and title; a player is as far along before opening a screen.
        AnimalModels.WarmUp();

        var results = pages.Select(page => (page.Name, Dropped: Measure(page, window, size))).ToList();
        var worst = results.MaxBy(result => result.Dropped);
        foreach (var (name, dropped) in results.Where(result => result.Dropped > 0).OrderByDescending(result => result.Dropped))
            Console.WriteLine($"  {name}: {dropped}");

        Commands.Print("screens", results.Count);
        Commands.Print("first_open_dropped_frames", worst.Dropped);
        Console.WriteLine($"worst_screen: {worst.Name}");
        Commands.Print("screens_over_three", results.Count(result => result.Dropped > 3));
    }

    static int Measure(GalleryPage page, GameWindow window, Int2 size)
    {
        // A player's machine has all its processors: on one, the arena would make its opponents without help and unprepared.
        var options = new SessionOptions { Window = window, Size = size, Level = page.Level, Processors = Environment.ProcessorCount };
        using var game = new GameSession(options);
        game.WaitForMainScene();
        List<double> frames = [];
        game.FrameTiming = took => frames.Add(took.TotalMilliseconds);
        game.Host.Step(SettleFrames);
        frames.Clear();

        page.Reach(new Player(game));
        game.Host.Step();
        game.FrameTiming = null;
        if (frames.Count == 0)
            return 0;

        var budget = Math.Max(FrameMs, frames.Order().ElementAt(frames.Count / 2));
        return frames.Max(took => (int)(Math.Max(0, took - budget) / FrameMs));
    }
}
