/*
 * Registers the action bar icons, the notice bubbles and the small badges in the General atlas,
 * along with two pictures of city ground. AddActions and AddNotices are tables of keys and
 * painters, run through one loop each; the loop adds the key prefix or the bubble that the entries
 * have in common. The private Sketch methods at the end draw what Prop does not supply here, and
 * the tables use them as painters by name.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;
using Kind = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.General;

/// <summary>The icons of the city's action bar and the notices that float over facilities.</summary>
internal sealed class FacilityIconArt : IContentSource
{
    /// <summary>
    /// These painters are kept as fields because several entries use them. Upgrade, SyndicateChat
    /// and StarPlayer appear both in the action bar and in a notice, so a change here alters both
    /// places and keeps them matching.
    /// </summary>
    private static readonly Painter PlusBadge = Prop.Badge(Green, Kind.PlusThick);
    private static readonly Painter Upgrade = Prop.Marked(Prop.UpArrow(Lime), Prop.Hammer);
    private static readonly Painter SyndicateChat = Prop.Marked(Prop.Fedora, Prop.Speech(OffWhite));
    private static readonly Painter StarPlayer = Prop.Marked(Bust.Footballer(Gold), Prop.FiveStar(Yellow));

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("General");
        AddActions(atlas);
        AddNotices(atlas);
        AddBadges(atlas);
        atlas.Icon("construction_city", Barrier);
        atlas.Add("facility_ground", Ground);
    }

    private static void AddActions(AtlasPainters atlas)
    {
        (string Name, Painter Icon)[] actions =
        [
            ("ad_agency", Billboard),
            ("bteam", Prop.Marked(Prop.Shirt(Orange, White), Prop.Stopwatch(Steel))),
            ("budget", Prop.Wallet),
            ("budget_calc", Prop.Calculator),
            ("budget_collect", Prop.Marked(Prop.Cash, PlusBadge)),
            ("community", Prop.Binoculars),
            ("craft", Prop.Marked(Prop.Pictogram(Kind.Anvil, Steel), Prop.Hammer)),
            ("exhibition", Prop.Marked(Prop.Ticket(Orange, Kind.Whistle), Prop.Ball)),
            ("hospital", Prop.Injury(Crimson)),
            ("league", Prop.Marked(Prop.Shield(Purple, Gold), Prop.Ball)),
            ("news", Prop.Newspaper),
            ("next_match", Prop.Marked(Prop.Calendar, Prop.Ball)),
            ("police", Prop.BlankPoliceBadge),
            ("prison_free", Prop.Marked(Prop.PrisonBars, Prop.Pictogram(Kind.KeyVariant, Gold))),
            ("ranking", Prop.Podium),
            ("shop_buy", Prop.Pictogram(Kind.Cart, Gold)),
            ("shop_sale", SaleTag),
            ("sports_lab", Prop.Flask(Lime)),
            ("stadium", Prop.Clipboard(Pitch, Prop.Gameplan)),
            ("syn", Prop.Fedora),
            ("syn_create", Prop.Marked(Prop.Fedora, PlusBadge)),
            ("syn_join", Prop.Marked(Prop.Fedora, Prop.Badge(Blue, Kind.Handshake))),
            ("syn_tickets", Prop.Ticket(Crimson, Kind.Bullhorn)),
            ("synd_chat", SyndicateChat),
            ("talent_bid", Prop.Gavel),
            ("talent_star", StarPlayer),
            ("tourn_history", Prop.Marked(Prop.Trophy(Gold), Prop.Badge(Blue, Kind.History))),
            ("tournament_sign", Prop.Clipboard(OffWhite, Prop.Trophy(Gold))),
            ("training_get", Prop.Marked(Prop.Cone, PlusBadge)),
            ("training_use", Prop.Cone),
            ("university", Prop.Mortarboard),
            ("upgrade", Upgrade),
            ("villa_cust", Prop.Marked(Prop.Shield(Crimson, Gold), Prop.Badge(Blue, Kind.Brush))),
            ("villa_overview", Prop.Villa),
            ("watch", Prop.Television),
        ];
        foreach (var (name, icon) in actions)
        {
            // The table leaves out the common prefix, so "shop_buy" is registered as
            // "nav_shop_buy". The notices below spell out their full keys instead, because
            // "teaching" does not share their prefix.
            atlas.Icon($"nav_{name}", icon);
        }
    }

    private static void AddNotices(AtlasPainters atlas)
    {
        (string Key, SKColor Colour, Painter Mark)[] notices =
        [
            ("notice_adv_sct", OffWhite, Prop.Ticket(Gold, Kind.Binoculars)),
            ("notice_basic_sct", OffWhite, Prop.Ticket(Blue, Kind.Binoculars)),
            ("notice_cash", OffWhite, Prop.Cash),
            ("notice_chat", Sky, Prop.Speech(White)),
            ("notice_cp", OffWhite, Prop.ClubPoints),
            ("notice_dev", OffWhite, Prop.Flask(Lime)),
            ("notice_general", Gold, Exclamation),
            ("notice_gold_player", OffWhite, StarPlayer),
            ("notice_new", Green, Prop.Pictogram(Kind.Creation, White)),
            ("notice_quarantine", Crimson, Prop.Padlock(Gold)),
            ("notice_special_item", OffWhite, SaleTag),
            ("notice_syn_chat", OffWhite, SyndicateChat),
            ("notice_syn_match", OffWhite, Prop.Marked(Prop.Fedora, Prop.Ball)),
            ("notice_syn_reward", OffWhite, Prop.Gift(Crimson, Gold)),
            ("notice_upgrade", OffWhite, Upgrade),
            ("notice_vandalized", Crimson, Prop.Bomb),
            ("teaching", Gold, Prop.Pictogram(Kind.LightbulbOn, White)),
        ];
        foreach (var (key, colour, mark) in notices)
        {
            atlas.Icon(key, s => Bubble(s, colour, mark));
        }

        atlas.Icon("quarantine_notice", Prop.Marked(Prop.Stadium, Prop.Padlock(Crimson)));
    }

    private static void AddBadges(AtlasPainters atlas)
    {
        atlas.Icon("notice", s => Dot(s, Crimson));
        atlas.Icon("notice_small", s => Dot(s, Gold.Mix(Orange, 0.35f)));
        atlas.Icon("notice_small_red", s => Dot(s, Crimson));
        atlas.Icon("notice_sale", Prop.Badge(Crimson, Kind.Percent));
        atlas.Icon("notice_star", Prop.FiveStar(Gold));
        // The tail starts at y 70, inside the box that ends at 82. Joining both shapes before
        // painting gives the balloon a single outline with no line across the tail.
        atlas.Icon("chat_noti_ic", s => s.Solid(Box(7, 10, 86, 72, 26) + "M20 70H48L16 94Z", Green, 3));
        atlas.Icon("quest_new", s => s.Put(Exclamation, 50, 50, 100, 10));
    }

    private static void Bubble(Sketch s, SKColor colour, Painter mark)
    {
        // The disc spans y 6 to 80 and the pointer's base lies inside it at 72, so their union has
        // one unbroken outline. The mark is centred on the disc at y 43, not on the icon, to stay
        // clear of the pointer.
        s.Solid(Disc(50, 43, 37) + "M36 72H64L50 93Z", colour);
        s.Put(mark, 50, 43, 58);
    }

    private static void Dot(Sketch s, SKColor colour)
    {
        s.Fill(Disc(50, 49, 46), White);
        // The coloured disc is 6 units smaller in radius than the white one beneath it, and that
        // difference is the badge's white rim. It has no outline of its own.
        s.Solid(Disc(50, 49, 40), colour, 0, 3);
    }

    /// <summary>
    /// Growing the bar by 4 ends it at y 61, and the dot starts at 71. The gap of 10 leaves room
    /// for the border around both; a thicker border would start to close it.
    /// </summary>
    private static void Exclamation(Sketch s) =>
        s.Solid(Of("M42 13H58L54 57H46Z").Grow(4) + Disc(50, 81, 10), White, 4, 0);

    private static void SaleTag(Sketch s)
    {
        // The hole is cut after growing, as Grow would otherwise narrow it from 4.5 to about 1.5.
        // It is cut before turning so that it moves along with the tag.
        s.Solid((Of("M8 50L30 26H90V74H30Z").Grow(3) - Disc(24, 50, 4.5f)).Rotate(-28, 50, 50).Scale(0.92f), Crimson);
        // The percent sign stays upright and is placed where the tag's body lands: its middle at
        // (60, 50) turns by -28 degrees about (50, 50) to roughly (59, 45). A new angle needs a
        // new position here.
        s.Fill(Pictogram(Kind.Percent, 58, 45, 28).Grow(1), White);
    }

    private static void Billboard(Sketch s)
    {
        // The posts come first and start at y 62, so the frame, which ends at 67, hides their
        // upper ends.
        s.Solid(Box(26, 62, 8, 28, 1).Mirrored(), Steel);
        s.Solid(Box(7, 15, 86, 52, 5), Silver);
        s.Solid(Box(13, 21, 74, 40, 2), Crimson, 1, 0);
        s.Put(Prop.FiveStar(Yellow), 32, 41, 32);
        s.Line("M53 34H79M53 47H71", White, 5);
    }

    private static void Barrier(Sketch s)
    {
        var board = Box(7, 28, 86, 28, 3);
        s.Solid(Box(20, 20, 9, 68, 2).Mirrored(), Steel);
        s.Solid(board, Gold);
        // The stripes are intersected with the board because the last one runs to x 94, past the
        // board's end at 93, and the first touches a rounded corner. They lean by 16 units and
        // repeat every 28.
        s.Fill(board & "M8 56L24 28H38L22 56ZM36 56L52 28H66L50 56ZM64 56L80 28H94L78 56Z", Night);
    }

    private static void Ground(Sketch s)
    {
        var plot = Of("M180 16L342 94L180 172L18 94Z").Grow(8);
        // The soil is the same diamond moved down by 14 and painted first, so the grass covers all
        // but its lower rim. The coordinates are fixed around (180, 94) and do not follow the
        // picture's size.
        s.Solid(plot.Move(0, 14), Wood.Darker(0.2f), 2, 0);
        s.Solid(plot, Green.Mix(Pitch, 0.5f), 2, 3);
    }
}
