namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>What the client knows of the exhibition facility. The component shares it with its page and popup.</summary>
public sealed class ExhibitionsViewData
{
    private readonly List<ITycoonSummary> _opponents = [];
    private readonly Dictionary<string, MatchTeamData> _matchTeamsDict = [];

    /// <summary>In the server's order, with newcomers at the end. This is the live list.</summary>
    public IReadOnlyList<ITycoonSummary> Opponents => _opponents;

    /// <summary>The count up to which tokens refill. Any above it are extra.</summary>
    public int TotalExhibitionGames { get; set; }

    /// <summary>The server time of the next refill.</summary>
    public long NextExhibitionGamesReplenish { get; set; }

    /// <summary>The tokens that a refill brings.</summary>
    public int ReplenishTokens { get; set; }

    /// <summary>Without it no match can be played.</summary>
    public LineupInfo? LineupInfo { get; set; }

    public int MathematicianSkillLevel { get; set; }

    /// <summary>The multipliers on offer beyond the skill's cap, ascending.</summary>
    public IReadOnlyList<int> ExtraMultipliers { get; set; } = [];

    public int TokensPerVideo { get; set; }

    /// <summary>The tokens staked on the next match, by which its rewards are multiplied.</summary>
    public int Multiplier { get; set; } = 1;

    public int MaxTrainingPoints { get; set; }

    public ExhibitionChestData? ExhibitionChestData { get; set; }

    public bool CanChooseMultiplier => MathematicianSkillLevel >= 1 || ExtraMultipliers.Count > 0;

    /// <summary>Takes in the facility's record.</summary>
    public void Update(ExhibitionsData exhibitionsData, IReadOnlyDictionary<string, MatchTeamData>? matchTeamsDict)
    {
        ArgChecker.NotNull(exhibitionsData);
        MathematicianSkillLevel = exhibitionsData.MathematicianSkillLevel;
        ExtraMultipliers = exhibitionsData.ExtraMultipliers;
        TokensPerVideo = exhibitionsData.TokensPerVideo;
        TotalExhibitionGames = exhibitionsData.TotalExhibitionGames;
        NextExhibitionGamesReplenish = exhibitionsData.NextExhibitionGamesReplenish;
        ReplenishTokens = exhibitionsData.ReplenishTokens;
        MaxTrainingPoints = exhibitionsData.MaxTrainingPoints;
        Update(
            exhibitionsData.Opponents,
            exhibitionsData.LineupInfo,
            matchTeamsDict,
            TycoonHelper.Me()?.ExhibitionChestData
        );
    }

    /// <summary>Adds the opponents that are new. Of those already held, only a template is replaced.</summary>
    public void Update(
        IEnumerable<ITycoonSummary> opponents,
        LineupInfo? lineupInfo,
        IReadOnlyDictionary<string, MatchTeamData>? matchTeamsDict,
        ExhibitionChestData? exhibitionChestData
    )
    {
        var heldIds = _opponents.ConvertAll(opponent => opponent.Id);
        foreach (var opponent in ArgChecker.NotNull(opponents))
        {
            var index = heldIds.IndexOf(opponent.Id);
            if (index < 0)
            {
                _opponents.Add(opponent);
            }
            else if (opponent.State == TycoonState.TEMPLATE)
            {
                _opponents[index] = opponent;
            }
        }

        (LineupInfo, ExhibitionChestData) = (lineupInfo, exhibitionChestData);
        Update(matchTeamsDict);
    }

    public void Update(IReadOnlyDictionary<string, MatchTeamData>? matchTeamDict)
    {
        foreach (var (tycoonId, team) in matchTeamDict.AsSafe())
        {
            _matchTeamsDict[tycoonId] = team;
        }
    }

    /// <summary>Drops an opponent who was played, and answers whether he was held. A template is never used up.</summary>
    public bool RemoveOpponent(string tycoonId)
    {
        _matchTeamsDict.Remove(ArgChecker.NotNull(tycoonId));
        var opponent = _opponents.Find(held => held.Id == tycoonId);
        if (opponent is { State: not TycoonState.TEMPLATE })
        {
            _opponents.Remove(opponent);
        }

        return opponent is not null;
    }

    public MatchTeamData? GetMatchTeamData(string tycoonId) => _matchTeamsDict.GetValueOrDefault(tycoonId);

    public IReadOnlyDictionary<PlayerAttributeType, long>? GetTeamAttributes(string tycoonId) =>
        GetMatchTeamData(tycoonId)?.TeamAttributes;

    /// <summary>Goes back to the player's last choice, as far as it is still on offer.</summary>
    public void RestoreMultiplier() =>
        Multiplier = TycoonHelper.GetExhibitionMultiplierSafe(MathematicianSkillLevel, ExtraMultipliers);

    /// <summary>Counts up to the skill's cap, on through the extra multipliers and back to 1, and keeps the choice.</summary>
    public void StepMultiplier()
    {
        var cap = TycoonHelper.GetExhibitionMultiplierCap(MathematicianSkillLevel);
        Multiplier =
            Multiplier < cap ? Multiplier + 1 : ExtraMultipliers.FirstOrDefault(extra => extra > Multiplier, 1);
        PlayerPrefsUtil.ExhibitionMultiplier = Multiplier;
    }
}
