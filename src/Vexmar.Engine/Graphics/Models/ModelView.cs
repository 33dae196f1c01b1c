namespace Vexmar.Engine;

/// <summary>How a <see cref="ModelPainter"/> looks at a model. The default is the portrait's three-quarter view.</summary>
public sealed record ModelView
{
    /// <summary>Degrees the model is turned: 0 shows its back and 180 its face.</summary>
    public float Yaw { get; init; } = 218;

    /// <summary>Degrees the eye looks down.</summary>
    public float Pitch { get; init; } = 15;

    /// <summary>Model units across the picture's shorter side. Null makes the model fill the picture.</summary>
    public float? Span { get; init; }

    /// <summary>An ink outline, shaded creases and a rim of light. Without them the model looks as it does on the field.</summary>
    public bool Illustrated { get; init; } = true;
}
