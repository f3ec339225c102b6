/*
 * Scales pictures down to a cell, places them in rows and renders each page as an image with the
 * names below. Paint is the way in: Arrange gives each picture a page number and a rectangle, and
 * PaintPage draws the slots that share a page. Pages are rendered lazily, as the caller enumerates
 * them, and an empty list yields none.
 */
namespace Quendo.Content.Sheets;

/// <summary>Lays pictures out in rows with their names under them, on as many pages as it takes.</summary>
internal static class ContactSheet
{
    public const int DefaultCell = 160;
    public const int LabelHeight = 18;

    private const int PageWidth = 1600;
    private const int PageHeight = 1200;
    private const int Gap = 10;
    private const int LabelSize = 12;

    // Mid-toned, so that both light and dark edges show.
    private static readonly SKColor Paper = new(0xFF46526E);

    public static IEnumerable<SKImage> Paint(IReadOnlyList<Picture> pictures, int cell) =>
        Arrange(pictures, cell).GroupBy(slot => slot.Page).Select(page => PaintPage([.. page]));

    /// <summary>Writes a line, centred on a point, in the style of the sheets' labels.</summary>
    public static void Caption(this Sketch sketch, string text, float x, float y) =>
        sketch.Fill(Label(text, x, y), Palette.White);

    private static IEnumerable<Slot> Arrange(IReadOnlyList<Picture> pictures, int cell)
    {
        var (page, x, y, rowBottom) = (0, (float)Gap, (float)Gap, 0f);
        foreach (var picture in pictures)
        {
            // Only shrinks: with a cell of 160, a 320x160 picture gets scale 0.5 and becomes
            // 160x80, while a 40x40 one keeps its size.
            var scale = Math.Min(1, (float)cell / Math.Max(picture.Width, picture.Height));
            var size = new SKSize(picture.Width * scale, picture.Height * scale);
            // A long name widens the slot, and rounding up keeps x whole from one slot to the
            // next.
            var width = MathF.Ceiling(Math.Max(size.Width, Label(picture.Name, 0, 0).Bounds.Width));
            if (x + width + Gap > PageWidth)
            {
                (x, y) = (Gap, rowBottom + Gap);
                // Height is checked only when a row starts, against its first picture. A taller
                // one later in the row can pass PageHeight, and PaintPage then lengthens the page
                // to hold it.
                if (y + size.Height + LabelHeight > PageHeight)
                {
                    (page, y, rowBottom) = (page + 1, Gap, 0);
                }
            }

            yield return new Slot(
                picture,
                page,
                SKRect.Create(new SKPoint(x + (int)(width - size.Width) / 2, y), size)
            );
            x += width + Gap;
            rowBottom = Math.Max(rowBottom, MathF.Ceiling(y + size.Height + LabelHeight));
        }
    }

    private static SKImage PaintPage(List<Slot> slots)
    {
        // Painting runs in parallel, but AsOrdered keeps the results in slot order, which the Zip
        // below relies on to pair each image with its area.
        var images = slots.AsParallel().AsOrdered().Select(slot => slot.Picture.Paint()).ToList();
        var height = (int)slots.Max(slot => slot.Area.Bottom) + LabelHeight + Gap;
        return Sketch.Render(
            Math.Max(PageWidth, (int)slots.Max(slot => slot.Area.Right)),
            height,
            sketch =>
            {
                sketch.Canvas.Clear(Paper);
                foreach (var ((picture, _, area), image) in slots.Zip(images))
                {
                    sketch.Fill(Shape.Box(area.Left, area.Top, area.Width, area.Height), Paper.Darker(0.1f));
                    sketch.Image(image, area);
                    sketch.Caption(picture.Name, area.MidX, area.Bottom + LabelHeight / 2f);
                    image.Dispose();
                }
            }
        );
    }

    private static Shape Label(string text, float x, float y) => Shape.Text(text, x, y, LabelSize, Typefaces.Body);

    private sealed record Slot(Picture Picture, int Page, SKRect Area);
}
