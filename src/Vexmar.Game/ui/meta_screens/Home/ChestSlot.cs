/*
 * Draws the home screen's slot for one type of chest. The constructor stacks three looks, empty,
 * filling and full, on one card and passes a press to the given action. Refresh reads the number
 * held and the time left and chooses the look, while CountDown, meant to be called repeatedly,
 * only follows the clock and falls back to Refresh when the time is up. Both go through ShowTime,
 * which remembers the seconds last shown.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The chests of one kind on the home screen: none, one counting down, or one that rattles to be opened.</summary>
public sealed class ChestSlot : IWidget
{
    const float Width = 246, Height = 286, ChestSide = 190;

    readonly ChestTypes type;
    readonly Image face;
    readonly Label timeText = Caption(), amountText = Caption();
    readonly Widget empty, filling, full, count;
    int shownSeconds;

    public ChestSlot(ChestTypes type, Action<ChestTypes> open)
    {
        this.type = type;
        empty = Look(Chest(Icons.Of(type).Grey).Tinted(Palette.Quiet.Fade(0.4f)), Caption(LocIDs.MenuChest_Empty).Coloured(Palette.Quiet));
        filling = Look(Chest(Icons.Of(type)), Row(Icon(Icons.Clock, 42), timeText.FontSize(34).OneLine()).Gap(4))
            .With(Icon(Icons.Crown, 60).Turned(20).At(Anchor.TopLeft, -14, 18).Floating().Named(nameof(LocIDs.VIP)));
        full = Look(Box(Rays(330), Chest(Icons.Of(type)).Wiggling(1.6f)), Heading(LocIDs.Open).FontSize(46).Pulsing(0.08f));
        count = Picture(Tone.Danger.Disc, amountText.OneLine().Fill().Margin(8, 0, 8, 4)).Size(68).At(Anchor.TopRight, 12, 16).Floating();
        face = Picture(Tone.Muted.Card, empty, filling, full, count);
        // The press is passed on in every look, even the empty one; Refuse is there to answer it
        // when nothing can be opened.
        Widget = Pressable(face, () => open(type)).Size(Width, Height).Named($"{type}");
    }

    public Widget Widget { get; }

    /// <summary>
    /// Sets empty before calling ShowTime, which reads it to choose between the other two looks.
    /// The sound plays only if a chest is held.
    /// </summary>
    public void Refresh(bool aloud)
    {
        var held = MasterManager.InventoryManager.GetAmountOfChests(type);
        (empty.Active, count.Active, amountText.Text) = (held == 0, held > 0, $"{held}");
        if (held > 0 && aloud)
            Audio.Play($"UI_{type}");
        ShowTime(MasterManager.RewardsManager.GetTimeRemaining(type));
    }

    public void CountDown()
    {
        // Goes on only while a chest is filling and the second has changed, so repeated calls
        // within one second do not rewrite the text.
        if (!filling.Active || MasterManager.RewardsManager.GetTimeRemaining(type) is var seconds && seconds == shownSeconds)
            return;

        // At 0 the number held is read again as well, and the chest's sound announces that it is
        // ready.
        if (seconds > 0)
            ShowTime(seconds);
        else
            Refresh(aloud: true);
    }

    /// <summary>There is nothing in it to open.</summary>
    public void Refuse()
    {
        Audio.Play("UI_Error");
        Widget.Shake();
    }

    static Image Chest(Sprite picture) => Icon(picture, ChestSide);

    static Widget Look(IWidget chest, IWidget caption) =>
        Box(chest.At(Anchor.Top, 0, -10), Box(caption).Size(Width - 24, 60).At(Anchor.Bottom, 0, 28)).Fill();

    /// <summary>
    /// Without a chest neither look is shown. With one, 90 seconds shows filling, and 0 or less
    /// shows full.
    /// </summary>
    void ShowTime(int seconds)
    {
        (filling.Active, full.Active) = (!empty.Active && seconds > 0, !empty.Active && seconds <= 0);
        timeText.Text = Global.TimeFormattedString(shownSeconds = seconds);
        var waiting = type == ChestTypes.EpicChest ? Tone.Special : Tone.Neutral;
        // Full comes before empty, and the colour of the chest type counts only while it is
        // filling.
        face.Sprite = (full.Active ? Tone.Buy : empty.Active ? Tone.Muted : waiting).Card;
    }
}
