/*
 * Draws two sheets of random faces with their sprite keys beneath, so that the atlas can be
 * checked by eye. For each cell, RandomFace settles the picks and returns a function from layer
 * name to sprite key and tint. NameParts calls it for the captions, and Stack calls it to draw the
 * layers from back to front. The keys must match those that AvatarArt registers: one without a
 * sprite is skipped silently, which is also how missing hair, beards and highlights are handled.
 */
using Quendo.Content.Sheets;
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Faces;

/// <summary>Review sheets of faces, stacked from the finished sprites as the game stacks them.</summary>
internal sealed class FaceSheets : IContentSource
{
    private const int Columns = 8;
    private const int KeysPerLine = 4;
    private const int CellWidth = 200;
    private const int FaceHeight = 230;
    /// <summary>
    /// Three caption lines are enough: eight named layers and one extra make at most nine keys, at
    /// four to a line.
    /// </summary>
    private const int CellHeight = FaceHeight + (3 * ContactSheet.LabelHeight);

    private static readonly SKColor[] HairTints =
    [
        0xFF2A2426,
        0xFF543624,
        0xFF8C5E34,
        0xFFE2BA60,
        0xFFBE5626,
        0xFFB8B8BC,
    ];
    private static readonly SKColor[] ClothTints = [Crimson, Blue, Green, Gold, Purple, Orange, Teal];
    private static readonly string[] NamedLayers =
    [
        "Hair",
        "Beard",
        "BrowLeft",
        "EyeLeft",
        "Nose",
        "Mouth",
        "Chin",
        "EarLeft",
    ];
    /// <summary>
    /// These are prefixes of layer names. A face that wears one of them gets hairstyle 0, so no
    /// hair pokes through.
    /// </summary>
    private static readonly string[] Headwear = ["sprst", "spbnd", "sphat", "sphdprt"];

    private static readonly string[] Extras =
    [
        .. Headwear,
        .. "spsklmsk spgasmsk sphairbnd spstrpbrd sppltgls speye spspgls wnd1 wnd2 wnd3 wnd4 wnd5".Split(' '),
    ];

    public void Register(Registry registry)
    {
        // Forty null extras give forty faces without gear, in five rows. The length has to be a
        // multiple of Columns, because a part-filled row would add no height to the sheet.
        AddSheet(registry, "faces", new string?[40]);
        AddSheet(registry, "faces-special", Extras);
    }

    private static void AddSheet(Registry registry, string name, string?[] extras) =>
        registry.Sheet(
            name,
            Columns * CellWidth,
            extras.Length / Columns * CellHeight,
            (s, gallery) =>
            {
                // The fixed seed repeats the same faces on each drawing. All cells share one
                // sequence, so an added or removed draw changes the faces after it.
                var random = new Random(extras.Length);
                s.Fill(s.Frame(), Slate);
                foreach (var (index, extra) in extras.Index())
                {
                    using var restore = new SKAutoCanvasRestore(s.Canvas);
                    s.Canvas.Translate(index % Columns * CellWidth, index / Columns * CellHeight);
                    // With 18 styles the remainder runs from 0 to 18, where 0 is bald. Forty faces
                    // thus show each style at least twice.
                    var face = RandomFace(random, index % (Hairstyle.All.Count + 1), extra);
                    // Must come before the clip, as the captions lie below FaceHeight and would be
                    // cut away.
                    NameParts(s, gallery, face, extra);
                    s.Canvas.ClipRect(SKRect.Create(CellWidth, FaceHeight));
                    // Face coordinates have x 0 in the middle, so the origin moves there before
                    // scaling. The frame shrinks from 496 by 461 to about 247 by 230, and the clip
                    // trims its sides to the cell's 200.
                    s.Canvas.Translate(CellWidth / 2f, 0);
                    s.Canvas.Scale(FaceHeight / FaceLayers.Frame.Height);
                    Stack(s, gallery, face);
                }
            }
        );

    private static void NameParts(
        Sketch s,
        Gallery gallery,
        Func<string, (string Key, SKColor Tint)> partOf,
        string? extra
    )
    {
        // Drops keys such as hair0 and brd0, which have no sprite because numbers start at 1.
        var keys = NamedLayers.Select(layer => partOf(layer).Key).Where(key => gallery.HasSprite("Avatar", key));
        foreach (var (line, names) in keys.Concat(extra is null ? [] : [extra]).Chunk(KeysPerLine).Index())
        {
            s.Caption(
                string.Join(", ", names),
                CellWidth / 2f,
                FaceHeight + ((line + 0.6f) * ContactSheet.LabelHeight)
            );
        }
    }

    private static void Stack(Sketch s, Gallery gallery, Func<string, (string Key, SKColor Tint)> partOf)
    {
        foreach (var layer in FaceLayers.All)
        {
            var (key, tint) = partOf(layer.Name);
            if (gallery.HasSprite("Avatar", key))
            {
                layer.Show(s, gallery.Sprite("Avatar", key), tint);
            }
        }
    }

    /// <summary>
    /// Picks are made once, before the function is returned, so the layers of a face agree on skin,
    /// hair and tints and the captions match the drawing.
    /// </summary>
    private static Func<string, (string, SKColor)> RandomFace(Random random, int hairstyle, string? extra)
    {
        var (skin, ear, chin) = (Pick(Complexion.All), Pick(Skull.Ears), "lnrw"[random.Next(4)]);
        var (eye, brow, nose, mouth) = (Pick(Eye.All), Pick(Brow.All), Pick(Nose.All), Pick(Mouth.All));
        // 0 stands for none. About one face in three goes without a beard.
        var (hair, beard) = (Headwear.Contains(extra) ? 0 : hairstyle, random.Next(3) == 0 ? 0 : Pick(Beards.All));
        // Pick counts from 1 as the sprite keys do, so an array index is one less.
        var (hairTint, cloth) = (HairTints[Pick(HairTints) - 1], ClothTints[Pick(ClothTints) - 1]);
        // Gear is matched by prefix: with sphairbnd, the layers ending in bck and col take the
        // cloth tint, and the one ending in tp stays white.
        return layer =>
            layer switch
            {
                "HairBack" => ($"hairb{hair}", hairTint),
                "EarLeft" or "EarRight" => ($"ear{ear}c{skin}", White),
                "Head" => ($"head{skin}", White),
                "Shirt" => ("shrt_cut_v2", cloth),
                "ShirtTexture" => ("shrt_tex_v2", White),
                "ShirtDetails" => ("shrt_det_v2", White),
                "Chin" => ($"chn{chin}{skin}", White),
                "OrbitLeft" or "OrbitRight" => ($"eyebc{skin}", White),
                "EyeLeft" or "EyeRight" => ($"eye{eye}", White),
                "BrowLeft" or "BrowRight" => ($"eyeb{brow}", hairTint),
                "Beard" => ($"brd{beard}", hairTint),
                "BeardHighlight" => ($"brd{beard}h", White),
                "Mouth" => ($"mth{mouth}c{skin}", White),
                "Nose" => ($"ns{nose}c{skin}", White),
                "Hair" => ($"hair{hair}", hairTint),
                "HairHighlight" => ($"hair{hair}h", White),
                _ when layer == $"hair{hair}b" => (layer, White),
                _ when extra != null && layer.StartsWith(extra, StringComparison.Ordinal) => (
                    layer,
                    layer[^3..] is "col" or "bck" ? cloth : White
                ),
                _ => ("", White),
            };

        int Pick<T>(IReadOnlyList<T> parts) => 1 + random.Next(parts.Count);
    }
}
