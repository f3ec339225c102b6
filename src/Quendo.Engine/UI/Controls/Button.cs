/*
 * Raises Clicked for a pointer click or a submit, both through one check that drops the input
 * while IsUsable is false.
 */
namespace Quendo.Engine.UI;

/// <summary>A selectable that reports clicks.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public Signal Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent e) => ClickIfUsable();

    public virtual void OnSubmit() => ClickIfUsable();

    private void ClickIfUsable()
    {
        if (IsUsable)
        {
            Clicked.Invoke();
        }
    }
}
