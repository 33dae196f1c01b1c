/*
 * Plays a constant signal through the real audio library and measures what comes out of its final
 * mix. Steady fills the stream and Hear listens to the mixed result; the library calls both
 * itself, so they share their findings with the test through static fields.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexmar.Desktop.Tests;

public unsafe class SoundDeviceTests
{
    const float Level = 0.5f;
    const int FramesHeard = 20_000;
    const string AlsaConfiguration = "ALSA_CONFIG_PATH";

    static float loudestLeft, loudestRight;
    static int heard;

    [Fact]
    public void The_speakers_get_the_mix_at_the_level_it_was_made_so_the_limiter_keeps_them_from_clipping()
    {
        // A device that plays into nothing, so that the test runs on a machine without speakers.
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder["asound.conf"], "pcm.!default { type null }");
        // Remembered so that the finally block can put it back for whatever runs later in this
        // process.
        var configuration = Environment.GetEnvironmentVariable(AlsaConfiguration);
        // ALSA is native code and reads the C environment, which .NET's own SetEnvironmentVariable
        // does not change on Unix.
        Posix.SetVariable(AlsaConfiguration, folder["asound.conf"]);
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Assert.True(Raylib.IsAudioDeviceReady());
            (loudestLeft, loudestRight, heard) = (0, 0, 0);
            // Attached before the stream exists, with the counters already at zero, so that the
            // signal is heard from its start.
            Raylib.AttachAudioMixedProcessor(&Hear);
            var stream = SoundDevice.Stream(&Steady);
            SpinWait.SpinUntil(() => Volatile.Read(ref heard) > FramesHeard, TimeSpan.FromSeconds(10));
            // Listening stops before the stream and the device are taken down.
            Raylib.DetachAudioMixedProcessor(&Hear);
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
        finally
        {
            Posix.SetVariable(AlsaConfiguration, configuration ?? "");
        }

        Assert.True(heard > FramesHeard, "The device took no samples.");
        // Both too loud and too quiet fail: a gain or panning applied after the mix would move the
        // peak away from 0.5.
        Assert.Equal(Level, loudestLeft, 0.01f);
        Assert.Equal(Level, loudestRight, 0.01f);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Steady(void* samples, uint frames) => new Span<float>(samples, (int)frames * AudioMixer.Channels).Fill(Level);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Hear(void* samples, uint frames)
    {
        var mixed = new Span<float>(samples, (int)frames * AudioMixer.Channels);
        // Samples alternate left and right, so each step covers one frame.
        for (var i = 0; i + 1 < mixed.Length; i += AudioMixer.Channels)
            (loudestLeft, loudestRight) = (MathF.Max(loudestLeft, mixed[i]), MathF.Max(loudestRight, mixed[i + 1]));
        // Counted after the peaks are updated; the test's waiting loop reads this same counter.
        Interlocked.Add(ref heard, (int)frames);
    }
}
