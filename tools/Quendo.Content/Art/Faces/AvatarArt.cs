/*
 * Registers the avatar template, the painters for its atlas and the level icons. A key is a prefix
 * plus the part's place in its list, so the order of Eye.All, Hairstyle.All and the other lists is
 * part of the key. Parts that show skin are added once per complexion, with the tone number at the
 * end of the key. Painters draw in whole-face coordinates, and the layer that cuts them decides
 * which area the sprite holds. FaceSheets builds the same keys again to stack faces, so a changed
 * key must change there too.
 */
using Quendo.Content.Art.Layers;
using Quendo.Content.Art.Props;

namespace Quendo.Content.Art.Faces;

/// <summary>The face parts of the avatar atlas and the template that stacks them.</summary>
internal sealed class AvatarArt : IContentSource
{
    /// <summary>How far a chin reaches up over the head, so that no seam shows between them.</summary>
    private const float ChinOverlap = 16;

    public void Register(Registry registry)
    {
        registry.Template("Avatar", FaceLayers.Frame, FaceLayers.All);

        var atlas = registry.Atlas("Avatar");
        // Numbers start at 1 and follow the list, so Fair is tone 1 and its head is "head1".
        Complexion.All.Numbered((tone, skin) => AddSkin(atlas, tone, skin));
        Eye.All.Numbered((n, eye) => atlas.Add($"eye{n}", FaceLayers.Eye.Cut(eye.Paint)));
        Brow.All.Numbered((n, brow) => atlas.Add($"eyeb{n}", FaceLayers.Brow.Cut(brow.Paint)));
        AddHair(atlas);
        AddShirts(atlas);
        Palette.Tiers.Numbered((tier, colour) => atlas.Icon($"lvl{tier}", Prop.FiveStar(colour)));
        // The number picks the layer as well as the key; a wound without a layer of the same name
        // makes Named throw.
        Wounds.All.Numbered((n, wound) => atlas.Add($"wnd{n}", FaceLayers.Named($"wnd{n}").Cut(wound)));
        foreach (var (key, gear) in Gear.ByKey)
        {
            atlas.Add(key, FaceLayers.Named(key).Cut(gear));
        }
    }

    private static void AddSkin(AtlasPainters atlas, int tone, Complexion skin)
    {
        atlas.Add($"head{tone}", FaceLayers.Head.Cut(s => Head(s, skin)));
        atlas.Add($"eyebc{tone}", FaceLayers.Orbit.Cut(s => Skull.Orbit(s, skin)));
        // Pairs by position: l is the long jaw, n the plain, r the round and w the square one. Zip
        // stops at the shorter side, so a new jaw without a letter would be dropped without an
        // error.
        foreach (var (letter, jaw) in "lnrw".Zip([Skull.LongJaw, Skull.PlainJaw, Skull.RoundJaw, Skull.SquareJaw]))
        {
            atlas.Add($"chn{letter}{tone}", FaceLayers.Chin.Cut(s => Chin(s, jaw, skin)));
        }

        Skull.Ears.Numbered((n, ear) => atlas.Add($"ear{n}c{tone}", FaceLayers.Ear.Cut(s => Skull.Ear(s, ear, skin))));
        Nose.All.Numbered((n, nose) => atlas.Add($"ns{n}c{tone}", FaceLayers.Nose.Cut(s => nose.Paint(s, skin))));
        Mouth.All.Numbered((n, mouth) => atlas.Add($"mth{n}c{tone}", FaceLayers.Mouth.Cut(s => mouth.Paint(s, skin))));
    }

    private static void AddHair(AtlasPainters atlas)
    {
        Hairstyle.All.Numbered(
            (n, style) =>
            {
                atlas.Add($"hair{n}", FaceLayers.Hair.Cut(style.PaintMass));
                atlas.Add($"hair{n}h", FaceLayers.Hair.Cut(style.PaintGloss));
                // A style without a Back gets no hairb key at all, and FaceSheets skips the layer
                // for it.
                if (style.Back != null)
                {
                    atlas.Add($"hairb{n}", FaceLayers.HairBack.Cut(style.PaintBack));
                }
            }
        );
        Beards.All.Numbered((n, beard) => atlas.Add($"brd{n}", FaceLayers.Beard.Cut(beard)));
        // The 6 and 7 are the places of Full and Pointed in Beards.All. If either moves there, its
        // highlight key has to move with it.
        atlas.Add("brd6h", FaceLayers.Beard.Cut(Beards.FullGloss));
        atlas.Add("brd7h", FaceLayers.Beard.Cut(Beards.PointedGloss));
    }

    private static void AddShirts(AtlasPainters atlas)
    {
        atlas.Add("shrt", FaceLayers.Shirt.Cut(Jersey.Cloth));
        foreach (var set in new[] { "", "_v2" })
        {
            atlas.Add($"shrt_cut{set}", FaceLayers.Shirt.Cut(Jersey.Cloth));
            atlas.Add($"shrt_tex{set}", FaceLayers.Shirt.Cut(Jersey.Folds));
            atlas.Add($"shrt_det{set}", FaceLayers.Shirt.Cut(Jersey.Trim));
        }
    }

    private static void Head(Sketch s, Complexion skin)
    {
        Skull.Neck(s, skin);
        // The neck stays outside the clip because it runs on below the jaw line. The face stops at
        // that line, so the plain jaw used here can't show beneath a chin of another shape.
        s.Clip(Inking.Above(Skull.JawLine), _ => Skull.Face(s, Skull.PlainJaw, skin));
    }

    private static void Chin(Sketch s, Shape jaw, Complexion skin)
    {
        // Cut afterwards: a clip would let the outline and the shading bleed through along the cut.
        Skull.Face(s, jaw, skin);
        s.Erase(Inking.Above(Skull.JawLine - ChinOverlap));
    }
}
