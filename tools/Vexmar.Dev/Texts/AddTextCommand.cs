/*
 * Adds new texts to the game by editing two files in place. Append checks an entry, then writes a
 * row to the string table and a member to LocIDs. It reads the table afresh for each entry, so a
 * key repeated within one command is refused.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Vexmar.Game;

namespace Vexmar.Dev;

static class AddTextCommand
{
    const string KeysFile = "../src/Vexmar.Game/ui/framework/Localisation/LocIDs.cs";

    public static Command Create()
    {
        var texts = new Argument<string[]>("KEY=TEXT") { Description = "A new key and its English text.", Arity = ArgumentArity.OneOrMore };
        return new Command("add-text", "Appends keys to LocIDs and their rows to the string table.") { texts }.Runs(given =>
        {
            foreach (var entry in given.GetRequiredValue(texts))
                Append(entry);
        });
    }

    static void Append(string entry)
    {
        // Only the first '=' splits, so Sum=a=b gives the text a=b.
        if (entry.Split('=', 2) is not [var key, [_, ..] text] || !Regex.IsMatch(key, @"^[A-Z]\w*$") || text.Contains('\t'))
            throw new DevFailure($"'{entry}' is not written like Store_Empty='Sold out!'");
        if (StringTableCheck.IsArenaNamePart(key))
            throw new DevFailure($"{key} would become an arena name; begin it otherwise.");

        var (tablePath, keysPath) = (Path.Combine(Content.Folder, LocManager.TablePath), Path.Combine(Content.Folder, KeysFile));
        if (LocManager.ParseTable(File.ReadAllText(tablePath)).Any(row => row.Key == key))
            throw new DevFailure($"There is a key {key} already.");

        var untranslated = new string('\t', Enum.GetValues<LocLanguages>().Length - 1);
        File.AppendAllText(tablePath, $"{key}\t{text.ReplaceLineEndings(@"\n")}{untranslated}\n");
        // Cuts off the enum's closing brace, adds the key and closes it again, so nothing may
        // follow that brace in the file.
        File.WriteAllText(keysPath, $"{File.ReadAllText(keysPath).TrimEnd().TrimEnd('}')}    {key},\n}}\n");
    }
}
