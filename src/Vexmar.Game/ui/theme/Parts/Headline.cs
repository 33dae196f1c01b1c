namespace Vexmar.Game;

/// <summary>Marks what names a screen or crowns its moment: a title, a ribbon, a verdict. Toasts keep clear of it.</summary>
public sealed class Headline : Component
{
    /// <summary>The part of the screen that the headlines in sight take.</summary>
    public static IEnumerable<Rect> InSight() => UIInput.Visible<Headline>().Select(headline => UIInput.VisibleRect(headline.Widget));

    Widget Widget => (Widget)Object;
}
