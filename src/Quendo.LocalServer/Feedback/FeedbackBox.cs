using System.Security.Cryptography;
using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>
/// Keeps what players send: their messages, and the log archives uploaded with them, which are stored as they came
/// and never opened. The box has room for a bounded amount, so that nobody on the port can fill the disk.
/// </summary>
internal sealed class FeedbackBox(string folder)
{
    /// <summary>The most that the box keeps, in bytes and in files, counting what was kept before this start.</summary>
    public const long RoomBytes = 256L << 20;

    public const int RoomFiles = 2_000;

    /// <summary>Upload addresses handed out and not used yet; the oldest goes when more are asked for.</summary>
    public const int MostOpenAddresses = 64;

    /// <summary>How long an upload address is good for; the client uses it at once.</summary>
    public static readonly TimeSpan AddressLifetime = TimeSpan.FromMinutes(15);

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Lock _gate = new();

    /// <summary>The one-time upload tokens handed out, each with the time at which it expires.</summary>
    private readonly Dictionary<string, long> _uploadTokens = [];

    /// <summary>What the folder holds, counted at the first store.</summary>
    private (long Bytes, int Files)? _kept;

    private string Folder => Path.Combine(folder, "feedback");

    public string NewUploadToken(long now)
    {
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        lock (_gate)
        {
            foreach (var (old, _) in _uploadTokens.Where(open => open.Value <= now).ToList())
            {
                _ = _uploadTokens.Remove(old);
            }

            if (_uploadTokens.Count >= MostOpenAddresses)
            {
                _ = _uploadTokens.Remove(_uploadTokens.MinBy(open => open.Value).Key);
            }

            _uploadTokens[token] = now + (long)AddressLifetime.TotalMilliseconds;
        }

        return token;
    }

    /// <summary>
    /// Takes a token handed out and not used or expired yet, and makes room for the archive. Answers the archive's key,
    /// and the writing of it, to be done once the request is answered.
    /// </summary>
    public (string Key, Action Write) Store(string token, UploadedFile file, long now)
    {
        lock (_gate)
        {
            GameError.ThrowIf(
                !_uploadTokens.Remove(token, out var expiry) || expiry <= now,
                ErrorCode.Unknown,
                "That upload address has expired."
            );
            GameError.ThrowIf(file.IsTooLarge, ErrorCode.Unknown, "The file is too large.");
            MakeRoom(file.Bytes!.Length);
        }

        var key = RandomNumberGenerator.GetHexString(24, lowercase: true);
        return (key, () => Write(UploadPath(key), file.Bytes));
    }

    public bool HasUpload(string key) => key.All(char.IsAsciiHexDigitLower) && File.Exists(UploadPath(key));

    /// <summary>Makes room for a message, and answers the writing of it, to be done once the request is answered.</summary>
    public Action Keep(FeedbackRecord record)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(record, Indented);
        lock (_gate)
        {
            MakeRoom(json.Length);
        }

        var name = $"message-{record.Time}-{RandomNumberGenerator.GetHexString(8, lowercase: true)}.json";
        return () => Write(Path.Combine(Folder, name), json);
    }

    private void MakeRoom(long bytes)
    {
        var (keptBytes, keptFiles) = _kept ??= Count();
        GameError.ThrowIf(
            keptBytes + bytes > RoomBytes || keptFiles >= RoomFiles,
            ErrorCode.Unknown,
            "There is no room for more feedback just now."
        );
        _kept = (keptBytes + bytes, keptFiles + 1);
    }

    private (long Bytes, int Files) Count()
    {
        var files = Directory.Exists(Folder) ? new DirectoryInfo(Folder).GetFiles() : [];
        return (files.Sum(file => file.Length), files.Length);
    }

    private void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(path, bytes);
    }

    private string UploadPath(string key) => Path.Combine(Folder, $"upload-{key}.bin");
}

/// <summary>One message from a player, as kept.</summary>
internal sealed record FeedbackRecord(
    long Time,
    string? ClubId,
    string Email,
    string Message,
    string Platform,
    string Language,
    string Version,
    string? UploadKey
);
