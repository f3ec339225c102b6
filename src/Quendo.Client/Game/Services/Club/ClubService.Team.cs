/*
 * Handles the team's requests: tactics, the B team, exhibitions, match reports, training, injuries
 * and skills. Reads pass one or two readers along with the request, and these turn parts of the
 * envelope into the callback's values. RequestRecord and RequestRecords also deliver the message,
 * while RequestValue delivers the value without it. The B team's saving and training calls share
 * BTeamFields, so they send the same lineup format. A played exhibition match is put together by
 * ReadChallenge, which draws several parts from a single reply.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

public sealed partial class ClubService
{
    /// <summary>
    /// Goes to LineupList with the B team's lineup. ApplyTactics calls LineupList without it, so
    /// changing this number doesn't touch the first team.
    /// </summary>
    private const int StartingPlayers = 11;

    /// <summary>
    /// Follows the usual page pattern; the reply goes through the ReadClubTactics reader. To save
    /// changes, ApplyTactics takes the formation, style and lineup as separate values, not as a
    /// TacticsData object.
    /// </summary>
    public RequestState GetTactics(
        string tycoonId,
        string myTycoonId,
        bool prefetch,
        int myTycoonVersion,
        Action<TycoonMessage?, TacticsData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(ServerApi.GetClubTactics, "/tactics", PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion)),
            ReadClubTactics,
            callback
        );

    /// <summary>
    /// Shares ReadBTeam with RecallBTeam, so the page can take in the data after a recall the same
    /// way as after a first load.
    /// </summary>
    public RequestState GetBTeamData(
        string tycoonId,
        string myTycoonId,
        bool prefetch,
        int myTycoonVersion,
        Action<TycoonMessage?, BTeamData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(ServerApi.GetBTeam, "/bteam", PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion)),
            ReadBTeam,
            callback
        );

    /// <summary>Saves the tactics of the user's own first team.</summary>
    public RequestState ApplyTactics(
        Formation formation,
        TeamStyle teamStyle,
        IEnumerable<LineupPosition> lineup,
        LineupType chosenLineup,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.ApplyTactics,
                "/tactics/apply",
                ("current_formation", formation),
                ("current_team_style", teamStyle),
                ("lineup_type", chosenLineup),
                ("lineup", LineupList(lineup))
            ),
            callback
        );

    /// <summary>
    /// Sends exactly the fields that SendBTeam sends, but to the path that saves them. Its callback
    /// has no return time and no BTeamData.
    /// </summary>
    public RequestState ApplyBTeam(
        string tycoonId,
        Formation formation,
        IEnumerable<LineupPosition> lineup,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(ServerApi.BTeamApply, "/bteam/apply", BTeamFields(tycoonId, formation, lineup)),
            callback
        );

    /// <summary>Sends the B team to training, and calls back with the time of its return; 0 when there is none.</summary>
    public RequestState SendBTeam(
        string tycoonId,
        Formation formation,
        IEnumerable<LineupPosition> lineup,
        Action<TycoonMessage?, long, Exception?> callback
    ) =>
        RequestRecord(
            PostForm(ServerApi.BTeamTrain, "/bteam/train/start", BTeamFields(tycoonId, formation, lineup)),
            tymsg => tymsg["xtra"].ReadTime("etm"),
            callback
        );

    /// <summary>
    /// Needs no lineup, unlike the start of the training. The reply brings the B team's data, so no
    /// separate GetBTeamData call is needed to obtain it.
    /// </summary>
    public RequestState RecallBTeam(string tycoonId, Action<TycoonMessage?, BTeamData?, Exception?> callback) =>
        RequestRecord(
            PostForm(ServerApi.BTeamTrainStop, "/bteam/train/stop", ("tycoon_id", NotEmpty(tycoonId))),
            ReadBTeam,
            callback
        );

    /// <summary>
    /// Both readers work on the same reply: one takes the exhibition data from "exhd", the other
    /// the teams from "timatr" inside it. Elsewhere, as in GetTeamAttributes, "timatr" lies
    /// directly in the envelope, so the extra step through "exhd" must stay.
    /// </summary>
    public RequestState GetExhibitions(
        string selectedTycoonId,
        int selectedTycoonLevel,
        bool getMoreOpponents,
        Action<TycoonMessage?, ExhibitionsData?, Dictionary<string, MatchTeamData>?, Exception?> callback
    ) =>
        RequestRecords(
            Get(
                ServerApi.GetExhibitionCandidates,
                "/exhibition_facility",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("level", selectedTycoonLevel),
                ("get_more_opponents", getMoreOpponents)
            ),
            tymsg => Parser.ParseExhibitionsData(tymsg["exhd"]),
            tymsg => Parser.ParseMatchTeamData(tymsg["exhd"]["timatr"]),
            callback
        );

    /// <summary>Calls back with the opponent's team, and the user's if asked for, by tycoon id.</summary>
    public RequestState GetTeamAttributes(
        string tycoonId,
        bool includeMy,
        Action<Dictionary<string, MatchTeamData>?, Exception?> callback
    ) =>
        RequestValue(
            Get(
                ServerApi.GetTeamAttributes,
                "/team_attributes",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("serialize_mine", includeMy)
            ),
            tymsg => Parser.ParseMatchTeamData(tymsg["timatr"]),
            callback
        );

    /// <summary>Has the server play an exhibition match against the tycoon.</summary>
    public RequestState ChallengeTycoon(
        string tycoonId,
        bool getMoreOpponents,
        float multiplier,
        Action<ChallengeTycoonResponseData?, Exception?> callback
    ) =>
        RequestValue(
            Get(
                ServerApi.ExhibitionMatch,
                "/exhibition_match",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("get_more_opponents", getMoreOpponents),
                ("multiplier", multiplier)
            ),
            ReadChallenge,
            callback
        );

    /// <summary>
    /// The match and the competition are required, but matchListId may be null and is passed on
    /// unchecked. The reader is the one that ReadChallenge uses for a match just played, so both
    /// ways lead to the same kind of report.
    /// </summary>
    public RequestState GetMatchReport(
        string matchId,
        string competitionId,
        string? matchListId,
        Action<TycoonMessage?, MatchReport?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetMatchReport,
                "/match_report",
                ("match_id", NotEmpty(matchId)),
                ("competition_id", NotEmpty(competitionId)),
                ("match_list_id", matchListId)
            ),
            ReadMatchReport,
            callback
        );

    /// <summary>
    /// Gives the data for the training page. Spending the points is a separate call,
    /// PerformTraining, whose callback gets the message but no TrainingData.
    /// </summary>
    public RequestState GetTrainingData(
        string tycoonId,
        string myTycoonId,
        bool prefetch,
        int myTycoonVersion,
        Action<TycoonMessage?, TrainingData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(ServerApi.ShowTraining, "/training/show", PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion)),
            tymsg => Parser.ParseTrainingData(tymsg["traind"]),
            callback
        );

    /// <summary>Spends so many training points on each attribute.</summary>
    public RequestState PerformTraining(
        string tycoonId,
        IReadOnlyDictionary<PlayerAttributeType, int> training,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        // Has to come before the conversion. A null dictionary would otherwise fail inside
        // ToDictionary under that method's own parameter name, and an empty one would go on as a
        // request that trains nothing.
        AssertArgNotNullOrEmpty(training);
        // Keys become the numbers of the enum and values become text. An attribute with the number
        // 3 and 5 points turns into the key 3 with "5". Without the cast the enum itself would be
        // the key, and its form would be left to the JSON writer. Renumbering PlayerAttributeType
        // would change what is sent.
        var points = training.ToDictionary(entry => (int)entry.Key, entry => ToText(entry.Value));
        // The tycoon id is checked at this point, so if both arguments are bad, the training is
        // reported first. The points travel as one field of JSON text, not as a field for each
        // attribute.
        return RequestTycoonMessage(
            PostForm(
                ServerApi.PerformTraining,
                "/training/perform_training",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("data", JsonText(points))
            ),
            callback
        );
    }

    /// <summary>Calls back with the injured players, or with null when the cached version is current.</summary>
    public RequestState GetMedicalData(
        string tycoonId,
        string myTycoonId,
        bool prefetch,
        int myTycoonVersion,
        Action<TycoonMessage?, Player[]?, Exception?> callback
    ) =>
        RequestRecord(
            Get(ServerApi.GetHospitalInfo, "/hospital", PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion)),
            tymsg => tymsg["sqadd"].IsNull ? null : ReadInjuredPlayers(tymsg),
            callback
        );

    /// <summary>
    /// Two fixed fields follow those of PageQuery: "short" is false and "new_ser" is true on each
    /// call. They are no parameters, so a caller can't ask for another form of the skills.
    /// </summary>
    public RequestState GetSkills(
        string tycoonId,
        string myTycoonId,
        bool prefetch,
        int myTycoonVersion,
        Action<TycoonMessage?, SkillsData?, Exception?> callback
    ) =>
        RequestRecord(
            Get(
                ServerApi.GetSkills,
                "/skills",
                [.. PageQuery(tycoonId, myTycoonId, prefetch, myTycoonVersion), ("short", false), ("new_ser", true)]
            ),
            tymsg => Parser.ParseSkillsData(tymsg["skld"]),
            callback
        );

    /// <summary>
    /// Raises one skill type per call. The caller's current skill points go along as "resver", so
    /// they should be read right before the call rather than kept from an earlier page.
    /// </summary>
    public RequestState UpgradeSkill(
        string tycoonId,
        SkillType type,
        int currSkillPoints,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.UpgradeSkill,
                "/skill/upgrade",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("skill_type_id", type),
                ("resver", currSkillPoints)
            ),
            callback
        );

    /// <summary>
    /// Keeps saving and training in step: a field added here reaches both. The id is checked before
    /// the lineup is read, because the list is filled from top to bottom; a lazy lineup is
    /// therefore not run through when the id is bad.
    /// </summary>
    private static (string, object?)[] BTeamFields(
        string tycoonId,
        Formation formation,
        IEnumerable<LineupPosition> lineup
    ) =>
        [
            ("tycoon_id", NotEmpty(tycoonId)),
            ("formation_id", formation),
            ("lineup", LineupList(lineup, StartingPlayers)),
        ];

    /// <summary>
    /// Takes the whole envelope because its parts lie side by side there. The properties are filled
    /// in order, and an exception in one reader means no result at all. The object itself isn't
    /// null when this returns, but a part such as Opponents can be.
    /// </summary>
    private ChallengeTycoonResponseData ReadChallenge(JsonObject tymsg) =>
        new()
        {
            MatchReport = ReadMatchReport(tymsg),
            LineupInfo = Parser.ParseLineupInfo(tymsg["lnupinf"]),
            Opponents = ReadOpponents(tymsg),
            MatchTeamsDict = Parser.ParseMatchTeamData(tymsg["timatr"]),
        };

    /// <summary>
    /// Copes with two forms of the reply: a list under "tysumlst", or a single summary directly
    /// under "tysum". Callers get an array in both cases, or null when there is no opponent to
    /// read.
    /// </summary>
    private TycoonSummary[]? ReadOpponents(JsonObject tymsg)
    {
        // The list is tried first, so it wins if both forms are present. The single form is then
        // not looked at, even if the list turns out to hold nothing.
        if (!tymsg["tysumlst"].IsNull)
        {
            return tymsg["tysumlst"]["tysum"].AsList(Parser.ParseTycoonSummary);
        }

        // The pattern matches anything but null, so one parsed summary becomes an array of length
        // 1, and a missing one becomes null rather than an array with a null in it.
        return Parser.ParseTycoonSummary(tymsg["tysum"]) is { } only ? [only] : null;
    }
}
