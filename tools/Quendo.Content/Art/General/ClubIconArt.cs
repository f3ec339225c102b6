/*
 * Supplies the match, status, top bar and portrait pictures of the General atlas, mostly by
 * combining ready-made props. Icon entries are drawn on a 100-unit grid, while Add entries work in
 * the picture's own size and so place their prop by s.Width and s.Height. Paired entries get the
 * raw picture as well, which is why they go through Pressable to reach the grid.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;
using Kind = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.General;

/// <summary>The match, status, social and portrait pictures of the general atlas.</summary>
internal sealed class ClubIconArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("General");
        AddMatch(atlas);
        AddStatus(atlas);
        AddHud(atlas);
        AddPortraits(atlas);
    }

    private static void AddMatch(AtlasPainters atlas)
    {
        atlas.Icon("ball_icon", Prop.Ball);
        atlas.Icon("ball_icon_invert", s => Prop.Ball(s, White, Slate));
        atlas.Add("red_card", s => s.Put(Prop.Card(Crimson), s.Width / 2, s.Height / 2, s.Height));
        atlas.Add("yellow_card", s => s.Put(Prop.Card(Yellow), s.Width / 2, s.Height / 2, s.Height));
        atlas.Icon("red_injury", Prop.Injury(Crimson));
        atlas.Icon("orange_injury", Prop.Injury(Orange));
        atlas.Icon("players_away", Prop.Badge(Blue, Kind.Airplane));
        atlas.Icon("bribe", Prop.Marked(Prop.Bribe(Paper), Prop.Ball));
        atlas.Icon("no_sponsor", s => s.Translucent(0.6f, Prop.Pictogram(Kind.BullhornOutline, Steel)));
        atlas.Icon("tour_scheduled", Prop.Marked(Prop.Trophy(Gold), Prop.Stopwatch(Crimson)));
        atlas.Icon("tour_alien", Prop.Marked(Prop.Pictogram(Kind.Alien, Lime), Prop.Trophy(Gold)));
        atlas.Icon("position_purple", Prop.Shirt(Purple, White));
        atlas.Icon("position_green", Prop.Shirt(Green, White));
        atlas.Icon("position_blue", Prop.Shirt(Blue, White));
        atlas.Icon("position_black", Prop.Shirt(Charcoal, White));
    }

    private static void AddStatus(AtlasPainters atlas)
    {
        atlas.Icon("heat", Prop.Flame(Orange, Yellow));
        atlas.Icon("heat_full", Prop.Marked(Prop.Flame(Crimson, Orange), Prop.Warning(Yellow, Ink)));
        atlas.Icon("prison", Prop.PrisonBars);
        atlas.Icon("notoriety", Prop.PoliceBadge);
        atlas.Add("lock_blue", s => s.Put(Prop.Padlock(Blue), s.Width / 2, s.Height / 2, s.Height));
        atlas.Add("lock_gold", s => s.Put(Prop.Padlock(Gold), s.Width / 2, s.Height / 2, s.Height));
        atlas.Add("locked", s => s.Lifted(ChainedPadlock));
        atlas.Pair("shield_green", pressed => Pressable(Prop.Shield(Green), pressed));
        atlas.Pair("shield_green_broken", pressed => Pressable(BrokenShield, pressed));
    }

    private static void AddHud(AtlasPainters atlas)
    {
        atlas.Pair("mail", pressed => Pressable(s => s.Put(Prop.Envelope, 50, 50, 78), pressed));
        atlas.Pair("toolbox", pressed => Pressable(s => s.Put(Prop.Toolbox, 50, 48, 82), pressed));
        atlas.Icon("calendar_icon", Prop.Calendar);
        atlas.Icon("daily_challenge", Prop.Marked(Prop.Calendar, Prop.FiveStar(Gold)));
        atlas.Icon("scout", Prop.Binoculars);
        atlas.Icon("watch_ad_icon", Prop.Television);
        atlas.Icon("sc_friends", Bust.Group(Green, Blue));
        atlas.Icon("sc_league", Prop.Podium);
        atlas.Icon("sc_tournament", Prop.Trophy(Gold));
        atlas.Icon("sc_rival", Prop.Pictogram(Kind.SwordCross, Crimson.Lighter(0.15f)));
    }

    private static void AddPortraits(AtlasPainters atlas)
    {
        atlas.Add("bot", Portrait(Teal, Bust.Robot));
        atlas.Add("siluet", Portrait(Slate.Lighter(0.25f), s => s.Silhouette(Night, Bust.Businessman)));
        // A corner radius of half the width makes this a full circle on a square picture. The
        // border below uses the same radius, so the two need to change together.
        atlas.Add("portrait_mask", s => s.Fill(s.Frame(0, s.Width / 2), White));
        atlas.Add("portrait_border", s => s.Solid(s.Frame(7, s.Width / 2).Thick(9), Silver, 2, 1.5f));
    }

    /// <summary>
    /// Pressing both shrinks and lowers the icon. At size 92 around y 53 it spans 7 to 99 instead
    /// of 0 to 100, so the top drops visibly while the bottom stays almost where it was.
    /// </summary>
    private static Painter Pressable(Painter icon, bool pressed) =>
        s => s.Icon(grid => grid.Put(icon, 50, pressed ? 53 : 50, pressed ? 92 : 100));

    private static Painter Portrait(SKColor backdrop, Painter bust) =>
        s =>
        {
            s.Gradient(s.Frame(), backdrop.Lighter(0.15f), backdrop.Darker(0.35f));
            // The bust is slightly taller than the picture and sits low. At a height of 100 it
            // spans 6 to 110, so the lower edge cuts it off and no gap shows beneath it.
            s.Put(bust, s.Width / 2, 0.58f * s.Height, 1.04f * s.Height);
        };

    private static void BrokenShield(Sketch s)
    {
        Prop.Shield(Green.Darker(0.25f), Grey)(s);
        // Erasing comes after the shield, so the crack is a real hole that shows the background.
        // It runs from the top edge to y 70 and leaves the lower tip in one piece.
        s.Erase("M50 0H66L52 32L64 48L50 70L53 49L39 34Z");
    }

    private static void ChainedPadlock(Sketch s)
    {
        const int Links = 9;
        for (var link = 0; link < Links; link++)
        {
            var offset = link - Links / 2;
            // The offset runs from -4 to 4, and the square makes the chain hang: the middle link
            // is at y 88 and the outer ones at 88 - 35.2 = 52.8. An odd number of links keeps one
            // in the middle.
            var (x, y) = (s.Width / 2 + 27 * offset, 88 - 2.2f * offset * offset);
            // Even links are open rings seen from the front and odd ones are narrow bars seen from
            // the side. Both are wider than the step of 27, so neighbours overlap and the chain
            // has no gaps.
            var shape = link % 2 == 0 ? Box(x - 16, y - 9, 32, 18, 9).Thick(6) : Box(x - 17, y - 4, 34, 8, 4);
            s.Solid(shape.Rotate(-9 * offset), Steel, 2, 1.5f);
        }

        s.Put(Prop.Padlock(Gold), s.Width / 2, s.Height / 2, s.Height);
    }
}
