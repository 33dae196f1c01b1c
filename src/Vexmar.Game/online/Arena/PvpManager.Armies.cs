/*
 * Moves armies between the game and the backend as packed strings. UploadArmies sends the player's
 * attacking army and on success sets isArmyUploaded, which the search and challenge routines check
 * before they go to the backend for opponents or a battle. In the other direction,
 * GetPlayerPvpData downloads a player's entries, has ReadPlayer check them and then adds the
 * leaderboard position, while RestoreArmy puts a packed army into the local attacking slot.
 * Uploads and downloads report failure through their AsyncResult, as false or null.
 */
using System.Globalization;
using Vexmar.Protocol;
using static Vexmar.Game.PlayFabPlayerEntityObjectNames;

namespace Vexmar.Game;

// Armies on the backend: the player's own, which serves for attack and defence alike, and other players'.
public sealed partial class PvpManager
{
    /// <summary>
    /// How many bits UploadArmies tests, from 1 &lt;&lt; 0 to 1 &lt;&lt; 2, so the values 1, 2 and
    /// 4. An army type on a higher bit would be left out of the upload.
    /// </summary>
    public const int ARMY_TYPE_BITS = 3;

    static readonly string defendingArmyKey = GetArmyBackupKey(ArmyType.Defending);

    /// <summary>Whether the backend holds the arena army as it is now, which it measures searches and battles by.</summary>
    bool isArmyUploaded;

    /// <summary>
    /// True only when the write succeeded; an empty mask, a mask that yields no entries and a
    /// failed write all answer false.
    /// </summary>
    public AsyncResult<bool> UploadArmies(ArmyType mask)
    {
        var upload = new AsyncResult<bool>();
        if (mask == 0)
        {
            LogWarning("Call to upload armies was received, but the upload mask was empty");
            return upload.Complete(false);
        }

        Dictionary<string, string> entries = [];
        // Splits the mask into single flags: a mask of 5 gives the armies 1 and 4.
        foreach (var army in Enumerable.Range(0, ARMY_TYPE_BITS).Select(bit => (ArmyType)(1 << bit)).Where(army => mask.HasFlag(army)))
            AddEntries(army, entries);
        // A mask that is not empty can still end here, since AddEntries only logs when it refuses
        // an army or finds no units.
        if (entries.Count == 0)
        {
            LogWarning($"Unable to upload '{mask}', no entries could be generated");
            return upload.Complete(false);
        }

        PlayFabManager.SetPlayerData(entries, DataPermission.Public).OnComplete(response =>
        {
            if (response.WasSuccessful)
            {
                // Set before the event and the completion, so that code run by either already sees
                // the army as uploaded. A failed write leaves the flag as it was.
                isArmyUploaded = true;
                OnPvpArmyModified?.Invoke(mask);
            }
            var outcome = response.WasSuccessful ? "[{0}] Uploaded '{1}' successfully" : "[{0}] Failed to upload '{1}'";
            Log.Info(string.Format(CultureInfo.InvariantCulture, outcome, nameof(PvpManager), mask));
            upload.Complete(response.WasSuccessful);
        });
        return upload;
    }

    /// <summary>Null when the player has no army, or none that can be read and fought.</summary>
    public AsyncResult<PvpPlayerData?> GetPlayerPvpData(string? playerId)
    {
        var download = new AsyncResult<PvpPlayerData?>();
        if (string.IsNullOrWhiteSpace(playerId))
        {
            LogError("Unable to retrieve Pvp Player data for a null id");
            return download.Complete(null);
        }

        string[] keys = [DisplayName, DisplayUnit, DisplayRarity, defendingArmyKey, BotTag, LeaderboardMarker];
        PlayFabManager.GetPlayerData(keys, playerId).OnComplete(stored =>
        {
            if (IsDestroyed || ReadPlayer(playerId, stored) is not { } player)
            {
                download.Complete(null);
                return;
            }

            PlayFabAPI.Leaderboards.GetPlayerPositionOnLeaderboard(PlayFabStatisticNames.Wins, playerId).OnComplete(position =>
            {
                player.Rank = position;
                // A position of -1 or a missing marker leaves the delta untouched. With a marker
                // of 10 and a position of 7 it becomes -3.
                if (position != -1 && ReadMarker(stored) is { } marker)
                    player.LeaderboardPositionDelta = position - marker;
                download.Complete(player);
            });
        });
        return download;
    }

    /// <summary>Where a player stood on the leaderboard when they last left the arena.</summary>
    public static int? ReadMarker(PlayFabGetPlayerDataResponse stored) =>
        int.TryParse(
            stored.Objects.GetValueOrDefault(LeaderboardMarker)?.Value, CultureInfo.InvariantCulture, out var marker) ? marker : null;

    /// <summary>
    /// Only the attacking army gets through. Its packed form goes under two keys, its own and the
    /// defending one, and the latter is where ReadPlayer looks for an opponent's army.
    /// </summary>
    static void AddEntries(ArmyType army, Dictionary<string, string> entries)
    {
        if (army != ArmyType.Attacking)
        {
            LogError(army == ArmyType.Campaign
                ? "Unable to upload the campaign army"
                : "Unable to upload defending army, has been merged with attacking army");
            return;
        }

        // Validation runs first, so that the figures and the formation packed below are both taken
        // after it.
        Army.ValidateArmy(army, errorsOnly: false);
        var (dps, health) = MeasureOwnArmy();
        if (Army.PvpFormation is [_, ..] formation)
            entries[GetArmyBackupKey(army)] =
                entries[defendingArmyKey] = Pack(new PvpArmyPacket(formation, Global.pvpGridSize, dps, health));
        else
            LogError($"Cannot upload army of type '{army}' as it is empty");
    }

    static PvpPlayerData? ReadPlayer(string id, PlayFabGetPlayerDataResponse stored)
    {
        if (!stored.WasSuccessful)
            LogError($"Unable to retrieve PVP data for player '{id}'. ERROR: {stored.Error}");
        if (!stored.Objects.TryGetValue(defendingArmyKey, out var army))
            return null;

        var player = new PvpPlayerData(id)
        {
            DisplayName = stored.Member<LocIDs>(DisplayName),
            DisplayAvatar = stored.Member<LocIDs>(DisplayUnit),
            DisplayRarity = stored.Member<PvpDisplayRarity>(DisplayRarity),
            IsBot = bool.TryParse(stored.Objects.GetValueOrDefault(BotTag)?.Value, out var isBot) && isBot,
            ArmyPacket = Unpack<PvpArmyPacket>(army.Value, Unreadable),
        };
        var names = MasterManager.LocalisedNameLibrary;
        // A packet that could not be read makes this test null rather than false, so it falls
        // through to the last branch, which returns the player only if there is a packet.
        // Unreadable merely logs; the null comes from the end of the method.
        if (player.ArmyPacket?.IsLegal(MasterManager.AnimalsContainer) == false)
            Unreadable("The army breaks the arena's rules.");
        else if (!IsOneOf(names.firstNameIDs, player.DisplayName) || !IsOneOf(names.unitNameIDs, player.DisplayAvatar))
            Unreadable("The name is not one of the arena's.");
        else if (player.ArmyPacket is not null)
            return player;

        LogError($"Unable to find a army definition for the player '{id}'");
        return null;

        void Unreadable(string reason) =>
            LogError($"Unable deserialise the received defending army definition for the player '{id}'. ERROR: {reason}");

        static bool IsOneOf(IEnumerable<LocIDs> options, LocIDs key) => key == LocIDs.None || options.Contains(key);
    }

    /// <summary>
    /// With nothing stored, or nothing readable, the formation stays as it is, but listeners and
    /// the available units are still updated. The key serves only the warning.
    /// </summary>
    void RestoreArmy(string key, string? packed)
    {
        if (packed is not null && Unpack<PvpArmyPacket>(packed, Unreadable) is { } packet)
        {
            Army.SetFormation(ArmyType.Attacking, packet.formation);
            Army.ValidateArmy(ArmyType.Attacking, errorsOnly: true);
        }

        OnPvpArmyModified?.Invoke(ArmyType.Attacking);
        Army.UpdateAvailablePvPUnits();

        void Unreadable(string reason) => LogWarning($"Unable to parse the title data stored for an army under '{key}'. ERROR: {reason}");
    }
}
