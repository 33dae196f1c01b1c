/*
 * Shows the animal that Fill was given and lets the player page through its ranks. Fill writes
 * what is the same at each rank and then calls UpdateInfo for the rest, which is also what
 * ChangeRank uses. Fill must run before the panel is enabled, because OnPostEnable greets with the
 * current animal's sound. currentRank is the rank on view, and paging changes nothing the player
 * owns.
 */
namespace Vexmar.Game;

/// <summary>One animal, large, with its perk and its stats at any rank.</summary>
public sealed partial class UI_AnimalInfoPanel()
    : ScreenScript(new Panel(PanelID.CollectionDetails) { isModal = true, addToNavigationHistory = false }, Entrance.Pop)
{
    AnimalUnit currentAnimal = null!;
    int currentRank;

    // The rank is not checked here, so the caller must pass one from 1 to Global.maxRank, and the
    // ID must belong to a known animal.
    public void Fill(int animalID, int animalRank)
    {
        var animal = currentAnimal = MasterManager.AnimalsContainer.GetAnimalUnit(animalID)!;
        currentRank = animalRank;
        uiName.SetNewLocID(animal.animalName);
        description.SetNewLocID(animal.animalDescription);
        rarityText.SetNewLocID(Theme.RarityName(animal.rarity));
        rarityBacking.Sprite = Tone.Of(animal.rarity).Slab;
        typeIcon.Sprite = Icons.Of(animal.animalType);

        // A perk still to come has its name, text and icon replaced together; UpdateInfo then also
        // hides its lock and stars.
        perkName.SetNewLocID(animal.perkComingSoon ? LocIDs.Coming_Soon : animal.perkName);
        perkDescription.SetNewLocID(animal.perkComingSoon ? LocIDs.Perks_Coming_Soon : animal.perkDescription);
        perkIcon.Sprite = animal.perkComingSoon ? Global.globalIcons.comingSoonSprite : animal.perkIcon;
        unlockAtStars.UpdateStars(animal.rankPerkUnlockedAt);

        getInText.SetSubstituteStrings(
            new SubstitutionEntry(animal.rarity == RarityType.Legendary ? LocIDs.Store_SuperCardPack : LocIDs.Store_NormalCardPack));
        (background.Sprite, portrait.Sprite) = (animal.infoBackground, animal.portrait);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // Ranks count from 1 and the stat lookups from 0, so rank 3 reads index 2.
        var (body, index) = (currentAnimal.animal.GetAnimalScript()!, currentRank - 1);
        health.ShowNumbers(() => Numbers.Stat(body.GetMaxHealth(index)));
        attack.ShowNumbers(() => Numbers.Stat(body.GetAttack(index)));
        attackSpeed.ShowNumbers(() => Numbers.Stat(body.GetAttackSpeed(index)));
        moveSpeed.ShowNumbers(() => Numbers.Stat(body.GetMoveSpeed(index)));

        (levelLeftButton.Active, levelRightButton.Active) = (currentRank > 1, currentRank < Global.maxRank);
        // At rank 1 this writes 0, which goes unseen because the left button has just been hidden.
        levelLeftText.SetSubstituteStrings(currentRank - 1);
        levelRightText.SetSubstituteStrings(currentRank + 1);
        // For a perk that opens at rank 3, ranks 1 and 2 show the lock and rank 3 does not.
        unlockAtStars.Widget.Active = perkLockIcon.Active = !currentAnimal.perkComingSoon && currentRank < currentAnimal.rankPerkUnlockedAt;
        rankStars.UpdateStars(currentRank);
    }

    public void ChangeRank(int dir)
    {
        // Holds the range whatever the buttons show: -1 at rank 1 would give 0 and is ignored.
        if (currentRank + dir is < 1 or > Global.maxRank)
            return;

        currentRank += dir;
        UpdateInfo();
        rankStars.Punch();
    }

    public void ReturnToCollection()
    {
        // The cards are brought up to date before the panel over them closes.
        MasterManager.UIManager.collectionScreen.UpdateInfo();
        PanelManager.DisablePanel(PanelID.CollectionDetails);
    }

    protected override void OnPostEnable() => Greet();

    protected override void OnUpdate()
    {
        if (!BackPressed())
            return;

        Audio.Play("UI_Out");
        ReturnToCollection();
    }

    void Greet()
    {
        Audio.Play(currentAnimal.animalSound);
        portrait.Animate(0.45f, (widget, t) =>
        {
            // One height drives both hop and tilt: at 0.5 the shift is 30 and the angle -3.5.
            var height = Ease.Hump(t);
            (widget.Shift, widget.Angle) = (new Vector2(0, 60 * height), -7 * height);
        });
    }
}
