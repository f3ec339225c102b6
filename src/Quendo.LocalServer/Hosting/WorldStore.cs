using System.Buffers;
using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>
/// Lends out the world to one change at a time, which is then saved or undone whole. Of the world's parts only those
/// that the change marked are looked at (<see cref="World.MarkChanged(Club)"/>), so that a change costs what it
/// altered, not the size of the world. The change is written to the log under the world's lock and brought to the
/// disk after it, before the change is answered; the world is written whole in the background.
/// </summary>
internal sealed class WorldStore
{
    /// <summary>The log may grow to the size of the whole world, or this, before the world is written whole again.</summary>
    private const long LeastLogLength = 4 << 20;

    /// <summary>A change of the log is made in a buffer that is kept for the next, unless a large one grew it.</summary>
    private const int LargestKeptChange = 4 << 20;

    private readonly Lock _gate = new();
    private readonly ChangeQueue _queue = new();
    private readonly SaveFile _file;
    private readonly TimeProvider _clock;
    private readonly bool _isSandbox;
    private readonly string _country;
    private readonly bool _checksMarks;
    private readonly Action<string> _report;
    private readonly Action<FriendshipChange> _announce;
    private readonly ChatProvisioner? _chat;
    private World _world;

    private ArrayBufferWriter<byte> _change = new();

    /// <summary>The whole save being written in the background, if any.</summary>
    private Task _whole = Task.CompletedTask;

    /// <summary>Each part as it stands on the disk, by key.</summary>
    private Dictionary<string, byte[]> _saved = [];
    private long _wholeLength;

    /// <summary>Where in the world the next change looks beside what it marked.</summary>
    private int _nextLook;

    /// <param name="chat">Told of each change once it is saved, under the world's lock; null for no chat.</param>
    /// <param name="announce">Told of each friendship made or ended, once it is saved, under the world's lock.</param>
    public WorldStore(
        SaveFile file,
        ServerOptions options,
        ChatProvisioner? chat = null,
        Action<FriendshipChange>? announce = null
    )
    {
        _chat = chat;
        _announce = announce ?? (_ => { });
        _file = file;
        _clock = options.Clock;
        _isSandbox = options.SandboxKey is not null;
        _country = Countries.LocationOf(options.Country) > 0 ? options.Country.ToUpperInvariant() : Countries.Home;
        _checksMarks = options.ChecksMarks;
        _report = options.Report;
        var (loaded, needsWhole) = Load();
        _world =
            loaded
            ?? Rivals.Populate(
                new World
                {
                    Dice = new() { State = (ulong)options.Seed },
                    Country = _country,
                }
            );
        _saved = Serialize(WorldParts.All(_world)).ToDictionary(part => part.Key, part => part.Json);
        if (needsWhole)
        {
            WriteWhole();
        }

        Transact(world =>
        {
            Countries.Settle(world);
            AlertQueue.Settle(world);
            FacilityRules.SettleWorks(world);
            return StartupJson.NoteTableChanges(world);
        });
    }

    /// <summary>Runs a change, then saves the parts that it marked.</summary>
    public T Transact<T>(Func<World, T> change) => Transact(change, isMarked: true);

    /// <summary>
    /// Runs a change in its turn among the others that requests asked for, then saves the parts that it marked; ends
    /// once the change is on the disk.
    /// </summary>
    public async Task<T> TransactAsync<T>(Func<World, T> change)
    {
        var (result, written) = await _queue.Run(() => Change(change, isMarked: true));
        Bring(written);
        return result;
    }

    /// <summary>Runs a change that may alter any part without marking it, then saves every part that differs.</summary>
    public T TransactUnmarked<T>(Func<World, T> change) => Transact(change, isMarked: false);

    /// <summary>Writes the world whole, so that the next start reads one file.</summary>
    public void Close()
    {
        _queue.Dispose();
        _whole.Wait();
        lock (_gate)
        {
            try
            {
                WriteWhole(changed: [], onlyIfChanged: _file.LogLength == 0);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The log still holds every change.
                Report($"The world could not be written whole: {exception.Message}");
            }
        }
    }

    private T Transact<T>(Func<World, T> change, bool isMarked)
    {
        var (result, written) = Change(change, isMarked);
        Bring(written);
        return result;
    }

    /// <summary>Runs a change under the world's lock and writes it to the log; answers how far the log then goes.</summary>
    private (T Result, long Written) Change<T>(Func<World, T> change, bool isMarked)
    {
        T result;
        lock (_gate)
        {
            try
            {
                _world.Now = _world.CallTime = _clock.GetUtcNow().ToUnixTimeMilliseconds();
                _world.IsSandbox = _isSandbox;
                _world.Country = _country;
                _world.SavedForm = isMarked ? SavedForm : _ => null;
                result = change(_world);
                Save(isMarked);
                _chat?.Observe(_world, isWhole: !isMarked);
                Announce();
            }
            catch
            {
                Undo(isMarked);
                throw;
            }
            finally
            {
                _world.ChangedParts.Clear();
                _world.WrittenForms.Clear();
            }

            return (result, _file.Written);
        }
    }

    /// <summary>Brings the log to the disk up to a change, and also what earlier changes wrote: it may have read it.</summary>
    private void Bring(long written)
    {
        if (!_file.Flush(written))
        {
            SaveWholeAfterFailedFlush();
        }
    }

    /// <summary>
    /// The log could not be brought to the disk, though the change is in the world and others may have seen it: it
    /// is saved with the world whole instead, or the request fails.
    /// </summary>
    private void SaveWholeAfterFailedFlush()
    {
        lock (_gate)
        {
            if (_file.NeedsWhole)
            {
                WriteWhole();
            }
        }
    }

    private void Announce()
    {
        var changes = _world.FriendshipChanges.ToList();
        _world.FriendshipChanges.Clear();
        changes.ForEach(_announce);
    }

    private void Save(bool isMarked)
    {
        var looked = (isMarked ? WorldParts.Marked(_world) : WorldParts.All(_world)).ToList();
        var turn = isMarked && !_checksMarks ? NextUnmarked(looked) : null;
        if (turn is { } part)
        {
            looked.Add(part);
        }

        var changed = new List<(string Key, object Part, byte[] Json)>();
        foreach (var (key, looking) in looked)
        {
            if (looking is Club club && _world.WrittenForms.TryGetValue(club, out var written))
            {
                CheckWrittenForm(key, club, written);
                if (!_saved.TryGetValue(key, out var before) || !written.AsSpan().SequenceEqual(before))
                {
                    changed.Add((key, looking, written));
                }

                continue;
            }

            var json = WorldParts.SerializeShared(key, looking);
            if (!_saved.TryGetValue(key, out var saved) || !json.SequenceEqual(saved))
            {
                changed.Add((key, looking, json.ToArray()));
            }
        }

        if (turn is { Key: var late } && changed.Exists(part => part.Key == late))
        {
            Report($"The part {late} of the world changed without being marked, and is saved late.");

            // So that those told of the change, as the chat is, hear of it too.
            _world.ChangedParts.Add(turn.Value.Part);
        }

        if (isMarked && _checksMarks)
        {
            // Each part is written in the thread's buffer, so that a change makes no garbage of the world's size.
            var keys = looked.Select(part => part.Key).ToHashSet();
            foreach (var (key, other) in WorldParts.All(_world).Where(part => !keys.Contains(part.Key)))
            {
                if (
                    !_saved.TryGetValue(key, out var saved)
                    || !WorldParts.SerializeShared(key, other).SequenceEqual(saved)
                )
                {
                    throw new InvalidOperationException($"The part {key} of the world changed without being marked.");
                }
            }
        }

        if (changed.Count == 0)
        {
            return;
        }

        if (_file.NeedsWhole)
        {
            WriteWhole(isMarked ? changed.Select(part => part.Key).ToHashSet() : null, onlyIfChanged: false);
            return;
        }

        _file.Append(Change(changed));
        changed.ForEach(part => _saved[part.Key] = part.Json);
        if (_file.LogLength > Math.Max(LeastLogLength, _wholeLength) && _whole.IsCompleted)
        {
            StartWhole();
        }
    }

    /// <summary>
    /// Where each change is compared with the whole world, a club is also written again to see that it stands as the
    /// form that the change handed on, so that a rule that changed it later is found.
    /// </summary>
    private void CheckWrittenForm(string key, Club club, byte[] written)
    {
        if (_checksMarks && !DataFiles.SerializeShared(club).SequenceEqual(written))
        {
            throw new InvalidOperationException($"The part {key} of the world changed after its form was handed on.");
        }
    }

    /// <summary>
    /// Has the world written whole in the background from the saved form of its parts as they now stand, with a log
    /// of the changes after them, and put in place by the flush after that log takes over; the world's lock is held
    /// only while the log changes over, not while anything is brought to the disk.
    /// </summary>
    private void StartWhole()
    {
        var parts = WorldParts
            .All(_world)
            .Select(part =>
                (
                    part.Key,
                    _saved.TryGetValue(part.Key, out var json) ? json : WorldParts.Serialize(part.Key, part.Part)
                )
            )
            .ToList();
        var mark = _file.MarkEnd();
        _whole = Task.Run(() =>
        {
            try
            {
                var (digest, length) = _file.PrepareWhole(stream => WorldParts.Join(parts, stream));
                if (_file.PrepareLog(digest, mark) is not { } log)
                {
                    return;
                }

                lock (_gate)
                {
                    if (!_file.SwitchLog(log))
                    {
                        return;
                    }

                    _wholeLength = length;
                }

                // Puts the save in place, unless a request's flush came first.
                Bring(_file.Written);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The log still holds every change, and the next change tries again.
                Report($"The world could not be written whole: {exception.Message}");
            }
        });
    }

    /// <summary>
    /// One part that the change did not mark, in turn, so that every run comes round the whole world and saves a
    /// change that a rule left unmarked, at the cost of a part for each change.
    /// </summary>
    private (string Key, object Part)? NextUnmarked(List<(string Key, object Part)> marked)
    {
        var count = WorldParts.Count(_world);
        var next = WorldParts.At(_world, _nextLook % count);
        _nextLook = (_nextLook + 1) % count;
        return marked.Exists(part => part.Key == next.Key) ? null : next;
    }

    /// <summary>
    /// A club as saved, which is how it stands at the start of a marked change unless a rule changed it without
    /// marking it; then it only differs, and the club's version moves once more than it had to.
    /// </summary>
    private byte[]? SavedForm(Club club) => _saved.GetValueOrDefault(WorldParts.KeyOf(club));

    private bool IsMarked(string key, object part) => key == WorldParts.Fields || _world.ChangedParts.Contains(part);

    private static IEnumerable<(string Key, object Part, byte[] Json)> Serialize(
        IEnumerable<(string Key, object Part)> parts
    ) => parts.Select(part => (part.Key, part.Part, WorldParts.Serialize(part.Key, part.Part)));

    private IEnumerable<(string Key, object Part, byte[] Json)> Differing(
        IEnumerable<(string Key, object Part, byte[] Json)> parts
    ) => parts.Where(part => !_saved.TryGetValue(part.Key, out var saved) || !part.Json.AsSpan().SequenceEqual(saved));

    /// <summary>
    /// Puts back the saved form of the parts that the change may have altered, and drops the parts that it added.
    /// </summary>
    private void Undo(bool isMarked)
    {
        var parts = WorldParts.All(_world).Where(part => _saved.ContainsKey(part.Key)).ToList();
        if (isMarked && _checksMarks)
        {
            var unmarked = Differing(Serialize(parts.Where(part => !IsMarked(part.Key, part.Part))));
            foreach (var (key, _, _) in unmarked)
            {
                Report($"The part {key} of the world changed without being marked, in a change that was undone.");
            }
        }

        _world = WorldParts.Assemble(
            (World)Restore(WorldParts.Fields),
            [
                .. parts
                    .Where(part => part.Key != WorldParts.Fields)
                    .Select(part =>
                        !isMarked || _checksMarks || IsMarked(part.Key, part.Part)
                            ? (part.Key, Restore(part.Key))
                            : part
                    ),
            ]
        );
    }

    private object Restore(string key)
    {
        using var json = JsonDocument.Parse(_saved[key]);
        return WorldParts.Deserialize(key, json.RootElement);
    }

    /// <summary>The saved world, or null for a new one; and whether it is to be written whole at once.</summary>
    /// <exception cref="ServerStartException">The save cannot be read whole: the server never starts over it.</exception>
    private (World? World, bool NeedsWhole) Load()
    {
        if (_file.Read() is not { } whole)
        {
            return (null, false);
        }

        World world;
        try
        {
            world = DataFiles.Deserialize<World>(whole);
            _wholeLength = whole.Length;
        }
        catch (JsonException exception)
        {
            Report($"The saved world cannot be read: {exception.Message}");
            throw _file.Unreadable("it holds no world");
        }

        var changes = _file.ReadChanges();
        try
        {
            return (changes.Count == 0 ? world : Replay(world, changes), _file.NeedsWhole);
        }
        catch (JsonException exception)
        {
            Report($"The saved changes cannot be read: {exception.Message}");
            throw _file.ChangesUnreadable("a change in it holds no part of a world");
        }
    }

    /// <summary>The world with the latest saved form of each part that the changes hold.</summary>
    private static World Replay(World world, List<byte[]> changes)
    {
        var documents = changes.Select(change => JsonDocument.Parse(change)).ToList();
        try
        {
            return Replay(world, documents);
        }
        finally
        {
            documents.ForEach(document => document.Dispose());
        }
    }

    private static World Replay(World world, List<JsonDocument> changes)
    {
        var latest = new Dictionary<string, JsonElement>();
        foreach (var part in changes.SelectMany(change => change.RootElement.EnumerateObject()))
        {
            latest[part.Name] = part.Value;
        }

        var parts = WorldParts.All(world).ToList();
        var known = parts.Select(part => part.Key).ToHashSet();
        var fields = latest.Remove(WorldParts.Fields, out var savedFields)
            ? (World)WorldParts.Deserialize(WorldParts.Fields, savedFields)
            : (World)
                WorldParts.Deserialize(
                    WorldParts.Fields,
                    JsonDocument.Parse(WorldParts.Serialize(WorldParts.Fields, world)).RootElement
                );
        return WorldParts.Assemble(
            fields,
            [
                .. parts
                    .Where(part => part.Key != WorldParts.Fields)
                    .Select(part =>
                        latest.TryGetValue(part.Key, out var json)
                            ? (part.Key, WorldParts.Deserialize(part.Key, json))
                            : part
                    ),
                .. latest
                    .Where(part => !known.Contains(part.Key))
                    .Select(part => (part.Key, WorldParts.Deserialize(part.Key, part.Value))),
            ]
        );
    }

    private void WriteWhole() => WriteWhole(changed: null, onlyIfChanged: false);

    /// <summary>
    /// Writes every part anew, which also saves any change that was not marked, and reports such a change.
    /// </summary>
    /// <param name="changed">The parts that a marked change altered, or null where none is to be reported.</param>
    /// <param name="onlyIfChanged">Writes nothing where every part is as saved.</param>
    private void WriteWhole(HashSet<string>? changed, bool onlyIfChanged)
    {
        var parts = Serialize(WorldParts.All(_world)).ToList();
        var differing = Differing(parts).Select(part => part.Key).ToList();
        foreach (var key in changed is null ? [] : differing.Where(key => !changed.Contains(key)))
        {
            Report($"The part {key} of the world changed without being marked.");
        }

        if (onlyIfChanged && differing.Count == 0)
        {
            return;
        }
        var whole = WorldParts.Join([.. parts.Select(part => (part.Key, part.Json))]);
        _file.Write(whole);
        (_saved, _wholeLength) = (parts.ToDictionary(part => part.Key, part => part.Json), whole.Length);
    }

    /// <summary>Tells of a fault in the server, for its developer.</summary>
    private void Report(string fault) => _report(fault);

    /// <summary>
    /// A change as the log holds it: an object of the saved form of each part, by key; in a buffer that the next
    /// change writes over.
    /// </summary>
    private ReadOnlySpan<byte> Change(IEnumerable<(string Key, object Part, byte[] Json)> parts)
    {
        if (_change.Capacity > LargestKeptChange)
        {
            _change = new ArrayBufferWriter<byte>();
        }

        _change.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(_change))
        {
            writer.WriteStartObject();
            foreach (var (key, _, json) in parts)
            {
                writer.WritePropertyName(key);
                writer.WriteRawValue(json, skipInputValidation: true);
            }

            writer.WriteEndObject();
        }

        return _change.WrittenSpan;
    }
}
