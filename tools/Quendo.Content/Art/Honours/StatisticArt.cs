/*
 * Draws the numbered statistic icons of the "Villa" atlas, each on a shield from AchievementArt.
 * Register names them by their place in Icons, and Plaque and League build the painters.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;

namespace Quendo.Content.Art.Honours;

/// <summary>The icons of a club profile's statistics.</summary>
internal sealed class StatisticArt : IContentSource
{
    // In the order of the statistics' ids, from 1. The two league shields are left bare for the league's letter.
    private static readonly Painter[] Icons =
    [
        Plaque(Purple, Prop.Trophy(Gold)),
        Plaque(Purple, Prop.Podium),
        League(Gold),
        League(Silver),
        Plaque(Grey, Prop.Knuckles),
        Plaque(Crimson, Prop.Bomb),
        Plaque(Crimson, Prop.Bribe(Paper)),
        Plaque(Crimson, Prop.Marked(Prop.MoneySack, Prop.Badge(Purple, MaterialIconKind.DominoMask))),
        Plaque(Blue, Prop.Padlock(Gold)),
        Plaque(Blue, Prop.PrisonBars),
        Plaque(Blue, Prop.Marked(Prop.PrisonBars, Prop.Key)),
    ];

    public void Register(Registry registry)
    {
        foreach (var (index, icon) in Icons.Index())
        {
            // The array index plus one is the icon's name, so inserting or reordering entries
            // renumbers those after them.
            registry.Atlas("Villa").Icon($"{index + 1}", icon);
        }
    }

    private static Painter Plaque(SKColor field, Painter emblem) =>
        s =>
        {
            AchievementArt.Shield(Silver, field.Darker(0.3f))(s);
            s.Put(emblem, 50, 46, 60);
        };

    private static Painter League(SKColor metal) =>
        s =>
        {
            // The laurel goes first and is wider, 98 against 74, so its leaves show around the
            // shield.
            s.Put(Prop.Laurel(metal), 50, 52, 98);
            s.Put(AchievementArt.Shield(metal, Pitch.Darker(0.3f)), 50, 40, 74);
        };
}
