namespace Quendo.LocalServer;

/// <summary>
/// Writes to a file and brings it to the disk a piece at a time, so that a large file written in the background never
/// has so much waiting for the disk that the log's flushes, which the requests wait for, wait behind it.
/// </summary>
internal sealed class PacedFileStream(FileStream file) : Stream
{
    /// <summary>How much is written between two flushes to the disk.</summary>
    public const int Piece = 1 << 20;

    private long _unflushed;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => file.Length;

    public override long Position
    {
        get => file.Position;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        while (buffer.Length > 0)
        {
            var piece = buffer[..(int)Math.Min(buffer.Length, Piece - _unflushed)];
            file.Write(piece);
            buffer = buffer[piece.Length..];
            _unflushed += piece.Length;
            if (_unflushed == Piece)
            {
                file.Flush(flushToDisk: true);
                _unflushed = 0;
            }
        }
    }

    public override void Flush() => file.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
