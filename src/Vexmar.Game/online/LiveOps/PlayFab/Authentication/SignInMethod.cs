namespace Vexmar.Game;

/// <summary>How the player last signed in. Stored by number.</summary>
public enum SignInMethod
{
    None,
    Facebook,
    Apple,
    Google,
    Email,
}
