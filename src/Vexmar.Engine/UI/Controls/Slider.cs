namespace Vexmar.Engine;

/// <summary>A value between two ends, set by pressing or dragging along its widget. Not interactable, it is a progress bar.</summary>
public class Slider : Control, IDragListener
{
    float amount;

    public event Action<float>? Changed;

    public float Min { get; set { field = value; SetSilently(amount); } }

    public float Max { get; set { field = value; SetSilently(amount); } } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Stretches over its parent from the left as far as the value reaches; hidden at the low end.</summary>
    public Widget? Fill { get; init; }

    /// <summary>Travels across its parent.</summary>
    public Widget? Handle { get; init; }

    public float Value
    {
        get => amount;
        set
        {
            var before = amount;
            SetSilently(value);
            if (amount != before)
                Changed?.Invoke(amount);
        }
    }

    /// <summary>The value from 0 to 1.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Min, Max, amount);
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetSilently(float value)
    {
        amount = float.IsNaN(value) ? Min : MathF.Max(Min, MathF.Min(WholeNumbers ? MathF.Round(value) : value, Max));
        Handle?.Anchor = new Anchor(Fraction, 0.5f);
        Fill?.Anchor = new Anchor(Vector2.Zero, new Vector2(Fraction, 1));
        Fill?.Active = Fraction > 0;
    }

    public override void OnPointerDown()
    {
        base.OnPointerDown();
        OnDrag();
    }

    public bool WantsDrag(Vector2 travel) => IsUsable;

    public void OnDrag()
    {
        var inset = (Handle?.Size.X ?? 0) / 2;
        if (IsUsable)
            Fraction = Maths.InverseLerp(Widget.Rect.Min.X + inset, Widget.Rect.Max.X - inset, Widget.FromScreen(Pointer.Position).X);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetSilently(amount);
    }
}
