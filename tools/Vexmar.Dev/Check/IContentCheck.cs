namespace Vexmar.Dev;

/// <summary>One rule that the content must keep. Every such class under Checks/ is run, with the game in its main scene.</summary>
interface IContentCheck
{
    /// <summary>A line for each place that breaks the rule, saying where.</summary>
    IEnumerable<string> Problems();
}
