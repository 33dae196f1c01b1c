/*
 * Shows what a stage pays, in a layout made for its position. Create builds that layout and
 * assigns just the fields it uses; Initialise then fills them and must be given the same position,
 * or it meets fields that are still null. Past and coming stages show the totals of the whole
 * stage, while the current one shows the rewards of the level being played, with progress and a
 * battle button.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

/// <summary>The lower half of a <see cref="StageSelectTile"/>. Each position has one, with only the parts that it needs.</summary>
public sealed class StageSelectTileState : UIElement
{
    UILocLabelBase unlocksInLevel = null!, currentLevelText = null!;
    AmountView basicChestCount = null!, epicChestCount = null!, coinCount = null!, gemCount = null!, diamondCount = null!;
    Widget animalGO = null!, bossBattleText = null!, bossBattleButton = null!, attackBattleButton = null!;
    Image animalUnlockImage = null!;
    UI_ProgressContainer progressContainer = null!;

    public static StageSelectTileState Create(StageSelectTile.Position position)
    {
        var state = new StageSelectTileState();
        var layout = position switch
        {
            StageSelectTile.Position.Before =>
                state.Summary(Icon(Icons.Tick, 200), Title(LocIDs.Complete), LocIDs.StageSelect_RewardsClaimed),
            StageSelectTile.Position.Next =>
                state.Summary(Icon(Icons.Lock, 200), state.unlocksInLevel = Title(LocIDs.Unlocks_In_Replace, 0), LocIDs.Rewards),
            _ => state.Current(),
        };
        // The element is attached to the layout it controls, and that is what places it on the
        // tile.
        return layout.Fill().Add(state);
    }

    public void Initialise(LevelContainer current, StageSelectTile.Position position)
    {
        // This is the level the player has reached, not one taken from the container passed in.
        var level = MasterManager.LevelManager.currentCampaignLevel;
        if (position != StageSelectTile.Position.Current)
        {
            ShowRewards(current.GetTotalCurrencyRewards(), extraCoins: 0, current.GetTotalChestRewards());
            // The rarity is asked for only if the stage unlocks an animal; null hides the animal's
            // place.
            ShowAnimal(current.HasAnimalUnlock() ? current.AnimalUnlockRarity() : null);
            // The number of levels still to go: a stage that starts at index 30 is 3 away from
            // index 27.
            if (position == StageSelectTile.Position.Next)
                unlocksInLevel.SetSubstituteStrings(current.GetFirstIndex() - level.levelIndex);
            // The widgets below exist only in the current layout, so the other positions must stop
            // here.
            return;
        }

        var catalogue = MasterManager.AnimalsContainer;
        ShowRewards(level.CurrencyRewards, level.ActualBaseCoinReward, level.chestRewards);
        ShowAnimal(level.unlocksAnimal ? catalogue.GetAnimalRarity(catalogue.GetIDFromEnum(level.animalUnlockable)) : null);
        currentLevelText.SetSubstituteStrings(level.levelIndex + 1);
        progressContainer.UpdateNodes(debug: false);
        (bossBattleText.Active, bossBattleButton.Active, attackBattleButton.Active) = (level.hasBoss, level.hasBoss, !level.hasBoss);
    }

    public void GoToBattleground() => BattleRoads.ToCampaignSetUp(PanelID.StageSelect);

    static AmountView Prize(Sprite icon) => Reward(icon, side: 116, write: Numbers.Times);

    /// <summary>
    /// A prize of zero or less is hidden, so the row holds only what is really paid.
    /// </summary>
    static void Show(AmountView prize, int amount) => prize.Shown(amount > 0).Value = amount;

    /// <summary>
    /// Both arrays are indexed by enum value, so they need a slot for each currency and chest read
    /// here, even when its amount is 0.
    /// </summary>
    void ShowRewards(int[] currencies, int extraCoins, int[] chests)
    {
        // Base coins and reward coins share one figure: 50 and 20 are shown as 70.
        Show(coinCount, extraCoins + currencies[(int)Currency.Coins]);
        Show(gemCount, currencies[(int)Currency.Gems]);
        Show(diamondCount, currencies[(int)Currency.Diamonds]);
        Show(basicChestCount, chests[(int)ChestTypes.BasicChest]);
        Show(epicChestCount, chests[(int)ChestTypes.EpicChest]);
    }

    /// <summary>
    /// With no rarity the default one still supplies a sprite, but its holder is hidden.
    /// </summary>
    void ShowAnimal(RarityType? rarity) =>
        (animalGO.Active, animalUnlockImage.Sprite) = (rarity is not null, Tone.Of(rarity ?? default).Disc);

    Widget Summary(Image sign, UILocLabelBase verdict, LocIDs heading) =>
        Column(Spacer(), sign, verdict.FontSize(64).OneLine().FillWidth(), Spacer(), Section(Caption(heading)), Prizes(), Spacer()).Gap(14);

    /// <summary>
    /// Both battle buttons do the same thing and differ in tone; Initialise shows one of them,
    /// depending on whether the level has a boss.
    /// </summary>
    Widget Current() =>
        Column(
            Row(
                currentLevelText = Heading(LocIDs.Level_And_Number, 1).FontSize(60).OneLine(),
                bossBattleText = Sticker(Caption(LocIDs.Banner_BossBattle), Tone.Danger).Pulsing()).Gap(20).Height(76),
            progressContainer = UI_ProgressContainer.Create().Grow(),
            Prizes(),
            attackBattleButton = MainButton(LocIDs.Battle, GoToBattleground).Height(176).Named(nameof(attackBattleButton)),
            bossBattleButton = MainButton(LocIDs.Battle, GoToBattleground).Toned(Tone.Danger).Height(176)
                .Named(nameof(bossBattleButton))).Gap(18);

    /// <summary>
    /// Used by each of the layouts, which is why ShowRewards and ShowAnimal work for every
    /// position.
    /// </summary>
    Image Prizes() =>
        Inset(Row(
            coinCount = Prize(Icons.Coins),
            gemCount = Prize(Icons.Gems),
            diamondCount = Prize(Icons.Acorn),
            basicChestCount = Prize(Icons.Of(ChestTypes.BasicChest)),
            epicChestCount = Prize(Icons.Of(ChestTypes.EpicChest)),
            animalGO = Box(
                animalUnlockImage = Icon(null, 98).With(Icon(Icons.Paw, 58).Offset(0, 3)).At(Anchor.Top),
                Caption(LocIDs.New).FontSize(32).OneLine().At(Anchor.Bottom.FullWidth)).Size(116)).Gap(8)).Padding(10, 20).FillWidth();
}
