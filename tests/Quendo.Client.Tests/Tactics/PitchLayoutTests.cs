/*
 * Lays eleven cards out on pitches of several heights and compares their places with a list in
 * slot order, goalkeeper first.
 */
namespace Quendo.Client.Tests.Tactics;

public sealed class PitchLayoutTests : LineupScreenTest
{
    /// <summary>In design units, on a pitch 300 wide with cards of 60 x 60.</summary>
    [Theory]
    [InlineData(
        Formation.F433,
        423,
        "122,7 23,127 89,127 155,127 221,127 34,247 122,247 210,247 42,367 122,367 202,367"
    )]
    [InlineData(
        Formation.F352,
        423,
        "122,7 28,127 122,127 216,127 12,259 66,247 122,241 178,247 232,259 78,367 166,367"
    )]
    [InlineData(Formation.F41212, 363, "122,7 8,67 63,67 181,67 236,67 56,187 122,127 122,247 188,187 56,307 188,307")]
    [InlineData(Formation.F4411, 327, "122,7 1,73 65,73 179,73 243,73 6,139 65,139 179,139 238,139 122,205 122,271")]
    [InlineData(Formation.F4411, 275, "122,7 1,52 65,52 179,52 243,52 6,118 65,118 179,118 238,118 122,153 122,219")]
    public void Cards_stand_in_their_formation(Formation formation, float pitchHeight, string expected)
    {
        var field = new UIImage("Field") { Size = new Vector2(300, pitchHeight).ScaleHiDpi() };
        var cards = Enumerable
            .Range(0, 11)
            .Select(_ => new PlayerView("Card") { Size = new(60.ScaleHiDpi()) })
            .ToList();

        // Without animation the cards are at their final places as soon as the call returns.
        PitchLayoutHelper.LayoutPlayers(field, formation, cards, animated: false);

        // Dividing by the scale turns screen units back into the design units of the expected
        // list.
        var places = cards.Select(card => card.LocalPosition / HiDpiUtils.HighDpiScale);
        // On the lowest pitch, rows whose cards share columns stay 66 apart, as 52 to 118, while
        // staggered rows move closer, as 118 to 153.
        Assert.Equal(expected, string.Join(' ', places.Select(place => $"{place.X:F0},{place.Y:F0}")));
    }
}
