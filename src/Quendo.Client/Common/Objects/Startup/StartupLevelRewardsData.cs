namespace Quendo.Common.Objects;

/// <summary>
/// Which tycoon levels carry a chest or a scout token: every gap's worth from the starting level, and the additional
/// ones.
/// </summary>
public sealed class StartupLevelRewardsData
{
    public int ChestStartingLevel { get; init; } = -1;
    public int ChestLevelGap { get; init; } = -1;
    public IReadOnlyList<int> ChestAdditionalLevels { get; init; } = [];
    public int FreeTransferTokenStartLevel { get; init; } = -1;
    public int FreeTransferTokenLevelGap { get; init; } = -1;
    public IReadOnlyList<int> FreeTransferTokenAdditionalLevels { get; init; } = [];

    public bool GivesChest(int level) =>
        Recurs(level, ChestStartingLevel, ChestLevelGap) || ChestAdditionalLevels.Contains(level);

    public bool GivesScoutToken(int level) =>
        Recurs(level, FreeTransferTokenStartLevel, FreeTransferTokenLevelGap)
        || FreeTransferTokenAdditionalLevels.Contains(level);

    private static bool Recurs(int level, int start, int gap) =>
        gap == 0 ? level == start : level >= start && (level - start) % gap == 0;
}
