/*
 * Compares a loop streamed from its file through a StreamedClip with the same loop held whole in
 * memory. Prepared builds a playhead for each from one recipe, and both are mixed in the same
 * pulls, so their samples can be compared by index. TopUp refills the ring and has to be called
 * often enough, as MixInto plays only what has been read. The last test goes through a real
 * AudioMixer whose store folder is gone.
 */
namespace Vexmar.Engine.Tests;

public class StreamedClipTests : EngineTest
{
    /// <summary>A device's pull of a sixtieth of a second.</summary>
    const int Pull = AudioMixer.SampleRate / 60;

    /// <summary>Frames of the device in which a playhead fades back in from silence.</summary>
    const int FadeIn = (int)(0.008f * AudioMixer.SampleRate) + 2;

    /// <summary>
    /// The two layers differ and are panned to opposite sides, so mixed-up channels would show.
    /// Mono has no pan.
    /// </summary>
    const string Stereo = "Hum: { loop: true, seconds: .5, layers: [{ wave: saw, hz: [220], pan: -.5 }, { wave: square, hz: [331], at: .3, length: .4, pan: .4 }] }";
    const string Mono = "Hum: { loop: true, seconds: .5, room: .4, layers: [{ wave: triangle, hz: [180, 360], at: .2, length: .5 }] }";

    // The loop's seam is crossed several times, and a small ring is wrapped round in other places than the clip is.
    [Theory]
    [InlineData(Stereo, 1f, StreamedClip.RingFrames, Pull)]
    [InlineData(Stereo, 1.26f, 1000, 256)]
    [InlineData(Mono, 0.83f, 777, 100)]
    public void A_streamed_loop_mixes_to_the_samples_of_the_loop_held_whole_across_its_seam_at_any_pitch(string recipe, float pitch, int ring, int pull)
    {
        var (whole, streamed) = Prepared(recipe, ring, pitch);

        // With two channels this is 1.5 s, so the half-second loop is gone through three times at
        // pitch 1 and nearly four at 1.26.
        var (held, heard) = (new float[3 * AudioMixer.SampleRate], new float[3 * AudioMixer.SampleRate]);
        for (var start = 0; start < held.Length; start += pull * AudioMixer.Channels)
        {
            // The last pull may be shorter, as the length need not be a multiple of the pull.
            var length = Math.Min(pull * AudioMixer.Channels, held.Length - start);
            whole.MixInto(held.AsSpan(start, length));
            // Topped up before every pull, so the ring does not run dry in this test.
            streamed.Stream!.TopUp();
            streamed.MixInto(heard.AsSpan(start, length));
        }

        Assert.InRange(held.Max(MathF.Abs), 0.1f, 1);
        Assert.InRange(Enumerable.Range(0, held.Length).Max(i => MathF.Abs(held[i] - heard[i])), 0, 1e-6f);
    }

    [Fact]
    public void A_stream_that_runs_dry_is_silent_for_what_is_missing_and_then_plays_on_where_the_loop_has_got_to()
    {
        // Pulls 0 to 9 are topped up, 10 to 29 are not, and from 30 on they are again.
        const int Ring = 2000, Read = 10, Stalled = 20, Pulls = 50;
        var (whole, streamed) = Prepared(Stereo, Ring, pitch: 1);

        var (held, heard) = (new float[Pulls * Pull * AudioMixer.Channels], new float[Pulls * Pull * AudioMixer.Channels]);
        for (var pull = 0; pull < Pulls; pull++)
        {
            var (start, length) = (pull * Pull * AudioMixer.Channels, Pull * AudioMixer.Channels);
            whole.MixInto(held.AsSpan(start, length));
            if (pull is < Read or >= Read + Stalled)
                streamed.Stream!.TopUp();
            streamed.MixInto(heard.AsSpan(start, length));
        }

        // Heard as it is until what was read runs out, about a ring's length after the last reading; then nothing until the next.
        var (stalled, resumed) = (Read * Pull * AudioMixer.Channels, (Read + Stalled) * Pull * AudioMixer.Channels);
        var dry = Enumerable.Range(0, held.Length).First(i => held[i] != heard[i]);
        // The ring's frames are counted at the clip's rate and converted here to samples of the
        // device, over all its channels.
        var ringOfDevice = Ring * AudioMixer.SampleRate / SoundClip.SampleRate * AudioMixer.Channels;
        Assert.InRange(dry, stalled, stalled + ringOfDevice);
        // What is missing has to be exact silence, not old samples from the ring.
        Assert.All(heard[dry..resumed], sample => Assert.Equal(0, sample));
        // The playhead moves on while the stream is dry, so after the fade-in it matches the whole
        // loop at the same index, not at the place where it stopped.
        Assert.Equal(held[(resumed + FadeIn * AudioMixer.Channels)..], heard[(resumed + FadeIn * AudioMixer.Channels)..]);
    }

    [Fact]
    public void A_loop_the_store_cannot_keep_is_held_whole_and_plays()
    {
        var startedUp = new TaskCompletionSource();
        // The start-up is held open until the folder has been deleted, so the mixer cannot store
        // the loop before that.
        var mixer = new AudioMixer(StoreFolder, startedUp.Task);
        Directory.Delete(StoreFolder, recursive: true);
        startedUp.SetResult();
        Audio.Output = mixer;

        var loop = SoundLibrary.Shared.Items["UI_MMChestPulse"];
        loop.LetGo();
        Audio.Play(loop.Name);
        Host.Step();
        Assert.True(SpinWait.SpinUntil(() => loop.IsReady, TimeSpan.FromSeconds(20)), "The loop is made.");

        // No file was kept, so the loop falls back to a clip in memory of its full length, and the
        // reason is logged as a warning.
        Assert.Null(loop.Stored);
        Assert.Equal(loop.Render().Frames, loop.Clip!.Frames);
        // Two lengths of the loop, so it is played past its seam as well.
        Assert.InRange(PeakOver(mixer, 2 * loop.Seconds), 0.05f, 1);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains($"{loop.Name} could not be kept"));
    }

    public override void Dispose()
    {
        // The mixer may still be making clips in the background, so it is given time to finish
        // before the engine goes.
        if (Audio.Output is { } mixer)
            SpinWait.SpinUntil(() => mixer.Ready.IsCompleted && !mixer.IsMaking, TimeSpan.FromSeconds(60));
        Audio.Output = null;
        base.Dispose();
    }

    string StoreFolder => Path.Combine(Host.DataFolder, "sounds");

    /// <summary>Playheads of the same loop, held whole and streamed from its file through a ring of <paramref name="ring"/> frames.</summary>
    (Playhead Whole, Playhead Streamed) Prepared(string recipe, int ring, float pitch)
    {
        // The recipe is parsed twice to get two separate sounds, because preparing one with a
        // store and one without leaves them in different states.
        var (whole, stored) = (SynthesisTests.Library(recipe).Items["Hum"], SynthesisTests.Library(recipe).Items["Hum"]);
        using var buffers = new SynthesisBuffers();
        whole.Prepare(buffers);
        stored.Prepare(buffers, new SoundStore(StoreFolder, "test"));
        // Makes sure that the second is really streamed, or the tests would compare a whole clip
        // with another.
        Assert.Null(stored.Clip);

        var stream = new StreamedClip(stored.Stored!, ring);
        return (new Playhead(1, whole, pitch, 1) { Target = 1 }, new Playhead(1, stored, pitch, 1) { Target = 1, Stream = stream });
    }

    float PeakOver(AudioMixer mixer, double seconds)
    {
        var (samples, peak) = (new float[Pull * AudioMixer.Channels], 0f);
        for (var frame = 0; frame < seconds * App.TargetFrameRate; frame++)
        {
            Host.Step();
            mixer.Read(samples);
            peak = MathF.Max(peak, samples.Max(MathF.Abs));
        }

        return peak;
    }
}
