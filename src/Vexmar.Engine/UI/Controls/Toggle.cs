namespace Vexmar.Engine;

/// <summary>A switch that a click flips.</summary>
public class Toggle : Control
{
    bool isOn;

    /// <summary>Raised by a click and by setting <see cref="IsOn"/>, not by <see cref="SetSilently"/>.</summary>
    public event Action<bool>? Changed;

    /// <summary>Raised however the value changed: what its looks follow.</summary>
    public event Action<bool>? Shown;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;

            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        Shown?.Invoke(on);
    }

    public override void OnPointerClick()
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Shown?.Invoke(isOn);
    }
}
