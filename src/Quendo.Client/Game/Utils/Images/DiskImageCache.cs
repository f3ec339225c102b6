/*
 * Answers requests for pictures from a folder on disk, and fills that folder by download. A
 * request is turned into a path, and that path decides the rest: an existing file is answered on
 * the next update, a running download takes the callback into its list, and otherwise a new
 * download starts. The download goes to a temporary file, which DownloadFinished moves into the
 * cache before it answers all who wait. Paths come from the GetLocalFileName overloads, and one
 * operation handle is shared by all downloads.
 */
namespace Quendo.QRV.Utils;

/// <summary>Receives the local file of a picture, or else the error.</summary>
public delegate void DownloadFileAsyncCallback(string? filePath, Exception? ex, bool canceled);

/// <summary>Keeps pictures from the web as files, and downloads each only once however many ask for it.</summary>
public sealed partial class DiskImageCache : IDisposable
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(DiskImageCache));

    private readonly string _cacheDirectory;
    /// <summary>
    /// Callbacks by cached path; an entry stands for a download that has not finished. Two
    /// addresses asked for under the same base name share one entry, and so one download. The
    /// dictionary has no lock, so requests and completions must not run at the same time.
    /// </summary>
    private readonly Dictionary<string, List<DownloadFileAsyncCallback>> _imageDownloadCallbacks = [];
    private readonly OperationHandle _operationHandle = new();

    /// <summary>
    /// A folder that cannot be created is logged and not thrown. Later downloads then fail to move
    /// into it, and their callbacks receive an error.
    /// </summary>
    public DiskImageCache(string cacheDirectory)
    {
        _cacheDirectory = cacheDirectory;
        try
        {
            if (!Directory.Exists(cacheDirectory))
            {
                Directory.CreateDirectory(cacheDirectory);
                Log.InfoFormat("Created image cache directory {0}", cacheDirectory);
            }
        }
        catch (Exception exception)
        {
            Log.ErrorFormatEx("Failed creating cache directory {0}", exception, cacheDirectory);
        }
    }

    public bool ImageExistsByFileName(string baseFileName) => File.Exists(GetLocalFileName(baseFileName));

    /// <summary>The path of a cached picture, which thereby counts as used; null when it is not cached.</summary>
    public string? GetFileNameFromCache(string baseFileName)
    {
        var path = GetLocalFileName(baseFileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            // DiskImageCacheManager deletes by last access time, so this keeps a picture in use
            // from expiring. If it fails, the path is still good to return.
            File.SetLastAccessTimeUtc(path, Time.UtcNow);
        }
        catch (Exception exception)
        {
            Log.WarnFormatEx("Failed to set last access time [Base: {0}] [Full: {1}]", exception, baseFileName, path);
        }

        return path;
    }

    /// <inheritdoc cref="DownloadImageToCacheAsync(Uri, string, DownloadFileAsyncCallback)"/>
    public Routine? DownloadImageToCacheAsync(
        string imageUri,
        string? baseFileName,
        DownloadFileAsyncCallback cachedFileCallback
    ) =>
        Uri.TryCreate(imageUri, UriKind.Absolute, out var uri)
            ? DownloadImageToCacheAsync(uri, baseFileName, cachedFileCallback)
            : Refuse(imageUri, cachedFileCallback);

    /// <summary>
    /// Calls back with the picture's file, downloading it first when it is not cached. Returns the download, when this call
    /// started one. An address that is not http or https is refused at once.
    /// </summary>
    public Routine? DownloadImageToCacheAsync(
        Uri imageUri,
        string? baseFileName,
        DownloadFileAsyncCallback cachedFileCallback
    )
    {
        ArgChecker.AssertArgNotNull(imageUri);
        ArgChecker.AssertArgNotNull(cachedFileCallback);
        if (!WebTransport.IsWebAddress(imageUri))
        {
            return Refuse(imageUri.OriginalString, cachedFileCallback);
        }

        var cachedPath = string.IsNullOrEmpty(baseFileName)
            ? GetLocalFileName(imageUri)
            : GetLocalFileName(baseFileName);
        if (File.Exists(cachedPath))
        {
            // Deferred, so that the callback does not run before this method has returned. A
            // refused address, by contrast, is answered inside the call.
            EngineBridgeBehaviour.QueueOnNextUpdate(() => cachedFileCallback(cachedPath, null, canceled: false));
            return null;
        }

        if (_imageDownloadCallbacks.TryGetValue(cachedPath, out var waiting))
        {
            waiting.Add(cachedFileCallback);
            return null;
        }

        var tempPath = TempFileHandler.GetTempFilePath(false);
        // Registered before the request is made, so that DownloadFinished finds the callback
        // however soon it runs.
        _imageDownloadCallbacks[cachedPath] = [cachedFileCallback];
        return AsyncHttpRequestHelper.GetResponseData(
            imageUri.AbsoluteUri,
            tempPath,
            _operationHandle,
            AsyncHttpRequestHelper.TIMEOUT_INFINITE,
            response => DownloadFinished(tempPath, cachedPath, response.Exception)
        );
    }

    /// <summary>Cancels the running downloads.</summary>
    public void Dispose() => _operationHandle.Cancel();

    private static Routine? Refuse(string imageUri, DownloadFileAsyncCallback callback)
    {
        callback(null, new ArgumentException($"Not valid image uri: {imageUri}"), canceled: false);
        return null;
    }

    private void DownloadFinished(string tempPath, string cachedPath, Exception? exception)
    {
        var stored = exception is null && MoveIntoCache(tempPath, cachedPath);
        // The download's own exception goes first. The general one covers a download without an
        // exception whose file is still not in the cache.
        var error = stored ? null : exception ?? new IOException("Failed to download image, unknown error");
        // Removed before the callbacks run. One that asks for the same picture again then starts
        // afresh, instead of adding itself to the list being enumerated, which would throw.
        _imageDownloadCallbacks.Remove(cachedPath, out var waiting);
        foreach (var callback in waiting ?? [])
        {
            // Caught for each callback, so that one that throws does not keep the others from
            // their answer.
            try
            {
                callback(stored ? cachedPath : null, error, _operationHandle.IsCanceled);
            }
            catch (Exception failure)
            {
                Log.Warn("Exception in image download callback", failure);
            }
        }
    }

    /// <summary>
    /// A file appears under its cached path only by this move after the download, since its mere
    /// existence there counts as cached. A file already present is kept, and the result depends
    /// only on whether one is there at the end.
    /// </summary>
    private static bool MoveIntoCache(string tempPath, string cachedPath)
    {
        try
        {
            if (File.Exists(tempPath) && !File.Exists(cachedPath))
            {
                File.Move(tempPath, cachedPath);
            }
        }
        catch (Exception exception)
        {
            Log.Warn("Failed to move downloaded image from temp to cache location", exception);
        }

        return File.Exists(cachedPath);
    }
}
