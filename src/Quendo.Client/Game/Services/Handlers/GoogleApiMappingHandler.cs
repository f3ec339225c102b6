/*
 * Keeps the table that maps each server operation to a service name, together with that table's
 * version number. InitializeApiMapping makes the first load and stores it as version 0. After
 * that, OnResponse compares the version announced in each reply with the stored one and requests a
 * new table when the announced one is higher. OnUpdated then stores table and version together, so
 * the version moves only when a load succeeds.
 */
namespace Quendo.QRV.Services;

/// <summary>Holds which of the server's services answers each operation, and follows new versions of that mapping.</summary>
public sealed class GoogleApiMappingHandler : IResponseHandler
{
    private const int NoVersion = -1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(GoogleApiMappingHandler));

    private int _version = NoVersion;
    private RequestState? _update;

    /// <summary>Null until it has loaded.</summary>
    public IReadOnlyDictionary<ServerApi, string>? ApiMapping { get; private set; }

    /// <summary>
    /// Goes by the version alone, so it stays false after a failed first load until some load
    /// succeeds.
    /// </summary>
    public bool Initialized => _version >= 0;

    /// <summary>Loads the first mapping, and calls back with whether that worked.</summary>
    public void InitializeApiMapping(Action<bool> callback)
    {
        ArgChecker.AssertArgNotNull(callback);
        Context.MiscService.GetGoogleApiMapping(
            (mapping, error) =>
            {
                if (error is null)
                {
                    Log.InfoFormat("Initialized api mapping [Ver: 0] [Entries: {0}]", mapping?.Count ?? 0);
                    (_version, ApiMapping) = (0, mapping);
                }
                else
                {
                    Log.Error("Failed to initialize api mapping", error);
                }

                callback(error is null);
            }
        );
    }

    public void OnResponse(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode)
    {
        // The full block wins over the partial one. With neither, the result is -1, which is never
        // above the stored version, so nothing is fetched.
        var announced = ReadVersion(json["tymsg"]["tyd"]) ?? ReadVersion(json["tymsg"]["ptyd"]) ?? NoVersion;
        if (announced <= _version)
        {
            return;
        }

        Log.InfoFormat("New api mapping version [Prev: {0}] [Curr: {1}]", _version, announced);
        if (_update is { IsCallbackCalled: false })
        {
            Log.Info("Api mapping request is already running, skipping update request");
            return;
        }

        // The announced number travels with the request and is stored only on success. After a
        // failure the old version stands, so the next reply announcing the new one asks again.
        _update = Context.MiscService.GetGoogleApiMapping((mapping, error) => OnUpdated(announced, mapping, error));
    }

    private static int? ReadVersion(JsonObject block) =>
        block.TryGetValue("mapvsn") is { IsInteger: true } version ? version.Integer : null;

    private void OnUpdated(int version, IReadOnlyDictionary<ServerApi, string>? mapping, Exception? error)
    {
        if (error is not null)
        {
            Log.Error("Failed to get api mapping", error);
            return;
        }

        Log.InfoFormat("Update api mapping version [Ver: {0}] [Entries: {1}]", version, mapping?.Count ?? 0);
        (_version, ApiMapping) = (version, mapping);
    }
}
