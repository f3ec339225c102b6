using System.Globalization;
using System.Text.Json.Serialization;

namespace Quendo.LocalServer;

/// <summary>Everything that is saved. Times are milliseconds since the Unix epoch, with 0 for none.</summary>
public sealed class World
{
    public required Dice Dice { get; init; }

    [JsonRequired]
    public List<Club> Clubs { get; set; } = [];

    /// <summary>The latest matches, oldest first.</summary>
    public List<MatchRecord> Matches { get; set; } = [];

    public TournamentBook Tournaments { get; set; } = new();

    public long LastId { get; set; } = 1000;

    public AuctionHouse AuctionHouse { get; set; } = new();

    /// <summary>Every league season, the past ones too.</summary>
    public List<LeagueSeason> Leagues { get; set; } = [];

    /// <summary>When the next seasons start, once the current ones are over.</summary>
    public long NextSeasonTime { get; set; }

    public SyndicateBook Syndicates { get; set; } = new();

    public int StartupVersion { get; set; }

    /// <summary>Of the tables that <see cref="StartupVersion"/> stands for.</summary>
    public string StartupHash { get; set; } = "";

    /// <summary>The time of the request being answered.</summary>
    [JsonIgnore]
    public long Now { get; internal set; }

    /// <summary>
    /// The time of the request being answered, which stays as it is while a catch-up sets <see cref="Now"/> back to
    /// play a matchday that fell due before it.
    /// </summary>
    [JsonIgnore]
    public long CallTime { get; internal set; }

    /// <summary>Whether stand-ins for the phone's store and ad network play here, which this server grants.</summary>
    [JsonIgnore]
    public bool IsSandbox { get; internal set; }

    /// <summary>The country where the players are, which each club made here takes as its own.</summary>
    [JsonIgnore]
    public string Country { get; internal set; } = Countries.Home;

    /// <summary>The club of the first person who played here.</summary>
    [JsonIgnore]
    public Club PlayerClub => Clubs.First(club => club.Kind == ClubKind.Human);

    /// <summary>The friendships made or ended by the change under way, told to the chat once it is saved.</summary>
    [JsonIgnore]
    internal List<FriendshipChange> FriendshipChanges { get; } = [];

    /// <summary>
    /// Faults in the work that the world does on its own, each contained to the club or match where it arose; told to
    /// the server's developer once the change is over.
    /// </summary>
    [JsonIgnore]
    internal List<string> Faults { get; } = [];

    /// <summary>The parts that the change under way has altered, which alone are saved; see <see cref="MarkChanged(Club)"/>.</summary>
    [JsonIgnore]
    internal HashSet<object> ChangedParts { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The club as it was last saved, if it was, which is how it stands when a change begins; null where it is not
    /// known.
    /// </summary>
    [JsonIgnore]
    internal Func<Club, byte[]?> SavedForm { get; set; } = _ => null;

    /// <summary>
    /// The saved form of a club as the change under way last wrote it, which the save takes instead of writing the
    /// club again, as long as nothing has changed the club since; see <see cref="KnowWrittenForm"/>.
    /// </summary>
    [JsonIgnore]
    internal Dictionary<Club, byte[]> WrittenForms { get; } = new(ReferenceEqualityComparer.Instance);

    private Dictionary<string, Club>? _clubsById;

    public long After(TimeSpan span) => Now + (long)span.TotalMilliseconds;

    /// <summary>
    /// The club of an id, to act on: it is marked for the save. What only shows a club, or asks what kind it is,
    /// looks it up with <see cref="PeekClub"/>.
    /// </summary>
    public Club GetClub(string id) =>
        FindClub(id) ?? throw new GameError(ErrorCode.InvalidTycoon, "There is no such club.");

    /// <inheritdoc cref="GetClub"/>
    public Club? FindClub(string? id)
    {
        var club = TryPeekClub(id);
        if (club is not null)
        {
            MarkChanged(club);
        }

        return club;
    }

    /// <summary>The club of an id, to be read and not changed: it is not marked for the save.</summary>
    public Club PeekClub(string id) =>
        TryPeekClub(id) ?? throw new GameError(ErrorCode.InvalidTycoon, "There is no such club.");

    /// <inheritdoc cref="PeekClub"/>
    public Club? TryPeekClub(string? id) =>
        id is not null && (_clubsById ??= Clubs.ToDictionary(club => club.Id)).TryGetValue(id, out var club)
            ? club
            : null;

    /// <summary>
    /// Has the save write the club, which the change under way alters. A rule marks each club that it changes, unless
    /// it is the caller's, which is marked when he is let in; a part that changes unmarked is lost at the next start.
    /// </summary>
    public void MarkChanged(Club club) => ChangedParts.Add(club);

    /// <inheritdoc cref="MarkChanged(Club)"/>
    public void MarkChanged(LeagueSeason season) => ChangedParts.Add(season);

    /// <inheritdoc cref="MarkChanged(Club)"/>
    public void MarkChanged(SyndicateBook syndicates) => ChangedParts.Add(syndicates);

    /// <inheritdoc cref="MarkChanged(Club)"/>
    public void MarkChanged(TournamentBook tournaments) => ChangedParts.Add(tournaments);

    /// <inheritdoc cref="MarkChanged(Club)"/>
    public void MarkChanged(AuctionHouse auctions) => ChangedParts.Add(auctions);

    /// <inheritdoc cref="MarkChanged(Club)"/>
    public void MarkChanged(List<MatchRecord> matches) => ChangedParts.Add(matches);

    /// <summary>
    /// Tells the save how the club stands now, so that it need not write the club again; only once no rule changes it
    /// any more in this change.
    /// </summary>
    internal void KnowWrittenForm(Club club, byte[] form) => WrittenForms[club] = form;

    internal string NextId() => (++LastId).ToString(CultureInfo.InvariantCulture);

    /// <summary>Letters that cannot be mistaken for one another, then the club's id: 8 to 16 characters.</summary>
    private string NewCode(string id)
    {
        const string Letters = "ABCDEFGHJKLMNPQRSTUVWXYZ";
        const int CodeLength = 8;
        var prefix = new string([
            .. Enumerable
                .Range(0, Math.Max(2, CodeLength - id.Length))
                .Select(_ => Letters[Dice.Between(0, Letters.Length - 1)]),
        ]);
        return prefix + id;
    }

    internal Club AddClub(ClubKind kind)
    {
        var id = NextId();
        var club = new Club
        {
            Id = id,
            Code = NewCode(id),
            Kind = kind,
            SignUpTime = Now,
            Country = Country,
        };
        Clubs.Add(club);
        _clubsById?.Add(id, club);
        MarkChanged(club);
        return club;
    }
}
