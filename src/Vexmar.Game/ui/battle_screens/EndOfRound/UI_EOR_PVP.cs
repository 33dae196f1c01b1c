/*
 * Adds the two fighters and the ticket reward to the ordinary end-of-round screen. Comment lays
 * out a plate for each side, and Initialise fills the plates and the ticket row before the base
 * class fills the shared rows. The plates are built with the object, so they exist whichever of
 * the two runs first.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The end of an arena battle, which also shows who fought and the battle-pass tickets won.</summary>
public sealed class UI_EOR_PVP(PanelID panel) : UI_EOR(panel)
{
    readonly PlayerDisplay playerDisplay = new(), opponentDisplay = new();
    readonly AmountView bpRewardsText = Spoil(Icons.Ticket, place: 1);

    public override void Initialise()
    {
        var (player, opponent) = (PlayFabAPI.User, MasterManager.BattleManager.OpponentData);
        playerDisplay.DisplayValues(player.DisplayName, player.DisplayAvatar, player.DisplayRarity);
        // Without opponent data the opponent's plate keeps what it last showed.
        if (opponent is not null)
            opponentDisplay.DisplayValues(opponent.DisplayName, opponent.DisplayAvatar, opponent.DisplayRarity);

        // Only a win earns the tickets, so a defeat does not show them as won.
        Spoils.With(bpRewardsText);
        // A defeat or missing opponent data both come to 0, and Show then hides the row.
        Show(bpRewardsText, MasterManager.BattleManager.LastLevelCompleted is null ? 0 : opponent?.BattlePassReward ?? 0);
        base.Initialise();
    }

    protected override IWidget Comment() =>
        Row(playerDisplay.Layout(Tone.Neutral), Icon(Icons.Swords, 120), opponentDisplay.Layout(Tone.Danger)).Gap(12);

    sealed class PlayerDisplay
    {
        readonly Image iconDisplay = Icon(null, 130);
        readonly UILocLabelBase nameDisplay = Caption(LocIDs.None);

        public Image Layout(Tone side) =>
            Slab(side, Row(iconDisplay, nameDisplay.FontSize(42).Grow().FillHeight()).Gap(10).Fill())
                .Size(430, 180).Padding(22, 18, 22, 30);

        public void DisplayValues(LocIDs first, LocIDs icon, PvpDisplayRarity rarity)
        {
            // The avatar's id serves twice: with the rarity it picks the picture, and below it is
            // the second half of the displayed name.
            iconDisplay.Sprite = MasterManager.LocalisedNameLibrary.GetUnitSprite(icon, rarity);
            // The X_Y text has two gaps, filled in order by the two entries that follow.
            nameDisplay.Key = LocIDs.X_Y;
            nameDisplay.SetSubstituteStrings(new SubstitutionEntry(first), new SubstitutionEntry(icon));
        }
    }
}
