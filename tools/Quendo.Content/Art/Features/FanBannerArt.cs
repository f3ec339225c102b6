using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Features;

/// <summary>The banner under a syndicate's fan count.</summary>
internal sealed class FanBannerArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("SyndicateNextMatch");
        atlas.Add("red_banner", s => s.Fit(122, 29.4f, Banner));
    }

    // The title sits on the upper two thirds.
    private static void Banner(Sketch s)
    {
        s.Solid(Of("M1.5 9H20V27.5H1.5L7 18Z").Mirrored(61), Crimson.Darker(0.3f), 0.8f, 0.8f);
        s.Fill(Of("M9 20H20V27.5Z").Mirrored(61), Crimson.Darker(0.65f));
        s.Solid(Box(9, 1.5f, 104, 19, 1.5f), Crimson, 0.8f, 1);
    }
}
