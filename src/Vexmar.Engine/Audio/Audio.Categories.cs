/*
 * Applies volume, pause, stop and snapshot requests to a whole category, which each method
 * resolves through BusOf. Volumes and snapshot shares are kept on the category's one AudioBus,
 * while pausing and stopping go to its voices one by one. Audio.Reset empties the table of buses,
 * so the next lookup starts again from the mix's own levels.
 */
namespace Vexmar.Engine;

public static partial class Audio
{
    static readonly Dictionary<string, AudioBus> buses = [];

    /// <summary>The volume in data/sounds/mix.yaml, whatever has been set since.</summary>
    public static float AuthoredVolume(string category) => BusOf(category).Settings.Volume;

    public static float GetCategoryVolume(string category) => BusOf(category).Volume;

    public static void SetCategoryVolume(string category, float volume) => BusOf(category).Volume = Math.Clamp(volume, 0, 1);

    /// <summary>Holds what the category is playing now. Sounds started afterwards play as usual.</summary>
    public static void PauseCategory(string category, float fade = 0) => ForEachVoiceOf(category, voice => voice.Pause(fade));

    public static void UnpauseCategory(string category, float fade = 0) => ForEachVoiceOf(category, voice => voice.Resume(fade));

    public static void StopCategory(string category, float fade = 0) => ForEachVoiceOf(category, voice => voice.Stop(fade));

    /// <summary>Moves the balance between the categories to one of the mix's snapshots. Their own volumes are untouched.</summary>
    public static void TransitionToSnapshot(string snapshot, float seconds)
    {
        if (!Library.Mix.Snapshots.TryGetValue(snapshot, out var shares))
        {
            Log.Error($"There is no audio snapshot '{snapshot}'.");
            return;
        }

        // Goes through the mix's categories rather than the snapshot's, so that one the snapshot
        // leaves out slides back to 1 instead of keeping an earlier snapshot's share.
        foreach (var category in Library.Mix.Categories.Keys)
            BusOf(category).FadeShare(shares.GetValueOrDefault(category, 1), seconds);
    }

    static AudioBus BusOf(string category)
    {
        // Empty on first use and after Reset; all the buses are then made together.
        if (buses.Count == 0)
        {
            foreach (var (name, settings) in Library.Mix.Categories)
                buses[name] = new AudioBus(settings);
        }

        return buses.GetValueOrDefault(category) ?? throw new ArgumentException($"There is no audio category '{category}'.");
    }

    static void ForEachVoiceOf(string category, Action<Voice> change)
    {
        // Looked up before the loop, so an unknown category throws even when nothing is playing.
        var bus = BusOf(category);
        foreach (var voice in voices)
        {
            if (voice.Sound is not null && voice.Bus == bus)
                change(voice);
        }
    }
}
