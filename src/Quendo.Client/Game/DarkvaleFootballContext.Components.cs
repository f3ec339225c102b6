using Quendo.QRV.Components.LoadBundle;

namespace Quendo.QRV;

public sealed partial class DarkvaleFootballContext
{
    public AudioComponent AudioComponent => field ??= GetComponent<AudioComponent>();

    /// <summary>Every component, in the order in which they start and are disposed.</summary>
    private static IEnumerable<ComponentBase> CreateComponents()
    {
        yield return new LoadBundleComponent();
        yield return new AudioComponent();
    }
}
