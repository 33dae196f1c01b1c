using static Vexmar.Game.PlayFabStatisticNames;

namespace Vexmar.Game;

// Finding opponents. The player steps onto the leaderboard of strengths at the strength wanted, and looks at who stands near.
public sealed partial class PvpManager
{
    public const float API_REQUEST_DELAY_INTERVAL = 1f / 3;

    AsyncResult<bool>? refreshOp;
    Routine? refreshRoutine;
    Action? restoreOpponents;

    public bool IsRefreshing => refreshOp is not null;

    static Wait RequestDelay => Wait.RealSeconds(API_REQUEST_DELAY_INTERVAL);

    /// <summary>True when the set has been filled. A second caller joins the refresh under way.</summary>
    public AsyncResult<bool> RefreshOpponentListings()
    {
        if (refreshOp is not null)
            return refreshOp;
        if (currentSet is not { } set)
        {
            LogError("Unable to refresh the opponent listings as there is not opponent set data to process");
            return AsyncResult<bool>.AlreadyCompleted(false);
        }

        var refresh = refreshOp = new AsyncResult<bool>();
        refresh.OnComplete(filled => FinishRefresh(set, refresh, filled));
        // The opponents being replaced are off offer from the start, though an army may have to be uploaded before the search.
        var before = set.opponentData;
        (set.opponentData, restoreOpponents) = ([], () => set.opponentData = before);
        if (!set.IsFreshSet)
            set.RefreshCount++;
        var routine = StartRoutine(FindOpponentsRoutine(set, refresh, [.. before.Select(ArmyFigures.Of).OfType<ArmyFigures>()]));
        if (refreshOp == refresh)
            refreshRoutine = routine;
        return refresh;
    }

    /// <summary>The fee is saved until the search ends, so that it also comes back after a quit in the middle.</summary>
    public static bool PayForSearch(int gems)
    {
        if (!MasterManager.InventoryManager.RemoveFromCurrencies(gems, Currency.Gems, CurrencyPlacement.arenaRefresh))
            return false;

        Save.SetInt(SavedInts.PendingSearchFee, gems, saveImmediately: true);
        return true;
    }

    public static void SettleSearchFee(bool refund)
    {
        var fee = Save.GetInt(SavedInts.PendingSearchFee);
        if (fee <= 0)
            return;

        Save.SetInt(SavedInts.PendingSearchFee, 0, saveImmediately: true);
        if (refund)
            MasterManager.InventoryManager.AddToCurrencies(fee, Currency.Gems, CurrencyPlacement.arenaRefresh);
    }

    /// <summary>None has the figures of an army in <paramref name="shown"/>.</summary>
    public List<PvpPlayerData> CreateFakeOpponents(float dps, float health, int count, IReadOnlySet<ArmyFigures>? shown = null)
    {
        var levels = Generator.GenerateOpponents(Army.PvpFormation, dps, health, count, shown);
        if (levels is [])
            LogError("Unable to generate an offset bot level, description may be to incompatible");
        else if (levels.Count < count)
            LogWarning($"Only able to generate '{levels.Count}' when asked to create '{count}'");
        return [.. levels.Select(CreateBot).OfType<PvpPlayerData>()];
    }

    static PvpPlayerData? CreateBot(Level level)
    {
        var (name, avatar) =
            (MasterManager.LocalisedNameLibrary.GetRandomFirstName(), MasterManager.LocalisedNameLibrary.GetRandomUnitName());
        if (name != LocIDs.None && avatar != LocIDs.None)
            return new(name, avatar, new(level.levelUnits, Global.pvpGridSize, level.totalDPS, level.totalHealth), PvpDisplayRarity.Basic);

        LogError(name == LocIDs.None
            ? "Unable to create a bot as no Display Name could be found"
            : "Unable to create a bot as no Display Icon could be found");
        return null;
    }

    /// <summary>Goes by the units themselves, not by the totals that their owner uploaded with them.</summary>
    static bool IsMatch(PvpPlayerData player, float dps, float health) =>
        Measure(player.ArmyPacket!.formation) is var army
        && MathF.Abs(dps - army.Dps) <= Generator.DPSVariationFor(dps)
        && MathF.Abs(health - army.Health) <= Generator.HealthVariationFor(health);

    /// <summary>A search that was cut off has not failed: it is over before its answers came.</summary>
    void FinishRefresh(PvpPlayerSet set, AsyncResult<bool> refresh, bool filled)
    {
        var isCutOff = refreshOp != refresh;
        (refreshOp, refreshRoutine, restoreOpponents) = (null, null, null);
        if (!filled)
        {
            if (!isCutOff)
                LogError("Failed to refresh the opponent listing for the current player");
            if (!set.IsFreshSet)
                set.RefreshCount--;
            return;
        }

        (set.IsFreshSet, set.RefreshTime) = (false, PlayFabManager.ServerTime);
        OnFreeRefreshUpdated?.Invoke();
        EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
        SaveSet();
    }

    /// <summary>A search that is cut off fails, so that its price comes back, and leaves the opponents that were there before.</summary>
    void AbandonRefresh()
    {
        var (refresh, routine, restore) = (refreshOp, refreshRoutine, restoreOpponents);
        (refreshOp, refreshRoutine, restoreOpponents) = (null, null, null);
        routine?.Stop();
        restore?.Invoke();
        refresh?.Complete(false);
    }

    /// <summary>
    /// Bots are made at the strength of the army, where few armies come near it, so a search leaves out the figures of those that it
    /// replaces and of those that it has offered: a refresh that brings the same rivals under new names has changed nothing.
    /// </summary>
    IEnumerator FindOpponentsRoutine(PvpPlayerSet set, AsyncResult<bool> refresh, HashSet<ArmyFigures> shown)
    {
        // An army whose upload was lost is empty at the next start, and nobody is a match for that. Uploading gives it a unit. The
        // backend measures the strengths of the search by the army it holds, so that goes first.
        if (Army.PvpFormation is [] || !isArmyUploaded)
            yield return UploadArmies(ArmyType.Attacking);

        var attack = MeasureOwnArmy();
        if (!lagOpponentStats || set is { IdentifyDPS: 0, IdentifyHealth: 0 })
            (set.IdentifyDPS, set.IdentifyHealth) = attack;

        var segments = Array.FindAll(opponentSegments, segment => set.RefreshCount >= segment.activateAfterRefresh);
        var totalWeight = segments.Sum(segment => segment.segmentWeighting);
        Dictionary<string, PvpPlayerData?> cache = [];
        foreach (var segment in segments)
        {
            var share = MathF.Round(segment.segmentWeighting / totalWeight * opponentFetchCount);
            var wanted = segment.fillOpenSlots ? opponentFetchCount - set.opponentData.Count : float.IsFinite(share) ? (int)share : 0;
            if (wanted <= 0)
                continue;

            var age = (set.RefreshCount - segment.activateAfterRefresh) / (float)Math.Max(segment.offsetCurveIntervals, 1);
            var offset = segment.offsetCurve.Evaluate(Maths.Clamp01(age));
            var (dps, health) = (set.IdentifyDPS + offset * segment.dpsOffset, set.IdentifyHealth + offset * segment.healthOffset);
            yield return FindOpponentsAtLevelRoutine(set, dps, health, wanted, segment.allowBots, cache, shown);
        }

        (set.IdentifyDPS, set.IdentifyHealth) = attack;
        var own = MeasureOwnArmy();
        yield return PlayFabManager.SetStatistic(ShiftRank, CalculateRankStatistic(own.Dps, own.Health));
        refresh.Complete(set.opponentData.Count >= opponentFetchCount);
    }

    IEnumerator FindOpponentsAtLevelRoutine(
        PvpPlayerSet set, float dps, float health, int count, bool allowBots, Dictionary<string, PvpPlayerData?> cache,
        HashSet<ArmyFigures> shown)
    {
        var goal = set.opponentData.Count + count;
        List<string> neighbours = [];
        yield return FindNeighbours(CalculateRankStatistic(dps, health), leaderBoardFetchCount * (set.RefreshCount + 1), neighbours);
        foreach (var id in neighbours.Except([OwnId!, .. set.ConsumedOpponents]).TakeWhile(_ => set.opponentData.Count < goal))
        {
            if (!cache.TryGetValue(id, out var player))
            {
                var download = GetPlayerPvpData(id);
                yield return download;
                yield return RequestDelay;
                cache[id] = player = download.Result;
            }

            if (player is not null && IsMatch(player, dps, health))
            {
                set.ConsumedOpponents.Add(id);
                Offer(set, player, shown);
            }
        }

        if (allowBots && set.opponentData.Count < goal)
            CreateFakeOpponents(dps, health, goal - set.opponentData.Count, shown).ForEach(bot => Offer(set, bot, shown));
    }

    static IEnumerator FindNeighbours(int rank, int count, List<string> found)
    {
        var shift = PlayFabManager.SetStatistic(ShiftRank, rank);
        yield return shift;
        yield return RequestDelay;
        if (!shift.Result.WasSuccessful)
        {
            LogError("Unable to update the players shift rank to search for specific opponents to face");
            yield break;
        }

        var page = PlayFabAPI.Leaderboards.GetLeaderboardAroundPlayer(ShiftRank, OwnId, count);
        yield return page;
        yield return RequestDelay;
        if (page.Result.WasSuccessful)
            found.AddRange(page.Result.LeaderboardEntries.Select(entry => entry.PlayerId).Where(id => !string.IsNullOrWhiteSpace(id)));
        else
            LogError($"Unable to retrieve the leader board entries around the players current rank. ERROR: {page.Result.Error}");
    }

    void Offer(PvpPlayerSet set, PvpPlayerData opponent, HashSet<ArmyFigures> shown)
    {
        if (ArmyFigures.Of(opponent) is { } figures)
            shown.Add(figures);
        opponent.UpdateBattlePassReward(Army.PvpFormation);
        set.opponentData.Add(opponent);
        OnOpponentIdentified?.Invoke(set.opponentData.Count - 1, opponent);
    }
}
