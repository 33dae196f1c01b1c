/*
 * Holds the optional policy link; when it is null, the settings screen shows a built-in privacy
 * text instead.
 */
namespace Vexmar.Game;

public sealed partial record GameServices
{
    public Uri? PrivacyPolicyAddress { get; init; }
}
