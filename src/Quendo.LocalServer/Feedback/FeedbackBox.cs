using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>
/// Keeps what players send: their messages, and the log archives uploaded with them, which are stored as they came
/// and never opened.
/// </summary>
internal sealed class FeedbackBox(string folder)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The one-time upload tokens handed out, each to be used once.</summary>
    private readonly ConcurrentDictionary<string, byte> _uploadTokens = new();

    private string Folder => Path.Combine(folder, "feedback");

    public string NewUploadToken()
    {
        var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
        _uploadTokens[token] = 0;
        return token;
    }

    /// <summary>Stores an archive under a new key, if the token is one handed out and not used yet.</summary>
    public string Store(string token, UploadedFile file)
    {
        GameError.ThrowIf(
            !_uploadTokens.TryRemove(token, out _),
            ErrorCode.Unknown,
            "That upload address has expired."
        );
        GameError.ThrowIf(file.IsTooLarge, ErrorCode.Unknown, "The file is too large.");
        var key = RandomNumberGenerator.GetHexString(24, lowercase: true);
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(UploadPath(key), file.Bytes!);
        return key;
    }

    public bool HasUpload(string key) => key.All(char.IsAsciiHexDigitLower) && File.Exists(UploadPath(key));

    public void Keep(FeedbackRecord record)
    {
        Directory.CreateDirectory(Folder);
        var name = $"message-{record.Time}-{RandomNumberGenerator.GetHexString(8, lowercase: true)}.json";
        File.WriteAllText(Path.Combine(Folder, name), JsonSerializer.Serialize(record, Indented));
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
