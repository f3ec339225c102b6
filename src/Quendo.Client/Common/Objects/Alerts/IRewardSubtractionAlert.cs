namespace Quendo.Common.Objects.Alerts;

/// <summary>An alert whose popup counts its rewards up into the totals, which hold them back until then.</summary>
public interface IRewardSubtractionAlert
{
    IReadOnlyList<Reward> Rewards { get; }
}
