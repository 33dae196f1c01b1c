/*
 * Settles a carried unit when it is let go. Drop picks one of three ways, over the barracks, over
 * another tile or back to where it came from, using the hover flags, selectedTile and fromGrid.
 * Each way updates the army, the grid and the cards, and only then does LetGo clear the hand,
 * because the handlers still read fromGrid. A sale is the exception: the unit stays in
 * currentAnimal until the popup is answered.
 */
namespace Vexmar.Game;

// What becomes of a unit that is let go of.
public sealed partial class InputManager
{
    const string PlaceSound = "UI_PlaceAnimal", TutorialMergeSound = "UI_FTUEMerge";

    /// <summary>An animal squashes as it lands and springs up as it merges, by this share of its height.</summary>
    const float LandingStretch = -0.35f, MergeStretch = 0.6f, WobbleSeconds = 0.35f;

    static ArmyManager Army => MasterManager.ArmyManager;

    /// <summary>Merges a unit in the hand into one on the grid.</summary>
    public void MergeAnimals(AnimalBodyContainer currentAnimal, AnimalBodyContainer selectedAnimal, bool fromGrid)
    {
        if (fromGrid)
            TakeOffField(currentAnimal);
        else
            Barracks.RemoveFromAnimalTiles(currentAnimal.ID, currentAnimal.ArmyID, currentAnimal.Rank);

        // The second argument is the unit that stays, the third the one in the hand. The new rank
        // comes from the army, so this has to run before the upgrade and the flyout.
        var rank = Army.MergeAnimals(currentAnimal.ID, selectedAnimal.ArmyID, currentAnimal.ArmyID, fromMergeAll: false).unitRank;
        // ShowMergingFTUE starts its own sound before it merges, and the usual one must not play
        // over it.
        selectedAnimal.Upgrade(rank, playSound: !Audio.IsPlaying(TutorialMergeSound));
        selectedAnimal.ShowMergePFX();
        StartRoutine(Wobble(selectedAnimal.Object, MergeStretch));
        Army.UpdateInFormation(selectedAnimal.ArmyID, rank);

        Barracks.RemoveTileToDisable();
        currentAnimal.Object.Active = false;
        MasterManager.FlyoutManager.ShowStarsFlyout(
            selectedAnimal.StarsPopupTransform, rank, selectedAnimal.ID, MasterManager.AnimalsContainer.GetAnimalUnit(selectedAnimal.ID)!);
        Haptics.Play(HapticPattern.Success);
        MasterManager.BattleManager.AddToNerf(DamageNerfType.Moving);
        SetUpScreen.DismissFTUE();
    }

    /// <summary>A merge in close-up, with the screen out of the way.</summary>
    public IEnumerator ShowMergingFTUE(AnimalBodyContainer currentAnimal, AnimalBodyContainer selectedAnimal, bool fromGrid)
    {
        const float Distance = 20, ZoomSeconds = 3, Shake = 0.05f, SecondsToMerge = 2.4f, Pause = 2;
        PanelManager.DisablePanel(PanelID.BattlefieldSetUp);
        // OnUpdate does nothing while locked, so the routine has to reach its end, 2.4 + 2 + 2 =
        // 6.4 seconds of waiting later, to give the input and the panel back.
        SetInputLocked(true);
        currentAnimal.Object.Active = false;
        SetUpScreen.DismissFTUE();
        Audio.Play(TutorialMergeSound);
        Rig.FocusOnPoint(selectedAnimal.Object.Position, Distance, ZoomSeconds, Shake);
        yield return Wait.Seconds(SecondsToMerge);

        MergeAnimals(currentAnimal, selectedAnimal, fromGrid);
        yield return Wait.Seconds(Pause);

        Rig.ReleaseFocus(Pause);
        yield return Wait.Seconds(Pause);

        SetInputLocked(false);
        PanelManager.EnablePanel(PanelID.BattlefieldSetUp);
    }

    /// <summary>
    /// Runs on real time for 0.35 seconds, and stops early when the battle begins. Either way it
    /// ends by setting the scale to exactly one.
    /// </summary>
    static IEnumerator Wobble(SceneObject unit, float stretch)
    {
        for (var t = 0f; t < 1 && !MasterManager.BattleManager.BattleInProgress; t += GameTime.RealDelta / WobbleSeconds)
        {
            // Three half-waves that die away. At t = 1/6 a merge reaches 1 + 0.6 * 5/6 = 1.5 times
            // the height, and a landing sinks to about 0.71. Dividing the width and depth by the
            // root of the height keeps the volume the same.
            var height = 1 + stretch * float.SinPi(3 * t) * (1 - t);
            unit.LocalScale = new Vector3(1 / MathF.Sqrt(height), height, 1 / MathF.Sqrt(height));
            yield return null;
        }

        unit.LocalScale = Vector3.One;
    }

    /// <summary>
    /// HandleOverGround calls this before it knows the outcome, and MergeAnimals or
    /// HandleNoValidSelection may then call it again for the same unit, so it has to bear a repeat.
    /// </summary>
    static void TakeOffField(AnimalBodyContainer unit)
    {
        Army.RemoveFromFormation(unit);
        unit.RemoveFromGrid(selfDestruct: false);
        MasterManager.BattleManager.RemoveFromCurrentAnimals(unit.Animals, isPlayer: true);
    }

    static void HandleNoValidSelection(AnimalBodyContainer unit, bool fromGrid)
    {
        // A unit from the barracks goes back to being a card, so its body is hidden; one from the
        // grid must show again.
        unit.Object.Active = fromGrid;
        Audio.Play(PlaceSound);
        Haptics.Play(HapticPattern.Failure);
        if (fromGrid)
        {
            // Taken off and placed anew, so that formation, grid and battle list agree again. The
            // tiles are read after the removal, which therefore must leave anchorTile and
            // pivotTile set.
            TakeOffField(unit);
            Field.PlaceAnimalOnPlayerGrid(unit, unit.anchorTile, unit.pivotTile);
        }
        else
        {
            ReturnCard(unit);
        }
    }

    static void ReturnCard(AnimalBodyContainer unit)
    {
        // With a TileToDisable the removal of the card is undone; without one, as the null case
        // shows, a card has to be added.
        if (Barracks.TileToDisable is null)
            Barracks.AddToAnimalTiles(unit.ID, unit.ArmyID, unit.Rank);
        else
            Barracks.UndoRemoval();
    }

    static void MergeIntoCard(AnimalBodyContainer unit, UI_AnimalTile card)
    {
        // The unit in the hand is used up and the card's unit takes the new rank, the same roles
        // as in MergeAnimals.
        Barracks.RemoveFromAnimalTiles(unit.ID, unit.ArmyID, unit.Rank);
        card.UpdateRank(Army.MergeAnimals(unit.ID, card.CurrentAnimalIndex, unit.ArmyID, fromMergeAll: false).unitRank);
        Haptics.Play(HapticPattern.Success);
        Barracks.RemoveTileToDisable();
    }

    static void RefreshBarracks()
    {
        UI_AnimalTileManager.RefreshTiles();
        SetUpScreen.UpdateBarracksCount();
    }

    void Drop(AnimalBodyContainer unit)
    {
        // The last animal on the field counts as not over the barracks, so it falls through to the
        // other branches. Both flags are read before a handler takes the unit off the field, which
        // could change the answer of CanLeaveField.
        var overBarracks = cursorOverBarracks && CanLeaveField;
        var asksToSell = overBarracks && cursorOverSell;
        if (overBarracks)
            HandleCursorOverBarracks(unit);
        else if (selectedTile is { } tile && tile.currentAnimal != unit)
            HandleOverGround(unit, tile);
        else
            HandleNoValidSelection(unit, fromGrid);
        // When the sale is being asked about, LetGo keeps currentAnimal, and Answer makes the
        // final call.
        LetGo(asksToSell);
    }

    void HandleCursorOverBarracks(AnimalBodyContainer unit)
    {
        unit.Object.Active = false;
        if (fromGrid)
        {
            TakeOffField(unit);
            AnalyticsManager.SendDDNAEvent("animalReturned");
        }

        if (cursorOverTile
            && Barracks.TileOver is { } card
            && card.CurrentAnimalID == unit.ID
            && Army.AnimalsCanMerge(unit.ID, card.CurrentAnimalIndex, unit.ArmyID))
        {
            MergeIntoCard(unit, card);
            return;
        }

        // Only a card of the same animal explains itself; a drop on a different one is taken as a
        // plain return. The pattern fails on null, so no notice shows without a reason. The unit
        // then still goes on to be sold or returned.
        if (cursorOverTile && Barracks.TileOver is { } twin && twin.CurrentAnimalID == unit.ID
            && WhyNoMerge(unit, twin.CurrentAnimalID, twin.CurrentAnimalRank) is var (why, values))
            MasterManager.FlyoutManager.ShowNotice(AboveBarracks(twin.Widget), why, values);

        Haptics.Play(HapticPattern.Selection);
        Audio.Play(cursorOverSell ? "UI_In" : PlaceSound);
        if (cursorOverSell)
            AskToSell(unit, fromGrid);
        else
            ReturnCard(unit);
    }

    void HandleOverGround(AnimalBodyContainer unit, GridElement tile)
    {
        // The old place is given up before the new one is tried. If neither placing nor merging
        // works, HandleNoValidSelection puts the unit back there.
        if (fromGrid)
            TakeOffField(unit);

        if (tile.PlaceAnimal(unit))
        {
            Audio.Play(PlaceSound);
            StartRoutine(Wobble(unit.Object, LandingStretch));
            Barracks.RemoveTileToDisable();
            MasterManager.BattleManager.AddToNerf(DamageNerfType.Moving);
            AnalyticsManager.SendDDNAEvent(fromGrid ? "animalMoved" : "animalPlaced");
            Haptics.Play(HapticPattern.Selection);
        }
        else if (MasterManager.LevelManager.CurrentCampaignLevelIndex >= FightArea.FirstMergeLevel
            && tile.currentAnimal is { } twin
            && twin.ID == unit.ID
            && Army.AnimalsCanMerge(unit.ID, twin.ArmyID, unit.ArmyID))
        {
            MergeAnimals(unit, twin, fromGrid);
        }
        else
        {
            if (tile.currentAnimal is { } other && WhyNoMerge(unit, other.ID, other.Rank) is var (why, values))
                MasterManager.FlyoutManager.ShowNotice(other.StarsPopupTransform, why, values);
            HandleNoValidSelection(unit, fromGrid);
        }
    }

    // Signs over the field lie under the screen's tray, so one about a card stands on the tray's top edge.
    static Vector2 AboveBarracks(Widget card) => new(card.ScreenRect.Centre.X, Barracks.Widget.ScreenRect.Max.Y);

    /// <summary>Why a unit dropped on another does not merge with it, so that it does not come back in silence.</summary>
    static (LocIDs Text, object?[] Values)? WhyNoMerge(AnimalBodyContainer unit, int otherID, int otherRank) =>
        otherID != unit.ID || otherRank != unit.Rank ? (LocIDs.MergeFail_MatchingAnimals, [])
        : otherRank >= Global.maxRank ? (LocIDs.MergeFail_HighestRank, [])
        : MasterManager.LevelManager.CurrentCampaignLevelIndex < FightArea.FirstMergeLevel
            ? (LocIDs.MergeFail_Locked, [FightArea.FirstMergeLevel + 1]) // Players count levels from 1.
            : null;

    /// <summary>
    /// LetGo resets fromGrid while the question is still open, so its value is handed over as
    /// cameFromGrid for Keep to use.
    /// </summary>
    void AskToSell(AnimalBodyContainer unit, bool cameFromGrid)
    {
        // Fetched once, so the amount shown in the question is the amount paid.
        var price = MasterManager.AnimalsContainer.GetSellValue(unit.ID, unit.Rank)!;
        var (amount, currency) = price;
        PopupManager.ShowOrEnqueuePopup(
            new PopupInfo(PopupIDs.SellConfirmation, LocIDs.Popup_SellAnimal, LocIDs.Generic_Replacement, [Numbers.Whole(amount)])
            {
                popupImage = Icons.Of(currency),
                buttonTexts = [LocIDs.Confirm_No, LocIDs.Confirm_Yes],
                buttonCallbacks = [() => Answer(Keep), () => Answer(Sell)],
                onUnanswered = () => Answer(Keep),
            });

        void Keep() => HandleNoValidSelection(unit, cameFromGrid);

        void Sell()
        {
            Army.SellAnimal(unit.ID, unit.ArmyID, price);
            Barracks.RemoveTileToDisable();
            Audio.Play("UI_In");
            Audio.Play("UI_Reward");
        }

        // The field may have been left under the question, when the connection dropped.
        void Answer(Action outcome)
        {
            // Forget clears currentAnimal, also through ChangeState, so a late answer does
            // nothing. The LetGo below does the same for a second answer to one question.
            if (currentAnimal != unit)
                return;

            outcome();
            LetGo();
        }
    }
}
