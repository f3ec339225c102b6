namespace Quendo.QRV.Components.Analytics;

/// <summary>A page or popup whose opening goes into the analytics log.</summary>
public interface ISplunkViewLogger
{
    /// <summary><see cref="SplunkAnalyticAction.none"/> keeps this opening out of the log.</summary>
    SplunkAnalyticAction GetAction();

    Dictionary<string, string?>? GetArguments() => null;

    /// <summary>The common keys to leave out of the record.</summary>
    IReadOnlyList<string>? GetExceptionList() => null;
}
