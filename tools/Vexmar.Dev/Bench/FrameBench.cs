/*
 * Compares the time of a full game frame with that of drawing the animated bodies alone. A large
 * battle is warmed up in a real window; then each round times one complete frame, strips its draw
 * list and times showing it again. The ratio of the two medians tells how much simulation,
 * interface and effects add to the bare meshes.
 */
using System.CommandLine;
using System.Diagnostics;
using Vexmar.Desktop;
using Vexmar.Game;

namespace Vexmar.Dev;

static class FrameBench
{
    const int Bodies = 150, WarmUpFrames = 1200, Frames = 400;

    public static Command Create() =>
        new Command("frame", $"Plays a battle of {Bodies} bodies in the window, and draws them alone.") { Commands.Seed, Commands.Size }
            .Runs(given =>
            {
                var size = given.GetValue(Commands.Size);
                using var display = VirtualDisplay.IfNeeded(size);
                using var window = new GameWindow(size);
                // Disposal runs in reverse order, so the game closes before the window it draws
                // in, and the window before its display.
                using var game = new GameSession(new SessionOptions { Seed = given.GetValue(Commands.Seed), Window = window });
                Measure(game);
            });

    static void Measure(GameSession game)
    {
        game.WaitFor("the managers", () => MasterManager.Initialized);
        PanelManager.DisableAllPanelsInstant();
        var battle = new MixedBattle(Bodies);
        PanelManager.EnablePanel(PanelID.HUD);
        BattlefieldCamera.instance!.LerpToBattlefieldPosition();
        BattlefieldCamera.instance.StartAutoTracking();
        for (var i = 0; i < WarmUpFrames; i++)
            Play();

        // The two take turns frame by frame, so that a busy machine slows both alike.
        List<double> whole = [], alone = [];
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Play();
            game.Show();
            whole.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            // Strips the list in place, so it must follow the full showing. It falls outside both
            // timings.
            KeepOnlyBodies(game.Host.LastFrame!);
            start = Stopwatch.GetTimestamp();
            game.Show();
            alone.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Commands.Print("frame_ms_p50", Percentile(whole, 50));
        Commands.Print("frame_ms_p99", Percentile(whole, 99));
        Commands.Print("ratio_to_meshes_alone", Percentile(whole, 50) / Percentile(alone, 50));

        void Play()
        {
            game.Host.Step();
            battle.Reinforce();
        }
    }

    static void KeepOnlyBodies(DrawList frame)
    {
        frame.UI.Clear();
        foreach (var view in frame.Views)
        {
            // Draws without bones are not animated bodies, so they go.
            view.Meshes.RemoveAll(draw => draw.Bones is null);
            view.GroundMarks.Clear();
            view.Sprites.Clear();
        }
    }

    /// <summary>
    /// Takes the value at a sorted position without interpolating: of 400 values, the 99th
    /// percentile is at index 396, the fourth largest. The percentage must stay below 100, or the
    /// index falls past the end.
    /// </summary>
    static double Percentile(List<double> values, int percent) => values.Order().ElementAt(values.Count * percent / 100);
}
