/*
 * Drives the panel manager with small screens that log their opening and closing, and checks the
 * order and the state they come to rest in. Start builds a manager with one TestScreen per Panel,
 * and the hooks of those screens write to the shared list heard. Requests such as EnablePanel and
 * SwitchToScreen only begin a transition unless made instant, so tests call Settle before they
 * look at the result. To catch a transition halfway they step a few frames instead.
 */
using static Vexmar.Game.PanelID;
using static Vexmar.Game.PanelManager;

namespace Vexmar.Game.Tests;

public class PanelManagerTests : EngineTest
{
    readonly List<string> heard = [];

    public PanelManagerTests()
    {
        Start(
            new Panel(MainMenu),
            new Panel(Store) { panelsToShow = [PanelID.Currency], panelsNotToShow = [Upgrade] },
            new Panel(Settings) { usesAnimationTriggers = true },
            new Panel(Upgrade),
            new Panel(PvpMain),
            new Panel(PanelID.Currency) { addToNavigationHistory = false });
        Settle();
        // The first panel, MainMenu, opens by itself at the start; its entries are dropped so that
        // tests see only what they cause.
        heard.Clear();
    }

    /// <summary>
    /// Listed in the enum's order, not in the order of opening, which is why Currency comes before
    /// Store in an expected list.
    /// </summary>
    static PanelID[] Open => [.. Enum.GetValues<PanelID>().Where(IsPanelEnabled)];

    [Fact]
    public void A_switch_opens_the_new_screen_and_its_companions_only_when_the_old_has_gone_even_while_paused()
    {
        // With game time stopped, transitions finish only if they run on a clock of their own.
        GameTime.Scale = 0;
        EnablePanel(Upgrade, instant: true);
        heard.Clear();

        SwitchToScreen(MainMenu, Store);
        // A screen stops counting as open as soon as it begins to close, and Store has to wait for
        // both closings. Upgrade goes too because Store lists it in panelsNotToShow.
        Assert.Empty(Open);
        Settle();

        Assert.Equal(
            "MainMenu closing, Upgrade closing, MainMenu closed, Upgrade closed, Store opening, Currency opening",
            string.Join(", ", heard.Take(6)));
        Assert.Equal([PanelID.Currency, Store], Open);
        // Currency is open as well but stays out of the navigation history, so Store is the active
        // panel.
        Assert.Equal(Store, PeekActivePanel());
    }

    [Fact]
    public void A_hidden_screen_neither_starts_nor_updates_nor_shows()
    {
        var screen = GetPanel<TestScreen>(Settings)!;
        Assert.Equal((false, 0, false), (screen.Started, screen.Updates, screen.Button.Widget.IsShown));

        EnablePanel(Settings);
        Settle();
        Assert.True(screen is { Started: true, Updates: > 0, Button.Widget.IsVisible: true });

        DisablePanel(Settings, instant: true);
        // Reset only after the close, so that the count covers just the time in hiding.
        screen.Updates = 0;
        Settle();
        Assert.Equal((0, false), (screen.Updates, screen.Button.Widget.IsShown));
    }

    [Fact]
    public void An_open_waits_for_the_running_one_and_can_be_called_off_meanwhile()
    {
        EnablePanel(Settings);
        EnablePanel(Upgrade);
        EnablePanel(PvpMain);
        // PvpMain is still queued behind the other two, so calling it off leaves no trace in the
        // log, not even a closing.
        DisablePanel(PvpMain);
        Settle();

        Assert.Equal(["Settings opening", "Settings opened", "Upgrade opening", "Upgrade opened"], heard);
    }

    [Fact]
    public void A_screen_asked_back_while_it_closes_opens_again_and_reports_it_once()
    {
        EnablePanel(Upgrade);
        // Three steps stop the opening halfway, which is why the log has no "opened" before the
        // first "closing". The second request likewise comes during the close, which runs to its
        // end before the screen opens again.
        Host.Step(3);
        DisablePanel(Upgrade);
        Host.Step(3);
        EnablePanel(Upgrade);
        Settle();

        Assert.Equal(["Upgrade opening", "Upgrade closing", "Upgrade closed", "Upgrade opening", "Upgrade opened"], heard);
        Assert.True(GetPanel<TestScreen>(Upgrade)!.Button.Widget.IsVisible);
    }

    [Theory]
    [InlineData("switching from a closed screen")]
    [InlineData("closing everything during an open")]
    [InlineData("returning during an open")]
    [InlineData("an open that ends during a switch")]
    public void Queued_opens_go_on_after(string trouble)
    {
        EnablePanel(Upgrade);
        switch (trouble)
        {
            case "switching from a closed screen":
                // Upgrade has come to rest and Store was never open, so the switch starts from a
                // screen that has nothing to close.
                Settle();
                SwitchToScreen(Store, Settings);
                break;
            case "closing everything during an open":
                DisableAllPanelsInstant();
                EnablePanel(Settings);
                break;
            case "returning during an open":
                ReturnToScreen(MainMenu);
                EnablePanel(Settings);
                break;
            default:
                // Nine steps bring the opening close to its end, so that it finishes while the
                // switch is already under way.
                Host.Step(9);
                SwitchToScreen(MainMenu, Settings);
                break;
        }

        Settle();
        Assert.Contains(Settings, Open);
        Assert.Equal(PanelManager.TransitionState.Idle, CurrentTransitionState);
    }

    [Fact]
    public void Whatever_is_asked_in_whatever_order_the_screens_come_to_rest_and_the_next_one_opens()
    {
        PanelID[] ids = [MainMenu, Store, Settings, Upgrade];
        // The fixed seed repeats the same requests on each run, so a round number in a failure can
        // be reached again.
        var random = new Random(7);
        for (var round = 0; round < 300; round++)
        {
            for (var step = 0; step < 6; step++)
            {
                var (a, b, instant) = (ids[random.Next(4)], ids[random.Next(4)], random.Next(3) == 0);
                Action[] requests =
                [
                    () => EnablePanel(a, instant), () => DisablePanel(a, instant), () => SwitchToScreen(a, b), () => ReturnToScreen(a),
                    NavigateBack, DisableAllPanels, DisableAllPanelsInstant,
                ];
                requests[random.Next(requests.Length)]();
                // The first factor is 0 half the time, so many requests fall into the same frame;
                // the others are up to 13 steps apart, often in the middle of a transition.
                Host.Step(random.Next(2) * random.Next(14));
            }

            // PvpMain is not among the ids, so no random request names it. That it opens shows the
            // queue still moves after whatever came before.
            EnablePanel(PvpMain);
            Settle();
            Assert.True(IsPanelEnabled(PvpMain), $"Round {round} left the screens stuck.");
            // What is drawn has to agree with what the manager reports, and no panel may be left
            // in a transition.
            Assert.All(ids, id => Assert.Equal(
                (IsPanelEnabled(id), Panel.TransitionState.Idle),
                (GetPanel<TestScreen>(id)!.Button.Widget.IsVisible, Panels[(int)id]!.currentTransitionState)));
            DisablePanel(PvpMain, instant: true);
        }
    }

    [Fact]
    public void Escape_goes_back_one_screen_a_press_and_stops_at_the_first()
    {
        Visit(MainMenu, Upgrade);
        Visit(Upgrade, Settings);

        Host.Strike(Key.Escape);
        // The second press comes while the first is still closing Settings and is dropped, so
        // Upgrade remains.
        Host.Strike(Key.Escape);
        Settle();
        Assert.Equal([Upgrade], Open);

        for (var i = 0; i < 2; i++)
        {
            Host.Strike(Key.Escape);
            Settle();
            Assert.Equal([MainMenu], Open);
        }
    }

    [Theory]
    [InlineData(true, "own answer")]
    [InlineData(false, null)]
    public void A_screen_can_answer_Escape_itself_or_refuse_it(bool allowed, string? answer)
    {
        Visit(MainMenu, Upgrade);
        heard.Clear();
        Panels[(int)Upgrade]!.allowAndroidBackButton = allowed;
        Panels[(int)Upgrade]!.OnAndroidBackButton = () => heard.Add("own answer");

        Host.Strike(Key.Escape);

        // This also fails if Escape went back as usual, since "Upgrade closing" would then be in
        // the log beside or instead of the answer.
        Assert.Equal(answer, heard.SingleOrDefault());
    }

    [Fact]
    public void Returning_to_a_screen_that_the_history_lacks_ends_on_the_fallback()
    {
        Visit(MainMenu, Upgrade);
        ReturnToScreen(PvpMain);
        Settle();

        Assert.Equal([MainMenu], Open);
    }

    [Fact]
    public void The_second_click_of_a_double_click_reaches_neither_the_closing_screen_nor_the_one_beneath()
    {
        EnablePanel(Upgrade, instant: true);
        var (top, beneath) = (GetPanel<TestScreen>(Upgrade)!.Button, GetPanel<TestScreen>(MainMenu)!.Button);
        var clicks = 0;
        top.AddListener(() => DisablePanel(Upgrade));
        top.AddListener(() => clicks++);
        beneath.AddListener(() => clicks++);

        Host.Click(top);
        Host.Click(top);

        // The first click runs both listeners of the top button and so counts once; a second count
        // would mean that the later click got through to either button.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Mistakes_are_reported_and_a_new_scene_keeps_no_old_listener()
    {
        Assert.Equal("Panel 'VIP' not found in the hierarchy", Assert.Throws<InvalidOperationException>(() => EnablePanel(VIP)).Message);
        SubscribePostEnable(MainMenu, null);
        ExpectError("The Enable callback you tried to assign in Null!");
        // Registered for the old scene; if it survived the relaunch, "stale" would appear in the
        // log below.
        SubscribePreEnable(MainMenu, () => heard.Add("stale"));

        Relaunch();
        // Two panels may share an ID if their variants differ, and just one of them opens. With
        // equal variants, as further down, the manager reports an error and stays uninitialised.
        Start(new Panel(MainMenu) { panelVariant = 1 }, new Panel(MainMenu));
        Assert.Equal(["MainMenu opening"], heard);

        Relaunch();
        Start(new Panel(MainMenu), new Panel(MainMenu));
        ExpectError("Another panel of the same ID MainMenu");
        Assert.Equal((false, 0), (Initialised, Open.Length));
    }

    [Fact]
    public void A_run_hears_nothing_from_a_screen_built_for_the_last_run_that_never_came_into_its_scene()
    {
        // A run on a scene with no screens, as the loading one is, builds the next scene's ahead, and is quit before they come in.
        Relaunch();
        // Built but never added to the scene. Had it stayed registered for Store, its hooks would
        // add entries of their own to the log.
        new TestScreen(new Panel(Store), heard).Build(0);
        Relaunch();
        Start(new Panel(Store));
        EnablePanel(Store);
        Settle();

        Assert.Equal(["Store opening", "Store opened"], heard);
    }

    void Start(params Panel[] panels)
    {
        // The manager and its screens enter the scene together under one root, and the step then
        // lets the manager start with the screens in place.
        var root = new SceneObject();
        root.Add(new PanelManager());
        foreach (var (index, panel) in panels.Index())
            root.AddChild(new TestScreen(panel, heard).Build(index));
        Scene.Add(root);
        Host.Step();
    }

    void Visit(PanelID from, PanelID to)
    {
        SwitchToScreen(from, to);
        Settle();
    }

    /// <summary>
    /// One second is enough for the queued transitions of these tests to finish.
    /// </summary>
    void Settle() => Host.Run(1);

    /// <summary>
    /// Writes the four transition hooks to the test's list and counts updates. Its single button
    /// stands for the whole screen when visibility or clicks are checked.
    /// </summary>
    sealed class TestScreen(Panel panel, List<string> heard) : ScreenScript(panel)
    {
        public Button Button { get; } = Widgets.Box().Size(300).Add(new Button());

        public bool Started { get; private set; }

        public int Updates { get; set; }

        protected override IWidget Layout() => Button;

        protected override void OnStart() => Started = true;

        protected override void OnUpdate() => Updates++;

        protected override void OnPreEnable() => heard.Add($"{Name} opening");

        protected override void OnPostEnable() => heard.Add($"{Name} opened");

        protected override void OnPreDisable() => heard.Add($"{Name} closing");

        protected override void OnPostDisable() => heard.Add($"{Name} closed");
    }
}
