/*
 * Builds the columns' shortcuts and keeps their badges up to date. Each state has its own widget,
 * made once by the layout, and the update methods only switch these on and off. The tree buttons
 * are refreshed when the menu is, while the wheel is also checked every frame for its countdown.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

// The ways to the missions, the lucky wheel and the Tree of Life.
public partial class UI_MainMenuScreen
{
    readonly Label spinTimeText = Caption().FontSize(28).OneLine();
    readonly UILocLabelBase treeTierLoc = Caption(LocIDs.TOL_Tier, 1);
    Widget SpinWheelActive = null!, SpinWheelInactive = null!, treeOfLifeButtonActive = null!, treeOfLifeButtonInactive = null!;
    /// <summary>
    /// No countdown shows -1, so the first one always differs and gets written.
    /// </summary>
    int shownSpinSeconds = -1;

    /// <summary>
    /// Also serves as the button of the tree tutorial, so the dimmer and the advice are put away
    /// before the screen changes.
    /// </summary>
    public void OnTreeOfLifeOpen()
    {
        if (PanelManager.IsPanelEnabledCheckAll(PanelID.StageSelect))
            PanelManager.DisablePanel(PanelID.StageSelect);
        EndTutorial();
        Open(PanelID.TreeOfLife);
    }

    /// <summary>
    /// The dot and the countdown tag exclude each other.
    /// </summary>
    public void SetSpinWheelActive(bool active) => (SpinWheelActive.Active, SpinWheelInactive.Active) = (active, !active);

    static Image Tag(IWidget text) =>
        Capsule(text.FontSize(28).OneLine()).Height(46).Padding(16, 0).At(Anchor.Bottom, 0, -88).Floating().PassThrough();

    Widget DailyShortcuts() =>
        Column(
            Shortcut(Icons.Missions, LocIDs.Missions, () => Open(PanelID.Missions))
                .With(Notifier.Dot(NotifierConditions.MissionComplete, NotifierConditions.NewMissions)),
            Shortcut(Icons.Wheel, LocIDs.SpinWheel_Title, () => PanelManager.EnablePanel(PanelID.SpinWheel))
                .With(SpinWheelActive = Notifier.Dot(NotifierConditions.SpinWheelReady).Widget)
                .With(SpinWheelInactive = Tag(spinTimeText)),
            PassShortcuts().Margin(top: 56)).Gap(8);

    Button OpenTreeShortcut() =>
        Shortcut(Icons.Tree, LocIDs.TOL_Title, OnTreeOfLifeOpen)
            .With(Tag(treeTierLoc), Notifier.Dot(NotifierConditions.TOLUpgradesAvailable));

    static Button LockedTreeShortcut() =>
        Shortcut(Icons.Tree.Grey, LocIDs.TOL_Title, UI_TreeLocked.OnClick).With(Icon(Icons.Lock, 64).At(Anchor.BottomRight).Floating());

    /// <summary>
    /// Levels count from 0 and tiers from 1, so level 0 reads as tier 1. With the tree switched off
    /// in the test settings, both buttons are hidden.
    /// </summary>
    void UpdateTreeButtons()
    {
        treeTierLoc.SetSubstituteStrings(Rewards.CurrentTreeOfLifeLevel + 1);
        treeOfLifeButtonActive.Active = ABTestingManager.TOLOn && UI_TreeOfLife.IsUnlocked;
        treeOfLifeButtonInactive.Active = ABTestingManager.TOLOn && !UI_TreeOfLife.IsUnlocked;
    }

    /// <summary>
    /// The manager is updated first, so that the badge and the time agree. Since this runs every
    /// frame, the text is formatted only when the number of seconds changes.
    /// </summary>
    void UpdateSpinWheel()
    {
        Rewards.UpdateSpinWheel();
        SetSpinWheelActive(Rewards.CanSpinWheel);
        if (!Rewards.CanSpinWheel && Rewards.GetTimeRemainingSpinWheel() is var seconds && seconds != shownSpinSeconds)
            spinTimeText.Text = Global.TimeFormattedString(shownSpinSeconds = seconds);
    }
}
