/*
 * Defines the shapes of the hairstyles and the helpers that build them. A style has a mass and the
 * strands drawn on it; it may add a Back, which becomes a separate sprite behind the head, and a
 * Stubble for clipped sides. Many masses start from Dome, then add and cut shapes. These steps run
 * from left to right, so a cut also takes away what was added before it. Masses must fit the Hair
 * layer, y 0 to 240, and backs must fit HairBack, y 130 to 360.
 */
using static Quendo.Content.Art.Faces.Inking;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Faces;

public sealed partial record Hairstyle
{
    /// <summary>
    /// Plain text, so a + with another string joins the path data and puts the extra strands into
    /// the same path.
    /// </summary>
    private const string CombedBack =
        "M-56 112Q-66 84 -48 62M-28 108Q-34 78 -20 54M2 106Q0 76 8 52M30 108Q36 80 34 56M56 112Q68 88 58 66";

    /// <summary>
    /// Back starts at y 140 while the mass runs down past 220, so the two overlap and no gap opens
    /// beside the head.
    /// </summary>
    public static Hairstyle Flowing =>
        new(
            Whole("M0 54C70 36 118 90 114 170Q114 206 122 232Q92 226 86 176C80 130 40 126 0 88Z"),
            "M0 58V88M14 76Q84 90 100 200M30 62Q96 76 106 150M-14 76Q-84 90 -100 200M-30 62Q-96 76 -106 150"
        )
        {
            Back = Whole("M0 140H108Q112 230 128 296L110 288L108 322L88 308L70 334H0Z"),
        };

    /// <summary>
    /// The disc reaches from y 7 to 65 and so sinks into the dome, whose top is at y 50.
    /// </summary>
    public static Hairstyle Bun =>
        new((Dome - Hairline) + Disc(0, 36, 29), CombedBack + "M-16 38Q-8 16 12 20M0 42Q6 28 20 32");

    /// <summary>
    /// The zigzag is cut out of dome and crown together, and its points form the fringe. It runs
    /// down to y 220, below the dome's 200, so no strip of hair is left across the face.
    /// </summary>
    public static Hairstyle Mullet =>
        new(
            Dome
                + "M-90 110C-90 20 90 20 90 110Z"
                - "M-88 220L-82 150L-66 116L-54 132L-42 110L-22 132L-12 108L10 130L20 108L42 130L50 110L70 128L82 150L88 220Z",
            "M-42 108Q-46 80 -30 60M-12 106Q-14 76 -2 54M20 106Q24 78 18 56M50 108Q56 84 44 62"
        )
        {
            Back = Whole("M0 190H92Q92 270 122 312L98 310L106 340L76 330L60 350H0Z"),
        };

    public static Hairstyle Crop =>
        new(
            Dome - Hairline,
            "M-60 98l8 -14M-34 92l6 -18M-6 90l6 -18M24 92l8 -16M52 98l10 -12M-20 70l6 -10M14 68l8 -10"
        );

    /// <summary>
    /// Lopsided, so the path is written in full instead of being mirrored. Its sides end near y
    /// 124, and Clipped covers the head below.
    /// </summary>
    public static Hairstyle Quiff =>
        new(
            "M-84 124C-102 84 -78 44 -42 36C-10 14 50 10 84 26Q74 32 72 42C98 60 98 96 84 124Q70 104 48 108Q-20 122 -60 106Q-76 108 -84 124Z",
            "M-62 100Q-66 54 -10 36M-34 106Q-34 56 44 30M-2 106Q4 66 60 48M32 100Q42 76 76 68"
        )
        {
            Stubble = Clipped,
        };

    /// <summary>
    /// Of makes the first string a Shape, so + unites two shapes. Two bare strings would be joined
    /// as text instead, with both outlines kept in one path.
    /// </summary>
    public static Hairstyle Topknot =>
        new(
            Of("M-62 112C-76 70 -44 52 0 52S76 70 62 112Q0 100 -62 112Z")
                + "M-10 54C-40 26 -14 10 0 12C20 6 38 28 10 54Z",
            CombedBack + "M-4 46Q-14 30 -6 20M6 44Q14 30 10 20"
        )
        {
            Stubble = Clipped,
        };

    /// <summary>
    /// The bumps follow 240 degrees of a circle and form the rim alone, so a disc, cut off at y
    /// 186, fills the inside. Cutting the hairline last clears the forehead of both.
    /// </summary>
    public static Hairstyle Afro =>
        new(
            Bumps(Arc(0, 122, 98, 150, 240), 17, 19) + (Disc(0, 122, 100) & Above(186)) - Hairline,
            Curls("M-100 150C-120 10 120 10 100 150", 11, "M-72 96Q0 40 72 96", 6)
        );

    public static Hairstyle Mohawk =>
        new(
            "M-26 118L-38 70L-28 72L-34 34L-18 44L-12 12L0 28L12 8L18 42L34 30L28 70L38 66L26 118Q0 128 -26 118Z",
            "M-12 112L-18 56M0 116V42M12 112L18 56"
        )
        {
            Stubble = Clipped,
        };

    /// <summary>
    /// The cut peaks at x -54, where the parting starts, and falls from there across the forehead,
    /// so this style isn't symmetrical.
    /// </summary>
    public static Hairstyle Parted =>
        new(
            Dome
                + "M-60 66C-30 24 96 30 100 130Z"
                - "M-88 220L-83 156Q-70 136 -54 98Q0 134 70 124Q74 146 83 156L88 220Z",
            "M-54 98L-46 62M-42 88Q20 118 84 108M-38 72Q30 94 86 88M-26 56Q26 62 66 66M-64 90Q-84 106 -90 140"
        );

    /// <summary>
    /// The spikes are joined on before the hairline is cut; added afterwards, their base at y 130
    /// would cover the forehead.
    /// </summary>
    public static Hairstyle Spiky =>
        new(
            Dome
                + "M-98 130L-112 88L-90 88L-96 52L-68 60L-62 24L-38 44L-20 12L0 38L24 10L38 42L68 24L70 58L100 52L90 88L112 92L98 130Z"
                - Hairline,
            "M-62 104L-78 72M-38 98L-52 50M-12 96L-18 40M14 96L22 38M40 98L56 48M64 104L82 72"
        );

    public static Hairstyle FlatTop =>
        new(
            "M-88 128L-84 40Q0 26 84 40L88 128Q76 110 60 112Q0 106 -60 112Q-76 110 -88 128Z",
            "M-60 50v22M-36 46v30M-12 44v20M12 44v30M36 46v20M60 50v28"
        )
        {
            Stubble = Clipped,
        };

    /// <summary>
    /// Nothing is drawn within 70 units of the middle, so the crown stays bare.
    /// </summary>
    public static Hairstyle Receding =>
        new(
            Whole("M88 204L82 160Q70 130 76 96Q104 112 103 160L97 200Z"),
            "M86 120Q96 140 92 176M-86 120Q-96 140 -92 176"
        );

    /// <summary>
    /// Back ends at y 352, which leaves 8 units to the lower edge of HairBack.
    /// </summary>
    public static Hairstyle Mane =>
        new(
            "M-30 50C60 24 122 80 114 170Q112 206 120 234Q88 222 84 160Q20 150 -36 96Q-78 124 -86 176Q-92 220 -120 234Q-112 206 -114 170C-118 100 -90 48 -30 50Z",
            "M-36 96L-30 54M-22 88Q30 132 94 144M-16 70Q60 86 100 122M0 54Q70 56 96 96M-46 78Q-98 110 -102 200"
        )
        {
            Back = Whole("M0 140H108C112 220 140 250 126 290Q140 330 100 352H0Z"),
        };

    public static Hairstyle Fringe =>
        new(
            Of(
                "M-97 196C-128 110 -84 42 0 42S128 110 97 196L86 170L78 138L62 148L54 132L34 148L24 130L4 148L-8 130L-28 148L-38 132L-58 148L-66 134L-82 152Z"
            ),
            "M-66 132Q-66 90 -36 62M-38 130Q-38 90 -18 60M-8 128Q-10 90 0 60M24 128Q28 90 16 60M54 130Q60 90 34 62"
        );

    /// <summary>
    /// Seven braids, with i from -3 to 3. The middle one runs straight up from y 108 to 60. The
    /// cube pulls the outer ones down towards the temples: at i 3 the braid starts at (78, 135) and
    /// ends at (63, 81.6). A small dot on each braid takes the place of strands.
    /// </summary>
    public static Hairstyle Cornrows =>
        new(
            Union(
                Enumerable
                    .Range(-3, 7)
                    .Select(i =>
                        Bumps(
                            Trace($"M{i * 26} {108 + Math.Abs(i * i * i)}Q{i * 29} 84 {i * 21} {60 + i * i * 2.4f}"),
                            5,
                            9.5f
                        )
                    )
            ),
            Union(Enumerable.Range(-3, 7).Select(i => Disc(i * 27, 92 + i * i * 2, 2)))
        )
        {
            Stubble = Clipped,
        };

    /// <summary>
    /// The bumps are added after the hairline is cut, so the front curls hang over the forehead.
    /// With the cut at the end they would be sliced off.
    /// </summary>
    public static Hairstyle Ringlets =>
        new(
            Dome - Hairline + Bumps("M-106 210C-140 0 140 0 106 210", 17, 19) + Bumps("M-78 128Q0 84 78 128", 7, 16),
            Curls("M-106 206C-136 10 136 10 106 206", 15, "M-76 122Q0 72 76 122", 7)
        )
        {
            Back = Bumps("M-108 200Q-126 310 -50 310H50Q126 310 108 200", 15, 24),
        };

    /// <summary>
    /// Uses a cut of its own in place of Hairline. It starts at y 122 in the middle and rises to
    /// 102 at x 62, which leaves a point of hair on the forehead.
    /// </summary>
    public static Hairstyle Slick =>
        new(
            Dome
                + "M-94 110C-90 16 90 16 94 110Z"
                - Whole("M0 122Q30 100 62 102Q74 106 72 128Q74 150 83 158L88 220H0Z"),
            CombedBack + "M-84 146Q-94 116 -80 86M84 146Q94 116 80 86"
        );

    /// <summary>
    /// Two rows of bumps make the upper and lower edges, and the oval fills the space between them.
    /// </summary>
    public static Hairstyle Curly =>
        new(
            Bumps("M-76 108C-80 30 80 30 76 108", 10, 17) + Bumps("M-70 108Q0 98 70 108", 8, 14) + Oval(0, 82, 70, 28),
            Curls("M-70 100C-70 36 70 36 70 100", 8, "M-44 100Q0 76 44 100", 4)
        )
        {
            Stubble = Clipped,
        };

    /// <summary>By style number, from 1. Styles 1, 3, 13 and 16 hang behind the head; 1, 2 and 6 have a band.</summary>
    public static IReadOnlyList<Hairstyle> All =>
        [
            Flowing,
            Bun,
            Mullet,
            Crop,
            Quiff,
            Topknot,
            Afro,
            Mohawk,
            Parted,
            Spiky,
            FlatTop,
            Receding,
            Mane,
            Fringe,
            Cornrows,
            Ringlets,
            Slick,
            Curly,
        ];

    /// <summary>
    /// Covers the forehead as well, so a style built on it has to cut the face free. With Hairline
    /// cut out, a strip about 10 wide is left on each side at y 200.
    /// </summary>
    private static Shape Dome => "M-96 200C-116 120 -90 50 0 50S116 120 96 200Z";

    /// <summary>The bare forehead and temples.</summary>
    private static Shape Hairline => Whole("M0 109Q30 109 56 112Q72 113 72 128Q73 150 83 158L88 220H0Z");

    /// <summary>
    /// Follows the plain jaw's outline down to y 204, so a change to that jaw also moves the
    /// clipped sides of the styles that use this.
    /// </summary>
    private static Shape Clipped => (Skull.PlainJaw & Above(204)) - Hairline;

    /// <summary>
    /// Sets small arcs along two lines and returns them as one path, which the curly styles use as
    /// their strands.
    /// </summary>
    private static Shape Curls(Shape outer, int outerCount, Shape inner, int innerCount)
    {
        using var curls = new SKPathBuilder();
        // The index runs on from the outer line into the inner one, so the pattern of angles
        // doesn't start again there.
        foreach (var (index, point) in Along(outer, outerCount).Concat(Along(inner, innerCount)).Index())
        {
            // The start angle looks scattered but is computed, so the same curls come out each
            // time: indices 0, 1, 2 and 3 give -30, 17, 64 and 1 degrees.
            curls.AddPath(Arc(point.X, point.Y, 8, index * 47 % 110 - 30, 170).Path);
        }

        // Detach hands over the finished path, which has to outlive the builder disposed of here.
        return new Shape(curls.Detach());
    }
}
