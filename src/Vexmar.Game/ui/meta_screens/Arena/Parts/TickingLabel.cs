namespace Vexmar.Game;

/// <summary>A label whose text follows the server's clock, a few times a minute.</summary>
public abstract class TickingLabel : WidgetComponent
{
    public float remainingTimeUpdateFrequency = 15;

    float timer;

    public void ForceRefresh()
    {
        timer = 0;
        if (IsRunning && MasterManager.Initialized)
            Show();
    }

    protected abstract void Show();

    /// <summary>Ticks no more until a refresh is forced.</summary>
    protected void HoldUntilForced() => timer = float.MinValue;

    // The managers go with the scene, as this does, so there is nothing to unsubscribe from.
    protected override void OnCreate() => MasterManager.PvpManager.OnFreeRallyUpdated += ForceRefresh;

    protected override void OnEnable() => ForceRefresh();

    protected override void OnUpdate()
    {
        if ((timer += GameTime.Delta) >= remainingTimeUpdateFrequency)
            ForceRefresh();
    }
}
