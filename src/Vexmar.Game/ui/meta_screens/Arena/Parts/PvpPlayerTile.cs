/*
 * Shows one player's data in a reusable row and starts a battle with that player when its button
 * is pressed. A list takes a tile from the pool and calls Initialise, which overwrites what the
 * previous player left in the widgets. Initialise also remembers the index and the data, and
 * OnClick later picks the challenge from these two.
 */
using Vantor;

namespace Vexmar.Game;

/// <summary>One player in a list of the arena, with a button to attack them.</summary>
public sealed partial class PvpPlayerTile : WidgetComponent
{
    /// <summary>
    /// Negative means that the player is not addressed by a place in the current set; OnClick then
    /// challenges by data.
    /// </summary>
    int pvpListingIndex = -1;

    public enum Listing
    {
        Opponents,
        History,
        Leaderboard,
    }

    public PvpPlayerData? data { get; private set; }

    /// <summary>A number that the list shows with the player: on the leaderboard, their wins.</summary>
    public object? OtherValue
    {
        get;
        set
        {
            // Assigned before the label is told, since the callback reads the text from this
            // backing field.
            field = value;
            otherValueDisplay.ShowNumbers(() => Numbers.TextOf(field) ?? "");
        }
    }

    /// <summary>
    /// Returned tiles are hidden, not reset. Initialise leaves OtherValue alone, so a list that
    /// shows it has to set it for each row.
    /// </summary>
    public static Vantor.ObjectPool<PvpPlayerTile> Pool(Listing listing, Widget tileParent, int limit) =>
        new(
            () => tileParent.AddChild(new PvpPlayerTile().Layout(listing)).Get<PvpPlayerTile>(),
            tile => tile.Shown(true),
            tile => tile.Hidden(),
            tile => tile.Object.Destroy(),
            limit);

    /// <summary>
    /// Turns a rank counted from 0 into a place counted from 1: 0 gives 1, 41 gives 42.
    /// </summary>
    public static string PositionText(int rank) => rank < 0 ? "???" : Numbers.Whole(rank + 1);

    public void Initialise(PvpPlayerData player) => Initialise(-1, player);

    /// <param name="opponentIndex">Its place in the current set; -1 for a player from anywhere else.</param>
    /// <param name="player">Who to show.</param>
    public void Initialise(int opponentIndex, PvpPlayerData player)
    {
        (pvpListingIndex, data) = (opponentIndex, player);
        spriteDisplay.Sprite = MasterManager.LocalisedNameLibrary.GetUnitSprite(player.DisplayAvatar, player.DisplayRarity);
        nameDisplay.SetSubstituteStrings(new SubstitutionEntry(player.DisplayName), new SubstitutionEntry(player.DisplayAvatar));
        rankDisplay.ShowNumbers(() => PositionText(player.Rank));
        rankSpriteDisplay.Sprite = Medal(player.Rank);
        battlePassTicketDisplay.Value = player.BattlePassReward;
        statDisplay.ShowStats(player.ArmyPacket?.dps, player.ArmyPacket?.health);

        opponentStateToggling.SetActiveToggle(player.State);
        // Only the direction matters: a delta of 7 becomes 1, -3 becomes -1 and 0 stays 0 before
        // the cast.
        leaderboardProgressionToggles.SetActiveToggle((LeaderboardProgression)Math.Sign(player.LeaderboardPositionDelta));
        thisPlayerToggle.Shown(player.IsSignedInPlayer);
        challengeButton.Named($"Challenge{Object.SiblingIndex + 1}").Interactable = !player.IsSignedInPlayer;
    }

    public void OnClick()
    {
        if (pvpListingIndex >= 0)
            MasterManager.PvpManager.ChallengePlayer(pvpListingIndex);
        else
            MasterManager.PvpManager.ChallengePlayer(data);
    }

    public void LogOpponentPlayFabID()
    {
        if (data is not null)
            Log.Info($"Stored Opponent ID: <b>{data.PlayFabId}</b>");
    }

    sealed class RankSpriteMapping(int key, Sprite value) : GenericMapping<int, Sprite>(key, value);

    sealed class PvpOpponentStateMapping(ChallengeState key, params SceneObject?[] objects) : ToggleMapping<ChallengeState>(key, objects);
}
