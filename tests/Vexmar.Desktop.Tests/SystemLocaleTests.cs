/*
 * Feeds SystemLocale.Read invented environments through a lookup function and checks which
 * variable wins and how a name such as de_DE@euro becomes de-DE.
 */
namespace Vexmar.Desktop.Tests;

public sealed class SystemLocaleTests
{
    [Theory]
    [InlineData("LANG=ja_JP.UTF-8 LC_ALL=", "ja-JP")]
    [InlineData("LANG=en_GB.UTF-8 LC_ALL=de_DE@euro", "de-DE")]
    [InlineData("LANG=en_GB.UTF-8 LANGUAGE=zh_TW:en", "zh-TW")]
    public void The_weightiest_variable_that_is_not_empty_names_the_locale(string environment, string expected)
    {
        // "LC_ALL=" splits into a name and an empty string, so the first case has the variable set
        // but empty, not missing.
        var variables = environment.Split(' ').Select(each => each.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        Assert.Equal(expected, SystemLocale.Read(name => variables.GetValueOrDefault(name)));
    }
}
