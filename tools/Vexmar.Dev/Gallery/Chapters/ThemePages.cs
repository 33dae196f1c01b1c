/*
 * Lays sheets of sample widgets over the running game, so that the look of the theme can be judged
 * without finding a screen that uses each part. Showing wraps a layout in a canvas with a backdrop
 * and waits for it to settle. The layout functions run only when their page is reached, with a
 * game already there, and are put together from the helpers Sheet, Line, With and AnimalCard. The
 * labels on these sheets go through the same clipping and glyph checks as those of real screens.
 */
using Vexmar.Game;
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Dev;

/// <summary>Every part of the theme, laid over the running game.</summary>
sealed class ThemePages : IGalleryChapter
{
    const int AboveEveryScreen = 800;

    /// <summary>
    /// Used by position: the grid and the tray go through the whole list, while Cards also picks
    /// entries 1 and 4 directly, so it must keep at least five.
    /// </summary>
    static readonly (Animals Species, RarityType Rarity, int Rank)[] cards =
    [
        (Animals.Boar, RarityType.Normal, 1), (Animals.Fox, RarityType.Normal, 3), (Animals.Elephant, RarityType.Legendary, 5),
        (Animals.Chicken, RarityType.Normal, 2), (Animals.Cobra, RarityType.Epic, 4), (Animals.Penguin, RarityType.Epic, 7),
    ];

    public IEnumerable<GalleryPage> Pages =>
    [
        Showing("controls", Controls), Showing("cards", Cards), Showing("dialog", Prize), Showing("lists", Lists),
        Showing("text", Scripts), Showing("icons", IconSheet),
    ];

    static GalleryPage Showing(string name, Func<Widget> layout) =>
        new($"theme-{name}", player =>
        {
            // The backdrop comes before the layout and hides the game behind it. The wait that
            // follows leaves time for appearing animations and for delayed steps such as the one
            // in Typing.
            Scene.Add(RootCanvas("Theme", AboveEveryScreen, Backdrop(), layout()).Widget);
            new Script(name, "wait 1.3").Play(player);
        });

    /// <summary>
    /// Takes either separate arguments or one collection, which is how Scripts passes its spread of
    /// samples.
    /// </summary>
    static Widget Sheet(params IEnumerable<IWidget?> rows) => Column(rows).Gap(Space).Padding(Space).Fill();

    static Widget Line(params IEnumerable<IWidget?> parts) => Row(parts).Gap(Space).FillWidth();

    /// <summary>
    /// Changes the part in place and returns the same object, so that a property can be set in the
    /// middle of a layout expression. The type parameter keeps the concrete type, which is what
    /// lets the callback reach members such as Fraction or IsOn. It is separate from the With
    /// called on a widget, which lays another widget on it.
    /// </summary>
    static T With<T>(T part, Action<T> change)
    {
        change(part);
        return part;
    }

    /// <summary>
    /// Sets controls of one kind side by side in different states, such as a switch off and on.
    /// Fractions are set by hand and have to agree with their captions, as 0.7 does with "7/10".
    /// </summary>
    static Widget Controls() =>
        Sheet(
            Line(
                BackButton(),
                Spacer(),
                With(CurrencyPill(Currency.Coins, () => { }), pill => pill.Value = 12_480),
                With(CurrencyPill(Currency.Gems), pill => pill.Value = 85)),
            Line(Button("Go", Tone.Go).Grow(), Button("Plain", Tone.Neutral).Grow(), Button("Special", Tone.Special).With(Badge()).Grow()),
            Line(
                Button(Amount(Icons.Gem, 40), Tone.Buy).Grow(),
                Button(Icons.Bin, LocIDs.Confirm_Cancel, Tone.Danger).Grow(),
                With(Button("Unusable", Tone.Go).Grow(), button => button.Interactable = false)),
            Line(
                IconButton(Icons.Settings, Tone.Muted),
                IconButton(Icons.Pause, Tone.Neutral),
                RoundButton(Icons.Reroll, Tone.Special),
                CloseButton(),
                Shortcut(Icons.Wheel, LocIDs.Confirm_VisitStore).With(Badge(Caption("3"))),
                Sticker(Caption("-50%"), Tone.Danger)),
            Panel(Column(
                Line(Icon(Icons.Music), Body("Music").LeftAligned().Grow(), Switch(), With(Switch(), toggle => toggle.IsOn = true)),
                Line(TickBox(), With(TickBox(), toggle => toggle.IsOn = true), With(Slider().Grow(), slider => slider.Fraction = 0.6f)),
                With(ProgressBar(Tone.Go, Caption("7/10")), bar => bar.Fraction = 0.7f),
                Line(With(ProgressBar(Tone.Buy).Grow(), bar => bar.Fraction = 0.15f), Countdown(Caption("2h 14m"))))
                .Gap(Space).Fill()).FillWidth(),
            Line(InputField(LocIDs.SignIn_ConfirmPassword).Grow(), With(InputField(LocIDs.None).Grow(), Typing)),
            Line(SpeechBubble(LocIDs.FTUE_MergeTips).MaxSize(700), Box(PointingHand()).Size(200)),
            Spacer(),
            Line(Button(LocIDs.Confirm_Accept, Amount(Icons.Coin, 150), Tone.Buy).Height(196).Grow(), MainButton(LocIDs.Confirm_Ok)));

    static void Typing(TextField field)
    {
        field.Text = "Wild Boars";
        // Focus is put off by a tenth of a second because the field is not in the scene yet while
        // the layout is being built. It still falls well within the 1.3 seconds before the
        // picture.
        field.After(0.1f, field.Focus);
    }

    /// <summary>
    /// The index must lie within cards. With named false the card gets a null heading, which leaves
    /// it without a title.
    /// </summary>
    static CardView AnimalCard(int index, float width, bool named = false) =>
        Card(width, named ? Heading(cards[index].Species.ToString()) : null)
            .Show(AnimalModels.Of(cards[index].Species).Portrait, cards[index].Rarity, cards[index].Rank);

    /// <summary>
    /// The sizes are chosen by width: three cards of 320 with two gaps of 36 take 1032, and the six
    /// in the tray, at 160 with five gaps of 12, take 1020. Adding cards to the list widens the
    /// tray's row but only adds rows to the grid.
    /// </summary>
    static Widget Cards() =>
        Box(
            Column(
                Hero("Victory!"),
                Grid(3, 320, 410, cards.Select((_, i) => AnimalCard(i, 320, named: true))).Gap(36),
                Line(
                    Card(200).ShowLocked(AnimalModels.Of(Animals.Lion).Portrait),
                    AnimalCard(1, 200).With(Highlight()),
                    AnimalCard(4, 200).With(Badge()))).Gap(Space).At(Anchor.Top, 0, -Space),
            Tray(Column(
                Row(cards.Select((_, i) => AnimalCard(i, 160))).Gap(12),
                Line(Button("Merge all", Tone.Special).Grow(), Button("Fight!", Tone.Go).Grow())).Gap(Space).Fill())).Fill();

    /// <summary>
    /// The body text mixes a colour tag with an inline sprite, so that markup is tried out inside a
    /// wrapped line. The close action does nothing, since the dialog is only looked at.
    /// </summary>
    static Widget Prize() =>
        Dialog(
            Title("Rewards"),
            () => { },
            Box(Rays(800), Icon(Icons.Of(ChestTypes.EpicChest, open: true), 380)),
            Body("You found <color=#FFE27A>three</color> prizes worth <sprite=gem> 120 in all."),
            Inset(Line(Reward(Icons.Coins, 2500), Reward(Icons.Gems, 40), Reward(Icons.CardPack, 3, write: Numbers.Times))).FillWidth(),
            MainButton(LocIDs.Confirm_Accept),
            QuietButton(LocIDs.No_Thanks));

    static Widget Lists() =>
        Page(LocIDs.Confirm_VisitStore, () => { }, Column(
            Tabs(_ => { }, Heading("Daily"), Heading("Weekly"), Heading("Friends")),
            ScrollList(Column(Enumerable.Range(1, 8).Select(Mission)).Gap(12)).Grow(),
            Section(Heading("Nothing yet")),
            Inset(Line(EmptyState(Icons.Barracks, LocIDs.Arena_Message_EmptyArmy).Grow(2), LoadingState().Grow())).FillWidth()).Gap(Space));

    /// <summary>
    /// The bar shows 5 wins out of number times 5, which is 1 / number. Mission 4 reads "Win 20
    /// battles" and "5/20", fills a quarter and offers 400 coins; mission 1 is full. Numbers must
    /// start at 1, as zero would divide by zero.
    /// </summary>
    static Image Mission(int number) =>
        ListRow(
            Icon(Icons.Swords, 110),
            Column(
                Body($"Win {number * 5} battles").LeftAligned().FillWidth(),
                With(ProgressBar(Tone.Go, Caption($"5/{number * 5}")), bar => bar.Fraction = 1f / number)).Gap(8).Grow(),
            Reward(Icons.Coin, number * 100, side: 140));

    /// <summary>
    /// One sample for each writing system, so that a missing font shows up as missing glyphs in the
    /// gallery's count. The first also carries bold, italic and link tags next to a bare ampersand.
    /// </summary>
    static Widget Scripts()
    {
        string[] samples =
        [
            "Führe zwei gleiche Tiere zusammen, <b>größer</b> & <i>stärker</i>! <link=rules>Regeln</link>",
            "Объедините двух одинаковых животных, чтобы получить 1 сильного!",
            "合并两只相同的动物，就能得到一只更强壮的动物。快来试试吧！",
            "同じ動物を2匹合体させると、もっと強い動物になります。",
            "같은 동물 두 마리를 합치면 더 강한 동물이 됩니다.",
            "รวมสัตว์ที่เหมือนกันสองตัวเพื่อให้ได้สัตว์ที่แข็งแกร่งขึ้นและใหญ่ขึ้น",
        ];
        // Kept apart from the samples because it needs RightToLeft set. Its digits and Latin
        // letters put mixed direction within one line to the test.
        var arabic = With(Body("ادمج حيوانين متشابهين لتحصل على 250 قطعة (VIP) الآن!"), label => label.RightToLeft = true);
        // Every sample gets the same box of 900 by 160, so a text that needs more room than that
        // is reported as clipped.
        return Sheet(
            [
                Hero("Hero"), Title($"Title {Numbers.Whole(1240)}"), Heading("Heading"), Line(Body("Body"), Caption("Caption"), Note("Note")),
                .. samples.Select(Body).Append(arabic).Select(label => Inset(label.Fill()).Size(900, 160)),
            ]);
    }

    /// <summary>
    /// Lists the icon folder itself, so a new SVG file there appears without a change here.
    /// </summary>
    static Widget IconSheet() => Grid(8, 120, 120, Content.List("icons", "*.svg").Select(path => Picture(Sprite.FromSvg(path)))).Gap(12);
}
