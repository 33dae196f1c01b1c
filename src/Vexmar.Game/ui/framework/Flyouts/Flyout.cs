namespace Vexmar.Game;

/// <summary>A short-lived sign over something in the world.</summary>
public abstract class Flyout : WidgetComponent
{
    float timeAlive;
    Vector2 anchor;

    /// <summary>Seconds of game time.</summary>
    protected abstract float lifespan { get; }

    /// <summary>Puts it over a point, given in canvas units from the middle of the window.</summary>
    public void UpdatePosition(Vector2 position)
    {
        anchor = position;
        Pose();
    }

    /// <summary>Its height above the point at an age from 0 to 1.</summary>
    protected abstract float RiseAt(float age);

    protected abstract float OpacityAt(float age);

    /// <summary>Where it shows, given where it would: a wide one may keep out of the window's edges.</summary>
    protected virtual Vector2 Placed(Vector2 offset) => offset;

    // Switched off first, so that one taken over in mid-flight plays its entrance again.
    protected void Launch(Vector2 position)
    {
        timeAlive = 0;
        Object.Active = false;
        Object.Active = true;
        UpdatePosition(position);
    }

    protected override void OnUpdate()
    {
        timeAlive += GameTime.Delta;
        Object.Active = timeAlive < lifespan;
        Pose();
    }

    void Pose()
    {
        Widget.Offset = Placed(anchor + new Vector2(0, RiseAt(timeAlive / lifespan)));
        Widget.Group().Alpha = OpacityAt(timeAlive / lifespan);
    }
}
