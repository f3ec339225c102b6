using System.Runtime.InteropServices;

namespace Quendo.LocalServer;

/// <summary>
/// Tells, under the world's lock, what a saved change altered of what the chat holds. It looks only at the clubs and
/// the syndicates that the change marked, and compares them with how it saw them last, so that a change costs what
/// it altered, not the size of the world.
/// </summary>
internal sealed class ChatWatch
{
    private readonly Dictionary<string, ChatPerson> _people = [];
    private readonly Dictionary<string, ChatMember[]> _syndicates = [];
    private readonly Dictionary<string, RoomLine[]> _talk = [];
    private bool _hasLookedWhole;

    /// <param name="isWhole">
    /// Looks at every club and syndicate, after a change that may have altered any of them without marking it; the
    /// first look is always whole.
    /// </param>
    public ChatChanges Look(World world, bool isWhole)
    {
        isWhole |= !_hasLookedWhole;
        _hasLookedWhole = true;
        var changes = new ChatChanges([], [], [], world.Now);
        var clubs = isWhole
            ? world.Clubs
            : world.ChangedParts.OfType<Club>().Where(club => world.TryPeekClub(club.Id) == club);
        foreach (var club in clubs)
        {
            LookAt(club, changes);
        }

        if (isWhole)
        {
            foreach (var gone in _people.Keys.Where(id => world.TryPeekClub(id) is null).ToList())
            {
                _people.Remove(gone);
                changes.People[gone] = null;
            }
        }

        if (isWhole || world.ChangedParts.Contains(world.Syndicates))
        {
            LookAt(world.Syndicates, changes);
        }

        return changes;
    }

    private void LookAt(Club club, ChatChanges changes)
    {
        var isPerson = club is { Kind: ClubKind.Human, IsFounded: true };
        var known = _people.TryGetValue(club.Id, out var seen);
        if (isPerson && (!known || !seen!.Matches(club)))
        {
            changes.People[club.Id] = _people[club.Id] = ChatPerson.Of(club);
        }
        else if (!isPerson && known)
        {
            _people.Remove(club.Id);
            changes.People[club.Id] = null;
        }
    }

    private void LookAt(SyndicateBook book, ChatChanges changes)
    {
        var ids = new HashSet<string>();
        foreach (var syndicate in book.All)
        {
            ids.Add(syndicate.Id);
            if (!_syndicates.TryGetValue(syndicate.Id, out var seen) || !IsAsSeen(syndicate, seen))
            {
                changes.Syndicates[syndicate.Id] = _syndicates[syndicate.Id] = ChatMember.Of(syndicate);
            }

            var heard = _talk.GetValueOrDefault(syndicate.Id) ?? [];
            if (!heard.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(syndicate.RoomTalk)))
            {
                changes.Talk[syndicate.Id] = [.. syndicate.RoomTalk];
                _talk[syndicate.Id] = [.. syndicate.RoomTalk];
            }
        }

        foreach (var gone in _syndicates.Keys.Where(id => !ids.Contains(id)).ToList())
        {
            _syndicates.Remove(gone);
            changes.Syndicates[gone] = null;
        }

        foreach (var gone in _talk.Keys.Where(id => !ids.Contains(id)).ToList())
        {
            _talk.Remove(gone);
            changes.Talk[gone] = null;
        }
    }

    private static bool IsAsSeen(Syndicate syndicate, ChatMember[] seen)
    {
        var members = syndicate.Members;
        if (members.Count != seen.Length)
        {
            return false;
        }

        for (var i = 0; i < seen.Length; i++)
        {
            if (seen[i] != ChatMember.Of(members[i]))
            {
                return false;
            }
        }

        return true;
    }
}
