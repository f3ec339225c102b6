namespace Quendo.Common.Objects;

/// <summary>The values that one request changed. An amount of -1 is unchanged.</summary>
public sealed class TyMessageExtra
{
    public string? Country { get; init; }
    public FacilityType RedirectScreen { get; init; }
    public long TycoonXp { get; init; } = -1;
    public long TycoonMoney { get; init; } = -1;
    public long TycoonGold { get; init; } = -1;
    public int TycoonPrPoints { get; init; } = -1;
    public long BudgetIncome { get; init; } = -1;
    public long BudgetExpense { get; init; } = -1;

    /// <summary>The item was applied to the player, or taken off him.</summary>
    public bool Success { get; init; }

    /// <summary>The player signed from free transfer.</summary>
    public string? PlayerId { get; init; }

    /// <summary>When the registration ends for the tournament just entered.</summary>
    public long EndRegistrationTime { get; init; }
    public int NewItems { get; init; } = -1;

    /// <summary>The ids of the items that the request created.</summary>
    public IReadOnlyList<int> NewItemsIds { get; init; } = [];

    /// <summary>
    /// For items applied to players: the id that the server assigned, by the id that the client used.
    /// </summary>
    public IReadOnlyDictionary<int, int> ItemsIdsMap { get; init; } = new Dictionary<int, int>();
    public TyMsgExtraSkillUpdate? SkillUpdateInfo { get; init; }
    public TyMsgExtraPrisonerUpdate? PrisonerUpdateInfo { get; init; }

    /// <summary>The new age factor of the player that an age item was applied to.</summary>
    public float PlayerAgeMalus { get; init; } = 1;
    public float PlayerAgeBaseMalus { get; init; } = -1;
    public TimeReduction? TimeReduction { get; init; }
    public AdAgencyExtra? AdAgencyExtra { get; init; }
    public bool ShowIntro { get; init; }
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
    public ExhibitionChestData? ExhibitionChestData { get; init; }
}
