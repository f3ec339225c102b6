namespace Quendo.QRV;

public sealed partial class DarkvaleFootballContext
{
    /// <summary>Every component, in the order in which they start and are disposed.</summary>
    private static IEnumerable<ComponentBase> CreateComponents() => [];
}
