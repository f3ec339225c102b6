namespace Quendo.Common.Objects.Alerts;

/// <summary>The tycoon has been taken into a syndicate.</summary>
public sealed class WelcomeToSyndicateAlert() : Alert(AlertType.WELCOME_TO_SYNDICATE_ALERT)
{
    public string? Name { get; init; }
    public SyndicateEmblem? Emblem { get; init; }
}
