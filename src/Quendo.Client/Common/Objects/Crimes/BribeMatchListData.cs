namespace Quendo.Common.Objects;

/// <summary>The coming matches of a player's team, one of which a bribe will spoil.</summary>
public sealed class BribeMatchListData(int itemTypeId, Player? player, IReadOnlyList<InGameEvent> matches)
{
    public int ItemTypeId { get; } = itemTypeId;
    public Player? Player { get; } = player;
    public IReadOnlyList<InGameEvent> Matches { get; } = matches;
}
