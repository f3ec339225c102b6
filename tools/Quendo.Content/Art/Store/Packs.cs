/*
 * Chooses how a pack of a given size looks and returns a painter for it, so the choice falls at
 * the call and the drawing waits until the painter gets a sketch. OfPieces goes from a single
 * piece through heaps to a case, a cart and a hoard; OfTickets swaps the heaps for fans and hands
 * the larger sizes on to OfPieces. Within a painter, order matters, as later shapes cover earlier
 * ones.
 */
using Quendo.Content.Art.Items;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Store;

/// <summary>The store's packs in six sizes, from a handful to a hoard.</summary>
public static class Packs
{
    public const int Sizes = 6;

    /// <summary>
    /// The holder's colour has no effect below size 4. Any size outside 1 to 5 gives the hoard.
    /// </summary>
    public static Painter OfPieces(Painter piece, int size, SKColor holder) =>
        size switch
        {
            1 => s => s.Put(piece, 50, 52, 72),
            2 => s => s.Heap(piece, 50, 62, 54, 2),
            3 => s => s.Heap(piece, 50, 68, 40, 3),
            4 => Luxuries.Case(piece, holder),
            5 => Cart(piece, holder),
            _ => Hoard(piece, holder),
        };

    /// <summary>A fan of tickets for the small sizes, and holders full of them for the large.</summary>
    public static Painter OfTickets(Painter ticket, int size, SKColor holder) =>
        size switch
        {
            1 => ticket,
            2 => Fan(ticket, 3),
            3 => Fan(ticket, 6),
            _ => OfPieces(ticket, size, holder),
        };

    public static Painter Fan(Painter ticket, int count) =>
        s =>
        {
            for (var i = 0; i < count; i++)
            {
                // Spreads the tickets evenly about the middle, at most 30 degrees apart: three
                // lean by -30, 0 and 30, while six are 18.3 apart and reach about 46 either way.
                // Dividing by 2f keeps an even count centred.
                var lean = (i - (count - 1) / 2f) * Math.Min(30, 110f / count);
                var centre = Polar(50, 68, 23, lean - 90);
                s.Put(ticket, centre.X, centre.Y, 68, lean - 74);
            }
        };

    public static Painter Vault(Painter piece, SKColor steel) =>
        s =>
        {
            s.Solid(Box(14, 10, 60, 72, 7), steel, 1.6f);
            s.Solid(Box(21, 17, 46, 58, 3), Night, 1, 0);
            s.Glow(Disc(44, 48, 16), Yellow, 6);
            s.Put(piece, 35, 35, 25);
            s.Put(piece, 53, 35, 25);
            s.Solid(Box(21, 43, 46, 3), steel.Darker(0.2f), 0.7f, 0);
            s.Solid("M68 16L92 9V85L68 76Z", steel.Lighter(0.15f), 1.6f);
            s.Solid(
                Of("M81 33V59M74 39L88 53M74 53L88 39").Thick(2.6f) + Oval(81, 46, 5, 8).Thick(2.4f),
                Gold,
                0.9f,
                0.6f
            );
            s.Solid(Box(65, 24, 6, 9, 2) + Box(65, 60, 6, 9, 2), Silver, 0.9f, 0.8f);
            // The heap comes last so that it lies in front of the safe and its door.
            s.Heap(piece, 46, 81, 28, 4);
        };

    private static Painter Cart(Painter piece, SKColor colour) =>
        s =>
        {
            // Drawn before the tray, which then hides the foot of the heap.
            s.Heap(piece, 50, 50, 30, 4);
            s.Solid("M13 56H87L79 81H21Z", colour, 2);
            s.Line("M33 60L36 79M50 60V79M67 60L64 79", colour.Darker(0.4f), 2);
            s.Solid(Box(8, 52, 84, 8, 3), Steel, 1.6f, 1.4f);
            s.Solid(Ring(31, 82, 9, 3).Mirrored(), Slate, 1.6f, 1.4f);
        };

    private static Painter Hoard(Painter piece, SKColor steel) =>
        s =>
        {
            // Vault only returns a painter, so it is invoked at once on this sketch, and the
            // sparkles land on top.
            Vault(piece, steel)(s);
            s.Sparkle(14, 54, 8);
            s.Sparkle(62, 52, 7);
        };
}
