/*
 * Keeps the current configuration and its version in memory, backed by a JSON file in the working
 * directory. Initialize puts the file's copy to use if it matches the chosen language. Later,
 * OnResponse either saves a configuration that a reply carries or, when the reply shows another
 * language or a higher version, starts a fetch through RefreshStartupData. Fetched data reaches
 * memory through OnFetched and Use, while the file is written only from OnResponse. The request
 * fields ensure that only the newest fetch is acted upon.
 */
namespace Quendo.QRV.Services;

/// <summary>Owns the game's configuration: it keeps a copy on disk, and fetches a newer one when a reply announces it.</summary>
public sealed class StartupDataHandler(ObjectsParser parser) : IResponseHandler
{
    private const int NoVersion = -1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(StartupDataHandler));

    private readonly ObjectsParser _parser = ArgChecker.NotNull(parser);
    private readonly string _cachePath = Path.Combine(AppDefs.WorkingDirectory, "startupdata.json");
    private int _version = NoVersion;
    private RequestState? _request;
    /// <summary>
    /// Number of the newest fetch. Each callback compares its own number with this one, so a
    /// replaced request cannot deliver late.
    /// </summary>
    private int _requestNumber;

    /// <summary>The configuration in use; null while there is none.</summary>
    public StartupData? Current { get; internal set; }

    public void Initialize()
    {
        if (LoadCache() is { } cached)
        {
            Use(cached, cached.Version);
        }
    }

    /// <summary>Drops the cached configuration after a change of language, and fetches the new one if it can.</summary>
    public void ResetStartupData()
    {
        // Forgetting the version makes any announced version from 0 up count as newer, so a reply
        // can start the fetch if none is made here.
        _version = NoVersion;
        if (File.Exists(_cachePath))
        {
            Log.Info("Deleting cached startup data");
            File.Delete(_cachePath);
        }

        // Without tycoon data nothing is fetched and the configuration is dropped at once.
        // Otherwise the old one stays in use until the new one arrives.
        if (TycoonHelper.MeData() is null)
        {
            Current = null;
        }
        else
        {
            RefreshStartupData(force: true);
        }
    }

    /// <summary>Fetches the configuration in the chosen language. With force, a running request is replaced.</summary>
    public void RefreshStartupData(bool force)
    {
        Log.InfoFormat("Refreshing startup data [Force: {0}]", force);
        if (_request is { IsCallbackCalled: false })
        {
            if (!force)
            {
                Log.Info("Already fetching startup data, ignoring refresh request.");
                return;
            }

            Log.Info("Aborting current startup data request");
            _request.OperationHandle.Cancel();
        }

        // Raised before the request starts, so the callback of a cancelled one no longer matches.
        // If request 1 is replaced by request 2, a late answer to 1 finds 2 here and is ignored,
        // its error included.
        var number = ++_requestNumber;
        _request = Context.MiscService.ChangeLanguage(
            Context.TycoonData.TycoonId ?? "",
            PlayerPrefsUtil.LanguageCode,
            (tym, error) =>
            {
                if (number == _requestNumber)
                {
                    OnFetched(tym, error);
                }
            }
        );
    }

    /// <summary>
    /// A configuration in the reply ends the work here: it goes to disk, and neither Current nor
    /// the version is touched by this method. Only replies without one are checked for a new
    /// language or version.
    /// </summary>
    public void OnResponse(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode)
    {
        var tymsg = json["tymsg"];
        if (!tymsg["strtd"].IsNull)
        {
            // Only a reply that parses may replace the cache.
            if (response.GetTycoonMessage(parser)?.StartupData is not null)
            {
                SaveCache(tymsg["strtd"]);
            }

            return;
        }

        // A login reply that was turned down leaves no tycoon to fetch for.
        if (Context.TycoonData.TycoonId is null)
        {
            return;
        }

        var language = parser.TryGetLanguage(tymsg["tyd"]["ty"]);
        // A missing version reads as -1, which does not exceed the initial version, so such a
        // reply alone starts no fetch.
        var serverVersion = tymsg.ReadInt("stad_ver", NoVersion);
        // Language is checked first, since a change needs a fetch even at an equal version. An
        // empty language counts as no change. Either way a fetch already running is left to
        // finish, because force is false.
        if (!language.IsNullOrEmpty() && language != PlayerPrefsUtil.LanguageCode)
        {
            Log.InfoFormat(
                "Language changed by server [Server: {0}] [Client: {1}]",
                language,
                PlayerPrefsUtil.LanguageCode
            );
            RefreshStartupData(force: false);
        }
        else if (serverVersion > _version)
        {
            Log.InfoFormat("Queuing startup data fetch [Server: {0}] [Client: {1}]", serverVersion, _version);
            RefreshStartupData(force: false);
        }
    }

    /// <summary>
    /// A reply without an error but also without a configuration is turned into an error, so both
    /// failures take the same path. Current and the version keep their values, which lets a later
    /// reply with a higher version trigger another try.
    /// </summary>
    private void OnFetched(TycoonMessage? tym, Exception? error)
    {
        if (error is null && tym?.StartupData is { } data)
        {
            Use(data, tym.StartupDataVersion);
            return;
        }

        error ??= new JsonException("The reply holds no startup data.");
        Log.Warn("Failed fetching startup data", error);
        Context.Invoke(this, new StartupDataLoadFailedEventArgs());
        UIErrorHelper.HandleError(error, isBackgroundRequest: false);
    }

    /// <summary>
    /// Both fields are set before the event is raised, so listeners already find the new
    /// configuration in Current. The version compared with replies comes from the caller: the
    /// cached data's own, or the one in the fetched message.
    /// </summary>
    private void Use(StartupData data, int version)
    {
        Current = data;
        _version = version;
        Context.Invoke(this, new StartupDataLoadedEventArgs(data.Version));
    }

    /// <summary>
    /// Gives null when the file is missing, cannot be read or parsed, or holds another language
    /// than the chosen one. The caller then leaves Current unset, and the version stays at -1.
    /// </summary>
    private StartupData? LoadCache()
    {
        if (!File.Exists(_cachePath))
        {
            return null;
        }

        Log.DebugFormat("Reading startup data from: {0}", _cachePath);
        using var operation = new ODC("StartupData:Load");
        try
        {
            var data = _parser.ParseStartupData(JsonObject.Deserialize(File.OpenRead(_cachePath)));
            // Marks the read itself as successful, so a copy turned down below for its language
            // does not count as a failed load.
            operation.Successful = true;
            if (data is null || data.Language != PlayerPrefsUtil.LanguageCode)
            {
                Log.InfoFormat(
                    "Startup data language is out of sync, ignoring saved startup data [Local: {0}] [PrefLang: {1}]",
                    data?.Language,
                    PlayerPrefsUtil.LanguageCode
                );
                return null;
            }

            operation.AddExtendedData("version", UrlFields.ToText(data.Version));
            operation.AddExtendedData("lang", data.Language);
            return data;
        }
        catch (Exception ex)
        {
            Log.Warn("Failed reading startup data from disk", ex);
            return null;
        }
    }

    /// <summary>
    /// Stores the configuration's JSON as it came in the reply, so LoadCache can parse it the same
    /// way. A failed write is only logged, and the session goes on without the new copy.
    /// </summary>
    private void SaveCache(JsonObject configuration)
    {
        var version = UrlFields.ToText(configuration.ReadInt("ver", NoVersion));
        using var operation = new ODC($"StartupData:Save:{version}");
        operation.AddExtendedData("version", version);
        try
        {
            AtomicFile.WriteAllText(_cachePath, JsonObject.Serialize(configuration));
            operation.Successful = true;
        }
        catch (Exception ex)
        {
            Log.Error("Failed to save startup data", ex);
        }
    }
}
