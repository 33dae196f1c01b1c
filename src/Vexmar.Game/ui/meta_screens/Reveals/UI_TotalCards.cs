/*
 * Lists the whole card history in a scrolling grid. OnPreEnable fills a row of reusable cards from
 * the history each time the panel opens, and Return clears the history and goes back to where the
 * reveal began.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>Every card of the chest or packs just opened, side by side.</summary>
public sealed class UI_TotalCards() : RevealScreen(PanelID.TotalPacks)
{
    const float CardWidth = 228, DealSeconds = 0.06f;

    readonly UILocLabelBase cardsGainedText = Heading(LocIDs.CardsWithAmount, 0);
    readonly Widget animalParentTransform = Grid(4, CardWidth, CardWidth * CardAspect).Gap(32).Padding(0, 44, 0, 20);
    /// <summary>
    /// Only grows and is kept between openings; cards beyond the current history stay hidden.
    /// </summary>
    readonly List<(CardView Card, UILocLabelBase Name)> cards = [];
    ScrollView list = null!;

    public void Return()
    {
        // Worked out before ClearHistory, so the choice below cannot depend on what that call
        // empties.
        var fromChest = Rewards.lastChestOpened.animals.Length > 0;
        Rewards.ClearHistory();

        // A chest's reveal takes the main menu's place, whereas a pack's lies over the screen that gave it.
        if (fromChest)
            PanelManager.SwitchToScreen(PanelID.TotalPacks, PanelID.MainMenu);
        else
            PanelManager.DisablePanel(PanelID.TotalPacks);
    }

    protected override IWidget Layout() =>
        Column(
            Ribbon(Title(LocIDs.CardsGained), Tone.Special, least: 860),
            cardsGainedText.Coloured(Palette.Gold),
            Box(Rays(1500, Tone.Special.Top), list = VerticalScroll(animalParentTransform).Fill()).FillWidth().Grow(),
            MainButton(LocIDs.Reveal_Continue, Return))
            .Gap(Space)
            .Padding(Space, TitleTop, Space, 110)
            .Fill();

    protected override void OnPreEnable()
    {
        var (history, ranks) = (Rewards.GetCardHistory(), Rewards.GetRankHistory());
        // Adds only what is missing: after an opening with 4 cards, one with 10 creates 6 more.
        while (cards.Count < history.Length)
            cards.Add(NewCard(cards.Count));

        foreach (var (index, (card, name)) in cards.Index())
        {
            // Hidden first in any case, so that it is dealt anew.
            card.Hidden();
            if (index >= history.Length || MasterManager.AnimalsContainer.GetAnimalUnit(history[index]) is not { } unit)
                continue;

            // Ranks are matched to cards by index, so both histories must have the same order and
            // length.
            card.Show(unit.portrait, unit.rarity, ranks[index]).Shown(true);
            name.SetNewLocID(unit.animalName);
        }

        cardsGainedText.SetSubstituteStrings(history.Length);
        list.Progress = Vector2.Zero;
        Audio.Play("UI_Reward");
    }

    protected override void OnUpdate()
    {
        // Does not use Tapped, so a press on the list does not close the summary.
        if (BackPressed())
            Return();
    }

    (CardView, UILocLabelBase) NewCard(int place)
    {
        var name = Heading(LocIDs.None);
        // Each place pops in 0.06 seconds after the one before: the first at 0.15, the eleventh at
        // 0.75. The delay belongs to the place, so it still fits when the card is reused.
        var card = Card(CardWidth, name).PopsIn(0.15f + place * DealSeconds);
        animalParentTransform.With(card);
        return (card, name);
    }
}
