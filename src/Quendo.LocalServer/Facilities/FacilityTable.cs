namespace Quendo.LocalServer;

/// <summary>A type of facility.</summary>
/// <param name="Effect">The text of its effect, with %s for the value: base, plus step for each level after the first.</param>
/// <param name="Cost">Scales the price and time of each level.</param>
/// <param name="Unlocks">The control that its opening shows.</param>
/// <param name="Lead">The hint that leads the player to it when it opens.</param>
internal sealed record FacilityKind(
    FacilityType Id,
    string Name,
    string Description,
    string Effect,
    int Base,
    int Step,
    int Unlock,
    double Cost,
    Hint? Unlocks = null,
    Hint? Lead = null
)
{
    public int EffectAt(int level) => Base + Step * (level - 1);

    public long Price(int level) => (long)Math.Round(FacilityTable.Levels[level - 1].Price * Cost / 10) * 10;

    public int Seconds(int level) => (int)Math.Round(FacilityTable.Levels[level - 1].Seconds * Cost / 5) * 5;
}

/// <summary>A level, as every facility has it. The tier chooses the building's picture.</summary>
internal sealed record FacilityLevel(double Tier, int Price, int Seconds);

/// <summary>The facilities and their levels.</summary>
internal static class FacilityTable
{
    private const int BudgetPerLevel = 10;

    private static readonly Tables Data = DataFiles.Load<Tables>("facilities.json");

    public static FacilityKind[] Kinds => Data.Kinds;

    public static FacilityLevel[] Levels => Data.Levels;

    public static int TopLevel => Levels.Length;

    public static int LastUnlockLevel => Kinds.Max(kind => kind.Unlock);

    public static FacilityKind Get(FacilityType type) => Kinds.First(kind => kind.Id == type);

    /// <summary>
    /// The budget that a facility of this level takes. A building opens at level 1 without an upgrade popup that
    /// would name a cost, so that level takes none, and each upgrade takes what its popup names.
    /// </summary>
    public static int Budget(int level) => BudgetPerLevel * Math.Max(0, level - 1);

    /// <summary>The value of a facility's effect in a club; that of level 1 while it is locked.</summary>
    public static int Effect(this Club club, FacilityType type) =>
        Get(type).EffectAt(club.Facilities.GetValueOrDefault(type)?.WorkingLevel ?? 1);

    internal sealed record Tables(FacilityLevel[] Levels, FacilityKind[] Kinds);
}
