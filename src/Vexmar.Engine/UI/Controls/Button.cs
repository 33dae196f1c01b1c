namespace Vexmar.Engine;

public class Button : Control
{
    Action? listeners;

    /// <summary>What the layout wired to it: its action, its sound. These run first and outlast <see cref="RemoveAllListeners"/>.</summary>
    public event Action? Clicked;

    public void AddListener(Action listener) => listeners += listener;

    /// <summary>Drops those that <see cref="AddListener"/> added.</summary>
    public void RemoveAllListeners() => listeners = null;

    public override void OnPointerClick()
    {
        if (IsUsable)
            RaiseClicked();
    }

    protected void RaiseClicked()
    {
        var added = listeners;
        Clicked?.Invoke();
        added?.Invoke();
    }
}
