namespace Vexmar.Game.Tests;

/// <summary>
/// The whole game with no window. Nothing runs until <see cref="Boot"/>, so a test may first prepare the save or the services.
/// </summary>
public abstract class GameTest : EngineTest
{
    protected GameServices Services { get; set; } = new();

    public override void Dispose()
    {
        if (Services.Backend is UnreachableBackend)
            Logged.RemoveAll(UnreachableBackend.Explains);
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

    /// <summary>Like <see cref="Boot"/>, but stops before the first frame.</summary>
    protected void Launch()
    {
        App.Stop();
        VexmarGame.Start(Host, Services);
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
