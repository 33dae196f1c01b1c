using System.Text.Json.Serialization;

namespace Vexmar.Game;

/// <summary>One node of the tree. The tree's text can name these classes and no others.</summary>
[JsonDerivedType(typeof(TreeOfLifeReward), nameof(TreeOfLifeReward))]
[JsonDerivedType(typeof(TreeOfLifeReward_Currency), nameof(TreeOfLifeReward_Currency))]
[JsonDerivedType(typeof(TreeOfLifeReward_Chest), nameof(TreeOfLifeReward_Chest))]
[JsonDerivedType(typeof(TreeOfLifeReward_Animal), nameof(TreeOfLifeReward_Animal))]
[JsonDerivedType(typeof(TreeOfLifeReward_Upgrade), nameof(TreeOfLifeReward_Upgrade))]
public class TreeOfLifeReward(TreeOfLifeReward? plain)
{
    public ExplicitRewardTypes type = plain?.type ?? default;

    /// <summary>In acorns.</summary>
    public int cost = plain?.cost ?? 0;

    public TreeOfLifeReward()
        : this(null) { }

    public virtual void LoadEditorData() { }

    public virtual void SaveEditorData() { }
}
