/*
 * Tells whoever awaits a login how it ended, apart from the error.
 */
namespace Vexmar.Game;

public enum LoginDetails
{
    Fail = -1,
    Success,
    AlreadyRegistered,
}
