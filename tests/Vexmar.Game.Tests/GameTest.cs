namespace Vexmar.Game.Tests;

/// <summary>
/// The whole game with no window. Nothing runs until <see cref="Boot"/>, so a test may first prepare the save or the services.
/// </summary>
public abstract class GameTest : EngineTest
{
    TestServer? server;

    protected GameServices Services { get; set; } = new();

    /// <summary>The PostgreSQL database that <see cref="Server"/> keeps its records in, or none for an SQLite file of its own.</summary>
    protected string? ServerDatabase { get; set; }

    /// <summary>What the game talks to, unless <see cref="Services"/> names another backend.</summary>
    protected TestServer Server => server ??= new(Host.Clock, ServerDatabase);

    public override void Dispose()
    {
        App.Stop();
        server?.Dispose();
        base.Dispose();
    }

    /// <summary>Quits what is running and starts the game on the same device, up to the main scene with every manager ready.</summary>
    protected void Boot()
    {
        Launch();
        AwaitMainScene();
    }

    /// <summary>Boots a device whose save holds what <paramref name="write"/> puts in the store, and nothing else.</summary>
    protected void BootWithSave(Action write)
    {
        Relaunch();
        ExtendedPrefs.DeserialisePrefs("");
        write();
        ExtendedPrefs.Save();
        Boot();
    }

    /// <summary>Boots to the title as a player who has just reached that level index.</summary>
    protected void BootAsPlayerAt(int level) => BootWithSave(() => Dev.PlausibleSave.Write(level));

    /// <summary>At least one toast is in sight, and none covers a title, a ribbon or a verdict.</summary>
    protected static void AssertToastsKeepClearOfHeadlines()
    {
        var toasts = UIInput.Visible<KeepsClearOfHeadlines>().Select(toast => ((Widget)toast.Object).ScreenRect).ToList();
        Assert.NotEmpty(toasts);
        Assert.All(
            from toast in toasts from headline in Headline.InSight() select (toast, headline),
            each => Assert.True(each.toast.Intersect(each.headline).IsEmpty, $"The toast {each.toast} covers the headline {each.headline}."));
    }

    /// <summary>Ends the game as a crash or a kill does, without its quit, and boots it on what its last save left on the device.</summary>
    protected void CrashAndBoot()
    {
        string[] store = [ExtendedPrefs.DataKey, ExtendedPrefs.HashKey, ExtendedPrefs.LegacyKey];
        var written = store.Where(App.Preferences.Has).ToDictionary(key => key, key => App.Preferences.GetString(key));
        App.Stop();
        foreach (var key in store)
            App.Preferences.Delete(key);
        foreach (var (key, text) in written)
            App.Preferences.SetString(key, text);
        Boot();
    }

    /// <summary>Like <see cref="Boot"/>, but stops before the first frame.</summary>
    protected void Launch()
    {
        App.Stop();
        VexmarGame.Start(Host, Services with { Backend = Services.Backend ?? Server });
    }

    protected void Restart()
    {
        MasterManager.RestartGame();
        Host.Step();
        AwaitMainScene();
    }

    protected void AwaitMainScene() =>
        Assert.True(Host.RunUntil(() => MasterManager.Initialized), $"The game did not start:\n{string.Join('\n', Logged)}");
}
