/*
 * Feeds raw pointer events between frames and checks the touch that each later frame reports.
 */
namespace Vexmar.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    [Fact]
    public void A_click_within_one_frame_is_a_press_and_then_a_release_where_it_happened()
    {
        Pointer.MoveTo(new(10, 10));
        Pointer.Press();
        Pointer.Release();
        // This move comes after the release and must not alter where the touch ended.
        Pointer.MoveTo(new(300, 300));

        Assert.Equal(new Touch(TouchPhase.Began, new(10, 10), default), NextTouch());
        Assert.Equal(new Touch(TouchPhase.Ended, new(10, 10), default), NextTouch());
        Assert.Null(NextTouch());
    }

    [Fact]
    public void Losing_focus_releases()
    {
        Pointer.Press();
        // This frame takes up the press, so the next one can show the release.
        Host.Step();
        App.SetFocus(false);

        Assert.Equal(TouchPhase.Ended, NextTouch()?.Phase);
    }

    /// <summary>
    /// Steps one frame first, so successive calls see successive phases.
    /// </summary>
    Touch? NextTouch()
    {
        Host.Step();
        return Pointer.Touch;
    }
}
