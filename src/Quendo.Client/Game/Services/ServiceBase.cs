namespace Quendo.QRV.Services;

/// <summary>
/// The base of the services, which turn game actions into requests and replies into records. A missing argument throws
/// at once; any later failure reaches the callback as its last argument, with no records unless the error is silent.
/// </summary>
public abstract class ServiceBase(IRestHandler restHandler, ObjectsParser parser)
{
    protected IRestHandler RestHandler { get; } = restHandler;

    protected ObjectsParser Parser { get; } = parser;

    /// <summary>The query for a tycoon's page. The server sends no data when the cached version is current.</summary>
    protected static (string, object?)[] PageQuery(
        string tycoonId,
        string myTycoonId,
        bool? prefetch,
        int myTycoonVersion
    ) =>
        [
            ("tycoon_id", ArgChecker.NotEmpty(tycoonId)),
            ("prefetch", UrlFields.IfGiven(prefetch)),
            ("ty_version", myTycoonVersion),
            ("my_id", ArgChecker.NotEmpty(myTycoonId)),
        ];

    /// <summary>The fields of an action of the selected tycoon that concerns another one.</summary>
    protected static (string, object?)[] BothTycoons(string tycoonId, string selectedTycoonId) =>
        [("tycoon_id", ArgChecker.NotEmpty(tycoonId)), ("selected_tycoon_id", ArgChecker.NotEmpty(selectedTycoonId))];

    protected static string JsonText(object? value) => JsonObject.SerializePlain(value);

    protected static string CommaList<T>(IEnumerable<T> values) =>
        string.Join(',', values.Select(value => UrlFields.ToText(value)));

    /// <summary>The players' ids in slot order; an empty slot leaves a gap between two commas.</summary>
    protected static string LineupList(IEnumerable<LineupPosition> lineup, int slots = int.MaxValue)
    {
        ArgChecker.AssertArgNotNullOrEmpty(lineup);
        return CommaList(lineup.Take(slots).Select(position => position.PlayerId));
    }

    /// <summary>The number whose hexadecimal digits are RRGGBB.</summary>
    protected static int ColorNumber(Color color)
    {
        return (Channel(color.R) << 16) | (Channel(color.G) << 8) | Channel(color.B);

        static int Channel(float value) => Math.Clamp((int)MathF.Round(value * 255), 0, 255);
    }

    protected static long WholeSeconds(long milliseconds) => milliseconds / TimeSpan.MillisecondsPerSecond;

    /// <summary>Sends a request of which only the envelope matters. It can be cancelled through its state.</summary>
    protected RequestState RequestTycoonMessage(RequestData requestData, Action<TycoonMessage?, Exception?> callback) =>
        RequestReply(
            requestData,
            callback,
            reply => callback(reply.GetTycoonMessage(Parser), reply.Error),
            new OperationHandle()
        );

    /// <summary>Sends a request, and reads one record from the envelope's JSON.</summary>
    protected RequestState RequestRecord<T>(
        RequestData requestData,
        Func<JsonObject, T?> read,
        Action<TycoonMessage?, T?, Exception?> callback
    ) =>
        RequestReply(
            requestData,
            callback,
            reply => callback(reply.GetTycoonMessage(Parser), Read(reply, read), reply.Error)
        );

    /// <summary>Sends a request, and reads two records from the envelope's JSON.</summary>
    protected RequestState RequestRecords<T1, T2>(
        RequestData requestData,
        Func<JsonObject, T1?> readFirst,
        Func<JsonObject, T2?> readSecond,
        Action<TycoonMessage?, T1?, T2?, Exception?> callback
    ) =>
        RequestReply(
            requestData,
            callback,
            reply =>
                callback(reply.GetTycoonMessage(Parser), Read(reply, readFirst), Read(reply, readSecond), reply.Error)
        );

    /// <summary>As <see cref="RequestRecord"/>, for a caller that does not want the envelope itself.</summary>
    protected RequestState RequestValue<T>(
        RequestData requestData,
        Func<JsonObject, T?> read,
        Action<T?, Exception?> callback
    ) => RequestReply(requestData, callback, reply => callback(Read(reply, read), reply.Error));

    /// <summary>
    /// Sends a request with a reply routine of its own. A routine that cannot parse the reply throws, and is then run
    /// again with that failure as the outcome.
    /// </summary>
    /// <remarks>
    /// The routine runs as the handling of its reply, so that the data it caches is stamped with the user's version
    /// at which the server wrote it, and not with a newer one that another reply brought in the meantime.
    /// </remarks>
    protected RequestState RequestReply(
        RequestData requestData,
        Delegate callback,
        Action<ResponseData> onReply,
        IOperationHandle? handle = null
    )
    {
        ArgChecker.AssertArgNotNull(callback);
        var sentWith = TycoonHelper.Me() is { } me ? (me.Id, me.Version) : ((string, int)?)null;
        return RestHandler.GetResponseJson(
            requestData,
            handle,
            reply =>
            {
                var cameWith = reply.TryGetParsedEntity<TycoonMessage>()?.TycoonData?.Tycoon;
                using var handling = TycoonDataCache.HandlingReply(sentWith, cameWith);
                onReply(reply);
            }
        );
    }

    /// <summary>Reads from the envelope's JSON; the default value when there is no reply.</summary>
    protected static T? Read<T>(ResponseData reply, Func<JsonObject, T?> read) =>
        reply.Json is { } json ? read(json["tymsg"]) : default;

    protected Player? ReadPlayer(JsonObject tymsg) => Parser.ParsePlayer(tymsg["pl"]);

    protected TacticsData? ReadTactics(JsonObject tymsg) => Parser.ParseTactics(tymsg["tctd"]);

    protected TacticsData? ReadClubTactics(JsonObject tymsg) => Parser.ParseClubTactics(tymsg["tctd"]);

    protected BTeamData? ReadBTeam(JsonObject tymsg) => Parser.ParseBTeamData(tymsg["btmd"]);

    protected MatchReport? ReadMatchReport(JsonObject tymsg) => Parser.ParseMatchReport(tymsg["mtcrprt"]);

    /// <summary>The squad's injured players, the first to recover first.</summary>
    protected Player[] ReadInjuredPlayers(JsonObject tymsg) =>
        [
            .. tymsg["sqadd"]
                ["pllst"]["pl"]
                .AsList(Parser.ParsePlayer)
                .Where(player => player.Injury is not null)
                .OrderBy(player => player.Injury?.EndTime),
        ];
}
