/*
 * Announces a merge: UpdateInfo relaunches the flyout, fills the parts that Layout made and plays
 * one of two entrances, while the base class holds it at a fixed height and fades it.
 */
namespace Vexmar.Game;

/// <summary>A unit's new rank after a merge, with the perk that it unlocks and the acorns that it earns.</summary>
public sealed partial class StarsFlyout : Flyout
{
    const float yOffset = 170;

    /// <summary>
    /// Transparency, which OpacityAt subtracts from 1: the sign is solid until 0.78 of its 1.8
    /// seconds, about 1.4 seconds in.
    /// </summary>
    static readonly Curve fadeCurve = new((0, 0), (0.78f, 0), (1, 1));

    StarsContainer stars = null!;
    Widget perkUnlockedText = null!;
    UILocLabelBase perkUnlockedTextElement = null!;
    Image perkImage = null!;
    AmountView mergeAcornsCount = null!;
    Animator anim = null!;

    StarsFlyout() { }

    public int currentRank { get; private set; }

    public int currentAnimal { get; private set; }

    protected override float lifespan => 1.8f;

    public void UpdateInfo(Vector2 position, int animalId, int rank, AnimalUnit unit)
    {
        Launch(position);
        (currentRank, currentAnimal) = (rank, animalId);
        UpdateStars();

        // Equality shows the perk at the very rank that unlocks it and hides it again at higher
        // ranks.
        var unlocksPerk = perkUnlockedText.Active = rank == MasterManager.AnimalsContainer.GetPerkUnlockRank(animalId);
        perkUnlockedTextElement.SetSubstituteStrings(LocManager.Instance.Get(unit.perkName));
        perkImage.Sprite = unit.perkIcon;
        anim.Play(unlocksPerk ? "Merge_Perk" : "Merge_Normal");

        // One less than the new rank: rank 3 gives 2.
        mergeAcornsCount.Shown(ArmyManager.MergesEarnAcorns).Value = rank - 1;
    }

    public void UpdateStars() => stars.UpdateStars(currentRank);

    protected override float RiseAt(float age) => yOffset;

    protected override float OpacityAt(float age) => 1 - fadeCurve.Evaluate(age);
}
