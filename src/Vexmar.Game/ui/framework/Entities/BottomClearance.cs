namespace Vexmar.Game;

/// <summary>Keeps a screen's layout above whatever has taken the bottom of the window.</summary>
public sealed class BottomClearance : UIElement
{
    /// <summary>In canvas units.</summary>
    public static float Height { get; set; }

    protected override void OnUpdate()
    {
        if (Widget.Margin.Bottom != Height)
            Widget.Margin = Widget.Margin with { Bottom = Height };
    }
}
