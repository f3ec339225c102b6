namespace Quendo.Common.Enums;

/// <summary>The state of the newsletter sign-up.</summary>
public enum NewsletterSubscription
{
    NONE = 0,
    PENDING = 1,
    SUBSCRIBED = 2,
}
