/*
 * Hashes with SHA-256 all that is written while handing the same bytes to the inner stream, so a
 * digest needs no second pass over the data. It only writes: reading, seeking and resizing throw.
 * Digest does not reset the hash, so it can be asked midway and again later.
 */
using System.Security.Cryptography;

namespace Quendo.LocalServer;

/// <summary>Passes what is written on to another stream, and digests it on the way.</summary>
internal sealed class DigestStream(Stream inner) : Stream
{
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => throw new NotSupportedException();
    }

    /// <summary>The digest of everything written so far.</summary>
    public byte[] Digest() => _hash.GetCurrentHash();

    /// <summary>
    /// Goes through the span overload, so that the bytes are digested there, and just once.
    /// </summary>
    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        _hash.AppendData(buffer);
        inner.Write(buffer);
    }

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    /// <summary>
    /// Releases only the hash; the inner stream stays open, and its owner must dispose of it.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _hash.Dispose();
        }

        base.Dispose(disposing);
    }
}
