namespace Vexmar.Game;

// From an opponent's tile to the battlefield.
public sealed partial class PvpManager
{
    bool isRegisteringBot;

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
            return challenge.Complete(GoToBattle(data));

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
            challenge.Complete(bot is not null && isStillWanted ? GoToBattle(bot) : null);
        });
        return challenge;
    }

    PvpPlayerData GoToBattle(PvpPlayerData opponent)
    {
        BattleRoads.ToArenaSetUp(new Level { levelUnits = opponent.ArmyPacket!.formation, levelGridSize = opponent.ArmyPacket.gridSize });
        opponent.UpdateBattlePassReward(Army.PvpFormation);
        return ActiveOpponent = opponent;
    }
}
