/*
 * Announces the running sale in one of three prepared designs. Layout builds all of them, and
 * OnOpening then reads the remote settings, activates the chosen one and fills in its texts. From
 * then on OnUpdate keeps the countdown of that design current, and OnDisable ends the sparkle
 * sound. The field shown ties these steps together and is empty until the first opening.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Announces the timed sale, in the dress and the words that remote settings choose.</summary>
public sealed class UI_SalePopup() : PopupScript(PopupIDs.SalePopup)
{
    const LocIDs timerLocID = LocIDs.Store_SaleEndsIn;
    const string Sparkle = "UI_CardSparkle";

    InfoContainer[] infoContainers = [];
    InfoContainer shown;
    /// <summary>
    /// The whole second last written by OnUpdate, which spares it from rebuilding the text each
    /// frame.
    /// </summary>
    int secondsShown = -1;

    protected override IWidget Layout()
    {
        // The position in this list is the number that the remote setting selects, so reordering
        // the designs changes what a given setting shows.
        infoContainers =
        [
            Set(Tone.Special, Icons.CoinSack, Icons.CardPackSuper, Icons.CardPack),
            Set(Tone.Neutral, Portrait(Animals.Moose), Portrait(Animals.Penguin), Portrait(Animals.ArcticHare)),
            Set(Tone.Danger, Icons.CoinChest, Icons.Gift, Icons.CardPackSuper),
        ];
        var visit = Choice(LocIDs.Store, Tone.Go);
        return DialogFrame(Title(LocIDs.Store_Sale), close: null,
            Box(infoContainers.Select(set => set.rootContainer)).FillWidth(),
            Row(Choice(LocIDs.Confirm_Close, Tone.Neutral).Grow(), visit.Grow()).Gap(Space).FillWidth());

        static Sprite Portrait(Animals species) => AnimalModels.Of(species).Portrait;
    }

    protected override void OnOpening()
    {
        // The clamp keeps a bad setting within the list: with three designs, 7 gives the last one
        // and -1 the first.
        shown = infoContainers[Math.Clamp(RemoteSettingsManager.GetInt("SalePopupAssetSet"), 0, infoContainers.Length - 1)];
        // Comparing two designs compares their widgets, and each design has its own, so exactly
        // one matches.
        foreach (var set in infoContainers)
            set.rootContainer.Active = set == shown;
        Fill(shown.titleText, "SalePopupTitleLocID");
        Fill(shown.bodyText1, "SalePopupBody1LocID");
        Fill(shown.bodyText2, "SalePopupBody2LocID");
        // Writes the time at once, as OnUpdate skips a second it has already written, even if that
        // was for another design.
        shown.timerText.SetSubstituteStrings(Global.LargeTimeFormattedString(TimedSale.SecondsLeft));
        Audio.Play(Sparkle);

        // The setting is the number of a text in LocIDs. The cast does not check it, so
        // renumbering that enum would change which texts the remote settings choose.
        static void Fill(UILocLabelBase label, string setting) => label.SetNewLocID((LocIDs)RemoteSettingsManager.GetInt(setting));
    }

    protected override void OnUpdate()
    {
        // The cast drops fractions, so 59.9 counts as 59 and the text changes once a second. The
        // null check covers frames before the first opening, when no design has been chosen.
        if ((int)TimedSale.SecondsLeft is var seconds && seconds != secondsShown)
            shown.timerText?.SetSubstituteStrings(Global.LargeTimeFormattedString(secondsShown = seconds));
    }

    protected override void OnDisable()
    {
        // Before the first opening no sound was started, so there is none to stop.
        if (shown != default)
            Audio.Stop(Sparkle, fade: 0.2f);
    }

    /// <summary>
    /// Builds one design: three pictures with the countdown over them, then a title and two lines
    /// of text. The texts start as None because their content is known only at opening. The outer
    /// pictures mirror each other in offset and tilt, but bob at different rates so that they do
    /// not move in step.
    /// </summary>
    static InfoContainer Set(Tone tone, Sprite left, Sprite middle, Sprite right)
    {
        var (timer, title) = (Caption(timerLocID, ""), Title(LocIDs.None).Coloured(Palette.Gold).FontSize(68));
        var (body1, body2) = (Body(LocIDs.None), Body(LocIDs.None).Coloured(Palette.Quiet));
        var showcase = Picture(tone.Card,
            OnCardFace(Rays(1100)),
            Icon(left, 250).Offset(-250, -20).Turned(10).Bobbing(8, 2.1f),
            Icon(right, 250).Offset(250, -20).Turned(-10).Bobbing(8, 2.6f),
            Icon(middle, 330).Offset(0, 14).Pulsing(),
            Countdown(timer).Tinted(Palette.Ink).At(Anchor.Bottom, 0, -24).Floating());
        var root = Column(showcase.Height(430).FillWidth().Margin(bottom: 28), title, body1, body2).Gap(14).FillWidth();
        return new(root, timer, title, body1, body2);
    }

    /// <summary>
    /// Groups the parts of a design that change after layout. Being a struct, it has a default
    /// value with all parts null, which serves as the mark for no design chosen.
    /// </summary>
    public readonly record struct InfoContainer(
        Widget rootContainer, UILocLabelBase timerText, UILocLabelBase titleText, UILocLabelBase bodyText1, UILocLabelBase bodyText2);
}
