namespace Quendo.Common.Objects;

/// <summary>A prison stay that a request changed. A value of -1 is unchanged.</summary>
public sealed class TyMsgExtraPrisonerUpdate(long prisonTime, long outOfPrisonCost)
{
    public long PrisonTime { get; } = prisonTime;
    public long OutOfPrisonCost { get; } = outOfPrisonCost;
}
