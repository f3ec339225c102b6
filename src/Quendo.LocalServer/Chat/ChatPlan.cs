using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quendo.LocalServer;

/// <summary>
/// What the chat server should hold for the world: accounts, contacts both ways, and the syndicates' rooms, with what
/// the computer's members have still to say in them.
/// </summary>
/// <param name="Talk">By room, the lines that its members of the computer's have still to say.</param>
/// <param name="RoomLanguages">By room, the language of the people who read it.</param>
/// <param name="Now">The world's time when the plan was made, in ms.</param>
public sealed record ChatPlan(
    IReadOnlyDictionary<string, string> Accounts,
    IReadOnlySet<(string Owner, string Contact)> Contacts,
    IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Rooms,
    IReadOnlySet<string> People,
    IReadOnlySet<(string Syndicate, string Club)> Newcomers,
    IReadOnlyDictionary<string, string> Languages,
    IReadOnlyDictionary<string, RoomLine[]> Talk,
    IReadOnlyDictionary<string, string> RoomLanguages,
    long Now
)
{
    /// <summary>How long after joining a member still counts as new to his syndicate's room.</summary>
    private static readonly TimeSpan NewcomerTime = TimeSpan.FromMinutes(1);

    public static readonly ChatPlan Empty = new(
        new Dictionary<string, string>(),
        new HashSet<(string, string)>(),
        new Dictionary<string, IReadOnlyDictionary<string, string>>(),
        new HashSet<string>(),
        new HashSet<(string, string)>(),
        new Dictionary<string, string>(),
        new Dictionary<string, RoomLine[]>(),
        new Dictionary<string, string>(),
        0
    );

    /// <summary>The chat user of a club.</summary>
    public static string User(string clubId) => $"vevareru_{clubId}";

    public static string Jid(string clubId) => $"{User(clubId)}@{ChatServerAddress.Domain}";

    /// <summary>The name of a syndicate's room at the room service.</summary>
    public static string Room(string syndicateId) => $"syn{syndicateId}";

    public static string RoomJidOf(string syndicateId) => $"{Room(syndicateId)}@{ChatServerAddress.RoomService}";

    /// <summary>
    /// A club's chat password, keyed with a secret that never leaves the server, so that nothing a game holds tells
    /// another club's. The server gives each player his own over his session.
    /// </summary>
    public static string Password(string secret, string clubId) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(clubId)));

    /// <summary>
    /// People, the computer's clubs that are their friends, and everyone who shares a syndicate with a person, get an
    /// account; people and their friends see each other; each syndicate with a person in it has a room.
    /// </summary>
    /// <param name="password">The password of a club's account.</param>
    internal static ChatPlan Of(ChatWorld world, Func<string, string> password)
    {
        var contacts = new HashSet<(string, string)>();
        foreach (var human in world.People.Values)
        {
            foreach (var friend in human.FriendIds)
            {
                contacts.Add((human.Id, friend));
                contacts.Add((friend, human.Id));
            }
        }

        var humanIds = world.People.Keys.ToHashSet();
        var rooms = new Dictionary<string, IReadOnlyDictionary<string, string>>();
        var roomLanguages = new Dictionary<string, string>();
        var newcomers = new HashSet<(string, string)>();
        foreach (var (syndicateId, members) in world.Syndicates)
        {
            // A person is new to the room when he joins; a club of the computer's when it joins where a person
            // already is, by his invitation, by its own request or into a syndicate that the computer runs.
            var firstPerson = members
                .Where(member => member.IsActive && humanIds.Contains(member.ClubId))
                .Select(member => (long?)member.JoinTime)
                .Min();
            foreach (var member in members.Where(member => member.IsActive && firstPerson is not null))
            {
                if (
                    !member.IsWelcomed
                    && member.JoinTime >= world.Now - (long)NewcomerTime.TotalMilliseconds
                    && (humanIds.Contains(member.ClubId) || member.JoinTime > firstPerson)
                )
                {
                    newcomers.Add((syndicateId, member.ClubId));
                }
            }

            if (Array.Exists(members, member => humanIds.Contains(member.ClubId) && member.IsActive))
            {
                rooms[syndicateId] = members
                    .Where(member => Affiliation(member.Role) is not null)
                    .ToDictionary(member => member.ClubId, member => Affiliation(member.Role)!);
                roomLanguages[syndicateId] = LanguageOf(world, members);
            }
        }

        var accounts = humanIds
            .Concat(contacts.Select(pair => pair.Item1))
            .Concat(rooms.Values.SelectMany(room => room.Keys))
            .Distinct()
            .ToDictionary(id => id, password);
        var languages = world.People.Values.ToDictionary(human => human.Id, human => human.Language);
        var talk = world.Talk.Where(pair => rooms.ContainsKey(pair.Key)).ToDictionary();
        return new ChatPlan(accounts, contacts, rooms, humanIds, newcomers, languages, talk, roomLanguages, world.Now);
    }

    /// <summary>
    /// A room speaks the language of most of the people in it; among as many, the language of the one who has been a
    /// member longest.
    /// </summary>
    private static string LanguageOf(ChatWorld world, ChatMember[] members) =>
        members
            .Where(member => member.IsActive && world.People.ContainsKey(member.ClubId))
            .OrderBy(member => member.JoinTime)
            .Select(member => world.People[member.ClubId].Language)
            .GroupBy(language => language)
            .OrderByDescending(group => group.Count())
            .First()
            .Key;

    /// <summary>
    /// Members speak; removed members are kept out; those still asking have no say. The world alone runs the room, as
    /// it runs the syndicate: an officer or the creator who is its owner or admin there could destroy it, open it to
    /// anyone or take members in and out with any chat client, behind the syndicate's back.
    /// </summary>
    private static string? Affiliation(SyndicateRole role) =>
        role switch
        {
            SyndicateRole.Creator or SyndicateRole.Officer or SyndicateRole.Member => "member",
            SyndicateRole.Removed or SyndicateRole.RemovedBanned => "outcast",
            _ => null,
        };

    /// <summary>Whether the chat server needs a change; the languages only matter to what is said.</summary>
    public bool SameAs(ChatPlan other) =>
        Accounts.Count == other.Accounts.Count
        && Accounts.All(pair => other.Accounts.TryGetValue(pair.Key, out var password) && password == pair.Value)
        && Contacts.SetEquals(other.Contacts)
        && Newcomers.SetEquals(other.Newcomers)
        && Talk.Count == other.Talk.Count
        && Talk.All(room =>
            other.Talk.TryGetValue(room.Key, out var lines)
            && lines.Select(line => line.Number).SequenceEqual(room.Value.Select(line => line.Number))
        )
        && Rooms.Count == other.Rooms.Count
        && Rooms.All(room =>
            other.Rooms.TryGetValue(room.Key, out var members)
            && members.Count == room.Value.Count
            && room.Value.All(pair => members.TryGetValue(pair.Key, out var role) && role == pair.Value)
        );
}
