namespace Quendo.Common.Objects;

/// <summary>A team's squad and line-ups, with what the tactics screens need to work out its strength.</summary>
public sealed class TacticsData : IPlayersIndex
{
    private readonly IndexedPlayers _players;

    /// <summary>Sorts the reserves of each line-up, unless this is a working copy whose order must stay.</summary>
    public TacticsData(
        Dictionary<LineupType, LineupItem> lineups,
        LineupType chosenLineup,
        IEnumerable<Player> players,
        bool sortReserves = true
    )
    {
        LineupsContainer = lineups;
        ChosenLineup = chosenLineup;
        _players = new IndexedPlayers(players);

        if (sortReserves)
        {
            foreach (var item in lineups.Values)
            {
                TycoonHelper.SortLineupPosition(this, item.Lineup, bteamSort: false);
            }
        }
    }

    /// <summary>Decides which formations the user may choose.</summary>
    public int TacticianSkillLevel { get; set; }

    /// <summary>The squad's attribute totals in the current formation, as the server worked them out.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, long> FormationStats { get; set; } =
        new Dictionary<PlayerAttributeType, long>();

    /// <summary>The players' worn and stolen items, as of the last <see cref="CreateItemDurabilityDict"/>.</summary>
    public Dictionary<ItemDurability, List<int>>? ItemDurabilityDict { get; private set; }
    public IReadOnlyList<Player> Players => _players.All;
    public Dictionary<LineupType, LineupItem> LineupsContainer { get; }
    public LineupType ChosenLineup { get; set; }

    /// <summary>The training bonus in per cent, keyed by the attribute's number.</summary>
    public JsonObject? TrainingBonus { get; set; }

    /// <summary>The factor that the backstory character applies to the training bonus.</summary>
    public float BackstoryBonus { get; init; }
    public float FormationBonusFactor { get; init; }

    public Formation Formation => Chosen.Formation;
    public TeamStyle TeamStyle => Chosen.TeamStyle;
    public IReadOnlyList<LineupPosition> Lineup => Chosen.Lineup;

    /// <summary>
    /// Whether the chosen line-up or the first one is there to draw. Some replies, such as a syndicate's editing lock,
    /// carry tactics without line-ups.
    /// </summary>
    public bool HasLineup =>
        LineupsContainer.ContainsKey(ChosenLineup) || LineupsContainer.ContainsKey(LineupType.PRIMARY);

    private LineupItem Chosen =>
        LineupsContainer.GetValueOrDefault(ChosenLineup) ?? LineupsContainer[LineupType.PRIMARY];

    public Player? GetPlayerById(string id)
    {
        ArgChecker.AssertArgNotNull(id);
        return _players.Find(id);
    }

    /// <summary>Whether the player is in the starting eleven of the chosen line-up.</summary>
    public bool IsFieldPlayer(string playerId)
    {
        ArgChecker.AssertArgNotNull(playerId);
        return playerId.Length > 0 && Lineup.Take(LineupItem.StartingPlayers).Any(slot => slot.PlayerId == playerId);
    }

    /// <summary>Replaces a squad player with a newer copy.</summary>
    public void UpdatePlayer(Player player) => _players.Replace(player);

    public void CreateItemDurabilityDict() =>
        ItemDurabilityDict = Players
            .Select(player => player.ItemSet)
            .OfType<ItemSet>()
            .SelectMany(items => items.ItemDurabilityDict)
            .GroupBy(entry => entry.Key, entry => entry.Value)
            .ToDictionary(group => group.Key, group => group.SelectMany(ids => ids).ToList());
}
