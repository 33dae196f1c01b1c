namespace Vexmar.Game;

public enum AnalyticsChannel
{
    /// <summary>The main channel: what the player did, with parameters and products.</summary>
    Engagement,

    /// <summary>Milestones and ad impressions.</summary>
    App,

    /// <summary>Names of colon-separated parts, with at most one number.</summary>
    Design,

    Social,

    /// <summary>Use of the platform's own features, such as sharing.</summary>
    Platform,
}
