namespace Vexmar.Engine;

/// <summary>Shows a model in the pose its animator has reached, all layers added together. It poses only when it is drawn.</summary>
public sealed class RigRenderer(Model model, Animator? animator, int triangles = Model.BattleTriangles)
    : MeshRenderer(model.MeshOf(triangles))
{
    readonly Matrix4x4[] bones = new Matrix4x4[model.Skeleton.Count];

    public Model Model => model;

    /// <summary>Null leaves the model at rest.</summary>
    public Animator? Animator { get; set; } = animator;

    /// <summary>What <see cref="Pose"/> fills. A draw keeps the array itself, so an accessory may take it before the posing.</summary>
    internal Matrix4x4[] Bones => bones;

    /// <summary>For each bone, the move from rest to the present pose. The array is reused.</summary>
    public Matrix4x4[] Pose()
    {
        Span<BonePose> pose = stackalloc BonePose[bones.Length];
        for (var i = 0; i < Animator?.Layers.Count; i++)
        {
            var layer = Animator.Layers[i];
            (layer.State.Clip as PoseClip)?.AddTo(pose, layer.Progress, layer.Weight);
            if (layer.Weight < 1)
                (layer.Previous.Clip as PoseClip)?.AddTo(pose, layer.PreviousProgress, 1 - layer.Weight);
        }

        model.Skeleton.Solve(pose, bones);
        return bones;
    }

    protected override MeshDraw? DrawnNow() => new MeshDraw(Mesh, Material, Object.LocalToWorld, Pose());
}
