namespace Quendo.QRV.Utils;

/// <summary>The replies that a feature has received, each stamped with a version.</summary>
/// <remarks>
/// A feature sends the stamp with its next request. When nothing has changed since, the reply carries no data and
/// the upsert answers the cached copy. A data id tells apart several entries of one type for one owner.
/// </remarks>
public sealed class TycoonDataCache
{
    /// <summary>The version that asks the server for full data.</summary>
    public const int TYCOON_VERSION_FORCE_GET = 0;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TycoonDataCache));

    /// <summary>The reply whose callback is running, if any.</summary>
    private static ReplyInHand? _replyInHand;

    private readonly Dictionary<string, QuendoDataObject> _dataObjects = [];

    static TycoonDataCache() => StaticState.OnReset(() => _replyInHand = null);

    /// <summary>
    /// Marks the data stored until the scope ends as brought by a reply: to the request sent while the user's tycoon
    /// was at <paramref name="sentWith"/>, carrying <paramref name="cameWith"/> as its own tycoon, if it carries one.
    /// </summary>
    /// <param name="sentWith">The user's tycoon and its version when the request was sent; null before a login.</param>
    public static IDisposable HandlingReply((string TycoonId, int Version)? sentWith, Tycoon? cameWith)
    {
        var outer = _replyInHand;
        _replyInHand = new ReplyInHand(
            sentWith?.TycoonId,
            sentWith?.Version ?? TYCOON_VERSION_FORCE_GET,
            cameWith?.Id,
            cameWith?.Version ?? TYCOON_VERSION_FORCE_GET
        );
        return new Scope(outer);
    }

    /// <summary>
    /// Stores the logged-in tycoon's data under the version at which the server wrote it, never a newer one than held.
    /// Other tycoons' data is only handed back.
    /// </summary>
    /// <remarks>
    /// Replies are not always handled in the order in which the server wrote them. Data written before a change, and
    /// handled after the change's reply, would pass for current under the held version and never be asked for again.
    /// A reply that carries the user's tycoon was written at that tycoon's version; one that carries none, at the
    /// version held when its request was sent, or later.
    /// </remarks>
    public T? UpsertByTycoon<T>(string tycoonId, T? data, string? dataId = null)
        where T : class
    {
        ArgChecker.AssertArgNotNullOrEmpty(tycoonId);
        if (TycoonHelper.Me() is not { } me || me.Id != tycoonId)
        {
            return data;
        }

        if (data is null)
        {
            return Get<T>(me.Id, dataId);
        }

        var version = WrittenAt(me.Id) is { } written ? Math.Min(me.Version, written) : me.Version;
        return Store(me.Id, dataId, version, data);
    }

    /// <summary>The version of the user's tycoon at which the reply in hand was written, or null when unknown.</summary>
    private static int? WrittenAt(string myId) =>
        _replyInHand switch
        {
            { CameWithId: { } own } reply when own == myId => reply.CameWith,
            { TycoonId: { } sender } reply when sender == myId => reply.SentWith,
            _ => null,
        };

    /// <summary>Stores data under its own version.</summary>
    public T? Upsert<T>(string id, T? data)
        where T : class, IVersionableObject
    {
        ArgChecker.AssertArgNotNullOrEmpty(id);
        return data is null ? Get<T>(id) : Store(id, null, data.Version, data);
    }

    /// <summary>Stores data under the id and version of the record that it belongs to.</summary>
    public T? UpsertByVersionable<T>(T? data, IVersionableObject versionableObj, string? dataId = null)
        where T : class
    {
        ArgChecker.AssertArgNotNull(versionableObj);
        return data is null
            ? Get<T>(versionableObj.Id, dataId)
            : Store(versionableObj.Id, dataId, versionableObj.Version, data);
    }

    /// <summary>Makes the next request ask for full data. The cached copy stays readable.</summary>
    public void Reset<T>(string id, string? dataId = null)
    {
        var key = DataKey<T>(id, dataId);
        Log.InfoFormat("Reset data version [{0}] [Key: {1}]", typeof(T).Name, key);
        _dataObjects.GetValueOrDefault(key)?.Version = TYCOON_VERSION_FORCE_GET;
    }

    /// <summary>Resets an owner's entries of one type under every data id.</summary>
    public void ResetAll<T>(string id)
    {
        ArgChecker.AssertArgNotNullOrEmpty(id);
        Log.InfoFormat("Resets all cached entries [Id: {0}] [Type: {1}]", id, typeof(T).FullName);
        foreach (var entry in _dataObjects.Values.Where(entry => entry.TycoonId == id && entry.Data is T))
        {
            entry.Version = TYCOON_VERSION_FORCE_GET;
        }
    }

    public void Remove<T>(string id, string? dataId = null)
    {
        var key = DataKey<T>(id, dataId);
        Log.InfoFormat("Remove data [{0}] [Key: {1}]", typeof(T).Name, key);
        _dataObjects.Remove(key);
    }

    public void Clear() => _dataObjects.Clear();

    /// <summary>The version to send with the next request.</summary>
    public int GetVersion<T>(string id, string? dataId = null)
    {
        ArgChecker.AssertArgNotNullOrEmpty(id);
        return FindFilled<T>(id, dataId)?.Version ?? TYCOON_VERSION_FORCE_GET;
    }

    public void SetVersion<T>(int version, string id, string? dataId = null)
    {
        ArgChecker.AssertArgNotNullOrEmpty(id);
        FindFilled<T>(id, dataId)?.Version = version;
    }

    public T? Get<T>(string id, string? dataId = null)
        where T : class => FindFilled<T>(id, dataId)?.Data as T;

    public static string DataKey<T>(string id, string? dataId) => $"{id};{dataId};{typeof(T).TypeHandle.Value}";

    private QuendoDataObject? FindFilled<T>(string id, string? dataId) =>
        _dataObjects.GetValueOrDefault(DataKey<T>(id, dataId)) is { Data: not null } entry ? entry : null;

    private T? Store<T>(string id, string? dataId, int version, T data)
        where T : class
    {
        var key = DataKey<T>(id, dataId);
        if (!_dataObjects.TryGetValue(key, out var entry))
        {
            entry = _dataObjects[key] = new QuendoDataObject(id);
        }

        if (version >= entry.Version)
        {
            Log.InfoFormat("Updating data [{2}] [Old: {0}] [New: {1}]", entry.Version, version, typeof(T).Name);
            entry.Version = version;
            entry.Data = data;
        }

        return entry.Data as T;
    }

    /// <param name="TycoonId">The user's tycoon when the request was sent.</param>
    /// <param name="CameWithId">The tycoon that the reply carries as its own, if any.</param>
    private sealed record ReplyInHand(string? TycoonId, int SentWith, string? CameWithId, int CameWith);

    /// <summary>Gives the reply in hand back to the one whose callback was running before, if any.</summary>
    private sealed class Scope(ReplyInHand? outer) : IDisposable
    {
        public void Dispose() => _replyInHand = outer;
    }
}
