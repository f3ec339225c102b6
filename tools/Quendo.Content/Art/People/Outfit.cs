using Quendo.Content.Art.Faces;
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.People;

/// <summary>What a character wears: its cloth, and the collar, buttons and ornaments on its front.</summary>
public sealed record Outfit(SKColor Cloth, Painter Front)
{
    public SKColor Cuff { get; init; } = OffWhite;

    public bool ShortSleeved { get; init; }

    /// <summary>A pattern over the body and the sleeves.</summary>
    public Painter? Weave { get; init; }

    public static Outfit Suit(SKColor cloth, SKColor shirt, SKColor tie) =>
        new(
            cloth,
            s =>
            {
                s.Piece(Opening, shirt, 10);
                Necktie(s, tie);
                Collar(s, shirt);
                Lapels(s, cloth);
                s.Solid("M92 520L100 496L110 510L120 500L124 520Z", tie, 2.5f);
                s.Solid(Disc(8, 672, 8) + Disc(8, 736, 8), Gold, 2.5f);
            }
        );

    public static Outfit Jacket(SKColor cloth, SKColor top) =>
        new(
            cloth,
            s =>
            {
                s.Piece(Whole("M0 396Q46 386 60 346L78 356L56 900H0Z"), top, 12);
                s.BothSides(_ =>
                {
                    s.Piece("M60 338L96 350L126 410L98 420L116 462L58 580Z", cloth.Lighter(0.08f), 6);
                    s.Line("M60 590V900M88 640l26 40", Steel, 5);
                    s.Solid(Disc(108, 402, 4) + Disc(100, 460, 4), Silver, 1.5f, 1);
                });
            }
        )
        {
            Cuff = cloth.Darker(0.2f),
        };

    public static Outfit Kit(SKColor cloth, SKColor trim) =>
        new(
            cloth,
            s =>
            {
                s.Piece(Whole("M0 392Q40 378 58 336L76 348Q54 400 0 416Z"), trim, 4);
                s.Piece(Of("M60 462H108V496Q104 516 84 524Q64 516 60 496Z"), Gold, 4);
                s.Fill(Star(84, 490, 15), cloth.Darker(0.3f));
            }
        )
        {
            ShortSleeved = true,
            Weave = s =>
                s.Fill(Box(-122, 340, 36, 600) + Box(-18, 340, 36, 600) + Box(86, 340, 36, 600), trim.Faded(0.85f)),
        };

    public static Outfit Tracksuit(SKColor cloth) =>
        new(
            cloth,
            s =>
            {
                s.BothSides(_ => s.Line("M80 372Q116 392 160 402M82 390Q116 408 164 420", OffWhite, 7));
                s.Line("M0 400V900", Silver, 6);
                s.BothSides(_ => s.Piece("M0 402L58 330L80 342Q76 392 14 424Z", cloth.Darker(0.2f), 5));
            }
        )
        {
            Cuff = cloth.Darker(0.3f),
        };

    public static Outfit Waistcoat(SKColor cloth, SKColor bow) =>
        new(
            OffWhite,
            s =>
            {
                s.BothSides(_ => s.Piece("M0 560L70 360L118 380Q104 470 132 540L136 900H0Z", cloth, 10));
                s.Solid(Disc(0, 590, 8) + Disc(0, 650, 8) + Disc(0, 710, 8), Gold, 2.5f);
                Collar(s, White);
                s.Piece(Whole("M0 404L46 384V434L0 414Z"), bow, 4);
                s.Piece(Box(-10, 397, 20, 24, 6), bow, 3);
            }
        );

    public static Outfit Uniform(SKColor cloth) =>
        new(
            cloth,
            s =>
            {
                Necktie(s, Night);
                Collar(s, cloth.Lighter(0.25f));
                s.BothSides(_ => s.Piece(Segment(96, 376, 158, 394).Thick(15), Night, 3));
                s.Piece(Star(88, 468, 32, 6, 0.6f), Gold, 4);
            }
        );

    public static Outfit Gown(SKColor cloth) =>
        new(
            cloth,
            s =>
            {
                Along("M-60 346Q0 462 60 346", 12).ForEach(p => s.Solid(Disc(p.X, p.Y, 7.5f), OffWhite, 1.8f));
                s.BothSides(_ => s.Piece(Bumps("M176 424Q110 372 96 440Q74 560 96 860", 15, 38), OffWhite, 12));
                s.Sparkle(-14, 520, 16);
                s.Sparkle(18, 640, 12);
            }
        )
        {
            Cuff = Gold,
        };

    public static void Pinstripes(Sketch s)
    {
        for (var x = -330; x <= 330; x += 30)
        {
            s.Line(Segment(x, 100, x, 900), White.Faded(0.16f), 2.5f);
        }
    }

    /// <summary>The outfit with something more over its front.</summary>
    public Outfit And(Painter more) => this with { Front = Front + more };

    private static Shape Opening => Whole("M0 396L58 346L74 356L0 640Z");

    private static void Necktie(Sketch s, SKColor colour)
    {
        s.Piece("M-10 424H10L24 570L0 610L-24 570Z", colour, 6);
        s.Piece("M-18 398H18L11 428H-11Z", colour, 4);
    }

    private static void Collar(Sketch s, SKColor colour) =>
        s.BothSides(_ => s.Piece("M0 394L56 332L70 352L42 430Z", colour, 4));

    private static void Lapels(Sketch s, SKColor cloth)
    {
        s.Line("M0 640V900", Dark.Faded(0.7f), 4);
        s.BothSides(_ =>
            s.Piece("M70 348L92 364L108 432L82 444L102 468L0 644Q52 500 70 348Z", cloth.Lighter(0.08f), 6)
        );
    }
}
