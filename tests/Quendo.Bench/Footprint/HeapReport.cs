/*
 * Builds a text report of the process's memory when an environment variable gives a path for it.
 * WriteIfAsked is the way in: it takes the allocator's and the collector's totals, lets one method
 * each add Skia's caches, the device's pictures and the sprite cache to a shared StringBuilder,
 * and writes the file at the end. Skia hands over its figures through callbacks, which
 * ResourceDump gathers by name. The engine's own tables are reached by reflection, so the names
 * and types given here as strings and casts must match the engine's.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Quendo.Bench;

/// <summary>
/// Where the game's memory lies when a figure is taken, written to the file that <see cref="FileVariable"/> names, if
/// any: glibc's heaps, the pictures on the graphics device by texture, and the sprite cache's entries.
/// glibc's own account of each heap goes beside it, with ".xml" appended.
/// </summary>
internal static class HeapReport
{
    public const string FileVariable = "BENCH_HEAP_REPORT";

    /// <summary>
    /// Finds static members that are not public, which a plain GetField or GetProperty call would
    /// miss.
    /// </summary>
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static;

    public static void WriteIfAsked()
    {
        // An unset and an empty variable both end the call here, so an ordinary run pays nothing
        // for the report.
        if (Environment.GetEnvironmentVariable(FileVariable) is not { Length: > 0 } path)
        {
            return;
        }

        var text = new StringBuilder();
        if (OperatingSystem.IsLinux())
        {
            // Read before Skia's dump and the reflection below, whose own native allocations would
            // otherwise count in these totals.
            var heaps = ReadMallocTotals();
            text.AppendLine(
                $"glibc: {Mb(heaps.InUse)} MB in use and {Mb(heaps.Free)} MB free in its heaps of {Mb(heaps.Heaps)} MB, {Mb(heaps.Mapped)} MB in {heaps.MappedBlocks} mappings of their own"
            );
            // malloc_info writes to a C stream, not a .NET one, hence the imported fopen; closing
            // the stream flushes the XML to disk.
            var file = OpenFile(path + ".xml", "w");
            _ = WriteMallocInfo(0, file);
            _ = CloseFile(file);
        }

        // These figures date from the latest garbage collection. The call starts none itself, so
        // objects allocated since then are not in the heap size.
        var collector = GC.GetGCMemoryInfo();
        text.AppendLine(
            $"managed heap: {Mb(collector.HeapSizeBytes)} MB, {Mb(collector.TotalCommittedBytes)} MB committed"
        );
        AppendSkiaCaches(text);
        AppendDevicePictures(text);
        AppendSpriteCache(text);
        File.WriteAllText(path, text.ToString());
        // The kernel's list of mappings is copied last, so it also covers memory that building the
        // report took.
        if (File.Exists("/proc/self/smaps"))
        {
            File.Copy("/proc/self/smaps", path + ".smaps", overwrite: true);
        }
    }

    /// <summary>What Skia holds in its caches: glyphs and pictures on the CPU, and everything on the graphics device.</summary>
    private static void AppendSkiaCaches(StringBuilder text)
    {
        text.AppendLine(
            $"skia: glyph cache {Mb(SKGraphics.GetFontCacheUsed())} MB in {SKGraphics.GetFontCacheCountUsed()} sets, resource cache {Mb(SKGraphics.GetResourceCacheTotalBytesUsed())} MB"
        );
        // Without a graphics context there is no device cache to ask, and the section ends after
        // the CPU line.
        if (GraphicsDevice.Context is not { } context)
        {
            return;
        }

        context.GetResourceCacheUsage(out var count, out var bytes);
        text.AppendLine($"device cache: {count} resources of {Mb(bytes)} MB");
        using var dump = new ResourceDump();
        context.DumpMemoryStatistics(dump);
        // Sums the resources by type and category, largest group first. Shifting by 10 turns bytes
        // into whole kilobytes, rounded down, so a group of 1,000 bytes shows as 0 KB.
        foreach (
            var kind in dump
                .Resources.Values.GroupBy(resource => $"{resource.Type} {resource.Category}")
                .OrderByDescending(group => group.Sum(resource => resource.Bytes))
        )
        {
            text.AppendLine(
                $"  {kind.Sum(resource => resource.Bytes) >> 10, 8} KB in {kind.Count(), 4}, {kind.Sum(resource => resource.PurgeableBytes) >> 10} KB purgeable  {kind.Key}"
            );
        }

        // The groups above cover every resource; single ones are listed only for the 40 largest.
        foreach (var (name, resource) in dump.Resources.OrderByDescending(pair => pair.Value.Bytes).Take(40))
        {
            text.AppendLine(
                $"    {resource.Bytes >> 10, 8} KB  {resource.Type} {resource.Category} purgeable {resource.PurgeableBytes >> 10} KB  {name}"
            );
        }
    }

    private static void AppendDevicePictures(StringBuilder text)
    {
        // The device's pictures and their textures, which the engine keeps to itself.
        var owners = (IDictionary)typeof(GraphicsDevice).GetField("Owners", Hidden)!.GetValue(null)!;
        var pictures = new List<(string Owner, long Bytes)>();
        foreach (DictionaryEntry entry in owners)
        {
            var image = (SKImage)entry.Key;
            // The table holds textures weakly, so a picture can outlast its texture. Such pictures
            // share the one owner "(collected)", and textures alike in name, type and size also
            // fall into one line below.
            var owner = ((WeakReference<Texture>)entry.Value!).TryGetTarget(out var texture)
                ? $"{texture.Name} ({texture.GetType().Name} of {texture.Width}x{texture.Height})"
                : "(collected)";
            // An estimate at four bytes a pixel: 256 by 256 gives 262,144 bytes, or 256 KB. The
            // long factor comes first so that the product is not computed as an int.
            pictures.Add((owner, 4L * image.Width * image.Height));
        }

        text.AppendLine($"device: {pictures.Count} pictures of {Mb(pictures.Sum(picture => picture.Bytes))} MB");
        foreach (
            var owner in pictures.GroupBy(picture => picture.Owner).OrderByDescending(group => group.Sum(p => p.Bytes))
        )
        {
            text.AppendLine($"  {owner.Sum(picture => picture.Bytes) >> 10, 8} KB in {owner.Count(), 3}  {owner.Key}");
        }
    }

    private static void AppendSpriteCache(StringBuilder text)
    {
        text.AppendLine($"sprite cache: {SpriteCacheHandler.GetStats()}");
        // The cache and its entries are looked up by name, so renaming either property still
        // compiles but fails here when the report is taken.
        var store = typeof(SpriteCacheHandler).GetProperty("Cache", Hidden)!.GetValue(null)!;
        var entries = (IDictionary)store.GetType().GetProperty("Entries")!.GetValue(store)!;
        foreach (var entry in entries.Values.Cast<object>().Select(Describe).OrderByDescending(entry => entry.Bytes))
        {
            text.AppendLine(
                $"  {entry.Bytes >> 10, 8} KB, {entry.Views} views, unused {entry.Unused:0} s  {entry.Asset}"
            );
        }

        // Reads an entry whose type is not named here, through its public properties. The unboxing
        // casts need the exact types, an int for RefCount and a TimeSpan for LastUse, which is
        // measured against Time.Uptime. Bytes again assumes four to a pixel, over the sprite's own
        // rectangle with each side cut to a whole number.
        static (long Bytes, int Views, double Unused, object Asset) Describe(object entry)
        {
            object Get(string name) => entry.GetType().GetProperty(name)!.GetValue(entry)!;
            var sprite = (Sprite)Get("Sprite");
            return (
                4L * (int)sprite.Rect.Width * (int)sprite.Rect.Height,
                (int)Get("RefCount"),
                (Time.Uptime - (TimeSpan)Get("LastUse")).TotalSeconds,
                Get("Asset")
            );
        }
    }

    /// <summary>
    /// Whole megabytes of 1,048,576 bytes, rounded down: 1,572,864 bytes show as 1.
    /// </summary>
    private static long Mb(long bytes) => bytes >> 20;

    private static long Mb(nuint bytes) => (long)(bytes >> 20);

    /// <summary>
    /// The struct comes back by value, so MallocTotals must have the native size and field order.
    /// </summary>
    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocTotals ReadMallocTotals();

    [DllImport("libc", EntryPoint = "malloc_info")]
    private static extern int WriteMallocInfo(int options, nint stream);

    [DllImport("libc", EntryPoint = "fopen")]
    private static extern nint OpenFile(string path, string mode);

    [DllImport("libc", EntryPoint = "fclose")]
    private static extern int CloseFile(nint stream);

    /// <summary>Skia's account of each resource that it holds, by name.</summary>
    private sealed class ResourceDump() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
    {
        /// <summary>
        /// Skia reports one value per call, so an entry fills up over several calls under the same
        /// dump name.
        /// </summary>
        public Dictionary<string, (string Type, string Category, long Bytes, long PurgeableBytes)> Resources { get; } =
        [];

        protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
        {
            // A name not met before starts from empty strings and zeros. A size of 4096 followed
            // by a type leaves both in the entry, since each call replaces just one field; other
            // value names change nothing but still create the entry.
            var resource = Resources.GetValueOrDefault(dumpName, ("", "", 0, 0));
            Resources[dumpName] = valueName switch
            {
                "size" => resource with { Bytes = (long)value },
                "purgeable_size" => resource with { PurgeableBytes = (long)value },
                _ => resource,
            };
        }

        protected override void OnDumpStringValue(string dumpName, string valueName, string value)
        {
            var resource = Resources.GetValueOrDefault(dumpName, ("", "", 0, 0));
            Resources[dumpName] = valueName switch
            {
                "type" => resource with { Type = value },
                "category" => resource with { Category = value },
                _ => resource,
            };
        }
    }

    /// <summary>glibc's struct mallinfo2, whose fields are all of the size of a pointer.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocTotals
    {
        /// <summary>
        /// The order of the fields is what matters, as native memory is matched by position. With
        /// 8-byte pointers InUse, the eighth, lies at offset 56, so fields that the report does not
        /// print must stay to keep the later ones in place.
        /// </summary>
        public readonly nuint Heaps;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedBlocks;
        public readonly nuint Mapped;
        public readonly nuint Unused;
        public readonly nuint FastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint Releasable;
    }
}
