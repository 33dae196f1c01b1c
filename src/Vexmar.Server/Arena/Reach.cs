namespace Vexmar.Server;

/// <summary>
/// The strengths that the game's search can step to from an army, by the segments of the title settings, widened by the
/// operator's factor: the game may search at the strength its army had at an earlier refresh.
/// </summary>
sealed class Reach(TitleFiles title, float factor)
{
    /// <summary>Whether a search from the one army can offer the other.</summary>
    public bool Offers(MeasuredArmy searcher, MeasuredArmy found)
    {
        var (dps, health) = Bounds(searcher);
        return found.Dps >= dps.Low && found.Dps <= dps.High && found.Health >= health.Low && found.Health <= health.High;
    }

    /// <summary>Whether a search from the army can stand at this strength on the board of strengths.</summary>
    public bool Holds(MeasuredArmy searcher, int rank)
    {
        var (dps, health) = Bounds(searcher);
        if (dps.Low <= 0)
            return rank == int.MinValue || rank >= ArenaArmy.RankOf(dps.High, health.Low);
        return rank >= ArenaArmy.RankOf(dps.High, health.Low) && rank <= ArenaArmy.RankOf(dps.Low, health.High);
    }

    ((float Low, float High) Dps, (float Low, float High) Health) Bounds(MeasuredArmy searcher)
    {
        var steps = title.SearchSteps;
        return (Widened(searcher.Dps, steps.DpsDown, steps.DpsUp), Widened(searcher.Health, steps.HealthDown, steps.HealthUp));

        (float Low, float High) Widened(float own, float down, float up) => (MathF.Max(own + down, 0) / factor, (own + up) * factor);
    }
}
