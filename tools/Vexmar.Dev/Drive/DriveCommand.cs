/*
 * Builds the drive command and runs a script against a live game session. Run reads and parses the
 * script first, so an unknown line ends the command before any window or game exists. It then
 * opens a display and a window if they are needed, starts the session with them, and hands a
 * Player to Script.Play.
 */
using System.CommandLine;
using Vexmar.Desktop;

namespace Vexmar.Dev;

static class DriveCommand
{
    static readonly Argument<string> file = new("SCRIPT") { Description = $"A file, or - for standard input. {Script.Help}" };
    static readonly Option<bool> inWindow = new("--window") { Description = "Show the game after each line; 'shot' needs no flag." };
    static readonly Option<string> dataFolder = new("--data-dir") { HelpName = "DIR", Description = "Play on the save in this folder." };
    static readonly Option<string> server = new("--server") { HelpName = "URL", Description = "Play on this server." };

    public static Command Create() =>
        new Command("drive", "Plays a script against the whole game, from its launch, through real pointer and key events.")
        {
            file, inWindow, Commands.Size, Commands.Seed, dataFolder, server, Commands.Level,
        }.Runs(Run);

    static void Run(ParseResult given)
    {
        var script = Read(given.GetRequiredValue(file));
        var size = given.GetValue(Commands.Size);
        var needsWindow = given.GetValue(inWindow) || script.TakesPictures;

        // All three are disposed in reverse order, so the game goes before the window it was
        // given, and the window before its display. Without a window both stay null, which using
        // accepts.
        using var display = needsWindow ? VirtualDisplay.IfNeeded(size) : null;
        using var window = needsWindow ? new GameWindow(size) : null;
        using var game = new GameSession(new SessionOptions
        {
            Window = window,
            Size = size,
            Seed = given.GetValue(Commands.Seed),
            DataFolder = given.GetValue(dataFolder),
            Level = given.GetValue(Commands.Level),
            Server = given.GetValue(server),
        });
        // A script that only takes pictures gets a window but no callback, so it isn't shown after
        // each line.
        script.Play(new Player(game), afterEachLine: given.GetValue(inWindow) ? game.Show : null);
    }

    /// <summary>
    /// Standard input is read to its end, so a piped script has to be complete before its first
    /// step is played.
    /// </summary>
    static Script Read(string name) =>
        name == "-" ? new Script("standard input", Console.In.ReadToEnd())
        : File.Exists(name) ? new Script(name, File.ReadAllText(name))
        : throw new DevFailure($"there is no script {name}");
}
