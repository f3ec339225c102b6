namespace Quendo.QRV.UI;

/// <summary>A player card that can be selected, and that follows the pointer when another card is dragged.</summary>
public class SelectablePlayerView : PlayerView, IFloatingDraggableView
{
    private const float TargetFadeSeconds = 0.3f;

    private readonly GlobalStateToggle? _toggle;
    private readonly UIImage _border;
    private UIImage? _target;
    private Sequence? _targetSeq;

    /// <param name="toggleComponent">Whether a click selects the card, under the rules of the grid that holds it.</param>
    public SelectablePlayerView(string name, bool toggleComponent)
        : base(name)
    {
        _border = PlayerViewB.PutHalo("Selection", AvatarSprite.SelectBorder);
        _border.Active = false;
        if (toggleComponent)
        {
            _toggle = SceneObject.AddComponent<GlobalStateToggle>();
            _toggle.Transition = SelectableTransition.None;
            _toggle.ValueChanged.AddListener(isOn => IsSelected = isOn);
        }
    }

    /// <summary>Only a selectable card with a player can be.</summary>
    public bool IsSelected
    {
        get;
        set
        {
            field = value && IsSelectable && Player is not null;
            ShowSelection();
        }
    }

    public bool IsSelectable
    {
        get;
        set
        {
            field = value;
            _toggle?.Interactable = value;
            IsSelected &= value;
        }
    } = true;

    /// <summary>Whether the user's own players have the border even when they are not selected.</summary>
    public bool HighlightMyPlayer
    {
        get;
        set
        {
            field = value;
            ShowSelection();
        }
    }

    public Color SelectionColor
    {
        get => _border.Color;
        set => _border.Color = value;
    }

    public override void Update(IPlayerSummary? player)
    {
        base.Update(player);
        IsSelected &= player is not null;
    }

    public void Update(IPlayerSummary? player, bool isSelected)
    {
        Update(player);
        IsSelected = isSelected;
    }

    void IFloatingDraggableView.Update(IDragAndDropItem item)
    {
        if (item.View is PlayerView card)
        {
            DressLike(card);
        }

        Update(item.Data as IPlayerSummary, isSelected: false);
    }

    /// <summary>Fades a crosshair in over the player, and hides it after so many seconds.</summary>
    public void ShowTargetIcon(float seconds)
    {
        _targetSeq?.Kill();
        var target = _target ??= PlayerViewB.Put(
            new UIImage("Target", GeneralSprite.AttackTargetRed),
            CardLayout.Target
        );
        Raise(target).Alpha = 0;
        _targetSeq = new Sequence()
            .Append(target.ImageObj.TweenAlpha(1, TargetFadeSeconds))
            .AppendInterval(seconds)
            .AppendCallback(() => target.Active = false)
            .SetTarget(SceneObject)
            .Play();
    }

    protected override void InitializePooledObject()
    {
        base.InitializePooledObject();
        _targetSeq?.Kill();
        _target?.Active = false;
        (IsSelectable, HighlightMyPlayer, SelectionColor) = (true, false, Color.White);
    }

    private void ShowSelection()
    {
        _border.Active = IsSelected || (HighlightMyPlayer && IsMyPlayer);
        if (_toggle is not null && _toggle.IsOn != IsSelected)
        {
            // Outside its group, which would not let the last selected card go when it is recycled.
            _toggle.Enabled = false;
            _toggle.SetIsOnWithoutNotify(IsSelected);
            _toggle.Enabled = true;
        }
    }
}
