namespace Quendo.Common.Objects.Alerts;

/// <summary>
/// A popup, notice or guided hint that waits in the alert queue. Kinds with data of their own have a subclass.
/// </summary>
public class Alert(AlertType type)
{
    public AlertType Type { get; } = type;

    /// <summary>The alert's own text; empty for the kinds whose popups take their texts from elsewhere.</summary>
    public string Story { get; set; } = "";

    /// <summary>Lower values come first.</summary>
    public int Priority { get; set; }
    public AlertMode Mode { get; set; } = AlertMode.IMMEDIATE;
    public AlertContext Context { get; set; } = AlertContext.ANY;

    public override string ToString() =>
        $"Alert [Type: {Type}] [Mode: {Mode}] [Priority: {Priority}] [Context: {Context}]";
}
