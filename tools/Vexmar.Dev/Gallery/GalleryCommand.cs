/*
 * Runs the gallery command: it starts a new game for each wanted page, brings it to the page's
 * state, saves a picture and checks the visible labels. Run gathers the pages from all chapters,
 * TryReach plays one of them and turns a failure into a logged skip, and IsCut judges whether a
 * label is fully shown. With --count-only no window is made and no picture saved, but the pages
 * are still reached and their labels checked. The totals are printed at the end, and a run that
 * reaches no page fails.
 */
using System.CommandLine;
using Vantor;
using Vexmar.Desktop;
using Vexmar.Game;

namespace Vexmar.Dev;

static class GalleryCommand
{
    static readonly Argument<string> folder = new("DIR") { Description = "Where the pictures go." };
    static readonly Option<string> only = new("--only") { HelpName = "NAME", Description = "Just the pages whose names contain this." };
    static readonly Option<string> language = new("--language") { HelpName = "L", Description = "Such as German or de." };
    static readonly Option<bool> countOnly = new("--count-only") { Description = "Check the labels headless, and draw nothing." };

    public static Command Create() =>
        new Command("gallery", "Pictures every screen and popup in a lifelike state, and the animals on sheets.")
        {
            folder, language, Commands.Size, only, countOnly,
        }.Runs(Run);

    static void Run(ParseResult given)
    {
        // Without --only the search text is empty, which every name contains, so all pages are
        // wanted.
        bool IsWanted(string name) => name.Contains(given.GetValue(only) ?? "", StringComparison.OrdinalIgnoreCase);

        var locale = LocaleOf(given.GetValue(language) ?? "en");
        var destination = Directory.CreateDirectory(given.GetRequiredValue(folder)).FullName;
        var (size, draws) = (given.GetValue(Commands.Size), !given.GetValue(countOnly));
        // The display is made before the window and, as using declarations end in reverse order,
        // outlives it. Both stay null when only counting.
        using var display = draws ? VirtualDisplay.IfNeeded(size) : null;
        using var window = draws ? new GameWindow(size) : null;

        int pictures = 0, clipped = 0, missingGlyphs = 0, oddNumbers = 0;
        var animals = Content.List("models/animals").Select(file => Path.GetFileNameWithoutExtension(file));
        if (draws && IsWanted("animals"))
            pictures += ModelSheets.Write(destination, [.. animals]);
        // Chapters of the world alone are left out when only counting, since they have no labels
        // to check.
        var chapters = Commands.Every<IGalleryChapter>().Where(chapter => draws || chapter.ShowsScreens);
        foreach (var page in chapters.SelectMany(chapter => chapter.Pages).Where(page => IsWanted(page.Name)))
        {
            // A new session for each page keeps one page's coins, levels and settings from showing
            // up in the next. Only the window is shared.
            using var game = new GameSession(new SessionOptions { Window = window, Size = size, Locale = locale, Level = page.Level });
            if (!TryReach(page, game))
                continue;

            if (draws)
                game.SavePicture(Path.Combine(destination, $"{page.Name}.png"));
            pictures++;
            // A label can be both clipped and short of glyphs. The message then mentions the
            // clipping only, but both totals go up. Clipping counts labels, while missing glyphs
            // are added up by character.
            foreach (var label in UIInput.Visible<Label>().Where(label => IsCut(label) || label.MissingGlyphs > 0))
            {
                Log.Error($"{page.Name}: \"{label.PlainText}\" {(IsCut(label) ? "is clipped" : "has characters that no font has")}");
                clipped += IsCut(label) ? 1 : 0;
                missingGlyphs += label.MissingGlyphs;
            }

            foreach (var label in UIInput.Visible<Label>().Where(label => Numbers.ReadsOtherwise(label.PlainText)))
            {
                Log.Error($"{page.Name}: \"{label.PlainText}\" writes a number otherwise than the rest of the game");
                oddNumbers++;
            }
        }

        Commands.Print(draws ? "pictures" : "pages", pictures);
        Commands.Print("clipped_labels", clipped);
        Commands.Print("missing_glyphs", missingGlyphs);
        Commands.Print("odd_numbers", oddNumbers);
        // Reached when no name matches --only, or when every wanted page failed on the way.
        if (pictures == 0)
            throw new DevFailure("no picture was taken");
    }

    /// <summary>Too long for its box, or partly out of the window where no parent of its own cuts it off, as a list's does.</summary>
    static bool IsCut(Label label)
    {
        const float Tolerance = 1;
        if (label.IsClipped)
            return true;

        // Compares the label's rectangle with the part inside the window. With a width of 100,
        // showing 99 is within the tolerance and showing 98 counts as cut. A label wholly outside
        // is not reported, and neither is one with a clipping ancestor, since scrolling can bring
        // it into view.
        var rect = label.Widget.ScreenRect;
        var shown = rect.Intersect(new Rect(Vector2.Zero, App.ScreenSize));
        var clippedByParent = false;
        for (var parent = label.Widget.Parent as Widget; parent is not null && !clippedByParent; parent = parent.Parent as Widget)
            clippedByParent = parent.ClipsChildren;
        return !shown.IsEmpty && !clippedByParent && (shown.Width < rect.Width - Tolerance || shown.Height < rect.Height - Tolerance);
    }

    /// <summary>
    /// Matches either the key or the value, ignoring case, and returns the key in both cases. When
    /// nothing matches, FirstOrDefault gives a pair with a null key, which leads to the failure
    /// listing the known languages.
    /// </summary>
    static string LocaleOf(string wanted) =>
        LocLanguagesInfo.SystemLangToLocLang
            .FirstOrDefault(each => new[] { each.Key, $"{each.Value}" }.Contains(wanted, StringComparer.OrdinalIgnoreCase)).Key
        ?? throw new DevFailure($"'{wanted}' is none of {string.Join(", ", LocLanguagesInfo.SystemLangToLocLang.Values)}");

    /// <summary>
    /// Only a DevFailure is taken as a page not reached, so the run goes on with the next one; any
    /// other exception ends the run. The extra step after Reach lets the last change show in a
    /// frame before the picture and the label checks.
    /// </summary>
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
