namespace Quendo.Common.Objects.Alerts;

/// <summary>A voucher that came through a link and has yet to be redeemed.</summary>
public sealed class VoucherRewardsAlert() : BasicRewardsAlert(AlertType.VOUCHER_REWARDS_ALERT)
{
    public required string Voucher { get; init; }
}
