namespace Vexmar.Game;

/// <summary>
/// The save's slots. A value goes from this cache to the store's memory, at once when asked and whole whenever the store is written
/// out, and from there to the device when the store is saved.
/// </summary>
public sealed partial class SaveManager : Component
{
    readonly SortedDictionary<SavedInts, int> runtimeInts = [];
    readonly SortedDictionary<SavedStrings, string> runtimeStrings = [];

    /// <summary>The one whose cache is the game in play.</summary>
    static SaveManager? mirroring;

    static SaveManager() => App.Starting += () => mirroring = null;

    /// <summary>
    /// False before <see cref="Initialise"/> and after <see cref="Clear"/>: the cache then has nothing to say to the store.
    /// </summary>
    public bool MirrorsStore { get; private set; }

    public void Initialise()
    {
        Clear();
        LoadAllData();
    }

    public void LoadAllData()
    {
        foreach (var slot in Enum.GetValues<SavedInts>().Where(slot => ExtendedPrefs.HasKey($"{slot}")))
            runtimeInts[slot] = ExtendedPrefs.GetInt($"{slot}");
        foreach (var slot in Enum.GetValues<SavedStrings>().Where(slot => ExtendedPrefs.HasKey($"{slot}")))
            runtimeStrings[slot] = ExtendedPrefs.GetString($"{slot}");
        (MirrorsStore, mirroring) = (true, this);
    }

    /// <summary>A slot that was never written keeps the first fallback it is asked with.</summary>
    public int GetInt(SavedInts slot, int fallback = 0) => Get(runtimeInts, slot, fallback);

    /// <inheritdoc cref="GetInt"/>
    public string GetString(SavedStrings slot, string fallback = "") => Get(runtimeStrings, slot, fallback);

    public void SetInt(SavedInts slot, int value, bool saveImmediately = false)
    {
        runtimeInts[slot] = value;
        if (saveImmediately)
            SaveIndividualIntsToPrefs(slot);
    }

    public void SetString(SavedStrings slot, string value, bool saveImmediately = false)
    {
        runtimeStrings[slot] = value;
        if (saveImmediately)
            SaveIndividualStringToPrefs(slot);
    }

    public void SaveToPrefs()
    {
        CopyToStore();
        ExtendedPrefs.Save();
    }

    /// <summary>Puts every slot of the game in play into the store's memory, as any writing out of the store needs.</summary>
    internal static void CopyHeldBackToStore() => mirroring.Alive()?.CopyToStore();

    /// <summary>
    /// Lets go of the store once another save has been put in it, so that what is left of this scene cannot write over that.
    /// </summary>
    public void Clear()
    {
        runtimeInts.Clear();
        runtimeStrings.Clear();
        MirrorsStore = false;
        if (mirroring == this)
            mirroring = null;
    }

    protected override void OnQuit() => SaveToPrefs();

    void CopyToStore()
    {
        foreach (var slot in runtimeInts.Keys)
            SaveIndividualIntsToPrefs(slot);
        foreach (var slot in runtimeStrings.Keys)
            SaveIndividualStringToPrefs(slot);
    }

    TValue Get<TSlot, TValue>(SortedDictionary<TSlot, TValue> cache, TSlot slot, TValue fallback)
        where TSlot : notnull
    {
        if (MirrorsStore)
            cache.TryAdd(slot, fallback);
        return cache.GetValueOrDefault(slot, fallback);
    }

    void SaveIndividualIntsToPrefs(SavedInts slot)
    {
        if (MirrorsStore)
            ExtendedPrefs.SetInt($"{slot}", runtimeInts[slot]);
    }

    void SaveIndividualStringToPrefs(SavedStrings slot)
    {
        if (MirrorsStore)
            ExtendedPrefs.SetString($"{slot}", runtimeStrings[slot]);
    }
}
