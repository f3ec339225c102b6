namespace Quendo.Common.Objects.Alerts;

/// <summary>Reminds the user of the open quests.</summary>
public sealed class RemindQuestsAlert() : Alert(AlertType.REMIND_QUESTS_ALERT)
{
    /// <summary>The delay before the reminder shows.</summary>
    public float TimeToShowInSeconds { get; init; }
}
