namespace Quendo.Engine.Drawing;

/// <summary>
/// An orthographic camera. With a <see cref="TargetTexture"/> it films its <see cref="Layers"/> around its own world
/// position for a <see cref="RawImage"/> to show, and the canvases leave those layers out. Without one it only gives
/// the screen its background.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> All = [];

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize
    {
        get;
        set => Set(ref field, value);
    } = 5;

    /// <summary>One bit for each <see cref="SceneObject.Layer"/> that is filmed into the target texture.</summary>
    public int Layers
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The colour behind the canvases. A target texture's background is clear.</summary>
    public Color BackgroundColor
    {
        get;
        set => Set(ref field, value);
    } = Color.Black;

    public RenderTexture? TargetTexture
    {
        get;
        set
        {
            field?.Camera = null;
            Set(ref field, value);
            value?.Camera = this;
        }
    }

    /// <summary>The part of the world that is seen; it has the shape of the target.</summary>
    public Rect View
    {
        get
        {
            var target = TargetTexture?.Size ?? Screen.Size;
            var half = new Vector2(target.X / target.Y, 1) * OrthographicSize;
            return new Rect(Transform.WorldPosition.XY() - half, 2 * half);
        }
    }

    /// <summary>The layers of all cameras with a target, running or not.</summary>
    internal static int ReservedLayers
    {
        get
        {
            var layers = 0;
            foreach (var camera in All)
            {
                layers |= camera.TargetTexture is null ? 0 : camera.Layers;
            }

            return layers;
        }
    }

    internal static Color ScreenBackground =>
        All.FindLast(static camera => camera is { IsActiveAndEnabled: true, TargetTexture: null })?.BackgroundColor
        ?? Color.Black;

    internal bool IsFilming { get; set; }

    protected override void OnWake() => All.Add(this);

    protected override void OnDestroy() => All.Remove(this);

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        var original = (Camera)source;
        (OrthographicSize, Layers, BackgroundColor) = (
            original.OrthographicSize,
            original.Layers,
            original.BackgroundColor
        );
    }

    private protected override void OnActivityChanged() => Redraw.Request();

    private static void Set<T>(ref T setting, T value)
    {
        setting = value;
        Redraw.Request();
    }
}
