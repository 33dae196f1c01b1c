namespace Vexmar.Game;

/// <summary>What became of a battle's result sent to the backend.</summary>
public enum ReportOutcome
{
    /// <summary>Counted for both players, now or when it was sent before.</summary>
    Counted,

    /// <summary>Taken, and counted for nobody, as a result reported sooner than any battle could be fought is.</summary>
    CountedForNobody,

    /// <summary>It may not have arrived: the line went, or the backend was too busy to take it. It is sent again.</summary>
    Unheard,

    /// <summary>It names no battle of the player's that could still count, so it never will.</summary>
    Refused,
}
