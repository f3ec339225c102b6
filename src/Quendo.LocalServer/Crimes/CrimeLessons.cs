namespace Quendo.LocalServer;

/// <summary>
/// The guide's word on the first crimes: in a rival's city, the first time the club holds an item to do it with, he
/// points at that item in the toolbox and says where to drop it.
/// </summary>
internal static class CrimeLessons
{
    public const string Vandalism =
        "This is a rival’s city. Drag this item onto one of the buildings here and it stays wrecked for a while. Mind the police.";

    public const string Attack =
        "These are the rival’s players. Drag this item onto one of them to put him out of action for a while. Mind the police.";

    /// <summary>The visitor has the city of another club open.</summary>
    public static void VisitCity(Club visitor, Club host) =>
        Teach(visitor, host, Hint.ExplainVandalizeFacility, ItemCategory.Vandalize, Vandalism);

    /// <summary>The visitor has the stadium of another club open, where its players stand.</summary>
    public static void VisitStadium(Club visitor, Club host) =>
        Teach(visitor, host, Hint.ExplainAttackPlayer, ItemCategory.Attack, Attack);

    private static void Teach(Club visitor, Club host, Hint hint, ItemCategory category, string text)
    {
        if (
            visitor == host
            || !visitor.RivalIds.Contains(host.Id)
            || visitor.PassedHints.Contains(hint)
            || FirstHeld(visitor, category) is not { } item
        )
        {
            return;
        }

        visitor.Guide(new HintStep(hint, text, ItemId: item.Id), questId: 0, inVisitedCity: true);
    }

    /// <summary>The club's cheapest item of the kind, the one to spend on a first try.</summary>
    private static Item? FirstHeld(Club club, ItemCategory category) =>
        ItemTable
            .All.Where(item => item.Category == category && club.Items.GetValueOrDefault(item.Id) > 0)
            .OrderBy(item => item.Tier)
            .FirstOrDefault();
}
