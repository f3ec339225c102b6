using System.Text.Json;

namespace Quendo.Engine.Storage;

/// <summary>The values behind <see cref="Preferences"/> and the JSON file that holds them.</summary>
internal sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = [];
    private readonly Lock _valuesLock = new();
    private readonly Lock _fileLock = new();
    private readonly string? _path;
    private long _savedRevision;

    /// <summary>A store without a file.</summary>
    public PreferenceStore() { }

    public PreferenceStore(string path)
    {
        _path = path;
        Load(path);
    }

    /// <summary>Counts the changes.</summary>
    public long Revision { get; private set; }

    public object? Get(string key)
    {
        lock (_valuesLock)
        {
            return _values.GetValueOrDefault(key);
        }
    }

    public void Set(string key, object? value)
    {
        lock (_valuesLock)
        {
            if (Equals(_values.GetValueOrDefault(key), value))
            {
                return;
            }

            if (value is null)
            {
                _values.Remove(key);
            }
            else
            {
                _values[key] = value;
            }

            Revision++;
        }
    }

    public bool Save()
    {
        lock (_fileLock)
        {
            var (values, revision) = Snapshot();
            if (_path is null || revision == _savedRevision)
            {
                return true;
            }

            try
            {
                AtomicFile.Write(_path, stream => Write(values, stream));
                _savedRevision = revision;
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"Failed saving the preferences: {exception.Message}");
                return false;
            }
        }
    }

    private (KeyValuePair<string, object>[] Values, long Revision) Snapshot()
    {
        lock (_valuesLock)
        {
            return ([.. _values], Revision);
        }
    }

    private static void Write(KeyValuePair<string, object>[] values, Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number)
            {
                writer.WriteNumber(key, number);
            }
            else
            {
                writer.WriteString(key, (string)value);
            }
        }

        writer.WriteEndObject();
    }

    private void Load(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ReadValue(entry.Value) is { } value)
                {
                    _values[entry.Name] = value;
                }
            }
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The preferences file cannot be read and is set aside: {exception.Message}");
            AtomicFile.SetAside(path);
        }
    }

    private static object? ReadValue(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number when element.TryGetInt32(out var number) => number,
            _ => null,
        };
}
