/*
 * Carries a booster's type, multiplier and end in server-time milliseconds, all fixed at
 * construction.
 */
namespace Quendo.Common.Objects;

/// <summary>One active booster.</summary>
public sealed class TycoonBoosterData(BoosterType type, long endTime, int multiplier)
{
    public BoosterType Type { get; } = type;
    public long EndTime { get; } = endTime;
    public int Multiplier { get; } = multiplier;
}
