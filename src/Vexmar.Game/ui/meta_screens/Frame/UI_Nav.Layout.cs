/*
 * Builds the navigation bar: five tabs on a shelf, with a sale tag floating above. Each tab is a
 * face made of an emblem and a caption, on a raised part with its own animator. Layout keeps the
 * locked, unlocked, arena and missions variants in fields, so that the bar can switch between them
 * each time it is enabled. The animators are driven by triggers: Pressed raises a tab and
 * UnSelected lowers it.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_Nav
{
    const float PressSeconds = 0.22f, Rise = 26;

    /// <summary>How far the sale tag's top stands above the bar: it rests on the raised Store tab.</summary>
    const float SaleTagRise = 84;

    /// <summary>The room a screen leaves above the bar so that the sale tag covers none of it.</summary>
    public const float SaleTagRoom = SaleTagRise + Space + 10;

    /// <summary>Between two looks at a badge that costs a request.</summary>
    const float BackendBadgeSeconds = 60;

    /// <summary>
    /// Indexed by the number of the tab, so the values of NavIndexes must run from 0 without gaps.
    /// </summary>
    readonly Animator[] buttonAnimators = new Animator[Enum.GetValues<NavIndexes>().Length];
    Widget challengesLocked = null!, challengesUnlocked = null!, arenaLocked = null!, arenaUnlocked = null!;
    Widget forPvpEnabled = null!, forPvpDisabled = null!, saleObject = null!;
    UILocLabelBase saleObjectText = null!;

    protected override IWidget Layout()
    {
        // Stays hidden until OnUpdate finds a running sale while the Store tab is selected.
        saleObject = Sticker(saleObjectText = Caption(LocIDs.Store_Sale_X, ""), Tone.Danger)
            .At(Anchor.TopLeft, 12, SaleTagRise).Floating().Hidden();
        var tabs = Row(
            Tab(NavIndexes.Store, Face(Emblem(Icons.Store, NotifierConditions.FreeCoinsReady), LocIDs.Store)),
            Tab(NavIndexes.Collection, Face(Emblem(Icons.Collection), LocIDs.Animals)),
            Tab(NavIndexes.Home, Face(Emblem(Icons.Home, NotifierConditions.ChestComplete, NotifierConditions.IdleFull), LocIDs.Home)),
            Tab(NavIndexes.Challenges, Face(
                Box(
                    challengesLocked = LockedEmblem(Icons.Trophy),
                    challengesUnlocked = Emblem(Icons.Trophy, NotifierConditions.ChallengeAvailable)),
                LocIDs.Challenges)),
            Tab(NavIndexes.Arena, Box(
                forPvpEnabled = Face(
                    Box(
                        arenaLocked = LockedEmblem(Icons.Arena),
                        arenaUnlocked = Emblem(
                            Icons.Arena, NotifierConditions.PvPChallengersRemaining, NotifierConditions.PvPDefenseRewards)),
                    LocIDs.Nav_Arena),
                forPvpDisabled = Face(
                    Emblem(Icons.Missions, NotifierConditions.MissionComplete, NotifierConditions.NewMissions), LocIDs.Missions))));

        var shelf = Shelf().Fill().Bleed().Floating();
        return Box(shelf.Margin(top: 14, bottom: -Height), tabs.Gap(6).Padding(8, 0).Fill(), saleObject)
            .Height(Height)
            .At(Anchor.Bottom.FullWidth);
    }

    static Widget Face(Widget emblem, LocIDs caption) =>
        Box(emblem.At(Anchor.Top, 0, -26),
            Caption(caption).FontSize(34).OneLine().Height(50).At(Anchor.Bottom.FullWidth, 0, 6).Margin(20, 0))
            .Fill();

    static Widget Emblem(Sprite icon, params NotifierConditions[] news)
    {
        // An emblem without news gets no dot, and the null is carried through the lines below.
        var dot = news is [] ? null : Notifier.Dot(news);
        dot?.updatesWhileActive = true;
        // This condition costs a request, so its dot looks only once in BackendBadgeSeconds. The
        // dot cannot be null here, as news holds at least this one entry.
        if (news.Contains(NotifierConditions.PvPDefenseRewards))
            dot!.updateInterval = BackendBadgeSeconds;
        return Icon(icon, 108).With(dot?.Margin(0, 8, -14, 0));
    }

    static Widget LockedEmblem(Sprite icon)
    {
        var faded = Icon(icon, 108).Faded(0.55f);
        faded.Grey = true;
        return Box(faded, Icon(Icons.Lock, 64).At(Anchor.BottomRight, 18, -2));
    }

    Button Tab(NavIndexes tab, Widget face)
    {
        var plate = Slab(Tone.Neutral).Fill().Margin(bottom: -70).Floating();
        var raised = Box(plate, face.Fill()).Fill();
        // The tab rests in Unselected at pose 0, rises in 0.22 seconds and sinks in half that
        // time.
        buttonAnimators[(int)tab] = raised.Animated(
            new AnimationGraph(
                new AnimationState(Unselected, raised.Clip(PressSeconds, (_, _) => Pose(0))),
                new AnimationState("Rising", raised.Clip(PressSeconds, (_, t) => Pose(Ease.OutBack(t)))),
                new AnimationState("Sinking", raised.Clip(PressSeconds / 2, (_, t) => Pose(1 - t))))
            {
                // Both triggers work from any state, so a tab can be pressed while it still sinks,
                // or let go while it still rises.
                FromAnyState =
                    [new Transition("Rising") { Trigger = PressedTrigger }, new Transition("Sinking") { Trigger = UnSelectedTrigger }],
            });
        // The arena tab needs the backend only while its unlocked emblem is shown; as a locked
        // arena or as missions it asks for none.
        var button = tab == NavIndexes.Arena ? new NetworkButtonHandler { NeedsBackend = () => arenaUnlocked.Active } : new Button();
        // Starting from width 0 and growing, the tabs share the bar evenly whatever the length of
        // their captions.
        return Pressable(button, Picture(null, raised), () => OnTabClicked(tab)).Width(0).Grow().FillHeight().Named($"{tab}Tab");

        // Runs from 0, at rest, to 1, selected: 0.5 gives a half visible plate, a shift of 13 and
        // a face at 1.05. Ease.OutBack goes past 1 on the way, so the alpha is clamped while shift
        // and scale keep the overshoot.
        void Pose(float chosen)
        {
            plate.Group().Alpha = Maths.Clamp01(chosen);
            (raised.Shift, face.Scale) = (new Vector2(0, Rise * chosen), 1 + 0.1f * chosen);
        }
    }
}
