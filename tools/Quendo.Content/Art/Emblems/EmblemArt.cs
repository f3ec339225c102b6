/*
 * Registers what is needed to build an emblem: templates that list the layers, and the sprites to
 * put in them. Crests supplies outlines, Patterns the textures and Symbols the icons; a Layer cuts
 * each painting to its frame. Club and syndicate parts go to the same "Emblem" atlas, where
 * EmblemSheet looks them up by key, so a changed key must change there too.
 */
using Quendo.Content.Art.Layers;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Emblems;

/// <summary>The parts of club and syndicate emblems, the templates that stack them, and the editor's pictures.</summary>
internal sealed class EmblemArt : IContentSource
{
    public void Register(Registry registry)
    {
        registry.Template("EmblemTemplate", EmblemLayers.Crest, EmblemLayers.Club);
        registry.Template("SyndicateEmblemTemplate", EmblemLayers.Flag, EmblemLayers.Syndicate);
        AddClubParts(registry);
        AddSyndicateParts(registry);
        AddEditorTabs(registry.Atlas("EmblemTabs"));

        var picker = registry.Atlas("ColorPicker");
        picker.Add("color_back", s => s.Gradient(s.Frame(1, 14), White, White, 0xFFDDDDDD));
        picker.Add("color_frame", s => s.Solid(s.Frame(5, 14).Thick(5), Silver, 2, 1.5f));
    }

    private static void AddClubParts(Registry registry)
    {
        var (atlas, masks) = (registry.Atlas("Emblem"), registry.Atlas("EmblemMasks"));
        var (crest, pattern) = (new Layer("Crest", EmblemLayers.Crest), new Layer("Pattern", Patterns.Area));
        Crests.Club.Numbered(
            (n, outline) =>
            {
                // Number n ties four sprites to one outline, so msk3, efc3, brd3 and glw3 belong
                // together. Inserting an outline in the middle of Crests.Club renumbers those
                // after it.
                masks.Add($"msk{n}", crest.Cut(Crests.Mask(outline)));
                atlas.Add($"efc{n}", crest.Cut(Crests.Shading(outline)));
                atlas.Add($"brd{n}", crest.Cut(Crests.Border(outline, White)));
                atlas.Add($"glw{n}", crest.Cut(Crests.Gloss(outline)));
            }
        );
        Patterns.All.Numbered((n, shape) => atlas.Add($"tx{n}", pattern.Cut(s => s.Fill(shape, White))));
        // Icon numbers start at 2, so the first symbol, n = 1, becomes ic2.
        Symbols.All.Numbered((n, symbol) => atlas.Icon($"ic{n + 1}", symbol));
    }

    private static void AddSyndicateParts(Registry registry)
    {
        var (atlas, flag) = (registry.Atlas("Emblem"), new Layer("Flag", EmblemLayers.Flag));
        // One and a half times the flag's frame of 280 by 180, so the proportions hold.
        registry.Picture("common", "syn_mask", 420, 270, flag.Cut(Crests.Mask(Crests.Flag)));
        atlas.Add("syn_glow", flag.Cut(Crests.Gloss(Crests.Flag)));
        atlas.Add("syn_effect", flag.Cut(Crests.FlagFolds));
        atlas.Add("syn_border", flag.Cut(Crests.Border(Crests.Flag, Gold)));
    }

    private static void AddEditorTabs(AtlasPainters tabs)
    {
        var shield = Prop.ShieldOutline;
        tabs.Icon("shape_cat_ic", s => s.Solid(shield, OffWhite));
        tabs.Icon("icon_cat_ic", Beasts.Lion);
        tabs.Icon("border_cat_ic", s => s.Solid(shield.Scale(0.9f).Thick(10), Gold));
        tabs.Icon(
            "texture_cat_ic",
            s =>
            {
                s.Solid(shield, OffWhite);
                // Index 1 is texture number 2, the upright stripes.
                s.Clip(shield, _ => s.Fill(Patterns.All[1], Crimson));
            }
        );
    }
}
