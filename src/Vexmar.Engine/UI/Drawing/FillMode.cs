namespace Vexmar.Engine;

/// <summary>The way an image fills as its <see cref="Image.FillAmount"/> rises.</summary>
public enum FillMode
{
    Rightward,
    Leftward,
    Upward,
    Downward,

    /// <summary>Like a clock's hand, from the top.</summary>
    Clockwise,
}
