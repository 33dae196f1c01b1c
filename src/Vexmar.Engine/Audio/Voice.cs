namespace Vexmar.Engine;

/// <summary>One playing of a sound, as the game's thread sees it. Slots are reused.</summary>
sealed class Voice
{
    /// <summary>The device runs a little behind the frame, and a lowered pitch takes longer, so a voice outlasts its recipe.</summary>
    const float DeviceLag = 0.3f;

    Fader fade;
    float volume;
    bool stopped, paused;

    /// <summary>Null while the slot is free.</summary>
    public Sound? Sound { get; private set; }

    public AudioBus Bus { get; private set; } = null!;

    /// <summary>Rises with every playing; 0 while the slot is free.</summary>
    public long Ticket { get; private set; }

    public float Pitch { get; private set; }

    public float Age { get; private set; }

    public bool IsPlaying => Sound is not null && !stopped && (Sound.Recipe.Loop || Age < Sound.Seconds);

    public bool IsHeld => paused && fade.Level == 0;

    public float Presence => Sound is null ? -1 : fade.Level;

    public float Gain => Sound is null ? 0 : volume * fade.Level * (Sound.Recipe.Loop ? Bus.LoopGain : Bus.Gain);

    public void Begin(long ticket, Sound sound, AudioBus bus, float volume, float pitch, float fadeIn)
    {
        (Ticket, Sound, Bus, this.volume, Pitch, Age) = (ticket, sound, bus, volume, pitch, 0);
        stopped = paused = false;
        fade = new Fader(0);
        fade.SlideTo(1, fadeIn);
    }

    public void Stop(float seconds)
    {
        if (stopped)
            return;

        stopped = true;
        fade.SlideTo(0, seconds);
    }

    public void Pause(float seconds) => SetPaused(true, seconds);

    public void Resume(float seconds) => SetPaused(false, seconds);

    public void Advance(float seconds)
    {
        if (Sound is null)
            return;

        if (!IsHeld)
            Age += seconds;
        fade.Advance(seconds);
        var runOut = !Sound.Recipe.Loop && Age > Sound.RingsFor / MathF.Min(Pitch, 1) + DeviceLag;
        if (runOut || (stopped && fade.Level == 0))
            Free();
    }

    public void Free() => (Sound, Ticket) = (null, 0);

    void SetPaused(bool value, float seconds)
    {
        if (stopped || paused == value)
            return;

        paused = value;
        fade.SlideTo(paused ? 0 : 1, seconds);
    }
}
