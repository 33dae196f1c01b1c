namespace Vexmar.Game;

/// <summary>Answers a test's decision point with the variant that the remote table of decisions names for it.</summary>
static class DecisionService
{
    public static void Request(string decisionPoint, Action<IReadOnlyDictionary<string, object>?> answered)
    {
        var decisions = new RemoteTable(IRemoteTableSource.Decisions);
        decisions.Completed += (_, _) => answered(decisions.Find(decisionPoint) is { } variant ? Response(decisionPoint, variant) : null);
        decisions.Refresh();
    }

    static Dictionary<string, object> Response(string decisionPoint, string variant) =>
        new()
        {
            ["eventParams"] = new Dictionary<string, object>
            {
                ["responseEngagementName"] = decisionPoint,
                ["responseEngagementType"] = "ABTEST",
                ["responseVariantName"] = variant,
            },
        };
}
