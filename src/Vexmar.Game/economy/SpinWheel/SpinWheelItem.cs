using Vexmar.Game;

namespace Vantor;

public class SpinWheelItem : SpinWheelDropChance
{
    /// <summary>The name of an icon or a species.</summary>
    public required string Picture;

    public SpriteLibraryEntry Icon => field ??= new(Picture);
}
