namespace Quendo.QRV.UI;

/// <summary>Where the parts of a player card lie, from its bottom left, on a card of the reference size.</summary>
internal static class CardLayout
{
    public const float NameFontSize = 20;
    public const float SmallestNameFontSize = 14;

    private const int MarkersPerColumn = 3;
    private const float MarkerSize = 38;

    public static readonly Vector2 Size = new(178.5f, 168);

    public static readonly Rect Shield = Centred(0, 133, 168);

    /// <summary>The fit colour and the selection border, which reach around the shield.</summary>
    public static readonly Rect Halo = Shield.Inflate(16, 16);

    /// <summary>Cuts the shoulders off at the rim, but lets tall hair stand over it.</summary>
    public static readonly Rect FaceWindow = Centred(44, 119, 130);

    /// <summary>Within <see cref="FaceWindow"/>.</summary>
    public static readonly Rect Face = new(-16.5f, -12, 152, 141.3f);

    public static readonly Rect NameTag = Centred(21, 164, 30);
    public static readonly Rect Name = Centred(21, 146, 30);
    public static readonly Rect Stars = Centred(4, 100, 18);
    public static readonly Rect Level = new(2, 115, 48, 52);
    public static readonly Rect Position = new(3, 74, 46, 41);

    public static readonly Rect EmptySign = Centred(84, 48, 48);
    public static readonly Rect EmptyText = Centred(28, 112, 52);
    public static readonly Rect Status = Centred(52, 62, 54);
    public static readonly Rect Target = Centred(48, 112, 112);
    public static readonly Rect HeldItem = Centred(62, 80, 80);
    public static readonly Rect HeldItemStars = Centred(50, 90, 18);
    public static readonly Rect SlotPosition = Centred(72, 74, 66);

    /// <summary>Markers run down the right side, and on into a second column.</summary>
    public static Rect Marker(int place) =>
        new(
            Size.X - 2 - MarkerSize * (1 + place / MarkersPerColumn),
            Size.Y - 2 - MarkerSize * (1 + place % MarkersPerColumn),
            MarkerSize,
            MarkerSize
        );

    private static Rect Centred(float bottom, float width, float height) =>
        new((Size.X - width) / 2, bottom, width, height);
}
