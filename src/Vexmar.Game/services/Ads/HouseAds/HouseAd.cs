namespace Vexmar.Game;

/// <summary>One animal fills the window. A rewarded ad ends by itself; any other waits to be closed. It runs on real time.</summary>
public sealed partial class HouseAd(AnimalUnit star, bool isRewarded, Action finished) : WidgetComponent
{
    const float RewardedSeconds = 5, SecondsBeforeClosing = 2, FadeSeconds = 0.18f;

    Widget clock = null!;
    Image clockFace = null!;
    Label secondsLeft = null!;
    Button closeButton = null!;
    float elapsed;
    int secondsShown;
    bool leaving;

    float Length => isRewarded ? RewardedSeconds : SecondsBeforeClosing;

    public void TryToClose()
    {
        if (elapsed >= Length)
            Leave();
        else
            clock.Shake();
    }

    protected override void OnEnable()
    {
        Audio.Play("UI_Whoosh");
        ShowTime();
        this.Animate(FadeSeconds, (_, t) => this.Faded(t));
    }

    protected override void OnUpdate()
    {
        if (elapsed >= Length)
            return;

        elapsed += GameTime.RealDelta;
        if (elapsed < Length)
            ShowTime();
        else if (isRewarded)
            Leave();
        else
            (clock.Active, closeButton.Widget.Active) = (false, true);
    }

    void ShowTime()
    {
        clockFace.FillAmount = 1 - elapsed / Length;
        var seconds = (int)MathF.Ceiling(Length - elapsed);
        if (seconds == secondsShown)
            return;

        secondsLeft.Text = $"{secondsShown = seconds}";
        clock.Punch(0.12f);
    }

    // It covers the game until it has faded, so that the second click of a double click lands on nothing.
    void Leave()
    {
        if (leaving)
            return;

        leaving = true;
        this.Animate(FadeSeconds, (_, t) => this.Faded(1 - t), () =>
        {
            Widget.Destroy();
            finished();
        });
    }
}
