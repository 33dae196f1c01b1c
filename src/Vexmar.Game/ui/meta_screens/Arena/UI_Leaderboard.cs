/*
 * Lists the week's leading players, each with their number of wins, and counts down to the weekly
 * reset. Opening calls ShowLeaderboardFromPosition, which starts the List routine; that wraps
 * Download in the loading state. Download fetches a page of entries, sorts it with InShownOrder,
 * then fetches each player and adds a row, pausing as CountDownload says. The listing field holds
 * the running routine so that a new request or closing can stop it.
 */
using Vexmar.Protocol;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The players with the most wins this week.</summary>
public sealed class UI_Leaderboard() : UI_PlayerList(PanelID.Leaderboard)
{
    const string leaderboardStatistic = PlayFabStatisticNames.Wins;
    const int leaderboardCaptureSize = 100, poolSizeLimit = 100;

    /// <summary>Downloads between two pauses: 0 never pauses, -1 pauses after each.</summary>
    public int playerSegmentSize = 1;

    /// <summary>Real seconds of each pause.</summary>
    public float playerSegmentIntervalPeriod = PvpManager.API_REQUEST_DELAY_INTERVAL;

    readonly UILocLabelBase leaderboardResetTimerLoc = Caption(LocIDs.Arena_BoardResets, "");
    Routine? listing;
    /// <summary>
    /// The last number of seconds written, so that the text is rebuilt only when the whole second
    /// changes.
    /// </summary>
    int shownSeconds;

    /// <summary>By position, except that the player stands first among those with the same score.</summary>
    public static IEnumerable<LeaderboardEntry> InShownOrder(IEnumerable<LeaderboardEntry> entries, string? ownId) =>
        entries.OrderBy(entry => entry.Position).GroupBy(entry => entry.Value)
            .SelectMany(tie => tie.OrderBy(entry => entry.PlayerId != ownId));

    /// <summary>Counts one more download of a group of <paramref name="segmentSize"/>; a pause is due when it gives 0.</summary>
    public static int CountDownload(int counter, int segmentSize) =>
        segmentSize switch
        {
            0 => counter + 1,
            -1 => 0,
            _ => (counter + 1) % segmentSize,
        };

    /// <summary>A negative position lists those around the player.</summary>
    public void ShowLeaderboardFromPosition(int position)
    {
        // Stopped before the pool is emptied, or the earlier routine could add its rows to the new
        // list.
        listing?.Stop();
        playerTiles.ResetPool();
        // Any negative position becomes -1, so -7 also asks for the entries around the player.
        listing = StartRoutine(List(Math.Max(position, -1)));
    }

    protected override IWidget Layout() =>
        ListPage(
            LocIDs.PVP_LeaderBoard,
            PvpPlayerTile.Listing.Leaderboard,
            poolSizeLimit,
            Countdown(leaderboardResetTimerLoc),
            EmptyState(Icons.Podium, LocIDs.PVP_SubDescription));

    protected override void OnPostEnable() => ShowLeaderboardFromPosition(0);

    protected override void OnPostDisable()
    {
        // The base returns the tiles to the pool, so the routine that takes them has to end first.
        listing?.Stop();
        listing = null;
        base.OnPostDisable();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var seconds = (int)PlayFabManager.GetSecondsUntilNextStatisticReset(StatisticResetInterval.Week);
        if (seconds != shownSeconds)
            leaderboardResetTimerLoc.SetSubstituteStrings(Global.LargeTimeFormattedString(shownSeconds = seconds));
    }

    IEnumerator List(int position)
    {
        SetLoading(true);
        yield return Download(position);
        // Runs after a failed download too, because Download then just ends. The notice stays
        // hidden until loading is switched off on the next line.
        ShowEmpty(playerTiles.AliveObjects == 0);
        SetLoading(false);
    }

    IEnumerator Download(int position)
    {
        var ownId = PlayFabAPI.Authentication.PlayFabUserId;
        var page = position < 0
            ? PlayFabAPI.Leaderboards.GetLeaderboardAroundPlayer(leaderboardStatistic, ownId, leaderboardCaptureSize)
            : PlayFabAPI.Leaderboards.GetLeaderboardFromPosition(leaderboardStatistic, position, leaderboardCaptureSize);
        yield return page;
        if (page.Result.Error is { } error)
        {
            Log.Error($"Unable to retrieve the '{leaderboardStatistic}' leaderboard from {position} with {leaderboardCaptureSize} entries. "
                + $"ERROR: {error}");
            yield break;
        }

        var downloads = 0;
        // Entries without an ID are dropped, as the player's data is fetched by it.
        var entries = page.Result.LeaderboardEntries.Where(entry => !string.IsNullOrWhiteSpace(entry.PlayerId));
        foreach (var entry in InShownOrder(entries, ownId))
        {
            var download = Arena.GetPlayerPvpData(entry.PlayerId);
            yield return download;
            // With a segment size of 3 the counter runs 1, 2, 0, so each third download is
            // followed by a pause; with 1 it is 0 each time. Failed downloads count as well.
            downloads = CountDownload(downloads, playerSegmentSize);
            if (downloads == 0 && playerSegmentIntervalPeriod > 0)
                yield return Wait.RealSeconds(playerSegmentIntervalPeriod);
            // A player whose data did not arrive is left out and the listing goes on.
            if (download.Result is not { } player)
                continue;

            // The pool is full, so further downloads would have no row to appear in.
            if (AddRow(player) is not { } row)
                yield break;

            // Set on each row, because Initialise does not touch it and a reused tile would keep
            // the wins of its previous player.
            row.OtherValue = entry.Value;
        }
    }
}
