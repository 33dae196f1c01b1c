using static Vexmar.Engine.Widgets;

namespace Vexmar.Game;

public static partial class Theme
{
    const float ButtonHeight = 148, IconButtonWidth = 124, IconButtonHeight = 130;
    const UIAudioTriggerTypes ClickSound = UIAudioTriggerTypes.In, BackSound = UIAudioTriggerTypes.Out;

    public static Button Button(LocIDs text, Tone tone, Action? action = null) =>
        Button(Heading(text), tone, action).Named(text.ToString());

    public static Button Button(string text, Tone tone, Action? action = null) => Button(Heading(text), tone, action).Named(text);

    public static Button Button(Sprite icon, LocIDs text, Tone tone, Action? action = null) =>
        Button(Row(Icon(icon, 80), Heading(text).FillHeight()).Gap(14), tone, action).Named(text.ToString());

    /// <summary>Words above a price. It rings up a purchase.</summary>
    public static Button Button(LocIDs text, AmountView price, Tone tone, Action? action = null) =>
        Button(Column(Heading(text).FontSize(44).OneLine().Grow(), price).Margin(0, -2), tone, action)
            .Height(184)
            .Named(text.ToString())
            .Sounding(UIAudioTriggerTypes.Purchase);

    /// <summary>Anything on a slab: a label that the screen keeps hold of, a price alone, a row.</summary>
    public static Button Button(IWidget content, Tone tone, Action? action = null) => Button(new Button(), content, tone, action);

    /// <summary>The same looks for a special kind of button.</summary>
    public static T Button<T>(T button, IWidget content, Tone tone, Action? action = null)
        where T : Button =>
        Pressable(button, Slab(tone, content.Fill()).Padding(30, 16, 30, 28), action).Height(ButtonHeight).MinSize(300, 0);

    /// <summary>The one main action of a screen. It bounces before it acts, and a double click acts once.</summary>
    public static SuperButton MainButton(LocIDs text, Action? action = null) =>
        Button(new SuperButton { animCurveScale = new((0, 1), (0.35f, 1.08f), (1, 1)) }, Title(text).FontSize(92), Tone.Go, action)
            .Size(580, 196)
            .Named(text.ToString());

    public static Button IconButton(Sprite icon, Tone tone, Action? action = null) =>
        Pressable(new Button(), IconSlab(icon, tone), action).Size(IconButtonWidth, IconButtonHeight);

    public static Button BackButton(Action? action = null) =>
        Pressable(new Button(), IconSlab(Icons.Back, Tone.Neutral), action, BackSound)
            .Size(IconButtonWidth, IconButtonHeight)
            .Named("Back");

    public static Button CloseButton(Action? action = null) =>
        Pressable(new Button(), IconDisc(Icons.Close, Tone.Danger), action, BackSound).Size(CloseSide).Named("Close");

    public static Button RoundButton(Sprite icon, Tone tone, Action? action = null) =>
        Pressable(new Button(), IconDisc(icon, tone), action).Size(96);

    /// <summary>A large bare icon with a caption, for the edges of a scene.</summary>
    public static Button Shortcut(Sprite icon, LocIDs caption, Action? action = null) =>
        Pressable(new Button(), Picture(icon, Caption(caption).OneLine().Size(190, 76).At(Anchor.Bottom, 0, -52).Floating()), action)
            .Size(150)
            .Margin(25, 0, 25, 52)
            .Named(caption.ToString());

    /// <summary>The way out that should not tempt: "No thanks".</summary>
    public static Button QuietButton(LocIDs text, Action? action = null) =>
        Pressable(new Button(), Capsule(Body(text).OneLine()).Padding(48, 20), action, BackSound).Named(text.ToString());

    /// <summary>Makes any picture, with all that is on it, answer the pointer like a button: a card, a row of a list.</summary>
    public static Button Pressable(Image face, Action? action = null) => Pressable(new Button(), face, action);

    public static T Pressable<T>(T button, Image face, Action? action = null, UIAudioTriggerTypes sound = ClickSound)
        where T : Button
    {
        var trigger = new VantorAudioUITrigger { type = sound };
        void Sound()
        {
            trigger.OnSetButtonInteractable(button.Interactable);
            trigger.PlayAudio();
        }

        if (button is SuperButton animated)
            animated.onAnimStart += Sound;
        else
            button.Clicked += Sound;
        button.Refused += Sound;
        button.Clicked += action;
        return Operated(button, face).Having(trigger);
    }

    /// <summary>Gives a button another of the standard sounds, such as the start of a game or a purchase.</summary>
    public static T Sounding<T>(this T button, UIAudioTriggerTypes sound)
        where T : Button
    {
        button.Widget.Get<VantorAudioUITrigger>().type = sound;
        return button;
    }

    /// <summary>Changes the tone of a slab button.</summary>
    public static T Toned<T>(this T button, Tone tone)
        where T : Button
    {
        button.Widget.Get<ButtonLook>().Face.Sprite = tone.Slab;
        return button;
    }

    // The face moves when pressed, so an empty picture that stays put catches the pointer.
    static T Operated<T>(T control, Image face)
        where T : Control =>
        Picture(null, face.Fill()).Named(typeof(T).Name).Having(new ButtonLook(control, face)).Widget.Add(control);

    static Image IconSlab(Sprite icon, Tone tone) => Slab(tone, Picture(icon).Fill()).Padding(20, 17, 20, 29);

    static Image IconDisc(Sprite icon, Tone tone) => Picture(tone.Disc, Picture(icon).At(Share(0.22f, 0.25f, 0.78f, 0.81f)));
}
