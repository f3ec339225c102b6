namespace Quendo.QRV.Components.Chat;

public sealed partial class ChatHandler
{
    /// <summary>
    /// The file's tycoons, each with the ids of his partners' messages that he has not read yet, in the order they
    /// came; an empty map for a file that is missing or unreadable. A message without an id is kept as an empty one.
    /// </summary>
    private Dictionary<string, Dictionary<string, List<string>>> LoadUnreadMarks()
    {
        var map = new Dictionary<string, Dictionary<string, List<string>>>();
        if (ChatUtils.LoadDataSafe(_unreadFilePath) is not { } json)
        {
            return map;
        }

        foreach (var (tycoonId, partners) in json.Dictionary ?? new Dictionary<string, JsonObject>())
        {
            var marks = map[tycoonId] = [];
            foreach (var (partnerId, ids) in partners.Dictionary ?? new Dictionary<string, JsonObject>())
            {
                if (ids.Array is { Length: > 0 } unread)
                {
                    marks[partnerId] = [.. unread.Select(id => id.String)];
                }
            }
        }

        return map;
    }

    private void SaveUnreadMarks() =>
        ChatUtils.SaveDataSafe(
            JsonObject.Create(
                _fullUnreadMap.ToDictionary(
                    tycoon => tycoon.Key,
                    tycoon => tycoon.Value.ToDictionary(partner => partner.Key, partner => partner.Value.ToArray())
                )
            ),
            _unreadFilePath
        );

    /// <summary>A message of a partner is counted unread, and stays so across a restart until it is read.</summary>
    private void MarkUnread(string partnerId, string? messageId)
    {
        if (_myUnreadMap is null)
        {
            return;
        }

        if (!_myUnreadMap.TryGetValue(partnerId, out var ids))
        {
            _myUnreadMap[partnerId] = ids = [];
        }

        ids.Add(messageId ?? "");
        SaveUnreadMarks();
    }

    private void ForgetUnread(string partnerId)
    {
        if (_myUnreadMap?.Remove(partnerId) == true)
        {
            SaveUnreadMarks();
        }
    }

    /// <summary>
    /// Once the roster is in, each partner counts again what he wrote and the player had not read when the game last
    /// closed, live or kept for him alike; a message that comes again under a known id is not counted twice. Marks
    /// of a tycoon who is no partner any more are let go. Answers whether a count changed.
    /// </summary>
    private bool RestoreUnreadMarks()
    {
        if (_myUnreadMap is null)
        {
            return false;
        }

        var changed = false;
        foreach (var partnerId in _myUnreadMap.Keys.Where(id => !_rosterMap.ContainsKey(id)).ToList())
        {
            _myUnreadMap.Remove(partnerId);
            changed = true;
        }

        var counted = false;
        foreach (var partnerId in _rosterMap.Keys.ToList())
        {
            var ids = _myUnreadMap.GetValueOrDefault(partnerId) ?? [];
            foreach (var id in ids.Where(id => id.Length > 0))
            {
                _receivedIds.Add((partnerId, id));
            }

            var count = _rosterMap[partnerId];
            if (count != ids.Count)
            {
                UnreadCount += ids.Count - count;
                _rosterMap[partnerId] = ids.Count;
                counted = true;
            }
        }

        if (changed)
        {
            SaveUnreadMarks();
        }

        return counted;
    }
}
