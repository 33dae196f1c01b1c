/*
 * Selects the branch that InputManager.OnUpdate runs; EOR has none.
 */
namespace Vexmar.Game;

public enum InputStates
{
    MainMenu,
    BattlefieldSetUp,
    BattlefieldCombat,
    EOR,
}
