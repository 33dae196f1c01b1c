namespace Vexmar.Game;

/// <summary>Only basic and epic chests have timers and are saved.</summary>
public enum ChestTypes
{
    BasicChest,
    EpicChest,
    Puppy,
    Beast,
    Kingdom,
}
