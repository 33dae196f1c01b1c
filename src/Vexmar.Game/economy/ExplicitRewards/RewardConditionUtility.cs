namespace Vexmar.Game;

public static class RewardConditionUtility
{
    public const int REWARD_CONDITIONS_BITS = 8;

    /// <summary>The premium track is open to every player, and a condition from a newer version is ignored: so far, always true.</summary>
    public static bool AreConditionsMet(RewardConditions conditions)
    {
        for (var bit = 0; bit < REWARD_CONDITIONS_BITS; bit++)
        {
            var condition = (RewardConditions)(1 << bit);
            if (conditions.HasFlag(condition) && !Enum.IsDefined(condition))
                Log.Warning($"Unknown reward condition '{condition}' found in condition mask. Ignoring for now...");
        }

        return true;
    }
}
