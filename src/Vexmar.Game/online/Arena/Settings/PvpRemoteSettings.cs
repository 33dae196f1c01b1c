using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor;

namespace Vexmar.Game;

/// <summary>The arena's rules, as they stand where the server says nothing else.</summary>
public sealed class PvpRemoteSettings : IJsonOnDeserialized
{
    public bool isPvpEnabled = true;
    public int maximumHistoryCount = 10;

    /// <summary>In gems.</summary>
    public int opponentRefreshCost = 20;

    /// <summary>In gems, for an edit before the next rally.</summary>
    public int editArmyCost = 20;

    /// <summary>On the coins that a defending army earns when it wins.</summary>
    public float defenderRewardMultiplier = 1;

    public bool regenerateListOnEdit;
    public PvpOpponentSegment[] opponentSelectionSegments = [new()];
    public int opponentFetchCount = 5;
    public int leaderBoardFetchCount = 5;
    public Segment24HourDay dailyRallyOppertunities = Segment24HourDay._1;
    public SerialTimeSpan freeRefreshInterval = TimeSpan.FromHours(6);

    /// <summary>Added to the player's own strength for the opponents of the tutorial.</summary>
    public float ftueDpsVariance = -50, ftueHealthVariance = -50;

    // The reader checks fields for null, but not the elements of a list; an empty place would stop every search halfway.
    // A segment that ramps its offsets over a negative number of refreshes is a typo in the document, not a rule.
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (opponentSelectionSegments.Contains(null))
            throw new JsonException("A search segment is empty.");
        if (opponentSelectionSegments.Any(segment => segment.offsetCurveIntervals < 0))
            throw new JsonException("A search segment counts its refreshes backwards.");
    }
}
