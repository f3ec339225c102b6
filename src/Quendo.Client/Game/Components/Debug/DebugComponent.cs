namespace Quendo.QRV.Components.Debug;

/// <summary>The developer's overlay of debug builds: the environment's ribbon, and the debug form on its triggers.</summary>
public sealed class DebugComponent : ComponentBase
{
    private SceneObject? _debugSceneObject;

    public DebugBehaviour? Behaviour => _debugSceneObject?.GetComponent<DebugBehaviour>();

    /// <summary>The ribbon, until its "X" is pressed; null in a production build.</summary>
    public EnvironmentWidget? EnvironmentWidget { get; private set; }

    public override string Name => nameof(DebugComponent);

    public override void Initialize()
    {
        _debugSceneObject = new SceneObject("DebugSceneObject");
        _debugSceneObject.AddComponent(new DebugBehaviour());
        if (!AppDefs.IsDebugEnvironment)
        {
            return;
        }

        var ribbon = EnvironmentWidget = new EnvironmentWidget("EnvironmentWidget");
        ribbon.OnReady(() => DebugCanvas.Show(ribbon));
    }
}
