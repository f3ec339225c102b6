using Quendo.QRV.Components.Monetization.Ads;

namespace Quendo.Common.Objects;

/// <summary>One request to show a rewarded video.</summary>
public sealed class RewardedVideoData(RewardedVideoType type, object? state, Guid transactionId)
{
    public RewardedVideoType Type { get; } = type;

    /// <summary>The requester's context, handed back with the result.</summary>
    public object? State { get; } = state;
    public Guid TransactionId { get; } = transactionId;
    public bool IsClosed { get; set; }

    /// <summary>The video was watched to the end.</summary>
    public bool IsCompleted { get; set; }
    public VideoProviderEnum ProviderId { get; set; }
}
