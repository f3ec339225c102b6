/*
 * Turns a pointer's drop on a view into a Drop event that carries the dragged item. The item comes
 * from the static DragAndDropBehaviour.DraggedItem, so the drop must arrive before the end of the
 * drag clears it.
 */
using Quendo.Common.UI.Events;

namespace Quendo.Common.UI;

/// <summary>Makes a view a target on which dragged items can be dropped.</summary>
public sealed class DropBehaviour : Behaviour, IDropHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(DropBehaviour));

    public event EventHandler<DropEventArgs>? Drop;

    public UIView? View { get; private set; }

    public static DropBehaviour AddDropHandler(UIView view)
    {
        // An existing component is reused, so its Drop subscribers stay.
        var behaviour = view.SceneObject.GetOrAddComponent<DropBehaviour>();
        (behaviour.Enabled, behaviour.View) = (true, view);
        return behaviour;
    }

    /// <summary>Undoes <see cref="AddDropHandler"/>.</summary>
    public static void RemoveDragHandler(UIView view) =>
        view.SceneObject.GetComponent<DropBehaviour>()?.DestroyImmediately();

    public void OnDrop(PointerEvent e)
    {
        // A drop without a carried item raises nothing.
        if (DragAndDropBehaviour.DraggedItem is not { } item)
        {
            return;
        }

        // A failing subscriber is logged and does not disturb the caller, but the subscribers
        // after it are not called.
        try
        {
            Drop?.Invoke(this, new DropEventArgs(e, ArgChecker.NotNull(View, "target"), item));
        }
        catch (Exception exception)
        {
            Log.Error("Exception while invoking Drop", exception);
        }
    }
}
