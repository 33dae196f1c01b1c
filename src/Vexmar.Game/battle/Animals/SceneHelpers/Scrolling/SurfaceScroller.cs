namespace Vexmar.Game;

/// <summary>Slides the pattern of a material along at a steady speed.</summary>
public abstract class SurfaceScroller : Component
{
    /// <summary>Which of the material's patterns moves; empty for its main one.</summary>
    public string uvName = "";

    /// <summary>Repeats of the pattern a second.</summary>
    public Vector2 speed;

    public Vector2 offset;

    Material material = null!;

    /// <summary>The material to move, or null when there is no renderer to take it from.</summary>
    protected abstract Material? TakeMaterial();

    protected override void OnCreate()
    {
        if (TakeMaterial() is { } found)
        {
            material = found;
            return;
        }

        Log.Error($"No renderer was found on '{Name}' under '{Object.Parent?.Name}'.", this);
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        offset += speed * GameTime.Delta;
        offset = new Vector2(speed.X == 0 ? offset.X : offset.X % 1, speed.Y == 0 ? offset.Y : offset.Y % 1);
        if (uvName is "" or Material.MainPattern)
            material.Flow = offset;
    }
}
