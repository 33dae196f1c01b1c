/*
 * Fills the unlock panel with one unit and plays its arrival. Initialise sets texts, pictures and
 * colours before it starts the animator, whose cues read currentAnimal for the fanfare and the
 * animal's call. The continue button and the back key both end in ClosePanel.
 */
namespace Vexmar.Game;

/// <summary>Introduces a species that the campaign has unlocked: a shadow at first, then the animal itself.</summary>
public sealed partial class UI_NewAnimalUnlock() : RevealScreen(PanelID.NewAnimalUnlock)
{
    const string Arriving = "On", Resting = "OnIdle";

    public AnimalUnit? currentAnimal { get; private set; }

    /// <summary>The caller opens the panel.</summary>
    public void Initialise(AnimalUnit unit)
    {
        currentAnimal = unit;
        animalName.SetNewLocID(unit.animalName);
        animalDescription.SetNewLocID(unit.animalDescription);
        rarityText.SetNewLocID(Theme.RarityName(unit.rarity));
        (animalPortrait.Sprite, shadow.Sprite) = (unit.portrait, unit.portrait.Silhouette);
        (raritySticker.Sprite, typeIcon.Sprite) = (Tone.Of(unit.rarity).Slab, Icons.Of(unit.animalType));
        rarityBacking.Tone = Tone.Of(unit.rarity);
        animator.Play(Arriving);
    }

    public void ClosePanel()
    {
        PanelManager.DisablePanel(PanelID.NewAnimalUnlock);
        // The extra panel opens only while SeenBuyingFTUE is false, but the merge check below runs
        // either way.
        if (!UI_BattlefieldSetUp.SeenBuyingFTUE)
            PanelManager.EnablePanel(PanelID.FutureChallenges);
        MasterManager.UIManager.battleFieldSetup.CheckIfShouldPlayMergeFTUE();
    }

    public void PlayNewCardSound() => RevealCard.PlayFanfare(currentAnimal?.rarity);

    protected override void OnUpdate()
    {
        // Does not use Tapped, so a press beside the button leaves the panel open.
        if (BackPressed())
            ClosePanel();
    }
}
