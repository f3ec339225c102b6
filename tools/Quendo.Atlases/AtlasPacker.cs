/*
 * Finds a place for each unpinned sprite by keeping a list of the empty rectangles that remain.
 * Pack checks the pinned sprites, takes their space out of the list, and then lets Place choose a
 * room for the others one by one. Occupy updates the list after each choice, so every placement
 * depends on those before it.
 */
namespace Quendo.Atlases;

/// <summary>Places sprites around the pinned ones, each as low as it fits, in a texture that grows upwards.</summary>
public sealed class AtlasPacker
{
    /// <summary>The least distance between a packed sprite and any other, in pixels.</summary>
    public const int Gutter = 4;

    /// <summary>
    /// Free space ends at this height, so a sprite that would have to reach higher finds no room.
    /// </summary>
    private const int MaxHeight = 4096;

    // The largest empty rectangles; they overlap each other.
    private readonly List<PixelRect> _free;

    private AtlasPacker(int width) => _free = [new PixelRect(0, 0, width, MaxHeight)];

    /// <summary>Returns the sprites in the order given, each with its place.</summary>
    public static IReadOnlyList<AtlasSprite> Pack(IReadOnlyList<AtlasSprite> sprites, int width)
    {
        var pinned = sprites.Where(sprite => sprite.Pinned).ToList();
        CheckPins(pinned, width);

        var packer = new AtlasPacker(width);
        // Pins must take their space before the first call of Place, or a packed sprite could land
        // on one.
        pinned.ForEach(sprite => packer.Occupy(sprite.Rect));
        // Tall sprites go first, while large rooms are left. ToDictionary calls Place in this
        // sorted order, and each call changes the free list.
        var places = sprites
            .Where(sprite => !sprite.Pinned)
            .OrderByDescending(sprite => sprite.Rect.Height)
            .ThenByDescending(sprite => sprite.Rect.Width)
            .ToDictionary(sprite => sprite.Key, packer.Place);
        return [.. sprites.Select(sprite => sprite.Pinned ? sprite : sprite with { Rect = places[sprite.Key] })];
    }

    private static void CheckPins(List<AtlasSprite> pinned, int width)
    {
        foreach (var (index, sprite) in pinned.Index())
        {
            if (sprite.Rect.Right > width)
            {
                throw new InvalidDataException($"\"{sprite.Key}\" lies outside the texture");
            }

            // Pins may touch or stand closer than the gutter; only a real overlap is refused.
            if (pinned.Take(index).FirstOrDefault(earlier => earlier.Rect.Overlaps(sprite.Rect)) is { } other)
            {
                throw new InvalidDataException($"\"{sprite.Key}\" overlaps \"{other.Key}\"");
            }
        }
    }

    private PixelRect Place(AtlasSprite sprite)
    {
        var rooms = _free.FindAll(room => room.Width >= sprite.Rect.Width && room.Height >= sprite.Rect.Height);
        if (rooms.Count == 0)
        {
            throw new InvalidDataException($"there is no room for \"{sprite.Key}\"; widen the texture");
        }

        var lowest = rooms.MinBy(room => (room.Y, room.X));
        var place = sprite.Rect with { X = lowest.X, Y = lowest.Y };
        Occupy(place);
        return place;
    }

    private void Occupy(PixelRect rect)
    {
        // A 10 by 10 sprite at 0, 0 takes -4 to 14 on both axes, so its neighbour starts at 14,
        // four pixels away.
        var taken = rect.Grow(Gutter);
        // The list is built here, before RemoveAll drops the rooms it is cut from.
        var pieces = _free.Where(taken.Overlaps).SelectMany(room => Around(room, taken)).ToList();
        _free.RemoveAll(taken.Overlaps);
        // Larger pieces go in first, so that a smaller piece lying inside one is recognised and
        // dropped.
        foreach (var piece in pieces.OrderByDescending(piece => piece.Width * piece.Height))
        {
            if (piece is { Width: > 0, Height: > 0 } && !_free.Exists(room => room.Contains(piece)))
            {
                _free.Add(piece);
            }
        }
    }

    /// <summary>
    /// Gives what is left of the room to the left, right, below and above. Each piece keeps the
    /// room's full extent on the other axis, so pieces overlap. Where nothing is left a size is
    /// zero or negative, and Occupy filters it out.
    /// </summary>
    private static PixelRect[] Around(PixelRect room, PixelRect taken) =>
        [
            new(room.X, room.Y, taken.X - room.X, room.Height),
            new(taken.Right, room.Y, room.Right - taken.Right, room.Height),
            new(room.X, room.Y, room.Width, taken.Y - room.Y),
            new(room.X, taken.Top, room.Width, room.Top - taken.Top),
        ];
}
