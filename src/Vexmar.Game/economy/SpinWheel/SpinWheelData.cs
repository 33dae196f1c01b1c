namespace Vantor;

public sealed class SpinWheelData
{
    /// <summary>In wheel order.</summary>
    public required SpinWheelReward[] CurrencyItems;

    /// <summary>From 0 to 1 over the seconds of a spin.</summary>
    public Curve spinCurve = Curve.Linear(0, 1);

    /// <summary>Full turns before it stops.</summary>
    public int rotations = 2;

    public static SpinWheelData Shipped => Content.Load<SpinWheelData>("content/spin-wheel.yaml");

    public List<string> GetAllUniqueItemIDs() => [.. CurrencyItems.Select(item => item.ItemID)];

    /// <summary>The wedge that a draw between 0 and the sum of the chances falls on. A boundary goes to the earlier one.</summary>
    public int IndexAt(float draw)
    {
        var index = 0;
        while (index < CurrencyItems.Length - 1 && (draw -= CurrencyItems[index].Chance) > 0)
            index++;
        return index;
    }
}
