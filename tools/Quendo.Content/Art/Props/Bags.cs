using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Props;

/// <summary>The game's chests, which are kit bags: one for each category.</summary>
public static class Bags
{
    public static Painter Plain => Prop.KitBag(Blue, OffWhite, Prop.Ball);

    public static Painter Golden => Stuffed(Prop.Ingot, Prop.KitBag(Gold, Wood, Prop.FiveStar(Yellow)));

    public static Painter Platinum => Stuffed(Prop.Gem, Prop.KitBag(Silver, Slate, Prop.Gem));

    public static Painter Money => Stuffed(Prop.Cash, Prop.KitBag(Pitch, Paper, Prop.MoneySack));

    public static Painter Team => Stuffed(Prop.Ball, Prop.KitBag(Teal, Navy, Prop.Shirt(OffWhite, Crimson)));

    public static Painter War => Stuffed(Prop.Bat, Prop.KitBag(Crimson.Darker(0.15f), Charcoal, Prop.Bomb));

    public static Painter Ultimate => Stuffed(Prop.Trophy(Gold), Prop.KitBag(Purple, Gold, Prop.Crown));

    private static Painter Stuffed(Painter contents, Painter bag) =>
        s =>
        {
            s.Put(contents, 29, 31, 42, -14, mirror: true);
            s.Put(contents, 71, 29, 46, 14);
            bag(s);
        };
}
