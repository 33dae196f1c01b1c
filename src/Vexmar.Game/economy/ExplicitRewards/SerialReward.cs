namespace Vexmar.Game;

/// <param name="rewardType">Which class of reward it is. Every currency goes as <see cref="ExplicitRewardTypes.Coins"/>.</param>
/// <param name="data">The reward's fields, as a JSON object.</param>
public sealed record SerialReward(ExplicitRewardTypes rewardType, string data);
