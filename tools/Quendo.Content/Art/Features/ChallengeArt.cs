/*
 * Registers the daily challenge's icons, most of them by combining ready-made props: one marked
 * with another, or one drawn on a clipboard. Checklist and Impact add what the props lack.
 * Checklist is public because the budget's quests icon uses it too.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Features;

/// <summary>The tasks of the daily challenge.</summary>
internal sealed class ChallengeArt : IContentSource
{
    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("DailyChallenge");
        atlas.Icon("attack", Impact(Prop.Knuckles));
        atlas.Icon("bribe", Prop.Marked(Prop.Bribe(Paper), Prop.Ball));
        atlas.Icon("chest", Bags.Golden);
        atlas.Icon("collect", Prop.Marked(Prop.MoneySack, Prop.Cash));
        atlas.Icon("heat", Prop.Marked(Prop.Flame(Orange, Yellow), Prop.PoliceBadge));
        atlas.Icon("quests", Prop.Clipboard(Paper, Checklist));
        atlas.Icon("send_gift", Prop.Marked(Prop.Gift(Crimson, Gold), Prop.Heart(Pink)));
        atlas.Icon("sign-up", Prop.Clipboard(Paper, Prop.Trophy(Gold)));
        atlas.Icon("tactics", Prop.Clipboard(Pitch, Prop.Gameplan));
        atlas.Icon("upgrade", Prop.Marked(Prop.Towers, Prop.UpArrow(Lime)));
        atlas.Icon("vandalize", Prop.Marked(Prop.Towers, Prop.Bomb));
    }

    /// <summary>
    /// Two rows are ticked and the third keeps an empty box, so the list reads as under way.
    /// </summary>
    public static void Checklist(Sketch s)
    {
        s.Line("M12 18l8 9l14-17M12 50l8 9l14-17", Green, 8);
        s.Line(Box(13, 72, 18, 18, 3), Slate, 5);
        s.Line("M48 20H88M48 52H88M48 82H76", Slate, 8);
    }

    /// <summary>
    /// Returns a painter that runs later; the star is painted first so that the weapon lies on top
    /// of it.
    /// </summary>
    private static Painter Impact(Painter weapon) =>
        s =>
        {
            s.Solid(Star(50, 50, 45, 11, 0.7f), Yellow, 1.6f);
            s.Put(weapon, 50, 50, 76, -14);
        };
}
