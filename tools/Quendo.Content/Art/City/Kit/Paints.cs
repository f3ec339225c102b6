/*
 * Holds the palette that the city's drawing code shares, and two helpers that shift a colour
 * towards evening shade or warm light. Faces and details start from these tones and derive their
 * variants through the helpers, so changing one entry carries through to its shades. Static fields
 * are initialised from top to bottom, so Motley must stay below the colours it lists. Its array
 * can still be written to despite being readonly, so treat it as fixed.
 */
namespace Quendo.Content.Art.City;

/// <summary>The colours of the city's materials, as they look in full light.</summary>
internal static class Paints
{
    /// <summary>
    /// The numbers are alpha, red, green and blue, and convert implicitly to SKColor. The leading
    /// FF makes a colour opaque; drawings that need transparency ask for it with Faded.
    /// </summary>
    public static readonly SKColor White = 0xFFF6F1E8;
    public static readonly SKColor Cream = 0xFFF5DDB0;
    public static readonly SKColor Sand = 0xFFE3BC82;
    public static readonly SKColor Brick = 0xFFCB6148;
    public static readonly SKColor Terracotta = 0xFFE27A4A;
    public static readonly SKColor Wood = 0xFFB9804F;
    public static readonly SKColor DarkWood = 0xFF74492F;
    public static readonly SKColor Rust = 0xFFA9573A;
    public static readonly SKColor Tin = 0xFF8FA3B3;
    public static readonly SKColor Concrete = 0xFFBDBAC2;
    public static readonly SKColor Slate = 0xFF56648A;
    public static readonly SKColor Charcoal = 0xFF3C3C52;
    public static readonly SKColor Night = 0xFF1B1C36;
    public static readonly SKColor Red = 0xFFE23B45;
    public static readonly SKColor Wine = 0xFF922540;
    public static readonly SKColor Orange = 0xFFF78C2C;
    public static readonly SKColor Gold = 0xFFFFC53A;
    public static readonly SKColor Green = 0xFF36B265;
    public static readonly SKColor Teal = 0xFF25B3AC;
    public static readonly SKColor Sky = 0xFF6CC5F0;
    public static readonly SKColor Blue = 0xFF3378DE;
    public static readonly SKColor Navy = 0xFF2A4290;
    public static readonly SKColor Purple = 0xFF8552CC;
    public static readonly SKColor Pink = 0xFFF564A8;
    public static readonly SKColor Skin = 0xFFEDB48A;

    public static readonly SKColor Dirt = 0xFFA88762;
    public static readonly SKColor DryGrass = 0xFF8C9F56;
    public static readonly SKColor Grass = 0xFF5DA455;
    public static readonly SKColor Turf = 0xFF3FAE52;
    public static readonly SKColor Leaf = 0xFF3B9455;
    public static readonly SKColor Paving = 0xFFD2BDAA;
    public static readonly SKColor Pavement = 0xFF938CA6;
    public static readonly SKColor Asphalt = 0xFF41425F;
    public static readonly SKColor Yard = 0xFF73738C;
    public static readonly SKColor Sea = 0xFF21699E;
    public static readonly SKColor Pool = 0xFF45CFE8;

    /// <summary>
    /// Block's windows choose between this and DarkGlass for a lit and an unlit pane, so the two
    /// need a clear contrast.
    /// </summary>
    public static readonly SKColor Lamplight = 0xFFFFE08A;
    public static readonly SKColor DarkGlass = 0xFF34497C;
    /// <summary>
    /// Shaded mixes towards this colour, and plank joints and tile rows use it directly, so a
    /// change here retints shadows across the city.
    /// </summary>
    public static readonly SKColor Dusk = 0xFF2A2158;

    /// <summary>Bright colours for crowds, cars and bunting.</summary>
    public static readonly SKColor[] Motley = [Red, Gold, Blue, White, Teal, Orange, Pink];

    /// <summary>Darkens towards the violet of the evening sky, which keeps shadows colourful.</summary>
    public static SKColor Shaded(this SKColor colour, float amount) => colour.Mix(Dusk, amount);

    /// <summary>
    /// The counterpart of Shaded, mixing towards a warm near-white. Block uses it at 0.22 for the
    /// top of a box, which sets it off from the walls.
    /// </summary>
    public static SKColor Sunlit(this SKColor colour, float amount) => colour.Mix(0xFFFFF6DE, amount);
}
