namespace Vexmar.Game;

/// <summary>
/// A screen's logic and layout. It updates only while its panel shows, and starts on the first frame of its first opening,
/// after <see cref="OnPreEnable"/>.
/// </summary>
public abstract class ScreenScript(Panel panel, Entrance entrance = Entrance.Fade) : WidgetComponent
{
    public Panel Panel => panel;

    /// <summary>Builds the whole screen, loose, to be put under the <see cref="PanelManager"/>.</summary>
    public Widget Build(int sortOrder)
    {
        var id = panel.panelID;
        var frame = EntityFrame.Build(id.ToString(), sortOrder, entrance, Layout(), Behind()).Having(panel).Having(this);
        PanelManager.SubscribePreEnable(id, OnPreEnable);
        PanelManager.SubscribePostEnable(id, OnPostEnable);
        PanelManager.SubscribePreDisable(id, PreDisable);
        PanelManager.SubscribeOnDisable(id, OnPostDisable);
        WhenDestroyed(() =>
        {
            PanelManager.UnsubscribePreEnable(id, OnPreEnable);
            PanelManager.UnsubscribePostEnable(id, OnPostEnable);
            PanelManager.UnsubscribePreDisable(id, PreDisable);
            PanelManager.UnsubscribeOnDisable(id, OnPostDisable);
        });
        return frame;
    }

    /// <summary>Called once, as the scene is built: no manager is ready yet. Centred on the canvas unless it is anchored.</summary>
    protected abstract IWidget Layout();

    /// <summary>What lies behind the layout and fades rather than moves.</summary>
    protected virtual IWidget? Behind() => null;

    /// <summary>It is about to open: the moment to fill it from the managers.</summary>
    protected virtual void OnPreEnable() { }

    protected virtual void OnPostEnable() { }

    /// <summary>It is about to close. The silent close that hides it at start-up does not count.</summary>
    protected virtual void OnPreDisable() { }

    protected virtual void OnPostDisable() { }

    /// <summary>The player came back to the window while it shows: clocks and offers have moved on meanwhile.</summary>
    protected virtual void OnReturned() { }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && panel.IsActive)
            OnReturned();
    }

    /// <inheritdoc cref="UIEntity.BackPressed"/>
    protected bool BackPressed() => panel.BackPressed();

    void PreDisable()
    {
        if (PanelManager.Initialised)
            OnPreDisable();
    }
}
