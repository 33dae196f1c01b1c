/*
 * Brings the player to a wanted screen and clears away whatever opens on the way. Open taps a
 * button and hands over to Reach, which looks again at short intervals and lets
 * DealWithInterruption act on one obstacle at a time. The screen counts as reached only after it
 * has stayed settled, with nothing in the way, for long enough.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

// Getting to a screen, past whatever the game puts in the way.
sealed partial class Autoplayer
{
    /// <summary>Seconds for which nothing more must have come up: as a rule, and on the home screen.</summary>
    const double Moment = 0.3, SlowestGreeting = 1.3;

    /// <summary>
    /// Seconds between two looks, and seconds after which a single Reach gives up.
    /// </summary>
    const double Glance = 0.1, Patience = 90;

    /// <summary>The screens that open over others, and the button that moves each on.</summary>
    static readonly (PanelID Panel, string Button)[] interruptions =
    [
        (PanelID.NewCard, nameof(LocIDs.Reveal_Continue)),
        (PanelID.NewAnimalUnlock, nameof(LocIDs.Reveal_Continue)),
        (PanelID.TotalPacks, nameof(LocIDs.Reveal_Continue)),
        (PanelID.OpeningPack, nameof(LocIDs.Skip)),
        (PanelID.Unlock, nameof(LocIDs.Collect)),
        (PanelID.Unlock, nameof(Parcel)),
        (PanelID.IdleRewards, nameof(LocIDs.Collect)),
        (PanelID.FutureChallenges, nameof(LocIDs.Lesson_GotIt)),
        (PanelID.MergeFtue, nameof(LocIDs.Lesson_GotIt)),
        (PanelID.FoodThrowFtue, nameof(LocIDs.Lesson_GotIt)),
    ];

    static bool IsAdShowing => Scene.Roots.Any(root => root.Find<HouseAd>() is not null);

    /// <summary>
    /// A panel that is still opening or closing counts as enabled, but is not yet fit to be tapped.
    /// </summary>
    static bool IsSettled(PanelID panel) =>
        PanelManager.IsPanelEnabled(panel) && !PanelManager.IsPanelEnabling(panel) && !PanelManager.IsPanelDisabling(panel);

    static Widget Listed(string name) =>
        Targets.AllNamed(name).OfType<Widget>().FirstOrDefault() ?? throw new DevFailure($"'{name}' is in no list");

    void Open(string button, PanelID screen)
    {
        player.Tap(button);
        Reach(screen, screen == PanelID.MainMenu ? SlowestGreeting : Moment);
    }

    void ReachHome() => Reach(PanelID.MainMenu, SlowestGreeting);

    void Reach(PanelID screen, double quietFor = Moment)
    {
        // Any disturbance sets the quiet back to zero. A Moment of 0.3 therefore takes three good
        // glances in a row, while the waiting adds up throughout.
        for (var (quiet, waited) = (0.0, 0.0); quiet < quietFor; waited += Glance)
        {
            if (waited > Patience)
                throw new DevFailure($"{screen} cannot be reached at level index {CampaignLevel}");

            player.Wait(Glance);
            quiet = !DealWithInterruption() && IsSettled(screen) ? quiet + Glance : 0;
        }
    }

    /// <summary>
    /// Tells whether anything was in the way, even if no tap landed, so that Reach keeps waiting.
    /// Ads come first, then popups, then panels.
    /// </summary>
    bool DealWithInterruption()
    {
        if (IsAdShowing)
        {
            TryTap("Close");
        }
        else if (PopupManager.CurrentActivePopup is { } popup)
        {
            if (popup.popupID is PopupIDs.VIPRewards or PopupIDs.IdleRewards)
                TryTap(popup.popupID == PopupIDs.VIPRewards ? nameof(LocIDs.Claim) : nameof(LocIDs.Collect));
            else
                player.Press(Key.Escape);
        }
        else if (Array.FindAll(interruptions, each => PanelManager.IsPanelEnabledCheckAll(each.Panel)) is [_, ..] open)
        {
            // One tap per look: it may change what is open, so the rest waits for the next glance.
            // Unlock has two buttons, tried in turn.
            foreach (var (panel, button) in open)
            {
                if (IsSettled(panel) && TryTap(button))
                    break;
            }
        }
        else
        {
            // Nothing can be tapped here, but a busy popup queue or a closing panel still breaks
            // the quiet.
            return PopupManager.IsBusy
                || PanelManager.Panels.Any(panel => panel is not null && PanelManager.IsPanelDisabling(panel.panelID));
        }

        return true;
    }

    /// <summary>
    /// A target that offers no point to press is left alone, which lets callers try buttons that
    /// may not be there.
    /// </summary>
    bool TryTap(string target)
    {
        if (Targets.Locate(target, toPress: true).Point is not { } point)
            return false;

        player.Click(point);
        return true;
    }

    /// <summary>
    /// Tapping the widget itself rather than its name lets the player act on an entry found in the
    /// list.
    /// </summary>
    void TapInList(string name) => player.Tap(Listed(name));
}
