/*
 * Checks that sound effects and music are muted independently and that unmuting restores each
 * category's authored volume.
 */
namespace Vexmar.Game.Tests;

public class SoundContentTests : GameTest
{
    [Fact]
    public void Sound_switched_off_spares_the_music_and_comes_back_after_a_restart()
    {
        Boot();
        var effects = SoundLibrary.Shared.Mix.Categories.Keys.Where(category => category != "MUSIC").ToList();

        MasterManager.ToggleSound();
        // Restarting before the check shows that the muting was saved, not merely applied to the
        // running game.
        Restart();
        Assert.All(effects, category => Assert.Equal(0, Audio.GetCategoryVolume(category)));
        Assert.Equal(Audio.AuthoredVolume("MUSIC"), Audio.GetCategoryVolume("MUSIC"));

        MasterManager.ToggleSound();
        MasterManager.ToggleMusic();
        Assert.All(effects, category => Assert.Equal(Audio.AuthoredVolume(category), Audio.GetCategoryVolume(category)));
        Assert.Equal(0, Audio.GetCategoryVolume("MUSIC"));
    }
}
