namespace Quendo.Common.Objects;

/// <summary>A tycoon's boosters. One without an end time is not kept.</summary>
public sealed class TycoonBoostersData(params IEnumerable<TycoonBoosterData> boosters)
{
    private readonly List<TycoonBoosterData> _boosters = [.. boosters.Where(booster => booster.EndTime > 0)];

    /// <summary>The boosters added before the server confirmed them, the latest last.</summary>
    private readonly List<TycoonBoosterData> _estimates = [];

    public IReadOnlyList<TycoonBoosterData> Boosters => _boosters;

    public TycoonBoosterData? GetBooster(BoosterType type) => _boosters.Find(booster => booster.Type == type);

    /// <summary>Adds the booster that an item gives, before the server has confirmed it.</summary>
    public void UpdateEstimatedActivation(Item item)
    {
        ArgChecker.AssertArgNotNull(item);
        if (BoosterTypeOf(item) is not { } type)
        {
            return;
        }

        var multiplier = Convert.ToInt32(item.Param1, CultureInfo.InvariantCulture);
        var lasting = TimeSpan.FromHours(item.Param2Value);
        var endTime = DarkvaleFootballContext.Context.CurrentServerTime + (long)lasting.TotalMilliseconds;
        var estimate = new TycoonBoosterData(type, endTime, multiplier);
        _boosters.Add(estimate);
        _estimates.Add(estimate);
    }

    /// <summary>
    /// Takes the latest estimate of the item's booster back after the server has refused the activation. A booster of
    /// that type that already ran stays.
    /// </summary>
    public void RemoveBooster(Item item)
    {
        ArgChecker.AssertArgNotNull(item);
        if (BoosterTypeOf(item) is { } type && _estimates.FindLast(estimate => estimate.Type == type) is { } estimate)
        {
            _estimates.Remove(estimate);
            _boosters.Remove(estimate);
        }
    }

    private static BoosterType? BoosterTypeOf(Item item) =>
        item.SubCategory switch
        {
            ItemSubCategory.XP => BoosterType.Xp,
            ItemSubCategory.PLAYER_XP => BoosterType.PlayerXp,
            ItemSubCategory.MONEY => BoosterType.Money,
            ItemSubCategory.EXHIBITION_POINTS => BoosterType.ExhibitionPoints,
            _ => null,
        };
}
