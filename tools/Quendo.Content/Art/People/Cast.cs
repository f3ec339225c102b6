/*
 * Describes the named characters as Person values, each made once from a complexion, a skull, an
 * outfit and features. The painters after them pose a person with two arms, and Arm.With puts a
 * prop into a hand. Props are drawn upright on the icon grid of 100 units, and the size, offset
 * and angle given to With bring the prop's handle to the grip. CharacterArt frames the people and
 * poses as pictures, and CrowdArt takes its footballer silhouettes from Pro.
 */
using Quendo.Content.Art.Faces;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.People;

/// <summary>The game's named characters and the poses they are known by.</summary>
public static class Cast
{
    /// <summary>
    /// Must stay above the people who use it. Static fields are set in the order they are written,
    /// so Vantor and Tycoon would get an empty, transparent colour if this came after them.
    /// </summary>
    private static readonly SKColor Grizzled = new(0xFFD4D4DA);

    /// <summary>The guide: an old hand in both trades, with a gangster's hat and a supporter's scarf.</summary>
    public static readonly Person Vantor = new(
        Complexion.Olive,
        Skull.RoundJaw,
        Outfit.Suit(Purple.Darker(0.45f), Charcoal, Gold).And(Accessories.Scarf(Crimson, OffWhite)) with
        {
            Weave = Outfit.Pinstripes,
        }
    )
    {
        Eye = new(23, 8, 5, 1, Eye.Brown),
        Brow = new(15, 6, 1),
        Nose = new(28, 17, 245, 7, 4),
        Mouth = new(38, 7, 5, 13, 2, GoldTooth: true),
        Hair = Hairstyle.Receding,
        HairColour = Grizzled,
        Beard = Beards.Moustache,
        Wears = [Accessories.LaughLines, Accessories.Fedora(Charcoal.Lighter(0.12f), Crimson)],
        Build = 1.06f,
        Tilt = -5,
    };

    /// <summary>
    /// Also the model for CrowdArt's silhouettes, so a change to his hair, build or kit changes
    /// those outlines too.
    /// </summary>
    public static readonly Person Pro = new(Complexion.Brown, Skull.PlainJaw, Outfit.Kit(Green, OffWhite))
    {
        Eye = new(23, 9, 6, 2, Eye.Brown),
        Brow = new(12, 6, 2, Notched: true),
        Nose = new(26, 13, 245, 3),
        Mouth = new(39, 9, 6, 13),
        Hair = Hairstyle.Curly,
        HairColour = 0xFF362A2A,
        Beard = Beards.Stubble,
        Tilt = 4,
    };

    public static readonly Person Tycoon = new(
        Complexion.Fair,
        Skull.LongJaw,
        Outfit.Suit(Blue.Darker(0.45f), White, Gold)
    )
    {
        Eye = new(22, 6, 6, 1, Eye.Azure),
        Brow = new(10, 8, 2),
        Nose = new(22, 10, 248, 8, 5),
        Mouth = new(34, 6, 5, 6, 4),
        Hair = Hairstyle.Parted,
        HairColour = Grizzled,
        Wears = [Accessories.LaughLines, Accessories.Spectacles(Gold)],
        Tilt = -3,
    };

    public static readonly Person Thug = new(
        Complexion.Olive,
        Skull.SquareJaw,
        Outfit.Jacket(Charcoal.Lighter(0.06f), Crimson.Darker(0.2f)).And(Accessories.Chain)
    )
    {
        Eye = new(22, 5, 6, 4, Eye.Black),
        Brow = new(16, 1, 8, 12),
        Nose = new(32, 15, 246, 3, 8),
        Mouth = new(34, -2, 6, 10, -5, GoldTooth: true),
        HairColour = 0xFF362A2A,
        Beard = Beards.Stubble,
        Wears = [s => Wounds.Scar(s, "M56 212Q62 240 76 258", 3), Accessories.FlatCap(Slate)],
        Build = 1.14f,
        Tilt = 3,
    };

    public static readonly Person Celebrity = new(Complexion.Fair, Skull.FineJaw, Outfit.Gown(Pink.Darker(0.12f)))
    {
        Eye = new(24, 10, 8, 4, Eye.Moss),
        Brow = new(6, 9, 0, 20),
        Nose = new(15, 8, 238, 3, -2),
        Mouth = new(32, 7, 10, 8),
        Hair = Hairstyle.Mane,
        HairColour = 0xFFFFD262,
        Lipstick = Crimson,
        Wears = [Accessories.Lashes, Accessories.Earrings, Accessories.SunglassesInHair],
        Build = 0.82f,
        Tilt = 6,
    };

    public static readonly Person Accountant = new(Complexion.Fair, Skull.LongJaw, Outfit.Waistcoat(Wood, Crimson))
    {
        Eye = new(21, 10, 9, 0, Eye.Hazel),
        Brow = new(9, 6, -4),
        Nose = new(20, 11, 250, 7),
        Mouth = new(33, 8, 5),
        Hair = Hairstyle.Receding,
        HairColour = Wood,
        Wears = [Accessories.Spectacles(Charcoal), Accessories.Eyeshade],
        Build = 0.92f,
        Tilt = 4,
    };

    public static readonly Person Officer = new(Complexion.Olive, Skull.SquareJaw, Outfit.Uniform(Blue.Darker(0.2f)))
    {
        // Picks ready-made features by index, counted from 0, so Eye.All[2] is the third eye.
        // Reordering those lists, or inserting an entry before these, gives him another face. The
        // same goes for Dregan.
        Eye = Eye.All[2],
        Brow = Brow.All[3],
        Nose = Nose.All[5],
        Mouth = new(30, -2, 7),
        Hair = Hairstyle.Receding,
        HairColour = 0xFF543624,
        Beard = Beards.Moustache,
        Wears = [Gear.Aviators, Accessories.PoliceCap],
    };

    /// <summary>The villain of the intro, who bought the town's referees, police and players.</summary>
    public static readonly Person Dregan = new(
        Complexion.Deep,
        Skull.PlainJaw,
        Outfit.Suit(OffWhite, Charcoal, Crimson)
    )
    {
        Eye = Eye.All[10] with { Iris = Eye.Brown },
        Brow = Brow.All[11],
        Nose = Nose.All[3],
        Mouth = Mouth.All[5],
        Beard = Beards.Goatee,
        Wears = [Accessories.Fedora(OffWhite, Night), Accessories.Cigar],
    };

    /// <summary>
    /// The owner of the club that the computer plays as the player's first friend: a cheerful chancer in a sports
    /// jacket and cap, nothing like the villain.
    /// </summary>
    public static readonly Person Marlo = new(Complexion.Brown, Skull.RoundJaw, Outfit.Jacket(Teal.Darker(0.35f), Gold))
    {
        Eye = new(23, 9, 6, 2, Eye.Hazel),
        Brow = new(12, 7, 3),
        Nose = new(26, 14, 244, 5, 2),
        Mouth = new(40, 9, 6, 14, 3),
        Hair = Hairstyle.Crop,
        HairColour = 0xFF2A2220,
        Beard = Beards.Boxed,
        Wears = [Accessories.LaughLines, Accessories.BaseballCap(Blue)],
        Tilt = 5,
    };

    /// <summary>
    /// The palm's grip is at (176, 560), so the offset centres the ball at (176, 464). At size 210
    /// its square ends at y 569, which rests the ball on the hand.
    /// </summary>
    public static Painter ProWithBall => Pro.Posed(Arm.ThumbUp, Arm.Offering.With(Prop.Ball, 210, 0, -96));

    /// <summary>
    /// The notes are centred at (180, 416). Their pivot lies 34 grid units below the centre, or 78
    /// at size 230, which puts it at y 494, close to the grip at 500.
    /// </summary>
    public static Painter TycoonWithCash => Tycoon.Posed(Arm.OnHip, Arm.Raised.With(Banknotes, 230, -6, -84));

    /// <summary>
    /// Only the hand of AtChest is replaced, so its elbow and grip stay as they are. The other hand
    /// holds the crowbar at about y 71 of its grid, inside the red sleeve that runs from 34 to 84.
    /// </summary>
    public static Painter ThugWithKnuckles =>
        Thug.Posed(Arm.AtChest with { Hand = Knuckleduster }, Arm.Raised.With(Crowbar, 440, 16, -90, 9));

    /// <summary>
    /// The sideways offset of -12 makes up for the tilt of -14 degrees: together they keep the
    /// handle, not the empty space beside it, under the grip.
    /// </summary>
    public static Painter CelebrityWithMicrophone =>
        Celebrity.Posed(Arm.OnHip, Arm.Raised.With(Microphone, 240, -12, -50, -14));

    public static void Bat(Sketch s)
    {
        s.Solid("M43 8C43 0 57 0 57 8Q57 40 52.6 66V94H47.4V66Q43 40 43 8Z", Bronze.Lighter(0.15f), 0.8f, 1.6f);
        s.Solid(Box(47, 68, 6, 26) + Box(45, 93, 10, 4, 2), Charcoal, 0.8f, 0.8f);
        s.Line("M48 12Q47 30 49 46M53 20L52 36", Wood.Faded(0.7f), 0.5f);
        s.Line("M45.5 42H54.5", Crimson, 2);
    }

    public static void Banknotes(Sketch s)
    {
        // The notes fan out about (50, 84), the middle of their bottom edge. They overlap, so the
        // order of the angles matters: the note at -30 ends up on top. The three shapes of a note
        // must share one angle and pivot.
        foreach (var angle in new[] { 30, 10, -10, -30 })
        {
            s.Solid(Box(35, 16, 30, 68, 2).Rotate(angle, 50, 84), Green.Lighter(0.25f), 1.5f, 1);
            s.Line(Box(39, 20, 22, 60, 4).Rotate(angle, 50, 84), Green.Darker(0.25f), 1.2f);
            s.Fill(Oval(50, 44, 7, 9).Rotate(angle, 50, 84), Green.Darker(0.2f));
        }
    }

    private static void Crowbar(Sketch s)
    {
        s.Solid(
            "M47.5 90V18Q47 13 42 13L33 16L35 13L31 12L41 7Q53 6 52.5 18V90L57 99H52Z",
            Steel.Darker(0.15f),
            0.9f,
            1
        );
        s.Solid(Box(47.3f, 34, 5.4f, 50), Crimson, 0.8f, 1);
    }

    private static void Microphone(Sketch s)
    {
        s.Solid("M42 36H58L55 98H45Z", Gold, 1.6f);
        s.Solid(Disc(50, 22, 17), Silver, 1.6f, 3);
        // The mesh is clipped to a radius of 16, one less than the head's 17, which leaves the
        // edge of the head clear.
        s.Clip(
            Disc(50, 22, 16),
            _ => s.Line("M30 14h40M30 22h40M30 30h40M42 4v40M50 4v40M58 4v40", Slate.Faded(0.6f), 0.9f)
        );
        // Covers the joint between head and handle, so it has to follow both.
        s.Solid(Box(39, 35, 22, 6, 2), Purple, 1.4f, 1);
    }

    /// <summary>
    /// Has the signature that Arm.Hand asks for, and so can stand in for a plain fist. The fist is
    /// painted first and the metal over its knuckles.
    /// </summary>
    private static void Knuckleduster(Sketch s, Complexion skin)
    {
        Hands.Fist(s, skin);
        s.Piece(Inking.Bumps("M-31 -34Q0 -36 32 -26", 4, 13), Gold, 4);
    }
}
