namespace Vexmar.Game;

/// <summary>Puts the old process-wide check of server certificates back to the system's own, whatever a library has set it to.</summary>
public sealed class AndroidHTTPSWorkaround : Component
{
#pragma warning disable SYSLIB0014 // The setting is obsolete, but the obsolete clients that a library may use still obey it.
    protected override void OnCreate() => System.Net.ServicePointManager.ServerCertificateValidationCallback = null;
#pragma warning restore SYSLIB0014
}
