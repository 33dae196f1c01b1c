/*
 * Asks the decision service where the player stands in a test and keeps the answers in memory, one
 * for each decision point. RequestTestDetails sends the question, ConvertTestDetails turns the
 * response into a TestDetails, and the getters read what was stored. The getters do not wait:
 * until an answer has arrived they give the defaults, so a caller that needs the real group must
 * wait for the request first.
 */
using System.Globalization;

namespace Vexmar.Game;

/// <summary>Which group of each test the player is in during this run. A test nobody asked about gives group A.</summary>
public static class ABTestingHandler
{
    /// <summary>
    /// ABTestingManager sizes its table with this and indexes it by group, so it must match the
    /// number of ControlGroup members.
    /// </summary>
    public const int MaxControlGroupAmount = 26;

    /// <summary>
    /// Keeps the order in which tests were first added, which is the order of lines in
    /// GetABTestAssignmentLogs.
    /// </summary>
    static readonly OrderedDictionary<string, TestDetails> decisionPointIdToTestDetails = [];

    public delegate void TestDetailsReceived(TestDetails? details);

    /// <summary>
    /// The numbers 0 to 25 index the table of variables and the names start the remote setting
    /// keys, so neither may change alone.
    /// </summary>
    public enum ControlGroup { A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z }

    public enum TestType { NotTesting, ABTest }

    public enum UserGroup { RegularUser, ExperimentalUser }

    public static void Reset() => decisionPointIdToTestDetails.Clear();

    /// <summary>Completes with true when the player was placed. A failure keeps an earlier assignment.</summary>
    public static AsyncResult<bool> RequestTestDetails(string decisionPoint, TestDetailsReceived? callback = null)
    {
        var placed = new AsyncResult<bool>();
        DecisionService.Request(decisionPoint, response =>
        {
            var answer = ConvertTestDetails(response);
            if (answer is { } details)
            {
                Log.Info(string.Format(
                    CultureInfo.InvariantCulture,
                    "[ABTestingHandler] Request Succeeded for decision point: {0}({1}). Assigned group is {2}",
                    decisionPoint,
                    details.testType,
                    details.controlGroup));
                // Stored before the result completes and the callback runs, so both can already
                // use the getters.
                decisionPointIdToTestDetails[decisionPoint] = details;
            }
            else
            {
                Log.Info("[ABTestingHandler] Request failed for decision point: " + decisionPoint);
            }

            placed.Complete(answer is not null);
            callback?.Invoke(answer);
        });
        return placed;
    }

    public static bool HasTestDetails(string decisionPoint) => decisionPointIdToTestDetails.ContainsKey(decisionPoint);

    /// <summary>
    /// Null keeps a test without an answer apart from one that put the player in group A.
    /// </summary>
    public static TestDetails? GetTestDetails(string decisionPoint) =>
        decisionPointIdToTestDetails.TryGetValue(decisionPoint, out var details) ? details : null;

    public static string? GetTestName(string decisionPoint) => GetTestDetails(decisionPoint)?.testName;

    public static TestType GetTestType(string decisionPoint) => GetTestDetails(decisionPoint)?.testType ?? TestType.NotTesting;

    public static UserGroup GetUserGroupType(string decisionPoint) => GetTestDetails(decisionPoint)?.UserGroup ?? UserGroup.RegularUser;

    public static ControlGroup GetControlGroup(string decisionPoint) => GetTestDetails(decisionPoint)?.controlGroup ?? ControlGroup.A;

    /// <summary>
    /// With nothing stored this starts from an empty record, so the group is set but the test type
    /// stays NotTesting.
    /// </summary>
    public static void DebugForceUserIntoControlGroup(string decisionPoint, ControlGroup group) =>
        decisionPointIdToTestDetails[decisionPoint] = GetTestDetails(decisionPoint).GetValueOrDefault() with { controlGroup = group };

    public static string GetABTestAssignmentLogs() =>
        string.Join('\n', decisionPointIdToTestDetails.Select(entry => $"{entry.Key}: {entry.Value.controlGroup}"));

    /// <summary>
    /// Null means failure, and only a null or empty response gives it. A response without usable
    /// eventParams still counts as an answer: no test name, NotTesting and group A.
    /// </summary>
    public static TestDetails? ConvertTestDetails(IReadOnlyDictionary<string, object>? response)
    {
        if (response is not { Count: > 0 })
            return null;

        var parameters = response.GetValueOrDefault("eventParams") as IReadOnlyDictionary<string, object>;
        var details = new TestDetails(
            Number(response.GetValueOrDefault("transactionID")),
            Number(parameters?.GetValueOrDefault("responseEngagementID")),
            parameters?.GetValueOrDefault("responseEngagementName") as string);
        // The match is exact, capitals included. An engagement of another type keeps its ids and
        // name but stays in group A.
        if (parameters?.GetValueOrDefault("responseEngagementType") is not "ABTEST")
            return details;

        // Only the first character of the variant name counts: "beta" gives "b", then "B", then
        // group B. A digit is taken as the group's number, so "2x" gives C. A missing name, or a
        // first character that fits no group, gives A.
        var initial = parameters.GetValueOrDefault("responseVariantName") is string and [var first, ..] ? first.ToString() : "";
        return details with { testType = TestType.ABTest, controlGroup = ParseGroup(initial.ToUpperInvariant()) ?? ControlGroup.A };

        // Going through invariant text lets the id arrive as text or as any type of number,
        // whatever the device's culture.
        static long Number(object? value) => RemoteTable.Parse(Convert.ToString(value, CultureInfo.InvariantCulture), 0L);
    }

    /// <summary>The group with this capital letter or number.</summary>
    internal static ControlGroup? ParseGroup(string text) =>
        !text.Contains(',') && Enum.TryParse(text, out ControlGroup group) && Enum.IsDefined(group) ? group : null;

    public readonly record struct TestDetails(
        long transactionId,
        long engagementId,
        string? testName,
        TestType testType = TestType.NotTesting,
        ControlGroup controlGroup = ControlGroup.A)
    {
        /// <summary>
        /// A is the control group; every other letter counts as experimental.
        /// </summary>
        public UserGroup UserGroup => controlGroup == ControlGroup.A ? UserGroup.RegularUser : UserGroup.ExperimentalUser;
    }
}
