namespace Vexmar.Game;

/// <summary>What an ad service reports about one of its ad units.</summary>
public sealed record AdEvent(AdEvent.Kinds Kind, AdFormat Format, string Unit, string Placement = "")
{
    public enum Kinds
    {
        Loaded,
        LoadFailed,
        Displayed,
        DisplayFailed,
        Clicked,
        Rewarded,
        Hidden,
        RevenuePaid,
    }

    public int ErrorCode { get; init; }

    /// <summary>Who paid for the impression.</summary>
    public string Network { get; init; } = "";

    /// <summary>In US dollars.</summary>
    public double Revenue { get; init; }
}
