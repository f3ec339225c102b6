namespace Quendo.QRV.Components.Tactics;

/// <summary>
/// The stadium's argument that opens it with the bench drawn out, where a player new to the squad waits: a button that
/// says to line him up must not leave him out of sight, so the bench scrolls to his card.
/// </summary>
public sealed class BenchOpening(string? playerId)
{
    /// <summary>The newcomer whose card the bench brings into view; null for none.</summary>
    public string? PlayerId { get; } = playerId;
}
