using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Quendo.LocalServer;

/// <summary>
/// The world's files, in a folder that one process at a time may use: the whole world as it stood at some moment,
/// and a log of the changes since then, each one on the disk before it is answered. A change is whole in the log or
/// not there at all, and a log belongs to one whole save, so that a process killed at any point leaves no mix.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const int DigestLength = SHA256.HashSizeInBytes;
    private const int LengthSize = sizeof(int);

    private static readonly byte[] LogMark = "KLOG"u8.ToArray();
    private static readonly byte[] ChangeMark = "KCHG"u8.ToArray();

    private readonly string _path;
    private readonly string _changesPath;
    private readonly FileStream _claim;
    private FileStream? _log;

    /// <summary>The digest of the whole save, which the log names as the one it goes on from.</summary>
    private byte[] _wholeDigest = [];

    public SaveFile(string folder)
    {
        _path = Path.Combine(folder, "world.json");
        _changesPath = Path.Combine(folder, "world.changes");
        try
        {
            _ = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(folder)
                : Directory.CreateDirectory(folder, OwnerOnly);
            _claim = Claim(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The folder {folder} cannot be used: {exception.Message}");
        }
    }

    /// <summary>How much the log has grown since the world was last written whole.</summary>
    public long LogLength => _log?.Length ?? 0;

    /// <summary>Whether the next change has to be saved with the whole world: there is none on the disk yet, or the
    /// log lost what it held.</summary>
    public bool NeedsWhole => _wholeDigest.Length == 0 || _isLogLost;

    private bool _isLogLost;

    /// <summary>Null when nothing has been saved yet.</summary>
    public byte[]? Read()
    {
        try
        {
            var content = File.Exists(_path) ? File.ReadAllBytes(_path) : null;
            _wholeDigest = content is null ? [] : SHA256.HashData(content);
            return content;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The saved game {_path} cannot be read: {exception.Message}");
        }
    }

    /// <summary>
    /// The changes saved since the whole world that <see cref="Read"/> answered, oldest first. A change that the
    /// process was killed in the middle of writing was never answered, and is dropped. A log of another whole save is
    /// one that was replaced just before the kill, and is dropped too.
    /// </summary>
    /// <param name="damage">Where a log that is damaged was set aside, with the changes before the damage answered.</param>
    public List<byte[]> ReadChanges(out string? damage)
    {
        damage = null;
        byte[] log;
        try
        {
            log = File.Exists(_changesPath) ? File.ReadAllBytes(_changesPath) : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The saved game {_changesPath} cannot be read: {exception.Message}");
        }

        // A log is written whole with its head before it takes the place of another, so one without is damaged.
        var headerLength = LogMark.Length + DigestLength;
        if (File.Exists(_changesPath) && (log.Length < headerLength || !log.AsSpan().StartsWith(LogMark)))
        {
            (damage, _isLogLost) = (SetAside(_changesPath), true);
            return [];
        }

        if (log.Length == 0 || !log.AsSpan(LogMark.Length, DigestLength).SequenceEqual(_wholeDigest))
        {
            return [];
        }

        var (changes, end) = (new List<byte[]>(), headerLength);
        while (ReadChange(log, end) is var (change, next) && change is not null)
        {
            changes.Add(change);
            end = next;
        }

        if (end < log.Length && !IsCutShort(log, end))
        {
            (damage, _isLogLost) = (SetAside(_changesPath), true);
            return changes;
        }

        OpenLog().SetLength(end);
        _log!.Seek(0, SeekOrigin.End);
        return changes;
    }

    /// <summary>Adds a change to the log and waits until it is on the disk.</summary>
    /// <exception cref="IOException">Nothing was added.</exception>
    public void Append(byte[] change)
    {
        var record = new byte[ChangeMark.Length + LengthSize + change.Length + DigestLength];
        ChangeMark.CopyTo(record, 0);
        BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(ChangeMark.Length), change.Length);
        change.CopyTo(record, ChangeMark.Length + LengthSize);
        SHA256.HashData(change, record.AsSpan(^DigestLength));
        if (_log is null)
        {
            StartLog(record);
            return;
        }

        var length = _log.Length;
        try
        {
            _log.Write(record);
            _log.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            _isLogLost = true;
            _log.SetLength(length);
            throw;
        }
    }

    /// <summary>Replaces the whole save in one step, once the new content is on the disk, and ends the log.</summary>
    public void Write(byte[] content)
    {
        var temporary = _path + ".tmp";
        using (var file = File.Create(temporary))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, _path, overwrite: true);
        _wholeDigest = SHA256.HashData(content);
        _log?.Dispose();
        (_log, _isLogLost) = (null, false);
        File.Delete(_changesPath);
    }

    /// <summary>Moves the whole save to a name that is not taken, and answers it.</summary>
    public string SetAside()
    {
        _wholeDigest = [];
        return SetAside(_path);
    }

    public void Dispose()
    {
        _log?.Dispose();
        _claim.Dispose();
    }

    /// <summary>A change and where the next one begins, or no change where none is whole and sound.</summary>
    private static (byte[]? Change, int Next) ReadChange(byte[] log, int start)
    {
        var body = start + ChangeMark.Length + LengthSize;
        if (body > log.Length || !log.AsSpan(start).StartsWith(ChangeMark))
        {
            return (null, start);
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(log.AsSpan(start + ChangeMark.Length));
        if (length < 0 || length > log.Length - body - DigestLength)
        {
            return (null, start);
        }

        var change = log.AsSpan(body, length);
        return SHA256.HashData(change).AsSpan().SequenceEqual(log.AsSpan(body + length, DigestLength))
            ? (change.ToArray(), body + length + DigestLength)
            : (null, start);
    }

    /// <summary>Whether the rest of the log is the beginning of a change that was never finished.</summary>
    private static bool IsCutShort(byte[] log, int start)
    {
        var rest = log.AsSpan(start);
        if (rest.Length < ChangeMark.Length + LengthSize)
        {
            return ChangeMark.AsSpan().StartsWith(rest[..Math.Min(rest.Length, ChangeMark.Length)]);
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(rest[ChangeMark.Length..]);
        return rest.StartsWith(ChangeMark)
            && length >= 0
            && rest.Length < ChangeMark.Length + LengthSize + length + DigestLength;
    }

    /// <summary>Writes a new log with its first change, in one step, as the whole save is written.</summary>
    private void StartLog(byte[] firstRecord)
    {
        var temporary = _changesPath + ".tmp";
        using (var file = File.Create(temporary))
        {
            file.Write(LogMark);
            file.Write(_wholeDigest);
            file.Write(firstRecord);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, _changesPath, overwrite: true);
        OpenLog();
    }

    private FileStream OpenLog()
    {
        _log = new FileStream(_changesPath, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        _log.Seek(0, SeekOrigin.End);
        return _log;
    }

    private static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(p => !File.Exists(p));
        File.Move(path, aside);
        return aside;
    }

    // The system releases the lock when the process dies, however it dies.
    private static FileStream Claim(string folder)
    {
        var path = Path.Combine(folder, "world.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new ServerStartException($"The game is already running on {folder}. Close it or use another folder.");
        }
    }
}
