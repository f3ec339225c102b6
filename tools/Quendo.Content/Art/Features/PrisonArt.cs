/*
 * Hands the Prison atlas three painters. The door is drawn on a grid of 103 by 173 that Fit sets
 * up, while the icon's coordinates run from 0 to 100. Both join and cut shapes with operators and
 * then paint them from back to front, so the order of the statements is the order of the layers.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Features;

/// <summary>The cell door of a prisoner's card, and the breakout.</summary>
internal sealed class PrisonArt : IContentSource
{
    private static readonly SKColor Iron = Slate.Lighter(0.12f);

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("Prison");
        atlas.Add("prison_door", s => s.Fit(103, 173, Door));
        atlas.Add("prison_door_select", s => s.Line(s.Frame(7, 16), Yellow, 13));
        atlas.Icon("breakout_icon", Breakout);
    }

    // The portrait lies behind the window; the level and the countdown cover the door from 60 to 112 down.
    private static void Door(Sketch s)
    {
        var window = Box(21, 14, 61, 57, 4);
        // Subtracting the window leaves an opening, so the portrait shows between the bars that
        // are painted next.
        s.Solid(Box(4, 4, 95, 165, 5) - window, Iron, 1.2f, 1.6f);
        s.Solid(Of("M31 14V71M44.5 14V71M58.5 14V71M72 14V71").Thick(1.8f), Steel, 0.6f, 0.5f);
        s.Solid(window.Thick(4.5f), Steel.Darker(0.12f), 0.8f, 1);
        s.Solid(Box(15, 118, 73, 41, 3), Iron.Darker(0.2f), 0.7f, 1);
        s.Line("M24 134v11M28 134v11M32 134v11M36 134v11M21 143l18-7", Steel, 1);
        s.Solid(Box(61, 125, 20, 27, 3), Steel, 0.8f, 1);
        s.Fill(Disc(71, 135, 3.2f) + "M69.7 136H72.3L73.5 145H68.5Z", Ink);
        s.Solid(Box(2, 26, 12, 9, 2) + Box(2, 134, 12, 9, 2), Charcoal.Lighter(0.1f), 0.8f, 1);
        // Six rows of rivets, at 12, 42 and so on to 162; mirroring about 51.5, half of 103, gives
        // the rivet at 10 a partner at 93.
        for (var y = 12; y < 170; y += 30)
        {
            s.Solid(Disc(10, y, 1.7f).Mirrored(51.5f), Silver, 0.5f, 0.5f);
        }
    }

    private static void Breakout(Sketch s)
    {
        var wall = Box(7, 9, 86, 80, 5);
        Shape hole = "M22 89V73H15V57H22V41H17V25H34V16H68V25H83V41H78V57H86V73H78V89Z";
        s.Solid(wall, Iron);
        s.Line("M8 25H92M8 41H92M8 57H92M8 73H92M24 10V25M76 10V25", Night, 1.6f);
        // Stroked before the sky is filled in, which covers the inner half of the stroke and
        // leaves a dark edge around the hole.
        s.Line(hole, Night, 3);
        s.Gradient(hole, Sky, Yellow.Lighter(0.6f));
        s.Fill(hole & Oval(50, 92, 50, 17), Green);
        s.Put(Athlete.In(Athlete.Running, Orange), 52, 54, 80);
    }
}
