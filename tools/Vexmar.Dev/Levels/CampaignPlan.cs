/*
 * Holds the campaign's settings as immutable records read from YAML. Casting seeds its random
 * choices from Seed, finds the animals for an idea's letter under its upper-case form in Roles,
 * and lets in those not unlocked by progression from level StrangersFrom on.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>What the made levels are made from. data/content/levels/plan/plan.yaml explains the fields.</summary>
sealed record CampaignPlan(
    int Seed,
    int FirstStage,
    CampaignPlan.Stage[] Stages,
    CampaignPlan.Beat[] Beats,
    Curve Coins,
    int Acorns,
    CampaignPlan.Ladders Challenges,
    Dictionary<string, Animals[]> Roles,
    int StrangersFrom)
{
    /// <summary>
    /// Casting never calls this; it is handed a plan.
    /// </summary>
    public static CampaignPlan Load() => Content.Load<CampaignPlan>("content/levels/plan/plan.yaml");

    public sealed record Stage(LocIDs Name, Areas Area, int Palette, Int2 Grid, Animals Boss);

    /// <summary>One place in every stage.</summary>
    public sealed record Beat(float Pressure, float Coins = 1, int Gems = 0, int BasicChests = 0, int EpicChests = 0);

    public sealed record Ladders(int Rungs, int TopLevel, float Steepening, float Pressure, float Coins, int Distance, Mode[] Modes);

    public sealed record Mode(ChallengeLevel Challenge, string Favours, int Gems = 0, int Acorns = 0);
}
