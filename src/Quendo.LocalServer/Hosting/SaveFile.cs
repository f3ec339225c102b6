using System.Buffers.Binary;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Quendo.LocalServer;

/// <summary>
/// The world's files, in a folder that one process at a time may use: the whole world as it stood at some moment,
/// and a log of the changes since then, each one on the disk before it is answered. A change is whole in the log or
/// not there at all, and a log belongs to one whole save, so that a process killed at any point leaves no mix. The
/// log's head holds how far it had been answered, so that a log cut anywhere else than in its last change is known as
/// damaged: a save that cannot be read whole is refused, never passed over. Changes are added to the log under the
/// world's lock, and brought to the disk outside it: one flush serves every change written before it, so that requests
/// that come together share it, and the note of what was answered follows each flush.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const int DigestLength = SHA256.HashSizeInBytes;
    private const int LengthSize = sizeof(int);
    private const int AnsweredSize = sizeof(long);
    private const int FirstRecordBuffer = 64 << 10;
    private const int LargestKeptRecord = 4 << 20;

    /// <summary>The head of a log as older versions wrote it, without the length answered.</summary>
    private static readonly byte[] OldLogMark = "KLOG"u8.ToArray();
    private static readonly byte[] LogMark = "KLG2"u8.ToArray();
    private static readonly byte[] ChangeMark = "KCHG"u8.ToArray();
    private static readonly int OldHeadLength = OldLogMark.Length + DigestLength;
    private static readonly int HeadLength = LogMark.Length + DigestLength + AnsweredSize;

    private readonly string _folder;
    private readonly string _path;
    private readonly string _changesPath;
    private readonly string _retiredPath;
    private readonly string _replacementPath;
    private readonly string _preparedPath;

    /// <summary>
    /// Where the whole save written in the background waits for its place: a file of its own, since the world may be
    /// written whole at once while it is being written, and neither may write into the other's file.
    /// </summary>
    private readonly string _nextWholePath;
    private readonly FileStream _claim;

    /// <summary>Taken to bring the log to the disk, and to replace it, so that no flush meets a log that is gone.</summary>
    private readonly Lock _flushing = new();

    /// <summary>Taken to switch to a new log, so that a flush sees the log and how far it goes at one moment.</summary>
    private readonly Lock _switching = new();
    private SafeFileHandle? _log;

    /// <summary>
    /// A whole save whose log changes are already written to but which is not in place yet: the next flush puts it
    /// there, since no change written to its log may be answered before.
    /// </summary>
    private Placing? _placing;

    /// <summary>Where a record is put together before it is written, kept for the next under the world's lock.</summary>
    private byte[] _record = [];
    private long _logLength;

    /// <summary>How many changes have been written, and how many of them are known to be on the disk.</summary>
    private long _written;
    private long _durable;

    /// <summary>Counts the logs, so that a whole save made from an older one is not put in place.</summary>
    private int _generation;

    /// <summary>The digest of the whole save, which the log names as the one it goes on from.</summary>
    private byte[] _wholeDigest = [];

    private bool _isLogLost;

    public SaveFile(string folder)
    {
        _folder = folder;
        _path = Path.Combine(folder, "world.json");
        _changesPath = Path.Combine(folder, "world.changes");
        _retiredPath = _changesPath + ".retired";
        _replacementPath = _changesPath + ".tmp";
        _preparedPath = _changesPath + ".next";
        _nextWholePath = _path + ".next";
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
    public long LogLength => _log is null ? 0 : Volatile.Read(ref _logLength);

    /// <summary>The number of changes written so far, for <see cref="Flush"/>.</summary>
    public long Written => Volatile.Read(ref _written);

    /// <summary>
    /// Whether the next change has to be saved with the whole world: there is none on the disk yet, the log lost what
    /// it held, or it is of the form that older versions wrote.
    /// </summary>
    public bool NeedsWhole => _wholeDigest.Length == 0 || _isLogLost;

    /// <summary>Null when nothing has been saved yet.</summary>
    /// <exception cref="ServerStartException">The save cannot be read, or its changes are there without it.</exception>
    public byte[]? Read()
    {
        try
        {
            var content = File.Exists(_path) ? File.ReadAllBytes(_path) : null;
            _wholeDigest = content is null ? [] : SHA256.HashData(content);
            if (content is null && (File.Exists(_changesPath) || File.Exists(_retiredPath)))
            {
                throw Damaged(
                    File.Exists(_changesPath) ? _changesPath : _retiredPath,
                    "the world that it changes is gone"
                );
            }

            return content;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The saved game {_path} cannot be read: {exception.Message}");
        }
    }

    /// <summary>
    /// The changes saved since the whole world that <see cref="Read"/> answered, oldest first. A change that the
    /// process was killed in the middle of writing, or before it was noted as answered, is the last one: it was never
    /// answered, and it is dropped where it is cut short.
    /// </summary>
    /// <exception cref="ServerStartException">The log is damaged; it is left as it is, with a copy set aside.</exception>
    public List<byte[]> ReadChanges()
    {
        try
        {
            // A whole save and its log prepared in the background that a kill kept from their place: what they hold is
            // in the save and log in place, or was never answered.
            File.Delete(_preparedPath);
            File.Delete(_nextWholePath);
            FinishRetiring();
            FinishReplacing();
            if (!File.Exists(_changesPath))
            {
                return [];
            }

            var log = File.ReadAllBytes(_changesPath);
            var (changes, end) = log.AsSpan().StartsWith(OldLogMark) ? ReadOldLog(log) : ReadLog(log);
            if (changes is null)
            {
                return [];
            }

            OpenLog();
            RandomAccess.SetLength(_log!, end);
            _logLength = end;
            WriteAnswered(_log!, end);
            return changes;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The saved game {_changesPath} cannot be read: {exception.Message}");
        }
    }

    /// <summary>
    /// Adds a change to the log, under the world's lock; it is on the disk once <see cref="Flush"/> has come past it.
    /// </summary>
    /// <exception cref="IOException">Nothing was added.</exception>
    public void Append(ReadOnlySpan<byte> change)
    {
        var length = ChangeMark.Length + LengthSize + change.Length + DigestLength;
        if (_record.Length < length || _record.Length > LargestKeptRecord)
        {
            _record = new byte[Math.Max(length, FirstRecordBuffer)];
        }

        var record = _record.AsSpan(0, length);
        ChangeMark.CopyTo(record);
        BinaryPrimitives.WriteInt32LittleEndian(record[ChangeMark.Length..], change.Length);
        change.CopyTo(record[(ChangeMark.Length + LengthSize)..]);
        SHA256.HashData(change, record[^DigestLength..]);
        if (_log is null)
        {
            StartLog(record);
            return;
        }

        try
        {
            RandomAccess.Write(_log, record, _logLength);
            Volatile.Write(ref _logLength, _logLength + record.Length);
            Volatile.Write(ref _written, _written + 1);
        }
        catch (IOException)
        {
            _isLogLost = true;
            RandomAccess.SetLength(_log, _logLength);
            throw;
        }
    }

    /// <summary>
    /// Waits until the first changes written, up to the count given, are on the disk, and brings them there unless
    /// another flush is already on its way to do so; then notes in the log's head that they were answered.
    /// </summary>
    /// <returns>False where the disk failed: the next change must then save the world whole.</returns>
    public bool Flush(long written)
    {
        // A whole save that waits for its place is put there even where nothing else is left to flush.
        if (Volatile.Read(ref _durable) >= written && Volatile.Read(ref _placing) is null)
        {
            return true;
        }

        Placing? placed = null;
        try
        {
            lock (_flushing)
            {
                return _durable >= written && _placing is null || FlushUnderLock(ref placed);
            }
        }
        finally
        {
            // The disk frees the old save and log as they are let go of, which takes long: not while others wait.
            if (placed is not null)
            {
                _ = Task.Run(placed.LetGo);
            }
        }
    }

    /// <summary>Brings the log to the disk, and puts in place a whole save that waits for it.</summary>
    /// <param name="placed">The whole save that was put in place, or failed to be, if any.</param>
    private bool FlushUnderLock(ref Placing? placed)
    {
        // Every record counted or measured here was written before the flush that follows, to this log.
        SafeFileHandle? log;
        long upTo,
            end;
        lock (_switching)
        {
            (log, placed) = (_log, _placing);
            upTo = Volatile.Read(ref _written);
            end = Volatile.Read(ref _logLength);
        }

        if (placed is { IsFailed: true })
        {
            placed = null;
            return false;
        }

        try
        {
            if (log is not null)
            {
                RandomAccess.FlushToDisk(log);
                if (placed is not null)
                {
                    Place(placed);
                }

                // The next flush takes this to the disk; until then the records beyond the length noted are kept.
                WriteAnswered(log, end);
            }
        }
        catch (IOException)
        {
            _isLogLost = true;
            return false;
        }

        Volatile.Write(ref _durable, upTo);
        return true;
    }

    /// <summary>Replaces the whole save in one step, once the new content is on the disk, and ends the log.</summary>
    /// <remarks>
    /// The log steps aside before the new save takes the old one's place, so that a log is only ever found beside the
    /// save that it names, or retired beside the one that it was written for.
    /// </remarks>
    public void Write(byte[] content)
    {
        var temporary = _path + ".tmp";
        using (var file = File.Create(temporary))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        lock (_flushing)
        {
            var placing = _placing;
            _placing = null;
            placing?.OldLog.Dispose();
            _log?.Dispose();
            _log = null;
            var isRetiring = File.Exists(_changesPath);
            try
            {
                if (isRetiring)
                {
                    File.Move(_changesPath, _retiredPath, overwrite: true);
                }

                File.Move(temporary, _path, overwrite: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException && isRetiring)
            {
                // The old save stands, so its log does too.
                if (File.Exists(_retiredPath))
                {
                    File.Move(_retiredPath, _changesPath, overwrite: true);
                }

                OpenLog();
                throw;
            }

            _wholeDigest = SHA256.HashData(content);
            (_logLength, _isLogLost) = (0, false);
            _generation++;
            File.Delete(_retiredPath);

            // A whole save that was on its way to its place holds less than this one, and its log is no longer used.
            File.Delete(_preparedPath);
            if (placing is not null)
            {
                File.Delete(_nextWholePath);
                File.Delete(_replacementPath);
            }

            Volatile.Write(ref _durable, _written);
        }
    }

    /// <summary>Where the log stands now, under the world's lock: a whole save of the world as it is goes up to here.</summary>
    public LogPoint MarkEnd() => new(_generation, _logLength);

    /// <summary>
    /// Writes a whole save beside the one in place and brings it to the disk; slow, and done outside the world's lock.
    /// </summary>
    /// <returns>The digest and the length of what was written.</returns>
    public (byte[] Digest, long Length) PrepareWhole(Action<Stream> write)
    {
        using var file = File.Create(_nextWholePath);
        using var digest = new DigestStream(new PacedFileStream(file));
        write(digest);
        file.Flush(flushToDisk: true);
        return (digest.Digest(), file.Length);
    }

    /// <summary>
    /// Writes the log of the whole save that <see cref="PrepareWhole"/> wrote, with the changes logged since the mark,
    /// which it does not hold, and brings it to the disk; slow, and done outside the world's lock.
    /// </summary>
    /// <returns>Null where the log was replaced since the mark, and the save is left unused.</returns>
    public PreparedLog? PrepareLog(byte[] digest, LogPoint mark)
    {
        byte[] since;
        lock (_flushing)
        {
            if (!IsCurrent(mark.Generation))
            {
                File.Delete(_nextWholePath);
                return null;
            }

            // Whatever is logged below this length is written whole, though changes go on being logged beyond it.
            since = new byte[Volatile.Read(ref _logLength) - mark.Length];
            RandomAccess.Read(_log!, since, mark.Length);
        }

        var length = HeadLength + since.Length;
        WriteLog(_preparedPath, digest, since, length);
        return new(digest, mark.Generation, mark.Length + since.Length, length);
    }

    /// <summary>
    /// Goes on in the log that <see cref="PrepareLog"/> wrote, under the world's lock, with the few changes logged
    /// since it was written. Its whole save is put in place by the next flush, which no change written to the new log
    /// can be answered before: until then the old save stands with its own log, which holds every change before.
    /// </summary>
    /// <returns>False where the log was replaced since the mark, and the save is left unused.</returns>
    public bool SwitchLog(PreparedLog prepared)
    {
        if (!IsCurrent(prepared.Generation) || _placing is not null)
        {
            File.Delete(_preparedPath);
            File.Delete(_nextWholePath);
            return false;
        }

        var since = new byte[_logLength - prepared.CopiedUpTo];
        RandomAccess.Read(_log!, since, prepared.CopiedUpTo);
        var next = File.OpenHandle(
            _preparedPath,
            FileMode.Open,
            FileAccess.ReadWrite,
            FileShare.Read | FileShare.Delete
        );
        try
        {
            RandomAccess.Write(next, since, prepared.Length);
        }
        catch (IOException)
        {
            next.Dispose();
            File.Delete(_preparedPath);
            throw;
        }

        lock (_switching)
        {
            _placing = new Placing(_log!, prepared.Digest);
            _log = next;
            _logLength = prepared.Length + since.Length;
            _generation++;
        }

        return true;
    }

    private bool IsCurrent(int generation) => generation == _generation && _log is not null && !_isLogLost;

    /// <summary>
    /// Puts the whole save in place with its log, once that is on the disk, under the lock of the flush. The new log
    /// waits beside the old one before the old one steps aside and the whole save takes the old one's place, and a
    /// kill at any point leaves either save with its own log: the old log retired beside the old save, or the new one
    /// waiting beside the new save for the next start. Where it fails, the old save stands and the changes since the
    /// switch are only in the new log, so that the world must be written whole.
    /// </summary>
    private void Place(Placing placing)
    {
        placing.OldSave = OpenToLetGo(_path);
        try
        {
            File.Move(_preparedPath, _replacementPath, overwrite: true);
            File.Move(_changesPath, _retiredPath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            File.Delete(_nextWholePath);
            Fail(placing);
            throw new IOException("The whole save could not be put in place.", exception);
        }

        try
        {
            File.Move(_nextWholePath, _path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The old save stands, so its log does too.
            File.Move(_retiredPath, _changesPath, overwrite: true);
            Fail(placing);
            throw new IOException("The whole save could not be put in place.", exception);
        }

        _wholeDigest = placing.Digest;
        File.Delete(_retiredPath);
        File.Move(_replacementPath, _changesPath);
        lock (_switching)
        {
            _placing = null;
        }
    }

    private static SafeFileHandle? OpenToLetGo(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Fail(Placing placing)
    {
        placing.IsFailed = true;
        _isLogLost = true;
    }

    /// <summary>Keeps a copy of the whole save that could not be read, and answers why the server cannot start.</summary>
    public ServerStartException Unreadable(string reason) => Damaged(_path, reason);

    /// <summary>Keeps a copy of the log that could not be played, and answers why the server cannot start.</summary>
    public ServerStartException ChangesUnreadable(string reason) => Damaged(_changesPath, reason);

    public void Dispose()
    {
        lock (_flushing)
        {
            _placing?.OldLog.Dispose();
            _log?.Dispose();
        }

        _claim.Dispose();
    }

    /// <summary>
    /// A log that was stepping aside when the process was killed: beside the save that it names the new one had not
    /// taken that save's place yet, and it is the log again; beside another save it is done with.
    /// </summary>
    private void FinishRetiring()
    {
        if (!File.Exists(_retiredPath))
        {
            return;
        }

        if (File.Exists(_changesPath))
        {
            throw Damaged(_changesPath, $"it lies beside {Path.GetFileName(_retiredPath)}, which a kill cannot leave");
        }

        using (var retired = File.OpenRead(_retiredPath))
        {
            var head = new byte[HeadLength];
            var named =
                retired.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length
                && head.AsSpan().StartsWith(LogMark)
                && head.AsSpan(LogMark.Length, DigestLength).SequenceEqual(_wholeDigest);
            if (!named)
            {
                retired.Dispose();
                File.Delete(_retiredPath);
                return;
            }
        }

        File.Move(_retiredPath, _changesPath);
    }

    /// <summary>
    /// A new log that was written for the whole save in place when a kill came before it took the old log's place: it
    /// is that save's log. Beside a log of the save in place, or beside another save, it is left over from a log that
    /// never took its place, whose changes were never answered.
    /// </summary>
    private void FinishReplacing()
    {
        if (!File.Exists(_replacementPath))
        {
            return;
        }

        var isNamed = false;
        using (var replacement = File.OpenRead(_replacementPath))
        {
            var head = new byte[HeadLength];
            isNamed =
                !File.Exists(_changesPath)
                && _wholeDigest.Length > 0
                && replacement.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length
                && head.AsSpan().StartsWith(LogMark)
                && head.AsSpan(LogMark.Length, DigestLength).SequenceEqual(_wholeDigest);
        }

        if (isNamed)
        {
            File.Move(_replacementPath, _changesPath);
        }
        else
        {
            File.Delete(_replacementPath);
        }
    }

    /// <summary>The changes of a log and where the last one kept ends, or no changes for a log of another save.</summary>
    private (List<byte[]>? Changes, int End) ReadLog(byte[] log)
    {
        if (log.Length < HeadLength || !log.AsSpan().StartsWith(LogMark))
        {
            throw Damaged(_changesPath, "its head is missing");
        }

        if (!log.AsSpan(LogMark.Length, DigestLength).SequenceEqual(_wholeDigest))
        {
            throw Damaged(_changesPath, $"it goes on from another {Path.GetFileName(_path)} than the one beside it");
        }

        var answered = BinaryPrimitives.ReadInt64LittleEndian(log.AsSpan(LogMark.Length + DigestLength));
        if (answered < HeadLength || answered > log.Length)
        {
            throw Damaged(_changesPath, $"it ends {answered - log.Length} bytes short of what was answered");
        }

        var (changes, end) = (new List<byte[]>(), HeadLength);
        while (end < answered)
        {
            (var change, end) = ReadChange(log, end);
            if (change is null || end > answered)
            {
                throw Damaged(_changesPath, $"its change {changes.Count + 1}, already answered, is not whole");
            }

            changes.Add(change);
        }

        // Beyond what was answered lie the changes written since the last flush, which a kill caught before their
        // answer, or, where the machine lost its power, also those of the flush before, whose note had not reached the
        // disk; and then what was being written.
        while (ReadChange(log, end) is ({ } change, var next))
        {
            changes.Add(change);
            end = next;
        }

        return end < log.Length && !IsCutShort(log, end)
            ? throw Damaged(
                _changesPath,
                $"it goes on after its change {changes.Count} with what no change begins with"
            )
            : (changes, end);
    }

    /// <summary>
    /// A log of the older form, which tells nothing of what was answered: a change cut short at its end is dropped,
    /// and a log of another whole save was left by a kill while the world was written whole. Once read, the world is
    /// written whole, which ends such a log.
    /// </summary>
    private (List<byte[]>? Changes, int End) ReadOldLog(byte[] log)
    {
        _isLogLost = true;
        if (log.Length < OldHeadLength || !log.AsSpan(OldLogMark.Length, DigestLength).SequenceEqual(_wholeDigest))
        {
            return (null, 0);
        }

        var (changes, end) = (new List<byte[]>(), OldHeadLength);
        while (ReadChange(log, end) is ({ } change, var next))
        {
            changes.Add(change);
            end = next;
        }

        return end < log.Length && !IsCutShort(log, end)
            ? throw Damaged(_changesPath, $"its change {changes.Count + 1} is damaged")
            : (changes, end);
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
    private void StartLog(ReadOnlySpan<byte> firstRecord)
    {
        var length = HeadLength + firstRecord.Length;
        WriteLog(_replacementPath, _wholeDigest, firstRecord, length);
        lock (_flushing)
        {
            File.Move(_replacementPath, _changesPath, overwrite: true);
            OpenLog();
            _logLength = length;
            _generation++;
            Volatile.Write(ref _written, _written + 1);
            Volatile.Write(ref _durable, _written);
        }
    }

    /// <summary>Writes a log beside the one in place, with its head and its changes, and brings it to the disk.</summary>
    private static void WriteLog(string path, byte[] digest, ReadOnlySpan<byte> records, long answeredUpTo)
    {
        using var file = File.Create(path);
        var answered = new byte[AnsweredSize];
        BinaryPrimitives.WriteInt64LittleEndian(answered, answeredUpTo);
        file.Write(LogMark);
        file.Write(digest);
        file.Write(answered);
        using (var paced = new PacedFileStream(file))
        {
            paced.Write(records);
        }

        file.Flush(flushToDisk: true);
    }

    /// <summary>Notes in the log's head that it has been answered up to <paramref name="end"/>.</summary>
    private void WriteAnswered(SafeFileHandle log, long end)
    {
        if (_isLogLost)
        {
            return;
        }

        Span<byte> answered = stackalloc byte[AnsweredSize];
        BinaryPrimitives.WriteInt64LittleEndian(answered, end);
        RandomAccess.Write(log, answered, LogMark.Length + DigestLength);
    }

    // Open while it steps aside and is removed, when a whole save takes its place.
    private SafeFileHandle OpenLog() =>
        _log = File.OpenHandle(_changesPath, FileMode.Open, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete);

    /// <summary>
    /// Leaves a damaged file where it is, so that every start refuses it until a person decides, and keeps a copy of it
    /// beside it in case he removes it.
    /// </summary>
    private ServerStartException Damaged(string path, string reason)
    {
        var copy = SetAsideCopy(path);
        return new ServerStartException(
            $"The saved game in {_folder} cannot be read: {Path.GetFileName(path)} is damaged ({reason}). "
                + $"A copy of it was set aside as {Path.GetFileName(copy)}. Nothing was changed, and no new world is "
                + $"started over it: put back a copy of the folder that you trust, or move {Path.GetFileName(_path)} and "
                + $"{Path.GetFileName(_changesPath)} away to begin a new world."
        )
        {
            Damage = new DamagedSave(
                _folder,
                Path.GetFileName(path),
                Path.GetFileName(copy),
                Path.GetFileName(_path),
                Path.GetFileName(_changesPath)
            ),
        };
    }

    /// <summary>A copy of the file under a name that is not taken, unless the latest one is the same.</summary>
    private static string SetAsideCopy(string path)
    {
        var content = File.ReadAllBytes(path);
        var names = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}");
        var latest = names.TakeWhile(File.Exists).LastOrDefault();
        if (latest is not null && File.ReadAllBytes(latest).AsSpan().SequenceEqual(content))
        {
            return latest;
        }

        var copy = names.First(name => !File.Exists(name));
        File.Copy(path, copy);
        return copy;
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

    /// <summary>A whole save with its new log in use, waiting for the next flush to be put in place.</summary>
    private sealed class Placing(SafeFileHandle oldLog, byte[] digest)
    {
        public SafeFileHandle OldLog { get; } = oldLog;

        public byte[] Digest { get; } = digest;

        /// <summary>The changes since the switch are only in a log that could not be put in place.</summary>
        public bool IsFailed { get; set; }

        /// <summary>The save that this one replaces, held open until the flush that replaced it is over.</summary>
        public SafeFileHandle? OldSave { get; set; }

        public void LetGo()
        {
            OldLog.Dispose();
            OldSave?.Dispose();
        }
    }
}
