/*
 * Runs driver scripts against a real game session whose own canvases are switched off, leaving one
 * stage of buttons. Each button writes its name to a shared list when clicked, so a test can tell
 * what a script truly pressed as well as what it complained about.
 */
using Vexmar.Game;
using static Vexmar.Engine.Widgets;

namespace Vexmar.Desktop.Tests;

/// <summary>Journeys are only as honest as the driver: it must fail wherever a player would.</summary>
public sealed class DriverTests : IDisposable
{
    readonly GameSession game = new(new SessionOptions());
    readonly List<string> clicks = [];

    public DriverTests()
    {
        game.WaitForMainScene();
        foreach (var canvas in Scene.FindAll<Canvas>())
            canvas.Enabled = false;

        // The button's name is "open" but its label's key is Resume, so the scripts can find it
        // either way.
        var caption = StyledText("", TextStyle.Default).Having(new UILocLabelText { Key = LocIDs.Resume });
        // Later children lie on top: the 400 by 400 lid covers the 300 by 200 button "under",
        // while "open" sits clear of it at the top.
        Scene.Add(
            RootCanvas(
                "Stage",
                sortOrder: 0,
                Button("open", caption).At(Anchor.Top),
                Button("hidden").At(Anchor.Left).Hidden(),
                Button("under"),
                Solid(Colour.Black).Size(400, 400).Named("lid")).Widget);
    }

    [Theory]
    [InlineData("tap open")]
    [InlineData("tap Resume")]
    [InlineData("tap 540,1850")]
    [InlineData("expect Resume\n\n# A comment.\ndrag open open")]
    public void A_button_is_reached_by_name_key_or_place(string script)
    {
        Play(script);
        Assert.Equal(["open"], clicks);
    }

    [Theory]
    [InlineData("tap hidden", "'hidden' is nowhere in sight")]
    [InlineData("wait 1\ntap under", "line 2 (tap under): 'under' is covered by Stage/lid")]
    [InlineData("expect Nonsense", "in vain for the text 'Nonsense'")]
    [InlineData("tap open\nskip 3 hours", "line 2 (skip 3 hours): not understood")]
    public void What_a_player_could_not_do_fails_and_says_why(string script, string complaint)
    {
        Assert.Contains(complaint, Assert.Throws<DevFailure>(() => Play(script)).Message);
        // Even the script whose first line is a valid tap leaves no click, so a line that is not
        // understood stops the script before any of it is played.
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_restart_keeps_the_save_and_the_skipped_time()
    {
        var before = App.UtcNow;
        ExtendedPrefs.SetInt("marker", 7);
        Play($"skip 3h\nrestart\nuntil {MainScene.Name}");

        Assert.Equal(7, ExtendedPrefs.GetInt("marker"));
        // The upper bound leaves 36 seconds for the restart itself.
        Assert.InRange((App.UtcNow - before).TotalHours, 3, 3.01);
    }

    public void Dispose() => game.Dispose();

    Button Button(string name, IWidget? content = null) =>
        Solid(Colour.White, content).Size(300, 200).Named(name).OnClick(() => clicks.Add(name));

    void Play(string script) => new Script("script", script).Play(new Player(game));
}
