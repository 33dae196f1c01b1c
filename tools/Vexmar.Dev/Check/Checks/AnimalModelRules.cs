/*
 * Loads the model of each species in the enum and of each file under models/animals, so that both
 * a species without a file and a file without a species are tried, and yields a line for each rule
 * broken. ProblemsOf turns an unreadable model into a single problem, and BrokenRules does the
 * measuring.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Every animal has a model that fits the battle's budget, can wear the props, and has the clips a battle plays.</summary>
sealed class AnimalModelRules : IContentCheck
{
    const int FewestTriangles = 350;
    const float LatestBlow = 0.35f, DeepestFoot = -0.06f;

    public IEnumerable<string> Problems() =>
        from name in Enum.GetNames<Animals>().Union(Content.List("models/animals").Select(file => Path.GetFileNameWithoutExtension(file)))
        from problem in ProblemsOf(name)
        select $"models/animals/{name}.yaml: {problem}";

    static List<string> ProblemsOf(string name)
    {
        try
        {
            // BrokenRules runs only as it is enumerated, so the list is filled inside the try; a
            // ContentException then replaces whatever rules had been found before it.
            return [.. BrokenRules(Model.Load($"animals/{name}"))];
        }
        catch (ContentException unreadable)
        {
            return [unreadable.Message];
        }
    }

    static IEnumerable<string> BrokenRules(Model model)
    {
        if (model.BattleMesh.TriangleCount is < FewestTriangles or > Model.BattleTriangles)
            yield return $"{model.BattleMesh.TriangleCount} triangles in battle; keep to {FewestTriangles}-{Model.BattleTriangles}";
        if (model.Wearing(AnimalModels.BossRecipe).PortraitMesh.TriangleCount > Model.PortraitTriangles)
            yield return $"its boss needs more than {Model.PortraitTriangles} triangles";
        if (model.Accessory(AnimalModels.CrownRecipe, AnimalModels.CrownTriangles).TriangleCount > AnimalModels.CrownTriangles)
            yield return $"its crown needs more than {AnimalModels.CrownTriangles} triangles";
        if (model.BattleMesh.Min.Y < DeepestFoot)
            yield return "it is sunk into the ground";

        foreach (var missing in AnimalModels.Clips.Except(model.Clips.Keys))
            yield return $"the clip '{missing}' is missing";
        // At is a fraction of the clip's length: in a clip of 1 s, a call at 0.3 passes and one at
        // 0.4 is too late.
        if (model.Clips.TryGetValue("attack", out var attack)
            && !attack.Events.Any(blow => blow.Name == "Attack" && blow.At * attack.Length <= LatestBlow))
            yield return $"the clip 'attack' must call 'Attack' within {LatestBlow} s";
    }
}
