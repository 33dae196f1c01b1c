using static Vexmar.Game.ABTestingHandler;

namespace Vexmar.Game;

/// <summary>The settings of an automated balance test. A shipped game runs none, and so asks for the regular group.</summary>
public sealed class BalanceTestingBot : Component
{
    public static ControlGroup DesiredControlGroup => ControlGroup.A;

    public static bool HasStoppedRunning => true;
}
