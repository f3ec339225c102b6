namespace Quendo.Common.UI;

public sealed partial class ScreenManager
{
    private readonly Dictionary<Type, IFloatingDraggableView> _floatingViews = [];

    /// <summary>Puts the one drag picture of a class above the forms, hidden until a drag needs it.</summary>
    public void AddFloatingDraggableView(IFloatingDraggableView floatingView)
    {
        ArgumentNullException.ThrowIfNull(floatingView);
        var view = floatingView as UIView ?? throw new InvalidCastException("view must inherit from UIView");
        _floatingViews.Add(floatingView.GetType(), floatingView);
        view.Active = false;
        AddFloatingView(view);
    }

    public IFloatingDraggableView? GetFloatingDraggableView(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return _floatingViews.GetValueOrDefault(type);
    }

    public bool IsAnyFloatingDraggableViewActive() =>
        _floatingViews.Values.Any(view => view is UIView { Active: true });

    /// <summary>Shows a view that lets touches through, under a parent or else above all forms.</summary>
    public void AddFloatingView(UIView view, RectTransform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(view);
        var group = view.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.BlocksTouches = false;
        group.Interactable = false;
        view.Transform.SetParent(parent ?? Canvas.Transform);
    }
}
