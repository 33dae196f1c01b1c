namespace Vexmar.Engine;

/// <summary>The margins of a sprite that keep their size when the rest stretches, in its design units.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public SpriteBorder(float all)
        : this(all, all, all, all) { }
}
