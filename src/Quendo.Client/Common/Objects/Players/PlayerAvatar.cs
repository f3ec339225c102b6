/*
 * Describes a player's face by part numbers and holds the colour palettes for its special parts.
 * CreateRandom draws each number from the range that the matching count constant sets, or the hair
 * palette for hair colour. The numbers are fixed once the object is initialised, so getSeed, which
 * adds them up, stays the same for a given face.
 */
namespace Quendo.Common.Objects;

/// <summary>A face as the numbers of its parts, counted from 1. Beard and hair style 0 mean none.</summary>
public sealed class PlayerAvatar
{
    /// <summary>
    /// The part counts are the highest valid numbers, not array lengths to index from 0.
    /// CreateRandom can draw any number up to them, so raising one needs a matching picture for the
    /// new number.
    /// </summary>
    public const int SkinColorCount = 4;
    public const int EyeTypeCount = 13;
    public const int EyebrowsTypeCount = 21;
    public const int NoseTypeCount = 18;
    public const int MouthTypeCount = 16;
    public const int BeardTypeCount = 7;
    public const int HairTypeCount = 18;
    public const int ChinTypeCount = 4;
    public const int EarTypeCount = 4;
    public const int EyeColorCount = 1;

    /// <summary>The colours that a special part comes in. Parts that are not listed are not tinted.</summary>
    public static readonly IReadOnlyDictionary<
        PlayerSpecialComponent,
        IReadOnlyList<Color>
    > PlayerSpecialComponentColorDict = new Dictionary<PlayerSpecialComponent, IReadOnlyList<Color>>
    {
        [PlayerSpecialComponent.HAIR_BAND] = Palette(
            (202, 34, 34),
            (255, 156, 0),
            (46, 104, 162),
            (106, 46, 162),
            (117, 138, 52)
        ),
        [PlayerSpecialComponent.EYE_COLOR_STRIPES] = Palette(
            (0, 0, 0),
            (167, 6, 6),
            (73, 61, 139),
            (30, 94, 131),
            (63, 98, 43)
        ),
        [PlayerSpecialComponent.STRIPED_BEARD] = Palette(
            (116, 240, 48),
            (255, 186, 0),
            (255, 0, 42),
            (192, 0, 255),
            (0, 228, 255)
        ),
        [PlayerSpecialComponent.SKULL_MASK] = Palette((0, 0, 0), (87, 3, 3), (3, 17, 87), (61, 71, 19), (81, 0, 86)),
        [PlayerSpecialComponent.HAT] = Palette(
            (255, 0, 0),
            (0, 180, 255),
            (255, 204, 0),
            (162, 0, 255),
            (151, 255, 58)
        ),
        [PlayerSpecialComponent.BANDANA] = Palette(
            (0, 15, 89),
            (202, 34, 34),
            (50, 104, 48),
            (27, 149, 145),
            (0, 0, 0)
        ),
        [PlayerSpecialComponent.SPORT_GLASSES] = Palette((255, 145, 0), (33, 154, 210), (179, 202, 54), (247, 21, 21)),
    };

    public int SkinColor { get; init; } = 1;
    public int Eyes { get; init; } = 1;
    public int Eyebrows { get; init; } = 1;
    public int HairColor { get; init; } = 1;
    public int Nose { get; init; } = 1;
    public int Mouth { get; init; } = 1;
    /// <summary>
    /// Unlike the other parts, beard and hair style default to 0, so a new avatar has neither.
    /// </summary>
    public int Beard { get; init; }
    public int HairStyle { get; init; }
    public int Chin { get; init; } = 1;
    public int Ears { get; init; } = 1;
    public int EyeColor { get; init; } = 1;
    /// <summary>
    /// Only the number of special parts enters the seed, not which ones they are. An avatar with
    /// all defaults seeds 9: nine parts at 1, beard and hair style at 0. Different faces can share
    /// a seed.
    /// </summary>
    public IReadOnlyList<PlayerSpecialComponent> SpecialTypes { get; init; } = [];

    /// <summary>Any face without extras.</summary>
    public static PlayerAvatar CreateRandom()
    {
        // Beard and hair style draw from one value more and then shift down, so that none is
        // possible: Pick(8) gives 1 to 8, and less 1 that is 0 to 7. Eye colour and special parts
        // are not drawn and keep their defaults.
        return new PlayerAvatar
        {
            SkinColor = Pick(SkinColorCount),
            Eyes = Pick(EyeTypeCount),
            Eyebrows = Pick(EyebrowsTypeCount),
            HairColor = Pick(Colors.PlayerAvatarHairColor.Count),
            Nose = Pick(NoseTypeCount),
            Mouth = Pick(MouthTypeCount),
            Beard = Pick(BeardTypeCount + 1) - 1,
            HairStyle = Pick(HairTypeCount + 1) - 1,
            Chin = Pick(ChinTypeCount),
            Ears = Pick(EarTypeCount),
        };

        // Gives 1 to count; the added 1 is there because the upper bound of Range is left out.
        static int Pick(int count) => GameRandom.Range(1, count + 1);
    }

    /// <summary>Seeds the choice of colours for the special parts, so that a face always gets the same ones.</summary>
    public int getSeed() =>
        SkinColor
        + Eyes
        + Eyebrows
        + HairColor
        + Nose
        + Mouth
        + Beard
        + HairStyle
        + Chin
        + Ears
        + EyeColor
        + SpecialTypes.Count;

    private static Color[] Palette(params (byte R, byte G, byte B)[] colors) =>
        [.. colors.Select(color => Color.FromBytes(color.R, color.G, color.B))];
}
