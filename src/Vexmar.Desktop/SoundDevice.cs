using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vexmar.Desktop;

/// <summary>Streams the engine's mix to the speakers. It opens in the background; without a device the game plays on in silence.</summary>
sealed class SoundDevice : IDisposable
{
    /// <summary>
    /// What the library's pan law leaves of each channel at the centre, 0.5 × 0.5 × (3 − 0.5²): about 3.2 decibels less than the
    /// mixer made. The stream is turned up by as much, so that the limiter's ceiling is the speakers'.
    /// </summary>
    const float CentrePan = 0.6875f;

    static AudioMixer? mixer;

    readonly Task<AudioStream?> opening;

    /// <param name="dataFolder">Where the clips are kept once made.</param>
    /// <param name="startedUp">The start-up's work, beside which the mixer makes only the short sounds that are played.</param>
    public SoundDevice(string dataFolder, Task startedUp) => opening = Task.Run(() => Open(Path.Combine(dataFolder, "sounds"), startedUp));

    public void Dispose()
    {
        if (opening.Result is not { } stream)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    static unsafe AudioStream? Open(string storeFolder, Task startedUp)
    {
        // ALSA prints a screenful for every device that it fails to find.
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&SayNothing);

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady() || RaylibLog.SoundGoesNowhere)
        {
            Log.Info("There is no sound device.");
            if (Raylib.IsAudioDeviceReady())
                Raylib.CloseAudioDevice();
            return null;
        }

        mixer = new AudioMixer(storeFolder, startedUp);
        App.Post(() => Audio.Output = mixer);
        return Stream(&Fill);
    }

    /// <summary>Starts pulling samples, left and right interleaved, from <paramref name="fill"/> into the device.</summary>
    internal static unsafe AudioStream Stream(delegate* unmanaged[Cdecl]<void*, uint, void> fill)
    {
        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, sizeof(float) * 8, AudioMixer.Channels);
        Raylib.SetAudioStreamCallback(stream, fill);
        Raylib.SetAudioStreamVolume(stream, 1 / CentrePan);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    [UnmanagedCallersOnly]
    static void SayNothing() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Fill(void* samples, uint frames) => mixer!.Read(new Span<float>(samples, (int)frames * AudioMixer.Channels));
}
