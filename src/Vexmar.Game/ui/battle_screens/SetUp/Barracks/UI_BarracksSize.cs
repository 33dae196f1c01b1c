/*
 * Counts one army against ArmySize, or the units outside it against the places in the barracks,
 * and turns the text to the bad colour when the count exceeds the total.
 */
namespace Vexmar.Game;

/// <summary>A label that counts an army out of all units, or the barracks out of their places.</summary>
public sealed class UI_BarracksSize(Label textDisplay) : UIElement
{
    public string displayFormat = "{0}/{1}";
    public bool useCurrentArmy = true, showArmyCount = true;
    public ArmyType specificArmy = ArmyType.Campaign;

    /// <summary>
    /// Added as long and then saturated, so a sum too big for an int stops at its limit instead of
    /// wrapping.
    /// </summary>
    public static int Capacity =>
        int.CreateSaturating((long)Global.barracksMax + MasterManager.InventoryManager.GetAmountOfCurrency(Currency.StableExpansion));

    public void UpdateDisplay()
    {
        var army = MasterManager.ArmyManager;
        var fielded = army.GetArmySize(useCurrentArmy ? army.CurrentArmyType : specificArmy);
        // With 30 units, 12 of them fielded, and 25 places, this gives 12/30 or 18/25.
        var (count, total) = showArmyCount ? (fielded, army.ArmySize) : (army.ArmySize - fielded, Capacity);
        textDisplay.Coloured(count > total ? Palette.Bad : Colour.White).Text = string.Format(displayFormat, count, total);
    }
}
