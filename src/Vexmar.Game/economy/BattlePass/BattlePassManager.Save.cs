using System.Text.Json;

namespace Vexmar.Game;

// The progress as it is saved. It outlives its season until that has been settled.
public sealed partial class BattlePassManager
{
    PassSaveData? progress;

    public enum BattlePassRewardState
    {
        Unknown = -1,
        Locked,
        Unlocked,
        Applied,
    }

    void LoadProgress()
    {
        var json = MasterManager.SaveManager.GetString(SavedStrings.BattlePassProgression);
        progress = null;
        try
        {
            if (!string.IsNullOrWhiteSpace(json))
                progress = RecordJson.Read<PassSaveData>(json);
        }
        catch (JsonException failure)
        {
            LogError($"Unable to deserialise the progression save data. ERROR: {failure.Message}");
        }

        if (IsUnderWay)
            progress.FitTo(CurrentPass);
    }

    void SaveProgress() =>
        MasterManager.SaveManager.SetString(
            SavedStrings.BattlePassProgression, progress is null ? "" : RecordJson.Write(progress), saveImmediately: true);

    public sealed class PassSaveData
    {
        public string id = "";

        /// <summary>All the tickets won in this season.</summary>
        public int prog;

        /// <summary>The highest tier reached, and the tickets it took to reach it.</summary>
        public int currentTier = -1, tierRunningProgress;

        /// <summary>By tier, then by the reward's place in its tier.</summary>
        public BattlePassRewardState[][] unlockProgression = [];

        /// <summary>Gives every reward of the pass a state, also those it has gained since this was saved.</summary>
        internal void FitTo(BattlePass pass)
        {
            if (unlockProgression.Length < pass.tiers.Length)
                Array.Resize(ref unlockProgression, pass.tiers.Length);
            foreach (var (index, tier) in pass.tiers.Index())
            {
                var known = unlockProgression[index] ?? [];
                var state = index <= currentTier ? BattlePassRewardState.Unlocked : BattlePassRewardState.Locked;
                unlockProgression[index] = [.. known, .. Enumerable.Repeat(state, Math.Max(tier.rewards.Length - known.Length, 0))];
            }
        }
    }
}
