/*
 * Starts the built program as a separate process, mostly on a virtual X display, and judges it
 * from outside by its exit code, its output, the files it leaves and the pixels on the screen. The
 * tests that expect a normal run wait for a scene before they act, then end the game by a signal
 * or by taking its window. Those that expect a refusal share AssertRefused.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vexmar.Game;

namespace Vexmar.Desktop.Tests;

/// <summary>The built game, started as a player starts it.</summary>
public sealed class ProgramTests : IDisposable
{
    static readonly Int2 monitor = new(800, 600);

    readonly TemporaryFolder folder = new();

    [Theory]
    [InlineData(Posix.Terminate)]
    [InlineData(Posix.Interrupt)]
    public void The_window_shows_a_picture_and_a_signal_saves_and_quits(int signal)
    {
        // The -fbdir option makes the display keep its screen in a file in this folder, where
        // ColoursOnScreen reads it.
        using var display = new VirtualDisplay(monitor, "-fbdir", folder.Path);
        using var game = new GameProcess(folder.Path, display.Name);
        game.WaitForScene(LoadingScene.Name);
        // A blank or plainly filled window has few colours, so more than 1,000 means that a real
        // picture has arrived.
        Assert.True(SpinWait.SpinUntil(() => ColoursOnScreen() > 1000, TimeSpan.FromSeconds(30)), "The window stayed blank.");
        game.WaitForScene(MainScene.Name);

        // Removes what was saved so far, so that finding the file after the exit proves that
        // quitting wrote it.
        File.Delete(folder[PreferenceFile.FileName]);
        Posix.Signal(game.Process, signal);

        Assert.Equal(0, game.WaitForExit().Code);
        Assert.True(File.Exists(folder[PreferenceFile.FileName]), "Nothing was saved.");
        Assert.Empty(game.UnexpectedErrors);
    }

    [Fact]
    public void The_window_keeps_its_place_for_the_next_run_and_comes_back_on_screen_when_its_monitor_has_gone()
    {
        using var display = new VirtualDisplay(monitor);
        // Lies beyond the right edge of the 800 by 600 monitor and is taller than it.
        new WindowPlacement(2500, 300, 400, 700).Write(folder.Path);
        using (var game = new GameProcess(folder.Path, display.Name))
        {
            game.WaitForScene(MainScene.Name);
            Posix.Signal(game.Process, Posix.Terminate);
            Assert.Equal(0, game.WaitForExit().Code);
        }

        // The height shrinks from 700 to the monitor's 600, which leaves only y = 0, and x is
        // pulled back to 800 - 400 = 400.
        Assert.Equal(new WindowPlacement(400, 0, 400, 600), WindowPlacement.Read(folder.Path));
    }

    [Fact]
    public void The_backend_inside_the_game_loads_no_driver_for_a_shared_database()
    {
        using var display = new VirtualDisplay(monitor);
        using var game = new GameProcess(folder.Path, display.Name);
        game.WaitForScene(MainScene.Name);

        // Linux lists here each file mapped into the process, loaded assemblies among them.
        // Finding the SQLite one first shows that the search works, so that not finding the other
        // means something.
        var mapped = File.ReadAllLines($"/proc/{game.Process.Id}/maps");
        Assert.Contains(mapped, line => line.EndsWith("/Microsoft.Data.Sqlite.dll", StringComparison.Ordinal));
        Assert.DoesNotContain(mapped, line => line.EndsWith("/Npgsql.dll", StringComparison.Ordinal));
    }

    [Fact]
    public void No_display_is_one_clear_line() => AssertRefused(display: null, "no display");

    [Fact]
    public void No_OpenGL_is_one_clear_line()
    {
        // Switches off the X extension through which OpenGL is reached, while the display itself
        // still works.
        using var display = new VirtualDisplay(monitor, "-extension", "GLX");
        AssertRefused(display.Name, "OpenGL 3.3");
    }

    [Fact]
    public void Missing_content_is_one_clear_line()
    {
        // Copies only the files beside the program and none of the subfolders, so the copy starts
        // without its content.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, folder[Path.GetFileName(file)]);

        using var display = new VirtualDisplay(monitor);
        AssertRefused(display.Name, "the file is missing", program: folder[Path.GetFileName(GameProcess.BuiltProgram)]);
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_so()
    {
        // Holding the preference file open locks the folder, as a running game would. With no
        // display given either, the complaint must be about the lock, so that is checked first.
        using var first = new PreferenceFile(folder.Path);
        AssertRefused(display: null, "already running");
    }

    [Theory]
    [InlineData("windowkill")]
    [InlineData("windowclose")]
    public void A_window_that_another_program_takes_away_saves_and_quits_as_a_close_does(string loss)
    {
        using var display = new VirtualDisplay(monitor);
        using var game = new GameProcess(folder.Path, display.Name);
        game.WaitForScene(MainScene.Name);

        File.Delete(folder[PreferenceFile.FileName]);
        // The two commands take the window away differently: windowkill cuts the program off from
        // the display, windowclose destroys just the window.
        var start = new ProcessStartInfo("xdotool", ["search", "--name", "Vexmar", loss]) { Environment = { ["DISPLAY"] = display.Name } };
        Process.Start(start)!.WaitForExit();

        Assert.Equal(0, game.WaitForExit().Code);
        Assert.True(File.Exists(folder[PreferenceFile.FileName]), "Nothing was saved.");
        Assert.Empty(game.UnexpectedErrors);
    }

    [Fact]
    public void An_unknown_flag_prints_the_usage()
    {
        using var game = new GameProcess(folder.Path, display: null, ["--fullscreen"]);
        var (code, output, errors) = game.WaitForExit();

        Assert.NotEqual(0, code);
        // The complaint goes to the error stream and the usage to standard output.
        Assert.Contains("--fullscreen", errors);
        Assert.Contains("--data-dir", output);
    }

    public void Dispose() => folder.Dispose();

    void AssertRefused(string? display, string reason, string? program = null)
    {
        // A refusal is exit code 1 with exactly one line on the error stream, so a stack trace or
        // a second message fails the test.
        using var game = new GameProcess(folder.Path, display, program: program);
        var (code, _, errors) = game.WaitForExit();

        Assert.Equal(1, code);
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    /// <summary>The display keeps its screen in a file, whose pixels come last.</summary>
    int ColoursOnScreen() =>
        MemoryMarshal.Cast<byte, uint>(File.ReadAllBytes(folder["Xvfb_screen0"]))[^(monitor.X * monitor.Y)..].ToArray().Distinct().Count();
}
