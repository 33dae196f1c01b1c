/*
 * Plays back lastChestOpened one card at a time. OnPreEnable copies its type, ids and rank, resets
 * the index and drops the chest; a tap then opens it, and TakeCard steps through the ids. Several
 * cards end at the summary, a single one at the main menu. The storyboard's cues call back into
 * UpdateCard and the sound methods.
 */
namespace Vexmar.Game;

/// <summary>Plays back the last chest opened: a click bursts it, and each further one takes a card.</summary>
public sealed partial class UI_RewardScreen() : RevealScreen(PanelID.Unlock, closes: PanelID.Nav)
{
    const string Dropping = "On", Waiting = "OnIdle", Opening = "Opening", OpenedIdle = "OpenedIdle", OpeningAnother = "OpeningAnother";
    const string Shimmer = "UI_ChestShimmer";

    int[] ids = [];
    ChestTypes type;
    int currentIndex, rank = 1;

    /// <summary>The chest's own sound is the first card's fanfare.</summary>
    bool firstCard;

    public void OpenChest() => ac.Play(Opening);

    public void Skip() => PanelManager.SwitchToScreen(PanelID.Unlock, PanelID.TotalPacks);

    public void UpdateCard()
    {
        // Past the last id, or for an id without a unit, the tile keeps the card it had.
        if (currentIndex < ids.Length && MasterManager.AnimalsContainer.GetAnimalUnit(ids[currentIndex]) is { } unit)
            animalTile.Show(unit, rank);
    }

    public void PlayChestSound()
    {
        // Runs at 0.2 of the opening, before the first card's fanfare cue. That cue finds the flag
        // set, stays silent and clears it, so later cards play their own fanfare.
        firstCard = true;
        Audio.Stop(Shimmer);
        Audio.Play(type switch
        {
            ChestTypes.BasicChest or ChestTypes.Puppy => "UI_OpenChestBasic",
            ChestTypes.EpicChest or ChestTypes.Beast => "UI_OpenChestEpic",
            _ => "UI_OpenChestLegendary",
        });
        foreach (var fanfare in (string[])["UI_CardRevealCommon", "UI_CardRevealEpic", "UI_CardRevealLegendary"])
            Audio.Stop(fanfare);
    }

    public void PlayNewCardSound()
    {
        if (!firstCard)
            RevealCard.PlayFanfare(animalTile.Unit?.rarity);
        firstCard = false;
    }

    public void PlayAnimalSound() => Audio.Play(animalTile.Unit?.animalSound);

    protected override void OnPreEnable()
    {
        (type, ids, rank) = Rewards.lastChestOpened;
        currentIndex = 0;
        UpdateCard();
        headerText.SetNewLocID(NameOf(type));
        // One card can be claimed by button, several can be skipped, and an empty chest shows
        // neither button.
        claimButton.Shown(ids.Length == 1);
        skipButton.Shown(ids.Length > 1);
        chestImage.Show(Global.globalIcons.rewardsChestIcons[(int)type], Global.globalIcons.rewardsChestBackIcons[(int)type]);
        ac.Play(Dropping);
        Audio.Play(Shimmer);
    }

    /// <summary>
    /// Covers leaving before the chest is opened, when PlayChestSound has not yet stopped the
    /// shimmer.
    /// </summary>
    protected override void OnPreDisable() => Audio.Stop(Shimmer);

    protected override void OnUpdate()
    {
        if (!Tapped())
            return;

        // Taps during Dropping and Opening do nothing, but a later card can be taken while it is
        // still arriving.
        if (ac.CurrentState() == Waiting)
            OpenChest();
        else if (ac.CurrentState() is OpenedIdle or OpeningAnother)
            TakeCard();
    }

    static LocIDs NameOf(ChestTypes chest) =>
        chest switch
        {
            ChestTypes.BasicChest => LocIDs.Basic_Chest,
            ChestTypes.EpicChest => LocIDs.Epic_Chest,
            ChestTypes.Puppy => LocIDs.StoreChest_Puppy,
            ChestTypes.Beast => LocIDs.StoreChest_Beast,
            _ => LocIDs.StoreChest_Kingdom,
        };

    void TakeCard()
    {
        Audio.Play("UI_Reward");
        // With three ids the index goes to 1 and 2, each bringing another card, and then to 3,
        // which leads to the summary.
        if (++currentIndex < ids.Length)
            ac.Play(OpeningAnother);
        else if (ids.Length > 1)
            Skip();
        else
        {
            // No summary follows to clear it, and the next pack's would show this card among its own.
            Rewards.ClearHistory();
            PanelManager.SwitchToScreen(PanelID.Unlock, PanelID.MainMenu);
        }
    }
}
