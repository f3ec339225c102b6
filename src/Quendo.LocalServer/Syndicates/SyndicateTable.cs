namespace Quendo.LocalServer;

/// <summary>The rules of syndicates, as the startup tables tell them to the client.</summary>
internal static class SyndicateTable
{
    public const int FacilityUnlockLevel = 25;
    public const int CreateLevel = 25;
    public const long CreateCost = 20_000;
    public const int MaxMembers = 11;
    public const int MaxOfficers = 3;
    public const int LentPlayers = 2;
    public const int MinNameLength = 3;
    public const int MaxNameLength = 21;
    public const int MaxDescriptionLength = 80;
    public const int MaxBroadcastLength = 250;
    public const int Locations = 200;
    public const int SearchPageSize = 10;

    /// <summary>How long a club that founded a syndicate waits before it may found another.</summary>
    public static readonly TimeSpan CreateWait = TimeSpan.FromDays(30);

    /// <summary>How long an officer may change the shared line-up after he pressed Edit.</summary>
    public static readonly TimeSpan EditLock = TimeSpan.FromMinutes(10);

    /// <summary>How often a computer member may buy an offer that shares gold with the others.</summary>
    public static readonly TimeSpan PurchaseTurn = TimeSpan.FromDays(1);

    /// <summary>How long the members have to claim the gold of a purchase.</summary>
    public static readonly TimeSpan ClaimTime = TimeSpan.FromDays(7);

    public const double PurchaseChance = 0.5;
    public const int SharedGold = 20;
    public const string SharedKit = "Matchday Bundle";

    /// <summary>How often the computer's members may each do something for the coming match.</summary>
    public static readonly TimeSpan MemberTurn = TimeSpan.FromMinutes(20);

    /// <summary>In each turn, the chance that a computer member gives a PR point, and else that he commits a crime.</summary>
    public const double MemberPrChance = 0.06;

    public const double MemberCrimeChance = 0.04;

    /// <summary>How long after a request the computer's officers answer it.</summary>
    public static readonly TimeSpan AnswerTime = TimeSpan.FromMinutes(2);

    /// <summary>The computer's syndicates, each with the words that it describes itself with.</summary>
    public static readonly (string Name, string Description)[] ComputerSyndicates =
    [
        ("Dockside Vipers", "Loyal, loud and never late to a match."),
        ("Neon Saints", "Bright lights, clean kits and dirty tricks."),
        ("Back Alley Lions", "Raised in the back alleys, and never known to back down."),
        ("Midnight Tramworks", "The old tram depot crew: always on time, hard to stop."),
        ("Velvet Crowbars", "Velvet gloves and hard tactics, as their opponents know."),
    ];

    public static readonly string[] ComputerNames = [.. ComputerSyndicates.Select(syndicate => syndicate.Name)];

    /// <summary>
    /// The name of a syndicate, or of the team that it fields, as it goes out: a player's as it was typed, in every
    /// language; one of the computer's own as the reader's tables name it.
    /// </summary>
    public static string NameAsSent(string name) => ComputerNames.Contains(name) ? name : ServerTexts.AsWritten(name);
}
