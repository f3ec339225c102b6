namespace Quendo.Common.Objects;

/// <summary>A tycoon's boosters. One without an end time is not kept.</summary>
public sealed class TycoonBoostersData(params IEnumerable<TycoonBoosterData> boosters)
{
    private readonly List<TycoonBoosterData> _boosters = [.. boosters.Where(booster => booster.EndTime > 0)];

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
        var seconds = Convert.ToInt32(item.Param2, CultureInfo.InvariantCulture);
        var endTime = DarkvaleFootballContext.Context.CurrentServerTime + seconds * TimeSpan.MillisecondsPerSecond;
        _boosters.Add(new TycoonBoosterData(type, endTime, multiplier));
    }

    /// <summary>Takes the estimate back after the server has refused the activation.</summary>
    public void RemoveBooster(Item item)
    {
        ArgChecker.AssertArgNotNull(item);
        if (BoosterTypeOf(item) is { } type && GetBooster(type) is { } booster)
        {
            _boosters.Remove(booster);
        }
    }

    private static BoosterType? BoosterTypeOf(Item item) =>
        item.SubCategory switch
        {
            ItemSubCategory.XP => BoosterType.Xp,
            ItemSubCategory.PLAYER_XP => BoosterType.PlayerXp,
            ItemSubCategory.MONEY => BoosterType.Money,
            _ => null,
        };
}
