/*
 * Builds an eye around a fixed centre and paints it from back to front: outline, white, iris,
 * pupil, lid shadow, glint and lid line. The upper lid's path is made once and serves as the top
 * of the eye's outline, as the shadow and as the dark line.
 */
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

/// <summary>A right eye: its half width, how far its lids open, and how much its outer corner rises.</summary>
public sealed record Eye(float Half, float Upper, float Lower, float Tilt, SKColor Iris)
{
    public static readonly SKColor Brown = new(0xFF6A3A1C);
    public static readonly SKColor Black = new(0xFF38241E);
    public static readonly SKColor Hazel = new(0xFF96722A);
    public static readonly SKColor Azure = new(0xFF3C8AD0);
    public static readonly SKColor Moss = new(0xFF43925A);

    /// <summary>
    /// Must follow the colours it uses, since static fields are set in text order.
    /// </summary>
    public static readonly IReadOnlyList<Eye> All =
    [
        new(22, 9, 7, 1, Brown),
        new(23, 10, 9, 0, Azure),
        new(24, 6, 5, 3, Black),
        new(20, 10, 9, 0, Black),
        new(23, 8, 7, -3, Hazel),
        new(25, 8, 7, 4, Moss),
        new(22, 4, 8, 0, Brown),
        new(21, 9, 3, 1, Black),
        new(25, 10, 8, 2, Brown),
        new(19, 7, 6, 0, Slate.Lighter(0.2f)),
        new(24, 5, 7, 5, Azure),
        new(22, 7, 9, -2, Black),
        new(24, 9, 5, 3, Hazel),
    ];

    private const float X = 43;
    private const float Y = 193;

    public void Paint(Sketch s)
    {
        var (inner, outer, corner) = (X - Half, X + Half, Y - Tilt);
        // These are control heights, and the curve goes about three quarters of the way to them.
        // With Upper 9, top is 180.4 and the lid peaks near 183.5, some 9.5 above Y.
        var (top, bottom) = (Y - Upper * 1.4f, Y + Lower * 1.3f);
        // A culture with decimal commas would write 180,4, which path data reads as two numbers.
        var lid = FormattableString.Invariant(
            $"M{inner} {Y + 2}C{inner + 8} {top} {outer - 12} {top - Tilt / 2} {outer} {corner}"
        );
        var ball = Trace($"{lid}C{outer - 9} {bottom} {inner + 11} {bottom} {inner} {Y + 2}Z");
        s.Line(ball, Dark.Faded(0.55f), 2.5f);
        s.Fill(ball, 0xFFFBF6EE);
        // The iris is 21 units tall, higher than the opening of a narrow eye such as the third, so
        // the clip lets the lids cover it.
        s.Clip(
            ball,
            _ =>
            {
                s.Gradient(Disc(X - 1, Y - 1, 10.5f), Iris.Darker(0.5f), Iris.Lighter(0.15f));
                s.Fill(Disc(X - 1, Y - 1, 5), Dark);
                s.Line(lid, Dark.Faded(0.2f), 9);
                s.Fill(Disc(X + 2.5f, Y - 2.5f, 2.4f), White);
            }
        );
        // Outside the clip, so the line keeps its full width.
        s.Line(lid, Dark, 4);
    }
}
