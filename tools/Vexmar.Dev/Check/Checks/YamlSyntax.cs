namespace Vexmar.Dev;

/// <summary>Every YAML file is well formed, even one that the game reads only late or rarely.</summary>
sealed class YamlSyntax : IContentCheck
{
    public IEnumerable<string> Problems() => Content.List("").Select(ProblemOf).OfType<string>();

    static string? ProblemOf(string file)
    {
        try
        {
            Content.Read<ContentNode>(file);
            return null;
        }
        catch (ContentException problem)
        {
            return problem.Message;
        }
    }
}
