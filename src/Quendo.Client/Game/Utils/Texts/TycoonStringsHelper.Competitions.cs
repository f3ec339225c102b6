namespace Quendo.QRV.Utils;

public static partial class TycoonStringsHelper
{
    public static string GetMatchTitle(MatchReport report) =>
        report.MatchType switch
        {
            MatchType.SYNDICATE => Text("SYN_MATCH_REPORT_TITLE_STR"),
            MatchType.EXHIBITION => Text("MATCH_REPORT_EXHIBITION_STR"),
            _ => report.CompetitionName,
        };

    public static string GetMatchStatText(MatchStatType type) =>
        type switch
        {
            MatchStatType.TackleCompletion => Text("MATCH_REPORT_TACKLES_STR"),
            MatchStatType.Fouls => Text("MATCH_REPORT_FOULS_STR"),
            MatchStatType.PassCompletion => Text("MATCH_REPORT_PASS_COMPLETION_STR"),
            MatchStatType.Corners => Text("MATCH_REPORT_CORNERS_STR"),
            MatchStatType.Shots => Text("MATCH_REPORT_SHOTS_ON_TARGET_STR"),
            MatchStatType.Possession => Text("MATCH_REPORT_POSSESSION_STR"),
            MatchStatType.Cards => Text("MATCH_REPORT_CARDS_STR"),
            MatchStatType.Advantage => "",
            _ => type.ToString(),
        };

    /// <summary>A match's score as the player's language writes one: "3-1", or "3:1" in German.</summary>
    public static string FormatScore(int home, int away) => Text("MATCH_SCORE_STR").FormatSafe(home, away);

    /// <summary>What the language's score puts between the two counts, for a row that draws each count apart.</summary>
    public static string ScoreSeparator => Text("MATCH_SCORE_STR").Replace("{0}", "").Replace("{1}", "").Trim();

    /// <summary>
    /// A score drawn large, on a scoreboard or a match's button: the counts stand apart around the language's own
    /// separator, "3 - 1", or "3 : 1" in German.
    /// </summary>
    public static string FormatBoardScore(int home, int away) =>
        string.Create(CultureInfo.InvariantCulture, $"{home} {ScoreSeparator} {away}");

    /// <summary>The top layer, 1, is league A, or the first letter of the language's count: "ליגה א׳".</summary>
    public static string FormatLeagueName(int layer) => Text("LEAGUE_NAME_STR").FormatSafe(LeagueLetter(layer));

    /// <summary>The letter of a league in the language's own count, as its name and its trophies show it.</summary>
    /// <remarks>
    /// "LEAGUE_LETTERS_STR" holds a letter for each layer from the top, parted by spaces; a layer beyond them takes the
    /// Latin letter of its place.
    /// </remarks>
    public static string LeagueLetter(int layer) =>
        Text("LEAGUE_LETTERS_STR").Split(' ', StringSplitOptions.RemoveEmptyEntries) is var letters
        && layer >= 1
        && layer <= letters.Length
            ? letters[layer - 1]
            : ((char)('A' + layer - 1)).ToString();

    public static string GetCompetitionPositionText(int position, bool shortFormat) =>
        position switch
        {
            1 => Text(shortFormat ? "1ST_STR" : "REWARDS_POSITION_1ST_STR"),
            2 => Text(shortFormat ? "2ND_STR" : "REWARDS_POSITION_2ND_STR"),
            3 => Text(shortFormat ? "3RD_STR" : "REWARDS_POSITION_3RD_STR"),
            _ => Text(shortFormat ? "TH_STR" : "REWARDS_POSITION_OTHER_STR").FormatSafe(position),
        };

    public static string GetLeagueDescriptionText(LeagueResult result) =>
        Text(
            result switch
            {
                LeagueResult.PROMOTED => "ALERT_LEAGUE_PROMOTED_STR",
                LeagueResult.RELEGATED => "ALERT_LEAGUE_RELEGATED_STR",
                LeagueResult.MIDTABLE => "ALERT_LEAGUE_MIDTABLE_STR",
                LeagueResult.TOP_LEAGUE => "ALERT_LEAGUE_TOPLEAGUE_STR",
                LeagueResult.BOTTOM_LEAGUE => "ALERT_LEAGUE_BOTTOMLEAGUE_STR",
                LeagueResult.NOT_RELEGATED => "ALERT_LEAGUE_NOTRELEGATED_STR",
                LeagueResult.MAY_PROMOTE => "ALERT_LEAGUE_MAY_PROMOTE_STR",
                _ => throw new ArgumentOutOfRangeException(nameof(result), result, null),
            }
        );

    public static string? GetRankingIndexText(RankingIndexType index) =>
        Text(
            index switch
            {
                RankingIndexType.OVERALL => "RANKING_OVERALL_STR",
                RankingIndexType.LEVEL => "RANKING_LEVEL_STR",
                RankingIndexType.MATCHES_WON => "RANKING_MATCHES_WON_STR",
                RankingIndexType.FACILITIES => "RANKING_FACILITIES_STR",
                RankingIndexType.PLAYERS => "RANKING_PLAYERS_STR",
                RankingIndexType.ACHIEVEMENTS => "RANKING_ACHIEVEMENTS_STR",
                RankingIndexType.TOURNAMENTS => "RANKING_TOURNAMENTS_STR",
                RankingIndexType.ATTACK => "RANKING_ATTACKS_STR",
                RankingIndexType.LOGIN_DAYS => "RANKING_LOGIN_STR",
                RankingIndexType.BUDGET => "RANKING_BUDGET_STR",
                RankingIndexType.SKILLS => "RANKING_SKILLS_STR",
                _ => null,
            }
        );
}
