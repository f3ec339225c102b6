using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Features;

/// <summary>The loading badge: a rosette, and the icons that it flips through.</summary>
internal sealed class LoadingArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("Loading");
        atlas.Add("spinner_back", s => s.Fit(100, 100, Rosette));
        atlas.Icon("attack_ic", Prop.Bat);
        atlas.Icon("brass_knuckle_ic", Prop.Knuckles);
        atlas.Icon("cornerflag_ic", Prop.CornerFlag);
        atlas.Icon("football_ic", Prop.Ball);
        atlas.Icon("vandalize_ic", Prop.Bomb);
        atlas.Icon("whistle_ic", Prop.Whistle);
    }

    // The game centres the icon 38% of the way down.
    private static void Rosette(Sketch s)
    {
        s.Solid(Of("M30 62L19 92L32 88L40 98L51 68Z").Mirrored(), Crimson, 1.4f, 1.4f);
        s.Solid(Disc(50, 39, 37.5f), Gold, 1.4f, 1.6f);
        s.Line(Disc(50, 39, 32.5f), Gold.Darker(0.5f), 1.5f);
        s.Radial(Disc(50, 39, 32.5f), Blue.Lighter(0.15f), Navy);
    }
}
