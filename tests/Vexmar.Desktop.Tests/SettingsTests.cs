/*
 * Checks which source wins when a setting is given in several places, and how a malformed file is
 * reported. Read supplies all three sources at once, with null for one that is absent.
 */
namespace Vexmar.Desktop.Tests;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("data-dir: file", "variable", "flag", "flag")]
    [InlineData("data-dir: file", "variable", null, "variable")]
    [InlineData("data-dir: file", "", null, "file")]
    [InlineData("# data-dir: file", null, null, null)]
    public void A_flag_beats_a_variable_which_beats_the_file(string file, string? variable, string? flag, string? expected) =>
        Assert.Equal(expected, Read(file, variable, flag)["data-dir"]);

    [Fact]
    public void A_broken_file_is_reported_by_line_and_field() =>
        Assert.Contains(
            "settings.yaml:2: field 'data-dir'", Assert.Throws<ContentException>(() => Read("\ndata-dir: [a, b]")).Message);

    static Settings Read(string file, string? variable = null, string? flag = null)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder["settings.yaml"], file);
        return new Settings(
            folder["settings.yaml"],
            new Hashtable { ["VEXMAR_DATA_DIR"] = variable },
            new Dictionary<string, string?> { ["data-dir"] = flag });
    }
}
