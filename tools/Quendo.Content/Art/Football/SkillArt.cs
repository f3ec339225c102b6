/*
 * Pairs skill numbers with pictures and adds them to the Skills atlas, along with the plates that
 * go under them. Register wraps each picture to shrink it, so the painters below can use the whole
 * grid from 0 to 100. Plates are separate sprites and carry no link to a skill; LayeredSheet picks
 * the colours in turn. Pictures not found in Prop are drawn by the methods after Plate.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Football;

/// <summary>The tycoon's skills, keyed by their numbers, and the plates that they lie on.</summary>
internal sealed class SkillArt : IContentSource
{
    // A skill is drawn as large as its plate, so the picture keeps a margin.
    private const float PictureSize = 72;

    public void Register(Registry registry)
    {
        (int Skill, Painter Picture)[] skills =
        [
            (1, Prop.Marked(Prop.Scales, Prop.Coin)),
            (2, Prop.Clipboard(Pitch, Prop.Gameplan)),
            (3, Prop.Marked(Prop.Books, Prop.Mortarboard)),
            (4, Prop.Marked(Prop.Whistle, Prop.Cone)),
            (5, DoctorsBag),
            (7, Hitman),
            (8, Prop.Shield(Blue, Gold)),
            (9, Prop.Binoculars),
            (10, Prop.Marked(Prop.Towers, Prop.Cash)),
            (11, Prop.Marked(Prop.Briefcase(Wood), Prop.Ball)),
            (12, Balaclava),
            (13, Prop.Marked(Bust.Gangster, Prop.Bribe(Paper))),
            (14, Prop.Crown),
            (15, Loot),
            (16, Prop.Marked(Athlete.In(Athlete.Running, Blue), Prop.UpArrow(Yellow))),
            (17, Contract),
            (18, OpenHandcuffs),
            (19, Prop.Magnifier(Bust.Footballer(Crimson))),
            (20, Prop.Calculator),
            (25, Prop.Marked(Prop.Toolbox, Prop.Hammer)),
        ];
        var atlas = registry.Atlas("Skills");
        // The number in the row becomes the sprite's name, so the order of rows is free and gaps
        // such as 6 do no harm. Changing a number renames the sprite.
        foreach (var (skill, picture) in skills)
        {
            // A size of 72 around the centre leaves 14 free on each side of the grid of 100.
            atlas.Icon($"{skill}", s => s.Put(picture, 50, 50, PictureSize));
        }

        atlas.Add("green_skill_back", Plate(Green));
        atlas.Add("red_skill_back", Plate(Crimson));
        atlas.Add("yellow_skill_back", Plate(Gold.Darker(0.08f)));
        atlas.Add("shield", s => s.Put(Prop.Shield(Navy, Gold), s.Width / 2, s.Height / 2, 1.08f * s.Height));
    }

    private static Painter Plate(SKColor colour) =>
        s =>
            s.Fit(
                92,
                99,
                plate =>
                {
                    // A hexagon centred on the middle of the 92 by 99 grid. The rim is the same
                    // shape grown by 4.5 and painted first, so it shows evenly around the face.
                    var face = Regular(46, 49.5f, 35, 6).Grow(8);
                    plate.Solid(face.Grow(4.5f), colour.Lighter(0.25f), 1.6f, 1.6f);
                    plate.Radial(face, colour.Lighter(0.1f), colour.Darker(0.42f));
                    // The rays reach 56 from the centre, past the face, and need the clip to stay
                    // off the rim.
                    plate.Clip(face, inside => inside.Rays(46, 49.5f, 56, 12, White.Faded(0.25f)));
                }
            );

    private static void DoctorsBag(Sketch s)
    {
        // Painted before the bag, whose top at 28 hides the handle's ends at 30.
        s.Solid(Of("M36 30V18H64V30").Thick(6), Slate, 2, 1);
        s.Solid(Box(10, 28, 80, 58, 11), OffWhite, bevel: 3);
        s.Solid(Box(20, 28, 6, 58).Mirrored(), Steel, 0.8f, 1);
        // Both bars are centred on 50, 57; joining them first gives one bevel around the cross
        // instead of a seam where they overlap.
        s.Solid(Box(43, 38, 14, 38, 2) + Box(31, 50, 38, 14, 2), Crimson, 1.2f);
    }

    private static void Hitman(Sketch s)
    {
        s.Put(Prop.Bat, 50, 46, 100);
        // The mirrored copy crosses the first bat, and the hat comes last to cover the middle.
        s.Put(Prop.Bat, 50, 46, 100, mirror: true);
        s.Put(Prop.Fedora, 50, 54, 66);
    }

    private static void Balaclava(Sketch s)
    {
        s.Solid("M50 8C84 8 84 50 72 70L80 88Q50 96 20 88L28 70C16 50 16 8 50 8Z", Charcoal.Lighter(0.1f), bevel: 3.5f);
        s.Line("M34 80v8M42 82v8M50 83v8M58 82v8M66 80v8", Ink.Faded(0.5f), 1.6f);
        s.Solid(Box(27, 34, 46, 18, 9), Skin, 1.5f, 1);
        s.Fill(Oval(39, 44, 6, 4).Mirrored(), White);
        // The pupils are placed one by one, not mirrored: both sit 3 to the right of their whites
        // at 39 and 61, so the eyes glance sideways.
        s.Fill(Disc(42, 44, 2.8f) + Disc(64, 44, 2.8f), Ink);
        s.Line("M32 37L46 41M68 37L54 41", Ink, 3);
    }

    private static void Loot(Sketch s)
    {
        s.Put(Prop.MoneySack, 56, 44, 88, 8);
        s.Solid(
            Of("M38 66Q20 58 7 65Q7 88 26 86Q34 85 38 79Z").Mirrored(38) - Oval(23, 74, 7, 4.5f).Mirrored(38),
            Charcoal.Lighter(0.1f),
            2
        );
    }

    private static void Contract(Sketch s)
    {
        s.Solid(Box(16, 10, 58, 78, 4).Rotate(-5), Paper);
        // The lines of text carry the page's tilt of about -5 degrees in their own coordinates, so
        // turning the page means redrawing them too.
        s.Line("M26 27L60 24M27 38L62 35M28 49L52 47", Slate, 3);
        s.Line("M28 74Q36 56 38 72Q42 64 46 72L55 69", Blue, 2.6f);
        s.Solid(Segment(66, 58, 86, 22).Thick(10), Navy.Lighter(0.15f), 2);
        s.Solid("M61 56L71 62L58 72Z", Gold, 1.6f, 1);
    }

    private static void OpenHandcuffs(Sketch s)
    {
        s.Solid(Of("M26 42Q24 22 40 18M74 42Q78 26 62 19").Thick(5), Steel, 2, 1);
        s.Solid(Ring(27, 68, 20, 12) + Box(18, 40, 18, 14, 3), Silver);
        // An arc of radius 16 and thickness 8 covers 12 to 20, the same band as the closed ring on
        // the left; its sweep of 270 degrees leaves the quarter that makes this cuff open.
        s.Solid(Arc(73, 68, 16, 110, 270).Thick(8) + Box(64, 40, 18, 14, 3), Silver);
        s.Fill(Disc(27, 47, 2.4f).Mirrored(), Ink);
        s.Solid(Star(51, 18, 13, 7, 0.5f), Yellow, 1.2f, 1);
    }
}
