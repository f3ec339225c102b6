namespace Quendo.Common.Objects.Alerts;

/// <summary>A greeting during a new user's first days.</summary>
public sealed class WelcomeCycleAlert() : Alert(AlertType.WELCOME_CYCLE_ALERT)
{
    public string? Text { get; init; }
}
