namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A badge with a frame that shows while it is selected.</summary>
public sealed class SelectablePlayerBadgeView : PlayerBadgeView
{
    /// <summary>In pixels of the shield's picture.</summary>
    private static readonly Vector2 FrameSize = new(120, 126);

    private readonly UIImage _selectedImg;
    private readonly GlobalStateToggle? _selectableComponent;

    /// <param name="toggleComponent">Whether a click selects the badge, under the rules of the grid that holds it.</param>
    public SelectablePlayerBadgeView(string name, bool toggleComponent)
        : base(name)
    {
        _selectedImg = Add(
            new UIImage("SelectedImg", PlayerBadgesSprite.PlayerBadgeSelect) { PreserveAspect = false, Active = false }
        );
        _selectedImg.Transform.SiblingIndex = 0;
        if (toggleComponent)
        {
            _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
            _selectableComponent.Transition = SelectableTransition.None;
            _selectableComponent.ValueChanged.AddListener(ToggleSelected);
        }
    }

    public bool IsSelected
    {
        get => _selectedImg.Active;
        set
        {
            _selectableComponent?.IsOn = value;
            ToggleSelected(value);
        }
    }

    public Color SelectionColor
    {
        get => _selectedImg.Color;
        set => _selectedImg.Color = value;
    }

    public void Update(int playerBadgeId, bool isSelected)
    {
        Update(playerBadgeId);
        IsSelected = isSelected;
    }

    /// <summary>Shows or hides the frame alone.</summary>
    public void ToggleSelected(bool selected) => _selectedImg.Active = selected;

    protected override void Layout()
    {
        base.Layout();
        _selectedImg.Size = FrameSize * (Width / Shield.SpriteOriginalSize.X);
        _selectedImg.CenterIn(Size);
    }
}
