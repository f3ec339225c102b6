namespace Quendo.Common.UI;

/// <summary>The base of tabs, check boxes and option cards: a view that is on or off, and draws that itself.</summary>
public abstract class UIToggleButton : UIView
{
    protected UIToggleButton(string name)
        : base(name)
    {
        Toggle = SceneObject.AddComponent<ClickableToggle>();
        Toggle.Transition = SelectableTransition.None;
        Toggle.ValueChanged.AddListener(OnValueChanged);
    }

    public ClickableToggle Toggle { get; }

    /// <summary>Listeners run after the view has shown the new value.</summary>
    public Signal<bool> ValueChanged => Toggle.ValueChanged;

    public virtual bool Enabled
    {
        get => Toggle.Enabled;
        set => Toggle.Enabled = value;
    }

    protected abstract void OnValueChanged(bool toggle);
}
