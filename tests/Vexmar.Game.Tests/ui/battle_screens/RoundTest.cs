/*
 * Gives tests of the battle screens a booted player, ways to press what is visible, and waits for
 * panels to open. The helpers that act also run the host for a while, so that a test can look at
 * the screen once the call returns. OpenAt and StartBattleAt boot the game themselves, so they
 * come first in a test.
 */
namespace Vexmar.Game.Tests;

/// <summary>The game as a player some way into the campaign sees it. Ads pay at once.</summary>
public abstract class RoundTest : BattleTest
{
    protected RoundTest() => Services = new() { Ads = new HouseAds { AreShown = false } };

    protected static int Coins => Inventory.GetAmountOfCurrency(Currency.Coins);

    protected static IEnumerable<string> Texts => UIInput.Visible<Label>().Select(label => label.PlainText);

    /// <summary>
    /// Null means out of sight; a visible button that cannot be used is still returned.
    /// </summary>
    protected static Button? Offered(string name) => UIInput.Visible<Button>().FirstOrDefault(button => button.Name == name);

    protected void Tap(string button)
    {
        Host.Click(Offered(button) ?? throw new InvalidOperationException($"No button {button} is in sight."));
        Host.Run(1);
    }

    protected void Escape()
    {
        Host.Strike(Key.Escape);
        Host.Run(1);
    }

    protected void Await(PanelID screen)
    {
        // Fails by the panel's name if it does not open, then gives it one more second once
        // enabled.
        Assert.True(Host.RunUntil(() => PanelManager.IsPanelEnabled(screen)), $"{screen} did not open.");
        Host.Run(1);
    }

    protected void OpenAt(int level, PanelID screen)
    {
        BootAsPlayerAt(level);
        PanelManager.SwitchToScreen(PanelID.Splash, screen);
        Await(screen);
    }

    protected void StartBattleAt(int level)
    {
        BootAsPlayerAt(level);
        BattleRoads.ToCampaignSetUp(PanelID.Splash);
        Await(PanelID.BattlefieldSetUp);
        Battle.StartBattle();
        Host.Run(0.5);
    }

    protected void Win(PanelID screen = PanelID.EOR_Win)
    {
        Battle.InstantWin(BattleManager.InstantWinType.PLAYER_WIN);
        Await(screen);
    }
}
