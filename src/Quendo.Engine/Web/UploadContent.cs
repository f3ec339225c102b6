/*
 * Writes a byte array to the request stream in chunks and counts the bytes after each write, so
 * that another thread can poll the share sent while the upload runs.
 */
using System.Net;

namespace Quendo.Engine.Web;

/// <summary>A request body that knows how much of it has been sent.</summary>
internal sealed class UploadContent(byte[] body) : HttpContent
{
    private const int ChunkSize = 16 * 1024;

    private volatile int _sent;

    public float Progress => body.Length == 0 ? 0 : (float)_sent / body.Length;

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(
        Stream stream,
        TransportContext? context,
        CancellationToken cancellationToken
    )
    {
        // Serializing again starts from the first byte, so progress can drop back to 0.
        _sent = 0;
        while (_sent < body.Length)
        {
            var chunk = body.AsMemory(_sent, Math.Min(ChunkSize, body.Length - _sent));
            await stream.WriteAsync(chunk, cancellationToken);
            // Counted only once the write completes: 40,000 bytes advance by 16,384, 16,384 and
            // 7,232.
            _sent += chunk.Length;
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = body.Length;
        return true;
    }
}
