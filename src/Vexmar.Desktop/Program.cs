/*
 * Turns the command line into settings, builds the game's services around one window and one
 * server link, and runs the frame loop until it ends. Main passes the parsed flags to Run, which
 * calls Play and turns a known reason for not running into a message and exit code 1. In Play the
 * settings, server link and window feed what is built after them. Its using declarations dispose
 * in reverse, the sound first and the log last.
 */
using System.CommandLine;
using Tmds.DBus.Protocol;
using Vexmar.Game;

namespace Vexmar.Desktop;

static class Program
{
    /// <summary>Long enough for the splash to be on screen before the portraits compete with it.</summary>
    static readonly TimeSpan warmUpDelay = TimeSpan.FromSeconds(1.5);

    static readonly Option<string>[] flags =
    [
        new("--data-dir") { HelpName = "DIR", Description = "Keep the save and the logs in this folder." },
        new("--server") { HelpName = "URL", Description = "Play on this server rather than on one inside the game." },
    ];

    static int Main(string[] arguments)
    {
        var command = new RootCommand("Vexmar: collect animals, merge them and watch them fight.");
        foreach (var flag in flags)
            command.Add(flag);
        // Option names carry their dashes, so "--data-dir" becomes the key "data-dir" that
        // Settings looks up. A flag that was not given maps to null, which Settings passes over.
        command.SetAction(given => Run(flags.ToDictionary(flag => flag.Name.TrimStart('-'), given.GetValue)));
        return command.Parse(arguments).Invoke();
    }

    /// <summary>Tells the player why the game cannot run, and gives the exit code.</summary>
    public static int Refuse(string reason)
    {
        Console.Error.WriteLine($"Vexmar cannot run: {reason}");
        return 1;
    }

    static int Run(Dictionary<string, string?> givenFlags)
    {
        try
        {
            Play(Settings.OfUser(givenFlags));
            return 0;
        }
        catch (Exception problem) when (problem.GetBaseException() is CannotStartException or ContentException)
        {
            // The filter and the message both take the innermost exception, so a cause that was
            // wrapped on its way here is still recognised.
            return Refuse(problem.GetBaseException().Message);
        }
    }

    static void Play(Settings settings)
    {
        Task.Run(LoadingScene.ReadAhead);
        using var log = new LogFile(settings.DataFolder);
        using var preferences = new PreferenceFile(settings.DataFolder);
        using var server = new ServerLink(settings.DataFolder, settings["server"], TimeProvider.System);
        using var window = new GameWindow(placementFolder: settings.DataFolder);
        using var notifications = new DesktopNotifications(DBusAddress.Session);
        // Unset settings have a meaning here: house ads are shown unless turned off, and an
        // address that is missing or not absolute becomes null.
        var services = new GameServices
        {
            Mail = ReportMailer.From(settings),
            Notifications = notifications,
            PicturesFolder = UserFolders.Pictures,
            Ads = new HouseAds { AreShown = settings["house-ads"] is not ("off" or "false") },
            PrivacyPolicyAddress = Uri.TryCreate(settings["privacy-address"], UriKind.Absolute, out var policy) ? policy : null,
            StoreAddress = Uri.TryCreate(settings["store-address"], UriKind.Absolute, out var storePage) ? storePage : null,
        };
        services = server.AddTo(services) with { Keyring = server.Keyring };
        VexmarGame.Start(new DesktopHost(window, settings.DataFolder, preferences), services);
        var warmUp = Task.Delay(warmUpDelay).ContinueWith(_ =>
        {
            AnimalModels.WarmUp();
            StartUpMemory.Return();
        });
        using var sound = new SoundDevice(settings.DataFolder, warmUp);
        try
        {
            new GameLoop(window).Run();
        }
        catch (Exception crash)
        {
            // The log's scope is still open here. Rethrowing then disposes everything and leaves
            // Run to choose between a refusal and a crash.
            Log.Exception(crash);
            throw;
        }
    }
}
