namespace Quendo.Events;

/// <summary>A tycoon's data has changed.</summary>
public sealed class TycoonDataUpdatedEventArgs(TycoonData tycoonData) : QuendoContextEventArgs
{
    public TycoonData TycoonData { get; } = tycoonData;

    protected override string GetArgsString() =>
        $"TycoonData updated: {TycoonData.Tycoon.Id} [Version: {TycoonData.Tycoon.Version}]";
}

/// <summary>Asks the game component to reload a tycoon's data.</summary>
public sealed class RefreshTycoonDataEventArgs(string tycoonId, bool fullRefresh, bool isBlocking)
    : TycoonEventArgs(tycoonId)
{
    /// <summary>Asks for all the data, not the changes since the held version.</summary>
    public bool FullRefresh { get; } = fullRefresh;

    /// <summary>Shows the loading popup meanwhile.</summary>
    public bool IsBlocking { get; } = isBlocking;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} [Force: {FullRefresh}] [IsBlocking: {IsBlocking}]";
}

/// <summary>The server now takes the player for another tycoon. The id is the previous one's.</summary>
public sealed class TycoonSwitchedEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);
