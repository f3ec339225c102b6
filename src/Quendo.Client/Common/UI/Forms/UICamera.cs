namespace Quendo.Common.UI;

/// <summary>The camera that looks at the canvas and gives the screen its background.</summary>
public sealed class UICamera(SceneObject sceneObject)
{
    public const string CameraTag = "MainCamera";

    private readonly Camera _camera = sceneObject.GetOrAddComponent<Camera>();

    public UICamera(string name)
        : this(CreateCamera(name)) { }

    public bool Enabled
    {
        get => _camera.Enabled;
        set => _camera.Enabled = value;
    }

    /// <summary>The scene object of the main camera, as a scene holds it.</summary>
    public static SceneObject CreateCamera(string name)
    {
        var camera = new SceneObject(name) { Tag = CameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Color.Black;
        return camera;
    }

    /// <summary>Frames exactly the canvas.</summary>
    public void PerformLayout(UICanvas canvas)
    {
        _camera.OrthographicSize = canvas.Height / 2;
        _camera.Transform.WorldPosition = canvas.Transform.WorldPosition;
    }
}
