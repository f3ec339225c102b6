/*
 * Compares the built sprite "bot_marlo" with a portrait of Cast.Dregan rendered during the test,
 * and fails unless more than a quarter of the pixels differ visibly.
 */
using Quendo.Content.Art.People;
using Quendo.Content.Catalogue;
using Quendo.Content.Kit;
using SkiaSharp;

namespace Quendo.Content.Tests;

/// <summary>Checks that the town's named characters can be told apart.</summary>
public class CastChecks
{
    /// <summary>
    /// Limit for the three channel differences added together: 20 + 20 + 8 still counts as the same
    /// colour, 49 does not. Alpha is left out.
    /// </summary>
    private const int Tolerance = 48;

    private static readonly Gallery Gallery = new(ContentCatalogue.Load(Repository.Find()));

    [Fact]
    public void The_first_friend_does_not_wear_the_face_of_the_villain_of_the_intro()
    {
        using var friend = SKBitmap.FromImage(Gallery.Sprite("General", "bot_marlo"));
        // Rendered at the friend's size so that one index addresses the same point in both: at
        // width 100, index 250 is x 50, y 2.
        using var villainImage = Sketch.Render(
            friend.Width,
            friend.Height,
            Framing.Portrait(Cast.Dregan, Palette.Orange)
        );
        using var villain = SKBitmap.FromImage(villainImage);

        var pixels = friend.Width * friend.Height;
        var differing = Enumerable
            .Range(0, pixels)
            .Count(index =>
                Differs(
                    friend.GetPixel(index % friend.Width, index / friend.Width),
                    villain.GetPixel(index % friend.Width, index / friend.Width)
                )
            );

        Assert.True(differing > pixels / 4, $"Only {differing} of {pixels} pixels tell them apart");
    }

    private static bool Differs(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > Tolerance;
}
