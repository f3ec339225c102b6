/*
 * Registers the small signs for a player's state, such as injuries, cards, warnings and absences,
 * under the "Avatar" atlas name that CardArt uses too. Most are ready-made Prop painters given a
 * colour and a glyph. The reasons for being away go through Away, which sets a prop on a coloured
 * medallion.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;
using Kind = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.Cards;

/// <summary>The icons that tell a player's state on his card.</summary>
internal sealed class CardMarkerArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("Avatar");
        atlas.Icon("injury_orange", Prop.Injury(Orange));
        atlas.Icon("injury_red", Prop.Injury(Crimson));
        atlas.Icon("red_card", Prop.Card(Crimson));
        // Added without a fit, so the box is measured in the picture's own units and does not
        // scale with its size.
        atlas.Add("red_card_v2", s => s.Solid(Box(7, 13, 34, 54, 5).Rotate(8), Crimson));
        atlas.Icon("bribe", Prop.Bribe(Paper));
        atlas.Icon("bribev2", Prop.Bribe(Crimson));
        atlas.Icon("inactive", Prop.Badge(Crimson, Kind.Sleep));
        atlas.Icon("out_pos", Prop.Badge(Orange, Kind.SwapHorizontalBold));
        atlas.Icon("warning_red", Prop.Warning(Crimson, White));
        atlas.Icon("warning_yellow", Prop.Badge(Gold.Darker(0.2f), Kind.HumanCane));
        atlas.Icon("item_durability_yellow", Prop.Badge(Gold.Darker(0.2f), Kind.ShoeCleat));
        atlas.Icon("item_durability_red", Prop.Badge(Crimson, Kind.ShoeCleat));
        atlas.Icon("item_durability_steal", Prop.Badge(Purple, Kind.Robber));
        atlas.Icon("xp_gain", Prop.UpArrow(Lime));
        atlas.Icon("club_points", Prop.ClubPoints);
        atlas.Icon("arrow", Prop.UpArrow(White));
        atlas.Icon("arrow_split", Prop.Pictogram(Kind.CallSplit, White));
        // Two painters are nested here: Marked joins the flask and the arrow into one, and Away
        // then places the result like any single prop.
        atlas.Icon("away_develop", Away(Green, Prop.Marked(Prop.Flask(Lime), Prop.UpArrow(White))));
        atlas.Icon("away_bteam", Away(Blue, Prop.Cone));
        atlas.Icon("away_syndicate", Away(Crimson, Prop.Fedora));
        atlas.Icon("away_lineup", Away(Teal, Prop.Ball));
    }

    /// <summary>A medallion with the thing that keeps the player busy.</summary>
    private static Painter Away(SKColor colour, Painter occupation) =>
        s =>
        {
            // The coloured disc shows as a ring 8 wide around the pale face, whose light tint
            // keeps the prop readable. At 66 the prop stays within the face's 72.
            s.Solid(Disc(50, 50, 44), colour, 3, 2.5f);
            s.Gradient(Disc(50, 50, 36), colour.Lighter(0.85f), colour.Lighter(0.5f));
            s.Put(occupation, 50, 49, 66);
        };
}
