using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vexmar.Engine;

/// <summary>
/// One playing of a stored loop, read from its file as it is heard. The frames about to be heard wait in a ring of a fixed size,
/// which another thread keeps a couple of seconds ahead of the playhead; the sound device's thread only reads the ring. Where the
/// ring ran dry the playhead hears silence and goes on, and the reading catches up with it there.
/// </summary>
sealed class StreamedClip : IClipReader
{
    /// <summary>How far ahead of the playhead it is read, in frames of the clip: two seconds.</summary>
    public const int RingFrames = 2 * SoundClip.SampleRate;

    readonly Stored file;
    readonly short[] left, right;

    // Frames are counted on from the start of the first turn, so the frame before it is -1, which is the loop's last. The ring
    // holds them up to written, those from heard - 1 on, where the playhead's four nearest begin, being still to come.
    long written = -1, heard;
    volatile bool closed, failed;

    /// <param name="ringFrames">How many frames it holds, more than enough for four nearest and a top-up's reading.</param>
    public StreamedClip(Stored file, int ringFrames = RingFrames)
    {
        this.file = file;
        left = new short[ringFrames];
        right = file.Stereo ? new short[ringFrames] : left;
    }

    /// <summary>Where a stored loop's file is, and what a stream of it needs to know of it.</summary>
    public sealed record Stored(string Path, int Frames, bool Stereo);

    public int Frames => file.Frames;

    /// <summary>Whether its first frames are at hand. Until they are, a playhead waits at its start, as it would for a clip being made.</summary>
    public bool HasBegun => Volatile.Read(ref written) > 2;

    /// <summary>Whether less than three quarters of its ring is still to be heard.</summary>
    public bool WantsReading => !closed && !failed && Volatile.Read(ref written) - Volatile.Read(ref heard) < left.Length * 3 / 4;

    public bool IsClosed => closed;

    /// <summary>No playhead reads it any more: its reading stops.</summary>
    public void Close() => closed = true;

    public bool TryAt(double position, out Vector2 frame)
    {
        var at = (int)position;
        var counted = Counted(at);
        Volatile.Write(ref heard, counted);
        if (counted + 2 >= Volatile.Read(ref written))
        {
            frame = Vector2.Zero;
            return false;
        }

        frame = IClipReader.Cubic(this[counted - 1], this[counted], this[counted + 1], this[counted + 2], (float)(position - at));
        return true;
    }

    /// <summary>
    /// Fills the ring up to where the playhead's frames begin, reading on from where it left off, or from the playhead if it went on
    /// without it. Returns whether there was anything to read. Never on the sound device's thread.
    /// </summary>
    public bool TopUp()
    {
        if (closed || failed)
            return false;

        var from = Volatile.Read(ref heard) - 1;
        var until = from + left.Length;
        from = Math.Max(from, Volatile.Read(ref written));
        if (from >= until)
            return false;

        try
        {
            using var handle = File.OpenHandle(file.Path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            while (from < until)
            {
                // As much as runs on both in the ring and in the file.
                var (slot, place) = (Slot(from), Place(from));
                var count = (int)Math.Min(until - from, Math.Min(left.Length - slot, file.Frames - place));
                ReadInto(handle, left.AsSpan(slot, count), 0, place);
                if (file.Stereo)
                    ReadInto(handle, right.AsSpan(slot, count), 1, place);
                from += count;
                Volatile.Write(ref written, from);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // It stays silent, rather than trying again four times a second, until it plays again.
            failed = true;
            Log.Warning($"The loop in {file.Path} could not be read as it played: {failure.Message}");
        }

        return true;
    }

    Vector2 this[long counted] => new Vector2(left[Slot(counted)], right[Slot(counted)]) / short.MaxValue;

    /// <summary>Of the frames with the clip's frame <paramref name="frame"/>, the one nearest the playhead's last.</summary>
    long Counted(int frame)
    {
        var last = Volatile.Read(ref heard);
        var counted = last - Place(last) + frame;
        if (counted < last - file.Frames / 2)
            counted += file.Frames;
        else if (counted > last + file.Frames / 2)
            counted -= file.Frames;
        return counted;
    }

    int Slot(long counted) => (int)((counted % left.Length + left.Length) % left.Length);

    int Place(long counted) => (int)((counted % file.Frames + file.Frames) % file.Frames);

    void ReadInto(SafeFileHandle handle, Span<short> samples, int channel, int place)
    {
        var bytes = MemoryMarshal.AsBytes(samples);
        var offset = SoundClip.SampleOffset(file.Frames, channel, place);
        while (!bytes.IsEmpty)
        {
            var read = RandomAccess.Read(handle, bytes, offset);
            if (read == 0)
                throw new EndOfStreamException("the file is shorter than its clip");
            bytes = bytes[read..];
            offset += read;
        }
    }
}
