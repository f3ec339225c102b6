namespace Quendo.QRV.UI;

/// <summary>A copy of a template whose images are anchored in it, so that only the whole needs a size.</summary>
public abstract class TemplateView : UIView
{
    private readonly Dictionary<string, UIImage> _layers = [];
    private readonly Vector2 _proportion;

    protected TemplateView(SceneObject sceneObject, Vector2 proportion)
        : base(sceneObject)
    {
        _proportion = proportion;
        Transform.SetAnchors(Vector2.Zero);
        Transform.Pivot = Vector2.Zero;
    }

    /// <summary>The layers that have been used so far.</summary>
    protected IEnumerable<UIImage> Layers => _layers.Values;

    public void UpdateSizeByWidth(float width) => Size = new Vector2(width, width * _proportion.Y / _proportion.X);

    public void UpdateSizeByHeight(float height) => Size = new Vector2(height * _proportion.X / _proportion.Y, height);

    protected static SceneObject Instantiate(SceneObject? template, string name)
    {
        var copy = template?.Clone() ?? throw new InvalidOperationException($"The template of {name} is not loaded");
        copy.Name = name;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Shows a picture in the layer at a path of the template.</summary>
    protected UIImage Paint(string path, LocalAsset picture, Color? tint = null)
    {
        var layer = GetLayer(path);
        layer.LoadImageAsync(picture);
        layer.Color = tint ?? Color.White;
        layer.Active = true;
        return layer;
    }

    protected UIImage GetLayer(string path)
    {
        if (!_layers.TryGetValue(path, out var layer))
        {
            var node = Transform.Find(path) ?? throw new InvalidOperationException($"{Name} has no layer {path}");
            _layers[path] = layer = new UIImage(node.SceneObject);
        }

        return layer;
    }
}
