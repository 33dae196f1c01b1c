/*
 * Shows currency, star and notice flyouts from three fixed pools on one overlay panel. Layout
 * makes the shared parent and must run before Initialise, which fills the pools with hidden
 * flyouts under it. Each Show call takes the next flyout of its pool, opens the panel if needed
 * and launches the flyout at an offset from the middle of the window. Flyouts hold that offset and
 * not a place in the world, so UpdateFlyoutPositions must run after the camera moves.
 */
using static Vexmar.Engine.Widgets;

namespace Vexmar.Game;

/// <summary>The overlay that shows flyouts over the battlefield.</summary>
public sealed class FlyoutManager() : ScreenScript(new Panel(PanelID.Flyouts) { addToNavigationHistory = false })
{
    // Read when Initialise builds the pools, so later changes do not resize them. Each must be at
    // least 1, because Next takes a remainder by the pool's length.
    public int currencyFlyoutPoolSize = 30, mergeStarsPoolSize = 6, noticePoolSize = 2;

    Widget flyoutParent = null!;
    FlyoutPool<CurrencyFlyout>? currencyFlyoutPool;
    FlyoutPool<StarsFlyout>? starsFlyoutPool;
    FlyoutPool<NoticeFlyout>? noticePool;

    public static FlyoutManager? instance { get => field.Alive(); private set; }

    public void Initialise()
    {
        currencyFlyoutPool = new(flyoutParent, CurrencyFlyout.Build, currencyFlyoutPoolSize);
        starsFlyoutPool = new(flyoutParent, StarsFlyout.Build, mergeStarsPoolSize);
        noticePool = new(flyoutParent, NoticeFlyout.Build, noticePoolSize);
    }

    // Before Initialise the null pool skips the arguments too, so the panel is not opened either.
    public void ShowCurrencyFlyout(SceneObject target, Currency currency, int amount) =>
        currencyFlyoutPool?.Next(target).Initialise(OpenOver(target), currency, amount);

    // The rank and animalId are both ints and swap places in UpdateInfo, so the compiler would not
    // notice a mix-up.
    public void ShowStarsFlyout(SceneObject target, int rank, int animalId, AnimalUnit unit) =>
        starsFlyoutPool?.Next(target).UpdateInfo(OpenOver(target), animalId, rank, unit);

    public void ShowNotice(SceneObject target, LocIDs why, params object?[] values) =>
        noticePool?.Next(target).Initialise(OpenOver(target), why, values);

    /// <summary>A notice over a point of the screen, which it does not follow.</summary>
    public void ShowNotice(Vector2 screenPoint, LocIDs why, params object?[] values) =>
        noticePool?.Next(null).Initialise(OpenOver(screenPoint), why, values);

    /// <summary>Puts them back over their targets after the camera has moved.</summary>
    public void UpdateFlyoutPositions()
    {
        currencyFlyoutPool?.FollowTargets();
        starsFlyoutPool?.FollowTargets();
        noticePool?.FollowTargets();
    }

    public void DisableAllFlyouts()
    {
        currencyFlyoutPool?.HideAll();
        starsFlyoutPool?.HideAll();
        noticePool?.HideAll();
    }

    protected override IWidget Layout() => flyoutParent = Box().Fill().Bleed().PassThrough().Having(new UI_RectTransformAccessor());

    protected override void OnCreate() => instance = SoleInstance.Claim(instance, this);

    // Past the queues: a flyout must neither wait for a change of screens nor hurry one.
    static Vector2 OpenOver(SceneObject target)
    {
        Open();
        return UI_RectTransformAccessor.OffsetOver(target.Position);
    }

    static Vector2 OpenOver(Vector2 screenPoint)
    {
        Open();
        return UI_RectTransformAccessor.OffsetOver(screenPoint);
    }

    static void Open()
    {
        if (!PanelManager.IsPanelEnabled(PanelID.Flyouts))
            PanelManager.TransitionOn(PanelID.Flyouts, instant: true);
    }
}
