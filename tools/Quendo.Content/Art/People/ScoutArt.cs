using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Faces;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.People;

/// <summary>The scouts' cards. A scout for one line of the team holds its sign; the dearer ones dress better.</summary>
internal sealed class ScoutArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("FreeTransfer");
        atlas.Add("card_black", Panel.Outlined(Night, Slate, 13, 2));
        atlas.Add("border_gold", s => s.Solid(s.Frame(4, 10).Thick(4), Gold, 1.2f, 1));
        atlas.Add("ribbon_orange", Ribbon(Orange));
        atlas.Add("ribbon_yellow", Ribbon(Gold.Darker(0.12f)));
        foreach (var (id, ground, scout, tool) in Scouts())
        {
            atlas.Add(
                $"sc_{id}",
                Card(
                    ground,
                    scout.Posed(Arm.Hanging, (Arm.AtChest with { Grip = new(96, 610) }).With(tool, 230, -6, -96, 8))
                )
            );
        }
    }

    private static (int Id, SKColor Ground, Person Scout, Painter Tool)[] Scouts() =>
        [
            (
                1,
                Slate.Lighter(0.2f),
                Hatted(4, Outfit.Jacket(Wood, Paper), Accessories.FlatCap(Pitch)),
                Prop.Binoculars
            ),
            (
                2,
                Green,
                Hatted(11, Outfit.Tracksuit(Navy.Lighter(0.1f)), Accessories.Beanie(Green)) with
                {
                    Beard = Beards.Full,
                    Build = 1.1f,
                },
                Prop.Shield(Green)
            ),
            (
                3,
                Teal,
                Hatted(9, Outfit.Tracksuit(Orange).And(Accessories.Whistle), Accessories.BaseballCap(Orange)),
                Prop.Stopwatch(Silver)
            ),
            (
                4,
                Sky.Darker(0.2f),
                Townsfolk.Woman(12, Outfit.Jacket(Teal.Darker(0.3f), OffWhite)) with
                {
                    Wears = [Accessories.Lashes, Accessories.Headset],
                },
                Prop.Calculator
            ),
            (
                5,
                Crimson,
                Townsfolk.Man(6, Outfit.Jacket(Charcoal, Gold)) with
                {
                    Hair = Hairstyle.Mohawk,
                },
                Prop.Target(Crimson)
            ),
            (
                6,
                Blue,
                Townsfolk.Man(17, Outfit.Waistcoat(Navy, Gold)) with
                {
                    Hair = Hairstyle.Quiff,
                    Wears = [Accessories.Spectacles(Charcoal)],
                },
                Prop.Clipboard(Pitch, Prop.Gameplan)
            ),
            (7, Orange, Townsfolk.Woman(7, Outfit.Suit(Crimson.Darker(0.2f), White, Night)), Prop.Binoculars),
            (
                8,
                Purple,
                Hatted(21, Outfit.Suit(Bronze, White, Night), Gear.Aviators, Accessories.Fedora(Bronze, Night)),
                Prop.Ticket(Gold, MaterialIconKind.Binoculars)
            ),
            (
                10,
                Gold,
                Townsfolk.Man(15, Outfit.Suit(Night, Crimson, Gold)) with
                {
                    Hair = Hairstyle.Slick,
                    HairColour = Silver,
                    Beard = Beards.Boxed,
                },
                Prop.FiveStar(Gold)
            ),
        ];

    private static Person Hatted(int number, Outfit outfit, params Painter[] wears) =>
        Townsfolk.Man(number, outfit) with
        {
            Hair = Hairstyle.Receding,
            Wears = wears,
        };

    private static Painter Card(SKColor ground, Painter figure) =>
        s =>
            s.Clip(
                s.Frame(0, s.Width / 16),
                _ =>
                {
                    s.Gradient(s.Frame(), ground, ground.Darker(0.6f));
                    s.Rays(s.Width / 2, 0.3f * s.Height, s.Height * 0.7f, 12, White.Faded(0.28f));
                    Framing.DownTo(680, figure)(s);
                }
            );

    private static Painter Ribbon(SKColor colour) =>
        s =>
            s.Solid(
                Polygon(
                    new SKPoint(s.Height, 2),
                    new(s.Width - s.Height, 2),
                    new(s.Width - 4, s.Height - 2),
                    new(4, s.Height - 2)
                ),
                colour,
                1.5f
            );
}
