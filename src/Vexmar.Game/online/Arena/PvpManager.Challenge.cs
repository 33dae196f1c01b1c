namespace Vexmar.Game;

// From an opponent's tile to the battlefield.
public sealed partial class PvpManager
{
    /// <summary>A challenge waiting for its bot or its battle, which a lost connection answers with none.</summary>
    AsyncResult<PvpPlayerData?>? pendingChallenge;

    void AbandonChallenge()
    {
        if (pendingChallenge is not null)
            FinishChallenge(null, null);
    }

    /// <summary>The opponent of the arena battle that is being set up or fought.</summary>
    public PvpPlayerData? ActiveOpponent { get; private set; }

    public AsyncResult<bool> ChallengePlayer(int index)
    {
        var challenge = new AsyncResult<bool>();
        var opponents = currentSet?.opponentData ?? [];
        if (index < 0 || index >= opponents.Count)
        {
            LogError($"The supplied challenge index '{index}' is outside of the usable range ({opponents.Count})");
            return challenge.Complete(false);
        }

        if (opponents[index]?.ArmyPacket is null)
        {
            LogError($"The supplied challenge index '{index}' contains an invalid opponent data object");
            return challenge.Complete(false);
        }

        ChallengePlayer(opponents[index]).OnComplete(fought =>
        {
            if (fought is not null && !opponents[index].IsLiveData)
            {
                opponents[index] = fought;
                SaveSet();
            }

            challenge.Complete(fought is not null);
        });
        return challenge;
    }

    /// <summary>Answers with the opponent as the backend knows them, or with null when there is no battle.</summary>
    public AsyncResult<PvpPlayerData?> ChallengePlayer(PvpPlayerData? data)
    {
        var challenge = new AsyncResult<PvpPlayerData?>();
        if (data?.ArmyPacket is not { } packet)
        {
            LogError("Unable to challenge the player with null player data to challenge");
            return challenge.Complete(null);
        }

        if (pendingChallenge is not null || data.IsSignedInPlayer)
            return challenge.Complete(null);

        pendingChallenge = challenge;
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.PassiveLoading, LocIDs.Loading, LocIDs.None), allowDuplicate: true);
        StartRoutine(ChallengeRoutine(data, packet));
        return challenge;
    }

    /// <summary>
    /// A bot is registered first. The backend hands the battle out against the attacking army it holds, so an army that this
    /// connection has not uploaded yet goes before the battle is asked for.
    /// </summary>
    IEnumerator ChallengeRoutine(PvpPlayerData opponent, PvpArmyPacket packet)
    {
        if (!opponent.IsLiveData)
        {
            var registering = PlayFabManager.CreateFakeUserForArmy(opponent.DisplayName, opponent.DisplayAvatar, packet);
            yield return registering;
            if (registering.Result is not { } bot)
            {
                LogError("Unable to create a PlayFab player entry for the selected bot player");
                FinishChallenge(null, null);
                yield break;
            }

            opponent = bot;
        }

        if (!isArmyUploaded)
            yield return UploadArmies(ArmyType.Attacking);

        var battle = PlayFabManager.StartBattle(opponent.PlayFabId!);
        yield return battle;
        if (battle.Result is null)
            LogWarning($"No battle against '{opponent.PlayFabId}' was handed out");
        FinishChallenge(opponent, battle.Result);
    }

    void FinishChallenge(PvpPlayerData? opponent, string? battleId)
    {
        var challenge = pendingChallenge;
        pendingChallenge = null;

        // A lost connection has left the arena already, and its own popup must stay.
        var isStillWanted = !IsDestroyed && PlayFabManager.IsConnected;
        if (isStillWanted)
            PopupManager.CancelAllPopups();
        else
            PopupManager.EndPassiveLoading();
        challenge?.Complete(isStillWanted && opponent is not null && battleId is not null ? GoToBattle(opponent, battleId) : null);
    }

    PvpPlayerData GoToBattle(PvpPlayerData opponent, string battleId)
    {
        BattleRoads.ToArenaSetUp(new Level { levelUnits = opponent.ArmyPacket!.formation, levelGridSize = opponent.ArmyPacket.gridSize });
        opponent.UpdateBattlePassReward(Army.PvpFormation);
        Ledger.HandOut(battleId);
        return ActiveOpponent = opponent;
    }
}
