namespace Vexmar.Engine;

/// <summary>
/// Plays a particle effect at its object, from the start each time it is enabled. Particles are only ever seen, so they are born
/// when a frame is drawn and cost nothing headless.
/// </summary>
public sealed class Particles(IReadOnlyList<ParticleEmitter> emitters) : Renderer
{
    readonly List<Particle> alive = [];
    readonly int[] born = new int[emitters.Count];
    double startedAt, stoppedAt;
    float? firstTurn;

    /// <summary>Multiplies all sizes and distances, as its object's scale does.</summary>
    public float Scale { get; init; } = 1;

    public Colour Tint { get; set; } = Colour.White;

    /// <summary>While off, no particle is born; those alive go on.</summary>
    public bool Emits { get; set; } = true;

    public bool PlaysWhenEnabled { get; init; } = true;

    /// <summary>Started and not stopped, although its bursts may be long over.</summary>
    public bool IsPlaying => IsRunning && double.IsPositiveInfinity(stoppedAt);

    public void Play()
    {
        (startedAt, stoppedAt, firstTurn) = (GameTime.Now, double.PositiveInfinity, null);
        Array.Clear(born);
    }

    /// <summary>Lets those alive finish.</summary>
    public void Stop() => stoppedAt = Math.Min(stoppedAt, GameTime.Now);

    public void Clear() => alive.Clear();

    protected internal override void Draw(WorldView view)
    {
        for (var i = 0; i < emitters.Count && stoppedAt > startedAt; i++)
            BearDue(emitters[i], ref born[i]);
        if (alive.Count == 0)
            return;

        alive.RemoveAll(static particle => particle.IsOver);
        var (position, scale) = (Object.Position, Scale * Object.WorldScale.Y);
        foreach (var particle in alive)
            particle.Draw(view, position, scale, Tint);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
        Play();
        if (!PlaysWhenEnabled)
            Stop();
    }

    void BearDue(ParticleEmitter emitter, ref int count)
    {
        var from = startedAt + emitter.Delay;
        var elapsed = Math.Min(GameTime.Now, stoppedAt) - from;
        for (var due = elapsed < 0 ? 0 : emitter.Burst + (int)(elapsed * emitter.Rate); count < due; count++)
        {
            var bornAt = count < emitter.Burst ? from : from + (count - emitter.Burst + 1) / emitter.Rate;
            if (Emits && GameTime.Now - bornAt < emitter.Life.Y)
                alive.Add(new Particle(emitter, count, firstTurn ??= Rng.Cosmetic.NextSingle(), bornAt, Object));
        }
    }
}
