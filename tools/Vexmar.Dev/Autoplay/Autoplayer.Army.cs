/*
 * Readies the army before each fight. PrepareArmy spends what it may on cards, then opens the
 * barracks to merge, field the best line-up and sell what exceeds the capacity. BestLineUp plans
 * on a TileSet how the cards would land if tapped in order, and Field then taps them in that same
 * order. The line-up last fielded is remembered, so that an unchanged army is left standing.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

// On the set-up screen: every coin becomes a card, every pair is merged, and the best animals take the field.
sealed partial class Autoplayer
{
    /// <summary>
    /// Compared with the next plan, in order, to tell whether the field has to be laid again.
    /// </summary>
    List<(AnimalUnit Species, int Rank)> fielded = [];

    static ArmyManager Army => MasterManager.ArmyManager;

    static AnimalsContainer Catalogue => MasterManager.AnimalsContainer;

    static GridManager Grid => FightArea.Instance!.playerGrid;

    static bool CanAffordCard => Held(Currency.Coins) >= Rewards.CurrentCostForCard;

    static bool LuckyBoostBeckons =>
        UI_BattlefieldSetUp.IsReadyToShowLuckyBoost && Held(Currency.Gems) >= MasterManager.StoreInfo.GetLuckyBoostCost(RarityType.Normal);

    /// <summary>The strongest units for their tiles, in the order that fills the grid well: big before small, fighters first.</summary>
    static List<(AnimalUnit Species, int Rank)> BestLineUp()
    {
        // Strength per tile decides, so a unit of four tiles must be worth four times a unit of
        // one tile to rank level with it.
        var owned = Army.GetAllAnimalIDsInArmy()
            .SelectMany(id => Army.GetUnits(id)!.Select(unit => (Species: Catalogue.GetAnimalUnit(id)!, Rank: unit.unitRank)))
            .OrderByDescending(unit => Strength.Of(unit.Species, unit.Rank) / unit.Species.Tiles());
        List<(AnimalUnit Species, int Rank)> best = [];
        foreach (var unit in owned)
        {
            // False sorts before true, so units of one tile come last and fill the gaps that the
            // larger ones leave.
            List<(AnimalUnit Species, int Rank)> with =
            [
                .. best.Append(unit)
                    .OrderBy(each => each.Species.Tiles() == 1)
                    .ThenBy(each => each.Species.animalType switch { AnimalTypes.Meelee => 0, AnimalTypes.Flying => 1, _ => 2 })
                    .ThenByDescending(each => each.Species.Tiles()),
            ];
            // The whole line-up is laid out afresh, since a newcomer may go in ahead of others and
            // shift them. A unit that does not fit is passed over, and weaker ones still get their
            // turn.
            if (FitInTurn(with.Select(each => each.Species.Sheet.Footprint)))
                best = with;
        }

        return best;
    }

    /// <summary>A tapped card takes the first gap that it fits.</summary>
    static bool FitInTurn(IEnumerable<Int2> footprints)
    {
        var free = new TileSet(Grid.GridSize);
        // TryTake claims the tiles as it answers, and Any stops at the first success, so each
        // footprint is placed once. All gives up at the first that finds no gap.
        return footprints.All(footprint => GridManager.Cells(Grid.GridSize).Any(tile => free.TryTake(tile, footprint)));
    }

    void PrepareArmy()
    {
        // Up to the level of the first merge even a miser buys and merges, as the tutorial needs
        // it.
        var isThrifty = isMiser && CampaignLevel > FightArea.FirstMergeLevel;
        if (!isThrifty && CampaignLevel > 0)
            BuyCards();
        if (!UI_BattlefieldSetUp.SeenMergingFTUE)
            return;

        Open("barracksButton", PanelID.BattlefieldSetUp);
        // Merged units can form new pairs, so this goes on until none is left.
        while (!isThrifty && Army.GetMergeableCount() > 0)
            Confirm("mergeAllButton");
        // The count is checked too, because the formation can change while the plan stays the
        // same. Field removes from the list it is given, so it gets a copy and the remembered one
        // stays whole.
        if (BestLineUp() is var best && (!best.SequenceEqual(fielded) || best.Count != Army.CurrentFormation.Length))
            Field([.. fielded = best]);
        while (Army.AmountInBarracks > UI_BarracksSize.Capacity)
            SellTheWeakest();
        Open("barracksBackButton", PanelID.BattlefieldSetUp);
    }

    void BuyCards()
    {
        while (CanAffordCard || LuckyBoostBeckons)
        {
            if (UI_BattlefieldSetUp.IsReadyToShowLuckyBoost)
                Open("luckyBoostButton", PanelID.LuckyBoost);
            player.Tap(LuckyBoostBeckons ? $"Buy{RarityType.Normal}" : nameof(LocIDs.FindAnimal));
            player.Until(nameof(PanelID.NewCard));
            // Buying another from the card's own screen saves the way back. It ends when the coins
            // run out, the button is not there or a lucky boost can be had.
            while (CanAffordCard && !LuckyBoostBeckons && Targets.AllNamed("BuyAnother") is [Widget another])
                player.Tap(another);
            Reach(PanelID.BattlefieldSetUp);
        }
    }

    void SellTheWeakest()
    {
        // Chosen among the tiles of the barracks list by plain strength, not strength per tile.
        var card = UI_AnimalTileManager.animalTiles
            .MinBy(each => Strength.Of(Catalogue.GetAnimalUnit(each.CurrentAnimalID)!, each.CurrentAnimalRank))!;
        player.ScrollTo(card.Widget);
        player.Drag(card.Object.Name, "sellButton");
        Open(nameof(LocIDs.Confirm_Yes), PanelID.BattlefieldSetUp);
    }

    void Confirm(string button)
    {
        player.Tap(button);
        Open(nameof(LocIDs.Confirm_Yes), PanelID.BattlefieldSetUp);
    }

    // A recall leaves one unit standing. It can be dragged off only once another has joined it.
    void Field(List<(AnimalUnit Species, int Rank)> lineUp)
    {
        if (Army.CurrentFormation.Length > 1)
            Confirm("recallButton");

        var left = Army.CurrentFormation[0];
        // If the unit left standing is wanted, one entry like it is struck from the list, so that
        // it is not fielded twice. Otherwise it goes back as soon as the first card has joined it.
        var place = lineUp.FindIndex(unit => (unit.Species.id, unit.Rank) == (left.unitID, left.unitRank));
        if (place >= 0)
            lineUp.RemoveAt(place);
        foreach (var (turn, unit) in lineUp.Index())
        {
            TapInList($"{unit.Species.animalEnum}{unit.Rank}");
            if (turn == 0 && place < 0)
                player.Drag($"tile:{left.pivotTile.X},{left.pivotTile.Y}", "returnZone");
        }
    }
}
