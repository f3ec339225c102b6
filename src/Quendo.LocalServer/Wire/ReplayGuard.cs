using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Quendo.LocalServer;

/// <summary>
/// Remembers the signed requests of the last minutes, so that one sent again as it was, a purchase for one, is not
/// taken again. The client signs each attempt anew, with the time at which it goes out, so its own retries differ.
/// </summary>
internal sealed class ReplayGuard
{
    private static readonly string[] SignedHeaders = ["session_id", "session_key", "request_time", "request_token"];

    private readonly Lock _gate = new();
    private readonly HashSet<UInt128> _seen = [];

    /// <summary>The digests, the earliest signed first.</summary>
    private readonly PriorityQueue<UInt128, long> _bySent = new();

    /// <param name="sent">The time at which the request was signed, already checked to lie near now.</param>
    public void Admit(Request request, long sent, long now)
    {
        var digest = Digest(request);
        lock (_gate)
        {
            // A request signed before the window is refused for its time, so it need not be remembered.
            while (_bySent.TryPeek(out var oldest, out var signed) && signed < now - ServerSecrets.TokenLifetimeMs)
            {
                _ = _bySent.Dequeue();
                _ = _seen.Remove(oldest);
            }

            GameError.ThrowIf(!_seen.Add(digest), ErrorCode.RequestExpired, "The request took too long.");
            _bySent.Enqueue(digest, sent);
        }
    }

    /// <summary>Of everything that the request says, each piece with its length, so that no two requests run together.</summary>
    private static UInt128 Digest(Request request)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Add(hash, request.Method);
        Add(hash, request.Path);
        foreach (var name in SignedHeaders)
        {
            Add(hash, request.Header(name));
        }

        foreach (var (name, value) in request.Parameters.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            Add(hash, name);
            Add(hash, value);
        }

        foreach (var (name, file) in request.Files.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            Add(hash, name);
            Add(hash, file.FileName);
            Add(hash, file.Bytes is { } bytes ? SHA256.HashData(bytes) : BitConverter.GetBytes(file.Length));
        }

        return BinaryPrimitives.ReadUInt128LittleEndian(hash.GetHashAndReset());
    }

    private static void Add(IncrementalHash hash, string text) => Add(hash, Encoding.UTF8.GetBytes(text));

    private static void Add(IncrementalHash hash, byte[] bytes)
    {
        Span<byte> length = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
        hash.AppendData(length);
        hash.AppendData(bytes);
    }
}
