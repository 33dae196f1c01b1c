namespace Vexmar.Engine;

/// <summary>A voice as the sound device's thread sees it: a place in a clip, and a gain that never jumps.</summary>
struct Playhead(long ticket, Sound? sound, float pitch, float gain)
{
    /// <summary>Per sample: from full to nothing in eight milliseconds.</summary>
    const float GainStep = 1 / (0.008f * AudioMixer.SampleRate);

    readonly double speed = (double)pitch * SoundClip.SampleRate / AudioMixer.SampleRate;
    double position;
    float gain = gain;

    public readonly long Ticket => ticket;

    public readonly Sound? Sound => sound;

    public readonly bool IsAudible => gain > 0 && position > 0;

    public float Target { get; set; }

    /// <summary>Once silent, stays where it is.</summary>
    public bool IsHeld { get; set; }

    /// <summary>What it plays of a loop that is streamed from its file; null for a clip that is held whole.</summary>
    public StreamedClip? Stream { get; set; }

    public void MixInto(Span<float> samples)
    {
        if (sound is null || (IsHeld && gain == 0))
            return;

        if ((Stream is { } stream ? (stream.HasBegun ? stream : null) : (IClipReader?)sound.Clip) is not { } clip)
        {
            // Still being made or read: it starts once it is, from its first sample; a loop fades in as it joins.
            if (sound.Recipe.Loop)
                gain = 0;
            return;
        }

        for (var i = 0; i + 1 < samples.Length && position < clip.Frames; i += AudioMixer.Channels)
        {
            gain = Math.Clamp(Target, gain - GainStep, gain + GainStep);

            // What has not been read in time is silence, out of which the sound fades back in.
            if (clip.TryAt(position, out var frame))
            {
                samples[i] += frame.X * gain;
                samples[i + 1] += frame.Y * gain;
            }
            else
                gain = 0;

            position += speed;
            if (sound.Recipe.Loop && position >= clip.Frames)
                position -= clip.Frames;
        }

        if (position >= clip.Frames)
            gain = 0;
    }
}
