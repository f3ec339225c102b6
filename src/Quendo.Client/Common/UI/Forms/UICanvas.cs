namespace Quendo.Common.UI;

/// <summary>The canvas under which everything visible hangs. One of its units is one screen pixel.</summary>
public sealed class UICanvas : UIView
{
    public const string CanvasTag = "UICanvas";

    private readonly RectTransform _formsContainer;

    public UICanvas(string name)
        : this(CreateCanvas(name)) { }

    public UICanvas(SceneObject sceneObject)
        : base(sceneObject)
    {
        _formsContainer = CreateSceneObject("FormsContainer").Transform;
        _formsContainer.SetParent(Transform);
    }

    /// <summary>The scene object of a canvas, as a scene holds it.</summary>
    public static SceneObject CreateCanvas(string name)
    {
        var sceneObject = CreateSceneObject(name);
        sceneObject.Tag = CanvasTag;
        sceneObject.AddComponent<Canvas>().ReferencePixelsPerUnit = MathF.Floor(HiDpiUtils.HighDpiScale * 60 / 50) * 50;
        return sceneObject;
    }

    public void AddForm(Form form)
    {
        ArgumentNullException.ThrowIfNull(form);
        form.ContainerTransform.SetParent(_formsContainer);
    }

    /// <summary>Adds a form at a place in the draw order.</summary>
    public void AddForm(Form form, int index)
    {
        AddForm(form);
        form.ContainerTransform.SiblingIndex = index;
    }

    protected override void Layout() => Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
}
