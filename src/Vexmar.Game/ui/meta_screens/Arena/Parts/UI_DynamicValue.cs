namespace Vexmar.Game;

/// <summary>A price that falls with time.</summary>
public sealed class UI_DynamicValue(UI_DynamicValue.DynamicValueType valueType, Label text) : TickingLabel
{
    string currentText = "";

    public enum DynamicValueType
    {
        PvpArmyEditCost,
    }

    protected override void Show()
    {
        if (valueType == DynamicValueType.PvpArmyEditCost)
            currentText = Numbers.Whole(MasterManager.PvpManager.ArmyEditPrice.Show());
        text.Text = currentText;
    }
}
