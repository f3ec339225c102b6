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
        // The box sits on the corner at the reading end, past the side that faces the list's end, where the list's edge
        // cuts it away with the card; past the other side it would show as a sliver inside the list.
        var box = _notifyChkbx.Size = new Vector2(26, 25).ScaleHiDpi();
        var overhang = 5.ScaleHiDpi();
        _notifyChkbx.LocalPosition = new Vector2(
            ReadingOrder.FromStart(Width, -overhang, box.X, fromEnd: true),
            -6.ScaleHiDpi()
        );

        // The price stands centred in what the box leaves of the bottom edge, rather than up against the box.
        if (_notifyChkbx.Active)
        {
            var price = CostLabel;
            var room = Width + overhang - box.X - BoxGap.ScaleHiDpi();
            price.SetFrame(ReadingOrder.FromStart(Width, 0, room), price.Bottom, room, price.Height);
        }
    }
}
