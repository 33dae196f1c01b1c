/*
 * Tests the preference store: what reaches the device, how stored text is judged on loading, how
 * values convert, and how single-value handlers work alongside it. Values live in memory until
 * Save, and Relaunch drops that memory, so whatever is read afterwards came from the device.
 * Several tests write raw text to the device first and let the store load it.
 */
using System.Text;

namespace Vexmar.Game.Tests;

public sealed class ExtendedPrefsTests : EngineTest
{
    const string Right = "the right hash";

    [Fact]
    public void Values_reach_the_device_only_when_saved()
    {
        ExtendedPrefs.SetInt("whole", -7);
        ExtendedPrefs.SetFloat("part", 0.1f);
        ExtendedPrefs.SetFloat("broken", float.NaN);
        ExtendedPrefs.SetString("text", "\"Кабан\"\n🐗");
        ExtendedPrefs.Save();
        // Set after Save, so it exists only in memory and must be gone after the relaunch.
        ExtendedPrefs.SetInt("unsaved", 1);

        Relaunch();

        Assert.Equal(
            (-7, 0.1f, float.NaN), (ExtendedPrefs.GetInt("whole"), ExtendedPrefs.GetFloat("part"), ExtendedPrefs.GetFloat("broken")));
        Assert.Equal("\"Кабан\"\n🐗", ExtendedPrefs.GetString("text"));
        Assert.False(ExtendedPrefs.HasKey("unsaved"));
        Assert.Equal((LoadResult.Loaded, App.UtcNow), (ExtendedPrefs.LoadState, ExtendedPrefs.TimeLastSaved));
    }

    /// <summary>
    /// Text with neither hash nor version is kept as Unknown. A version without its matching hash,
    /// or a hash without a version, counts as Modified and is discarded. With the right hash a
    /// later version is still kept, but an unreadable one is an Error. Discarded data reads as 0,
    /// the default of GetInt.
    /// </summary>
    [Theory]
    [InlineData(" ", null, LoadResult.Empty, 0)]
    [InlineData("""{"n":5}""", null, LoadResult.Unknown, 5)]
    [InlineData("""{"n":5,"AppVersion":"0.99.99"}""", Right, LoadResult.Loaded, 5)]
    [InlineData("""{"n":5,"AppVersion":"100.0"}""", Right, LoadResult.FutureVersion, 5)]
    [InlineData("""{"n":5,"AppVersion":"1.0.0"}""", "another", LoadResult.Modified, 0)]
    [InlineData("""{"n":5,"AppVersion":"1.0.0"}""", null, LoadResult.Modified, 0)]
    [InlineData("""{"n":5}""", Right, LoadResult.Modified, 0)]
    [InlineData("""{"n":5,"AppVersion":"1b"}""", Right, LoadResult.Error, 0)]
    [InlineData("""{"n":5,"AppVersion":"."}""", Right, LoadResult.Error, 0)]
    [InlineData("""{"n":5,"AppV""", null, LoadResult.Error, 0)]
    [InlineData("null", Right, LoadResult.Error, 0)]
    public void Stored_data_is_classed_and_kept_only_when_it_can_be_trusted(string json, string? hash, LoadResult state, int value)
    {
        App.Preferences.SetString(ExtendedPrefs.DataKey, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        if (hash is not null)
            App.Preferences.SetString(ExtendedPrefs.HashKey, hash == Right ? ExtendedPrefs.Hash(json) : hash);

        // Nothing loads the store explicitly: GetInt does so on first use, and it stands first in
        // the tuple so that LoadState is read after the load.
        Assert.Equal((value, state), (ExtendedPrefs.GetInt("n"), ExtendedPrefs.LoadState));
        if (state == LoadResult.Error)
            ExpectError("Failed to load");
    }

    [Theory]
    [InlineData("""{"n":5}""", LoadResult.Loaded)]
    [InlineData("""{"n":5,"AppVersion":"1.0.0"}""", LoadResult.Modified)]
    public void An_old_builds_save_is_rewritten_only_when_it_was_kept(string json, LoadResult nextTime)
    {
        App.Preferences.SetString(ExtendedPrefs.LegacyKey, json);
        ExtendedPrefs.Load();

        // The second load shows what the first wrote. A kept save was stored again in the current
        // form and now loads normally, while a rejected one was left alone and is rejected again.
        // The old text still holds its value in both cases.
        Assert.Equal(nextTime, ExtendedPrefs.Load());
        Assert.Contains("\"n\":5", App.Preferences.GetString(ExtendedPrefs.LegacyKey));
    }

    [Fact]
    public void Reading_converts_what_it_can_and_falls_back_on_the_rest()
    {
        ExtendedPrefs.DeserialisePrefs("""{"text":"12","half":2.5,"none":null,"word":"abc","huge":1e12,"list":[1]}""");

        // "12" parses, 2.5 is cut to 2, and null gives 0 even though a default was passed. A word,
        // a number beyond the int range and a list fall back on -1.
        Assert.Equal([12, 2, 0, -1, -1, -1], "text half none word huge list".Split().Select(key => ExtendedPrefs.GetInt(key, -1)));
        Assert.Equal(("2.5", ""), (ExtendedPrefs.GetString("half"), ExtendedPrefs.GetString("none", "x")));
        ExpectError("Failed to convert");
    }

    [Fact]
    public void A_handler_brings_over_a_plain_preference_and_is_flushed_with_the_store()
    {
        App.Preferences.SetInt("lives", 7);
        // The handler takes over the 7 from the plain preference in place of its default 0.
        // Assigning the same value again does not mark it dirty.
        var lives = PrefsValueHandler.GetOrAddHandler<int, PrefIntValueHandler>("lives", 0)!;
        lives.Value = 7;
        Assert.Equal((7, false), (ExtendedPrefs.GetInt("lives"), lives.IsDirty));

        PrefsValueHandler.SetInt("lives", 5);
        PrefsValueHandler.SetBool("lives", true);
        // The preference keeps 7 until the flush while the handler already holds 5. Setting a bool
        // on this int handler changes nothing.
        Assert.Equal(("7", "5"), (lives.GetPrefValueAsString(), lives.ToString()));

        // Saving the store also flushes the handler, so 5 reaches both places and no dirty handler
        // is left to save.
        ExtendedPrefs.Save();
        Relaunch();
        Assert.Equal((5, 5), (ExtendedPrefs.GetInt("lives"), App.Preferences.GetInt("lives")));
        Assert.False(PrefsValueHandler.SaveAllDirtyPrefs());
    }
}
