namespace Quendo.Common.Objects;

/// <summary>One friendship.</summary>
public sealed class FriendData(string tycoonId, FriendType type, bool inPrison, bool canSendGift)
{
    public string TycoonId { get; } = tycoonId;
    public FriendType Type { get; } = type;
    public bool InPrison { get; set; } = inPrison;

    /// <summary>A gift can be sent today.</summary>
    public bool CanSendGift { get; set; } = canSendGift;
}
