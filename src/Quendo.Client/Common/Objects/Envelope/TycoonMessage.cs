namespace Quendo.Common.Objects;

/// <summary>The envelope of a game server reply.</summary>
public sealed class TycoonMessage
{
    /// <summary>The logged-in tycoon's data, when the reply carries it.</summary>
    public TycoonData? TycoonData { get; init; }

    /// <summary>The data of another tycoon that the request was about.</summary>
    public TycoonData? SelectedTycoonData { get; init; }
    public TycoonError? Error { get; init; }
    public TyMessageExtra? Extra { get; init; }
    public StartupData? StartupData { get; init; }

    /// <summary>The version of the configuration that the server holds; -1 when the reply does not say.</summary>
    public int StartupDataVersion { get; init; } = -1;
}
