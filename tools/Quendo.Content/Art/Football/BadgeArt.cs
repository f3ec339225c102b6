/*
 * Paints level shields and pictures of feats as separate sprites, so that any feat can lie on any
 * shield. Register numbers both from their place in an array, and LayeredSheet looks them up by
 * those names. Outline is the shape that Shield and Halo share, grown or shrunk to get the face,
 * the rim and the glow. The remaining methods are pictures of single feats.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Football;

/// <summary>The badges that players earn: a shield for the level, and a picture of the feat to lie on it.</summary>
internal sealed class BadgeArt : IContentSource
{
    private static readonly Shape Outline = "M50 8L62 15H84L88 20V56Q86 80 50 94Q14 80 12 56V20L16 15H38Z";

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("PlayerBadges");
        // The position is the key: the first entry becomes "1" and the last "11". Inserting or
        // moving a row renumbers those after it, and LayeredSheet expects exactly eleven.
        Painter[] feats =
        [
            Prop.Marked(Prop.Shirt(Green, White), Prop.Stopwatch(Crimson)),
            Prop.Marked(Prop.Goal, Prop.Ball),
            Prop.Marked(Prop.Boot(Sky), Prop.Ball),
            Prop.KeeperGlove(Green),
            Prop.Marked(Prop.Card(Crimson), Prop.Whistle),
            HatTrick,
            Prop.Marked(Prop.Flame(Orange, Yellow), Prop.FiveStar(Yellow)),
            Prop.Marked(Prop.Fedora, Prop.Medal),
            Prop.Marked(Prop.CornerFlag, Prop.Ball),
            ThroughBall,
            Wall,
        ];
        foreach (var (index, feat) in feats.Index())
        {
            atlas.Icon($"{index + 1}", feat);
        }

        (SKColor Rim, SKColor Field)[] levels =
        [
            (Bronze, Wood),
            (Silver, Slate),
            (Gold, Blue),
            (Sky.Lighter(0.55f), Purple),
        ];
        foreach (var (index, (rim, field)) in levels.Index())
        {
            // The index also sets the number of stars, so lv1 has one and lv4 has four.
            atlas.Icon($"lv{index + 1}", s => Shield(s, rim, field, index + 1));
        }

        atlas.Add("player_badge_select", s => s.Fit(100, 100, Halo));
    }

    private static void Shield(Sketch s, SKColor rim, SKColor field, int stars)
    {
        // A negative growth shrinks the outline by 6, which leaves the rim showing around the
        // face.
        var face = Outline.Grow(-6);
        s.Solid(Outline, rim, 1.8f, 2);
        s.Line(face, rim.Darker(0.55f), 1.6f);
        s.Radial(face, field.Lighter(0.15f), field.Darker(0.45f));
        s.Clip(face, inside => inside.Rays(50, 48, 52, 12, White.Faded(0.22f)));
        for (var star = 0; star < stars; star++)
        {
            // Centres the row on 50; the 2f keeps the halves. Four stars get the offsets -1.5,
            // -0.5, 0.5 and 1.5, so x runs from 30.5 to 69.5, and the squared term lifts the outer
            // two to 82.15 against 87.35 for the inner.
            var offset = star - (stars - 1) / 2f;
            s.Solid(Star(50 + 13 * offset, 88 - 2.6f * offset * offset, 7).Grow(0.6f), rim.Lighter(0.35f), 1.2f, 1);
        }
    }

    private static void Halo(Sketch s)
    {
        s.Glow(Outline.Grow(2), Gold, 1.6f);
        s.Fill(Outline.Grow(4.5f), Yellow.Lighter(0.4f));
    }

    private static void HatTrick(Sketch s)
    {
        s.Put(Prop.Ball, 28, 68, 50);
        s.Put(Prop.Ball, 72, 68, 50);
        s.Put(Prop.Ball, 50, 32, 52);
    }

    private static void ThroughBall(Sketch s)
    {
        s.Put(Prop.Cone, 20, 44, 38);
        s.Put(Prop.Cone, 80, 44, 38);
        // The arrow's tail at 66 ends up under the ball, which is painted afterwards.
        s.Arrow("M50 66V24", 270, Lime, 10);
        s.Put(Prop.Ball, 50, 72, 46);
    }

    private static void Wall(Sketch s)
    {
        var wall = Box(9, 18, 82, 64, 3);
        s.Solid(wall, Crimson.Mix(Bronze, 0.55f));
        s.Line(
            "M10 34H90M10 50H90M10 66H90M36 19V34M64 19V34M23 34V50M50 34V50M77 34V50M36 50V66M64 50V66M23 66V81M50 66V81",
            Paper,
            2.2f
        );
        s.Put(Prop.Ball, 70, 70, 48);
    }
}
