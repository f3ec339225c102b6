using Quendo.Engine.Drawing;
using Quendo.Engine.Particles;

namespace Quendo.Engine.Templates;

/// <summary>
/// One scene object of a template file, with these properties in camel case; the file is its root. Values are written as
/// <see cref="Loading.ContentJson"/> says. Later children lie on top. An object has at most one of image and emitter.
/// </summary>
internal sealed record TemplateNode
{
    /// <summary>The root's name is the asset's, unless it has one.</summary>
    public string? Name { get; set; }

    public bool Active { get; set; } = true;

    /// <summary>Both anchors, unless <see cref="AnchorMax"/> is given.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f);

    public Vector2? AnchorMax { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size beyond the span of the anchors; by default nothing, or the size of the image's picture.</summary>
    public Vector2? Size { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public float Rotation { get; set; }

    /// <summary>The opacity of the object and all below it.</summary>
    public float? Alpha { get; set; }

    public TemplateImage? Image { get; set; }

    public EmitterSettings? Emitter { get; set; }

    public ClipSettings? Clip { get; set; }

    public IReadOnlyList<TemplateNode> Children { get; set; } = [];

    /// <summary>Builds the tree under an inactive holder, where it neither runs nor shows, but its clones do.</summary>
    public SceneObject BuildTemplate(string assetName)
    {
        var holder = new SceneObject("Template");
        holder.SetActive(false);
        holder.KeepAcrossScenes();
        return Build(holder.Transform, assetName);
    }

    private SceneObject Build(RectTransform parent, string defaultName)
    {
        var built = new SceneObject(Name ?? defaultName, parent);
        built.SetActive(Active);
        Place(built.Transform);
        AddComponents(built);
        foreach (var child in Children)
        {
            child.Build(built.Transform, "Part");
        }

        return built;
    }

    private void Place(RectTransform transform)
    {
        transform.AnchorMin = Anchor;
        transform.AnchorMax = AnchorMax ?? Anchor;
        transform.Pivot = Pivot;
        transform.SizeDelta = Size ?? (AnchorMax is null ? Image?.Area?.Size : null) ?? Vector2.Zero;
        transform.AnchoredPosition = Position;
        transform.LocalScale = Scale.ToVector3(1);
        transform.LocalRotation = Rotation;
    }

    private void AddComponents(SceneObject target)
    {
        if (Alpha is { } alpha)
        {
            target.AddComponent<CanvasGroup>().Alpha = alpha;
        }

        Image?.AddTo(target);
        if (Emitter is not null)
        {
            target.AddComponent(new ParticleSystem { Settings = Emitter });
        }

        if (Clip is not null)
        {
            target.AddComponent(new KeyframeClip { Settings = Clip });
        }
    }
}
