namespace Quendo.LocalServer;

/// <summary>
/// Who a red card keeps out of a match: a card bars its player from his club's next match of the competition in which
/// it was shown, and goes once that match has been played. A league card is served in the next league match, of this
/// season or the next; a tournament card in the next match of a tournament of its type, so that a run that ended with
/// the card does not leave it on him for good; a syndicate card in the next syndicate match that he is lent for; an
/// exhibition card in the next exhibition.
/// </summary>
internal static class Suspensions
{
    /// <summary>The competition id of every syndicate match's card: any syndicate's next match serves it.</summary>
    public const string SyndicateId = "syndicate";

    /// <summary>The competition of an exhibition, as its cards name it.</summary>
    public static readonly CardCompetition Exhibition = new(
        PlayerProfileRules.ExhibitionId,
        "Exhibition",
        CardCompetition.NoTournament
    );

    /// <summary>The competition of a syndicate match, as its cards name it.</summary>
    public static readonly CardCompetition Syndicate = new(
        SyndicateId,
        "Syndicate Match",
        CardCompetition.NoTournament
    );

    private enum Kind
    {
        Exhibition,
        Syndicate,
        League,
        Tournament,
    }

    /// <summary>Whether the card belongs to the competition, so that its next match serves it.</summary>
    public static bool IsOf(RedCard card, CardCompetition competition) =>
        KindOf(card.CompetitionId, card.TournamentType) is var kind
        && kind == KindOf(competition.Id, competition.TournamentType)
        && (
            kind != Kind.Tournament
            || card.CompetitionId == competition.Id
            || card.TournamentType == competition.TournamentType
        );

    private static Kind KindOf(string competitionId, int tournamentType) =>
        competitionId switch
        {
            PlayerProfileRules.ExhibitionId => Kind.Exhibition,
            SyndicateId => Kind.Syndicate,
            _ => tournamentType == CardCompetition.NoTournament ? Kind.League : Kind.Tournament,
        };

    /// <summary>Whether a card keeps him out of the competition's next match: one that was appealed no longer does.</summary>
    public static bool IsBarred(Player player, CardCompetition competition) =>
        player.Cards.Any(card => !card.Appealed && IsOf(card, competition));

    /// <summary>The ids of the club's players whom a card keeps out of its next match of the competition.</summary>
    public static HashSet<string> Barred(Club club, CardCompetition competition) =>
        [.. club.Players.Where(player => IsBarred(player, competition)).Select(player => player.Id)];

    /// <summary>
    /// The club's line-up as it takes the field: each barred starter's place goes to whoever suits it best of the
    /// others, as a released starter's does. With nobody barred it is the line-up itself.
    /// </summary>
    public static Lineup AsPlayed(Club club, IReadOnlySet<string> barred)
    {
        var lineup = club.Lineup;
        return lineup.PlayerIds.Any(barred.Contains)
            ? TacticsRules.Mend(
                club,
                lineup with
                {
                    PlayerIds = [.. lineup.PlayerIds.Select(id => barred.Contains(id) ? "" : id)],
                },
                barred
            )
            : lineup;
    }

    /// <summary>
    /// Ends the cards that the club's match of the competition has served, for the players who sat it out and for
    /// those whose card was appealed alike: every player of the club has now missed or played it.
    /// </summary>
    public static void Serve(World world, Club club, CardCompetition competition)
    {
        foreach (var player in club.Players)
        {
            if (player.Cards.RemoveAll(card => IsOf(card, competition)) > 0)
            {
                world.MarkChanged(club);
            }
        }
    }
}
