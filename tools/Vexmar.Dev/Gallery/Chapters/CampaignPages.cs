/*
 * Makes a pair of pages, set-up and battle, for nine campaign levels and for the challenge modes.
 * BeforeAndDuring takes the route to the set-up screen as a delegate, and its battle page runs the
 * same set-up steps before tapping Fight, so the two cannot drift apart.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Levels from the whole length of the campaign, and a rung of each challenge, before the battle and during it.</summary>
sealed class CampaignPages : IGalleryChapter
{
    const int ChallengerLevel = 75, Rung = 7;
    const double SecondsToClash = 3.5;

    static readonly int[] levels = [17, 44, 69, 106, 147, 169, 213, 264, 299];

    /// <summary>
    /// Level 17 is padded to "017", so names sort in level order. Skip(1) leaves out the first
    /// ChallengeLevel value.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        .. levels.SelectMany(level => BeforeAndDuring($"{level:000}", level, () => BattleRoads.ToCampaignSetUp(PanelID.Splash))),
        .. Enum.GetValues<ChallengeLevel>().Skip(1).SelectMany(mode => BeforeAndDuring($"{mode}", ChallengerLevel, () =>
        {
            // The campaign route is handed the splash panel, but the challenge route is not, so it
            // is closed here first.
            PanelManager.DisablePanel(PanelID.Splash);
            BattleRoads.ToChallengeSetUp(MasterManager.LevelManager.GetChallengeLevel(mode, Rung)!);
        })),
    ];

    static GalleryPage[] BeforeAndDuring(string name, int level, Action goThere)
    {
        return [new($"campaign-{name}-set-up", SetUp) { Level = level }, new($"campaign-{name}-battle", Fight) { Level = level }];

        void SetUp(Player player)
        {
            player.Until(nameof(PanelID.Splash));
            goThere();
            player.Wait(3);
        }

        void Fight(Player player)
        {
            SetUp(player);
            player.Tap(nameof(LocIDs.Fight));
            player.Wait(SecondsToClash);
        }
    }
}
