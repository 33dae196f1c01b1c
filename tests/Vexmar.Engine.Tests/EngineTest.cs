// The engine's state is static, so the tests of one assembly take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vexmar.Engine.Tests;

/// <summary>A running engine with an empty scene and no window. An error line that the test did not expect fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        // A test whose constructor failed was never disposed of.
        App.Stop();
        Log.Written += Logged.Add;
        App.Start(Host);
    }

    protected HeadlessHost Host { get; private set; } = new();

    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        App.Stop();
        Log.Written -= Logged.Add;
        if (Directory.Exists(Host.DataFolder))
            Directory.Delete(Host.DataFolder, recursive: true);

        var errors = Logged.Where(entry => entry.Level == LogLevel.Error).ToList();
        Assert.True(errors.Count == 0, $"Unexpected errors:\n{string.Join('\n', errors)}");
    }

    /// <summary>Ends the run and begins another, on the same host unless one is given.</summary>
    protected void Relaunch(HeadlessHost? host = null, params SceneDefinition[] scenes)
    {
        App.Stop();
        App.Start(Host = host ?? Host, scenes);
    }

    /// <summary>Asserts that an error containing <paramref name="text"/> was logged, and excuses every such line.</summary>
    protected void ExpectError(string text) =>
        Assert.True(
            Logged.RemoveAll(entry => entry.Level == LogLevel.Error && entry.Message.Contains(text)) > 0,
            $"No error containing '{text}' was logged.");
}
