namespace Vexmar.Game;

// From an opponent's tile to the battlefield.
public sealed partial class PvpManager
{
    bool isRegisteringBot;

    /// <summary>The backend's id of the battle against <see cref="ActiveOpponent"/>.</summary>
    string? activeBattleId;

    /// <summary>A challenge waiting for its battle, which a lost connection answers with none.</summary>
    AsyncResult<PvpPlayerData?>? pendingChallenge;

    void AbandonChallenge()
    {
        var challenge = pendingChallenge;
        pendingChallenge = null;
        challenge?.Complete(null);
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

        if (isRegisteringBot || data.IsSignedInPlayer)
            return challenge.Complete(null);
        if (data.IsLiveData)
        {
            StartRoutine(StartBattleRoutine(data, challenge));
            return challenge;
        }

        isRegisteringBot = true;
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.PassiveLoading, LocIDs.Loading, LocIDs.None), allowDuplicate: true);
        PlayFabManager.CreateFakeUserForArmy(data.DisplayName, data.DisplayAvatar, packet).OnComplete(bot =>
        {
            isRegisteringBot = false;

            // A lost connection has left the arena already, and its own popup must stay.
            var isStillWanted = !IsDestroyed && PlayFabManager.IsConnected;
            if (isStillWanted)
                PopupManager.CancelAllPopups();
            else
                PopupManager.EndPassiveLoading();
            if (bot is null)
                LogError("Unable to create a PlayFab player entry for the selected bot player");
            if (bot is not null && isStillWanted)
                StartRoutine(StartBattleRoutine(bot, challenge));
            else
                challenge.Complete(null);
        });
        return challenge;
    }

    /// <summary>
    /// The backend hands the battle out against the attacking army it holds, so an army that this connection has not uploaded yet
    /// goes first.
    /// </summary>
    IEnumerator StartBattleRoutine(PvpPlayerData opponent, AsyncResult<PvpPlayerData?> challenge)
    {
        pendingChallenge = challenge;
        if (!isArmyUploaded)
            yield return UploadArmies(ArmyType.Attacking);

        var battle = PlayFabManager.StartBattle(opponent.PlayFabId!);
        yield return battle;
        pendingChallenge = null;
        if (battle.Result is not { } id || IsDestroyed || !PlayFabManager.IsConnected)
        {
            LogWarning($"No battle against '{opponent.PlayFabId}' was handed out");
            challenge.Complete(null);
            yield break;
        }

        challenge.Complete(GoToBattle(opponent, id));
    }

    PvpPlayerData GoToBattle(PvpPlayerData opponent, string battleId)
    {
        BattleRoads.ToArenaSetUp(new Level { levelUnits = opponent.ArmyPacket!.formation, levelGridSize = opponent.ArmyPacket.gridSize });
        opponent.UpdateBattlePassReward(Army.PvpFormation);
        activeBattleId = battleId;
        return ActiveOpponent = opponent;
    }
}
