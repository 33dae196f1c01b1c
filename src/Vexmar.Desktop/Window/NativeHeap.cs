using System.Runtime.InteropServices;

namespace Vexmar.Desktop;

static class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3, Megabyte = 1 << 20;

    /// <summary>
    /// Software OpenGL frees its working memory after every frame. Left alone, glibc hands that back to the kernel each time,
    /// and faulting it in again takes as long as drawing a big battle.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;

        mallopt(TrimThreshold, 64 * Megabyte);
        mallopt(MapThreshold, 4 * Megabyte);
    }

    /// <summary>Gives the kernel back what the heap keeps freed, once, after a burst that will not come again.</summary>
    public static unsafe void ReturnFreed()
    {
        // Only glibc has it.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var glibc)
            && NativeLibrary.TryGetExport(glibc, "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }

    [DllImport("libc")]
    static extern int mallopt(int parameter, int value);
}
