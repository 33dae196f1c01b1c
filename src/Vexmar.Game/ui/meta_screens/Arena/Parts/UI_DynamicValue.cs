/*
 * Reads the current price of an army edit again whenever TickingLabel refreshes, and writes it as
 * a whole number into the label it was given.
 */
namespace Vexmar.Game;

/// <summary>A price that falls with time.</summary>
public sealed class UI_DynamicValue(UI_DynamicValue.DynamicValueType valueType, Label text) : TickingLabel
{
    string currentText = "";
    int price;

    public enum DynamicValueType
    {
        PvpArmyEditCost,
    }

    protected override void Show()
    {
        if (valueType == DynamicValueType.PvpArmyEditCost)
            price = MasterManager.PvpManager.ArmyEditPrice.Show();
        text.ShowNumbers(() => currentText = Numbers.Whole(price));
    }
}
