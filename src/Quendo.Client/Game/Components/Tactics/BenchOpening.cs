namespace Quendo.QRV.Components.Tactics;

/// <summary>
/// The stadium's argument that opens it with the bench drawn out, where a player new to the squad waits: a button that
/// says to line him up must not leave him out of sight.
/// </summary>
public sealed class BenchOpening
{
    public static readonly BenchOpening Instance = new();

    private BenchOpening() { }
}
