/*
 * Plays items of the shared SoundLibrary through Audio and checks what counts as playing, what is
 * heard and which clips are held. Host moves a virtual clock, while an AudioMixer makes clips in
 * the background in real time, so tests that need a clip wait for it with SpinUntil. Those that
 * listen set Audio.Output, often through Connect, and pull samples with PeakOver, one device frame
 * for each step of the clock. The library outlives a test, so tests that need a clip to be absent
 * call LetGo first.
 */
using System.Runtime.InteropServices;

namespace Vexmar.Engine.Tests;

public class AudioTests : EngineTest
{
    const string Roar = "Call_Lion", Menu = "MUSIC_MainMenu", Battle = "MUSIC_Battle";

    static float RoarSeconds => SoundLibrary.Shared.Items[Roar].Seconds;

    public override void Dispose()
    {
        // The mixer makes clips in the background and stores them under the host's data folder, so
        // it gets up to 20 s to finish before the engine is disposed of.
        if (Audio.Output is { } mixer)
            SpinWait.SpinUntil(() => mixer.Ready.IsCompleted && !mixer.IsMaking, TimeSpan.FromSeconds(20));
        Audio.Output = null;
        base.Dispose();
    }

    [Fact]
    public void A_sound_lasts_its_length_in_real_time_not_counting_a_pause()
    {
        // With game time at a standstill, the sound can end only if it is timed by real time.
        GameTime.Scale = 0;
        Audio.Play(Roar);
        Audio.PauseCategory("UI");
        Host.Run(10);
        Audio.UnpauseCategory("UI", 0.3f);

        // The ten paused seconds do not count: the roar still plays 0.05 s before its length is up
        // and is over 0.05 s after it.
        Host.Run(RoarSeconds - 0.05);
        Assert.True(Audio.IsPlaying(Roar));
        Host.Run(0.1);
        Assert.False(Audio.IsPlaying(Roar));
    }

    [Fact]
    public void Music_loops_until_other_music_replaces_it()
    {
        Audio.Play(Menu);
        Audio.Play("Ambience_Beach");
        Audio.Play("MUSIC_CardEpic");
        // MUSIC_CardEpic was played after the menu's music and shares its prefix, yet does not
        // replace it: an hour later the menu's music still plays.
        Host.Skip(TimeSpan.FromHours(1));
        Assert.True(Audio.IsPlaying(Menu));

        Audio.Play(Battle);
        Assert.Equal([false, true, true], new[] { Menu, Battle, "Ambience_Beach" }.Select(Audio.IsPlaying));

        // Played again while it fades out, the music must not be ended by the old fade, which
        // would be over after one of the two seconds.
        Audio.Stop(Battle, fade: 1);
        Audio.Play(Battle);
        Host.Run(2);
        Assert.True(Audio.IsPlaying(Battle));
    }

    [Fact]
    public void An_unknown_item_is_an_error_and_an_empty_name_is_nothing()
    {
        var played = new List<string>();
        Audio.Played += played.Add;

        Audio.Play("");
        Audio.Play("Kazoo");
        Audio.Play(Roar);

        // Played is raised for neither the empty name nor the unknown one, and the error expected
        // names just the unknown one.
        Assert.Equal([Roar], played);
        ExpectError("Kazoo");
    }

    [Fact]
    public void A_new_run_starts_quiet_and_at_the_authored_volumes()
    {
        Audio.Play(Menu);
        Audio.SetCategoryVolume("MUSIC", 0);

        // Music is playing and its category is at 0 when the new run starts, so either would show
        // if it were carried over.
        Relaunch();

        Assert.False(Audio.IsPlaying(Menu));
        Assert.Equal(Audio.AuthoredVolume("MUSIC"), Audio.GetCategoryVolume("MUSIC"));
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        // One play and one frame go first, so that what is allocated on first use is not counted.
        Audio.Play(Roar);
        Audio.RunFrame();

        // Counts this thread alone, so work on other threads does not disturb the comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Audio.Play("SFX_Melee");
            Audio.Play(Menu);
            Audio.RunFrame();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public async Task A_crowded_battle_is_capped_peaks_a_decibel_under_full_scale_and_keeps_its_music()
    {
        await Connect();
        // Every item of the two categories is played at three times its volume in each of 20
        // rounds, to exceed the voices and drive the mix hard.
        var din = SoundLibrary.Shared.Items.Values.Where(sound => sound.Category is "SFX" or "Perks").Select(sound => sound.Name).ToList();
        Audio.Play(Battle);

        var heard = new List<Vector2>();
        for (var round = 0; round < 20; round++)
        {
            din.ForEach(item => Audio.Play(item, volume: 3));
            // Without the wait, a round could be measured while its sounds are still being made,
            // and be too quiet to prove anything.
            AwaitClips(din);
            Assert.InRange(din.Count(Audio.IsPlaying), 1, SoundLibrary.Shared.Mix.Voices);
            Assert.InRange(PeakOver(0.1, heard), 0.1f, 1);
        }

        Assert.True(Audio.IsPlaying(Battle));
        // The peak is measured over the joined frames of all the rounds and between samples as
        // well, where it can be higher than any sample.
        Assert.InRange(LoudnessMeter.Decibels(LoudnessMeter.TruePeak(CollectionsMarshal.AsSpan(heard))), -6, SoundCheck.HighestPeak);
    }

    [Fact]
    public async Task What_is_heard_follows_volumes_snapshots_mute_and_stop()
    {
        await Connect();
        // The unchanged roar is the yardstick for the ratios below. PeakOfRoar relaunches each
        // time, so no change carries over to the next.
        var full = PeakOfRoar(() => { });

        Assert.InRange(full, 0.1f, 1);
        // Half the category's volume has to halve the peak, give or take 0.02.
        Assert.Equal(0.5f, PeakOfRoar(() => Audio.SetCategoryVolume("Perks", Audio.AuthoredVolume("Perks") / 2)) / full, 0.02f);
        Assert.InRange(PeakOfRoar(() => Audio.TransitionToSnapshot("Paused", 0)) / full, 0.01f, 0.9f);
        Assert.Equal(0, PeakOfRoar(() => Audio.Muted = true));
        Assert.Equal(0, PeakOfRoar(() => Audio.PauseCategory("Perks")));
        Assert.Equal(0, PeakOfRoar(() => Audio.StopCategory("Perks")));
    }

    [Fact]
    public async Task Only_what_plays_is_held_each_clip_is_read_back_exactly_as_it_was_made_and_let_go_once_unheard_for_a_while()
    {
        // Clips made by earlier tests would otherwise still be held and count as ready.
        LetGoOfEverything();
        var (loop, roar) = (SoundLibrary.Shared.Items["Ambience_Desert"], SoundLibrary.Shared.Items[Roar]);
        await Connect();
        Assert.All(SoundLibrary.Shared.Items.Values, sound => Assert.False(sound.IsReady));

        Audio.Play(loop.Name);
        Audio.Play(roar.Name);
        Host.Step();
        Assert.True(SpinWait.SpinUntil(() => loop.IsReady && roar.IsReady, TimeSpan.FromSeconds(20)), "What plays is made.");
        Assert.InRange(PeakOver(1), 0.01f, 1);
        // Loops are sorted first, so the comparison does not depend on the library's own order.
        Assert.Equal([loop, roar], SoundLibrary.Shared.Items.Values.Where(sound => sound.IsReady).OrderBy(sound => sound.Recipe.Loop ? 0 : 1));
        // Render makes the sound anew, so equal frames show that storing and reading back lose
        // nothing.
        Assert.Equal(Frames(roar.Render()), Frames(roar.Clip!));

        // Long enough for the roar to ring out and then go unheard for the whole of Forgotten. The
        // loop plays on meanwhile and has to stay.
        PeakOver(SoundSupply.Forgotten.TotalSeconds + roar.RingsFor);
        Assert.Null(roar.Clip);
        Assert.True(loop.IsReady);
        Audio.Play(roar.Name);
        Host.Step();
        Assert.True(SpinWait.SpinUntil(() => roar.Clip is not null, TimeSpan.FromSeconds(5)), "It is read again when it plays again.");
    }

    [Fact]
    public void A_kept_clip_whose_file_is_cut_short_or_gone_is_made_again()
    {
        var roar = SoundLibrary.Shared.Items[Roar];
        using var buffers = new SynthesisBuffers();
        roar.LetGo();
        roar.Prepare(buffers, new SoundStore(StoreFolder));
        // Single holds because the store is new and one sound has been prepared into it.
        var file = Directory.GetFiles(StoreFolder, "*", SearchOption.AllDirectories).Single();

        foreach (var damage in new Action[] { () => File.WriteAllBytes(file, File.ReadAllBytes(file)[..^2]), () => File.Delete(file) })
        {
            // The store is opened while the file is still whole, so the damage has to be noticed
            // when the clip is read, not when the store is opened.
            var store = new SoundStore(StoreFolder);
            damage();
            // Drops the clip in memory, so that the one compared below comes from this Prepare.
            roar.LetGo();
            roar.Prepare(buffers, store);
            Assert.Equal(Frames(roar.Render()), Frames(roar.Clip!));
        }
    }

    [Fact]
    public void After_an_update_to_the_synthesiser_or_any_recipe_no_clip_made_before_is_heard()
    {
        var build = Guid.NewGuid();
        (string Path, string Text)[] recipes = [("sounds/mix.yaml", "voices: 24"), ("sounds/items/calls.yaml", "Call_Lion: { level: 0 }")];
        var edition = SoundStore.Edition(build, recipes);
        // The spread makes a new array, so equal editions must come from the content and not from
        // the same object.
        Assert.Equal(edition, SoundStore.Edition(build, [.. recipes]));

        // In turn: a text changed, a file renamed, an empty file added and a file removed. A
        // different build with the same recipes is appended below.
        var updates = new (string Path, string Text)[][]
        {
            [recipes[0], (recipes[1].Path, "Call_Lion: { level: 1 }")],
            [recipes[0], ("sounds/items/roars.yaml", recipes[1].Text)],
            [.. recipes, ("sounds/items/new.yaml", "")],
            [recipes[0]],
        };
        var editions = updates.Select(update => SoundStore.Edition(build, update)).Append(SoundStore.Edition(Guid.NewGuid(), recipes));
        Assert.All(editions, updated => Assert.NotEqual(edition, updated));

        var roar = SoundLibrary.Shared.Items[Roar];
        using var buffers = new SynthesisBuffers();
        roar.LetGo();
        roar.Prepare(buffers, new SoundStore(StoreFolder, edition));
        // The clip was stored under the old edition, and this store opens the same folder under a
        // new one. The old clip is not offered, and its file is gone by the end.
        var store = new SoundStore(StoreFolder, editions.First());
        Assert.False(store.Has(roar));
        Assert.Null(store.Load(roar));
        Assert.Empty(Directory.GetFiles(StoreFolder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_loop_once_made_is_streamed_from_its_file_and_playing_it_holds_no_more_than_its_ring()
    {
        var loop = SoundLibrary.Shared.Items[Menu];
        using var buffers = new SynthesisBuffers();
        var store = new SoundStore(StoreFolder);
        loop.LetGo();
        loop.Prepare(buffers, store);
        // Once the loop is in its file, neither the working buffers nor a clip stay in memory.
        Assert.Equal(0, buffers.Bytes);
        Assert.Null(loop.Clip);

        loop.LetGo();
        // The file exists by now, so what is counted from here is the cost of playing a stored
        // loop, not of making it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        loop.Prepare(buffers, store);
        var stream = new StreamedClip(loop.Stored!);
        var head = new Playhead(1, loop, 1, 1) { Target = 1, Stream = stream };
        var samples = new float[AudioMixer.SampleRate / App.TargetFrameRate * AudioMixer.Channels];
        for (var frame = 0; frame < 5 * App.TargetFrameRate; frame++)
        {
            // The ring is topped up four times a second, while the playhead takes a frame's worth
            // of samples each time round.
            if (frame % (App.TargetFrameRate / 4) == 0)
                stream.TopUp();
            Array.Clear(samples);
            head.MixInto(samples);
        }

        // Read before the asserts, so that their own allocations do not count.
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.InRange(samples.Max(MathF.Abs), 0.01f, 1);
        // The ring holds two channels of 16-bit samples. The tenth on top has to cover the rest,
        // including the buffer above.
        Assert.InRange(taken, 1, 1.1 * StreamedClip.RingFrames * 2 * sizeof(short));
    }

    [Fact]
    public void Until_the_start_up_is_over_only_the_short_sounds_that_play_are_made()
    {
        LetGoOfEverything();
        var (loop, roar) = (SoundLibrary.Shared.Items["Ambience_Desert"], SoundLibrary.Shared.Items[Roar]);
        // Stands for the start-up: the mixer is given its task, and the test decides when it ends.
        var startedUp = new TaskCompletionSource();
        var mixer = new AudioMixer(StoreFolder, startedUp.Task);
        Audio.Output = mixer;
        Audio.Play(loop.Name);
        Audio.Play(roar.Name);
        Host.Step();

        // Idle once it has made all that it would: a mixer that made more meanwhile has the loop's clip or other files by then.
        Assert.True(SpinWait.SpinUntil(() => roar.IsReady && !mixer.IsMaking, TimeSpan.FromSeconds(20)), "A short sound is made as it plays.");
        Assert.False(loop.IsReady);
        // One file, the roar's, shows that nothing was stored ahead either.
        Assert.Single(Directory.GetFiles(StoreFolder, "*.clip", SearchOption.AllDirectories));

        startedUp.SetResult();
        Assert.True(SpinWait.SpinUntil(() => loop.IsReady, TimeSpan.FromSeconds(20)), "The loop is made once the start-up is over.");
    }

    [Fact]
    public void Storing_sounds_ahead_waits_while_a_loop_is_made()
    {
        LetGoOfEverything();
        var loop = SoundLibrary.Shared.Items[Menu];
        Audio.Output = new AudioMixer(StoreFolder);
        // Given no start-up to wait for, the mixer begins to store sounds although nothing has
        // been played.
        Assert.True(SpinWait.SpinUntil(() => Kept() > 0, TimeSpan.FromSeconds(20)), "Sounds are stored ahead.");

        Audio.Play(loop.Name);
        Host.Step();
        var before = Kept();
        Assert.True(SpinWait.SpinUntil(() => loop.IsReady, TimeSpan.FromSeconds(20)), "The loop is made.");

        // The loop's own clip, and the one short sound that may have been in the making when it was played.
        Assert.InRange(Kept() - before, 1, 2);

        // The folder may not exist yet, which counts as no clips.
        int Kept() => Directory.Exists(StoreFolder) ? Directory.GetFiles(StoreFolder, "*.clip", SearchOption.AllDirectories).Length : 0;
    }

    [Fact]
    public void A_sound_played_before_it_is_made_is_heard_whole_once_it_is()
    {
        var jingle = SoundLibrary.Shared.Items["MUSIC_CardLegendary"];
        jingle.LetGo();
        Audio.Output = new AudioMixer(StoreFolder);
        Audio.Play(jingle.Name);
        Host.Step();

        // A second of the device's pulls, which takes far less than the second it needs to be made.
        var stretch = new float[AudioMixer.SampleRate / App.TargetFrameRate * AudioMixer.Channels];
        // The clock stands still here: the mixer is read without a Host.Step while the clip is
        // still missing.
        for (var i = 0; i < App.TargetFrameRate; i++)
            Audio.Output.Read(stretch);
        Assert.True(SpinWait.SpinUntil(() => jingle.Clip is not null, TimeSpan.FromSeconds(20)), "The sound is made.");

        var heard = new List<Vector2>();
        PeakOver(jingle.Seconds + 1, heard);
        // The first and last frames that are not silent mark the stretch that was really heard.
        var (first, last) = (heard.FindIndex(frame => frame != Vector2.Zero), heard.FindLastIndex(frame => frame != Vector2.Zero));
        // The clip's frames are converted to the device's rate. Had the sound run on unheard while
        // it was made, its beginning would be missing and the stretch too short. The 5% allows for
        // silence at its ends.
        Assert.InRange(last - first, 0.95 * jingle.Clip!.Frames * AudioMixer.SampleRate / SoundClip.SampleRate, double.MaxValue);
    }

    [Fact]
    public async Task A_loop_is_kept_while_it_plays_or_is_paused_and_let_go_once_it_has_faded_out()
    {
        var loop = SoundLibrary.Shared.Items["Ambience_Mountain"];
        await Connect();
        Audio.Play(loop.Name);
        Host.Step();
        Assert.True(SpinWait.SpinUntil(() => loop.IsReady, TimeSpan.FromSeconds(20)), "The loop is made once it plays.");

        Audio.PauseCategory(loop.Category);
        PeakOver(1);
        Audio.UnpauseCategory(loop.Category, 0);
        Audio.Stop(loop.Name);
        // Stop without a fade uses the category's cross-fade, and half a second later the loop is
        // still fading and must be held.
        PeakOver(0.5);
        Assert.True(loop.IsReady);

        // With the half second before, this goes past the end of the fade.
        PeakOver(SoundLibrary.Shared.Mix.Categories[loop.Category].CrossFade);
        Assert.False(loop.IsReady);
        Audio.Play(loop.Name);
        Host.Step();
        Assert.True(SpinWait.SpinUntil(() => loop.IsReady, TimeSpan.FromSeconds(20)), "The loop is made again when it plays again.");
    }

    string StoreFolder => Path.Combine(Host.DataFolder, "sounds");

    /// <summary>
    /// The mixer is the output at once. The task returned completes when it is ready, so await it
    /// before playing.
    /// </summary>
    Task Connect() => (Audio.Output = new AudioMixer(StoreFolder)).Ready;

    static void LetGoOfEverything()
    {
        foreach (var sound in SoundLibrary.Shared.Items.Values)
            sound.LetGo();
    }

    /// <summary>Until the items that are playing have their clips: on a virtual clock a second passes in less time than reading one.</summary>
    void AwaitClips(IEnumerable<string> items)
    {
        Host.Step();
        // Items that are not playing after the step, such as those beyond the cap, are left out,
        // as waiting for their clips might never end.
        var playing = items.Where(Audio.IsPlaying).Select(item => SoundLibrary.Shared.Items[item]).ToList();
        Assert.True(SpinWait.SpinUntil(() => playing.All(sound => sound.IsReady), TimeSpan.FromSeconds(20)), "The sounds are made.");
    }

    static Vector2[] Frames(SoundClip clip) => [.. Enumerable.Range(0, clip.Frames).Select(frame => clip[frame])];

    float PeakOfRoar(Action change)
    {
        // A new run undoes the last change to volumes, mute or pauses. The 0.1 s pulled next is
        // thrown away, so leftovers do not count.
        Relaunch();
        PeakOver(0.1);
        Audio.Play("Perk_Lion");
        // The change comes after Play, so it has to act on a sound that has already started. If it
        // stops the sound, AwaitClips has nothing to wait for.
        change();
        AwaitClips(["Perk_Lion"]);
        return PeakOver(1);
    }

    /// <param name="heard">Gets every frame that was heard, if given.</param>
    float PeakOver(double seconds, List<Vector2>? heard = null)
    {
        // One frame of the game in interleaved samples, so that the device's pulls keep pace with
        // the clock.
        var samples = new float[AudioMixer.SampleRate / App.TargetFrameRate * AudioMixer.Channels];
        var peak = 0f;
        for (var frame = 0; frame < seconds * App.TargetFrameRate; frame++)
        {
            Host.Step();
            Audio.Output!.Read(samples);
            peak = MathF.Max(peak, samples.Max(MathF.Abs));
            for (var i = 0; heard is not null && i < samples.Length; i += AudioMixer.Channels)
                heard.Add(new Vector2(samples[i], samples[i + 1]));
        }

        return peak;
    }
}
