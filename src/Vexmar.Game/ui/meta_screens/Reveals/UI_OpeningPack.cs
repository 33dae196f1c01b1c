/*
 * Walks through the opened packs with two indices, one for the pack and one for the card in it.
 * OnPreEnable loads the history and presents the first pack that holds a card. A tap then opens
 * the pack or puts the card away: TakeCard moves the indices and notes what follows, and
 * CloseScreen acts on that once the card has left. The indices move before the card departs, but
 * the card shown changes only at the next UpdateCard.
 */
namespace Vexmar.Game;

/// <summary>Plays back the packs just opened, pack by pack and card by card.</summary>
public sealed partial class UI_OpeningPack() : RevealScreen(PanelID.OpeningPack)
{
    const string On = "On", OnIdle = "OnIdle", Opening = "Opening", CardIn = "CardIn", CardIdle = "CardIdle", CardOut = "CardOut";
    const string CardsRemaining = "CardsRemaining";

    List<RewardsManager.OpenedPack> packs = [];
    int currentPackIndex, currentCardIndex, totalCards;
    bool newPack;

    /// <summary>
    /// Empty once the index is past the last pack, so callers need only compare lengths.
    /// </summary>
    int[] CurrentPack => currentPackIndex < packs.Count ? packs[currentPackIndex].IDs : [];

    public void OpenPack() => ac.Play(Opening);

    public void Skip()
    {
        // The summary shows the history and clears it on leaving. A single card gets no summary,
        // so the history is cleared here.
        if (totalCards > 1)
        {
            PanelManager.SwitchToScreen(PanelID.OpeningPack, PanelID.TotalPacks);
            return;
        }

        Rewards.ClearHistory();
        PanelManager.DisablePanel(PanelID.OpeningPack);
    }

    public void UpdateCard()
    {
        if (currentCardIndex >= CurrentPack.Length)
            return;

        // The lambda captures these copies, so it still gives this card's numbers after
        // currentCardIndex has moved on.
        var (card, cards) = (currentCardIndex + 1, CurrentPack.Length);
        cardCount.ShowNumbers(() => Numbers.OutOf(card, cards));
        var unit = MasterManager.AnimalsContainer.GetAnimalUnit(CurrentPack[currentCardIndex])!;
        animalTile.Show(unit, packs[currentPackIndex].Ranks[currentCardIndex]);
    }

    /// <summary>A card has been put away: on to the next card, the next pack or the summary.</summary>
    public void CloseScreen()
    {
        // Called by a cue, which must not start another card on a panel that is already closed.
        if (!Panel.IsActive)
            return;

        if (!ac.GetBool(CardsRemaining))
            Skip();
        else if (newPack)
            PresentPack();
        else
            ac.Play(CardIn);
    }

    public void PlayNewCardSound() => RevealCard.PlayFanfare(animalTile.Unit?.rarity);

    public void PlayAnimalSound() => Audio.Play(animalTile.Unit?.animalSound);

    protected override void OnPreEnable()
    {
        (packs, totalCards) = (Rewards.openedPacksHistory, Rewards.GetCardHistory().Length);
        currentPackIndex = currentCardIndex = 0;
        MoveToPackFrom(0);
        PresentPack();
    }

    protected override void OnUpdate()
    {
        if (!Tapped())
            return;

        if (ac.CurrentState() == OnIdle)
            OpenPack();
        else if (ac.CurrentState() == CardIdle)
            TakeCard();
    }

    void PresentPack()
    {
        newPack = false;
        var type = packs.ElementAtOrDefault(currentPackIndex).Type;
        packImage.Show(Global.globalIcons.cardPackIcons[(int)type], opened: null);
        packName.SetNewLocID(type == CardPackTypes.Super ? LocIDs.Store_SuperCardPack : LocIDs.Store_NormalCardPack);
        UpdateCard();
        ac.Play(On);
    }

    void TakeCard()
    {
        if (totalCards <= 1)
        {
            Skip();
            return;
        }

        // In a pack of three, the third card takes the index from 2 to 3, so sameOne is false and
        // the next pack with cards is sought. If none is found, both flags are false and
        // CloseScreen ends in Skip.
        var sameOne = ++currentCardIndex < CurrentPack.Length;
        newPack = !sameOne && MoveToPackFrom(currentPackIndex + 1);
        ac.SetBool(CardsRemaining, sameOne || newPack);
        ac.Play(CardOut);
    }

    /// <summary>False when no pack from there on holds a card.</summary>
    bool MoveToPackFrom(int index)
    {
        // FindIndex accepts a start equal to Count and finds nothing there, but throws beyond it,
        // hence the Min.
        var found = packs.FindIndex(Math.Min(index, packs.Count), pack => pack.IDs.Length > 0);
        if (found >= 0)
            (currentPackIndex, currentCardIndex) = (found, 0);
        return found >= 0;
    }
}
