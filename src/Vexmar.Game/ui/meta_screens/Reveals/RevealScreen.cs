namespace Vexmar.Game;

/// <summary>A screen that presents a prize over whatever is open, driven by an animator of its own.</summary>
public abstract class RevealScreen(PanelID id, params PanelID[] closes)
    : ScreenScript(new(id) { isModal = true, addToNavigationHistory = false, allowAndroidBackButton = false, panelsNotToShow = closes })
{
    /// <summary>Below the toasts: opening a prize often advances a mission.</summary>
    protected const float TitleTop = 176;

    protected static RewardsManager Rewards => MasterManager.RewardsManager;

    protected override IWidget Behind() => Theme.Backdrop();

    /// <summary>The player asks to go on: by a press anywhere but on a button, or by Escape.</summary>
    protected bool Tapped() =>
        BackPressed()
        || (Pointer.WasPressed && Panel is { IsActive: true, IsArriving: false } && !PopupManager.IsBusy
            && UIInput.ClickTargetAt(Pointer.Position) is null);
}
