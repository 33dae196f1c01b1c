namespace Vexmar.Game;

/// <summary>Tells the reporting services which environment this run belongs to.</summary>
public sealed class UGSManager : Component
{
    const string environment = "production";

    protected override void OnStart() => GameServices.Current.Analytics.Environment = environment;
}
