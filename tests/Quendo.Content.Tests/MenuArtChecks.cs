using Quendo.Content.Catalogue;
using SkiaSharp;

namespace Quendo.Content.Tests;

/// <summary>The menu's pictures say what their button does, and nothing that the game then does not keep.</summary>
public class MenuArtChecks
{
    private static readonly Gallery Gallery = new(ContentCatalogue.Load(Repository.Find()));

    /// <summary>
    /// The Notifications button opens the notification settings, which have nothing unread: a red dot on its bell
    /// reads as news that no visit takes away.
    /// </summary>
    [Fact]
    public void The_notifications_bell_carries_no_unread_dot()
    {
        using var bell = SKBitmap.FromImage(Gallery.Sprite("Menu", "notifications"));
        var red = bell.Pixels.Count(pixel => pixel.Alpha > 200 && pixel.Red > 150 && pixel.Green < 100);
        Assert.True(red == 0, $"{red} pixels of the bell are red");
    }
}
