/*
 * A dismissal is saved under the tip's full name, so a tip whose name changes shows again.
 * Completing one hides them all, and the next waits until the component is enabled again.
 */
using VNUtils;

namespace Vexmar.Game;

/// <summary>Shows the first of its tips that the player has not dismissed yet, each time it is enabled.</summary>
public sealed class MiniFTUE(SceneObject? ftueHierarchy, params SceneObject[] ftues) : Component
{
    SceneObject? currentFTUE;

    public void MiniFTUEComplete()
    {
        // A second call for the same tip throws, since the first has cleared it.
        if (currentFTUE is null)
            throw new InvalidOperationException("currentFTUEScreen is null - FTUE screen was not enabled");

        // The key has to be taken before Show(null) clears the tip.
        ExtendedPrefs.SetInt(KeyOf(currentFTUE), 1);
        ExtendedPrefs.Save();
        Show(null);
    }

    protected override void OnEnable()
    {
        if (ftueHierarchy is not null)
            Show(ftues.FirstOrDefault(tip => ExtendedPrefs.GetInt(KeyOf(tip), 0) == 0));
    }

    static string KeyOf(SceneObject tip) => "MiniFTUE_Shown_" + Transforms.GetFullName(tip);

    void Show(SceneObject? shown)
    {
        currentFTUE = shown;
        foreach (var tip in ftues)
            tip.Active = tip == shown;
        ftueHierarchy?.Active = shown is not null;
    }
}
