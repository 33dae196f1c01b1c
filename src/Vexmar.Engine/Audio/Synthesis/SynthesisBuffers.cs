using System.Runtime.InteropServices;

namespace Vexmar.Engine;

/// <summary>
/// What sounds are worked out in. Sounds made one after another share it, so that the long arrays they need are made once for all
/// of them rather than left behind by each; it goes when the last of them is made. The gains go as soon as a sound is levelled,
/// so that its clip is made in their room.
/// </summary>
/// <remarks>
/// A loop's buffers are tens of megabytes, wanted for a second. They are kept outside the collector's heap so that they go back to
/// the system the moment they are disposed of: the collector would keep that room until its next full collection, which may never
/// come, and a player would pay for every loop the game had made.
/// </remarks>
sealed class SynthesisBuffers : IDisposable
{
    Buffer<Vector2> frames;
    Buffer<float> gains;

    /// <summary>Silent, and valid until the next call.</summary>
    public Span<Vector2> Frames(int length)
    {
        var span = frames.Grown(length);
        span.Clear();
        return span;
    }

    /// <summary>Valid until the next call; the caller fills them.</summary>
    public Span<float> Gains(int length) => gains.Grown(length);

    /// <summary>How much they hold now.</summary>
    public long Bytes => frames.Bytes + gains.Bytes;

    /// <summary>Gives their memory back; they grow again when next asked.</summary>
    public void Release()
    {
        frames.Free();
        gains.Free();
    }

    /// <summary>Gives back the gains' memory alone.</summary>
    public void ReleaseGains() => gains.Free();

    public void Dispose() => Release();

    unsafe struct Buffer<T>
        where T : unmanaged
    {
        T* start;
        int capacity;

        public readonly long Bytes => (long)capacity * sizeof(T);

        public Span<T> Grown(int length)
        {
            if (capacity < length)
            {
                Free();
                var wanted = Math.Max(length, capacity * 3 / 2);
                start = (T*)NativeMemory.Alloc((nuint)wanted, (nuint)sizeof(T));
                capacity = wanted;
            }

            return new Span<T>(start, length);
        }

        public void Free()
        {
            NativeMemory.Free(start);
            start = null;
            capacity = 0;
        }
    }
}
