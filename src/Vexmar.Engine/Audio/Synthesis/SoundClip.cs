using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vexmar.Engine;

/// <summary>A synthesised sound, kept as 16-bit samples, and in one channel unless it needs two.</summary>
public sealed class SoundClip : IClipReader
{
    public const int SampleRate = 32000;

    readonly short[] left, right;
    readonly bool loops;

    internal SoundClip(ReadOnlySpan<Vector2> frames, float gain, bool stereo, bool loops)
    {
        this.loops = loops;
        left = new short[frames.Length];
        right = stereo ? new short[frames.Length] : left;
        for (var i = 0; i < frames.Length; i++)
        {
            var frame = frames[i] * gain;
            right[i] = Pack(frame.Y);
            left[i] = Pack(frame.X);
            Peak = MathF.Max(Peak, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        }
    }

    SoundClip(short[] left, short[] right, bool loops, float peak) => (this.left, this.right, this.loops, Peak) = (left, right, loops, peak);

    public int Frames => left.Length;

    /// <summary>Before storing: above 1, the clip is distorted.</summary>
    public float Peak { get; }

    /// <summary>Left and right. Beyond its ends a loop repeats, and any other clip is silent.</summary>
    public Vector2 this[int frame] =>
        (uint)frame < (uint)Frames ? new Vector2(left[frame], right[frame]) / short.MaxValue
        : loops ? this[(frame % Frames + Frames) % Frames]
        : Vector2.Zero;

    bool IClipReader.TryAt(double position, out Vector2 frame)
    {
        var at = (int)position;
        frame = IClipReader.Cubic(this[at - 1], this[at], this[at + 1], this[at + 2], (float)(position - at));
        return true;
    }

    /// <summary>
    /// The clip that <paramref name="frames"/> make, as it is kept on disk without being made in memory: a header, then the samples
    /// of the left channel, then of the right if it differs.
    /// </summary>
    internal static void Write(Stream stream, ReadOnlySpan<Vector2> frames, bool stereo, bool loops)
    {
        var peak = 0f;
        foreach (var frame in frames)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));

        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteInt32LittleEndian(header, frames.Length);
        BinaryPrimitives.WriteSingleLittleEndian(header[4..], peak);
        header[8] = (byte)((stereo ? 1 : 0) | (loops ? 2 : 0));
        stream.Write(header);

        Span<short> packed = stackalloc short[1024];
        for (var channel = 0; channel < (stereo ? 2 : 1); channel++)
        {
            for (var start = 0; start < frames.Length; start += packed.Length)
            {
                var part = frames.Slice(start, Math.Min(packed.Length, frames.Length - start));
                for (var i = 0; i < part.Length; i++)
                    packed[i] = Pack(channel == 0 ? part[i].X : part[i].Y);
                stream.Write(MemoryMarshal.AsBytes(packed[..part.Length]));
            }
        }
    }

    /// <summary>
    /// What <see cref="Write"/> wrote, or null if <paramref name="stream"/> does not hold a whole clip. The samples are read
    /// straight into the clip, so that reading one back takes no more memory than the clip itself.
    /// </summary>
    internal static SoundClip? Read(Stream stream)
    {
        if (ReadHeader(stream) is not (var frames, var stereo, var loops, var peak))
            return null;

        var left = new short[frames];
        var right = stereo ? new short[frames] : left;
        short[][] channels = stereo ? [left, right] : [left];
        foreach (var channel in channels)
        {
            if (stream.ReadAtLeast(MemoryMarshal.AsBytes(channel.AsSpan()), frames * sizeof(short), throwOnEndOfStream: false) < frames * sizeof(short))
                return null;
        }

        return new SoundClip(left, right, loops, peak);
    }

    /// <summary>What <see cref="Write"/> says of the clip before its samples, or null if <paramref name="stream"/> does not hold a whole clip.</summary>
    internal static (int Frames, bool Stereo, bool Loops, float Peak)? ReadHeader(Stream stream)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        if (stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize)
            return null;

        var frames = BinaryPrimitives.ReadInt32LittleEndian(header);
        var stereo = (header[8] & 1) != 0;
        if (frames < 0 || stream.Length != SampleOffset(frames, stereo ? 2 : 1, 0))
            return null;
        return (frames, stereo, (header[8] & 2) != 0, BinaryPrimitives.ReadSingleLittleEndian(header[4..]));
    }

    /// <summary>Where the sample of <paramref name="frame"/> in <paramref name="channel"/> is kept, in a file of a clip of <paramref name="frames"/>.</summary>
    internal static long SampleOffset(int frames, int channel, int frame) => HeaderSize + ((long)channel * frames + frame) * sizeof(short);

    const int HeaderSize = 9;

    static short Pack(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
