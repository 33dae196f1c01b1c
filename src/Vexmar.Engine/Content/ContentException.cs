namespace Vexmar.Engine;

/// <summary>A content file is missing or broken. The message is one line that says where, as file:line.</summary>
public sealed class ContentException(string file, string problem, long line = 0, string field = "")
    : Exception($"{file}{(line > 0 ? $":{line}" : "")}:{(field == "" ? "" : $" field '{field}':")} {problem}");
