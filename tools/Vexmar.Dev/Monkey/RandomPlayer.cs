/*
 * Drives the game through Paw with weighted random deeds until a given number of minutes has
 * passed by the paw's count. Play is the loop: it restarts an app that has quit, sends out a
 * WayOut search when one is due, or else picks a habit, then runs one frame and waits. Whenever
 * the paw raises Checking, Soundness looks for faults and Tally compares the battle state with
 * that of the last check to count and time battles. Chance comes from the one Random passed in, so
 * adding, removing or reordering a roll changes what a seed replays.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>A player with no plan and no patience. Its dice are its own, so a seed replays the same run.</summary>
public sealed class RandomPlayer(Paw paw, Random dice)
{
    const double MinutesBetweenSearches = 3;

    static readonly string[] texts =
        ["robin@example.org", "acorns and hay", "@", " ", "<b><sprite=coin></color>[0]", "猫 🐗 مرحبا", "a\nb\tc", new('W', 400)];

    static readonly Key[][] chords =
    [
        .. Enum.GetValues<Key>().Select(key => new[] { key }),
        .. new[] { Key.A, Key.C, Key.V, Key.X }.Select(key => new[] { Key.Control, key }),
        [Key.Shift, Key.Left], [Key.Shift, Key.Tab],
    ];

    static readonly TimeSpan[] jumps =
    [
        TimeSpan.FromSeconds(20), TimeSpan.FromMinutes(10), TimeSpan.FromHours(3), TimeSpan.FromHours(9), TimeSpan.FromDays(1),
        TimeSpan.FromDays(8), TimeSpan.FromDays(40),
    ];

    static readonly Vector2[] windows = [new(540, 960), new(540, 960), new(1920, 1080), new(400, 1000), new(700, 700)];

    /// <summary>
    /// Counts by widget name over the whole run, so widgets that share a name share a count.
    /// </summary>
    readonly Dictionary<string, int> presses = [];
    readonly Soundness soundness = new();
    double nextSearch = MinutesBetweenSearches;
    bool wasFighting;
    /// <summary>
    /// Null when the current battle has no length worth keeping, because it is no arena battle or
    /// the clock was moved during it.
    /// </summary>
    double? arenaBattleStarted;

    public SortedSet<string> ScreensSeen { get; } = [];

    public int WaysOutFound { get; private set; }

    public int DeadEnds { get; private set; }

    /// <summary>Battles that started, however they were reached.</summary>
    public int Battles { get; private set; }

    public int ArenaBattles { get; private set; }

    /// <summary>Real seconds from the start of an arena battle to its result, of the shortest that was not given up.</summary>
    public double? ShortestArenaBattle { get; private set; }

    /// <summary>The campaign's furthest level index.</summary>
    public int HighestLevel { get; private set; }

    HeadlessHost Host => paw.Game.Host;

    /// <summary>
    /// The weights need not add up to a round figure: they sum to 96.85, so Click comes up in about
    /// 46 of 100 picks and Restart in about one of 650.
    /// </summary>
    public void Play(double minutes)
    {
        (double Weight, Action Deed)[] habits =
        [
            (45, Click), (12, DoubleClick), (6, ClickTwoThings), (16, Drag), (3, TurnWheel), (7, Escape), (2, UseKeys), (2, LookAway),
            (0.8, SkipAhead), (0.1, TurnClockBack), (0.3, Resize), (1.5, Idle), (0.15, Restart), (1, ChangeLag),
        ];
        paw.Checking += () =>
        {
            soundness.Check(paw.Minutes);
            Tally();
        };
        while (paw.Minutes < minutes)
        {
            if (!App.IsRunning)
                paw.Game.Restart();
            else if (paw.Minutes >= nextSearch)
                SeekBattle();
            else
                Pick(habits, habit => habit.Weight).Deed();

            Glance();
            paw.Wait(dice.Next(3) == 0 ? 0 : dice.NextDouble() * (dice.Next(4) == 0 ? 2 : 0.6));
        }

        SeekBattle();
    }

    void Tally()
    {
        var isFighting = MasterManager.Initialized && MasterManager.BattleManager.BattleInProgress;
        // Only the change from not fighting to fighting counts, so a battle that spans many checks
        // is counted once.
        if (isFighting && !wasFighting)
        {
            Battles++;
            arenaBattleStarted = UI_BattlefieldSetUp.IsBattlePVP(FightArea.Instance!.BattleType) ? GameTime.RealNow : null;
            ArenaBattles += arenaBattleStarted is null ? 0 : 1;
        }
        else if (wasFighting && !isFighting && arenaBattleStarted is { } started && MasterManager.Initialized
            && !MasterManager.BattleManager.LastBattleSurrendered)
        {
            ShortestArenaBattle = Math.Min(ShortestArenaBattle ?? double.MaxValue, GameTime.RealNow - started);
        }

        wasFighting = isFighting;
        if (MasterManager.Initialized)
            HighestLevel = Math.Max(HighestLevel, MasterManager.LevelManager.CurrentCampaignLevelIndex);
    }

    void SeekBattle()
    {
        if (new WayOut(paw).Find())
        {
            WaysOutFound++;
        }
        else
        {
            DeadEnds++;
            Log.Error($"Dead end: no battle can be started from here.\n{Sight.Describe()}");
            paw.Game.Restart();
        }

        // The gap is spread evenly from 0 to 6 minutes and averages 3; a roll of 0.25 gives 1.5.
        // It runs from the end of the search, which takes time itself.
        nextSearch = paw.Minutes + MinutesBetweenSearches * 2 * dice.NextDouble();
    }

    /// <summary>One frame with drawing on, so that what only a window would run is run too.</summary>
    void Glance()
    {
        ScreensSeen.UnionWith(Sight.OpenScreens());
        // About one glance in four draws. The flag goes back to false afterwards, so the frames of
        // other deeds run without drawing.
        Host.Draws = dice.Next(4) == 0;
        paw.Step();
        Host.Draws = false;
    }

    void Click()
    {
        var spot = Aim();
        paw.Note($"click {spot}");
        paw.Click(spot.Point, heldFrames: dice.Next(20) == 0 ? 60 : dice.Next(5));
        if (TextField.Focused is not null)
            Type();
    }

    void DoubleClick()
    {
        // Two or three clicks, aimed once, so the later ones hit the same point even if the first
        // has changed the screen.
        var (spot, times, gap) = (Aim(), dice.Next(2, 4), dice.Next(12));
        paw.Note($"click {spot} {times} times, {gap} frames apart");
        for (var i = 0; i < times; i++)
        {
            paw.Click(spot.Point, heldFrames: 1);
            paw.Step(gap);
        }
    }

    /// <summary>The second is aimed before the first has had its effect.</summary>
    void ClickTwoThings()
    {
        var (first, second, gap) = (Aim(), Aim(), dice.Next(15));
        paw.Note($"click {first} and, {gap} frames later, {second}");
        paw.Click(first.Point, heldFrames: 1);
        paw.Step(gap);
        paw.Click(second.Point, heldFrames: 1);
    }

    void Drag()
    {
        // The list patterns matter: Pick throws on an empty list, so without tiles the drag falls
        // back to Aim.
        var from = dice.Next(3) > 0 && Spot.Tiles(filledOnly: true) is [_, ..] animals ? Pick(animals) : Aim();
        paw.Note($"hold {from}");
        paw.Lift(from.Point);

        var to = dice.Next(2) == 0 && Spot.Tiles() is [_, ..] tiles ? Pick(tiles) : Aim();
        paw.Note($"drag to {to}");
        paw.Glide(to.Point, dice.Next(1, 15));
        // One drag in six is disturbed before the pointer lets go, by Escape twice as often as by
        // each other deed.
        if (dice.Next(6) == 0)
            Pick<Action>([Escape, Escape, LookAway, TurnWheel, Idle])();
        paw.LetGo();
    }

    void TurnWheel()
    {
        var (spot, notches) = (Aim(), dice.Next(-12, 13));
        paw.Note($"wheel {notches} over {spot}");
        Pointer.MoveTo(spot.Point);
        Pointer.Scroll(notches);
    }

    void Escape()
    {
        paw.Note("key Escape");
        paw.Strike(Key.Escape);
    }

    void UseKeys()
    {
        var chord = Pick(chords);
        paw.Note($"key {string.Join('+', chord)}");
        paw.Strike(chord);
    }

    void Type()
    {
        var text = Pick(texts);
        paw.Note($"type {text.ReplaceLineEndings(" ")}");
        Keyboard.Type(text);
        // The frame lets the field take in the text before a random chord, such as Control+V or
        // Shift+Left, strikes it.
        paw.Step();
        UseKeys();
    }

    void LookAway()
    {
        var minimises = dice.Next(2) == 0;
        paw.Note(minimises ? "minimise" : "focus off");
        App.SetFocus(false);
        App.SetPaused(minimises);
        paw.Step(minimises ? 1 : dice.Next(120));
        if (dice.Next(5) == 0)
            SkipAhead();
        App.SetFocus(true);
        App.SetPaused(false);
    }

    void SkipAhead()
    {
        var jump = Pick(jumps);
        paw.Note($"skip {jump}");
        if (App.IsRunning)
            Host.Skip(jump);
        ForgetBattleLength();
    }

    void TurnClockBack()
    {
        var jump = Pick(jumps);
        paw.Note($"turn the clock back {jump}");
        Host.Clock.Advance(-jump);
        ForgetBattleLength();
    }

    // A battle that the clock jumped through has no length that a player could have fought it in.
    void ForgetBattleLength() => arenaBattleStarted = null;

    /// <summary>
    /// The size is set inside the interpolated string, so dropping the note would drop the resize.
    /// </summary>
    void Resize() => paw.Note($"resize to {Host.ScreenSize = Pick(windows)}");

    void ChangeLag()
    {
        var frames = Pick([0, 10, 40, 120]);
        paw.Note($"let the backend lag by {frames} frames");
        paw.Game.Lag(frames);
    }

    void Idle()
    {
        paw.Note("wait");
        paw.Wait(dice.Next(2, 20));
    }

    /// <summary>Half of the time the way out is sought first, or quitting would hide the dead ends that it cures.</summary>
    void Restart()
    {
        if (dice.Next(2) == 0)
            SeekBattle();
        paw.Note("restart");
        // Must come before the restart, as it records the army that a check afterwards compares
        // with.
        soundness.NoteQuit();
        paw.Game.Restart();
    }

    /// <summary>Mostly at something that answers, and then rather at what has seldom been pressed.</summary>
    Spot Aim()
    {
        // Points reach 5% of the screen's size past each edge, so presses can also land outside
        // it.
        if (dice.Next(6) == 0 || Spot.Widgets() is not [_, ..] spots)
            return new("anywhere", App.ScreenSize * new Vector2(dice.Range(-0.05f, 1.05f), dice.Range(-0.05f, 1.05f)));

        // The weight falls with the square root of earlier aims: 1 at none, 0.5 after 3, 0.1 after
        // 99.
        var spot = Pick(spots, each => 1 / Math.Sqrt(1 + presses.GetValueOrDefault(each.Name)));
        presses[spot.Name] = presses.GetValueOrDefault(spot.Name) + 1;
        return spot;
    }

    T Pick<T>(IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    T Pick<T>(IReadOnlyList<T> items, Func<T, double> weight)
    {
        // With weights 1 and 3, a roll of 2.5 drops to 1.5, then to -1.5, which picks the second
        // item. The last item is the fallback should rounding leave the roll at zero or above.
        var roll = dice.NextDouble() * items.Sum(weight);
        return items.FirstOrDefault(item => (roll -= weight(item)) < 0, items[^1]);
    }
}
