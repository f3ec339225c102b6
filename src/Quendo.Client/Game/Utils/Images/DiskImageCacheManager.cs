/*
 * Creates the image cache on first demand and clears its folder of stale files on a timer. The two
 * parts share only the folder: the cache renews a file's last access time on use, and
 * DeleteOldFiles judges by that time. Dispose stops the timer and then cancels the cache's
 * downloads.
 */
namespace Quendo.QRV.Utils;

/// <summary>Owns the image cache, and every hour deletes the pictures that have not been used for five days.</summary>
public sealed class DiskImageCacheManager : IDisposable
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(DiskImageCacheManager));
    private static readonly TimeSpan CheckOldFilesInterval = TimeSpan.FromHours(1);
    private static readonly TimeSpan OldFilesThreshold = TimeSpan.FromDays(5);

    private readonly string _cacheDirectory;
    private readonly UITimer _oldFilesDeletionTimer;
    private DiskImageCache? _diskImageCache;

    public DiskImageCacheManager(string? cacheDirectory = null)
    {
        _cacheDirectory = string.IsNullOrEmpty(cacheDirectory)
            ? Path.Join(AppDefs.WorkingDirectory, "ImageCache")
            : cacheDirectory;
        _oldFilesDeletionTimer = UITimer.SetInterval(
            (int)CheckOldFilesInterval.TotalMilliseconds,
            _ => DeleteOldFiles()
        );
    }

    /// <summary>
    /// Callers must share this one instance, because the list of running downloads lives in it. A
    /// second cache on the same folder would download the same picture again.
    /// </summary>
    public DiskImageCache GetCache() => _diskImageCache ??= new DiskImageCache(_cacheDirectory);

    public void DeleteOldFiles()
    {
        if (!Directory.Exists(_cacheDirectory))
        {
            return;
        }

        Log.Debug("Deleting old files from cache");
        try
        {
            var oldest = Time.UtcNow - OldFilesThreshold;
            // The predicate deletes as it counts, so the result is the number of files really
            // removed. One last accessed six days ago goes, one from four days ago stays.
            // Subfolders are not searched.
            var deleted = new DirectoryInfo(_cacheDirectory)
                .GetFiles()
                .Count(file => file.LastAccessTimeUtc < oldest && TryDelete(file));
            if (deleted == 0)
            {
                Log.Debug("No old files found in cache.");
            }
            else
            {
                Log.InfoFormat("Deleted {0} old files in image cache directory", deleted);
            }
        }
        catch (Exception exception)
        {
            Log.ErrorFormatEx("Failed to delete old files in cache directory {0}", exception, _cacheDirectory);
        }
    }

    public void Dispose()
    {
        _oldFilesDeletionTimer.Dispose();
        _diskImageCache?.Dispose();
    }

    /// <summary>
    /// Answers false instead of throwing, so that a file that cannot be deleted is left out of the
    /// count and the rest are still tried.
    /// </summary>
    private static bool TryDelete(FileInfo file)
    {
        try
        {
            file.Delete();
            return true;
        }
        catch (Exception exception)
        {
            Log.WarnFormatEx("Failed to delete old file {0}", exception, file.Name);
            return false;
        }
    }
}
