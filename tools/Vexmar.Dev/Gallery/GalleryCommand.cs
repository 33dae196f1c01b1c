using System.CommandLine;
using Vexmar.Desktop;

namespace Vexmar.Dev;

static class GalleryCommand
{
    static readonly Argument<string> folder = new("DIR") { Description = "Where the pictures go." };
    static readonly Option<string> only = new("--only") { HelpName = "NAME", Description = "Just the pages whose names contain this." };

    public static Command Create() =>
        new Command("gallery", "Pictures every screen and popup in a lifelike state.") { folder, Commands.Size, only }.Runs(Run);

    static void Run(ParseResult given)
    {
        var pages = Commands.Every<IGalleryChapter>()
            .SelectMany(chapter => chapter.Pages)
            .Where(page => page.Name.Contains(given.GetValue(only) ?? "", StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (pages.Count == 0)
            throw new DevFailure($"no page's name contains '{given.GetValue(only)}'");

        using var display = VirtualDisplay.IfNeeded(given.GetValue(Commands.Size));
        using var window = new GameWindow(given.GetValue(Commands.Size));
        int pictures = 0, clipped = 0, missingGlyphs = 0;
        foreach (var page in pages)
        {
            using var game = new GameSession(new SessionOptions { Window = window });
            if (!TryReach(page, game))
                continue;

            game.SavePicture(Path.Combine(given.GetRequiredValue(folder), $"{page.Name}.png"));
            pictures++;
            foreach (var label in UIInput.Visible<Label>().Where(label => label.IsClipped || label.MissingGlyphs > 0))
            {
                Log.Error($"{page.Name}: \"{label.PlainText}\" {(label.IsClipped ? "is clipped" : "has characters that no font has")}");
                clipped += label.IsClipped ? 1 : 0;
                missingGlyphs += label.MissingGlyphs;
            }
        }

        Commands.Print("pictures", pictures);
        Commands.Print("clipped_labels", clipped);
        Commands.Print("missing_glyphs", missingGlyphs);
    }

    static bool TryReach(GalleryPage page, GameSession game)
    {
        try
        {
            if (!page.FromLaunch)
                game.WaitForMainScene();
            page.Reach(new Player(game));
            game.Host.Step();
            return true;
        }
        catch (DevFailure failure)
        {
            Log.Error($"The page {page.Name} was not reached: {failure.Message}");
            return false;
        }
    }
}
