namespace Quendo.LocalServer;

/// <summary>
/// The way into a kind of crime once it is open to a club. The guide points at the pawn shop; on the shop's page he says
/// what the items of that kind do and where they come from, and the first time he goes on through the rivals bar into
/// a rival's city, where <see cref="CrimeLessons"/> shows what to drag.
/// </summary>
/// <remarks>
/// Vandalism and bribes open at their shelves' levels; attacks are open from the first level and come to a club with
/// its first attack item. The guide waits until his first steps are done, and the lead comes after every other step
/// that the game holds, of the same reply or an earlier one. The words in the shop wait for the player's next look at
/// it, by the lead or on his own.
/// </remarks>
internal static class CrimeRoad
{
    public const string RivalsBar =
        "These are your rivals, the clubs that have it in for you. Pick one to see what you can do to him.";

    private static readonly Kind[] Kinds =
    [
        new(
            ItemCategory.Attack,
            Hint.UnlockAttackItems,
            "You’ve got your hands on an attack item. Come to the Pawn Shop and I’ll tell you what it’s for.",
            "Attack items put a rival’s player out of action for a while. The shop doesn’t craft them: they come in bags, from the store and as gifts from friends. Take one to a rival’s Stadium and drag it onto one of his players."
        ),
        new(
            ItemCategory.Vandalize,
            Hint.UnlockVandalizeItems,
            "Vandalism is open to you now. Come to the Pawn Shop and I’ll tell you how it’s done.",
            "Vandalism items wreck a rival’s building for a while. The shop doesn’t craft them: they come from the store and as gifts from friends. Take one to a rival’s city and drag it onto one of his buildings."
        ),
        new(
            ItemCategory.Bribe,
            Hint.UnlockBribeItems,
            "Bribes are open to you now. Come to the Pawn Shop and I’ll tell you how they work.",
            "A bribe pays a rival’s player to throw one of his club’s coming matches. The shop doesn’t craft bribes: they come from the store and as gifts from friends. Take one to a rival’s Stadium and drag it onto one of his players."
        ),
    ];

    public static void CatchUp(World world, Club club)
    {
        if (club.Kind != ClubKind.Human)
        {
            return;
        }

        SkipWhatIsKnown(club);
        if (
            !club.Facilities.ContainsKey(FacilityType.PawnShop)
            || !QuestRules.IsPastFirstSteps(club)
            || Kinds.FirstOrDefault(kind => !club.PassedHints.Contains(kind.Hint) && IsOpen(club, kind.Category))
                is not { } kind
        )
        {
            return;
        }

        club.PassedHints.Add(kind.Hint);
        club.ShopWords.Add(kind.Hint);
        club.Guide(
            new HintStep(Hint.UnlockPawnShop, kind.Lead, FacilityType.PawnShop, FacilityFocus.ThenOpen),
            questId: 0,
            waitsItsTurn: true
        );
    }

    /// <summary>
    /// The club's pawn shop is open before the player: the guide says what the kinds of crime just opened take, and
    /// the first time leads on to a rival once the player is back in the city.
    /// </summary>
    public static void InThePawnShop(Club club)
    {
        if (club.ShopWords.Count == 0)
        {
            return;
        }

        foreach (var kind in Kinds.Where(kind => club.ShopWords.Contains(kind.Hint)))
        {
            club.Guide(new HintStep(kind.Hint, kind.Explanation), questId: 0, onItsScreen: true);
        }

        club.ShopWords.Clear();
        if (!club.PassedHints.Contains(Hint.ExplainRivalsBar))
        {
            // The game holds both for the screens that they point into: the city with its bar, then the rival's
            // balloon, where a finger alone points at Visit City.
            club.Guide(new HintStep(Hint.ExplainRivalsBar, RivalsBar), questId: 0, onItsScreen: true);
            club.Guide(new HintStep(Hint.ExplainVisitRivalCity, string.Empty), questId: 0, onItsScreen: true);
        }
    }

    /// <summary>A club that has tried a crime already, as one of an older save may have, knows that crime and its way.</summary>
    private static void SkipWhatIsKnown(Club club)
    {
        var tried = Kinds.Where(kind => Tried(club, kind.Category) > 0).ToList();
        club.PassedHints.UnionWith(tried.Select(kind => kind.Hint));
        if (tried.Count > 0)
        {
            club.PassedHints.UnionWith([Hint.ExplainRivalsBar, Hint.ExplainVisitRivalCity]);
        }
    }

    private static int Tried(Club club, ItemCategory category) =>
        category switch
        {
            ItemCategory.Attack => club.Record.Attacks,
            ItemCategory.Vandalize => club.Record.Vandalisms,
            _ => club.Record.Bribes,
        };

    private static bool IsOpen(Club club, ItemCategory category)
    {
        var level = ItemTable.Shelves.First(shelf => shelf.Id == category).Unlock;
        return club.Level >= level
            && (
                level > 1
                || ItemTable.All.Any(item => item.Category == category && club.Items.GetValueOrDefault(item.Id) > 0)
            );
    }

    /// <param name="Lead">What the guide says as he points at the pawn shop.</param>
    /// <param name="Explanation">What he says in it.</param>
    private sealed record Kind(ItemCategory Category, Hint Hint, string Lead, string Explanation);
}
