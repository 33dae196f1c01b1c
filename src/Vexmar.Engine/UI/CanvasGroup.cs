namespace Vexmar.Engine;

/// <summary>Fades a widget and all below it, makes their controls unusable, or lets the pointer through them.</summary>
public sealed class CanvasGroup : UIElement
{
    public float Alpha { get; set; } = 1;

    /// <summary>Drains the colours of every image in it.</summary>
    public bool Grey { get; set; }

    public bool BlocksPointer { get; set; } = true;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsAttached)
                Object.FindAllBelow<Control>().ForEach(control => control.RefreshState());
        }
    } = true;
}
