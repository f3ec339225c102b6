using System.Runtime.InteropServices;

namespace Quendo.Desktop;

/// <summary>Now and then gives the memory of freed pictures back to the system, which Skia and glibc do not.</summary>
internal sealed class MemoryTrimmer(GameWindow window)
{
    private const ulong IntervalMs = 5000;

    private static readonly MallocTrim? TrimHeap = FindMallocTrim();

    private ulong _dueTime = IntervalMs;

    private delegate int MallocTrim(nuint keptBytes);

    public void Update()
    {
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

    private static MallocTrim? FindMallocTrim() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address)
            ? Marshal.GetDelegateForFunctionPointer<MallocTrim>(address)
            : null;
}
