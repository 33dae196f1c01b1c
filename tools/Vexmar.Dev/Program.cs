/*
 * Builds the command line of the development tool, with the measuring commands grouped under
 * bench, and returns the chosen command's exit code.
 */
using System.CommandLine;
using System.Globalization;
using Vexmar.Dev;

// Set before a command runs, so that figures print as 1.5 and not 1,5 whatever the machine's
// language.
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

return new RootCommand("Plays, pictures, checks and measures Vexmar. Figures are printed as 'name: value' lines.")
{
    DriveCommand.Create(),
    GalleryCommand.Create(),
    CheckCommand.Create(),
    MonkeyCommand.Create(),
    KillCommand.Create(),
    AutoplayCommand.Create(),
    MakeLevelsCommand.Create(),
    DuelsCommand.Create(),
    new Command("bench", "Measures the game.")
    {
        BattleBench.Create(),
        BotBench.Create(),
        FrameBench.Create(),
        StartupBench.Create(),
        ScreensBench.Create(),
        MemoryBench.Create(),
        ServerBench.Create(),
    },
}.Parse(args).Invoke();
