namespace Vexmar.Game;

/// <summary>A unit's new rank after a merge, with the perk that it unlocks and the acorns that it earns.</summary>
public sealed partial class StarsFlyout : Flyout
{
    const float yOffset = 170;

    static readonly Curve fadeCurve = new((0, 0), (0.78f, 0), (1, 1));

    StarsContainer stars = null!;
    Widget perkUnlockedText = null!;
    UILocLabelBase perkUnlockedTextElement = null!;
    Image perkImage = null!;
    AmountView mergeAcornsCount = null!;
    Animator anim = null!;

    StarsFlyout() { }

    public int currentRank { get; private set; }

    protected override float lifespan => 1.8f;

    /// <param name="position">In canvas units from the middle of the window.</param>
    /// <param name="rank">The new one.</param>
    /// <param name="perk">The perk that this rank unlocks, if it does.</param>
    /// <param name="earnsAcorns">Whether merges pay into the Tree of Life yet.</param>
    public void Show(Vector2 position, int rank, (LocIDs Name, Sprite? Icon)? perk, bool earnsAcorns)
    {
        Launch(position);
        currentRank = rank;
        UpdateStars();
        perkUnlockedText.Active = perk is not null;
        if (perk is var (name, icon))
        {
            perkUnlockedTextElement.SetSubstituteStrings(LocManager.Instance.Get(name));
            perkImage.Shown(icon is not null).Sprite = icon;
        }

        mergeAcornsCount.Shown(earnsAcorns).Value = rank - 1;
        anim.Play(perk is null ? "Merge_Normal" : "Merge_Perk");
    }

    public void UpdateStars() => stars.UpdateStars(currentRank);

    protected override float RiseAt(float age) => yOffset;

    protected override float OpacityAt(float age) => 1 - fadeCurve.Evaluate(age);
}
