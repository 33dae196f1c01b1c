using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmar.Game;

/// <summary>The Tree of Life's rows of nodes, from the bottom, and each level's bonuses. A node is at row x, position y.</summary>
public sealed class TreeOfLifeContainer
{
    const int UpgradeBaseCost = 10;

    static readonly JsonSerializerOptions format = new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

    public string serializedRewardList = "[]";

    /// <summary>By level.</summary>
    public required TreeOfLifeLevelModifiers[] modifiers;

    int[] tierLocations = [];

    public List<TreeOfLifeRewardContainer> rewardList { get; private set; } = [];

    public int UpgradeCount => tierLocations.Length;

    public static TreeOfLifeContainer Load()
    {
        var tree = Content.Read<TreeOfLifeContainer>("content/tree-of-life/bonuses.yaml");
        tree.serializedRewardList = Content.ReadText("content/tree-of-life/rows.json");
        return tree;
    }

    public void Initialise()
    {
        rewardList = GetDeserializedList();
        tierLocations = [.. Enumerable.Range(0, rewardList.Count).Where(x => GetReward(x, 0)?.type == ExplicitRewardTypes.Upgrade)];
        foreach (var node in rewardList.SelectMany(row => row.rewards))
            node.LoadEditorData();
    }

    /// <summary>Works out how to read the rewards ahead of the hub's first frame. Safe from any thread.</summary>
    public static void PrepareReading()
    {
        format.MakeReadOnly(populateMissingResolver: true);
        format.GetTypeInfo(typeof(List<TreeOfLifeRewardContainer>));
    }

    public List<TreeOfLifeRewardContainer> GetDeserializedList() =>
        JsonSerializer.Deserialize<List<TreeOfLifeRewardContainer>>(serializedRewardList, format) ?? [];

    public int GetUpgradeLevel(int row) => tierLocations.Count(location => location <= row);

    public TreeOfLifeRewardContainer? GetRewardContainer(int row) => rewardList.ElementAtOrDefault(row);

    public TreeOfLifeReward? GetReward(int x, int y) => GetRewardContainer(x)?.rewards.ElementAtOrDefault(y);

    public TreeOfLifeLevelModifiers GetModifiers(int level) =>
        level >= 0 && level < modifiers.Length ? modifiers[level] : TreeOfLifeLevelModifiers.None;

    /// <summary>The nodes of the row below, any one of which opens this one.</summary>
    public IEnumerable<Int2> NodesLeadingTo(int x, int y)
    {
        var (width, below) = (GetRewardContainer(x)?.rewards.Count ?? 0, GetRewardContainer(x - 1)?.rewards.Count ?? 0);
        return Enumerable.Range(0, below)
            .Where(place => below > width || place == (below == width ? y : 0)).Select(place => new Int2(x - 1, place));
    }

    /// <summary>The first row and the upgrades are priced remotely, whatever their nodes say.</summary>
    public void UpdateCost(int x, int y)
    {
        if (GetReward(x, y) is not { } node)
            return;

        if (x == 0)
            node.cost = ABTestingManager.TOLFTUETierUnlock;
        else if (node.type == ExplicitRewardTypes.Upgrade)
            node.cost = GetUpgradeLevel(x) * ABTestingManager.TOLTierCostIncrease + UpgradeBaseCost;
    }
}
