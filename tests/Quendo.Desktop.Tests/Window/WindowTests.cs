/*
 * Drives real programs from outside, by mouse, keys, screenshots and printed lines, to check the
 * window with OpenGL and without it. Three tests run the program that holds SampleScene: each
 * makes a display, then a driver on it, waits for the window, and goes on by sending input and
 * waiting for the picture or line that it should cause. The last test starts the game where there
 * is no display and reads how it fails. The programs get the test's temporary folder as their data
 * folder.
 */
using System.Reflection;
using SkiaSharp;

namespace Quendo.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private static readonly Assembly Game = typeof(DesktopHost).Assembly;

    /// <summary>
    /// xUnit makes a new instance for each case, so no case finds files that another one left, such
    /// as the picture that one test overwrites.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    /// <summary>
    /// Runs after the test method, whose using declarations have ended the program by then, so that
    /// nothing writes to the folder while it is removed.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_clicks_types_and_resizes(bool withGl)
    {
        // Both cases save into the same Screenshots folder, and this prefix keeps one from
        // overwriting the other's pictures.
        var name = withGl ? "gl" : "cpu";
        var background = SampleScene.Background.ToSkia();
        // Declared before the window and so disposed after it: the program ends while its X server
        // is still there.
        using var display = new VirtualDisplay(withGl);
        using var window = new WindowDriver(display, typeof(SampleScene).Assembly, "--data-dir", _folder);
        window.WaitForWindow();
        window.WaitForPicture(
            $"{name}-start",
            picture => picture.Width == 1280 && picture.GetPixel(1200, 50) == SKColors.Red
        );

        window.Click(1200, 50);
        window.WaitForPicture($"{name}-clicked", picture => picture.GetPixel(1200, 50) == SKColors.Lime);

        window.Click(300, 580);
        // Keys sent before the field has the focus would miss it, so typing waits for the
        // program's own word.
        window.WaitForOutput("focused");
        window.Type("Goal!?");
        // BackSpace leaves "Goal!", which is selected and copied; End drops the selection, so that
        // the paste appends. Without End it would replace the text, and a single "Goal!" would be
        // submitted.
        window.Press("BackSpace", "ctrl+a", "ctrl+c", "End", "ctrl+v", "Return");
        window.WaitForOutput("submitted Goal!Goal!");
        window.WaitForPicture($"{name}-typed", picture => picture.Pixels.Count(pixel => pixel == SKColors.White) > 500);

        // Half the size, between bars of 120 pixels above and below.
        window.Resize(640, 600);
        window.WaitForPicture(
            $"{name}-resized",
            picture =>
                picture.Height == 600
                && picture.GetPixel(5, 119) == SKColors.Black
                && picture.GetPixel(5, 120) == background
                && picture.GetPixel(5, 480) == SKColors.Black
        );
        // The same spot as before, seen through the scaling: 145 less the bar of 120 is 25, and
        // (600, 25) doubled is (1200, 50). This second click turns lime back to red.
        window.Click(600, 145);
        window.WaitForPicture($"{name}-resized-clicked", picture => picture.GetPixel(600, 145) == SKColors.Red);

        window.Press("Escape");
        Assert.Equal(0, window.WaitForExit());
        // Proves that the case ran on the renderer it is meant for; an OpenGL case that fell back
        // to the CPU would otherwise pass.
        Assert.Equal(!withGl, window.Output.Any(line => line.Contains("drawn on the CPU")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_from_a_file_leaves_memory_for_the_graphics_card_and_comes_back_when_the_context_is_lost(
        bool withGl
    )
    {
        var name = withGl ? "gl" : "cpu";
        // An opaque and a clear spot, ten pixels in from either side. Scene points serve as window
        // pixels because this test never resizes the window.
        var (yellow, clear) = (
            new SKPointI(SampleScene.Picture.Left + 10, SampleScene.Picture.MidY),
            new SKPointI(SampleScene.Picture.Right - 10, SampleScene.Picture.MidY)
        );
        using var display = new VirtualDisplay(withGl);
        using var window = new WindowDriver(display, typeof(SampleScene).Assembly, "--data-dir", _folder);
        window.WaitForWindow();
        window.WaitForPicture(
            $"{name}-picture",
            picture => ShowsPicture(picture) && picture.GetPixel(1200, 50) == SKColors.Red
        );

        // Only what the hit test needs stays in memory: a byte of opacity for each pixel.
        var state = $"picture in memory: {!withGl}, opacity 1 and 0";
        window.Click(yellow.X, yellow.Y);
        window.WaitForOutput(state);
        // The picture looks the same before and after the click, so the change from red to lime is
        // what shows that this screenshot is a later one.
        window.WaitForPicture(
            $"{name}-picture-again",
            picture => ShowsPicture(picture) && picture.GetPixel(1200, 50) == SKColors.Lime
        );
        Assert.Equal(withGl, window.Output.Contains("The OpenGL context was lost and has been made anew."));

        // The new context has read the picture again and let go of the pixels once more.
        window.Click(yellow.X, yellow.Y);
        // The first report is still in the output, so WaitForOutput would return at once; only a
        // count of two shows that the second click was answered.
        window.WaitUntil("the second report", () => window.Output.Count(line => line == state) == 2);
        window.WaitForPicture(
            $"{name}-picture-third",
            picture => ShowsPicture(picture) && picture.GetPixel(1200, 50) == SKColors.Red
        );

        bool ShowsPicture(SKBitmap picture) =>
            picture.GetPixel(yellow.X, yellow.Y) == SKColors.Yellow
            && picture.GetPixel(clear.X, clear.Y) == SampleScene.Background.ToSkia();
    }

    /// <summary>
    /// The wait in the middle spans the unseen lifetime and a whole round of the trimmer, as a
    /// picture may come of age just after a round, with one second to spare.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_that_goes_unseen_leaves_the_graphics_card_and_is_read_again_when_shown(bool withGl)
    {
        var name = withGl ? "gl" : "cpu";
        var (yellow, right) = (
            new SKPointI(SampleScene.Picture.Left + 10, SampleScene.Picture.MidY),
            new SKPointI(SampleScene.Picture.Right - 10, SampleScene.Picture.MidY)
        );
        var background = SampleScene.Background.ToSkia();
        using var display = new VirtualDisplay(withGl);
        using var window = new WindowDriver(display, typeof(SampleScene).Assembly, "--data-dir", _folder);
        window.WaitForWindow();
        window.WaitForPicture(
            $"{name}-unseen-shown",
            picture => picture.GetPixel(yellow.X, yellow.Y) == SKColors.Yellow
        );

        window.Press("Insert");
        window.WaitForPicture($"{name}-unseen-hidden", picture => picture.GetPixel(yellow.X, yellow.Y) == background);

        // The same file, with its right half blue: only a picture read again shows it.
        using (var bitmap = new SKBitmap(SampleScene.Picture.Width, SampleScene.Picture.Height))
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Blue);
            canvas.DrawRect(0, 0, bitmap.Width / 2, bitmap.Height, new SKPaint { Color = SKColors.Yellow });
            // Truncate opens only a file that exists, so a wrong path throws here. The block
            // closes the file before the picture is shown again, so that it is read whole.
            using var file = new FileStream(
                Path.Combine(_folder, SampleScene.PictureFile),
                FileMode.Truncate,
                FileAccess.Write,
                FileShare.ReadWrite
            );
            bitmap.Encode(SKEncodedImageFormat.Png, 100).SaveTo(file);
        }

        // The trimmer frees unseen pictures every five seconds.
        Thread.Sleep(SampleScene.PictureUnseenLifetime + TimeSpan.FromSeconds(6));
        window.Press("Insert");
        // On the CPU the old pixels are kept, whose right side is clear, so the new blue must not
        // appear there.
        var shown = withGl ? SKColors.Blue : background;
        window.WaitForPicture(
            $"{name}-unseen-again",
            picture =>
                picture.GetPixel(yellow.X, yellow.Y) == SKColors.Yellow && picture.GetPixel(right.X, right.Y) == shown
        );
        Assert.Equal(2, window.Output.Count(line => line.StartsWith("picture shown:", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("--renderer=auto", "There is no display to open the game's window on.")]
    [InlineData("--fast", "Unknown option --fast. Try --help.")]
    public void A_start_that_fails_says_why_in_one_line(string option, string expected)
    {
        // StartInfo offers no display, so the first case passes its valid option and fails at the
        // window, while the second fails at the option itself.
        using var game = VirtualDisplay.Start(WindowDriver.StartInfo(Game, "--data-dir", _folder, option));

        // Read before waiting: a program that fills the pipe while nobody reads would never exit.
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(expected, errors.Trim());
        Assert.Equal(1, game.ExitCode);
    }
}
