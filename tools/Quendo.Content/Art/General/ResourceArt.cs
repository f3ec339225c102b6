/*
 * Registers the "General" atlas's icons for money, points, tickets, items, tiers and prizes.
 * Register fetches the atlas once and passes it to one helper per group, and each helper pairs
 * string keys with painters. A painter is a delegate that draws on a sketch, so the lambdas here
 * draw nothing until their painter is invoked. Ready pictures come from Prop, while Fan and
 * Rosette wrap other painters and the methods that take a Sketch draw a picture directly.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;
using Kind = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.General;

/// <summary>The currencies, rewards and items of the general atlas.</summary>
internal sealed class ResourceArt : IContentSource
{
    /// <summary>
    /// Shared by the plain "xp" icon and the mark on "xp_shield", so a change of colour reaches
    /// both.
    /// </summary>
    private static readonly Painter Experience = Prop.FiveStar(Sky);
    /// <summary>
    /// Four of the ticket icons are built from this one painter, which keeps the match ticket the
    /// same whether it stands alone, fanned or marked.
    /// </summary>
    private static readonly Painter MatchTicket = Prop.Ticket(Orange, Kind.Soccer);
    private static readonly Painter PlusBadge = Prop.Badge(Green, Kind.PlusThick);

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("General");
        AddCurrencies(atlas);
        AddTickets(atlas);
        AddItemCategories(atlas);
        AddTiers(atlas);
        AddPrizes(atlas);
    }

    private static void AddCurrencies(AtlasPainters atlas)
    {
        atlas.Icon("money", Prop.Cash);
        atlas.Icon("credit", Prop.GoldBars);
        atlas.Icon("club_points", Prop.ClubPoints);
        atlas.Icon("budget", Prop.Wallet);
        atlas.Icon("xp", Experience);
        atlas.Icon("xp_shield", Prop.Marked(Prop.Shield(Blue), Experience));
        atlas.Icon("training_points", Prop.Cone);
        atlas.Icon("skill_points", Prop.Mortarboard);
        atlas.Icon("bidding_token", Prop.Token(Teal, Kind.Gavel));
        atlas.Icon("bp_small", Prop.Token(Purple, Kind.BagPersonal));
        atlas.Icon("dev_icon", Prop.Marked(Prop.Flask(Lime), Prop.UpArrow(Lime)));
        atlas.Icon("pr", Prop.Megaphone);
        atlas.Icon("builder", Prop.HardHat);
        atlas.Icon("physical_ic", Prop.Pictogram(Kind.ArmFlex, Skin));
        atlas.Icon("vault", Prop.Safe(Slate.Lighter(0.2f)));
        // The safe repeats the lightened slate of "vault", so the two differ only by the gold
        // bars; change both shades together.
        atlas.Icon("vault_gold", Prop.Marked(Prop.Safe(Slate.Lighter(0.2f)), Prop.GoldBars));
        atlas.Icon("xp_gain", Prop.Marked(Prop.ClubPoints, Prop.UpArrow(Lime)));
        atlas.Icon("money_gain", Prop.Marked(Prop.Cash, Prop.UpArrow(Lime)));
        atlas.Icon("player_xp_gain", Prop.Marked(Prop.Shirt(Blue, White), Prop.UpArrow(Lime)));
        atlas.Icon("exhibition_points_gain", Prop.Marked(Bags.Plain, Prop.UpArrow(Lime)));
        atlas.Icon("happyhour_beer", Prop.Beer);
    }

    private static void AddTickets(AtlasPainters atlas)
    {
        // Held in locals because each appears twice: alone under its own key and again in the
        // "scout_tokens" fan.
        var basic = Prop.Ticket(Blue, Kind.Binoculars);
        var premium = Prop.Ticket(Gold, Kind.Binoculars);
        atlas.Icon("exhibition_icon", MatchTicket);
        atlas.Icon("tickets4x", Fan(MatchTicket, MatchTicket, MatchTicket, MatchTicket));
        atlas.Icon("tickets_plus", Prop.Marked(MatchTicket, PlusBadge));
        atlas.Icon("tickets_extra", Fan(MatchTicket, Prop.Ticket(Green, Kind.Soccer)));
        atlas.Icon("scout_normal_ticket", basic);
        atlas.Icon("scout_premium_ticket", premium);
        atlas.Icon("scout_tokens", Fan(basic, premium));
        atlas.Icon("player_ticket", Prop.Ticket(Teal, Kind.TshirtCrew));
    }

    /// <summary>
    /// Each category gives two icons from one painter: the bare picture and the same picture on a
    /// rosette. Both keys are spelled out because neither follows from the other: "itm_defend"
    /// pairs with "defense_rb", and "itm_special" with "booster_rb".
    /// </summary>
    private static void AddItemCategories(AtlasPainters atlas)
    {
        (string Key, string BadgeKey, Painter Picture)[] categories =
        [
            ("itm_physical", "physical_rb", Prop.Pictogram(Kind.ArmFlex, Skin)),
            ("item_mental", "mental_rb", Prop.Brain),
            ("itm_defend", "defense_rb", Prop.Shield(Blue)),
            ("itm_attack", "attack_rb", Prop.Knuckles),
            ("itm_vandalize", "vandalize_rb", Prop.Bomb),
            ("itm_bribe", "bribe_rb", Prop.Bribe(Paper)),
            ("itm_special", "booster_rb", Prop.Bolt),
        ];
        foreach (var (key, badgeKey, picture) in categories)
        {
            atlas.Icon(key, picture);
            atlas.Icon(badgeKey, Rosette(picture));
        }

        // This rosette has no bare counterpart, so it stays out of the table above.
        atlas.Icon("question_rb", Rosette(Prop.Pictogram(Kind.Help, Purple)));
        atlas.Icon("itm_bribe_yellow", Prop.Bribe(Yellow));
        atlas.Icon("itm_defend_yellow", Prop.Shield(Gold, Yellow));
        atlas.Icon("equipment_box", Prop.Crate(Blue.Darker(0.3f), Prop.Shirt(OffWhite, Crimson)));
        atlas.Icon("darkvale_box", Prop.Crate(Crimson.Darker(0.2f), Prop.Pictogram(Kind.Skull, OffWhite)));
        atlas.Icon("booster_box", Prop.Crate(Purple, Prop.Bolt));
        atlas.Icon("item_durability", Prop.Badge(Green, Kind.Wrench));
        atlas.Icon("item_durability_yellow", Prop.Badge(Gold.Darker(0.1f), Kind.HeartHalfFull));
        atlas.Icon("item_durability_red", Prop.Badge(Crimson, Kind.HeartBroken));
        atlas.Icon("item_durability_steal", Prop.Badge(Purple, Kind.DominoMask));
    }

    private static void AddTiers(AtlasPainters atlas)
    {
        string[] mysteryGifts = ["green_rb", "grey_rb", "blue_rb", "teal_rb", "purple_rb"];
        // The index starts at 0 and the keys at 1, so the first colour in Tiers makes "lvl1" and
        // "item_1star_bg". The number of icons follows the length of Tiers, and reordering it
        // recolours the levels.
        foreach (var (index, colour) in Tiers.Index())
        {
            atlas.Icon($"lvl{index + 1}", Prop.FiveStar(colour));
            atlas.Add($"item_{index + 1}star_bg", s => TierPlate(s, colour));
        }

        // Zip pairs names and colours by position and stops at the shorter list, so a name without
        // a matching tier colour would get no icon. The orange gift is appended after the pairing
        // and takes no tier colour.
        foreach (var (key, colour) in mysteryGifts.Zip(Tiers).Append(("random_rb", Orange)))
        {
            atlas.Icon(key, s => MysteryGift(s, colour));
        }
    }

    private static void AddPrizes(AtlasPainters atlas)
    {
        (string, SKColor)[] metals = [("gold", Gold), ("silver", Silver), ("bronze", Bronze)];
        atlas.Icon("reward", Prop.Gift(Crimson, Gold));
        atlas.Icon("blue_gift_icon", Prop.Gift(Blue, OffWhite));
        // Fit gives OfferKit a grid of 150 by 100 units, which its coordinates rely on.
        atlas.Add("kit", s => s.Fit(150, 100, OfferKit));
        // The order of the metals sets the number on each plaque: gold has index 0 and shows 1,
        // bronze has index 2 and shows 3.
        foreach (var (place, (name, metal)) in metals.Index())
        {
            atlas.Icon($"trophy_{name}", Prop.Trophy(metal));
            atlas.Icon($"plaque_{name}", s => Plaque(s, metal, place + 1));
        }
    }

    /// <summary>
    /// Spreads tickets from upper left to lower right, each turned a little further than the last.
    /// Later tickets are painted over earlier ones. It needs at least two, since the spacing
    /// divides by the count less one.
    /// </summary>
    private static Painter Fan(params Painter[] tickets) =>
        s =>
        {
            foreach (var (index, ticket) in tickets.Index())
            {
                // Runs evenly from -0.5 to 0.5. Two tickets get -0.5 and 0.5, which puts them at
                // (46, 39) and (54, 65), turned by -17 and 17 degrees; four tickets add -1/6 and
                // 1/6 between those ends.
                var spread = (float)index / (tickets.Length - 1) - 0.5f;
                s.Put(ticket, 50 + 8 * spread, 52 + 26 * spread, 78, 34 * spread);
            }
        };

    /// <summary>
    /// Sets a picture on a gold star with a pale disc. All three layers share the centre (50, 49),
    /// so move them together.
    /// </summary>
    private static Painter Rosette(Painter mark) =>
        s =>
        {
            s.Solid(Star(50, 49, 42, 14, 0.87f).Grow(1), Gold, 2);
            s.Solid(Disc(50, 49, 33), OffWhite, 1, 0);
            s.Put(mark, 50, 49, 60);
        };

    private static void TierPlate(Sketch s, SKColor colour)
    {
        var field = s.Frame(13, 22);
        s.Solid(s.Frame(6, 28), colour, 3, 3);
        // The field goes over the coloured frame, leaving that colour visible as a rim. The glow
        // below reuses the same shape and so keeps to the field's outline.
        s.Solid(field, colour.Darker(0.72f), 1.5f, 0);
        s.Radial(field, colour.Faded(0.6f), colour.Faded(0));
    }

    private static void MysteryGift(Sketch s, SKColor colour)
    {
        // The gift painter is invoked directly on this sketch, so it keeps its own size and place.
        // The disc and the question mark share the centre (50, 64) and must come after it.
        Prop.Gift(colour, colour.Lighter(0.55f))(s);
        s.Solid(Disc(50, 64, 19), White, 2, 1.5f);
        s.Fill(Text("?", 50, 64, 34).Grow(0.8f), colour.Darker(0.55f));
    }

    private static void OfferKit(Sketch s)
    {
        // The gift is painted first, so the cash and the gold lie in front. They sit 43 units to
        // either side of its centre at 75.
        s.Put(Prop.Gift(Purple, Gold), 75, 47, 96);
        s.Put(Prop.Cash, 32, 72, 60);
        s.Put(Prop.GoldBars, 118, 72, 60);
    }

    private static void Plaque(Sketch s, SKColor metal, int place)
    {
        s.Solid(Box(7, 13, 86, 72, 9), Wood.Darker(0.2f));
        s.Solid(Box(14, 20, 72, 58, 5), metal, 1.2f);
        // One star is drawn at x 27 and mirrored, which leaves the middle free for the number.
        s.Fill(Star(27, 50, 8).Mirrored(), metal.Darker(0.35f));
        s.Fill(Text($"{place}", 50, 49, 56), metal.Darker(0.62f));
    }
}
