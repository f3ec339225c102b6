namespace Quendo.QRV.Services;

/// <summary>Holds the logged-in tycoon's data.</summary>
public sealed class TycoonDataHandler
{
    /// <summary>Null while nobody is logged in.</summary>
    public TycoonData? Me { get; internal set; }

    public string? TycoonId => Me?.Tycoon.Id;
}
