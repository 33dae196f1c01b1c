/*
 * Exercises the small signs laid over the screens by replacing their conditions, moving their
 * target or dismissing them, then stepping the host and reading what is visible. Each test starts
 * from a fresh Boot and works on the live managers, except that the tips test builds its own
 * overlay. Outcomes can take frames to appear, so the steps between a change and its assertion
 * matter.
 */
using static Vexmar.Game.NotifierConditions;

namespace Vexmar.Game.Tests;

/// <summary>Badges, flyouts and one-time tips, in the running game.</summary>
public class SignTests : GameTest
{
    public SignTests() => Boot();

    [Fact]
    public void A_badge_looks_again_once_a_frame_when_told_and_asks_the_backend_only_if_it_must()
    {
        Host.Run(1);
        var (complete, checks, reads) = (true, 0, new List<AsyncResult<bool>>());
        // The counter is above zero after the increment, so the condition answers with complete
        // while recording how often it is evaluated.
        Notifier.Define(MissionComplete, _ => ++checks > 0 && complete);
        Notifier.Define(PvPDefenseRewards, _ =>
        {
            reads.Add(new());
            return reads[^1];
        });
        var dot = Scene.Add(Notifier.Dot(MissionComplete, PvPDefenseRewards).Widget).Children[0];
        // MissionComplete already lights the dot, so the second condition has not been asked.
        Assert.Equal((true, 0), (dot.Active, reads.Count));

        (complete, checks) = (false, 0);
        for (var i = 0; i < 3; i++)
            EventObserver.Raise(this, ApplicationEvent.UpdateNotifications);
        Host.Step(5);
        // Three events in one frame cost one check, and the dot keeps its light while the backend
        // read is pending.
        Assert.Equal((1, true), (checks, dot.Active));

        // Single also proves that the backend was asked once; a failed read counts as nothing to
        // show.
        reads.Single().Error(new IOException());
        Host.Step();
        Assert.False(dot.Active);
    }

    [Fact]
    public void Flyouts_stay_over_their_target_reuse_a_fixed_pool_and_expire()
    {
        var (flyouts, camera) = (MasterManager.FlyoutManager, Camera.Main ?? Scene.Add("Camera", new Camera()));
        Host.ScreenSize = new Vector2(1920, 1080);
        var target = new SceneObject { Position = camera.ScreenToRay(new Vector2(200, 500)).At(10) };
        for (var i = 0; i < flyouts.currencyFlyoutPoolSize + 5; i++)
            flyouts.ShowCurrencyFlyout(target, Currency.Coins, i);
        Host.Step();
        Assert.Equal(flyouts.currencyFlyoutPoolSize, UIInput.Visible<CurrencyFlyout>().Count());

        target.Position = camera.ScreenToRay(new Vector2(1500, 500)).At(10);
        flyouts.UpdateFlyoutPositions();
        Assert.All(UIInput.Visible<CurrencyFlyout>(), each => Assert.Equal(1500, each.Widget.ScreenPosition.X, tolerance: 1));

        Host.Run(2);
        Assert.Empty(UIInput.Visible<CurrencyFlyout>());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Only_the_merge_that_unlocks_a_perk_announces_it(int ranksPastIt, bool announced)
    {
        var unit = MasterManager.AnimalsContainer.GetAnimalUnit((int)Animals.Boar)!;
        // At rankPerkUnlockedAt itself the perk is announced; one rank above, it is old news.
        MasterManager.FlyoutManager.ShowStarsFlyout(new SceneObject(), unit.rankPerkUnlockedAt + ranksPastIt, (int)Animals.Boar, unit);
        Host.Run(0.5);

        var keys = UIInput.Visible<StarsFlyout>().Single().Object.FindAllBelow<UILocLabelBase>().Select(label => label.Key);
        Assert.Equal(announced, keys.Contains(LocIDs.PerkUnlocked));
    }

    [Fact]
    public void Each_tip_shows_until_it_is_dismissed_and_never_again()
    {
        SceneObject overlay = new("Tips"), first = overlay.AddChild(new SceneObject("A")), second = overlay.AddChild(new SceneObject("B"));
        var tips = Scene.Add("Screen", new MiniFTUE(overlay, first, second));
        foreach (var due in new[] { first, second })
        {
            Assert.Equal([due], overlay.Children.Where(tip => tip.Active));
            tips.MiniFTUEComplete();
            // Switching the component off and on brings up the next unseen tip, A first and then
            // B.
            tips.Enabled = false;
            tips.Enabled = true;
        }

        Assert.False(overlay.Active);
        // The key joins the overlay's name and the tip's, so renaming either would make a
        // dismissed tip show again.
        Assert.Equal(1, ExtendedPrefs.GetInt("MiniFTUE_Shown_Tips/B", 0));
        Assert.Throws<InvalidOperationException>(tips.MiniFTUEComplete);
    }
}
