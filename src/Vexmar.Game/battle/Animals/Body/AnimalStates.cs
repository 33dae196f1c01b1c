/*
 * Lists the exclusive activities of a body, Idle being the default value.
 */
namespace Vexmar.Game;

public enum AnimalStates
{
    Idle,
    Moving,
    Attacking,
    UsingSpecial,
    GettingKnockedBack,
    Stunned,
}
