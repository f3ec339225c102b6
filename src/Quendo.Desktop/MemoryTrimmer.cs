using System.Runtime.InteropServices;

namespace Quendo.Desktop;

/// <summary>
/// Every few seconds, and soon after each full collection, gives the memory of freed pictures back to the system,
/// which Skia and glibc do not.
/// </summary>
internal sealed class MemoryTrimmer(GameWindow window)
{
    private const ulong IntervalMs = 5000;

    // glibc's names for what mallopt sets.
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>glibc's first threshold: a block of this size or more gets a mapping of its own.</summary>
    private const int LargeBlockBytes = 128 * 1024;

    /// <summary>Enough for the main thread, the renderer's threads and the local server not to queue for one heap.</summary>
    private const int Arenas = 4;

    private static readonly MallocTrim? TrimHeap = Find<MallocTrim>("malloc_trim");

    /// <summary>
    /// How long after a full collection begins the trimmer runs, so that the pictures of the textures and sprites that
    /// it collected, which the sprite cache and the loader let go of and then collect, leave at once.
    /// </summary>
    private const ulong AfterCollectionMs = 1000;

    private ulong _dueTime = IntervalMs;
    private int _fullCollections = GC.CollectionCount(GC.MaxGeneration);

    private delegate int MallocTrim(nuint keptBytes);

    private delegate int MallocOption(int option, int value);

    /// <summary>
    /// Keeps glibc's heaps from holding on to the pictures that software OpenGL frees; call it before the window opens.
    /// Each freed mapping would raise the size from which a block is mapped on its own, up to 32 MB, so that the
    /// renderer's copies of pictures came to lie in the heaps instead, where what is freed below a block still in use
    /// stays, and the top of a thread's heap is kept up to twice that size. And each thread that allocates at a moment
    /// when the others hold their heaps gets one of its own, up to eight for each core, each keeping its free memory.
    /// </summary>
    public static void SettleAllocator()
    {
        if (Find<MallocOption>("mallopt") is { } set)
        {
            set(MmapThreshold, LargeBlockBytes);
            set(ArenaMax, Arenas);
        }
    }

    public void Update()
    {
        if (GC.CollectionCount(GC.MaxGeneration) is var fullCollections && fullCollections != _fullCollections)
        {
            _fullCollections = fullCollections;
            _dueTime = Math.Min(_dueTime, SDL_GetTicks() + AfterCollectionMs);
        }

        if (SDL_GetTicks() < _dueTime)
        {
            return;
        }

        _dueTime = SDL_GetTicks() + IntervalMs;
        window.FreeSpareTextures();
        if (TrimHeap is { } trim)
        {
            Task.Run(() => trim(keptBytes: 0));
        }
    }

    private static T? Find<T>(string name)
        where T : Delegate =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
}
