using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>A popup that is all looks: a title, a picture, a text, and one button or two.</summary>
public sealed class UI_MessagePopup(PopupIDs id, Sprite? icon = null) : PopupScript(id)
{
    /// <summary>Without a ribbon to make room for, the frame needs no more above its content than below.</summary>
    const float UntitledPadding = 72;

    Widget frame = null!;
    Insets titledPadding;

    /// <summary>Shown whatever a request says. None leaves it to the request.</summary>
    public LocIDs FixedTitle { get; init; }

    /// <inheritdoc cref="FixedTitle"/>
    public LocIDs FixedBody { get; init; }

    /// <summary>The main button's label, until a request gives another.</summary>
    public LocIDs Confirm { get; init; } = LocIDs.Confirm_Ok;

    /// <summary>The second button's label; None for no second button.</summary>
    public LocIDs Decline { get; init; }

    /// <summary>A padlock on the picture: what it shows is still to be unlocked.</summary>
    public bool Locked { get; init; }

    /// <summary>The room for a picture that a request brings.</summary>
    public Vector2 ImageSize { get; init; } = new(260);

    protected override IWidget Layout()
    {
        var confirm = Choice(Confirm, Tone.Go);
        frame = DialogFrame(FixedTitle == LocIDs.None ? RequestTitle() : Title(FixedTitle), close: null,
            icon is null ? RequestImage(0).Size(ImageSize.X, ImageSize.Y) : Emblem(),
            (FixedBody == LocIDs.None ? RequestBody() : Body(FixedBody)).FontSize(48).MinSize(0, 130).MaxSize(height: 760),
            Decline == LocIDs.None
                ? confirm.Width(440).Margin(top: 8)
                : Row(Choice(Decline, Tone.Neutral).Grow(), confirm.Grow()).Gap(Space).FillWidth().Margin(top: 8));
        titledPadding = frame.Padding;
        return frame;
    }

    protected override void OnOpening()
    {
        if (Popup.titleText?.Object is not { Parent: { } ribbon } title)
            return;

        ribbon.Active = title.Active;
        frame.Padding = title.Active ? titledPadding : titledPadding with { Top = UntitledPadding };
    }

    Widget Emblem() =>
        Box(
            Icon(Shapes.Circle, 300).Tinted(Colour.White.Fade(0.08f)),
            Icon(icon, 220).Bobbing(6, 2.4f),
            Locked ? Icon(Icons.Lock, 130).At(Anchor.BottomRight, 10).Wiggling() : null);
}
