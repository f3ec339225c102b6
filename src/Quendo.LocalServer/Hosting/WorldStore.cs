using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>Lends out the world to one change at a time, which is then saved whole or undone whole.</summary>
internal sealed class WorldStore
{
    private readonly Lock _gate = new();
    private readonly SaveFile _file;
    private readonly TimeProvider _clock;
    private readonly bool _isSandbox;
    private readonly Action<FriendshipChange> _announce;
    private readonly ChatProvisioner? _chat;
    private World _world;
    private byte[] _saved;

    /// <param name="chat">Kept in step with the world after each change, under the world's lock; null for no chat.</param>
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
        _world = Load(options.Report) ?? Rivals.Populate(new World { Dice = new() { State = (ulong)options.Seed } });
        _saved = DataFiles.Serialize(_world);
        Transact(StartupJson.NoteTableChanges);
    }

    public T Transact<T>(Func<World, T> change)
    {
        lock (_gate)
        {
            try
            {
                _world.Now = _clock.GetUtcNow().ToUnixTimeMilliseconds();
                _world.IsSandbox = _isSandbox;
                var result = change(_world);
                _chat?.Observe(_world);
                Save();
                Announce();
                return result;
            }
            catch
            {
                _world = DataFiles.Deserialize<World>(_saved);
                throw;
            }
        }
    }

    private void Announce()
    {
        var changes = _world.FriendshipChanges.ToList();
        _world.FriendshipChanges.Clear();
        changes.ForEach(_announce);
    }

    private void Save()
    {
        var content = DataFiles.Serialize(_world);
        if (!content.AsSpan().SequenceEqual(_saved))
        {
            _file.Write(content);
            _saved = content;
        }
    }

    private World? Load(Action<string> report)
    {
        try
        {
            return _file.Read() is { } content ? DataFiles.Deserialize<World>(content) : null;
        }
        catch (JsonException)
        {
            report($"The saved game is damaged. It was kept as {_file.SetAside()}, and a new one begins.");
            return null;
        }
    }
}
