namespace Vexmar.Engine;

/// <summary>One oscillator with its envelope and filters, or another recipe reused. A list of values is a slide through them.</summary>
public sealed record SoundLayer
{
    /// <summary>An instrument or item to play in place of an oscillator.</summary>
    public string? Use { get; init; }

    /// <summary>Semitones.</summary>
    public float Shift { get; init; }

    /// <summary>Multiplies the timing of what is used.</summary>
    public float Stretch { get; init; } = 1;

    public Waveform Wave { get; init; }

    public float[] Hz { get; init; } = [Pitch.Concert];

    public float At { get; init; }

    public float Length { get; init; } = 0.2f;

    /// <summary>In a track, lasts as long as its note.</summary>
    public bool Held { get; init; }

    public float Gain { get; init; } = 1;

    /// <summary>-1 is left, 1 is right.</summary>
    public float Pan { get; init; }

    public float Attack { get; init; } = 0.004f;

    /// <summary>Seconds in which it falls to about a third; 0 sustains.</summary>
    public float Decay { get; init; }

    /// <summary>The fade that ends its length.</summary>
    public float Release { get; init; } = 0.04f;

    /// <summary>Rate, semitones.</summary>
    public Vector2 Vibrato { get; init; }

    /// <summary>Rate, depth from 0 to 1.</summary>
    public Vector2 Tremolo { get; init; }

    /// <summary>The modulator's frequency ratio, its depth, and the seconds in which that decays (0 sustains).</summary>
    public Vector3 Fm { get; init; }

    /// <summary>Unsteady pitch and breath, 0 to 1: what turns a tone into a growl.</summary>
    public float Rough { get; init; }

    public float[] Low { get; init; } = [];

    public float[] Band { get; init; } = [];

    public float[] High { get; init; } = [];

    /// <summary>The filters' resonance.</summary>
    public float Q { get; init; } = 0.8f;

    /// <summary>Mouth shapes to slide through, from a, e, i, o, u and m.</summary>
    public string Vowels { get; init; } = "";

    /// <summary>Multiplies the vowels' resonances: below 1 is a big throat, above 1 a small one.</summary>
    public float Throat { get; init; } = 1;

    public int Times { get; init; } = 1;

    /// <summary>Seconds between repeats.</summary>
    public float Every { get; init; } = 0.1f;

    /// <summary>Semitones added by each repeat.</summary>
    public float Climb { get; init; }

    /// <summary>Each repeat's gain against the one before; below 1 makes an echo.</summary>
    public float Fade { get; init; } = 1;

    /// <summary>How far each repeat strays: seconds, semitones, pan. The strays in pan add up to nothing.</summary>
    public Vector3 Scatter { get; init; }
}
