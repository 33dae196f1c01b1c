namespace Vexmar.Desktop;

/// <summary>
/// Starting makes much that it drops at once: the portraits' and meshes' working arrays, the first screens' pictures, what the
/// drivers worked in. The collector would keep that room for later and the native heap keeps what was freed into it, so the game
/// would hold all of it for good. It is handed back once the warm-up is over and whenever a scene has shown its first frame.
/// </summary>
static class StartUpMemory
{
    public static void Return()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreed();
    }
}
