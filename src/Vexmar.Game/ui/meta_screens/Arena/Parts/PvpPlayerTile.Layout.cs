/*
 * Builds the widgets of one arena row: medal, portrait, name with army strength, and an ending
 * that depends on the listing. The pool's factory calls Layout on each new tile, and Layout calls
 * Ending; together they fill challengeButton and the toggle arrays. Initialise only writes values
 * into these widgets, so the layout has to come first.
 */
using Vantor;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class PvpPlayerTile
{
    readonly Image spriteDisplay = Icon(null, 110), rankSpriteDisplay = Icon(null, 88);
    readonly UILocLabelBase nameDisplay = Heading(LocIDs.X_Y, "", "");
    readonly Label rankDisplay = Caption(), otherValueDisplay = Heading();
    readonly AmountView battlePassTicketDisplay = Amount(Icons.Ticket, size: 46);
    readonly ArmyStatDisplay statDisplay = new(Caption(), Caption(), statFormatString: "N0");
    readonly Image thisPlayerToggle = Highlight();
    Button challengeButton = null!;
    PvpOpponentStateMapping[] opponentStateToggling = [];
    LeaderboardProgressionMapping[] leaderboardProgressionToggles = [];

    public static Widget Strength(ArmyStatDisplay army) =>
        Row(
            Icon(Icons.Sword, 46),
            army.dpsDisplay!.OneLine().Margin(right: 14),
            Icon(Icons.Heart, 46),
            army.healthDisplay!.OneLine(),
            Spacer()).Gap(6).FillWidth();

    /// <summary>Medals for the first three places; the others have their number on a plain disc.</summary>
    static readonly RankSpriteMapping[] rankIconMapping = [new(0, Tone.Buy.Disc), new(1, Tone.Neutral.Disc), new(2, Tone.Danger.Disc)];

    /// <summary>
    /// Ranks count from 0, so 2 is third place. An unknown rank such as -1 has no mapping and falls
    /// back to the plain disc as well.
    /// </summary>
    static Sprite Medal(int rank) => rankIconMapping.Get(rank) ?? Tone.Night.Disc;

    static Widget Verdict(LocIDs text, Tone tone) => Sticker(Caption(text), tone).Width(170).Turned(6);

    Widget Layout(Listing listing)
    {
        rankSpriteDisplay.With(rankDisplay.OneLine().Fill().Margin(12, 0, 12, 6));
        leaderboardProgressionToggles = LeaderboardProgressionMapping.ArrowsOn(rankSpriteDisplay);
        var row = Row(
            rankSpriteDisplay,
            spriteDisplay,
            Column(nameDisplay.FontSize(44).OneLine().LeftAligned().Height(56).FillWidth(), Strength(statDisplay)).Gap(2).Grow(),
            Ending(listing));
        return Slab(Tone.Muted, thisPlayerToggle, row.Gap(16).Fill())
            .Padding(24, 10, 24, 22)
            .Height(146)
            .FillWidth()
            .PopsIn(from: 0.8f)
            .Having(this);
    }

    Widget Ending(Listing listing)
    {
        // Made for each listing, because Initialise names the button and sets whether it can be
        // pressed without checking the listing.
        challengeButton = IconButton(Icons.Swords, listing == Listing.Opponents ? Tone.Go : Tone.Neutral, OnClick).Size(130, 112);
        // Returning here leaves opponentStateToggling empty, so a leaderboard row shows no verdict
        // whatever the player's state.
        if (listing == Listing.Leaderboard)
            return Row(Icon(Icons.Trophy, 62), otherValueDisplay.OneLine().Margin(right: 12), challengeButton).Gap(8);

        var (won, lost) = (Verdict(LocIDs.Arena_Won, Tone.Go), Verdict(LocIDs.Arena_Lost, Tone.Danger));

        // An opponent of the set is fought once; a battle of the history may be fought again.
        var offer = listing == Listing.Opponents ? Row(battlePassTicketDisplay, challengeButton).Gap(18) : null;
        // Both undecided states share the offer row. In the history offer is null, so those
        // entries switch nothing and the button stays beside the verdict; in the opponents' list
        // the button goes with the offer once the fight is decided.
        opponentStateToggling =
        [
            new(ChallengeState.Unchallenged, offer),
            new(ChallengeState.Undetermined, offer),
            new(ChallengeState.Victory, won),
            new(ChallengeState.Loss, lost),
        ];
        return Row(won, lost, offer ?? challengeButton.Widget).Gap(16);
    }
}
