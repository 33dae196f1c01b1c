/*
 * Answers ad requests with the events that listeners expect of an ad service. Load reports Loaded
 * at once; Show reports Displayed, then Rewarded if the ad was a rewarded one, then Hidden. Start
 * must come first, since it creates the stage on which ads play, as a child of the owner.
 */
using static Vexmar.Game.AdEvent.Kinds;

namespace Vexmar.Game;

/// <summary>The desktop's ad service. It advertises the game's own animals, is always loaded, and earns nothing.</summary>
public sealed class HouseAds : IAdService
{
    HouseAdStage? stage;
    string userId = "";

    public event Action<AdEvent>? Reported;

    /// <summary>Switched off, nothing appears and a rewarded ad simply pays.</summary>
    public bool AreShown { get; init; } = true;

    public bool HasUserConsent { get; set; }

    public void Start(SceneObject owner, string key, string userId, Action started)
    {
        (stage, this.userId) = (owner.AddChildWith(new HouseAdStage()), userId);
        started();
    }

    public void Load(AdFormat format, string unit) => Reported?.Invoke(new(Loaded, format, unit));

    public void Show(AdFormat format, string unit, string placement = "")
    {
        // Without a living stage, or while an ad is playing, every format is refused, banners
        // included. A banner that is accepted reports nothing.
        if (stage.Alive() is not { } shownOn || shownOn.IsPlaying)
        {
            Report(DisplayFailed);
        }
        else if (format == AdFormat.Banner)
        {
            shownOn.HasBanner = AreShown;
        }
        else
        {
            Report(Displayed);
            if (AreShown)
                shownOn.Play(format == AdFormat.Rewarded, Finish);
            else
                Finish();
        }

        // The reward is reported before the ad is hidden, so a listener already knows of it when
        // the ad ends. With AreShown off, both reports arrive inside the Show call.
        void Finish()
        {
            if (format == AdFormat.Rewarded)
                Report(Rewarded);
            Report(Hidden);
        }

        void Report(AdEvent.Kinds kind) => Reported?.Invoke(new(kind, format, unit, placement));
    }

    public void HideBanner() => stage.Alive()?.HasBanner = false;

    public void ShowDebugger() =>
        PopupManager.ShowOrEnqueuePopup(new PopupInfo($"House ads: {(AreShown ? "on" : "off")}\nUser: {userId}"), allowDuplicate: true);
}
