namespace Vexmar.Game;

/// <summary>An icon and a number: a price, a reward, a balance.</summary>
public sealed class AmountView(Image icon, Label label) : UIElement
{
    long value;
    (long From, float Seconds, float Elapsed)? counting;
    float held;
    Func<string>? writeShown;

    public Image Icon => icon;

    public Label Label => label;

    /// <summary>How the number reads, such as <see cref="Numbers.Times"/>.</summary>
    public Func<long, string> Write { get; init; } = Numbers.Whole;

    /// <summary>Setting it shows the number at once.</summary>
    public long Value
    {
        get => value;
        set
        {
            (this.value, counting) = (value, null);
            Show(value);
        }
    }

    /// <summary>Cleared, the number turns red.</summary>
    public bool Affordable
    {
        set => label.Coloured(value ? Colour.White : Palette.Bad);
    }

    long Shown { get; set; }

    public void Set(Currency currency, long amount) => (icon.Sprite, Value) = (Icons.Of(currency), amount);

    /// <summary>Runs from the number that shows to <paramref name="target"/>, in real time.</summary>
    public void CountTo(long target, float seconds = 0.6f)
    {
        if (IsRunning && seconds > 0)
            (value, counting) = (target, (Shown, seconds, 0));
        else
            Value = target;
    }

    /// <summary>Keeps a count from starting for a while, so that it runs as what flies to it lands.</summary>
    public void Hold(float seconds) => held = MathF.Max(held, seconds);

    protected override void OnUpdate()
    {
        if (held > 0)
        {
            held -= GameTime.RealDelta;
            return;
        }

        if (counting is not var (from, seconds, elapsed))
            return;

        elapsed += GameTime.RealDelta;
        counting = (from, seconds, elapsed);
        if (elapsed < seconds)
            Show((long)double.Lerp(from, value, Ease.Out(elapsed / seconds)));
        else
            Value = value;
    }

    protected override void OnDisable()
    {
        held = 0;
        if (counting is not null)
            Value = value;
    }

    void Show(long number)
    {
        Shown = number;
        label.ShowNumbers(writeShown ??= () => Write(Shown));
    }
}
