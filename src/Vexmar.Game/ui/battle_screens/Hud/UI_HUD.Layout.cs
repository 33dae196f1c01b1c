/*
 * Builds the widgets of the battle screen and the animations that the rest of the class plays by
 * name. Layout assembles the tree and, on the way, its helpers store the pieces in fields, so
 * those fields are null or empty until it has run. The plain counts, the health bars and the boss
 * bar are all built at once, and which of them shows is settled when a battle begins. The
 * constants for states, triggers and flags tie the graphs here to the Play, SetTrigger and SetBool
 * calls elsewhere in the class.
 */
using static Vexmar.Engine.Widgets;
using static Vexmar.Game.Theme;

namespace Vexmar.Game;

public sealed partial class UI_HUD
{
    const string Pulse = "Pulse", Death = "Death";

    Counter playerCount, enemyCount, healthBarPlayerCount, healthBarEnemyCount;
    AmountView coins = null!;
    Label bossHealth = null!;
    UILocLabelBase bossName = null!, levelTitle = null!;
    Widget bossInfoGO = null!, coinsGO = null!, unitCountGO = null!, normalHealthBar = null!, foodGO = null!;
    Slider bossHealthSlider = null!, playerHealthSlider = null!, enemyHealthSlider = null!;
    Animator coinsAnim = null!, bossHealthAnimator = null!;
    Animator[] milestoneAnimators = [];
    Button foodButton = null!;
    Image foodCooldown = null!;

    protected override IWidget Layout()
    {
        // The same pill is held twice: as a widget to show or hide, and as an amount to set.
        coinsGO = coins = CurrencyPill(Currency.Coins).Width(230).At(Anchor.TopRight, 0, -12).PassThrough();
        coinsAnim = coins.Throb(Pulse, 0.12f);
        return Box(
            IconButton(Icons.Pause, Tone.Neutral, Pause).At(Anchor.TopLeft).Named("pauseButton"),
            UnitCounts(),
            HealthBars(),
            BossBar(),
            levelTitle = Caption(LocIDs.HUD_LevelsWon, 0).OneLine().At(Anchor.Top, 0, 6),
            coinsGO,
            FoodButton()).Fill().Padding(Space);
    }

    /// <summary>
    /// Makes a plate with a number on it. The caller places the returned plate, while the counter
    /// keeps its label and its throb together for ShowCount to use.
    /// </summary>
    static Image CountPlate(Tone side, out Counter counter)
    {
        var label = Heading("0").FontSize(60).OneLine();
        var plate = Slab(side, label.Fill()).Size(160, 112).Padding(16, 8, 16, 20);
        counter = new Counter(label, plate.Throb(Death));
        return plate;
    }

    /// <summary>
    /// Puts a reward marker on the bar, with at as the fraction of its width. The flag
    /// MilestoneActive moves it from the prize to the tick, and clearing the flag moves it back,
    /// which is how ResetMilestones readies the markers again.
    /// </summary>
    static Animator Milestone(Slider bar, Sprite reward, float at)
    {
        var (prize, tick) = (Icon(reward, 54), Icon(Icons.Tick, 50));
        var marker = Icon(Tone.Muted.Disc, 76).With(prize.Offset(0, 3), tick.Offset(0, 3));
        bar.With(Box(marker.Floating()).Size(0).At(new Anchor(at, 0), 0, -26).Floating());
        return marker.Animated(new AnimationGraph(
            new AnimationState("Waiting", marker.Clip(1, (_, _) => Pose(0)), new Transition("Paid") { If = MilestoneActive }),
            new AnimationState("Paid", marker.Clip(0.5f, (_, t) => Pose(t)), new Transition("Waiting") { Unless = MilestoneActive })));

        // At 0 the prize is solid at its normal size and the tick has no size; at 1 the prize has
        // grown to 2.4 times and faded out, and the tick stands in its place.
        void Pose(float paid)
        {
            (prize.Widget.Scale, prize.Tint) = (1 + 1.4f * Ease.Out(paid), Colour.White.Fade(1 - paid));
            tick.Widget.Scale = Ease.OutBack(paid);
        }
    }

    /// <summary>
    /// These plates and those in HealthBars have counters of their own. ShowCount writes to both
    /// pairs, so either row is correct when it is the one on show.
    /// </summary>
    Widget UnitCounts() =>
        unitCountGO = Row(CountPlate(Tone.Neutral, out playerCount), Icon(Icons.Swords, 92), CountPlate(Tone.Danger, out enemyCount))
            .Gap(10)
            .At(Anchor.Top, 0, -46)
            .PassThrough();

    Widget HealthBars() =>
        normalHealthBar = Row(
            CountPlate(Tone.Neutral, out healthBarPlayerCount),
            playerHealthSlider = ProgressBar(Tone.Neutral).Grow(),
            enemyHealthSlider = ProgressBar(Tone.Danger).Grow(),
            CountPlate(Tone.Danger, out healthBarEnemyCount)).Gap(10).At(Anchor.Top.FullWidth, 0, -150).PassThrough();

    Widget BossBar()
    {
        // The slider has to exist before the markers are hung on it and before it is placed in the
        // row.
        bossHealthSlider = ProgressBar(Tone.Danger, bossHealth = Caption().OneLine()).Height(76);
        // The order is the index that PlayMilestoneAnimation takes: 0 is the marker at two thirds,
        // the first to be reached as the health falls, and 2 is the gem near the empty end.
        milestoneAnimators =
        [
            Milestone(bossHealthSlider, Icons.Coin, at: 2 / 3f),
            Milestone(bossHealthSlider, Icons.Coin, at: 1 / 3f),
            Milestone(bossHealthSlider, Icons.Gem, at: 0.04f),
        ];
        var bar = Column(
            bossName = Heading(LocIDs.Banner_BossBattle).Coloured(Palette.Gold).FontSize(60).OneLine().Size(700, 80),
            Row(Icon(Icons.Boss, 110), bossHealthSlider.Grow(), Box().Width(40)).Gap(10).FillWidth()).FillWidth();
        // Each name serves as both the trigger and the state it leads to. The two transitions are
        // shared between the states below.
        var (hit, exit) = (new Transition(BossDamage) { Trigger = BossDamage }, new Transition(BossExit) { Trigger = BossExit });
        // The entry has no transition for a hit or an exit, so neither cuts it short. A hit
        // returns to Idle by itself but can be broken off by the exit. The exit leads nowhere: the
        // bar stays shrunk to nothing until EnableBossInfo plays the entry again.
        bossHealthAnimator = bar.Animated(new AnimationGraph(
            new AnimationState("Idle", bar.Clip(1, (widget, _) => (widget.Scale, widget.Shift) = (1, default)), exit, hit),
            new AnimationState(
                BossEntry, bar.Clip(0.5f, (widget, t) => widget.Scale = Ease.OutBack(t)), new Transition("Idle") { AtEnd = true }),
            new AnimationState(
                BossDamage,
                bar.Clip(0.16f, (widget, t) => widget.Shift = new Vector2(0, -7 * Ease.Hump(t))),
                exit,
                new Transition("Idle") { AtEnd = true }),
            new AnimationState(BossExit, bar.Clip(0.3f, (widget, t) => widget.Scale = 1 - Ease.In(t)))));
        // Hidden until EnableBossInfo turns it on.
        return bossInfoGO = Box(bar).At(Anchor.Top.FullWidth, 0, -50).Margin(50, 0).PassThrough().Hidden();
    }

    Widget FoodButton()
    {
        foodButton = RoundButton(Icons.Food, Tone.Go, OnFoodButtonPress).Size(200).Named(nameof(foodButton));
        // The shade lies over the button, so it lets presses through. OnUpdate sets how much of
        // the circle is filled.
        foodCooldown = Icon(Shapes.Circle, 190).Tinted(Palette.Ink.Fade(0.55f)).PassThrough();
        foodCooldown.FillMode = FillMode.Clockwise;
        return foodGO = Box(foodButton, foodCooldown).At(Anchor.BottomRight, -10, 20);
    }

    /// <summary>How many bodies a side has left, and the animator that marks a loss.</summary>
    readonly record struct Counter(Label Label, Animator Animator);
}
