namespace Vexmar.Game;

/// <summary>Asks for the player's consent to ads. Our own ads learn nothing about anybody, so here none is required.</summary>
public class ConsentService
{
    public virtual bool CanRequestAds => true;

    public virtual bool OffersPrivacyOptions => false;

    /// <summary>Each of these answers with null when all went well.</summary>
    public virtual void Update(Action<Failure?> answered) => answered(null);

    public virtual void ShowFormIfRequired(Action<Failure?> dismissed) => dismissed(null);

    public virtual void ShowPrivacyOptions(Action<Failure?> dismissed) => dismissed(null);

    public sealed record Failure(int Code, string Message);
}
