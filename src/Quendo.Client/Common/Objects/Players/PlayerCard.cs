namespace Quendo.Common.Objects;

/// <summary>A yellow or red card that a player holds in a competition.</summary>
public sealed class PlayerCard
{
    public CardType Type { get; init; }
    public string? CompetitionId { get; init; }
    public string CompetitionName { get; init; } = "";
    public int TournamentTypeId { get; init; } = -1;
    public bool IsAppealed { get; set; }

    /// <summary>In gold.</summary>
    public int AppealCost { get; init; }
}
