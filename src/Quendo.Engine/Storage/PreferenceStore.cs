using System.Text.Json;

namespace Quendo.Engine.Storage;

/// <summary>
/// The values behind <see cref="Preferences"/> and the JSON file that holds them. A copy of the file is kept beside it,
/// so that the values outlive damage to either one: they hold the guest's only key to his club.
/// </summary>
internal sealed class PreferenceStore
{
    public const string CopySuffix = ".copy";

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
                // The copy follows the file, so that at least one of them is whole at every moment.
                AtomicFile.Write(_path, stream => Write(values, stream));
                AtomicFile.Write(_path + CopySuffix, stream => Write(values, stream));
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
        var copy = path + CopySuffix;
        if (Read(path, "preferences file") is { } stored)
        {
            Fill(stored.Values);

            // A missing or damaged copy is made again at the first save, which this asks for.
            if (!File.Exists(copy) || !File.ReadAllBytes(copy).AsSpan().SequenceEqual(stored.Bytes))
            {
                Revision++;
            }
        }
        else if (Read(copy, "copy of the preferences") is { } kept)
        {
            EngineLog.Warning("The preferences are taken from their copy.");
            Fill(kept.Values);
            Revision++;
        }
    }

    private void Fill(IEnumerable<KeyValuePair<string, object>> values)
    {
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }

    /// <summary>The values of a file, or null when it is missing or cannot be read; a damaged one is set aside.</summary>
    private static (Dictionary<string, object> Values, byte[] Bytes)? Read(string path, string what)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var bytes = File.ReadAllBytes(path);
            using var document = JsonDocument.Parse(bytes);
            Dictionary<string, object> values = [];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ReadValue(entry.Value) is { } value)
                {
                    values[entry.Name] = value;
                }
            }

            return (values, bytes);
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The {what} cannot be read and is set aside: {exception.Message}");
            AtomicFile.SetAside(path);
            return null;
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
