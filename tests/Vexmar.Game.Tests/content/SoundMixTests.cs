namespace Vexmar.Game.Tests;

/// <summary>The rules of the mix, measured on the rendered sounds.</summary>
public class SoundMixTests
{
    /// <summary>What the ear forgives between two pieces of music.</summary>
    const float MusicSpread = 1.5f;

    /// <summary>Where released games put their music, in loudness units from full scale, and how far from it the ear forgives.</summary>
    const float HeardMusic = -16, HeardMusicSpread = 1;

    /// <summary>Seconds that a sound played once may run on unheard, as its last note fades out.</summary>
    const float ShortTail = 0.1f;

    /// <summary>
    /// Decibels by which two calls are told apart: by their colour, the whole call's level third of an octave by third of an
    /// octave, or else by how they move, octave by octave and moment by moment.
    /// </summary>
    const float CallsApartInColour = 4, CallsApartInMoment = 12;

    /// <summary>
    /// Decibels by which two calls are told apart in timbre, a root mean square over their cepstra's means and spreads, or else by
    /// how they move, as above.
    /// </summary>
    const float CallsApartInTimbre = 5, CallsMoveApart = 8;

    /// <summary>Decibels by which a bed may lean to one side.</summary>
    const float Lean = 0.5f;

    static IEnumerable<Sound> Items => SoundLibrary.Shared.Items.Values;

    [Fact]
    public void Every_piece_of_music_is_as_loud_as_the_others_over_its_whole_length()
    {
        var pieces = Items.Where(sound => sound is { Category: "MUSIC", Recipe.Loop: true })
            .AsParallel()
            .ToDictionary(sound => sound.Name, sound => LoudnessMeter.Integrated(sound.Render()));

        Assert.True(
            pieces.Values.Max() - pieces.Values.Min() <= MusicSpread,
            string.Join(", ", pieces.OrderBy(piece => piece.Value).Select(piece => $"{piece.Key} {piece.Value:0.0} LUFS")));
    }

    [Fact]
    public void Every_piece_of_music_is_heard_as_loud_as_released_games_at_its_default_volume()
    {
        var pieces = Items.Where(sound => sound is { Category: "MUSIC", Recipe.Loop: true })
            .AsParallel()
            .ToDictionary(sound => sound.Name, sound => LoudnessMeter.Integrated(sound.Render()) + Decibels(Audio.AuthoredVolume("MUSIC")));

        Assert.True(
            pieces.Values.All(heard => MathF.Abs(heard - HeardMusic) <= HeardMusicSpread),
            string.Join(", ", pieces.OrderBy(piece => piece.Value).Select(piece => $"{piece.Key} {piece.Value:0.0} LUFS")));
    }

    [Fact]
    public void A_sound_played_once_ends_where_it_falls_sixty_decibels_below_its_peak()
    {
        var tails = Items.Where(sound => !sound.Recipe.Loop)
            .AsParallel()
            .Select(sound => (sound.Name, sound.Seconds, Clip: sound.Render()))
            .Select(sound => (sound.Name, sound.Seconds, Heard: sound.Clip.Frames / (float)SoundClip.SampleRate - SoundMeasures.TailUnderFloor(sound.Clip), Unheard: SoundMeasures.TailUnderFloor(sound.Clip)))
            .Where(sound => sound.Unheard > ShortTail || sound.Seconds > sound.Heard + ShortTail)
            .OrderBy(sound => sound.Name)
            .Select(sound => $"{sound.Name} plays {sound.Seconds:0.00} s, is heard {sound.Heard:0.00} s and then {sound.Unheard:0.00} s more under the floor")
            .ToList();

        Assert.True(tails.Count == 0, string.Join('\n', tails));
    }

    [Fact]
    public void Every_species_has_a_call_of_its_own()
    {
        var calls = Enum.GetNames<Animals>()
            .AsParallel()
            .Select(species => SoundMeasures.Render($"Call_{species}"))
            .Select(clip => (Colour: SoundMeasures.Spectrum(clip), Moment: SoundMeasures.Envelope(clip)))
            .ToArray();
        var species = Enum.GetNames<Animals>();

        var alike = new List<string>();
        for (var a = 0; a < calls.Length; a++)
        {
            for (var b = a + 1; b < calls.Length; b++)
            {
                var colour = SoundMeasures.Distance(calls[a].Colour, calls[b].Colour);
                var moment = SoundMeasures.Distance(calls[a].Moment, calls[b].Moment);
                if (colour < CallsApartInColour && moment < CallsApartInMoment)
                    alike.Add($"{species[a]} and {species[b]} ({colour:0.0} and {moment:0.0} dB)");
            }
        }

        Assert.True(alike.Count == 0, string.Join(", ", alike));
    }

    [Fact]
    public void Every_species_call_differs_from_every_other_in_its_cepstrum_or_in_how_it_moves()
    {
        var species = Enum.GetNames<Animals>();
        var calls = species.AsParallel().AsOrdered()
            .Select(name => SoundMeasures.Render($"Call_{name}"))
            .Select(clip => (Timbre: SoundMeasures.Timbre(clip), Moment: SoundMeasures.Envelope(clip)))
            .ToArray();

        var alike = new List<string>();
        for (var a = 0; a < calls.Length; a++)
        {
            for (var b = a + 1; b < calls.Length; b++)
            {
                var timbre = SoundMeasures.Distance(calls[a].Timbre, calls[b].Timbre);
                var moment = SoundMeasures.Distance(calls[a].Moment, calls[b].Moment);
                if (timbre < CallsApartInTimbre && moment < CallsMoveApart)
                    alike.Add($"{species[a]} and {species[b]} ({timbre:0.0} and {moment:0.0} dB)");
            }
        }

        Assert.True(alike.Count == 0, string.Join(", ", alike));
    }

    [Fact]
    public void A_perk_named_for_a_species_uses_no_other_species_call()
    {
        var species = Enum.GetNames<Animals>();
        var borrowed =
            from sound in Items
            where sound.Category == "Perks"
            let owner = species.Where(name => sound.Name.StartsWith($"Perk_{name}", StringComparison.Ordinal)).MaxBy(name => name.Length)
            where owner is not null
            from layer in sound.Recipe.Layers
            where layer.Use is { } used && used.StartsWith("Call_", StringComparison.Ordinal) && used != $"Call_{owner}"
            select $"{sound.Name} uses {layer.Use}";

        Assert.Empty(borrowed);
    }

    [Fact]
    public void The_ambience_beds_lean_to_neither_side()
    {
        var leaning = Items.Where(sound => sound.Category == "Ambience")
            .AsParallel()
            .Select(sound => (sound.Name, Balance: SoundMeasures.Balance(sound.Render())))
            .Where(bed => MathF.Abs(bed.Balance) > Lean)
            .Select(bed => $"{bed.Name} {bed.Balance:0.0} dB");

        Assert.Empty(leaning);
    }

    [Theory]
    [InlineData("UI_MMChestPulse")]
    [InlineData("UI_MMChestFillAnim")]
    public void The_home_chest_is_heard_over_the_home_music(string cue)
    {
        var music = LoudnessMeter.Integrated(SoundMeasures.Render("MUSIC_MainMenu")) + Decibels(Audio.AuthoredVolume("MUSIC"));
        var heard = SoundMeasures.Loudest(SoundMeasures.Render(cue)) + Decibels(Audio.AuthoredVolume("UI"));

        Assert.True(heard >= music, $"{cue} is {music - heard:0.0} dB under the music");
    }

    static float Decibels(float gain) => 20 * MathF.Log10(gain);
}
