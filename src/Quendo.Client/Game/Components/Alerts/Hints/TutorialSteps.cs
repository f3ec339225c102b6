namespace Quendo.QRV.Components.Alerts;

/// <summary>Describes guided hints to the analytics log.</summary>
internal static class TutorialSteps
{
    /// <summary>The record's arguments, or null for a hint that belongs to no quest.</summary>
    public static Dictionary<string, string?>? Describe(ActionTrackingAlert? alert)
    {
        if (alert is not { QuestId: > 0 })
        {
            return null;
        }

        Dictionary<string, string?> arguments = new()
        {
            ["part"] = alert.QuestId.ToString(CultureInfo.InvariantCulture),
            ["step"] = alert.ActionTrackingType.ToString("D"),
        };
        if (TycoonHelper.Me()?.TutorialAb is >= 0 and var variant)
        {
            arguments["tut_ab"] = string.Create(CultureInfo.InvariantCulture, $"{variant}");
        }

        return arguments;
    }
}
