namespace Quendo.Events;

/// <summary>The base of the events about one tycoon.</summary>
public class TycoonEventArgs(string tycoonId) : QuendoContextEventArgs
{
    public string TycoonId { get; } = ArgChecker.NotEmpty(tycoonId);

    /// <summary>Whether this is the tycoon who is logged in now, not at the time of the raise.</summary>
    public bool IsMe => TycoonId == DarkvaleFootballContext.Context.TycoonData.TycoonId;

    protected override string GetArgsString() => $"TycoonId: {TycoonId}, IsMe: {IsMe}";
}

/// <summary>The base of the cancelable events about one tycoon.</summary>
public class TycoonCancelableEventArgs(string tycoonId) : QuendoContextCancelableEventArgs
{
    public string TycoonId { get; } = ArgChecker.NotEmpty(tycoonId);

    /// <inheritdoc cref="TycoonEventArgs.IsMe"/>
    public bool IsMe => TycoonId == DarkvaleFootballContext.Context.TycoonData.TycoonId;

    protected override string GetArgsString() => $"TycoonId: {TycoonId}, IsMe: {IsMe}";
}
