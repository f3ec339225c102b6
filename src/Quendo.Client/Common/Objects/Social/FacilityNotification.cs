namespace Quendo.Common.Objects;

/// <summary>A notice shown over a facility in the city.</summary>
public sealed class FacilityNotification(
    FacilityNotificationType type,
    long creationTime,
    long expireTime,
    string? text
)
{
    public FacilityNotificationType Type { get; } = type;
    public long CreationTime { get; } = creationTime;
    public long ExpireTime { get; } = expireTime;
    public string? Text { get; } = text;
}
