namespace Vexmar.Engine;

/// <summary>
/// Plays the items of data/sounds by name. What is playing follows from the recipes' lengths and real time alone,
/// so a run is the same with or without an <see cref="Output"/> to make it heard.
/// </summary>
public static partial class Audio
{
    /// <summary>Twenty bites in one frame are heard as one, not as one twenty times as loud.</summary>
    const float ShortestRepeat = 0.05f;

    const float StolenVoiceFade = 0.03f;

    /// <summary>Room for the sounding voices and for those that are dying away.</summary>
    internal const int VoiceSlots = 128;

    static readonly Voice[] voices = [.. Enumerable.Range(0, VoiceSlots).Select(_ => new Voice())];
    static double lastFrame;
    static long lastTicket;

    /// <summary>Every request for a known item, whether or not a voice was free for it. Listeners last for one run.</summary>
    public static event Action<string>? Played;

    /// <summary>Set by a host with a sound device. Without it nothing is ever synthesised.</summary>
    public static AudioMixer? Output { get; set; }

    /// <summary>Silences everything; sounds run on unheard.</summary>
    public static bool Muted { get; set; }

    static SoundLibrary Library => SoundLibrary.Shared;

    public static bool Exists(string item) => Library.Items.ContainsKey(item);

    /// <summary>
    /// An empty name plays nothing. A loop runs until stopped and is not restarted; a loop of music or ambience
    /// cross-fades from the one before it.
    /// </summary>
    public static void Play(string? item, float volume = 1)
    {
        if (Find(item) is not { } sound)
            return;

        Played?.Invoke(sound.Name);
        if (sound.Recipe.Loop)
            PlayLoop(sound, volume);
        else if (MakeRoom(sound))
            Begin(sound, volume, fadeIn: 0);
    }

    public static void Stop(string? item, float fade = 0)
    {
        if (Find(item) is not { } sound)
            return;

        foreach (var voice in voices)
        {
            if (voice.Sound == sound)
                voice.Stop(MathF.Max(fade, CrossFadeOf(sound)));
        }
    }

    /// <summary>True for a paused item too; false from the moment it is stopped, though it may still be fading.</summary>
    public static bool IsPlaying(string? item)
    {
        var sound = Find(item);
        foreach (var voice in voices)
        {
            if (voice.IsPlaying && voice.Sound == sound)
                return true;
        }

        return false;
    }

    internal static void Reset()
    {
        foreach (var voice in voices)
            voice.Free();
        buses.Clear();
        Played = null;
        Muted = false;
        lastFrame = 0;
    }

    internal static void RunFrame()
    {
        var seconds = (float)(GameTime.RealNow - lastFrame);
        lastFrame = GameTime.RealNow;

        var ducking = false;
        foreach (var voice in voices)
        {
            voice.Advance(seconds);
            ducking |= voice.IsPlaying && voice.Sound!.Recipe.Ducks && voice.Bus.Gain > 0;
        }

        foreach (var bus in buses.Values)
            bus.Advance(seconds, ducking);
        Output?.Follow(voices, silent: Muted || App.IsPaused);
    }

    static Sound? Find(string? item)
    {
        if (string.IsNullOrEmpty(item))
            return null;
        if (!Library.Items.TryGetValue(item, out var sound))
            Log.Error($"There is no audio item '{item}'.");
        return sound;
    }

    static float CrossFadeOf(Sound sound) => sound.Recipe.Loop ? BusOf(sound.Category).Settings.CrossFade : 0;

    static void PlayLoop(Sound sound, float volume)
    {
        if (IsPlaying(sound.Name))
            return;

        var crossFade = CrossFadeOf(sound);
        foreach (var voice in voices)
        {
            if (crossFade > 0 && voice.Sound is { Recipe.Loop: true } other && other.Category == sound.Category)
                voice.Stop(crossFade);
        }

        Begin(sound, volume, crossFade);
    }

    /// <summary>At a cap the oldest one-off sound gives way: it is mostly tail by now, and the new one matches what is on screen.</summary>
    static bool MakeRoom(Sound sound)
    {
        Voice? oldest = null, oldestAlike = null;
        int all = 0, alike = 0;
        foreach (var voice in voices)
        {
            if (!voice.IsPlaying || voice.Sound!.Recipe.Loop)
                continue;

            all++;
            if (!voice.Sound.Recipe.Ducks && (oldest is null || voice.Ticket < oldest.Ticket))
                oldest = voice;
            if (voice.Sound != sound)
                continue;
            if (voice.Age < ShortestRepeat)
                return false;

            alike++;
            if (oldestAlike is null || voice.Ticket < oldestAlike.Ticket)
                oldestAlike = voice;
        }

        if (alike >= sound.Recipe.Voices)
            oldestAlike?.Stop(StolenVoiceFade);
        else if (all >= Library.Mix.Voices)
            oldest?.Stop(StolenVoiceFade);
        return true;
    }

    static void Begin(Sound sound, float volume, float fadeIn)
    {
        var bus = BusOf(sound.Category);
        var detune = (sound.Recipe.Vary ?? bus.Settings.Vary) * Rng.Cosmetic.Range(-1f, 1f);

        // The quietest slot is a free one, or else a voice that has all but died away.
        Voice? slot = null;
        foreach (var voice in voices)
        {
            if (!voice.IsPlaying && (slot is null || voice.Presence < slot.Presence))
                slot = voice;
        }

        slot?.Begin(++lastTicket, sound, bus, volume, Pitch.Ratio(detune), fadeIn);
    }
}
