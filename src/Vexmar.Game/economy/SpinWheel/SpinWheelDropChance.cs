namespace Vantor;

public class SpinWheelDropChance
{
    public required string ItemID;

    /// <summary>A weight against the other items'.</summary>
    public required float Chance;
}
