/*
 * Fills the menu atlas and the events atlas, each through its own helper. Most entries are shared
 * props, alone or marked with a second one, and the private painters at the end draw what the
 * props don't cover. Those painters work in a space of about 100 by 100 and build up from back to
 * front, so the order of their calls decides what hides what.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;
using Kind = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.Features;

/// <summary>The entries of the menu, and the tabs and rows of the lists of past and coming events.</summary>
internal sealed class MenuArt : IContentSource
{
    public void Register(Registry registry)
    {
        AddMenu(registry.Atlas("Menu"));
        AddEvents(registry.Atlas("PastEvents"));
    }

    private static void AddMenu(AtlasPainters atlas)
    {
        atlas.Icon("add_friends", Prop.Marked(Bust.Group(Orange, Blue), Prop.Badge(Green, Kind.Plus)));
        atlas.Icon("chest", Bags.Plain);
        atlas.Icon("code", Prop.Marked(Prop.Ticket(Purple, Kind.Qrcode), Prop.Ingot));
        atlas.Icon("facebook", ThumbUp);
        atlas.Icon("feedback", Prop.Marked(Prop.Speech(OffWhite), Prop.FiveStar(Gold)));
        atlas.Icon("help", Lifebuoy);
        atlas.Icon("language", Prop.Marked(Prop.Globe, Prop.Speech(OffWhite)));
        atlas.Icon("notifications", Bell);
        atlas.Icon("ranking", Prop.Podium);
        atlas.Icon("settings", Prop.Gear(Silver));
    }

    /// <summary>
    /// Several events share a painter with other atlases, such as the trophy and the bomb, so the
    /// same picture is stored under different names.
    /// </summary>
    private static void AddEvents(AtlasPainters atlas)
    {
        atlas.Icon("attack_icon", Prop.Knuckles);
        atlas.Icon("bribe_icon", Prop.Bribe(Paper));
        atlas.Icon("builders_ic", Prop.Marked(Prop.HardHat, Prop.Hammer));
        atlas.Icon("city_icon", Prop.Towers);
        atlas.Icon("players_icon", Bust.Group(Green, Blue));
        atlas.Icon("register_ic", Prop.Clipboard(Paper, Prop.Trophy(Gold)));
        atlas.Icon("repair_ic", CrossedTools);
        atlas.Icon("tournaments_icon", Prop.Trophy(Gold));
        atlas.Icon("upgrade_ic", Prop.UpArrow(Lime));
        atlas.Icon("vandalize_icon", Prop.Bomb);
        atlas.Icon("vs_ic", Versus);
    }

    private static void ThumbUp(Sketch s)
    {
        s.Solid(
            "M28 46Q42 36 46 12Q62 10 58 40H82Q94 44 87 53Q92 61 84 66Q87 74 79 77Q80 86 70 86H44L28 80Z",
            Skin,
            bevel: 3
        );
        s.Line("M72 53H86M70 66H83M68 77H78", Skin.Darker(0.45f), 2);
        // The cuff covers x 9 to 31 and the hand starts at 28, so painting it second hides the
        // join.
        s.Solid(Box(9, 42, 22, 46, 4), Blue);
        s.Fill(Disc(20, 78, 3), White);
    }

    private static void Lifebuoy(Sketch s)
    {
        var ring = Ring(50, 50, 40, 20);
        // The rope goes under the ring. Its sides, 37 from the centre, vanish beneath the ring's
        // 20 to 40 band, and its rounded corners reach about 46 and show outside.
        s.Solid(Box(13, 13, 74, 74, 16).Thick(3), Paper, 1.5f, 0);
        s.Solid(ring, OffWhite, bevel: 3);
        // The path is two bow ties that meet at the centre, which is in the ring's hole.
        // Intersecting them with the ring leaves four separate red bands.
        s.Solid(ring & "M32 0H68L32 100H68ZM0 32V68L100 32V68Z", Crimson, 0, 2);
    }

    private static void Bell(Sketch s)
    {
        // Clapper and knob go first so that the body covers their inner parts: the clapper reaches
        // y 91 and the body stops at 78, which leaves 13 showing.
        s.Solid(Disc(50, 81, 10) + Disc(50, 13, 6), Gold.Darker(0.25f));
        s.Solid("M50 15C82 15 70 58 86 70V78H14V70C30 58 18 15 50 15Z", Gold, bevel: 3.5f);
        s.Line("M17 69H83", Orange.Darker(0.2f), 2.5f);
        s.Line("M35 50Q34 29 45 25", White.Faded(0.75f), 4);
    }

    private static void CrossedTools(Sketch s)
    {
        // The wrench is mirrored to lean against the hammer, which is painted second and lies on
        // top where they cross.
        s.Put(Prop.Wrench, 50, 50, 96, mirror: true);
        s.Put(Prop.Hammer, 50, 50, 96);
    }

    private static void Versus(Sketch s)
    {
        s.Solid(Star(50, 50, 45, 12, 0.78f), Crimson);
        // The letters are set at different heights, 47 and 55, to make them step down across the
        // star.
        s.Solid(Text("V", 36, 47, 50), Yellow, 2.2f, 1.5f);
        s.Solid(Text("S", 63, 55, 50), Yellow, 2.2f, 1.5f);
    }
}
