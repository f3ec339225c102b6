/*
 * Turns the facts of a match into localized lines about one side's strengths and weaknesses. The
 * two advantage figures are worked out once, at construction, and Own picks this side's value from
 * each home and away pair. When and Counted yield a text or null, and Those drops the nulls, so
 * the order of the arguments is the order of display.
 */
using static Quendo.Common.Enums.PlayerAttributeType;
using TeamStats = System.Collections.Generic.IReadOnlyDictionary<Quendo.Common.Enums.PlayerAttributeType, long>;

namespace Quendo.QRV.Utils;

/// <summary>The pundit's view of one side of a match: its strengths and weaknesses, the weightiest first.</summary>
internal sealed class MatchSideFacts(bool isHome, IMatchFacts facts, TeamStats own, TeamStats opponent)
{
    /// <summary>
    /// The float literal matters in these fractions: 2 / 3 in integers would be 0.
    /// </summary>
    private const float Dominant = 2f / 3;
    /// <summary>
    /// About 0.714 against 0.667 for Dominant; it only selects the harsher wording in Letdowns, as
    /// Hopeless does below Outclassed.
    /// </summary>
    private const float Overwhelming = 5f / 7;
    private const float Outclassed = 1f / 3;
    private const float Hopeless = 2f / 7;
    private const int PoorRating = 4;
    private const int MentalGap = 20;
    private const int LowMental = 70;
    private const int HighLoyalty = 95;

    private readonly float _attack = TycoonHelper.CalculateTeamAdvantage(own, opponent);
    /// <summary>
    /// The same calculation with the sides swapped. A high threat therefore means a weak defence of
    /// one's own, and a low one a strong defence.
    /// </summary>
    private readonly float _threat = TycoonHelper.CalculateTeamAdvantage(opponent, own);

    public int Score => Own(facts.HomeScore, facts.AwayScore);

    /// <summary>
    /// The pair is handed over in reverse on purpose, which gives the other side's goals.
    /// </summary>
    public int Conceded => Own(facts.AwayScore, facts.HomeScore);

    public bool Won => Score > Conceded;

    public IEnumerable<string> Strengths() =>
        Those(
            When(isHome && facts.MatchType == MatchType.LEAGUE, "MATCH_FACTS_HOME_ADV_STR"),
            When(_attack >= Dominant, "MATCH_FACTS_STRONG_ATTACK_STR"),
            When(_threat <= Outclassed, "MATCH_FACTS_STRONG_DEFENCE_STR"),
            When(LeadsByATenth(INTELLIGENCE), "MATCH_FACTS_HIGH_INTELLIGENCE_STR"),
            When(LeadsByATenth(LEADERSHIP), "MATCH_FACTS_HIGH_TEAMWORK_STR")
        );

    /// <summary>
    /// A fixture gets only the flaws of the squad, since incidents and letdowns rest on what
    /// happened in the match and on its score.
    /// </summary>
    public IEnumerable<string> Weaknesses(bool isFixture, IMatchReport? report) =>
        isFixture ? SquadFlaws(report) : [.. Incidents(), .. SquadFlaws(report), .. Letdowns()];

    private static IEnumerable<string> Those(params string?[] texts) => texts.OfType<string>();

    /// <summary>
    /// The text is looked up only when the condition holds.
    /// </summary>
    private static string? When(bool holds, string key) => holds ? Strings.Instance[key] : null;

    // The count is held to the words that it counts, so that a narrow column never leaves it alone on a line. A text
    // may name the side as {1}, where a count read under the other side's column could pass for the player's own.
    private string? Counted(int count, string key) =>
        When(count > 0, key)
            ?.Replace(" {0}", NoBreakSpace + "{0}", StringComparison.Ordinal)
            .FormatSafe(count, Own(facts.HomeTeamName, facts.AwayTeamName));

    /// <summary>
    /// Written as an escape because the character itself would look like a plain space here.
    /// </summary>
    private const string NoBreakSpace = "\u00A0";

    private IEnumerable<string> Incidents()
    {
        var ownGoals = Own(facts.HomeOwnGoals, facts.AwayOwnGoals);
        var bribes = Own(facts.HomeBribes, facts.AwayBribes);
        // Bribes are left out when they equal the own goals: 2 and 2 give only the line on own
        // goals, while 2 own goals and 1 bribe give both lines.
        return Those(
            Counted(Own(facts.HomeRedCards, facts.AwayRedCards), "MATCH_FACTS_RED_CARDS_STR"),
            Counted(ownGoals, "MATCH_FACTS_OWN_GOALS_STR"),
            Counted(bribes == ownGoals ? 0 : bribes, "MATCH_FACTS_BRIBE_STR"),
            Counted(Own(facts.HomeInjuries, facts.AwayInjuries), "MATCH_FACTS_INJURIES_STR")
        );
    }

    private IEnumerable<string> SquadFlaws(IMatchReport? report)
    {
        var isWeaker = _attack <= Outclassed || _threat >= Dominant;
        // Without a report, or without a goalkeeper in it, this is null; a comparison with a null
        // rating is false, so the line about the goalkeeper stays out.
        var keeper = Own(report?.HomePlayers, report?.AwayPlayers)
            ?.FirstOrDefault(player => player.Position == PlayerPosition.GK);
        // Speed and passing are named only for a side already weaker in attack or defence, and
        // only below half the opponent's value: 50 against 101 counts, 50 against 100 does not.
        return Those(
            Counted(Own(facts.HomeStartingInjuries, facts.AwayStartingInjuries), "MATCH_FACTS_ALREADY_INJURED_STR"),
            When(
                Own(facts.HomeTrainingStatus, facts.AwayTrainingStatus) == TrainingStatus.TRAINED,
                "MATCH_FACTS_NOT_TRAINED_STR"
            ),
            Counted(
                Own(facts.HomeOutOfPositionPlayers, facts.AwayOutOfPositionPlayers),
                "MATCH_FACTS_OUT_OF_POSITION_STR"
            ),
            When(_threat >= Dominant, "MATCH_FACTS_WEAK_DEFENCE_STR"),
            When(_attack <= Outclassed, "MATCH_FACTS_WEAK_ATTACK_STR"),
            When(isWeaker && 2 * own.GetValue(SPEED) < opponent.GetValue(SPEED), "MATCH_FACTS_WEAK_SPEED_STR"),
            When(isWeaker && 2 * own.GetValue(PASSING) < opponent.GetValue(PASSING), "MATCH_FACTS_WEAK_PASSING_STR"),
            Counted(Own(facts.HomeAgeMalusPlayers, facts.AwayAgeMalusPlayers), "MATCH_FACTS_OLD_PLAYERS_STR"),
            When(Conceded - Score >= 2 && keeper?.Rating <= PoorRating, "MATCH_FACTS_GK_PLAYED_BADLY_STR")
        );
    }

    /// <summary>
    /// Names results that fall short of the advantage figures. With a threat of 0.3, a 0-1 defeat
    /// gives the milder defence text, as 0.3 lies above 2/7; a 2-1 win gives none, but a 3-2 win
    /// does, because a winner is allowed one goal. An attack of 0.7 that ends 1-1 gives the milder
    /// attack text, and 0.72 the harsher one.
    /// </summary>
    private IEnumerable<string> Letdowns() =>
        Those(
            When(
                _threat <= Outclassed && Conceded >= (Won ? 2 : 1),
                _threat <= Hopeless ? "MATCH_FACTS_VERY_BAD_DEFENCE_STR" : "MATCH_FACTS_BAD_DEFENCE_STR"
            ),
            When(
                _attack >= Dominant && Score <= 1 && !Won,
                _attack >= Overwhelming ? "MATCH_FACTS_VERY_BAD_ATTACK_STR" : "MATCH_FACTS_BAD_ATTACK_STR"
            ),
            When(own.GetValue(LOYALTY) >= HighLoyalty && Trails(LOYALTY), "MATCH_FACTS_DISLOYAL_PLAYERS_STR"),
            When(own.GetValue(TEMPERAMENT) < LowMental && Trails(TEMPERAMENT), "MATCH_FACTS_LOW_TEMPERAMENT_STR"),
            When(own.GetValue(FITNESS) < LowMental && Trails(FITNESS), "MATCH_FACTS_LOW_FITNESS_STR")
        );

    /// <summary>
    /// Whole numbers avoid rounding at the border: against 100, a value of 110 is not enough (1100
    /// &gt; 1100 fails) and 111 is.
    /// </summary>
    private bool LeadsByATenth(PlayerAttributeType type) => 10 * own.GetValue(type) > 11 * opponent.GetValue(type);

    /// <summary>
    /// The gap is inclusive: 60 against 80 trails, 61 against 80 does not.
    /// </summary>
    private bool Trails(PlayerAttributeType type) => opponent.GetValue(type) - own.GetValue(type) >= MentalGap;

    private T Own<T>(T home, T away) => isHome ? home : away;
}
