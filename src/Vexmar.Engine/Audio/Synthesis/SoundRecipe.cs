namespace Vexmar.Engine;

/// <summary>How a sound is made and played. data/sounds/README.md is the guide to writing one.</summary>
public sealed record SoundRecipe
{
    public const int BeatsPerBar = 4;

    public SoundLayer[] Layers { get; init; } = [];

    public SoundTrack[] Tracks { get; init; } = [];

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; init; } = 120;

    /// <summary>One a bar. With chords the tracks repeat to fill them; without, each plays once.</summary>
    public string Chords { get; init; } = "";

    public bool Loop { get; init; }

    /// <summary>The length of a loop that has no chords.</summary>
    public float Seconds { get; init; } = 1;

    /// <summary>Decibels from the standard loudness, to which every sound is first brought.</summary>
    public float Level { get; init; }

    /// <summary>How much reverberation, 0 to 1.</summary>
    public float Room { get; init; }

    /// <summary>Replaces the category's random detuning.</summary>
    public float? Vary { get; init; }

    /// <summary>How many playings may overlap.</summary>
    public int Voices { get; init; } = 2;

    /// <summary>A fanfare: music and ambience step back while it plays.</summary>
    public bool Ducks { get; init; }

    internal float BeatSeconds => 60 / Tempo;

    internal string[] Bars => Sequencer.Words(Chords);

    internal float LoopSeconds => Chords == "" ? Seconds : Bars.Length * BeatsPerBar * BeatSeconds;
}
