namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>
/// Where the floodlights stand in the stadium's picture, in the picture's own units: the right half, 284 by 320, which
/// the game shows beside its mirror image. The picture is drawn from these numbers and the match pages keep their texts
/// clear of the lamps with them, so the two cannot drift apart.
/// </summary>
public static class StadiumLamps
{
    /// <summary>The width of the picture's half.</summary>
    public const float HalfWidth = 284;

    /// <summary>The picture's height.</summary>
    public const float Height = 320;

    /// <summary>
    /// The mast's distance from the middle of the ground: far enough in that the lamps stand in the sky between the
    /// pages' corner plates and the tabs in the middle, not behind them.
    /// </summary>
    public const float X = 105;

    /// <summary>
    /// The lamps' middle: higher for a grander ground, above its taller stands, yet below the HUD's counters; above the
    /// scoreboard for the smallest.
    /// </summary>
    public static float Y(int decks) => 78 - (decks * 12);

    /// <summary>The width of the lamps' frame, larger for a grander ground.</summary>
    public static float Size(int decks) => 22 + (decks * 5);

    /// <summary>The lamps' frame in the right half, left, top, right and bottom; the frame is 0.6 of its width high.</summary>
    public static (float Left, float Top, float Right, float Bottom) Frame(int decks)
    {
        var (y, size) = (Y(decks), Size(decks));
        return (X - (size / 2), y - (size * 0.3f), X + (size / 2), y + (size * 0.3f));
    }
}
