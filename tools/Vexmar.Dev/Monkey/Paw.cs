namespace Vexmar.Dev;

/// <summary>Raw input that waits for nothing, with a count of the time played and a note of what was last done.</summary>
public sealed class Paw(GameSession game)
{
    const int RememberedEvents = 15;

    readonly Queue<string> lastEvents = [];
    double seconds;

    public GameSession Game => game;

    public bool Traces { get; init; }

    public int Events { get; private set; }

    /// <summary>Of frames played: jumps of the clock do not count.</summary>
    public double Minutes => seconds / 60;

    public IEnumerable<string> LastEvents => lastEvents;

    public void Note(string deed)
    {
        var line = $"{TimeSpan.FromSeconds(seconds):h\\:mm\\:ss\\.ff} [{string.Join(' ', Sight.OpenScreens())}] {deed}";
        Events++;
        lastEvents.Enqueue(line);
        if (lastEvents.Count > RememberedEvents)
            lastEvents.Dequeue();
        if (Traces)
            Console.WriteLine(line);
    }

    public void Step(int frames = 1)
    {
        game.Host.Step(frames);
        seconds += frames * App.FrameSeconds;
    }

    public void Wait(double time) => Step((int)(time / App.FrameSeconds));

    public void Click(Vector2 point, int heldFrames = 2)
    {
        Hold(point, heldFrames);
        LetGo();
    }

    public void Hold(Vector2 point, int frames = 2)
    {
        Pointer.Release();
        Pointer.MoveTo(point);
        Pointer.Press();
        Step(frames);
    }

    public void Glide(Vector2 to, int frames = 12)
    {
        var from = Pointer.Position;
        for (var frame = 1; frame <= frames; frame++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
    }

    public void LetGo()
    {
        Pointer.Release();
        Step();
    }

    public void Strike(params Key[] chord)
    {
        Array.ForEach(chord, Keyboard.Press);
        Step();
        Array.ForEach(chord, Keyboard.Release);
    }
}
