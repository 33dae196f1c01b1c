using Vexmar.Texts;

// The folder that holds data/, found from the program upwards, as the game finds its content.
var root = new DirectoryInfo(AppContext.BaseDirectory);
while (root is not null && !File.Exists(Path.Combine(root.FullName, "data", "Loc_Strings.csv")))
    root = root.Parent;

if (args is [] or ["-h" or "--help" or "-?"])
{
    Console.WriteLine("add-text KEY=TEXT...: appends keys to LocIDs and their rows to the string table, the English standing in for every language.");
    return args is [] ? 1 : 0;
}

try
{
    StringTable.Add(root?.FullName ?? throw new TextRefused("No data/Loc_Strings.csv was found above the program."), args);
    return 0;
}
catch (TextRefused refused)
{
    Console.Error.WriteLine(refused.Message);
    return 1;
}
