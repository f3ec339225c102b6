namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>The card of a player still to come up for auction: anonymous, with a box to be reminded of him.</summary>
public sealed class FutureAuctionCardView : PlayerBiddingCardView
{
    private const float BoxGap = 2;

    private readonly CheckmarkView _notifyChkbx;
    private readonly GlobalStateToggle? _selectableComponent;

    public FutureAuctionCardView(string name)
        : base(name)
    {
        Avatar.IsAnonymous = true;
        _notifyChkbx = Add(new CheckmarkView("NotifyCheckbox") { Active = QuendoContext.NotificationsEnabled });
        if (QuendoContext.NotificationsEnabled)
        {
            _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
            _selectableComponent.ValueChanged.AddListener(ToggleSelected);
        }
    }

    public bool IsChecked => _selectableComponent?.IsOn ?? false;

    public void Update(PlayerBiddingData playerBiddingData, bool isChecked)
    {
        Update(playerBiddingData);
        if (_selectableComponent is not null)
        {
            _selectableComponent.IsOn = isChecked;
            ToggleSelected(isChecked);
        }
    }

    public void ToggleSelected(bool selected) => _notifyChkbx.IsChecked = selected;

    protected override void Layout()
    {
        base.Layout();
        _notifyChkbx.Size = new Vector2(26, 25).ScaleHiDpi();
        _notifyChkbx.LocalPosition = new Vector2(Width - _notifyChkbx.Width + 5.ScaleHiDpi(), -6.ScaleHiDpi());

        // The price stands centred in what the box leaves of the bottom edge, rather than up against the box.
        if (_notifyChkbx.Active)
        {
            var price = CostLabel;
            price.SetFrame(0, price.Bottom, _notifyChkbx.Left - BoxGap.ScaleHiDpi(), price.Height);
        }
    }
}
