using Quendo.Engine.UI;

namespace Quendo.Engine.Drawing;

/// <summary>Fades a subtree, or takes it away from the pointer. Nested groups multiply.</summary>
public sealed class CanvasGroup : DrawModifier
{
    private float _alpha = 1;
    private bool _interactable = true;

    /// <summary>A subtree at alpha 0 is not drawn but still catches the pointer.</summary>
    public float Alpha
    {
        get => _alpha;
        set => Set(ref _alpha, MathUtil.Clamp01(value));
    }

    /// <summary>False lets the pointer through the whole subtree.</summary>
    public bool BlocksTouches
    {
        get;
        set => Set(ref field, value);
    } = true;

    /// <summary>False disables every selectable of the subtree.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                SceneObject.GetComponentsInChildren<Selectable>().ForEach(control => control.RefreshState());
            }
        }
    }

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        var original = (CanvasGroup)source;
        (_alpha, _interactable, BlocksTouches) = (original._alpha, original._interactable, original.BlocksTouches);
    }
}
