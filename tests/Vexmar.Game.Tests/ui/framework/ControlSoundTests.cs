/*
 * Presses buttons on several panels and compares the names of the sounds that follow. Open boots
 * the game and leaves a single panel up, and Press finds the button there, clicks it and records
 * what is played. Sounds are recorded only while Press is listening, so those made by opening a
 * panel do not count.
 */
namespace Vexmar.Game.Tests;

/// <summary>What a control says when it is pressed.</summary>
public sealed class ControlSoundTests : GameTest
{
    readonly List<string> heard = [];

    [Fact]
    public void The_titles_play_button_sounds_the_start()
    {
        Boot();
        Host.Run(1);
        Assert.True(PanelManager.IsPanelEnabled(PanelID.Splash));

        Press(PanelID.Splash, LocIDs.Play.ToString());

        Assert.Contains("UI_Start", heard);
        Assert.DoesNotContain("UI_In", heard);
    }

    [Theory]
    [InlineData("BuyBasicPack")]
    [InlineData("coinPile")]
    public void Buying_in_the_store_rings_up_a_purchase(string offer)
    {
        Open(PanelID.Store);
        // Ample coins and gems, so that the offers are not refused for want of funds.
        MasterManager.InventoryManager.AddToCurrencies(5000, Currency.Coins, CurrencyPlacement.coinPack);
        MasterManager.InventoryManager.AddToCurrencies(500, Currency.Gems, CurrencyPlacement.coinPack);

        Press(PanelID.Store, offer);

        Assert.Contains("UI_Purchase", heard);
        Assert.DoesNotContain("UI_In", heard);
    }

    [Fact]
    public void A_button_that_cannot_be_used_says_so_when_pressed()
    {
        Open(PanelID.UserProfile);
        var save = ButtonOn(PanelID.UserProfile, LocIDs.Confirm_Confirm.ToString());
        Assert.False(save.Interactable, "Nothing has been changed, so there is nothing to save.");

        Press(PanelID.UserProfile, LocIDs.Confirm_Confirm.ToString());

        // Compares the whole list, so the refusal must sound once and with nothing beside it.
        Assert.Equal(["UI_Off"], heard);
        Assert.True(PanelManager.IsPanelEnabled(PanelID.UserProfile));
    }

    void Open(PanelID screen)
    {
        Boot();
        Host.Run(0.5);
        PanelManager.DisableAllPanelsInstant();
        PanelManager.EnablePanel(screen);
        Host.Run(0.5);
    }

    /// <summary>
    /// Searches below the panel's own object, so a button of the same name on another panel is not
    /// taken by mistake.
    /// </summary>
    static Button ButtonOn(PanelID screen, string name) =>
        PanelManager.Panels[(int)screen]!.Object.FindAllBelow<Button>().First(button => button.Name == name);

    void Press(PanelID screen, string name)
    {
        var button = ButtonOn(screen, name);
        // A button scrolled out of view could not be hit, so its list is brought to it first.
        // Buttons outside a list skip this.
        button.Object.FindAbove<ScrollView>()?.CentreOn(button);
        Host.Run(0.2);
        Audio.Played += heard.Add;
        Host.Click(button);
        Host.Run(0.5);
        // Removes the same handler, since two delegates of one method on one list are equal.
        // Otherwise a later press would record each sound twice.
        Audio.Played -= heard.Add;
    }
}
