using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A popup's logic and layout. The parts that requests fill come from <c>Request…</c> and <c>Choice</c>.</summary>
public abstract class PopupScript(PopupIDs id, Entrance entrance = Entrance.Pop) : WidgetComponent
{
    public Popup Popup { get; } = new(id);

    /// <summary>Builds the whole popup, loose, to be put under the <see cref="PopupManager"/>.</summary>
    public Widget Build(int sortOrder)
    {
        Popup.onPopupEnabledCallback += () => Audio.Play("UI_Popup");
        Popup.onPopupEnabledCallback += OnOpening;
        return EntityFrame.Build(Popup.popupID.ToString(), sortOrder, entrance, Layout()).Having(Popup).Having(this);
    }

    /// <summary>Called once, as the scene is built: no manager is ready yet. The queue dims the window behind it.</summary>
    protected abstract IWidget Layout();

    /// <summary>The request has filled it, and it is about to appear.</summary>
    protected virtual void OnOpening() { }

    /// <summary>
    /// Escape was pressed. Of several choices the last is the way out; a single one might cost something, so it is not taken.
    /// </summary>
    protected virtual void OnBack()
    {
        if (Popup.popupButtonInfo.Where(choice => choice.button.Object.IsActive).ToList() is [_, .., var wayOut])
            wayOut.button.OnPointerClick();
        else
            Close();
    }

    protected void Close()
    {
        if (Popup.IsActive)
            PopupManager.CloseActivePopup();
    }

    protected UILocLabelBase RequestTitle() => Popup.titleText = Title(LocIDs.None);

    protected UILocLabelBase RequestBody() => Popup.bodyText = Body(LocIDs.None);

    protected Image RequestImage(float side) => Popup.popupImage = Icon(null, side);

    /// <summary>The next button that requests label and give an action. It also closes the popup.</summary>
    protected Button Choice(LocIDs text, Tone tone, Popup.NullActionBehaviours whenNull = Popup.NullActionBehaviours.ButtonStaysOn)
    {
        var label = Heading(text);
        return Choice(Button(label, tone).Named(text.ToString()), label, whenNull);
    }

    /// <summary>
    /// The same for a button of any looks. Without a label, requests leave its words alone. One that <paramref name="staysOpen"/>
    /// leaves the closing to its action.
    /// </summary>
    protected Button Choice(
        Button button,
        UILocLabelBase? label = null,
        Popup.NullActionBehaviours whenNull = Popup.NullActionBehaviours.ButtonStaysOn,
        bool staysOpen = false)
    {
        Popup.popupButtonInfo = [.. Popup.popupButtonInfo, new(button, label, whenNull, staysOpen)];
        return button;
    }

    protected sealed override void OnLateUpdate()
    {
        if (Popup.BackPressed())
            OnBack();
    }
}
