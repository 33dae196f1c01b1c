namespace Vexmar.Engine;

public class Button : Control
{
    Action? listeners;

    /// <summary>What the layout wired to it: its action, its sound. These run first and outlast <see cref="RemoveAllListeners"/>.</summary>
    public event Action? Clicked;

    /// <summary>A click while its own switch is off, for it to answer that it cannot be used.</summary>
    public event Action? Refused;

    public void AddListener(Action listener) => listeners += listener;

    /// <summary>Drops those that <see cref="AddListener"/> added.</summary>
    public void RemoveAllListeners() => listeners = null;

    public override void OnPointerClick()
    {
        if (IsUsable)
            RaiseClicked();
        else
            RaiseRefused();
    }

    /// <summary>Only for its own switch: a screen that is locked while it moves says nothing.</summary>
    protected void RaiseRefused()
    {
        if (!Interactable)
            Refused?.Invoke();
    }

    protected void RaiseClicked()
    {
        var added = listeners;
        Clicked?.Invoke();
        added?.Invoke();
    }
}
