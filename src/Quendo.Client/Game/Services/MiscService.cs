/*
 * Gathers requests that share little beyond their transport: server time, service mapping,
 * language, settings, logs, uploads, feedback and push tokens. Most go through the base class and
 * report to a callback, but SendChatLog posts straight to a separate collector and GetServerTime
 * calls the REST handler itself. Sending feedback with a file takes three calls in order:
 * GetUploadUrl gives the address, UploadFile sends the bytes there and yields a token, and
 * SendFeedback passes that token on. Small helpers at the end set the request flags for probes,
 * log uploads and calls that do without full data.
 */
using System.Text;
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Common.Network.Objects.UrlFields;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

/// <summary>The requests that belong to no feature: clock, addresses, configuration, settings, logs and feedback.</summary>
public sealed class MiscService(IRestHandler restHandler, ObjectsParser parser) : ServiceBase(restHandler, parser)
{
    /// <summary>
    /// UploadLog puts this on the requests of SplunkLog and LogClientMessage; other requests here
    /// keep the timeout they were created with.
    /// </summary>
    private const int LogUploadTimeout = 90;
    /// <summary>
    /// The settings name only the collector's host, so the port is fixed here.
    /// </summary>
    private const int LogCollectorPort = 8000;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MiscService));

    /// <summary>
    /// Worked out on each read, because the answer changes once there is a current tycoon: feedback
    /// goes to /client/anonymous/feedback before that and to /client/feedback afterwards. A value
    /// stored at start-up would stay on the first path.
    /// </summary>
    private static string ClientPath => TycoonHelper.Me() is null ? "/client/anonymous" : "/client";

    /// <summary>Sends a record to the log collector, past the game server. Without a collector it never calls back.</summary>
    public static void SendChatLog(
        IReadOnlyDictionary<string, string> data,
        object? state,
        Action<WebRequest, object?> callback
    )
    {
        // The arguments are checked before the collector is looked up, so a null fails on every
        // setup and not just where a collector is configured.
        var text = JsonText(NotNull(data));
        AssertArgNotNull(callback);
        // Matches a host that is neither null nor empty. Otherwise the method returns silently, so
        // a caller must not wait for the callback.
        if (AppDefs.Settings.LogCollectorHost is not { Length: > 0 } host)
        {
            return;
        }

        // Failures while encrypting, building or starting the request are logged and go no
        // further: the caller sees neither an exception nor a callback from this block.
        try
        {
            var body = Encoding.UTF8.GetBytes(QuendoEncryption.EncryptToBase64String(text));
            var request = WebRequest.Post($"http://{host}:{LogCollectorPort}/chatlog/log", body, "application/json");
            // Counts the characters of the plain text, not the bytes of the encrypted body. An "é"
            // counts as one here although it takes two bytes in UTF-8.
            request.SetHeader("XLENGTH", ToText(text.Length));
            request.SendAsync(state, callback);
        }
        catch (Exception ex)
        {
            Log.Warn("Failed to send log", ex);
        }
    }

    /// <summary>Calls back with the server's time in epoch milliseconds, or with -1 and the error.</summary>
    public RequestState GetServerTime(Action<long, Exception?> callback)
    {
        // Checked at once, so a missing callback shows up at the call and not later, when the
        // reply arrives.
        AssertArgNotNull(callback);
        return RestHandler.GetTimeResponse(
            Probe(ServerApi.Hello, "/hello"),
            null,
            reply =>
                callback(
                    reply.Error is null ? Parser.TryGetBaseTime(reply.Json) : ObjectsParser.EMPTY_BASE_TIME,
                    reply.Error
                )
        );
    }

    /// <summary>Asks which of the server's services answers each operation.</summary>
    public RequestState GetGoogleApiMapping(Action<IReadOnlyDictionary<ServerApi, string>?, Exception?> callback) =>
        RequestReply(
            Probe(ServerApi.GAM, "/gam"),
            callback,
            reply =>
                callback(
                    reply.Json?.Dictionary?.ToDictionary(
                        entry => (ServerApi)entry.Key.ToInt(),
                        entry => entry.Value.String
                    ),
                    reply.Error
                )
        );

    /// <summary>Asks for the game's configuration in a language.</summary>
    public RequestState ChangeLanguage(
        string tycoonId,
        string? language,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostQuery(
                ServerApi.ChangeLanguage,
                "/change_language",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("language", language)
            ),
            callback
        );

    /// <summary>Uploads a batch of analytics events.</summary>
    public RequestState SplunkLog(
        IEnumerable<IReadOnlyDictionary<string, string?>> data,
        IReadOnlyDictionary<string, string?>? commonFields,
        Action<Exception?> callback
    )
    {
        // An empty batch is refused here, so callers have to skip the upload when they have
        // collected nothing.
        AssertArgNotNullOrEmpty(data);
        // The argument JsonText(commonFields) is evaluated before OnlyIf sees the condition, thus
        // also when commonFields is null.
        return UploadLog(
            PostForm(
                ServerApi.SendToSplunk,
                "/sts",
                ("data", JsonText(data)),
                ("extra_fields", OnlyIf(commonFields is { Count: > 0 }, JsonText(commonFields)))
            ),
            callback
        );
    }

    public RequestState LogClientMessage(
        LogSeverity severity,
        IReadOnlyDictionary<string, string?> data,
        Action<Exception?> callback
    )
    {
        AssertArgNotNullOrEmpty(data);
        return UploadLog(
            PostForm(
                ServerApi.LogMessage,
                "/log_client_message",
                ("msg", JsonText(data)),
                ("severity", severity.ToString().ToLowerInvariant())
            ),
            callback
        );
    }

    /// <summary>
    /// The JSON text is turned into UTF-8 bytes and then Base64, without encryption: an object
    /// whose text is {} is sent as e30=.
    /// </summary>
    public RequestState SendAttributionData(
        string tycoonId,
        JsonObject attrData,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            PostForm(
                ServerApi.SetAttributionData,
                "/set_attd",
                ("tycoon_id", NotEmpty(tycoonId)),
                ("data", Convert.ToBase64String(Encoding.UTF8.GetBytes(NotNull(attrData).ToString())))
            ),
            callback
        );

    /// <summary>Asks for a one-time address for <see cref="UploadFile"/>.</summary>
    public RequestState GetUploadUrl(Action<string?, Exception?> callback) =>
        RequestReply(
            WithoutFullData(PostQuery(ServerApi.CreateUploadUrl, $"{ClientPath}/upload/create_url")),
            callback,
            reply => callback.SafeInvoke(reply.Json?.GetString("upload_url"), reply.Error)
        );

    /// <summary>Calls back with the token by which <see cref="SendFeedback"/> names the file. It can be cancelled.</summary>
    /// <remarks>
    /// The address comes from a reply, so the file goes only to the game server's own host, and without the session's
    /// headers.
    /// </remarks>
    public RequestState UploadFile(
        string url,
        string name,
        string filename,
        string contentType,
        byte[] data,
        Action<string?, Exception?> callback
    )
    {
        // Bad arguments, a foreign address and an oversized file all throw to the caller before a
        // request exists; the callback is not used for them.
        AssertArgNotNullOrEmpty(url);
        AssertArgNotNullOrEmpty(data);
        if (!UploadAddress.IsGameServer(url))
        {
            throw new ArgumentException($"Not an upload address of the game server: {url}", nameof(url));
        }

        // The limit is inclusive: a file of exactly MaxUploadBytes passes, and one byte more
        // throws.
        if (data.Length > UploadAddress.MaxUploadBytes)
        {
            throw new ArgumentException($"The file has {data.Length} bytes, over the limit", nameof(data));
        }

        var file = new MultipartSection(name, data, NotEmpty(filename), NotEmpty(contentType));
        // The address is already complete and belongs to no listed operation, hence NotMapped. The
        // OperationHandle is what the other calls in this class leave out; without it the upload
        // would lose its means of being cancelled.
        return RequestReply(
            new RequestData(ServerApi.NotMapped, url, RequestMethod.Post, [file]) { IsSigned = false },
            callback,
            reply => callback.SafeInvoke(reply.Json?.GetString("upload_key"), reply.Error),
            new OperationHandle()
        );
    }

    /// <summary>
    /// The email and the text may be empty but not null. The token is the one from UploadFile, and
    /// an empty one is handled like none, so feedback without a file needs no separate path.
    /// </summary>
    public RequestState SendFeedback(string email, string feedback, string? uploadToken, Action<Exception?> callback)
    {
        var request = PostForm(
            ServerApi.SendClientFeedback,
            $"{ClientPath}/feedback",
            ("email", NotNull(email)),
            ("msg", NotNull(feedback)),
            ("platform", AppDefs.GetPlatformCode()),
            ("language", PlayerPrefsUtil.LanguageCode),
            ("version", AppDefs.Version),
            ("upload_key", IfNotEmpty(uploadToken))
        );
        return RequestReply(WithoutFullData(request), callback, reply => callback.SafeInvoke(reply.Error));
    }

    /// <summary>
    /// Sends the settings as two parallel lists, so the second entry of value_list belongs to the
    /// second of setting_list. This rests on Keys and Values being walked in the same order, which
    /// the dictionary contract promises; sorting or filtering just one of them would assign values
    /// to the wrong settings.
    /// </summary>
    public RequestState SaveSettings(
        string selectedTycoonId,
        IReadOnlyDictionary<TycoonSetting, bool> settings,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        AssertArgNotNullOrEmpty(settings);
        return RequestTycoonMessage(
            PostForm(
                ServerApi.ChangeSettings,
                "/tycoon/settings/change",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("setting_list", $"[{CommaList(settings.Keys)}]"),
                ("value_list", $"[{CommaList(settings.Values)}]")
            ),
            callback
        );
    }

    public RequestState UpdateNotificationToken(
        string selectedTycoonId,
        string token,
        PushNotificationProvider provider,
        Action<Exception?> callback
    )
    {
        // The property names end up in the JSON, so renaming one changes what the server receives.
        var record = JsonText(
            new
            {
                reg_id = NotEmpty(token),
                pn_provider = ToText(provider),
                deviceid = PlayerPrefsUtil.DeviceId,
            }
        );
        // The record goes out encrypted in xd, while xdl gives its length in characters before
        // encryption. Both must come from the same string, which is why the JSON is built once and
        // kept.
        return RequestReply(
            PostForm(
                ServerApi.UpdatePushRegID,
                "/tycoon/update_push_regid",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("xd", QuendoEncryption.EncryptToBase64String(record)),
                ("xdl", record.Length)
            ),
            callback,
            reply => callback.SafeInvoke(reply.Error)
        );
    }

    // The connectivity check waits for these while it halts all other requests.
    private static RequestData Probe(ServerApi apiCode, string path) =>
        new(apiCode, path)
        {
            ForceRequest = true,
            HandleErrors = false,
            SupportsFullDataRequest = false,
        };

    /// <summary>
    /// Changes the request it is given and returns that same object, so that it can wrap a newly
    /// built request inside an expression.
    /// </summary>
    private static RequestData WithoutFullData(RequestData request)
    {
        request.SupportsFullDataRequest = false;
        return request;
    }

    /// <summary>
    /// Sets the longer-lived options in one place for both log calls, and reports only success or
    /// failure: a null exception means the upload went through.
    /// </summary>
    private RequestState UploadLog(RequestData request, Action<Exception?> callback)
    {
        request.Timeout = LogUploadTimeout;
        return RequestReply(WithoutFullData(request), callback, reply => callback(reply.Error));
    }
}
