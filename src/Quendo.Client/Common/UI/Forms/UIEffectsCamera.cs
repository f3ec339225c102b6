namespace Quendo.Common.UI;

/// <summary>Films effects into a texture that raw images show. It runs only while there is an effect.</summary>
public sealed class UIEffectsCamera
{
    public const string CameraTag = "CameraEffects";

    /// <summary>The layer that this camera sees and the canvas does not.</summary>
    public const int EffectsLayer = 8;

    private const float TargetDesignSize = 256;

    private static readonly ILog Log = LogManager.GetLogger(typeof(UIEffectsCamera));

    private readonly Camera _camera;
    private readonly List<SceneObject> _effects = [];

    public UIEffectsCamera(SceneObject sceneObject)
    {
        _camera = sceneObject.GetOrAddComponent<Camera>();
        _camera.Enabled = false;
    }

    /// <summary>The camera as a scene holds it: at the world's origin, one unit to a pixel of its square target.</summary>
    public static SceneObject CreateCamera(string name)
    {
        var sceneObject = new SceneObject(name) { Tag = CameraTag };
        var side = (int)HiDpiUtils.ScaleValue(TargetDesignSize);
        var camera = sceneObject.AddComponent<Camera>();
        camera.Layers = 1 << EffectsLayer;
        camera.OrthographicSize = side / 2f;
        camera.TargetTexture = new RenderTexture(side, side);
        return sceneObject;
    }

    /// <summary>Shows an effect in an image. All images share one picture, so pause the others to show one alone.</summary>
    public void AddEffect(SceneObject effect, UIRawImage image, bool pauseOthers = false)
    {
        if (pauseOthers)
        {
            ShowEffects(false);
        }

        UIHelper.SetChildLayers(effect.Transform, EffectsLayer);
        _effects.Add(effect);
        image.ImageObj.Texture = _camera.TargetTexture;
        if (!_camera.Enabled)
        {
            Log.Info("turning on effects camera");
            _camera.Enabled = true;
        }
    }

    public void RemoveEffect(SceneObject effect, bool resumeOthers = false)
    {
        if (resumeOthers)
        {
            ShowEffects(true);
        }

        _effects.Remove(effect);
        if (_effects.Count == 0 && !_camera.IsDestroyed)
        {
            Log.Info("turning off effects camera");
            _camera.Enabled = false;
        }
    }

    private void ShowEffects(bool shown)
    {
        foreach (var renderer in _effects.SelectMany(effect => effect.GetComponentsInChildren<IWorldRenderer>()))
        {
            renderer.Visible = shown;
        }
    }
}
