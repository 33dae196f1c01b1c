/*
 * Builds one level's tree under Root and animates it. The level's own parts hang from the body,
 * which alone sways and springs, while the presents and the mound hang from Root and keep still.
 * The menu calls Show to reveal or hide the stage, then LevelUp when the level is reached with a
 * flourish.
 */
namespace Vexmar.Game;

/// <summary>The tree as it stands at one level.</summary>
public sealed class TreeStage
{
    const string Swaying = "Swaying";
    const float SwaySeconds = 5, GrowSeconds = 0.8f;

    readonly SceneObject christmasContainer, levelUpParticle;
    readonly Animator animator;

    public TreeStage(TreeRecipe recipe, TreeRecipe.Level level)
    {
        // Root carries the level's size, so the growth can overwrite the body's scale without
        // losing it.
        var body = Root.AddChild(new SceneObject("Body"));
        var christmas = Root.AddChildWith(new PropRenderer(recipe.Parts[TreeRecipe.Presents]));
        Renderers =
        [
            christmas,
            Root.AddChildWith(new PropRenderer(recipe.Parts[TreeRecipe.Mound])),
            .. level.Parts.Select(part => body.AddChildWith(new PropRenderer(recipe.Parts[part]))),
        ];
        (christmasContainer, Root.LocalScale) = (christmas.Object, new Vector3(level.Size));
        levelUpParticle = Root.AddChild(EffectLibrary.Create("TreeLevelUp"));
        animator = Root.Add(
            new Storyboard()
                .Hold(Swaying, t => body.LocalRotation = Rotations.Euler(new Vector3(0, 0, 1.4f * float.SinPi(2 * t))), SwaySeconds)
                .Play(nameof(LevelUp), GrowSeconds, t => body.LocalScale = Spring(t), then: Swaying)
                .Build());
    }

    public SceneObject Root { get; } = new(nameof(TreeStage)) { Active = false };

    public PropRenderer[] Renderers { get; }

    public bool IsDecorated => christmasContainer.IsActive;

    public void Show(bool shown)
    {
        (levelUpParticle.Active, Root.Active) = (false, shown);
        Decorate();
    }

    /// <summary>The season's decorations stand exactly while the remote switch for them is on.</summary>
    public void Decorate() => christmasContainer.Active = RemoteSettingsManager.GetBool(AreaManager.SeasonSetting);

    public void LevelUp()
    {
        levelUpParticle.Active = true;
        animator.Play(nameof(LevelUp));
    }

    static Vector3 Spring(float t)
    {
        // Width shrinks by half of what height gains: at t = 1/6 the stretch is 0.25, so 1.25 high
        // by 0.875 wide, and at t = 0.5 it is -0.15, so 0.85 by 1.075, before the overall growth.
        // The factor 1 - t damps it to zero.
        var stretch = 0.3f * float.SinPi(3 * t) * (1 - t);
        return new Vector3(1 - stretch / 2, 1 + stretch, 1 - stretch / 2) * float.Lerp(0.6f, 1, Ease.Out(t));
    }
}
