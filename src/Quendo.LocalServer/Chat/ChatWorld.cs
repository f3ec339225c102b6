using System.Runtime.InteropServices;

namespace Quendo.LocalServer;

/// <summary>
/// What the chat's plan is made from, copied out of the world: the people with their friends and languages, and the
/// members of each syndicate. The chat's own thread keeps one and builds its plans from it, away from the world's lock.
/// </summary>
internal sealed class ChatWorld
{
    /// <summary>The founded clubs of people, by id.</summary>
    public Dictionary<string, ChatPerson> People { get; } = [];

    /// <summary>The members of each syndicate, by its id.</summary>
    public Dictionary<string, ChatMember[]> Syndicates { get; } = [];

    /// <summary>What the computer's members of each syndicate have still to say in its room, by the syndicate's id.</summary>
    public Dictionary<string, RoomLine[]> Talk { get; } = [];

    /// <summary>The time of the latest change that it holds.</summary>
    public long Now { get; private set; }

    /// <summary>Takes over what changed since the last changes that it was given.</summary>
    public void Apply(ChatChanges changes)
    {
        foreach (var (id, person) in changes.People)
        {
            if (person is null)
            {
                People.Remove(id);
            }
            else
            {
                People[id] = person;
            }
        }

        foreach (var (id, members) in changes.Syndicates)
        {
            if (members is null)
            {
                Syndicates.Remove(id);
            }
            else
            {
                Syndicates[id] = members;
            }
        }

        foreach (var (id, lines) in changes.Talk)
        {
            if (lines is null or [])
            {
                Talk.Remove(id);
            }
            else
            {
                Talk[id] = lines;
            }
        }

        Now = Math.Max(Now, changes.Now);
    }
}

/// <summary>A person as the chat sees him.</summary>
internal sealed record ChatPerson(string Id, string[] FriendIds, string Language)
{
    public static ChatPerson Of(Club club) => new(club.Id, [.. club.FriendIds], club.Language);

    public bool Matches(Club club) =>
        Language == club.Language && FriendIds.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(club.FriendIds));
}

/// <summary>A syndicate's member as the chat sees him.</summary>
internal readonly record struct ChatMember(string ClubId, SyndicateRole Role, long JoinTime, bool IsWelcomed)
{
    public bool IsActive => Role is SyndicateRole.Creator or SyndicateRole.Officer or SyndicateRole.Member;

    public static ChatMember Of(SyndicateMember member) =>
        new(member.ClubId, member.Role, member.JoinTime, member.IsWelcomed);

    public static ChatMember[] Of(Syndicate syndicate) => [.. syndicate.Members.Select(Of)];
}

/// <summary>
/// What changed for the chat in one change of the world: a person, a syndicate or what its room is to hear, as it now
/// stands, or null where it is gone.
/// </summary>
internal sealed record ChatChanges(
    Dictionary<string, ChatPerson?> People,
    Dictionary<string, ChatMember[]?> Syndicates,
    Dictionary<string, RoomLine[]?> Talk,
    long Now
)
{
    public bool IsEmpty => People.Count == 0 && Syndicates.Count == 0 && Talk.Count == 0;
}
