using System.Runtime.InteropServices;

namespace Vexmar.Engine.Tests;

public class AudioTests : EngineTest
{
    const string Roar = "Call_Lion", Menu = "MUSIC_MainMenu", Battle = "MUSIC_Battle";

    static float RoarSeconds => SoundLibrary.Shared.Items[Roar].Seconds;

    public override void Dispose()
    {
        Audio.Output = null;
        base.Dispose();
    }

    [Fact]
    public void A_sound_lasts_its_length_in_real_time_not_counting_a_pause()
    {
        GameTime.Scale = 0;
        Audio.Play(Roar);
        Audio.PauseCategory("UI");
        Host.Run(10);
        Audio.UnpauseCategory("UI", 0.3f);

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
        Host.Skip(TimeSpan.FromHours(1));
        Assert.True(Audio.IsPlaying(Menu));

        Audio.Play(Battle);
        Assert.Equal([false, true, true], new[] { Menu, Battle, "Ambience_Beach" }.Select(Audio.IsPlaying));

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

        Assert.Equal([Roar], played);
        ExpectError("Kazoo");
    }

    [Fact]
    public void A_new_run_starts_quiet_and_at_the_authored_volumes()
    {
        Audio.Play(Menu);
        Audio.SetCategoryVolume("MUSIC", 0);

        Relaunch();

        Assert.False(Audio.IsPlaying(Menu));
        Assert.Equal(Audio.AuthoredVolume("MUSIC"), Audio.GetCategoryVolume("MUSIC"));
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        Audio.Play(Roar);
        Audio.RunFrame();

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
        var din = SoundLibrary.Shared.Items.Values.Where(sound => sound.Category is "SFX" or "Perks").Select(sound => sound.Name).ToList();
        Audio.Play(Battle);

        var heard = new List<Vector2>();
        for (var round = 0; round < 20; round++)
        {
            din.ForEach(item => Audio.Play(item, volume: 3));
            Assert.InRange(din.Count(Audio.IsPlaying), 1, SoundLibrary.Shared.Mix.Voices);
            Assert.InRange(PeakOver(0.1, heard), 0.1f, 1);
        }

        Assert.True(Audio.IsPlaying(Battle));
        Assert.InRange(LoudnessMeter.Decibels(LoudnessMeter.TruePeak(CollectionsMarshal.AsSpan(heard))), -6, SoundCheck.HighestPeak);
    }

    [Fact]
    public async Task What_is_heard_follows_volumes_snapshots_mute_and_stop()
    {
        await Connect();
        var full = PeakOfRoar(() => { });

        Assert.InRange(full, 0.1f, 1);
        Assert.Equal(0.5f, PeakOfRoar(() => Audio.SetCategoryVolume("Perks", Audio.AuthoredVolume("Perks") / 2)) / full, 0.02f);
        Assert.InRange(PeakOfRoar(() => Audio.TransitionToSnapshot("Paused", 0)) / full, 0.01f, 0.9f);
        Assert.Equal(0, PeakOfRoar(() => Audio.Muted = true));
        Assert.Equal(0, PeakOfRoar(() => Audio.PauseCategory("Perks")));
        Assert.Equal(0, PeakOfRoar(() => Audio.StopCategory("Perks")));
    }

    [Fact]
    public async Task Sounds_played_once_are_made_ahead_and_a_loop_when_it_is_first_played()
    {
        // No other test plays these with a device, so nothing has made them yet.
        var (played, unplayed) = (SoundLibrary.Shared.Items["Ambience_Desert"], SoundLibrary.Shared.Items["Ambience_Forest"]);
        await Connect();
        Assert.All(SoundLibrary.Shared.Items.Values.Where(sound => !sound.Recipe.Loop), sound => Assert.NotNull(sound.Clip));
        Assert.Null(played.Clip);

        Audio.Play(played.Name);
        Host.Step();
        Assert.True(SpinWait.SpinUntil(() => played.Clip is not null, TimeSpan.FromSeconds(20)), "The loop is made once it plays.");
        Assert.InRange(PeakOver(1), 0.01f, 1);
        Assert.Null(unplayed.Clip);
    }

    [Fact]
    public async Task A_loop_is_kept_while_it_plays_or_is_paused_and_let_go_once_it_has_faded_out()
    {
        var loop = SoundLibrary.Shared.Items["Ambience_Mountain"];
        await Connect();
        Audio.Play(loop.Name);
        Host.Step();
        Assert.True(SpinWait.SpinUntil(() => loop.Clip is not null, TimeSpan.FromSeconds(20)), "The loop is made once it plays.");

        Audio.PauseCategory(loop.Category);
        PeakOver(1);
        Audio.UnpauseCategory(loop.Category, 0);
        Audio.Stop(loop.Name);
        PeakOver(0.5);
        Assert.NotNull(loop.Clip);

        PeakOver(SoundLibrary.Shared.Mix.Categories[loop.Category].CrossFade);
        Assert.Null(loop.Clip);
        Audio.Play(loop.Name);
        Host.Step();
        Assert.True(SpinWait.SpinUntil(() => loop.Clip is not null, TimeSpan.FromSeconds(20)), "The loop is made again when it plays again.");
    }

    static Task Connect() => (Audio.Output = new AudioMixer()).Ready;

    float PeakOfRoar(Action change)
    {
        Relaunch();
        PeakOver(0.1);
        Audio.Play("Perk_Lion");
        change();
        return PeakOver(1);
    }

    /// <param name="heard">Gets every frame that was heard, if given.</param>
    float PeakOver(double seconds, List<Vector2>? heard = null)
    {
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
