/*
 * Hands out pieces of food by type and makes more when all of a type are in use. Initialise fills
 * one list per type and must run before GetObjectFromPool, which otherwise logs an error and
 * returns null. No call gives a piece back: setting it inactive makes it free again.
 */
namespace Vexmar.Game;

/// <summary>Keeps the pieces of food that are thrown. One is free while it is inactive.</summary>
public sealed class FoodPool : Component
{
    const int Triangles = 260;

    /// <summary>By <see cref="FoodType"/>.</summary>
    public Func<SceneObject>[] Objects = [.. Enum.GetValues<FoodType>().Select(Template)];

    public int baseCount = 1, increaseByAtCapacity = 1;

    readonly int numberOfKeys = Enum.GetValues<FoodType>().Length;
    readonly Dictionary<FoodType, List<SceneObject>> pool = [];

    /// <summary>
    /// Each name is part of the model's path in Template, and each value is an index into Objects,
    /// so the values must run from 0 without gaps.
    /// </summary>
    public enum FoodType
    {
        Apple,
        Banana,
        Meat1,
        Meat2,
        Salad,
    }

    public static FoodPool? instance { get => field.Alive(); private set; }

    public void Initialise()
    {
        for (var type = 0; type < Objects.Length; type++)
            pool[(FoodType)type] = Make((FoodType)type, baseCount);
    }

    public FoodType GetRandomFoodType() => (FoodType)Rng.Cosmetic.Next(numberOfKeys);

    public SceneObject? GetObjectFromPool(FoodType type)
    {
        if (!pool.TryGetValue(type, out var pieces))
        {
            Log.Error($"Food pool doesn't contain {type}");
            return null;
        }

        if (pieces.Find(piece => !piece.Active) is { } free)
            return free;

        Log.Info($"{type} pool has reached capacity, increasing size by {increaseByAtCapacity}");
        return IncreasePoolSize(type);
    }

    /// <summary>
    /// Needs increaseByAtCapacity to be at least 1. The returned piece is still inactive, so it
    /// counts as free until the caller activates it.
    /// </summary>
    public SceneObject IncreasePoolSize(FoodType type)
    {
        var added = Make(type, increaseByAtCapacity);
        pool[type].AddRange(added);
        return added[0];
    }

    public void DisableAll()
    {
        foreach (var piece in pool.Values.SelectMany(pieces => pieces))
            piece.Active = false;
    }

    protected override void OnCreate() => instance = SoleInstance.Claim(instance, this);

    static Func<SceneObject> Template(FoodType type) =>
        () => new SceneObject($"{type}") { Active = false }.Add(new MeshRenderer(Model.Load($"food/{type}").MeshOf(Triangles))).Object;

    List<SceneObject> Make(FoodType type, int count) => [.. Enumerable.Range(0, count).Select(_ => Object.AddChild(Objects[(int)type]()))];
}
