namespace Quendo.Content.Art.City;

/// <summary>What a block of the town is used for.</summary>
internal enum Zone
{
    Sea,
    Plot,
    Houses,
    Park,
    Downtown,
    Docks,
    Fairground,
}

/// <summary>The street grid under the city map. Blocks are counted from the stadium's: i along x, j along y.</summary>
internal static class TownPlan
{
    public const int MapWidth = 4096;
    public const int MapHeight = 2304;

    /// <summary>From one block to the next: a plot, two pavements and a road.</summary>
    public const float Pitch = 140;

    public const float Pavement = 8;
    public const float Road = Pitch - Iso.Plot - 2 * Pavement;

    /// <summary>Makes neighbouring blocks lie 240 by 120 pixels apart on the map.</summary>
    public const float PixelsPerUnit = 240 / Pitch;

    /// <summary>The last row of blocks before the sea.</summary>
    public const int Shore = 2;

    /// <summary>The canal runs along the lower left side of this row of blocks.</summary>
    public const int Canal = 1;

    /// <summary>Where the back corner of the stadium's plot lies on the map.</summary>
    public static readonly SKPoint Origin = new(MapWidth / 2f, 1130 - Iso.Plot / 2 * PixelsPerUnit);

    /// <summary>The blocks that show on the map, from back to front.</summary>
    public static IEnumerable<(int I, int J)> Blocks =>
        from row in Enumerable.Range(-10, 23)
        from column in Enumerable.Range(-9, 19)
        where (row + column) % 2 == 0
        select ((row + column) / 2, (row - column) / 2);

    public static SKPoint CornerOf(int i, int j) => Origin + new SKPoint((i - j) * 240, (i + j) * 120);

    public static Zone ZoneOf(int i, int j) =>
        (Column: i - j, Row: i + j) switch
        {
            (>= -3 and <= 3, >= -2 and <= 3) => Zone.Plot,
            _ when i > Shore => Zone.Sea,
            (-1, -3) => Zone.Fairground,
            (1, -3) or (-4, 0) or (-2, 4) => Zone.Park,
            _ when i == Shore => Zone.Docks,
            (>= -2 and <= 6, <= -3) => Zone.Downtown,
            _ when (i * 7 + j * 3) % 5 == 0 => Zone.Park,
            _ => Zone.Houses,
        };
}
