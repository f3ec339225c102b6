namespace Quendo.Common.UI;

public partial class UIView
{
    private List<UIView>? _children;
    private LayoutManager? _layoutManager;

    public UIView? Parent { get; private set; }

    /// <summary>In the order in which they were added. This is the live list.</summary>
    public IReadOnlyList<UIView> Children => _children ?? (IReadOnlyList<UIView>)[];

    /// <summary>Adds a child on top of the others. This view is not ready until the child is.</summary>
    public virtual void AddChild(UIView child, bool replaceParent = false)
    {
        ArgumentNullException.ThrowIfNull(child);
        CheckNotSelf(child);
        var oldParent = child.Transform.Parent;
        if (oldParent is not null && oldParent != Transform && !replaceParent)
        {
            throw new InvalidOperationException("Child already added to form");
        }

        if (_children is null)
        {
            _children = [];
            _layoutManager = SceneObject.AddComponent<LayoutManager>();
            _layoutManager.AttachView(this);
        }

        if (oldParent != Transform)
        {
            child.Transform.SetParent(Transform);
        }

        child.Parent = this;
        _children.Add(child);
        WaitForChild(child);
    }

    /// <summary><see cref="AddChild"/> for a child that is created and kept in one statement.</summary>
    public T Add<T>(T child)
        where T : UIView
    {
        AddChild(child);
        return child;
    }

    /// <summary>Puts a new child in the place and draw order of an old one, which is disposed.</summary>
    public virtual void ReplaceChild(UIView newChild, UIView oldChild)
    {
        ArgumentNullException.ThrowIfNull(newChild);
        CheckNotSelf(newChild);
        if (newChild.Transform.Parent is not null)
        {
            throw new InvalidOperationException("Child already added to form");
        }

        ArgumentNullException.ThrowIfNull(_children, "Children list must be initialized");
        ArgumentNullException.ThrowIfNull(oldChild);
        var index = _children.IndexOf(oldChild);
        if (index < 0)
        {
            throw new InvalidOperationException("oldChild must be in children list");
        }

        newChild.Transform.SetParent(Transform);
        newChild.Transform.SiblingIndex = oldChild.Transform.SiblingIndex;
        newChild.Parent = this;
        _children[index] = newChild;
        Release(oldChild);
        WaitForChild(newChild);
    }

    /// <summary>Disposes a child and answers whether it was listed.</summary>
    public virtual bool RemoveChild(UIView child)
    {
        if (_children is null)
        {
            return false;
        }

        Release(child);
        return _children.Remove(child);
    }

    /// <summary>Asks for a layout in the next pass. A view that never had a child has none to ask for.</summary>
    public void SetNeedsLayout() => _layoutManager?.SetNeedsLayout();

    /// <summary>Lays the view out now, which also settles any pending request.</summary>
    public void PerformLayout()
    {
        Layout();
        _layoutManager?.OnAfterLayout();
    }

    /// <summary>Takes the size of the box around the children and the origin. Nothing moves.</summary>
    public virtual void AdjustSize(bool onlyActive = false)
    {
        Vector2 min = Vector2.Zero,
            max = Vector2.Zero;
        foreach (var child in Children.Where(child => !onlyActive || child.Active))
        {
            min = Vector2.Min(min, new Vector2(child.Left, child.Bottom));
            max = Vector2.Max(max, new Vector2(child.Right, child.Top));
        }

        Size = max - min;
    }

    /// <summary>Lays out every child. An override places its children and calls this so that they place theirs.</summary>
    protected virtual void Layout()
    {
        for (var i = 0; i < Children.Count; i++)
        {
            // A child that was disposed directly, or went back to the pool, is still listed.
            if (Children[i] is { IsDisposed: false, Parent: not null } child)
            {
                child.PerformLayout();
            }
        }
    }

    /// <summary>Stores a setting that the layout depends on, and asks for a layout when it differs.</summary>
    protected void SetAndLayOut<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            SetNeedsLayout();
        }
    }

    private void CheckNotSelf(UIView child)
    {
        if (child == this)
        {
            throw new InvalidOperationException("Cannot set self as child");
        }
    }

    private void Release(UIView child)
    {
        RemoveAssetLoadInstrution(child.GetHashCode());
        child.SafeDispose();
    }
}
