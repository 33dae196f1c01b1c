/*
 * Switches the menu between tree stages, showing at most one at a time, and moves the camera to
 * match. ActivateLevel stores the level first, because the stage and both cameras are looked up
 * from it. It then either swaps the tree at once or starts UpgradeSequence, which hides the
 * panels, closes in, swaps the tree while the camera shakes and pulls back. While enabled, it also
 * redecorates the stages whenever the remote settings update.
 */
namespace Vexmar.Game;

/// <summary>The tree in the menu's glade. It has a shape and a view for each level, and grows into the next with a flourish.</summary>
public sealed class TreeOfLifeMenu : Component
{
    const float zoomInTime = 1.5f, leadUpPauseTime = 0.5f, windDownPauseTime = 0.5f, zoomOutTime = 1, ShakeOffset = 0.05f;

    static readonly Curve rising = new((-1, 0), (0, 0), (1, 1), (2, 1)), falling = new((-1, 1), (0, 1), (1, 0), (2, 0));

    /// <summary>By level.</summary>
    public required TreeStage[] upgradeContainers;

    public required SceneObject[] cameraLocations, cinematicCameraLocations;
    public required SceneObject defaultCameraLocation;

    /// <summary>-1 while no tree shows.</summary>
    public int currentLevel { get; private set; } = -1;

    static AreaManager Area => MasterManager.AreaManager;

    TreeStage Current => OfThisLevel(upgradeContainers);

    protected override void OnEnable() => RemoteSettingsManager.OnSettingsUpdated += Redecorate;

    protected override void OnDisable() => RemoteSettingsManager.OnSettingsUpdated -= Redecorate;

    public IEnumerable<PropRenderer> GetTreeRenderers() => upgradeContainers.SelectMany(stage => stage.Renderers);

    public SceneObject GetCurrentCameraLocation() => OfThisLevel(cameraLocations);

    public SceneObject GetCurrentCinematicCamera() => OfThisLevel(cinematicCameraLocations);

    public void ActivateLevel(int level, bool showFX)
    {
        currentLevel = level;
        if (level >= 0 && showFX)
        {
            StartRoutine(UpgradeSequence());
            return;
        }

        Area.UpdateTOLTextures();
        ShowOnly(level < 0 ? null : Current);
        Area.TransitionCamera(MenuAreas.Menu, level < 0 ? defaultCameraLocation : GetCurrentCameraLocation(), zoomOutTime);
    }

    // A level stays in view until the next one is activated.
    public void DeactivateLevel() { }

    /// <summary>
    /// A level outside the array takes the nearest end: with three entries, -1 gives the first and
    /// 5 the last. The array must not be empty, or Clamp throws because its upper bound is -1.
    /// </summary>
    T OfThisLevel<T>(T[] byLevel) => byLevel[Math.Clamp(currentLevel, 0, byLevel.Length - 1)];

    void Redecorate() => Array.ForEach(upgradeContainers, stage => stage.Decorate());

    void ShowOnly(TreeStage? shown)
    {
        // Null equals no stage, so it hides them all.
        foreach (var stage in upgradeContainers)
            stage.Show(stage == shown);
    }

    IEnumerator UpgradeSequence()
    {
        yield return Wait.EndOfFrame;
        PanelManager.DisableMultiple(PanelID.MainMenu, PanelID.Nav, PanelID.Currency);
        Audio.Play("UI_ToL_LevelUp");
        Area.TransitionCameraWithShake(MenuAreas.Menu, GetCurrentCinematicCamera(), zoomInTime, rising, ShakeOffset, rising);
        // Each wait lasts as long as the camera move or shake before it, so the new tree appears
        // about 1.5 + 0.5 = 2 seconds in.
        yield return Wait.Seconds(zoomInTime);

        Area.AddCameraShake(MenuAreas.Menu, leadUpPauseTime, ShakeOffset, rising);
        yield return Wait.Seconds(leadUpPauseTime);

        // This must precede LevelUp, because Show switches the particle off and LevelUp switches
        // it on.
        ShowOnly(Current);
        Current.LevelUp();
        Area.AddCameraShake(MenuAreas.Menu, windDownPauseTime, ShakeOffset, falling);
        yield return Wait.Seconds(windDownPauseTime);

        Area.TransitionCameraWithShake(MenuAreas.Menu, GetCurrentCameraLocation(), zoomOutTime, rising, ShakeOffset, falling);

        // The menu brings both of its bars back.
        PanelManager.EnablePanel(PanelID.MainMenu);
    }
}
