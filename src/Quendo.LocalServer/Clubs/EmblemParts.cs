namespace Quendo.LocalServer;

/// <summary>The parts of a crest. Their ids run from 1; most are free, some cost gold and some are earned.</summary>
internal static class EmblemParts
{
    public const int Shapes = 16;
    public const int Patterns = 30;
    public const int Symbols = 24;
    public const int Borders = 6;

    public const int ShapeType = 1;
    public const int PatternType = 2;
    public const int SymbolType = 3;
    public const int BorderType = 4;

    /// <summary>The parts that are not free: a price in gold, or a deed of the club.</summary>
    private static readonly Part[] Special =
    [
        new(ShapeType, 14, Gold: 150),
        new(ShapeType, 15, Gold: 200),
        new(ShapeType, 16, Gold: 300),
        new(PatternType, 29, Gold: 100),
        new(PatternType, 30, Gold: 150),
        new(SymbolType, 21, Deed: new("Win 3 matches to unlock", club => club.MatchesWon() >= 3)),
        new(SymbolType, 22, Deed: new("Win 10 matches to unlock", club => club.MatchesWon() >= 10)),
        new(SymbolType, 23, Gold: 250),
        new(SymbolType, 24, Deed: new("Win a tournament to unlock", club => club.Record.TournamentWins >= 1)),
        new(BorderType, 6, Deed: new("Win 25 matches to unlock", club => club.MatchesWon() >= 25)),
    ];

    private static readonly Dictionary<int, int> Counts = new()
    {
        [ShapeType] = Shapes,
        [PatternType] = Patterns,
        [SymbolType] = Symbols,
        [BorderType] = Borders,
    };

    public static WireObject Tables() =>
        WireObject.Wrap(
            "emblmcmplst",
            from type in Counts
            from id in Enumerable.Range(1, type.Value)
            let special = Find(type.Key, id)
            select new WireObject
            {
                ["id"] = id,
                ["tp"] = type.Key,
                ["srt"] = id,
                ["crdt"] = special?.Cost ?? 0,
                ["unlckdsc"] = special?.Description,
            }
        );

    /// <summary>The priced parts that a club may use, by type.</summary>
    public static Dictionary<int, int[]> Unlocked(Club club) =>
        Counts.Keys.ToDictionary(type => type, type => club.EmblemUnlocks.GetValueOrDefault(type, []).ToArray());

    public static bool MayUse(Club club, int type, int id) =>
        Find(type, id) is null || club.EmblemUnlocks.GetValueOrDefault(type, []).Contains(id);

    /// <summary>Grants the parts whose deeds the club has done since, and tells of each.</summary>
    public static void CatchUp(Club club)
    {
        foreach (
            var part in Special.Where(part => part.Deed?.IsDone(club) == true && !MayUse(club, part.Type, part.Id))
        )
        {
            Unlock(club, part.Type, part.Id);
            club.Alert(AlertType.EmblemPartUnlocked, new() { ["comptp"] = part.Type, ["compid"] = part.Id });
        }
    }

    /// <summary>Buys a part for gold.</summary>
    public static void Buy(Club club, int type, int id)
    {
        var part = Find(type, id);
        GameError.ThrowIf(part?.Gold is not > 0, ErrorCode.Unknown, "That part is not for sale.");
        GameError.ThrowIf(MayUse(club, type, id), ErrorCode.Unknown, "You have that part already.");
        club.PayGold(part!.Gold);
        Unlock(club, type, id);
    }

    private static void Unlock(Club club, int type, int id)
    {
        if (!club.EmblemUnlocks.TryGetValue(type, out var ids))
        {
            club.EmblemUnlocks[type] = ids = [];
        }

        ids.Add(id);
    }

    private static Part? Find(int type, int id) => Array.Find(Special, part => part.Type == type && part.Id == id);

    /// <param name="Gold">The price, for a part that is bought.</param>
    /// <param name="Deed">What earns the part, for one that is not bought.</param>
    private sealed record Part(int Type, int Id, int Gold = 0, Deed? Deed = null)
    {
        /// <summary>On the wire a price is positive and a deed negative.</summary>
        public int Cost => Deed is null ? Gold : -1;

        public string? Description => Deed?.Text ?? (Gold > 0 ? $"Click to unlock for {Gold} gold" : null);
    }

    private sealed record Deed(string Text, Func<Club, bool> IsDone);
}
