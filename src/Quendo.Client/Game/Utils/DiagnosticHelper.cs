/*
 * Writes the state of the app, the UI and the device to the log, and packs the log folder into a
 * ZIP held in memory. PackGameLogs runs the whole chain: LogSystemInfo adds current facts, the
 * logger is flushed, the scene dump is replaced or removed, and Pack reads the folder. That order
 * matters, because Pack takes only what is on disk by then. LogSystemInfo can also be called
 * alone, and then only writes log lines.
 */
using System.IO.Compression;
using Quendo.Engine.Platform;

namespace Quendo.QRV.Utils;

/// <summary>Gathers what support needs: facts about the device and the UI, and the log folder as one archive.</summary>
public static class DiagnosticHelper
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(DiagnosticHelper));

    /// <summary>
    /// Everything is read at the moment of the call, so the lines describe the state then and not
    /// at startup. Without a current tycoon the id is logged as the word null.
    /// </summary>
    public static void LogSystemInfo()
    {
        Log.InfoFormat(
            "[TycoonId: {0}] [Plat: {1}] [Env: {2}]",
            TycoonHelper.Me()?.Id ?? "null",
            AppDefs.GetPlatformCode(),
            AppDefs.GetEnvironmentCode()
        );
        LogUIInfo();
        Log.InfoFormat(
            "[Version: {0}] [ClientVersion: {1}] [Time: {2}]",
            AppDefs.Version,
            AppDefs.ClientVersion,
            AppDefs.BuildTime
        );
        LogDeviceInfo(Application.Device);
        Log.InfoFormat("SpriteCache: {0}", SpriteCacheHandler.GetStats());
        Log.InfoFormat("BundleCache: {0}", AssetsBundleExtensions.CachedAssetsCount);
    }

    /// <summary>The log folder as a ZIP archive, optionally with a fresh dump of the scene.</summary>
    public static byte[] PackGameLogs(bool includeScene)
    {
        // These lines go to the log first and are then flushed, so that the archive made below
        // contains them.
        LogSystemInfo();
        RollingFileLogger.Flush();
        // GetDirectoryName gives null for a null path or a root, and without a folder there is
        // nothing to pack.
        var folder =
            Path.GetDirectoryName(RollingFileLogger.LogFilePath)
            ?? throw new InvalidOperationException("There is no log file");
        // The dump lies inside the log folder, which is how Pack comes to include it without being
        // told.
        UpdateSceneFile(Path.Combine(folder, "scene.txt"), includeScene);

        using var operation = new ODC(nameof(PackGameLogs));
        var archive = Pack(folder);
        // Reached only when Pack has returned. An exception leaves the operation without this mark
        // when it is disposed.
        operation.Successful = true;
        return archive;
    }

    private static void LogUIInfo()
    {
        Log.InfoFormat("UICachedTemplatesLoaded: {0}", UICachedTemplates.IsLoaded);
        Log.InfoFormat(
            "ScreenResolution: {0} [Max Texture: {1}]",
            $"{Screen.Width} x {Screen.Height} @ {Application.TargetFrameRate}Hz",
            Application.Device.MaxTextureSize
        );
        Log.InfoFormat(
            "[Safe Area: {0}] [SidePadding: {1}] [SidePaddingSmall: {2}]",
            Screen.SafeArea,
            ScreenHelper.SidePadding,
            ScreenHelper.SidePaddingSmall
        );
        Log.InfoFormat(
            "[Screen scale: {0}] [Dpi: {1}] [Size: {2}x{3}]",
            HiDpiUtils.HighDpiScale,
            Screen.Dpi,
            ScreenHelper.Width,
            ScreenHelper.Height
        );
        Log.InfoFormat(
            "CanvasPixelsPerUnit: {0}",
            Context.ScreenManager.Canvas.SceneObject.GetComponent<Canvas>()?.ReferencePixelsPerUnit
        );
        Log.InfoFormat("Camera size: {0}x{1}", Screen.Width, Screen.Height);
        // These switches decide whether input gets through, so they help to explain a report of
        // buttons that do not react.
        Log.InfoFormat(
            "[IsBlockingClicks: {0}] [DoubleClicksEnabled: {1}] [GlobalStateButton.IsLocked: {2}] [GlobalStateToggle.IsLocked: {3}] [GlobalStateScrollRect.GlobalLock: {4}]",
            UIHelper.IsBlockingClicks(),
            ButtonEx.DoubleClicksEnabled,
            GlobalStateButton.IsLocked,
            GlobalStateToggle.IsLocked,
            GlobalStateScrollRect.GlobalLock
        );
        Log.InfoFormat("ScrollSensitivity: {0}", UIDefaults.ScrollSensitivity);
    }

    private static void LogDeviceInfo(DeviceInfo device)
    {
        Log.InfoFormat(
            "[Device: {0}] [DeviceModel: {1}] [Type: {2}]",
            device.Name,
            device.Model,
            QuendoContext.IsMobile ? "Handheld" : "Desktop"
        );
        // The log ends up in the support archive, so the ids go through LogMask.Hide first. The
        // session is read only once the context is initialized, and is null before that.
        Log.InfoFormat(
            "[DeviceId: {0}] [DeviceIdentifer: {1}] [SessionId: {2}]",
            LogMask.Hide(PlayerPrefsUtil.DeviceId),
            LogMask.Hide(PhoneServices.Bridge.DeviceId),
            LogMask.Hide(QuendoContext.IsContextInitialized ? Context.CurrentSession : null)
        );
        Log.InfoFormat("[OS: {0}] [OSFamily: {1}]", device.OperatingSystem, device.Platform);
        // The units differ: Memory is in megabytes, while Memory used is the managed heap in
        // bytes. No collection is forced, so that figure can include garbage.
        Log.InfoFormat(
            "[Processor: {0}] [Count: {1}] [Freq: {2}] [Memory: {3}] [Memory used: {4}]",
            System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture,
            device.ProcessorCount,
            device.ProcessorMegahertz,
            device.MemoryMegabytes,
            GC.GetTotalMemory(forceFullCollection: false)
        );
    }

    /// <summary>
    /// An old dump is deleted even when no new one is wanted. Otherwise an archive packed without
    /// the scene would carry the scene of an earlier call.
    /// </summary>
    private static void UpdateSceneFile(string path, bool includeScene)
    {
        if (File.Exists(path))
        {
            Log.Debug("Deleting old scene file");
            File.Delete(path);
        }

        if (includeScene)
        {
            Log.Debug("Writing new scene file");
            File.WriteAllText(path, SceneDiagnosticHelper.GetSceneLayoutTree());
            Log.Debug("Finished new scene file");
        }
    }

    /// <summary>
    /// Builds the archive in memory, subfolders included. A file that cannot be opened or read
    /// throws, and then there is no archive at all.
    /// </summary>
    private static byte[] Pack(string folder)
    {
        using var bytes = new MemoryStream();
        // The ZIP directory is written when the archive is disposed, so this block must end before
        // ToArray. Bytes taken earlier would not form a complete archive.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                // The current log file is open for writing, which an ordinary read would refuse to share.
                using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                // ZIP entry names use forward slashes on all platforms. A file old/a.log below the
                // folder becomes logs/old/a.log.
                var name = Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/');
                // In Create mode only one entry may be open at a time. The using closes it at the
                // end of each round, before the next is created.
                using var entry = archive.CreateEntry($"logs/{name}").Open();
                file.CopyTo(entry);
            }
        }

        return bytes.ToArray();
    }
}
