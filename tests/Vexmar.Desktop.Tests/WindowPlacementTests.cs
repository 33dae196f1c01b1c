/*
 * Checks how WindowPlacement.OnScreen fits a remembered window to the monitors at hand: it keeps
 * the place if it can, and otherwise changes size and position.
 */
namespace Vexmar.Desktop.Tests;

public sealed class WindowPlacementTests
{
    static readonly Int2 smallest = new(270, 480);

    static readonly WindowPlacement left = new(0, 0, 1920, 1080), right = new(1920, 0, 1280, 1024);

    // The window as the last run left it, the monitors there are now, and where it opens.
    [Theory]
    [InlineData("2100,100,500,800", "both", "2100,100,500,800")]
    [InlineData("2100,100,500,800", "left", "1420,100,500,800")]
    [InlineData("1700,50,500,800", "both", "1920,50,500,800")]
    [InlineData("-300,-40,500,2000", "left", "0,0,500,1080")]
    [InlineData("5000,5000,100,100", "right", "2930,544,270,480")]
    public void A_window_opens_where_it_was_as_far_as_the_monitors_there_now_allow(string was, string monitors, string opens)
    {
        var now = monitors switch
        {
            "both" => new[] { left, right },
            "left" => [left],
            _ => [right],
        };

        // At 1700 with width 500 a window has 220 pixels on the left monitor and 280 on the right,
        // so it moves to 1920. The 100 by 100 one grows to 270 by 480 and is pushed back to 1920 +
        // 1280 - 270 = 2930 and 1024 - 480 = 544.
        Assert.Equal(Read(opens), Read(was).OnScreen(now, smallest));
    }

    static WindowPlacement Read(string text) =>
        text.Split(',').Select(int.Parse).ToArray() is [var x, var y, var width, var height] ? new(x, y, width, height) : null!;
}
