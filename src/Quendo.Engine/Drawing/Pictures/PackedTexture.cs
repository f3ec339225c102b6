/*
 * Opens an atlas by reading its header and the place of each sprite, while the encoded sprites
 * stay in the file. The base texture gets no pixels, so its regions come from Cut, which decodes
 * the sprites that an area needs and may be asked again once the base has let a region go. The
 * file handle is shared by these later reads and must stay open until Dispose.
 */
using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>
/// An atlas whose sprites stay on disk until they are first shown, since a screen needs few of them.
/// content/README.md describes the file.
/// </summary>
public sealed class PackedTexture : Texture
{
    // Held open, so that the sprites can still be read after a build has replaced the file.
    private readonly FileStream _file;
    private readonly Piece[] _pieces;

    private PackedTexture(int width, int height, FileStream file, Piece[] pieces)
        : base(width, height, pixels: null) => (_file, _pieces) = (file, pieces);

    private static ReadOnlySpan<byte> Signature => "SPRITES1"u8;

    /// <summary>Reads where the sprites are; null when the file is no atlas.</summary>
    /// <exception cref="IOException">The file is missing or cut short.</exception>
    public static PackedTexture? Open(string path, string name)
    {
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        PackedTexture? texture = null;
        try
        {
            var reader = new BinaryReader(file);
            if (Signature.SequenceEqual(reader.ReadBytes(Signature.Length)))
            {
                // Arguments are evaluated from left to right, which matches the file: width,
                // height, then the list of sprites.
                texture = new(reader.ReadInt32(), reader.ReadInt32(), file, ReadPieces(reader)) { Name = name };
            }

            return texture;
        }
        finally
        {
            // Reached with null both for a wrong signature and when reading throws; otherwise the
            // texture now owns the file.
            if (texture is null)
            {
                file.Dispose();
            }
        }
    }

    public override void Dispose()
    {
        _file.Dispose();
        base.Dispose();
    }

    public override Color GetPixel(int x, int y)
    {
        if (IsDisposed)
        {
            return Color.Clear;
        }

        // Rows are counted from the top here, so in a texture 100 high, y = 0 becomes row 99.
        using var pixel = Compose(
            SKRectI.Create(Math.Clamp(x, 0, Width - 1), Height - 1 - Math.Clamp(y, 0, Height - 1), 1, 1)
        );
        return pixel.GetPixel(0, 0);
    }

    /// <summary>
    /// The base would answer false, having no file of its own, and would then neither upload
    /// regions nor free unheld ones.
    /// </summary>
    private protected override bool CanReadAgain => !IsDisposed;

    internal override SKImage? Cut(SKRectI area)
    {
        // An area that is exactly one sprite needs no canvas; any other, such as the whole
        // picture, is painted together.
        using var part = Array.Find(_pieces, piece => piece.Area == area) is { } sprite
            ? Unpack(sprite)
            : Compose(area);
        return part?.Cut(SKRectI.Create(part.Width, part.Height));
    }

    private static Piece[] ReadPieces(BinaryReader reader)
    {
        var file = reader.BaseStream;
        var pieces = new List<Piece>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var area = SKRectI.Create(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            var length = reader.ReadInt32();
            // The header and count take 20 bytes and each entry 20 more before its data, so the
            // first sprite's data starts at 40.
            pieces.Add(new Piece(area, file.Position, length));
            // Seeking past the end does not throw by itself, hence the comparison.
            if (length < 0 || file.Seek(length, SeekOrigin.Current) > file.Length)
            {
                throw new EndOfStreamException();
            }
        }

        return [.. pieces];
    }

    private Texture Compose(SKRectI area) =>
        Paint(
            area.Width,
            area.Height,
            canvas =>
            {
                foreach (var piece in _pieces.Where(piece => piece.Area.IntersectsWith(area)))
                {
                    using var sprite = Unpack(piece);
                    if (sprite?.Image is { } image)
                    {
                        // May be negative: a sprite at 30 in an area from 50 is drawn at -20, and
                        // the canvas clips the rest.
                        var (x, y) = (piece.Area.Left - area.Left, piece.Area.Top - area.Top);
                        canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
                    }
                }
            }
        );

    private Texture? Unpack(Piece piece)
    {
        using var picture = SKData.Create(piece.Length);
        // Reads at an explicit offset, independent of the stream's position.
        var isWhole = RandomAccess.Read(_file.SafeFileHandle, picture.Span, piece.Offset) == piece.Length;
        var sprite = isWhole ? Decode(picture, Name) : null;
        if (sprite is null)
        {
            // Compose then leaves this sprite's place transparent, while Cut of exactly this
            // sprite gives null.
            EngineLog.Warning($"Damaged asset: {Name}, the sprite at {piece.Area.Location}");
        }

        return sprite;
    }

    /// <param name="Area">Counted from the top left.</param>
    private sealed record Piece(SKRectI Area, long Offset, int Length);
}
