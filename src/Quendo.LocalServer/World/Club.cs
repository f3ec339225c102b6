using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quendo.LocalServer;

public enum ClubKind
{
    Human,
    Computer,

    /// <summary>The computer-run friend whom every newcomer has.</summary>
    Guide,
}

public enum ClubState
{
    NewUser = 0,
    MentorChosen = 1,
    Ready = 3,
}

public enum Mentor
{
    Pro = 0,
    Celebrity = 1,
    Banker = 2,
    Boss = 3,
}

/// <summary>A tycoon's account with his club and city.</summary>
public sealed class Club
{
    public required string Id { get; init; }

    /// <summary>What others type to find the club.</summary>
    public required string Code { get; init; }

    public ClubKind Kind { get; init; }
    public long SignUpTime { get; init; }

    /// <summary>When the manager named his club and took it over; 0 in a save from before it was kept.</summary>
    public long FoundedTime { get; set; }
    public string? DeviceHash { get; set; }
    public int Version { get; set; } = 1;
    public ClubState State { get; set; }
    public string Language { get; set; } = "en";

    /// <summary>The two-letter code of the club's country; null in a save from before clubs had one.</summary>
    public string? Country { get; set; }
    public Dictionary<int, bool> Settings { get; set; } = [];

    public string Manager { get; set; } = "";
    public string Name { get; set; } = "";
    public Mentor Mentor { get; set; }

    /// <summary>How often the mentor was changed after the club was founded.</summary>
    public int BackstoryChanges { get; set; }
    public Emblem Emblem { get; set; } = new(1, 1, 2, 1, 0x1F8A4C, 0xF4F1E8);
    public List<string> FriendIds { get; set; } = [];
    public List<string> RivalIds { get; set; } = [];

    /// <summary>The club points, of which each finished upgrade brings one.</summary>
    public int Level { get; set; } = 1;
    public int CollectedLevel { get; set; } = 1;
    public int ChestTier { get; set; } = 1;

    /// <summary>The guided steps that are passed, by which the client unlocks its controls.</summary>
    public HashSet<Hint> PassedHints { get; set; } = [];

    /// <summary>The guide's words on a kind of crime just opened, which wait for the club's next look at its pawn shop.</summary>
    public HashSet<Hint> ShopWords { get; set; } = [];

    public long Money { get; set; }
    public long Gold { get; set; }
    public long BonusBudget { get; set; }
    public int TrainingPoints { get; set; }
    public int SkillPoints { get; set; }
    public int BasicScoutTokens { get; set; }
    public int AdvancedScoutTokens { get; set; }

    /// <summary>How many the club holds of each type of item.</summary>
    public Dictionary<int, int> Items { get; set; } = [];
    public Workshop Workshop { get; set; } = new();
    public Dictionary<Skill, int> Skills { get; set; } = [];

    /// <summary>The facilities that are unlocked.</summary>
    public Dictionary<FacilityType, Facility> Facilities { get; set; } = [];
    public int Builders { get; set; } = 1;

    public List<Player> Players { get; set; } = [];

    /// <summary>The term that the club serves; null while it is free.</summary>
    public Jail? Jail { get; set; }

    /// <summary>How often the club was caught.</summary>
    public int Arrests { get; set; }

    /// <summary>When the next computer club may land in this club's prison.</summary>
    public long NextArrestTime { get; set; }

    /// <summary>From 0 to 5: how hot the club's crimes have made it, which lowers its odds.</summary>
    public int Heat { get; set; }

    /// <summary>When the heat next drops by a level; 0 while it is cold.</summary>
    public long HeatDropTime { get; set; }

    /// <summary>The revenge that a wronged computer club plans; null while none does.</summary>
    public Raid? Raid { get; set; }
    public Dictionary<LineupSlot, Lineup> Lineups { get; set; } = [];
    public LineupSlot ChosenLineup { get; set; } = LineupSlot.Primary;
    public BTeam BTeam { get; set; } = new();
    public Training Training { get; set; } = new();
    public Exhibitions Exhibitions { get; set; } = new();
    public QuestLog Quests { get; set; } = new();
    public DailyChallenge DailyChallenge { get; set; } = new();
    public DailyRewards DailyRewards { get; set; } = new();
    public ClubRecord Record { get; set; } = new();
    public ClubTournaments Tournaments { get; set; } = new();

    /// <summary>The emblem parts bought or earned, by part type; the free ones are not listed.</summary>
    public Dictionary<int, List<int>> EmblemUnlocks { get; set; } = [];
    public BudgetOffice Budget { get; set; } = new();
    public Sponsors Sponsors { get; set; } = new();
    public ClubStore Store { get; set; } = new();
    public Scouting Scouting { get; set; } = new();
    public ClubLeague League { get; set; } = new();
    public PastEventLog PastEvents { get; set; } = new();

    /// <summary>A person's latest exhibition matches with their reports, oldest first.</summary>
    public List<MatchRecord> Reports { get; set; } = [];

    /// <summary>The running auctions that the club has bid in, the first to end first.</summary>
    public List<BiddingItem> BiddingItems { get; set; } = [];

    /// <summary>When the club may found a syndicate again.</summary>
    public long NextSyndicateCreationTime { get; set; }

    /// <summary>The tokens that the club may give to its syndicate, each one a PR point.</summary>
    public int PrTokens { get; set; }

    /// <summary>When the club's syndicate plays next; 0 while it has no match.</summary>
    public long NextSyndicateMatchTime { get; set; }

    /// <summary>
    /// When the computer's members of the club's syndicate next work for its coming match, and may have something to
    /// say in its room; 0 while they have nothing to tell the club.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public long NextSyndicateTurnTime { get; set; }

    /// <summary>The levels reached, by achievement; null until the museum first counts.</summary>
    public Dictionary<int, AchievementProgress>? Achievements { get; set; }

    public SocialBox Social { get; set; } = new();

    /// <summary>The alerts that go out with the next reply, in their wire form.</summary>
    public List<JsonElement> Alerts { get; set; } = [];

    internal bool IsFounded => State == ClubState.Ready;

    internal Lineup Lineup => Lineups[ChosenLineup];

    public Player? FindPlayer(string id) => Players.Find(player => player.Id == id);
}
