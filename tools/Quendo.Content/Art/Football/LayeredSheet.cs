/*
 * Lays finished sprites over one another on one sheet, fetching them from the gallery by atlas and
 * name. The eleven badges fill the first row of cells and the skills follow from cell 11; Place
 * turns a cell number into a position.
 */
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Football;

/// <summary>A review sheet of the pictures that the game lays over one another, in the game's proportions.</summary>
internal sealed class LayeredSheet : IContentSource
{
    private const float Cell = 140;

    public void Register(Registry registry) =>
        registry.Sheet(
            "badges-and-skills",
            1540,
            420,
            (s, gallery) =>
            {
                s.Fill(s.Frame(), Navy);
                for (var badge = 0; badge < 11; badge++)
                {
                    Place(s, gallery.Sprite("PlayerBadges", $"lv{badge % 4 + 1}"), badge, 120);
                    Place(s, gallery.Sprite("PlayerBadges", $"{badge + 1}"), badge, 72);
                }

                string[] plates = ["green", "red", "yellow"];
                foreach (
                    var (index, skill) in Enumerable
                        .Range(1, 20)
                        .Where(id => gallery.HasSprite("Skills", $"{id}"))
                        .Index()
                )
                {
                    Place(s, gallery.Sprite("Skills", $"{plates[index % 3]}_skill_back"), 11 + index, 123);
                    Place(s, gallery.Sprite("Skills", $"{skill}"), 11 + index, 132);
                }
            }
        );

    private static void Place(Sketch s, SKImage picture, int cell, float width)
    {
        // 1540 / 140 gives 11 columns. Cell 13 is row 1, column 2, centred on 350, 210.
        var (row, column) = Math.DivRem(cell, (int)(s.Width / Cell));
        var height = width * picture.Height / picture.Width;
        s.Image(
            picture,
            SKRect.Create((column + 0.5f) * Cell - width / 2, (row + 0.5f) * Cell - height / 2, width, height)
        );
    }
}
