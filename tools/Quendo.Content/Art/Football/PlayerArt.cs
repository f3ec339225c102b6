/*
 * Fills three atlases, one helper for each. Attributes and development share several pictures,
 * such as Shot and the brain, so a change to one of those shows in both. The icon painters use
 * coordinates from 0 to 100 and stack their parts from back to front. The training sprites instead
 * take their size from the sketch or, for the shields, from Fit.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;
using Kind = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.Football;

/// <summary>A player's attributes, the ways to develop them, and the bar on which the team trains them.</summary>
internal sealed class PlayerArt : IContentSource
{
    // The colour that the game gives the bar under the cap.
    private static readonly SKColor TrainingFill = new(0xFF4F8740);

    public void Register(Registry registry)
    {
        AddAttributes(registry.Atlas("PlayerAttributes"));
        AddDevelopment(registry.Atlas("PlayerDevelopment"));
        AddTraining(registry.Atlas("Training"));
    }

    private static void AddAttributes(AtlasPainters atlas)
    {
        atlas.Icon("creativity", Prop.Bulb);
        atlas.Icon("fitness", Prop.Heartbeat);
        atlas.Icon("goalkeeping", Prop.KeeperGlove(Green));
        atlas.Icon("intel", Prop.ChessKnight(Paper));
        atlas.Icon("leadership", Captain);
        atlas.Icon("loyalty", Prop.Marked(Prop.Shirt(Blue, White), Prop.Heart(Crimson)));
        atlas.Icon("mental", Prop.Brain);
        atlas.Icon("passing", Pass);
        // The arm that the player page shows for the physical attributes, not the dumbbell of fitness training.
        atlas.Icon("physical", Prop.Pictogram(Kind.ArmFlex, Skin));
        atlas.Icon("shooting", Shot);
        atlas.Icon("speed", WingedBoot);
        atlas.Icon("tackling", Tackle);
        atlas.Icon("talent", Prop.FiveStar(Gold));
        atlas.Icon("temper", Temper);
    }

    private static void AddDevelopment(AtlasPainters atlas)
    {
        atlas.Icon("attack_icon", Shot);
        atlas.Icon("brain_icon", Prop.Brain);
        atlas.Icon("chess_icon", Prop.ChessKnight(Paper));
        atlas.Icon("defense_icon", Prop.Shield(Blue));
        atlas.Icon("fitness_icon", Prop.Dumbbell);
        atlas.Icon("stars_icon", Stars);
    }

    private static void AddTraining(AtlasPainters atlas)
    {
        atlas.Add("train_bar_back", BarTrack);
        atlas.Add(
            "train_green_bar_topfill",
            s => s.Gradient(s.Frame() & Oval(s.Width / 2, s.Height, s.Width / 2, s.Height), Lime, TrainingFill)
        );
        // One outline in three colours, so the shields coincide exactly when one is laid over
        // another.
        atlas.Add("train_shield_empty", Shield(Silver));
        atlas.Add("train_shield_dark", Shield(Navy));
        atlas.Add("train_shield_fill", Shield(Orange));
    }

    private static void BarTrack(Sketch s)
    {
        s.Fill(s.Frame(), Slate);
        // Inset by 2 at the left and right but not at the top or bottom, so the slate shows as two
        // side edges. A track 20 wide keeps 16 for the inside.
        s.Fill(Box(2, 0, s.Width - 4, s.Height), Night);
    }

    private static Painter Shield(SKColor colour) =>
        s =>
            s.Fit(
                100,
                100,
                grid => grid.Solid("M50 3Q70 12 95 12C97 56 86 82 50 97C14 82 3 56 5 12Q30 12 50 3Z", colour, 2, 3)
            );

    private static void Pass(Sketch s)
    {
        s.Put(Prop.Shirt(Sky, White), 73, 70, 48);
        // The arrow is painted before the ball, which hides its tail; the 65 degrees roughly
        // follow the path as it comes down at its end.
        s.Arrow("M26 50C28 14 62 10 70 32", 65, Lime, 9);
        s.Put(Prop.Ball, 28, 68, 52);
    }

    private static void Captain(Sketch s)
    {
        s.Put(Bust.Group(Crimson, Blue), 48, 42, 96);
        s.Solid(Box(50, 60, 42, 29, 5), Gold, bevel: 3);
        // The sweep of 270 degrees from 45 leaves a quarter open on the right, which makes a
        // letter C on the armband.
        s.Line(Arc(72, 74.5f, 8, 45, 270), Night, 5.5f);
    }

    private static void Shot(Sketch s)
    {
        s.Solid("M44 20Q24 34 10 58L24 53L7 92L46 76L42 90Q68 78 82 56Z", Orange);
        s.Fill("M46 30L26 56L34 55L22 78L46 67L45 74L72 54Z", Yellow);
        // The ball goes on last, at the upper right, so the flames seem to trail behind it.
        s.Put(Prop.Ball, 64, 37, 66);
    }

    private static void WingedBoot(Sketch s)
    {
        s.Put(Prop.Boot(Gold), 55, 63, 86, 10);
        s.Put(Prop.Wing(White), 30, 36, 58, 12);
    }

    private static void Tackle(Sketch s)
    {
        // The burst lies under both the ball and the boot, so its points show around the place
        // where they meet.
        s.Solid(Star(66, 62, 31, 9, 0.68f), Yellow, 2, 1);
        s.Put(Prop.Ball, 68, 64, 46);
        s.Put(Prop.Boot(Crimson), 39, 42, 78, -28);
    }

    private static void Temper(Sketch s)
    {
        s.Put(Prop.Flame(Orange, Yellow), 31, 38, 52, -28);
        s.Put(Prop.Flame(Orange, Yellow), 69, 38, 52, 28);
        // The middle flame follows the outer two to stand in front of them, and the head painted
        // next covers the feet of all three.
        s.Put(Prop.Flame(Orange, Yellow), 50, 30, 56);
        s.Solid(Disc(50, 61, 31), Crimson.Lighter(0.1f), bevel: 3);
        s.Fill(Oval(38, 59, 6, 5.5f).Mirrored(), White);
        // Mirrored copies the pupil from 40 to 60. Each sits 2 nearer the middle than the white of
        // its eye at 38 or 62, which gives the angry stare together with the slanted brows.
        s.Fill(Disc(40, 60, 3).Mirrored(), Ink);
        s.Line("M29 49L46 56M71 49L54 56", Ink, 4.5f);
        s.Solid(Box(37, 72, 26, 9, 4), White, 1.6f, 0);
        s.Line("M45 72v9M55 72v9", Slate, 1.2f);
    }

    private static void Stars(Sketch s)
    {
        s.Put(Prop.FiveStar(Sky), 24, 70, 42, -15);
        s.Put(Prop.FiveStar(Sky), 76, 70, 42, 15);
        s.Put(Prop.FiveStar(Yellow), 50, 38, 68);
    }
}
