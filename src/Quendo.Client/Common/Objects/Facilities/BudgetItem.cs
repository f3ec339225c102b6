namespace Quendo.Common.Objects;

/// <summary>One line of the budget office.</summary>
public sealed class BudgetItem
{
    public BudgetItemType Type { get; init; }
    public long Budget { get; init; }

    /// <summary>The line's place in its list.</summary>
    public int Position { get; init; }

    public long NextLevelBudgetGain { get; init; }
    public string? Param1 { get; init; }
    public string Name { get; init; } = "";

    /// <summary>The type of the line's source, such as a <see cref="FacilityType"/>.</summary>
    public int TargetTypeId { get; init; }

    /// <summary>The id of the line's source, such as a player.</summary>
    public string? TargetId { get; init; }

    public int PlayerLevel { get; init; }
    public PlayerQuality PlayerQuality { get; init; }
    public PlayerPotential PlayerPotential { get; init; }
    public PlayerPosition PlayerPosition { get; init; }
    public PlayerAvatar? PlayerAvatar { get; init; }

    /// <summary>The player of a player's line, in the colours of the user's club; null on other lines.</summary>
    public IPlayerSummary? Player => PlayerAvatar is null ? null : field ??= CreatePlayer();

    private PlayerSummary CreatePlayer()
    {
        var me = TycoonHelper.Me();
        var words = Name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new PlayerSummary(PlayerPosition)
        {
            Id = TargetId ?? "",
            TycoonId = me?.Id ?? "",
            FirstName = string.Join(' ', words.SkipLast(1)),
            LastName = words.LastOrDefault(""),
            FullName = Name,
            Age = -1,
            PlayerMentalQuality = PlayerQuality,
            Potential = PlayerPotential,
            Color1 = me?.ClubEmblem?.Color1 ?? default,
            Color2 = me?.ClubEmblem?.Color2 ?? default,
            Avatar = PlayerAvatar,
            Level = PlayerLevel,
            Budget = (int)Budget,
            Price = -1,
            SyndicateLockTime = -1,
        };
    }
}
