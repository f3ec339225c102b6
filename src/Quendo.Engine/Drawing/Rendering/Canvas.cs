using System.Runtime.InteropServices;

namespace Quendo.Engine.Drawing;

/// <summary>
/// The root of a tree that is drawn and touched, one unit to a screen pixel. On a root object it holds the rectangle
/// over the whole screen with the pivot in the middle, and assignments to that transform have no effect.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> RootList = [];

    private int _sortingOrder;
    private float _referencePixelsPerUnit = Sprite.DefaultPixelsPerUnit;

    /// <summary>A root canvas with a higher number lies on top; among equals, the one shown last.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            OnActivityChanged();
        }
    }

    /// <summary>Sliced borders are drawn at this number over the sprite's <see cref="Sprite.PixelsPerUnit"/>.</summary>
    public float ReferencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set
        {
            _referencePixelsPerUnit = value;
            Redraw.Request();
        }
    }

    /// <summary>The shown canvases that lie in no other, from back to front.</summary>
    internal static ReadOnlySpan<Canvas> Roots => CollectionsMarshal.AsSpan(RootList);

    /// <summary>A new root object with a canvas.</summary>
    public static Canvas Create(string name = "Canvas") => new SceneObject(name).AddComponent<Canvas>();

    protected override void OnWake() => CoverScreen();

    protected override void OnParentChanged()
    {
        CoverScreen();
        OnActivityChanged();
    }

    protected override void OnDestroy() => Transform.IsLocked = false;

    protected override void CopyFrom(Behaviour source, CloneMap map) =>
        (_sortingOrder, _referencePixelsPerUnit) = (
            ((Canvas)source)._sortingOrder,
            ((Canvas)source)._referencePixelsPerUnit
        );

    private protected override void OnActivityChanged()
    {
        RootList.Remove(this);
        if (IsActiveAndEnabled && SceneObject.Parent?.GetComponentInParent<Canvas>() is null)
        {
            RootList.Insert(RootList.FindLastIndex(other => other._sortingOrder <= _sortingOrder) + 1, this);
        }

        Redraw.Request();
    }

    private void CoverScreen()
    {
        Transform.IsLocked = false;
        if (Transform.Parent is null)
        {
            Transform.Pivot = new Vector2(0.5f);
            Transform.Size = Screen.Size;
            Transform.AnchoredPosition = Screen.Size / 2;
            Transform.IsLocked = true;
        }
    }
}
