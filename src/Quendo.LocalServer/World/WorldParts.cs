using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quendo.LocalServer;

/// <summary>
/// The pieces in which the world is saved and undone: each club, each league season, the books that the clubs share,
/// and the world's own fields with the dice. Only the last is looked at after every change; the others are marked.
/// </summary>
internal static class WorldParts
{
    /// <summary>The key of the world's own fields.</summary>
    public const string Fields = "world";

    private const string ClubPrefix = "club:";
    private const string SeasonPrefix = "season:";
    private const string Matches = "matches";
    private const string Tournaments = "tournaments";
    private const string Auctions = "auctionHouse";
    private const string Syndicates = "syndicates";

    /// <summary>The fields and the four books, which every world has besides its clubs and seasons.</summary>
    private const int SharedParts = 5;

    /// <summary>The members of <see cref="World"/> that are parts of their own, in the order of the whole save.</summary>
    private static readonly string[] PartMembers = ["clubs", "leagues", Matches, Tournaments, Auctions, Syndicates];

    /// <summary>The members of a whole save, in the order in which the world is serialized.</summary>
    private static readonly Lazy<string[]> WholeOrder = new(() =>
        [.. DataFiles.Options.GetTypeInfo(typeof(World)).Properties.Select(property => property.Name)]
    );

    private static readonly JsonSerializerOptions FieldOptions = new(DataFiles.Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutParts } },
    };

    /// <summary>Every part of the world by its key: the fields first, then in the order of the whole save.</summary>
    public static IEnumerable<(string Key, object Part)> All(World world) =>
        [
            (Fields, world),
            .. world.Clubs.Select(club => (ClubPrefix + club.Id, (object)club)),
            .. world.Leagues.Select(season => (SeasonPrefix + season.Id, (object)season)),
            (Matches, world.Matches),
            (Tournaments, world.Tournaments),
            (Auctions, world.AuctionHouse),
            (Syndicates, world.Syndicates),
        ];

    /// <summary>How many parts the world has.</summary>
    public static int Count(World world) => SharedParts + world.Clubs.Count + world.Leagues.Count;

    /// <summary>The part at a place in the order of <see cref="All"/>, without going through the others.</summary>
    public static (string Key, object Part) At(World world, int index)
    {
        var (clubs, seasons) = (world.Clubs.Count, world.Leagues.Count);
        return index switch
        {
            0 => (Fields, world),
            _ when index <= clubs => (ClubPrefix + world.Clubs[index - 1].Id, world.Clubs[index - 1]),
            _ when index <= clubs + seasons => (
                SeasonPrefix + world.Leagues[index - clubs - 1].Id,
                world.Leagues[index - clubs - 1]
            ),
            _ => (index - clubs - seasons) switch
            {
                1 => (Matches, world.Matches),
                2 => (Tournaments, world.Tournaments),
                3 => (Auctions, world.AuctionHouse),
                4 => (Syndicates, world.Syndicates),
                _ => throw new ArgumentOutOfRangeException(nameof(index), index, "The world has no such part"),
            },
        };
    }

    /// <summary>
    /// The parts that the change under way marked, and the fields, which change with every throw of the dice. Clubs and
    /// seasons come in the order in which they were added, as their ids were drawn; a marked object that is no part of
    /// the world, such as a syndicate's team, is left out.
    /// </summary>
    public static IEnumerable<(string Key, object Part)> Marked(World world) =>
        [
            (Fields, world),
            .. world
                .ChangedParts.Select(part => (Key: KeyOf(world, part), Part: part))
                .Where(part => part.Key is not null)
                .OrderBy(part => part.Key!.Length)
                .ThenBy(part => part.Key, StringComparer.Ordinal)
                .Select(part => (part.Key!, part.Part)),
        ];

    private static string? KeyOf(World world, object part) =>
        part switch
        {
            Club club when world.TryPeekClub(club.Id) == club => ClubPrefix + club.Id,
            LeagueSeason season when world.Leagues.Contains(season) => SeasonPrefix + season.Id,
            _ when part == world.Matches => Matches,
            _ when part == world.Tournaments => Tournaments,
            _ when part == world.AuctionHouse => Auctions,
            _ when part == world.Syndicates => Syndicates,
            _ => null,
        };

    /// <summary>The key under which a club is saved.</summary>
    public static string KeyOf(Club club) => ClubPrefix + club.Id;

    public static byte[] Serialize(string key, object part) =>
        key == Fields ? JsonSerializer.SerializeToUtf8Bytes(part, FieldOptions) : DataFiles.Serialize(part);

    /// <summary>What <see cref="Serialize"/> answers, in the thread's buffer that the next call writes over.</summary>
    public static ReadOnlySpan<byte> SerializeShared(string key, object part) =>
        key == Fields ? JsonSerializer.SerializeToUtf8Bytes(part, FieldOptions) : DataFiles.SerializeShared(part);

    public static object Deserialize(string key, JsonElement json) =>
        key switch
        {
            Fields => (object?)json.Deserialize<World>(FieldOptions),
            Matches => json.Deserialize<List<MatchRecord>>(DataFiles.Options),
            Tournaments => json.Deserialize<TournamentBook>(DataFiles.Options),
            Auctions => json.Deserialize<AuctionHouse>(DataFiles.Options),
            Syndicates => json.Deserialize<SyndicateBook>(DataFiles.Options),
            _ when key.StartsWith(ClubPrefix, StringComparison.Ordinal) => json.Deserialize<Club>(DataFiles.Options),
            _ when key.StartsWith(SeasonPrefix, StringComparison.Ordinal) => json.Deserialize<LeagueSeason>(
                DataFiles.Options
            ),
            _ => throw new JsonException($"The save has no part {key}"),
        } ?? throw new JsonException($"The part {key} is null");

    /// <summary>
    /// Puts a world together from its fields and its other parts. A club or season of a key that the world did not
    /// have joins at the end, as new ones are added.
    /// </summary>
    public static World Assemble(World fields, IEnumerable<(string Key, object Part)> parts)
    {
        foreach (var (key, part) in parts)
        {
            switch (part)
            {
                case Club club:
                    fields.Clubs.Add(club);
                    break;
                case LeagueSeason season:
                    fields.Leagues.Add(season);
                    break;
                case List<MatchRecord> matches:
                    fields.Matches.AddRange(matches);
                    break;
                case TournamentBook tournaments:
                    fields.Tournaments = tournaments;
                    break;
                case AuctionHouse auctions:
                    fields.AuctionHouse = auctions;
                    break;
                case SyndicateBook syndicates:
                    fields.Syndicates = syndicates;
                    break;
                default:
                    throw new JsonException($"The save’s part {key} is not one of a world");
            }
        }

        return fields;
    }

    /// <summary>
    /// The whole world in the form of a save of one piece, from the saved form of each part: byte for byte what the
    /// world would be serialized as whole.
    /// </summary>
    public static byte[] Join(IReadOnlyList<(string Key, byte[] Json)> parts)
    {
        using var stream = new MemoryStream();
        Join(parts, stream);
        return stream.ToArray();
    }

    /// <summary>Writes what <see cref="Join(IReadOnlyList{ValueTuple{string, byte[]}})"/> answers, part by part.</summary>
    public static void Join(IReadOnlyList<(string Key, byte[] Json)> parts, Stream stream)
    {
        using var fields = JsonDocument.Parse(parts.Single(part => part.Key == Fields).Json);
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = DataFiles.Options.Encoder }))
        {
            writer.WriteStartObject();
            foreach (var member in WholeOrder.Value)
            {
                if (member == "clubs" || member == "leagues")
                {
                    var prefix = member == "clubs" ? ClubPrefix : SeasonPrefix;
                    WriteList(
                        writer,
                        member,
                        parts.Where(part => part.Key.StartsWith(prefix, StringComparison.Ordinal))
                    );
                }
                else if (PartMembers.Contains(member))
                {
                    writer.WritePropertyName(member);
                    writer.WriteRawValue(parts.Single(part => part.Key == member).Json, skipInputValidation: true);
                    writer.Flush();
                }
                else if (fields.RootElement.TryGetProperty(member, out var value))
                {
                    writer.WritePropertyName(member);
                    value.WriteTo(writer);
                }
            }

            writer.WriteEndObject();
        }
    }

    private static void WriteList(Utf8JsonWriter writer, string name, IEnumerable<(string Key, byte[] Json)> parts)
    {
        writer.WriteStartArray(name);
        foreach (var (_, json) in parts)
        {
            // Written out as it goes, so that a whole world is never held in one piece.
            writer.WriteRawValue(json, skipInputValidation: true);
            writer.Flush();
        }

        writer.WriteEndArray();
    }

    private static void LeaveOutParts(JsonTypeInfo type)
    {
        if (type.Type != typeof(World))
        {
            return;
        }

        foreach (var property in type.Properties.Where(property => PartMembers.Contains(property.Name)).ToList())
        {
            _ = type.Properties.Remove(property);
        }
    }
}
