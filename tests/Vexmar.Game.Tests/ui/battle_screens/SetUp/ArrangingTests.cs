/*
 * Moves animals between the barracks list and the player's grid with the pointer, and checks where
 * each one ends up. A test opens the set-up screen through SetUpTest, drags or clicks at screen
 * points worked out from tiles and cards, and compares the saved formation and the names of the
 * cards as text. Many of the cases are refusals, in which the animal must go back and nothing may
 * be lost or merged. Others check which animal a press takes, how units are drawn, and how the
 * list scrolls.
 */
namespace Vexmar.Game.Tests;

public sealed class ArrangingTests : SetUpTest
{
    const string AtStart = "Boar1@0,0 Boar1@2,0";

    /// <summary>
    /// On level 1 the drop on the twin is refused and both Boars keep their tiles. From level 2
    /// they become one Boar of rank 2 on the tile of the drop.
    /// </summary>
    [Theory]
    [InlineData(1, AtStart)]
    [InlineData(2, "Boar2@2,0")]
    public void Twins_merge_by_dragging_from_the_level_that_teaches_it(int level, string formation)
    {
        OpenSetUp(level);
        Drag(Tile(0, 0), Tile(2, 0));

        Assert.Equal(formation, Formation);
        // The saved formation, the units on the field and the army must agree in number, so that a
        // merged twin lingers in none of them.
        Assert.Equal(Army.CurrentFormation.Length, Battle.PlayerArmySize);
        Assert.Equal(Army.CurrentFormation.Length, Army.ArmySize);
    }

    /// <summary>
    /// The three refusals are same species but different rank, same rank but different species, and
    /// a matching pair already at the highest rank.
    /// </summary>
    [Theory]
    [InlineData(Animals.Boar, 2, Animals.Boar, 1, LocIDs.MergeFail_MatchingAnimals)]
    [InlineData(Animals.Boar, 1, Animals.Fox, 1, LocIDs.MergeFail_MatchingAnimals)]
    [InlineData(Animals.Boar, Global.maxRank, Animals.Boar, Global.maxRank, LocIDs.MergeFail_HighestRank)]
    public void A_drop_on_an_animal_it_cannot_merge_with_comes_back_and_says_why(
        Animals standing, int standingRank, Animals dropped, int droppedRank, LocIDs why)
    {
        OpenSetUp(5);
        Army.AddToArmy((int)standing, standingRank, addToNewAnimals: false, addToMissionProgress: false, tryAddToPool: true);
        Army.AddToArmy((int)dropped, droppedRank, addToNewAnimals: false, addToMissionProgress: false, tryAddToPool: true);
        // OpenSetUp opens the barracks only when it is given animals, and these were added after
        // it, so the list is opened here.
        Click("barracksButton");
        Drag(At($"{standing}{standingRank}"), Tile(1, 1));
        Drag(At($"{dropped}{droppedRank}"), Tile(1, 2));
        var before = Formation;

        Drag(Tile(1, 2), Tile(1, 1));

        Assert.Equal(before, Formation);
        Assert.Contains(LocManager.Instance.Get(why), UIInput.Visible<Label>().Select(label => label.PlainText));
    }

    [Fact]
    public void The_name_over_an_animal_carried_to_the_window_s_edge_stays_whole_in_the_window()
    {
        OpenSetUp(5, Animals.Tiger);
        PickUp(At("Tiger1"));
        // Two pixels from the window's left edge, where a name centred over the animal would be
        // cut off.
        MoveTo(Tile(0, 1) with { X = 2 });
        Host.Step(3);

        var name = UIInput.Visible<Label>().Single(label => label.PlainText == LocManager.Instance.Get(LocIDs.Name_Tiger)).Widget;
        // The upper bound is the screen's width less the label's, so the right edge has to lie
        // inside the window as well as the left.
        Assert.InRange(name.ScreenRect.Min.X, 0, App.ScreenSize.X - name.ScreenRect.Width);
    }

    /// <summary>Higher, its ring would look empty, and it would seem to stand on the tile in front.</summary>
    [Theory]
    [InlineData(Animals.Hawk, 1)]
    [InlineData(Animals.Hawk, 5)]
    [InlineData(Animals.Birds, 5)]
    [InlineData(Animals.Vulture, 5)]
    [InlineData(Animals.Dragonfly, 5)]
    [InlineData(Animals.Wasps, 5)]
    public void A_flier_hovers_low_enough_to_be_seen_over_its_own_ring(Animals flier, int rank)
    {
        const float NearItsMiddle = 0.25f;
        OpenSetUp(31);
        Army.AddToArmy((int)flier, rank, addToNewAnimals: false, addToMissionProgress: false, tryAddToPool: true);
        Click("barracksButton");
        Drag(At($"{flier}{rank}"), Tile(1, 1));

        var unit = Assert.IsType<AnimalBodyContainer>(Field.playerGrid[new Int2(1, 1)].currentAnimal);
        // The depth of one tile on the screen serves as the unit, so the limit does not depend on
        // the window's size or the camera's distance.
        var tileDepth = Vector2.Distance(Tile(1, 1), Tile(1, 0));
        foreach (var body in unit.Animals)
        {
            var model = body.designContainer.FindAllBelow<RigRenderer>().Single();
            // The lowest height of the mesh, on the model's own axis, stands for the underside. It
            // may lie at most a quarter of a tile's depth from the point on the ground where the
            // ring is drawn.
            var underside = Camera.Main!.WorldToScreen(model.Object.ToWorld(Vector3.UnitY * model.Mesh.Min.Y));
            var ring = Camera.Main.WorldToScreen(body.Position);
            Assert.InRange(Vector2.Distance(underside, ring) / tileDepth, 0, NearItsMiddle);
        }
    }

    [Fact]
    public void A_card_dropped_on_a_card_of_another_rank_goes_back_to_the_list_and_says_why()
    {
        OpenSetUp(5, Animals.Boar);
        Army.AddToArmy(Boar, rank: 2, addToNewAnimals: false, addToMissionProgress: false, tryAddToPool: true);
        // The second Boar joined after the list was opened, so the list is refreshed before its
        // card is looked up.
        UI_AnimalTileManager.instance!.UpdateTiles();

        Drag(At("Boar1"), "Boar2");

        Assert.Equal("Boar1 Boar2", Cards);
        Assert.Contains(LocManager.Instance.Get(LocIDs.MergeFail_MatchingAnimals), UIInput.Visible<Label>().Select(label => label.PlainText));
    }

    [Fact]
    public void A_click_or_a_drop_off_the_grid_leaves_a_unit_where_it_stood()
    {
        OpenSetUp(5);
        Drag(Tile(0, 0), Tile(1, 1));
        var place = Battle.GetFromCurrent(1)!.Object.Position;

        // Behind its head lies another tile, and the last drag ended on its twin's.
        Click(Tile(2, 0, height: 0.7f));
        // Both clicks aim above the tile, at the body, where the ray could go on to another tile
        // behind it.
        Click(Tile(1, 1, height: 0.75f));
        Drag(Tile(2, 0, height: 0.6f), Camera.Main!.WorldToScreen(Field.enemyGrid.Object.Position));

        Assert.Equal("Boar1@1,1 Boar1@2,0", Formation);
        // The saved formation could be right while the body hangs elsewhere, so its place in the
        // world is compared too.
        Assert.Equal(place, Battle.GetFromCurrent(1)!.Object.Position);
        Assert.False(Input.HasAnimal);
    }

    /// <summary>
    /// Two units overlap on the screen. The test searches for a point where the Boar is what is
    /// drawn but the Squirrel's pick box is what a plain ray meets first, and presses there.
    /// </summary>
    [Fact]
    public void A_press_takes_the_animal_drawn_under_it_rather_than_the_one_whose_tile_reaches_there()
    {
        OpenSetUp(5, Animals.Squirrel);
        var boar = Army.AddToArmy(Boar, rank: 3, addToNewAnimals: false, addToMissionProgress: false, tryAddToPool: true);
        UI_AnimalTileManager.instance!.UpdateTiles();
        Drag(At("Squirrel1"), Tile(1, 1));
        Drag(At("Boar3"), Tile(1, 0));
        var behind = Battle.GetFromCurrent(boar)!;
        var before = Battle.PlayerArmy.First(body => body.BodyContainer.ID == (int)Animals.Squirrel).BodyContainer;

        // Where the boar shows over the squirrel's tile, the squirrel's pick box lies nearer.
        var overlap = Points(Tile(1, 0), reach: 260).First(point =>
        {
            var ray = Camera.Main!.ScreenToRay(point);
            return behind.DrawnAlong(ray) is not null && before.DrawnAlong(ray) is null
                && Physics.Cast(ray, 1 << Global.DefaultLayer | 1 << Global.GridsLayer | 1 << Global.GroundLayer)?.Object == before.Object;
        });
        PickUp(overlap);

        // Read while the button is still down, since letting go puts the animal back and empties
        // the hand.
        Assert.Equal(behind, Input.currentAnimal);
        Host.LetGo();
        Settle();

        // A grid of 41 by 41 points, reaching as far as the given distance each way. A reach of
        // 260 puts them 13 pixels apart. First throws if none of them shows the overlap.
        static IEnumerable<Vector2> Points(Vector2 around, float reach) =>
            from dy in Enumerable.Range(-20, 41)
            from dx in Enumerable.Range(-20, 41)
            select around + new Vector2(dx, dy) * reach / 20;
    }

    [Fact]
    public void Cards_are_placed_by_a_click_or_a_drag_and_come_back_when_they_do_not_fit()
    {
        OpenSetUp(5, Animals.Fox, Animals.Wolf, Animals.Elephant);
        // A click takes the first gap, which is (1, 0) between the two Boars. The Elephant does
        // not fit at (0, 0) and stays a card.
        Click("Fox1");
        Drag(At("Wolf1"), Tile(1, 2));
        Drag(At("Elephant1"), Tile(0, 0));
        Assert.Equal(($"{AtStart} Fox1@1,0 Wolf1@1,2", "Elephant1"), (Formation, Cards));

        Drag(Tile(1, 2), "returnZone");
        Assert.Equal(($"{AtStart} Fox1@1,0", "Elephant1 Wolf1"), (Formation, Cards));
    }

    [Fact]
    public void Cards_merge_with_each_other_and_with_the_field_both_ways()
    {
        OpenSetUp(5, Animals.Boar, Animals.Boar, Animals.Boar, Animals.Boar);
        // Copied first, because merging changes the list while the test still refers to cards by
        // their old places.
        var cards = UI_AnimalTileManager.animalTiles.ToArray();
        Drag(cards[3].Middle(), cards[2].Middle());
        Drag(cards[1].Middle(), Tile(0, 0));
        Drag(Tile(2, 0), cards[0].Middle());
        // Six Boars of rank 1 have become three of rank 2: card on card, card on field, and field
        // on card.
        Assert.Equal(("Boar2@0,0", "Boar2 Boar2", 3), (Formation, Cards, Army.ArmySize));

        Click("mergeAllButton");
        Click("Confirm_Yes");
        // Three of rank 2 hold one pair. It becomes the rank 3 on the field, and the odd one stays
        // a card.
        Assert.Equal(("Boar3@0,0", "Boar2"), (Formation, Cards));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_unit_put_in_the_first_gap_shines_only_when_asked(bool showSheen)
    {
        OpenSetUp(5, Animals.Wolf);
        var card = UI_AnimalTileManager.animalTiles.Single();
        Assert.True(Field.PlaceAnimalOnPlayerGrid(card.CurrentAnimalID, card.CurrentAnimalRank, card.CurrentAnimalIndex, showSheen));

        var unit = Battle.GetFromCurrent(card.CurrentAnimalIndex)!;
        // Watches for up to a second. RunUntil returns false if no body ever shows any sheen,
        // which is the expected result when none was asked for.
        var shines = Host.RunUntil(() => unit.Object.FindAllBelow<RigRenderer>().Any(body => body.Material.Sheen > 0), limit: 1);
        Assert.Equal(showSheen, shines);
    }

    /// <summary>
    /// A null answer stands for leaving the question with Escape. Only the two rows with yes may
    /// change the army, and a refused sale from the grid must put the Boar back on its tile.
    /// </summary>
    [Theory]
    [InlineData(true, "Confirm_Yes", "Boar1@2,0", "Fox1")]
    [InlineData(false, "Confirm_Yes", AtStart, "")]
    [InlineData(true, "Confirm_No", AtStart, "Fox1")]
    [InlineData(false, "Confirm_No", AtStart, "Fox1")]
    [InlineData(true, null, AtStart, "Fox1")]
    public void Only_yes_sells(bool fromGrid, string? answer, string formation, string cards)
    {
        OpenSetUp(5, Animals.Fox);
        var (coins, price) = (Coins, Unit(fromGrid ? Animals.Boar : Animals.Fox).sellRewards[0].amount);
        Drag(fromGrid ? Tile(0, 0) : At("Fox1"), "sellButton");
        if (answer is null)
            Escape();
        else
            Click(answer);

        var sold = answer == "Confirm_Yes";
        Assert.Equal((formation, cards), (Formation, Cards));
        // Two Boars and a Fox make three. A sale takes one away and pays exactly the price read
        // before the drag.
        Assert.Equal(sold ? (2, coins + price) : (3, coins), (Army.ArmySize, Coins));
        // Catches a sold body left standing, or a kept one that stays hidden after the drag.
        Assert.Equal(Army.CurrentFormation.Length, Battle.PlayerArmy.Count(body => body.Object.IsActive));
        Assert.False(Input.HasAnimal);
        Assert.True(Screen.IsBarracksOpen);
    }

    [Fact]
    public void The_last_unit_cannot_leave_the_field_even_if_it_is_a_pack()
    {
        OpenSetUp(5, Animals.Chicken);
        // The Chicken takes the gap at (1, 0), and then both Boars go back to the list, which
        // leaves it as the only unit on the field.
        Click("Chicken1");
        Drag(Tile(0, 0), "returnZone");
        Drag(Tile(2, 0), "returnZone");

        PickUp(Tile(1, 0));
        // With the last unit in hand no sale is offered. Dropping it on a card in the list must
        // not remove it either.
        Assert.Null(Shown("sellButton"));
        MoveTo(At("Boar1"));
        Host.LetGo();
        Assert.Equal("Chicken1@1,0", Formation);
    }

    [Fact]
    public void Losing_the_focus_in_mid_drag_merges_nothing()
    {
        OpenSetUp(5);
        PickUp(Tile(0, 0));
        MoveTo(Tile(2, 0));
        // The pointer is over the twin at this moment, and a release there would merge the two on
        // this level.
        App.SetFocus(false);
        Settle();

        Assert.Equal((AtStart, false), (Formation, Input.HasAnimal));
    }

    [Fact]
    public void An_arena_attack_cannot_be_rearranged()
    {
        OpenSetUp(30);
        // The set-up screen is entered a second time with a PvP battle on the field. The press
        // must then take nothing and leave the unit on its tile.
        Enter(() => Field.SetUpFightArea(UI_BattlefieldSetUp.GetEmptyLevel(), BattleType.PvP));
        PickUp(Tile(0, 0));

        Assert.True(Field.playerGrid[default].Filled);
        Assert.False(Input.HasAnimal);
    }

    [Fact]
    public void The_wheel_scrolls_a_long_list()
    {
        // Forty cards make the list longer than its window, so there is something to scroll.
        OpenSetUp(5, [.. Enumerable.Repeat(Animals.Fox, 40)]);
        var first = UI_AnimalTileManager.animalTiles[0];
        var before = first.Middle();
        MoveTo(before);
        Pointer.Scroll(-1);
        Settle();

        // Screen Y grows upwards, so scrolling down the list lifts its first card.
        Assert.True(first.Middle().Y > before.Y);
    }

    [Fact]
    public void A_card_placed_from_a_scrolled_list_keeps_the_share_of_the_list_scrolled_past()
    {
        // Six rows of seven; placing one card leaves five.
        OpenSetUp(5, [.. Enumerable.Repeat(Animals.Fox, 36)]);
        var cards = UI_AnimalTileManager.animalTiles;
        var list = cards[0].Widget.FindAbove<ScrollView>()!;
        MoveTo(cards[0].Middle());
        Pointer.Scroll(-1);
        Settle();
        // Kept from before the click, which changes both the progress and the height. Card 15 lies
        // in the third row of seven.
        var (placed, progress, height) = (cards[15], list.Progress.Y, list.Content.Size.Y);

        Click(placed.Middle());

        Assert.False(placed.Widget.IsShown);
        Assert.True(list.Content.Size.Y < height);
        // Progress times height must stay the same. If the height fell from 600 to 500, a progress
        // of 0.1 would have to become 0.12, since both give 60.
        Assert.Equal(progress * height / list.Content.Size.Y, list.Progress.Y, 0.001f);
    }
}
