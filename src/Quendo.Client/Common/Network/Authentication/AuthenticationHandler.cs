namespace Quendo.Common.Network;

/// <summary>Logs the user in, and keeps the session and the credentials that renew it.</summary>
public sealed partial class AuthenticationHandler(GoogleApiMappingHandler apiMappingHandler) : IAuthenticationHandler
{
    private const string DeviceIdKey = "deviceid";
    private const string SocialIdKey = "fbid";
    private const string AccessTokenKey = "access_token";

    private static readonly ILog Log = LogManager.GetLogger(typeof(AuthenticationHandler));

    private readonly GoogleApiMappingHandler _apiMappingHandler = ArgChecker.NotNull(apiMappingHandler);
    private (IRestHandler RestHandler, ObjectsParser Parser)? _client;
    private LoginType _loginType;
    private string? _socialId;
    private string? _accessToken;

    public QuendoSession Session { get; } = new();

    /// <summary>Completes the handler, which had to exist before the REST handler could be made.</summary>
    public static void Initialize(AuthenticationHandler instance, IRestHandler restHandler, ObjectsParser parser) =>
        ArgChecker.NotNull(instance)._client = (ArgChecker.NotNull(restHandler), ArgChecker.NotNull(parser));

    public RequestState LoginAsGuest(Action<TycoonMessage?, Exception?> callback)
    {
        if (PlayerPrefsUtil.DeviceId.IsNullOrEmpty())
        {
            Log.Info("Creating device id for the first time");
            PlayerPrefsUtil.DeviceId = Guid.NewGuid().ToString();
        }

        return SendLogin(LoginType.Guest, GetGuestData(), renewSession: false, force: false, callback);
    }

    public RequestState LoginWithSocialAccount(
        LoginType loginType,
        string socialId,
        string accessToken,
        Action<TycoonMessage?, Exception?> callback
    ) => LoginWithSocialAccount(loginType, deviceId: null, socialId, accessToken, force: false, callback);

    public RequestState LoginWithSocialAccount(
        LoginType loginType,
        string? deviceId,
        string socialId,
        string accessToken,
        bool force,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(loginType != LoginType.Guest, "Invalid login type.");
        var payload = GetSocialData(loginType, ArgChecker.NotEmpty(socialId), ArgChecker.NotEmpty(accessToken));
        if (!deviceId.IsNullOrEmpty())
        {
            payload[DeviceIdKey] = deviceId;
        }

        return SendLogin(
            loginType,
            payload,
            renewSession: false,
            force,
            RememberOnSuccess(loginType, socialId, accessToken, callback)
        );
    }

    /// <summary>Ties the guest of this device to a social account; with force, logs in to that account's own tycoon.</summary>
    public RequestState AttachToSocialAccount(
        LoginType loginType,
        string? deviceId,
        string socialId,
        string accessToken,
        bool force,
        Action<TycoonMessage?, Exception?> callback
    ) => LoginWithSocialAccount(loginType, deviceId, socialId, accessToken, force, callback);

    /// <summary>Moves the tycoon to another login provider.</summary>
    public RequestState ChangeSocialAccount(
        string selectedTycoonId,
        LoginType loginType,
        string socialId,
        string accessToken,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        Send(
            RequestData.PostForm(
                ServerApi.LoginTypeChange,
                "/tycoon/change_login_provider",
                ("tycoon_id", ArgChecker.NotEmpty(selectedTycoonId)),
                ("login_type", loginType),
                (SocialIdKey, ArgChecker.NotEmpty(socialId)),
                (AccessTokenKey, ArgChecker.NotEmpty(accessToken))
            ),
            RememberOnSuccess(loginType, socialId, accessToken, callback)
        );

    public RequestState RenewSession(Action<TycoonMessage?, Exception?> callback) =>
        RenewSession(_loginType, _socialId, _accessToken, callback);

    public RequestState RenewSession(
        LoginType loginType,
        string? socialId,
        string? accessToken,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        var payload = loginType == LoginType.Guest ? GetGuestData() : GetSocialData(loginType, socialId, accessToken);
        return SendLogin(loginType, payload, renewSession: true, force: false, callback);
    }

    public void UpdateSession(AsyncHttpResponse response)
    {
        if (response.HttpRequest.GetResponseHeader("session_key") is { Length: > 0 } key)
        {
            Log.DebugFormat("New session key: {0}", LogMask.Hide(key));
            Session.Key = key;
        }
    }

    public void CheckConnectivity(Action<bool> onConnectivityCheckCallback)
    {
        ArgChecker.AssertArgNotNull(onConnectivityCheckCallback);
        DarkvaleFootballContext.Context.MiscService.GetServerTime(
            (time, error) =>
            {
                var isReachable = error is null && time > 0;
                if (isReachable && !_apiMappingHandler.Initialized)
                {
                    _apiMappingHandler.InitializeApiMapping(onConnectivityCheckCallback);
                }
                else
                {
                    onConnectivityCheckCallback(isReachable);
                }
            }
        );
    }

    private OrderedDictionary<string, string?> GetData(LoginType type) =>
        new()
        {
            ["tm"] = UrlFields.ToText(Time.UtcNow.ToUnixTimestampMilliseconds()),
            ["platform"] = AppDefs.Platform,
            ["uuid"] = Guid.NewGuid().ToString(),
            ["session_id"] = Session.Id.ToString(),
            ["login_type"] = UrlFields.ToText(type),
            ["adid"] = DarkvaleFootballContext.Context.PlatformComponent.GetDeviceId(),
        };

    private OrderedDictionary<string, string?> GetGuestData() =>
        new(GetData(LoginType.Guest)) { [DeviceIdKey] = PlayerPrefsUtil.DeviceId };

    private OrderedDictionary<string, string?> GetSocialData(LoginType type, string? socialId, string? accessToken) =>
        new(GetData(type)) { [SocialIdKey] = socialId, [AccessTokenKey] = accessToken };

    private RequestState SendLogin(
        LoginType type,
        OrderedDictionary<string, string?> payload,
        bool renewSession,
        bool force,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        ArgChecker.AssertArgNotNull(callback);
        Log.InfoFormat(
            "Login device: {0}. [SocialId: {1}] [Force: {2}]",
            LogMask.Hide(payload.GetValueOrDefault(DeviceIdKey)),
            payload.GetValueOrDefault(SocialIdKey) ?? "null",
            force
        );
        if (force)
        {
            payload.Remove(DeviceIdKey);
        }

        var text = JsonObject.Create(payload).ToString();
        var request = RequestData.PostForm(
            ServerApi.Login,
            "/login",
            ("xd", QuendoEncryption.EncryptToBase64String(text)),
            ("xdl", text.Length),
            ("renew_session", renewSession),
            ("language", PlayerPrefsUtil.LanguageCode),
            ("version", AppDefs.Version),
            ("force", force)
        );

        // A renewal must pass the halt that waits for it, and must not start another renewal.
        request.ForceRequest = renewSession;
        request.HandleErrors = !renewSession;
        return Send(
            request,
            (tym, error) =>
            {
                if (tym is not null)
                {
                    _loginType = type;
                }

                callback(tym, error);
            }
        );
    }

    private Action<TycoonMessage?, Exception?> RememberOnSuccess(
        LoginType loginType,
        string socialId,
        string accessToken,
        Action<TycoonMessage?, Exception?> callback
    )
    {
        ArgChecker.AssertArgNotNull(callback);
        return (tym, error) =>
        {
            if (error is null)
            {
                (_loginType, _socialId, _accessToken) = (loginType, socialId, accessToken);
            }

            callback(tym, error);
        };
    }

    private RequestState Send(RequestData request, Action<TycoonMessage?, Exception?> callback)
    {
        var (restHandler, parser) =
            _client ?? throw new InvalidOperationException("The authentication handler was not initialized");
        return restHandler.GetResponseJson(
            request,
            null,
            response => callback(response.GetTycoonMessage(parser), response.Error)
        );
    }
}
