/*
 * Checks that preferences survive closing, damage, a full disk and a folder that cannot be
 * written. Most tests go through Use, which opens the file, runs one game's worth of work and
 * closes it again, so each call stands for a separate run that sees only what reached the disk.
 */
namespace Vexmar.Desktop.Tests;

public sealed class PreferenceFileTests : EngineTest
{
    readonly TemporaryFolder folder = new();

    string FilePath => folder[PreferenceFile.FileName];

    [Fact]
    public void What_was_saved_is_there_next_time()
    {
        // Quotes, a line break, a null character and an emoji that takes two UTF-16 units each
        // need care when written as text.
        const string Awkward = "\"quoted\"\n\0 猫 🐗";
        Use(file =>
        {
            Assert.False(file.WasUnreadable);
            file.SetString("name", Awkward);
            file.SetInt("coins", -7);
            file.Save();
            // Set after the save, so its absence next time shows that closing does not write.
            file.SetInt("unsaved", 1);
        });

        Use(file => Assert.Equal((Awkward, -7, false), (file.GetString("name"), file.GetInt("coins"), file.Has("unsaved"))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": \"5\", \"ge")]
    [InlineData("{\"coins\": \"5\", \"gems\": null}")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_not_an_empty_one_and_outlives_a_reset(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        // The first backup name is taken, so the damaged file must go to -2 and leave the earlier
        // one alone.
        File.WriteAllText($"{FilePath}.unreadable-1", "an earlier mishap");
        // Saving with nothing changed must not replace the damaged file: the next run still finds
        // it unreadable.
        Use(file => file.Save());
        Use(file =>
        {
            Assert.True(file.WasUnreadable);
            // Some of the damaged texts contain a readable coins entry, but a file is taken whole
            // or not at all.
            Assert.False(file.Has("coins"));
            file.SetInt("coins", 1);
            file.Save();
        });

        Assert.Equal(damaged, File.ReadAllText($"{FilePath}.unreadable-2"));
        Use(file => Assert.Equal((false, 1), (file.WasUnreadable, file.GetInt("coins"))));
    }

    [Fact]
    public void A_full_disk_is_reported_leaves_the_old_file_whole_and_is_tried_again()
    {
        Use(file =>
        {
            file.SetInt("coins", 1);
            file.Save();
            var before = File.ReadAllText(FilePath);

            // Saves go through a ".new" file, and every write to /dev/full fails for lack of
            // space, so the failure strikes before the real file is touched.
            var fullDisk = File.CreateSymbolicLink($"{FilePath}.new", "/dev/full");
            file.SetInt("coins", 2);
            file.Save();
            ExpectError("could not be saved");
            Assert.True(file.CannotSave);
            Assert.Equal(before, File.ReadAllText(FilePath));

            fullDisk.Delete();
            // Nothing is set again here: the change that failed to save must still be pending.
            file.Save();
            Assert.False(file.CannotSave);
        });

        Use(file => Assert.Equal(2, file.GetInt("coins")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_known_at_once_and_is_locked_as_soon_as_it_can_be()
    {
        var (obstacle, inside) = (folder["obstacle"], folder["obstacle/data"]);
        // A plain file where a parent folder is needed makes the data folder impossible to create.
        File.WriteAllText(obstacle, "");
        using var file = new PreferenceFile(inside);
        Assert.True(file.CannotSave);

        File.Delete(obstacle);
        file.SetInt("coins", 1);
        file.Save();
        Assert.False(file.CannotSave);
        // The successful save also took the lock, so a second opening is refused while the first
        // is still open.
        Assert.Throws<CannotStartException>(() => new PreferenceFile(inside));
    }

    public override void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    void Use(Action<PreferenceFile> game)
    {
        // Closing releases the lock, without which the next Use could not open the folder.
        using var file = new PreferenceFile(folder.Path);
        game(file);
    }
}
