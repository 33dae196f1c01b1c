namespace Vexmar.Engine;

/// <summary>A model's bones, parents first. Of a pair, the left one directly follows the right.</summary>
public sealed class Skeleton
{
    const string Right = ".R", Left = ".L";

    readonly List<(string Name, int Parent)> bones = [];
    readonly Vector3[] pivots;

    internal Skeleton(BoneRecipe[] recipes)
    {
        foreach (var bone in recipes.DefaultIfEmpty(new BoneRecipe("root")))
        {
            var parent = bone.Parent is null ? -1 : Find(bone.Parent) ?? throw Broken($"'{bone.Name}' must come after its parent");
            bones.Add((bone.Paired ? bone.Name + Right : bone.Name, parent));
            if (bone.Paired)
                bones.Add((bone.Name + Left, parent < 0 ? parent : TwinOf(parent)));
        }

        pivots = Count <= Mesh.MaxBones ? new Vector3[Count] : throw Broken($"a model has at most {Mesh.MaxBones} bones");
    }

    public int Count => bones.Count;

    /// <summary>A pair's plain name finds its right bone.</summary>
    public int? Find(string name) =>
        bones.FindIndex(bone => bone.Name == name || bone.Name == name + Right) is >= 0 and var index ? index : null;

    /// <summary>For each bone, the move from the rest pose to <paramref name="pose"/>.</summary>
    public void Solve(ReadOnlySpan<BonePose> pose, Span<Matrix4x4> moves)
    {
        for (var i = 0; i < pivots.Length; i++)
        {
            var move = Matrix4x4.CreateScale(Vector3.One + pose[i].Growth);
            if (pose[i].Turn != Vector3.Zero)
                move = Matrix4x4.Transform(move, Rotations.Euler(pose[i].Turn));
            move.Translation = pivots[i] + pose[i].Offset - Vector3.TransformNormal(pivots[i], move);
            moves[i] = bones[i].Parent < 0 ? move : move * moves[bones[i].Parent];
        }
    }

    internal bool IsLeft(int bone) => bones[bone].Name.EndsWith(Left);

    /// <summary>The other bone of a pair, or the bone itself.</summary>
    internal int TwinOf(int bone) => bones[bone].Name.EndsWith(Right) ? bone + 1 : IsLeft(bone) ? bone - 1 : bone;

    /// <summary>The bones that a clip's track of that name moves: both of a pair, unless it names a side.</summary>
    internal int[] Named(string name) => Find(name) is not { } bone ? [] : bones[bone].Name == name ? [bone] : [bone, bone + 1];

    internal void PlacePivots(PartList parts, Dictionary<string, Vector3> given)
    {
        for (var i = 0; i < Count; i++)
        {
            var (name, parent) = bones[i];
            var pivot = given.TryGetValue(name.Replace(Right, ""), out var point) ? Vector3.Transform(point, parts.Origin)
                : parent < 0 ? parts.Origin.Translation
                : IsLeft(i) ? pivots[i - 1] with { X = -pivots[i - 1].X }
                : parts.Parts.Find(part => part.Bone == i)?.Start ?? pivots[parent];
            pivots[i] = TwinOf(i) == i ? pivot with { X = 0 } : pivot;
        }
    }

    static ContentException Broken(string problem) => new("models", problem, field: "bones");
}
