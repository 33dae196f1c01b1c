using System.Collections.Concurrent;

namespace Vexmar.Engine;

/// <summary>A recipe made ready for use: skeleton, clips, and a mesh for any budget. It never changes; any thread may use it.</summary>
public sealed partial class Model
{
    public const int BattleTriangles = 600, PortraitTriangles = 10_000;

    static readonly ConcurrentDictionary<string, Model> loaded = new();

    readonly ConcurrentDictionary<int, Mesh> meshes = new();
    readonly ConcurrentDictionary<string, Model> dressed = new();
    readonly ConcurrentDictionary<(string, int), Mesh> accessories = new();
    readonly ModelRecipe recipe;
    readonly PartList parts;

    public Model(ModelRecipe written)
    {
        (recipe, Plan) = (written.Resolved(), written.Plan);
        Skeleton = new Skeleton(recipe.Bones);
        parts = new PartList(recipe, Skeleton);
        Skeleton.PlacePivots(parts, recipe.Pivots);
        Clips = recipe.Clips.ToDictionary(clip => clip.Key, clip => PoseClip.Read(clip.Value, Skeleton));
    }

    /// <summary>The body plan its file names.</summary>
    public string? Plan { get; }

    public Skeleton Skeleton { get; }

    public IReadOnlyDictionary<string, PoseClip> Clips { get; }

    public IReadOnlyDictionary<string, Colour> Palette => recipe.Palette;

    /// <summary>How high it hovers.</summary>
    public float Lift => recipe.Lift;

    public Mesh BattleMesh => MeshOf(BattleTriangles);

    /// <summary>
    /// Made anew each time it is asked for, the same each time, unless a battle keeps it for a boss. Only paintings need it
    /// otherwise, and what they paint is what is kept.
    /// </summary>
    public Mesh PortraitMesh => meshes.TryGetValue(PortraitTriangles, out var kept) ? kept : Mesher.Build(parts.Parts, PortraitTriangles);

    public Vector3 HeadTop => PointOn("head", Vector3.UnitY);

    /// <summary>The front of the ball named "muzzle", or of the head when there is none.</summary>
    public Vector3 Mouth => PointOn(parts.Balls.ContainsKey("muzzle") ? "muzzle" : "head", Vector3.UnitZ);

    /// <summary>The model in data/models/<paramref name="name"/>.yaml, shared by all who ask.</summary>
    public static Model Load(string name) => loaded.GetOrAdd(name, static name => new Model(RecipeOf(name)));

    /// <summary>The smoothest mesh of at most that many triangles, or the coarsest there is when the budget is too tiny.</summary>
    public Mesh MeshOf(int triangles, BufferPool? pool = null) =>
        meshes.GetOrAdd(triangles, static (budget, made) => Mesher.Build(made.Parts, budget, made.Pool), (Parts: parts.Parts, Pool: pool));

    /// <summary>A point at rest, measured from a named ball's centre in its radii.</summary>
    public Vector3 PointOn(string ball, Vector3 point) => Vector3.Transform(point, parts.Balls[ball].Place);

    /// <summary>A copy with some of the palette's colours replaced.</summary>
    public Model Recoloured(IReadOnlyDictionary<string, Colour> colours) => new(recipe.With(new() { Palette = colours.ToDictionary() }));

    /// <summary>This model with another recipe laid over it, whose shapes may sit on its balls and whose stamps replace its own.</summary>
    public Model Wearing(string name) => dressed.GetOrAdd(name, name => new Model(recipe.With(RecipeOf(name))));

    /// <summary>Only the shapes that <see cref="Wearing"/> adds, for a <see cref="RigAccessory"/>.</summary>
    public Mesh Accessory(string name, int triangles) =>
        accessories.GetOrAdd((name, triangles), _ => Mesher.Build(Wearing(name).parts.Parts.Skip(parts.Parts.Count), triangles));

    /// <summary>The bones at one moment of a clip.</summary>
    public Matrix4x4[] Pose(string clip, float progress)
    {
        Span<BonePose> pose = stackalloc BonePose[Skeleton.Count];
        Clips[clip].AddTo(pose, progress, 1);
        var bones = new Matrix4x4[Skeleton.Count];
        Skeleton.Solve(pose, bones);
        return bones;
    }

    static ModelRecipe RecipeOf(string name) => Content.Load<ModelRecipe>($"models/{name}.yaml");
}
