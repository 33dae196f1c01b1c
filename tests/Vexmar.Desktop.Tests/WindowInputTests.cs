/*
 * Sends real input to a window with xdotool and checks that what begins and ends before the first
 * poll still reaches Pointer and Keyboard, in order and uncut.
 */
using System.Diagnostics;

namespace Vexmar.Desktop.Tests;

public sealed class WindowInputTests : WindowTest
{
    [Fact]
    public void Clicks_notches_and_keys_that_are_over_between_two_polls_all_arrive()
    {
        var input = new WindowInput(Window);
        // Waiting for the exit means that the whole sequence has been sent before anything is
        // polled.
        Process.Start("xdotool", "mousemove 20 30 click 1 mousemove 70 30 click 5 click 5 key Escape key ctrl+v type q").WaitForExit();

        List<(TouchPhase, Vector2)> touches = [];
        List<Key> keys = [];
        var (wheel, typed) = (0f, "");
        bool HeardEverything()
        {
            input.Poll();
            Host.Step();
            if (Pointer.Touch is { } touch)
                touches.Add((touch.Phase, touch.Position));
            keys.AddRange(Keyboard.Pressed);
            (wheel, typed) = (wheel + Pointer.Wheel, typed + Keyboard.Typed);
            // The q is sent last, so once it is typed and no touch is left, the earlier input has
            // had its turn.
            return typed != "" && Pointer.Touch is null;
        }

        Assert.True(SpinWait.SpinUntil(HeardEverything, TimeSpan.FromSeconds(30)));
        // xdotool measures y from the top and touches from the bottom: 30 becomes 100 - 30 = 70.
        Assert.Equal([(TouchPhase.Began, new Vector2(20, Side - 30)), (TouchPhase.Ended, new Vector2(20, Side - 30))], touches);
        Assert.Equal(-2, wheel);
        Assert.Equal([Key.Escape, Key.Control, Key.V], keys);
        Assert.Equal("q", typed);
        Assert.False(Keyboard.IsDown(Key.Control));
        Assert.False(input.CloseRequested);
    }
}
