/*
 * Fills two atlases, one with budget icons and status buttons, the other with auction plates and a
 * divider. Register hands each atlas to its own helper. The icons reuse shared props, while
 * BidderPlate and Divider measure the sketch they are given, so they follow the size of their
 * entry.
 */
using Quendo.Content.Art.Chrome;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Features;

/// <summary>The lines of the budget office, and the plates of the auction room.</summary>
internal sealed class FinanceArt : IContentSource
{
    public void Register(Registry registry)
    {
        AddBudget(registry.Atlas("Budget"));
        AddBidding(registry.Atlas("Bidding"));
    }

    private static void AddBudget(AtlasPainters atlas)
    {
        atlas.Icon("achievements", Prop.Medal);
        atlas.Icon("daily_rewards", Prop.Marked(Prop.Calendar, Prop.Gift(Purple, Gold)));
        atlas.Icon("facilities", Prop.Towers);
        atlas.Icon("leagues", Prop.Marked(Prop.Shield(Purple, Gold), Prop.Ball));
        atlas.Icon("players", Bust.Group(Green, Blue));
        atlas.Icon("quests", Prop.Clipboard(Paper, ChallengeArt.Checklist));
        atlas.Icon("tournaments", Prop.Trophy(Gold));
        atlas.Icon("tycoon_level", Prop.Marked(Bust.Businessman, Prop.FiveStar(Gold)));
        atlas.Icon("diamond_blue", s => s.Solid(Regular(50, 49, 40, 4).Grow(4), Blue, 2, 3));
        // The callback receives the pressed state, so one description yields both faces of the
        // button.
        atlas.Pair("green_status_button", pressed => ButtonFace.Rounded(Pitch, pressed, 0.09f));
        atlas.Pair("red_status_button", pressed => ButtonFace.Rounded(Crimson.Darker(0.15f), pressed, 0.09f));
    }

    private static void AddBidding(AtlasPainters atlas)
    {
        atlas.Add("bid_green_name", BidderPlate(Pitch));
        atlas.Add("bid_red_name", BidderPlate(Crimson));
        atlas.Add("bid_yellow_name", BidderPlate(Gold));
        atlas.Add("black_divider", Divider);
        atlas.Icon("gavel_icon", Prop.Gavel);
        atlas.Icon("rules_ic", Prop.Clipboard(Paper, s => s.Line("M14 16H86M14 38H86M14 60H86M14 82H60", Slate, 10)));
    }

    // The bid goes on the colour, and the bidder's name on the dark band below it.
    private static Painter BidderPlate(SKColor colour) =>
        s =>
        {
            var plate = s.Frame(3, 13);
            s.Solid(plate, colour, 2.5f, 3);
            // The band starts 60% of the way down, at y 60 on a height of 100. Its box runs past
            // the bottom, and the intersection with the inner frame trims it to the plate's
            // rounded corners.
            s.Gradient(s.Frame(7, 10) & Box(0, 0.6f * s.Height, s.Width, s.Height), Ink, Night);
        };

    private static void Divider(Sketch s)
    {
        s.Fill(Box(5, 0, s.Width - 10, s.Height, 8), Ink);
        // Dashes are 12 long and start 24 apart, with the last ending short of the bottom edge. A
        // height of 100 gives starts at 12, 36 and 60; a height of 28 or less gives none.
        for (var y = 12; y < s.Height - 16; y += 24)
        {
            s.Line(Segment(s.Width / 2, y, s.Width / 2, y + 12), Gold, 4);
        }
    }
}
