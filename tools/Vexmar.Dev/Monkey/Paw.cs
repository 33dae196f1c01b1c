namespace Vexmar.Dev;

/// <summary>Raw input that waits for nothing, with a count of the time played and a note of what was last done.</summary>
public sealed class Paw(GameSession game)
{
    const int RememberedEvents = 20, FramesBetweenChecks = 15;

    readonly Queue<string> lastEvents = [];
    long framesPlayed;

    /// <summary>Raised a few times in each second played.</summary>
    public event Action? Checking;

    public GameSession Game => game;

    public bool Traces { get; init; }

    public int Events { get; private set; }

    /// <summary>Of frames played: jumps of the clock do not count.</summary>
    public double Minutes => framesPlayed * App.FrameSeconds / 60;

    public IEnumerable<string> LastEvents => lastEvents;

    public void Note(string deed)
    {
        var line = $"{TimeSpan.FromMinutes(Minutes):h\\:mm\\:ss\\.ff} [{string.Join(' ', Sight.OpenScreens())}] {deed}";
        Events++;
        lastEvents.Enqueue(line);
        if (lastEvents.Count > RememberedEvents)
            lastEvents.Dequeue();
        if (Traces)
            Console.WriteLine(line);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Host.Step();
            if (++framesPlayed % FramesBetweenChecks == 0 && App.IsRunning)
                Checking?.Invoke();
        }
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

    /// <summary>Holds, and moves far enough to be dragging: some places to drop things appear only then.</summary>
    public void Lift(Vector2 point)
    {
        Hold(point);
        Glide(point + new Vector2(0, 2 * UIInput.DragThreshold * Canvas.PixelsPerUnit));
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
