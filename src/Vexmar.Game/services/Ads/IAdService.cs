namespace Vexmar.Game;

/// <summary>Whoever supplies the ads. It reports on the main thread, possibly inside the call that asked.</summary>
public interface IAdService
{
    event Action<AdEvent>? Reported;

    /// <summary>Whether the player agreed to personalised ads.</summary>
    bool HasUserConsent { get; set; }

    /// <summary>Begins a session, which lasts as long as <paramref name="owner"/>.</summary>
    void Start(SceneObject owner, string key, string userId, Action started);

    /// <summary>A banner is made ready at the bottom centre, on black, and stays hidden until it is shown.</summary>
    void Load(AdFormat format, string unit);

    void Show(AdFormat format, string unit, string placement = "");

    void HideBanner();

    void ShowDebugger();
}
