/*
 * Tests the spin wheel's weighted draw, its daily count of used spins and the payment of a prize.
 * The draw is checked on bare data, the count through the rewards manager, and the payment by
 * spinning on the real panel, rebooting and comparing possessions.
 */
using Vantor;

namespace Vexmar.Game.Tests;

public class SpinWheelTests : RewardsTest
{
    static int[] Possessions => [ArmySize, Coins, Gems];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(60, 1)]
    [InlineData(80, 1)]
    [InlineData(85, 2)]
    [InlineData(100.01f, 2)]
    public void A_draw_falls_on_a_wedge_by_weight(float draw, int wedge)
    {
        // The weights add up to bounds of 50, 80 and 100, and a bound belongs to its own wedge: 80
        // gives wedge 1 and 85 wedge 2. A draw just past the total, 100.01, still gives the last
        // wedge.
        var data = new SpinWheelData
        {
            CurrencyItems = Array.ConvertAll([50, 30, 20], weight => new SpinWheelReward { ItemID = "", Picture = "", Chance = weight }),
        };

        Assert.Equal(wedge, data.IndexAt(draw));
    }

    [Fact]
    public void Unused_spins_keep_the_cycle_open_and_a_day_after_its_first_spin_a_used_one_ends()
    {
        Boot();
        Rewards.IncrementSpinWheelSpins();
        Rewards.IncrementSpinWheelSpins();
        Host.Skip(TimeSpan.FromHours(25));
        Rewards.UpdateSpinWheel();
        Assert.Equal(2, Rewards.SpinWheelSpins);

        // The count is of spins used. Two used after 25 hours leave the cycle open, but the third
        // uses up the day's spins, so the next update starts again from 0.
        Rewards.IncrementSpinWheelSpins();
        Rewards.UpdateSpinWheel();
        Assert.Equal(0, Rewards.SpinWheelSpins);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_spin_pays_one_prize_even_if_the_game_is_quit_while_it_turns(int secondsBeforeQuitting)
    {
        BootAsPlayerAt(14);
        var before = Possessions;
        PanelManager.EnablePanel(PanelID.SpinWheel);
        Host.Run(1);
        var wheel = PanelManager.GetPanel<UI_SpinWheel>(PanelID.SpinWheel)!;
        wheel.ButtonEvent_SpinWheelFree();
        // Neither a second press nor Escape may disturb a turning wheel: one spin is counted and
        // the panel stays open.
        wheel.ButtonEvent_SpinWheelFree();
        Host.Strike(Key.Escape);
        Host.Run(secondsBeforeQuitting);
        Assert.True(PanelManager.IsPanelEnabled(PanelID.SpinWheel));

        Boot();

        Assert.Equal(1, Rewards.SpinWheelSpins);
        var gain = Assert.Single(Possessions.Zip(before, (now, then) => now - then), gain => gain != 0);
        // A prize without currency amounts is compared as 1, the single unit by which the army
        // grows.
        Assert.Contains(gain, SpinWheelData.Shipped.CurrencyItems.Select(item => item.CurrencyAmounts.FirstOrDefault(1)));
    }
}
