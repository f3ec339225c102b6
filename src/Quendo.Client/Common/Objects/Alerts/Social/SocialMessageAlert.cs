namespace Quendo.Common.Objects.Alerts;

/// <summary>A message has reached the inbox.</summary>
public sealed class SocialMessageAlert() : Alert(AlertType.SOCIAL_ALERT)
{
    public SocialMessageType MessageType { get; init; }
    public string? TycoonId { get; init; }
}
