namespace Vexmar.Engine;

/// <summary>One copy of a shape with its names looked up, ready to be meshed.</summary>
/// <param name="Shape">As it was written.</param>
/// <param name="Place">Into the model's space, from the unit sphere for a ball or spot and from its own points for a tube.</param>
/// <param name="Bone">The bone it moves with.</param>
/// <param name="Colours">One colour, or a tube's bands.</param>
/// <param name="Belly">The colour of its facing side.</param>
sealed record Part(ShapeRecipe Shape, Matrix4x4 Place, int Bone, Colour[] Colours, Colour? Belly)
{
    /// <summary>How many spots were painted on the same ball before this one.</summary>
    public int Layer { get; init; }

    /// <summary>Model units to one of its own, on average.</summary>
    public float Scale => MathF.Cbrt(MathF.Abs(Place.GetDeterminant()));

    /// <summary>A ball's or spot's centre, or a tube's first point.</summary>
    public Vector3 Start =>
        Vector3.Transform(Shape.Tube is [var first, ..] ? first.AsVector3() : Shape.Ball is null ? Vector3.UnitZ : Vector3.Zero, Place);
}
