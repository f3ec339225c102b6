using Quendo.Content.Art.Backdrops;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.People;

/// <summary>People in numbers and people unknown: supporters, a wall of friends' photographs, and silhouettes.</summary>
internal sealed class CrowdArt : IContentSource
{
    private static readonly SKColor[] Grounds = [Crimson, Blue, Gold, Green, Purple, Orange];

    public void Register(Registry registry)
    {
        var syndicate = registry.Atlas("SyndicateNextMatch");
        syndicate.Add("fans1", Supporters(2));
        syndicate.Add("fans2", Supporters(2, 3));
        syndicate.Add("fans3", Supporters(4, 5, 4));
        syndicate.Add("fans_bg", Terraces);
        syndicate.Add("fans_next_match_bg", Terraces);

        registry.Atlas("InviteAlert").Add("invite_friends_photowall", s => s.Fit(350, 414, PhotoWall));
        registry
            .Atlas("PastEvents")
            .Add("player_placeholder", s => s.Silhouette(Slate, Framing.DownTo(460, Cast.Pro.Standing)));
        registry.Picture("main", "player_silouette_noglow", 480, 600, Framing.DownTo(880, UnknownPlayer));
        registry.Picture("main", "player_silouette", 480, 600, Framing.DownTo(880, GlowingUnknownPlayer));
    }

    private static Arm Akimbo => Arm.OnHip with { Elbow = new(270, 600), Grip = new(140, 760) };

    private static Painter Footballer => Cast.Pro.Posed(Akimbo, Akimbo);

    private static void UnknownPlayer(Sketch s) => s.Silhouette(Night, Footballer);

    private static void GlowingUnknownPlayer(Sketch s)
    {
        using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 9, 9, Gold) };
        var depth = s.Canvas.SaveLayer(blur);
        UnknownPlayer(s);
        s.Canvas.RestoreToCount(depth);
    }

    /// <summary>
    /// Rows of fans, from the back to the front; the back row cheers. They stand behind a hoarding across the
    /// picture's lower half, which carries the number of fans clear of their faces: the panels set the number in
    /// the lowest third of a picture's place, and draw the picture at its own proportions from that place's bottom.
    /// </summary>
    private static Painter Supporters(params int[] rows)
    {
        var frontChin = (RowStep * (rows.Length - 1)) + ChinDepth;
        var crowd = Framing.DownTo(frontChin / (1 - HoardingShare), Rows(rows));
        return s =>
        {
            crowd(s);
            Hoarding(s);
        };
    }

    /// <summary>How far a fan's chin lies below the top of his head, in the coordinates of a face.</summary>
    private const float ChinDepth = 360;

    /// <summary>How much lower each row of fans stands than the one behind it.</summary>
    private const float RowStep = 170;

    private const float HoardingShare = 0.5f;

    /// <summary>
    /// The share of the picture's width left clear at either end of the hoarding: the fans strip sets the pictures a
    /// little wider apart than its own ends, and a board that ran to the picture's edges would stick out past them.
    /// </summary>
    private const float HoardingInset = 0.13f;

    private static void Hoarding(Sketch s)
    {
        var (top, inset) = (s.Height * (1 - HoardingShare), s.Width * HoardingInset);
        var board = Box(inset, top, s.Width - (2 * inset), s.Height - top, s.Height * 0.06f);
        s.Gradient(board, Navy.Lighter(0.12f), Night);
        s.Line(Of($"M{inset + 2} {top + 1.5f}H{s.Width - inset - 2}"), Gold, 2.5f);
    }

    private static Painter Rows(int[] rows) =>
        s =>
        {
            foreach (var (row, count) in rows.Index())
            {
                for (var seat = 0; seat < count; seat++)
                {
                    var (number, offset) = (7 * row + seat + 1, seat - (count - 1) / 2f);
                    var fan = Passerby(number, Outfit.Kit(seat % 2 == row % 2 ? Crimson : Gold, OffWhite));
                    var figure = row == 0 ? fan.Posed(Arm.Hanging, Arm.Cheering) : fan.Standing;
                    s.Stand(figure, 350 * offset, RowStep * row, mirror: offset < 0);
                }
            }
        };

    private static Person Passerby(int number, Outfit outfit) =>
        number % 3 == 2 ? Townsfolk.Woman(number, outfit) : Townsfolk.Man(number, outfit);

    /// <summary>A stand at night, dim enough to carry text.</summary>
    private static void Terraces(Sketch s)
    {
        var random = new Random(1);
        s.Clip(
            s.Frame(0, 12),
            _ =>
            {
                s.Gradient(s.Frame(), Night, Navy.Lighter(0.1f));
                s.Beam(new(0, 0), new(s.Width * 0.45f, s.Height), s.Height * 0.4f, Sky.Faded(0.3f));
                s.Beam(new(s.Width, 0), new(s.Width * 0.55f, s.Height), s.Height * 0.4f, Sky.Faded(0.3f));
                for (var row = 0; row < 3; row++)
                {
                    var (size, shade) = (s.Height * (0.26f + 0.06f * row), Navy.Darker(0.2f + 0.25f * row));
                    for (var x = random.Between(0, 10); x < s.Width + size; x += size * random.Between(0.55f, 0.75f))
                    {
                        var arms = random.Next(3) == 0 ? Of("M26 76L8 40L12 4M74 76L92 40L88 4").Thick(13) : Bust.Head;
                        var y = s.Height * (0.58f + 0.16f * row) + random.Between(-3, 3);
                        s.Put(
                            fan => fan.Fill(Bust.Head + Bust.Shoulders + Box(13, 90, 74, 80) + arms, shade),
                            x,
                            y,
                            size
                        );
                    }
                }
            }
        );
    }

    private static void PhotoWall(Sketch s)
    {
        (float X, float Y, float Angle)[] pins =
        [
            (96, 84, -8),
            (254, 90, 7),
            (92, 322, 6),
            (258, 326, -6),
            (175, 204, -2),
        ];
        s.Solid(s.Frame(6, 14), Wood, 4, 3);
        s.Gradient(s.Frame(18, 6), Bronze.Lighter(0.3f), Bronze);
        foreach (var (index, pin) in pins.Index())
        {
            var friend = Passerby(3 * index + index % 2 + 40, Outfit.Jacket(Grounds[index + 1].Darker(0.3f), OffWhite));
            s.Lifted(_ => s.Put(Photograph(friend, Grounds[index]), pin.X, pin.Y, 150, pin.Angle), 4, 3);
        }
    }

    private static Painter Photograph(Person friend, SKColor ground) =>
        s =>
        {
            s.Solid(Box(7, 2, 86, 96, 2), OffWhite, 0.8f, 0);
            s.Clip(Box(12, 8, 76, 76), _ => s.Put(Framing.Portrait(friend, ground), 50, 46, 76));
            s.Line("M30 91q5 -5 8 0t8 0t8 0t14 -1", Slate, 1.2f);
            s.Solid(Disc(50, 4, 4), Crimson, 1, 1);
        };
}
