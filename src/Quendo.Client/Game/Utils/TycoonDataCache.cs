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

    private readonly Dictionary<string, QuendoDataObject> _dataObjects = [];

    /// <summary>
    /// Stores the logged-in tycoon's data under his version. Other tycoons' data is only handed back.
    /// </summary>
    /// <param name="cameWith">
    /// The tycoon of the reply that brought the data. When the server wrote that reply at an older version than the
    /// one held, the data is stored under the older one.
    /// </param>
    /// <remarks>
    /// Replies are not always handled in the order in which the server wrote them. Data written before a change, and
    /// handled after the change's reply, would pass for current under the held version and never be asked for again.
    /// </remarks>
    public T? UpsertByTycoon<T>(string tycoonId, T? data, string? dataId = null, Tycoon? cameWith = null)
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

        var version = cameWith?.Id == me.Id ? Math.Min(me.Version, cameWith.Version) : me.Version;
        return Store(me.Id, dataId, version, data);
    }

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
}
