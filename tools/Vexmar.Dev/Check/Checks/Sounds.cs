using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>
/// Every sound that the game names exists, is neither silent nor clipping, is as loud as its level says and peaks under the
/// ceiling. Each sound's figures are listed, and then the music's loudness as a player hears it and the highest peak of all.
/// </summary>
sealed class Sounds : IContentCheck
{
    public IEnumerable<string> Problems()
    {
        var library = SoundLibrary.Shared;
        var measures = SoundCheck.Measure(library);
        foreach (var sound in measures)
        {
            Console.WriteLine(
                $"{sound.Name,-26} {sound.Loudness,6:0.0} LUFS {sound.Measured,-21} (target {sound.Target,5:0.0}), heard {sound.Heard,6:0.0}, peak {sound.TruePeak,5:0.0} dBTP");
        }

        // The pieces that play on, as heard one after another: their powers averaged over their lengths.
        var music = measures.Where(sound => sound.HeardWhole && library.Items[sound.Name].Recipe.Loop)
            .Select(sound => (Power: Math.Pow(10, sound.Heard / 10), library.Items[sound.Name].Seconds))
            .ToList();
        Commands.Print("music_lufs", 10 * Math.Log10(music.Sum(piece => piece.Power * piece.Seconds) / music.Sum(piece => piece.Seconds)));
        Commands.Print("true_peak_dbtp", measures.Max(sound => sound.TruePeak));

        string[] named =
        [
            .. SoundCheck.NamedIn(Path.GetDirectoryName(Content.Folder)!),
            .. Enum.GetNames<Animals>().Select(species => $"Call_{species}"),
            .. Enum.GetNames<ProjectileType>().Select(kind => $"Impact_{kind}"),
        ];
        return SoundCheck.Problems(library, named, measures).Select(problem => $"sounds/items: {problem}");
    }
}
