using Record = System.Collections.Generic.Dictionary<string, string?>;

namespace Quendo.QRV.Components.Analytics;

/// <summary>The records that the server has not confirmed, kept on disk: the waiting ones, and the batch being sent.</summary>
internal sealed class SplunkQueue
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SplunkQueue));

    private readonly string _splunkDataLocation = Path.Combine(AppDefs.WorkingDirectory, "sd.json");
    private readonly string _pendingDataLocation = Path.Combine(AppDefs.WorkingDirectory, "spd.json");
    private List<Record> _queuedLogs;
    private List<Record> _batch = [];
    private bool _batchSaved;

    /// <summary>Restores the last run's records. A batch whose upload never ended comes first.</summary>
    public SplunkQueue()
    {
        _queuedLogs = [.. LoadDataSafe(_pendingDataLocation), .. LoadDataSafe(_splunkDataLocation)];
        SaveWithoutBatch();
    }

    /// <summary>The number of waiting records.</summary>
    public int Count => _queuedLogs.Count;

    public bool IsSending => _batch.Count > 0;

    public void Add(Record record)
    {
        _queuedLogs.Add(record);
        SaveWaiting();
    }

    /// <summary>Makes all waiting records the batch.</summary>
    public List<Record> BeginBatch()
    {
        (_batch, _queuedLogs) = (_queuedLogs, []);
        _batchSaved = SaveDataSafe(_batch, _pendingDataLocation);
        SaveWaiting();
        return _batch;
    }

    /// <summary>Forgets a delivered batch, and puts any other behind the records that came meanwhile.</summary>
    public void EndBatch(bool delivered)
    {
        if (!delivered)
        {
            _queuedLogs.AddRange(_batch);
        }

        _batch = [];
        SaveWithoutBatch();
    }

    private static List<Record> LoadDataSafe(string location)
    {
        if (!File.Exists(location))
        {
            Log.InfoFormat("Cannot load splunk data. Location does not exist [Location: {0}]", location);
            return [];
        }

        try
        {
            var records =
                JsonObject.Deserialize(File.ReadAllBytes(location))?.Array
                ?? throw new FormatException("It is no array");
            return [.. records.Select(ReadRecord)];
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            // Cut short or spoilt by a crash: what it held cannot be told apart from garbage.
            Log.WarnFormat("The stored records are damaged and set aside [Location: {0}]: {1}", location, ex.Message);
            AtomicFile.SetAside(location);
            return [];
        }
        catch (Exception ex)
        {
            Log.ErrorFormatEx("Failed to load splunk data [Location: {0}]", ex, location);
            AtomicFile.SetAside(location);
            return [];
        }
    }

    private static Record ReadRecord(JsonObject json) =>
        json.Dictionary?.ToDictionary(field => field.Key, field => field.Value.IsNull ? null : field.Value.String)
        ?? throw new FormatException("A record is no object");

    private static bool SaveDataSafe(List<Record> records, string location)
    {
        try
        {
            AtomicFile.WriteAllText(location, JsonObject.SerializePlain(records));
            return true;
        }
        catch (Exception ex)
        {
            Log.ErrorFormatEx("Failed to save splunk data [Location: {0}]", ex, location);
            return false;
        }
    }

    // A record leaves one file only after it has reached the other.
    private bool SaveWaiting() =>
        SaveDataSafe(_batchSaved ? _queuedLogs : [.. _batch, .. _queuedLogs], _splunkDataLocation);

    private void SaveWithoutBatch()
    {
        if (SaveWaiting())
        {
            SaveDataSafe([], _pendingDataLocation);
        }
    }
}
