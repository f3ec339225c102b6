/*
 * Composes a contact sheet that shows how the emblem parts look together. Compose walks the cells
 * in reading order, takes finished sprites from the gallery by the keys EmblemArt gave them, and
 * stacks them from back to front: tinted field, pattern, shading, icon, border, gloss.
 */
using Quendo.Content.Art.Layers;
using Quendo.Content.Sheets;
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Emblems;

/// <summary>A review sheet of forty crests and a row of flags, stacked from the finished sprites.</summary>
internal sealed class EmblemSheet : IContentSource
{
    private const int Columns = 10;
    /// <summary>
    /// A multiple of Columns, so that the flags start a row of their own: 40 / 10 gives four rows
    /// of crests and a fifth for flags.
    /// </summary>
    private const int ClubCount = 40;
    private const int CellWidth = 160;
    private const int CellHeight = 190 + ContactSheet.LabelHeight;

    private static readonly SKColor[] Fields = [Crimson, Blue, Green, Navy, Purple, Charcoal, Teal];
    private static readonly SKColor[] Contrasts = [OffWhite, Gold, Sky, Ink, Orange];
    private static readonly SKColor[] Borders = [OffWhite, Bronze, Silver, Gold, Charcoal, Crimson];

    public void Register(Registry registry) =>
        registry.Sheet("emblems", Columns * CellWidth, (ClubCount / Columns + 1) * CellHeight, Compose);

    private static void Compose(Sketch s, Gallery gallery)
    {
        // The fixed seed keeps the colours the same from run to run, as long as the order of the
        // Pick calls stays the same.
        var random = new Random(1);
        s.Fill(s.Frame(), Slate);
        for (var index = 0; index < ClubCount + Columns; index++)
        {
            var (isClub, shape) = (index < ClubCount, index % Crests.Club.Count + 1);
            var frame = isClub ? EmblemLayers.Crest : EmblemLayers.Flag;
            var mask = isClub ? gallery.Sprite("EmblemMasks", $"msk{shape}") : gallery.Picture("common", "syn_mask");
            using var restore = new SKAutoCanvasRestore(s.Canvas);
            s.Canvas.Translate(index % Columns * CellWidth + 4, index / Columns * CellHeight + 4);
            // Index 39 shows msk8, tx10 and ic18; each number wraps round at the length of its own
            // list.
            var (pattern, symbol) = ($"tx{index % Patterns.All.Count + 1}", $"ic{index % Symbols.All.Count + 2}");
            var caption = isClub ? $"msk{shape}, {pattern}, {symbol}" : $"syn_mask, {pattern}";
            var scale = (CellWidth - 8) / frame.Width;
            // Written before the canvas is scaled, so captions are equally large under crests and
            // flags.
            s.Caption(caption, frame.MidX * scale, (frame.Height * scale) + (ContactSheet.LabelHeight / 2f));
            s.Canvas.Scale(scale);
            s.Image(mask, frame, Pick(Fields));
            Masked(s, mask, frame, Part(pattern), Pick(Contrasts));
            s.Image(Part(isClub ? $"efc{shape}" : "syn_effect"), frame);
            if (isClub)
            {
                EmblemLayers.Icon.Show(s, Part(symbol));
            }

            s.Image(Part(isClub ? $"brd{shape}" : "syn_border"), frame, isClub ? Pick(Borders) : White);
            s.Image(Part(isClub ? $"glw{shape}" : "syn_glow"), frame);
        }

        SKImage Part(string key) => gallery.Sprite("Emblem", key);
        SKColor Pick(SKColor[] colours) => colours[random.Next(colours.Length)];
    }

    private static void Masked(Sketch s, SKImage mask, SKRect frame, SKImage pattern, SKColor tint)
    {
        // SrcIn keeps the pattern only where the mask is opaque and drops the mask's own white.
        // The outer layer confines this to the pair; without it, the blend would also act on the
        // field already drawn.
        using var inside = new SKPaint { BlendMode = SKBlendMode.SrcIn };
        var depth = s.Canvas.SaveLayer();
        s.Image(mask, frame);
        s.Canvas.SaveLayer(inside);
        s.Image(pattern, frame, tint);
        s.Canvas.RestoreToCount(depth);
    }
}
