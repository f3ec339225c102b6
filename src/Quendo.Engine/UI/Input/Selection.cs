namespace Quendo.Engine.UI;

/// <summary>The one object that has the keyboard. A press anywhere else clears it.</summary>
public static class Selection
{
    private static bool _byPointer;

    public static SceneObject? Current { get; private set; }

    public static void Select(SceneObject? target) => Select(target, byPointer: false);

    public static void Clear() => Select(null);

    internal static void Select(SceneObject? target, bool byPointer)
    {
        if (target == Current)
        {
            return;
        }

        var previous = Current;
        (Current, _byPointer) = (target, byPointer);
        EventDispatch.Send<ISelectHandler, object?>(previous, null, static (handler, _) => handler.OnDeselect());
        if (Current == target)
        {
            EventDispatch.Send<ISelectHandler, object?>(target, null, static (handler, _) => handler.OnSelect());
        }
    }

    internal static void Submit()
    {
        // Enter must not press the last clicked button again: a popup may cover it by now.
        if (!_byPointer)
        {
            EventDispatch.Send<ISubmitHandler, object?>(Current, null, static (handler, _) => handler.OnSubmit());
        }
    }
}
