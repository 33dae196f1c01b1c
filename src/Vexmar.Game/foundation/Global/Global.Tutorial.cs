namespace Vexmar.Game;

// The debug menu's short cuts past the tutorial.
public static partial class Global
{
    static readonly string[] tutorialKeys =
        ["Has_Seen_FoodThrow_FTUE", "Has_Seen_Buying_FTUE", "Has_Seen_Merging_FTUE", "Has_Seen_Chest_FTUE", "Has_Seen_TOL_FTUE"];

    public static void SkipFTUE()
    {
        foreach (var key in tutorialKeys)
            ExtendedPrefs.SetInt(key, 1);
        ExtendedPrefs.Save();
    }

    public static void DeletePrefsAndSkipFtue()
    {
        ExtendedPrefs.DeleteAll(clearInternalState: true);
        SkipFTUE();
    }
}
