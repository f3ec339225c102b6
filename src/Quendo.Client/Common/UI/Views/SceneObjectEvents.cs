namespace Quendo.Common.UI;

/// <summary>Passes the destruction of a scene object on to its view.</summary>
public sealed class SceneObjectEvents : Behaviour
{
    public IDestroyHandler? DestroyHandler { get; set; }

    protected override void OnDestroy() => DestroyHandler?.OnDestroy();
}
