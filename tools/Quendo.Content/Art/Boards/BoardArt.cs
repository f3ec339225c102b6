/*
 * Supplies the blackboard, the pinned note and the chalk numbers of the "Tutorial" atlas, and one
 * framed card for "Police". Register pairs each key with a painter, and the chalk numbers are
 * drawn on a square grid that is then fitted to the picture.
 */
using Quendo.Content.Art.Chrome;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Boards;

/// <summary>The coach's blackboard of the step-by-step notes, and the police station's duty card.</summary>
internal sealed class BoardArt : IContentSource
{
    private const int Steps = 4;

    public void Register(Registry registry)
    {
        var tutorial = registry.Atlas("Tutorial");
        tutorial.Add("blackboard_bg", Blackboard);
        tutorial.Icon("note_ic", PinnedNote);
        foreach (var step in Enumerable.Range(1, Steps))
        {
            // The loop variable is new in each round, so each painter keeps its own number, from
            // chalk1 to chalk4.
            tutorial.Add($"chalk{step}", s => s.Fit(Sketch.Grid, Sketch.Grid, grid => ChalkNumber(grid, step)));
        }

        registry.Atlas("Police").Add("city_card", Panel.Framed(Navy));
    }

    private static void Blackboard(Sketch s)
    {
        s.Solid(s.Frame(2, 7), Wood, 2, 1.5f);
        s.Fill(s.Frame(9, 2), Wood.Darker(0.6f));
        s.Fill(s.Frame(10.5f, 1), Pitch.Mix(Night, 0.68f));
    }

    private static void ChalkNumber(Sketch s, int number)
    {
        s.Line("M58 10C20 4 2 40 12 66C26 100 84 96 90 56C94 28 70 8 42 15", OffWhite, 5);
        s.Fill(Text($"{number}", 50, 52, 66), OffWhite);
        // The number is the seed, so each digit has its own grain, the same at every drawing.
        var grain = new Random(number);
        for (var speck = 0; speck < 420; speck++)
        {
            // Specks are erased after the ring and digit are painted, so they cut through both and
            // let the board show.
            s.Erase(Oval(100 * grain.NextSingle(), 100 * grain.NextSingle(), 1.3f, 0.45f).Rotate(-40));
        }
    }

    private static void PinnedNote(Sketch s)
    {
        s.Solid("M14 14H86V72L70 88H14Z", Yellow.Lighter(0.35f), 2, 1);
        // The fold shares the slanted edge where the sheet's corner is cut, from (86, 72) to (70,
        // 88).
        s.Solid("M86 72H70V88Z", Gold, 1.5f, 0);
        s.Line("M26 64l10 10M36 64l-10 10M58 56l10 10M68 56l-10 10", Crimson, 3);
        s.Line(Disc(31, 38, 6), Navy, 3);
        s.Line("M42 40Q60 46 72 32M63 32H72V41", Navy, 3);
        s.Solid(Disc(50, 15, 7), Crimson, 2, 2);
    }
}
