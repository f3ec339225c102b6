using Quendo.Content.Catalogue;
using SkiaSharp;

namespace Quendo.Content.Tests;

/// <summary>Pictures that their pages partly cover or overrun keep their subject out of those parts.</summary>
public class OverlaidArtChecks
{
    /// <summary>An alpha below which a pixel counts as empty: a soft drop shadow may spill that far.</summary>
    private const byte Faint = 40;

    private static readonly Gallery Gallery = new(ContentCatalogue.Load(Repository.Find()));

    /// <summary>
    /// The scheduled tournament's page lays its 40-unit sign-up strip over the foot of the 258-unit frame that holds
    /// the picture, which fills the frame; the cup's base stays above it.
    /// </summary>
    [Fact]
    public void The_scheduled_tournament_cup_stands_clear_of_the_sign_up_strip()
    {
        using var picture = SKBitmap.FromImage(Gallery.Picture("main", "tournament_16_big"));
        Assert.Equal(212f / 258, (float)picture.Width / picture.Height, 0.02f);
        var strip = (int)Math.Ceiling(picture.Height * 40f / 258);
        var drawn = Drawn(picture, 0, picture.Width, picture.Height - strip, picture.Height);
        Assert.True(drawn == 0, $"{drawn} pixels of the cup lie under the sign-up strip");
    }

    /// <summary>
    /// The fans strip sets each level's picture a little past its own ends; the hoarding with the number stops short
    /// of the picture's sides, so that it ends within the strip.
    /// </summary>
    [Theory]
    [InlineData("fans1")]
    [InlineData("fans2")]
    [InlineData("fans3")]
    public void A_fans_hoarding_stops_short_of_its_picture_sides(string key)
    {
        using var picture = SKBitmap.FromImage(Gallery.Sprite("SyndicateNextMatch", key));
        var (side, foot) = ((int)(picture.Width * 0.1f), (int)(picture.Height * 0.75f));
        var drawn =
            Drawn(picture, 0, side, foot, picture.Height)
            + Drawn(picture, picture.Width - side, picture.Width, foot, picture.Height);
        Assert.True(drawn == 0, $"{drawn} pixels of {key}'s hoarding reach its sides");
    }

    /// <summary>
    /// The emblem's colour drawer slides up over the club creation form's unlock plate and buttons, which must not
    /// show through its background.
    /// </summary>
    [Fact]
    public void The_emblem_colour_drawer_hides_what_it_slides_over()
    {
        using var picture = SKBitmap.FromImage(Gallery.Picture("main", "bottom_bar_back_thin"));
        var seeThrough = picture.Pixels.Count(pixel => pixel.Alpha < byte.MaxValue);
        Assert.True(seeThrough == 0, $"{seeThrough} pixels of the drawer let what lies under it show through");
    }

    private static int Drawn(SKBitmap picture, int left, int right, int top, int bottom) =>
        (
            from y in Enumerable.Range(top, bottom - top)
            from x in Enumerable.Range(left, right - left)
            where picture.GetPixel(x, y).Alpha > Faint
            select 1
        ).Count();
}
