using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>
/// An atlas whose sprites stay compressed until they are first shown, since a screen needs few of them.
/// content/README.md describes the file.
/// </summary>
public sealed class PackedTexture : Texture
{
    private readonly Piece[] _pieces;

    private PackedTexture(int width, int height, Piece[] pieces)
        : base(width, height, pixels: null) => _pieces = pieces;

    public static ReadOnlySpan<byte> Signature => "SPRITES1"u8;

    /// <summary>Reads the index of a file that starts with the <see cref="Signature"/>, and keeps the bytes.</summary>
    public static PackedTexture Read(byte[] file, string name)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        reader.BaseStream.Position = Signature.Length;
        var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
        var pieces = new List<Piece>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var area = SKRectI.Create(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            var length = reader.ReadInt32();
            pieces.Add(new Piece(area, file.AsMemory((int)reader.BaseStream.Position, length)));
            reader.BaseStream.Position += length;
        }

        return new PackedTexture(width, height, [.. pieces]) { Name = name };
    }

    public override Color GetPixel(int x, int y)
    {
        using var pixel = Compose(SKRectI.Create(Math.Clamp(x, 0, Width - 1), Height - 1 - Math.Clamp(y, 0, Height - 1), 1, 1));
        return pixel.GetPixel(0, 0);
    }

    internal override SKImage? Cut(SKRectI area)
    {
        using var part = Array.Find(_pieces, piece => piece.Area == area) is { } sprite ? Unpack(sprite) : Compose(area);
        return part?.Cut(SKRectI.Create(part.Width, part.Height));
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
                        var (x, y) = (piece.Area.Left - area.Left, piece.Area.Top - area.Top);
                        canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
                    }
                }
            }
        );

    private Texture? Unpack(Piece piece)
    {
        var sprite = Decode(piece.Picture.Span);
        if (sprite is null)
        {
            EngineLog.Warning($"Damaged asset: {Name}, the sprite at {piece.Area.Location}");
        }

        return sprite;
    }

    /// <param name="Area">Counted from the top left.</param>
    private sealed record Piece(SKRectI Area, ReadOnlyMemory<byte> Picture);
}
