/*
 * Build makes the widget for a pool; Initialise refills and relaunches it for each drop, and the
 * base class then samples both curves every update to move and fade it.
 */
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>What a fallen enemy dropped, rising from where it fell.</summary>
public sealed class CurrencyFlyout(Image icon, Label amountField) : Flyout
{
    /// <summary>
    /// Keys pair an age, from 0 to 1, with height and opacity: fading starts at 0.7, or 0.77
    /// seconds in.
    /// </summary>
    static readonly Curve riseSpeed = new((0, 40), (0.25f, 150), (1, 210)), fadeSpeed = new((0, 1), (0.7f, 1), (1, 0));

    protected override float lifespan => 1.1f;

    public static CurrencyFlyout Build()
    {
        var amount = Amount(Icons.Coin, size: 50).PopsIn(from: 0.3f);
        return amount.Widget.Add(new CurrencyFlyout(amount.Icon, amount.Label));
    }

    public void Initialise(Vector2 position, Currency currency, int amount)
    {
        icon.Sprite = Icons.Of(currency);
        amountField.ShowNumbers(() => Numbers.Whole(amount));
        Launch(position);
    }

    protected override float RiseAt(float age) => riseSpeed.Evaluate(age);

    protected override float OpacityAt(float age) => fadeSpeed.Evaluate(age);
}
