namespace Quendo.Common.Enums;

/// <summary>The answer to a request in the inbox.</summary>
public enum SocialMessageStatus
{
    PENDING = 0,
    DECLINED = 1,
    ACCEPTED = 2,
}
