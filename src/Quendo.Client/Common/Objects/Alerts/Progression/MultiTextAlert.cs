namespace Quendo.Common.Objects.Alerts;

/// <summary>Explains something in several texts.</summary>
public sealed class MultiTextAlert() : Alert(AlertType.MULTI_TEXT_ALERT)
{
    public MultiTextAlertType MultiTextAlertType { get; init; }
    public string? Title { get; init; }
    public IReadOnlyList<string> TextList { get; init; } = [];
}
