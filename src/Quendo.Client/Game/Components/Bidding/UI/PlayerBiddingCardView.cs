/*
 * Shows one auction as a card and passes a tap on it to a callback. Update keeps the auction,
 * fills every child from it and ends with ApplyStanding, which colours the time strip over the
 * defaults set just before. Layout measures upwards from the card's bottom left corner and places
 * the sidebar first, because the star, age, budget and position take their places from its frame.
 * A tap runs OnClick, which hands the auction kept by Update to Click.
 */
namespace Quendo.QRV.Components.Bidding.UI;

/// <summary>
/// The tall card of one auction: the player's face, level, age, budget, position and potential, the time left on a
/// strip coloured by the viewer's standing, and the price to beat.
/// </summary>
public class PlayerBiddingCardView : UIImage
{
    private readonly UIImage _goldFrameImg;
    private readonly UIMaskView _avatarMask;
    private readonly PlayerAvatarView _playerAvatar;
    private readonly UIImage _timerBackgroundImg;
    private readonly UIImage _timerBackgroundShadowImg;
    private readonly UITickingLabel _biddingEndTickingLbl;
    private readonly UIImage _sidebarImg;
    private readonly PlayerStarView _starView;
    private readonly UILabel _ageHeaderLbl;
    private readonly UILabel _ageLbl;
    private readonly UIIconLabelVertical _budgetIconLbl;
    private readonly PositionView _positionImg;
    private readonly PlayerPotentialView _potentialView;
    private readonly UILabel _bidLbl;
    private readonly UIIconLabel _costIconLbl;
    private Action<PlayerBiddingData>? _clickCallback;
    /// <summary>
    /// Null until the first Update; a tap before that makes its sound but reaches no callback.
    /// </summary>
    private PlayerBiddingData? _playerBiddingData;

    public PlayerBiddingCardView(string name)
        : base(name, Assets.BiddingCardBackground)
    {
        PreserveAspect = false;
        _goldFrameImg = Add(new UIImage("GoldenFrame", Assets.BiddingCardGoldFrame) { PreserveAspect = false });
        _avatarMask = Add(new UIMaskView("AvatarMask") { PreserveAspect = false });
        _avatarMask.LoadImageAsync(AvatarSprite.AvatarMask);
        // A child of the mask and not of the card, so it is cut to the mask's shape and its
        // position counts from the mask's corner. It shows the default face until Update.
        _playerAvatar = _avatarMask.Add(
            new PlayerAvatarView("PlayerAvatar", PlayerSummary.Default.Avatar, Colors.BlackColor)
        );
        // Has no picture of its own; its look is the colour that ApplyStanding gives it.
        _timerBackgroundImg = Add(new UIImage("TimerBackground"));
        _timerBackgroundShadowImg = Add(
            new UIImage("TimerBackgroundShadow", GeneralSprite.Shadow) { PreserveAspect = false }
        );
        _biddingEndTickingLbl = Add(
            new UITickingLabel("BiddingEnd", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                Color = Colors.BlackColor,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _sidebarImg = Add(new UIImage("Sidebar", Assets.BiddingPlayerDetails) { PreserveAspect = false });
        _starView = Add(new PlayerStarView("StarView"));
        _ageHeaderLbl = Add(SidebarLabel("AgeHeader", Strings.Instance["PLAYER_AGE_STR"], UIDefaults.TEXT_SIZE_TINYER));
        _ageLbl = Add(SidebarLabel("Age", "", UIDefaults.TEXT_SIZE_SMALL));
        _ageLbl.FontStyle = FontStyle.Bold;
        _budgetIconLbl = Add(
            new UIIconLabelVertical("Budget", UIDefaults.BodyFont, GeneralSprite.Budget)
            {
                Color = Colors.BlackColor,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        (_budgetIconLbl.Label.BestFit, _budgetIconLbl.Label.WordWrap) = (false, false);
        // The goalkeeper only fills the constructor's argument; Update sets the player's real
        // position.
        _positionImg = Add(new PositionView("Position", PlayerPosition.GK));
        _potentialView = Add(new PlayerPotentialView("Potential"));
        _bidLbl = Add(
            new UILabel("BidText", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _costIconLbl = Add(
            new UIIconLabel("Cost", UIDefaults.BodyFont, GeneralSprite.Money)
            {
                Color = UIDefaults.TEXT_COLOR,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
    }

    /// <summary>The price with its money icon, along the card's bottom edge.</summary>
    protected UIView CostLabel => _costIconLbl;

    /// <summary>Called with the card's auction when the card is tapped. Setting it again adds no second button.</summary>
    public virtual Action<PlayerBiddingData>? Click
    {
        get => _clickCallback;
        set
        {
            // Looked up before anything is added, so the listener is attached once. It is attached
            // to OnClick and not to the value, so a later callback replaces the earlier one
            // without new wiring. Setting null leaves the button in place.
            var hadButton = SceneObject.GetComponent<GlobalStateButton>() is not null;
            _clickCallback = value;
            if (!hadButton)
            {
                SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
            }
        }
    }

    public PlayerBiddingData? PlayerBiddingData => _playerBiddingData;

    /// <summary>The text of the countdown, as the player reads it.</summary>
    public string TimeLeft => _biddingEndTickingLbl.Text;

    public PlayerAvatarView Avatar => _playerAvatar;

    /// <summary>
    /// Can be called again with another auction on the same card, so whatever depends on a
    /// condition is set both ways or reset first.
    /// </summary>
    public void Update(PlayerBiddingData playerBiddingData)
    {
        ArgChecker.AssertArgNotNull(playerBiddingData);
        _playerBiddingData = playerBiddingData;
        var player = playerBiddingData.PlayerSummary ?? PlayerSummary.Default;
        var hasBidders = playerBiddingData.Bidders.Count > 0;
        // With bidders the card shows the bid that leads, without them the price at which bidding
        // opens. For a highest bid of 800 and a next bid of 850 it shows 800; with no bidders and
        // a next bid of 500 it shows 500. The caption below follows the same flag, so the two
        // agree.
        var amount = hasBidders ? playerBiddingData.HighestBid : playerBiddingData.NextBid;
        // Gold depends on the mental quality alone; it brings up the frame and changes the strip's
        // colour while the viewer has no bid.
        var isGold = player.PlayerMentalQuality == PlayerQuality.GOLD;
        _goldFrameImg.Active = isGold;
        _playerAvatar.Update(player.Avatar, Colors.GetShirtColor(player));
        _starView.Update(player);
        _positionImg.Update(player.Position);
        _potentialView.Update(player.Potential, player.PlayerMentalQuality, player.YoungTalent);
        // ApplyStanding changes this colour only for a viewer who has bid, so without the reset a
        // reused card would keep the colour of its last auction.
        _biddingEndTickingLbl.Color = Colors.BlackColor;
        _biddingEndTickingLbl.EndTime = playerBiddingData.EndTime;
        _bidLbl.Text = Strings.Instance[hasBidders ? "PLAYER_BIDDING_HIGHEST_BID_STR" : "PLAYER_BIDDING_FIRST_BID_STR"];
        _costIconLbl.Text = CommonUtils.FormatPrettyNumber(amount, true, 2, -1);
        _budgetIconLbl.Active = player.Budget > 0;
        // Written out in full with the culture's group separators, as in 1,234,567, unlike the
        // price, which goes through FormatPrettyNumber.
        _budgetIconLbl.Text = player.Budget.ToString("#,#0", CultureInfo.CurrentCulture);
        _ageLbl.Active = player.Age > 0;
        _ageLbl.Text = player.Age.ToString(CultureInfo.InvariantCulture);
        // Has to follow the reset of the countdown's colour above, which would otherwise undo it.
        ApplyStanding(playerBiddingData.Status, isGold);
    }

    public void OnClick()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        if (_playerBiddingData is { } auction)
        {
            // Reads the callback through the virtual property and not the field, so a derived card
            // that overrides Click has its own getter used.
            Click.SafeInvoke(auction);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _goldFrameImg.SetFrame(0, 0, width, height);

        // The face is made 18 units wider than the card, and the mask cuts off what reaches past.
        // It is sized before the mask, whose height comes from it.
        _playerAvatar.UpdateSizeByWidth(width + 18.ScaleHiDpi());
        _playerAvatar.LocalPosition = Vector2.Zero;
        var maskHeight = 1.11f * _playerAvatar.Height;
        // Lines up the mask's top with the card's top, whatever the height of the face: for a card
        // of 300 and a face of 200 the mask is 222 high and starts at 78.
        _avatarMask.SetFrame(0, height - maskHeight, width - 4.ScaleHiDpi(), maskHeight);

        _sidebarImg.Size = new Vector2(34, 96).ScaleHiDpi();
        _sidebarImg.LocalPosition = new Vector2(2.ScaleHiDpi(), height - _sidebarImg.Height - 13.ScaleHiDpi());
        var sidebar = _sidebarImg;

        _starView.Size = new Vector2(31, 31).ScaleHiDpi();
        // Centres the star on the sidebar's top edge, half of it above.
        _starView.LocalPosition = new Vector2(
            sidebar.Left + ((sidebar.Width - _starView.Width) / 2),
            sidebar.Top - (_starView.Height / 2)
        );

        var labelWidth = sidebar.Width - 12.ScaleHiDpi();
        // Both heights are measured at the width that the labels will have, since text that wraps
        // needs more height in a narrow column.
        _ageHeaderLbl.Size = new Vector2(labelWidth, _ageHeaderLbl.GetPreferredHeight(new Vector2(labelWidth, 0)).Y);
        _ageLbl.Size = new Vector2(labelWidth, _ageLbl.GetPreferredHeight(new Vector2(labelWidth, 0)).Y);
        var group = _ageHeaderLbl.Height + _ageLbl.Height;
        // Starts from where the two age labels together would be centred and lifts them by 0.65 of
        // their joint height, which leaves the lower half to the budget. With a sidebar of 96 and
        // labels of 20 together, the number sits 38 + 13 = 51 above the sidebar's bottom, and its
        // heading rests on top of it.
        _ageLbl.LocalPosition = new Vector2(
            sidebar.Left + ((sidebar.Width - _ageLbl.Width) / 2),
            sidebar.Bottom + ((sidebar.Height - group) / 2) + (0.65f * group)
        );
        _ageHeaderLbl.LocalPosition = new Vector2(sidebar.Left + ((sidebar.Width - labelWidth) / 2), _ageLbl.Top);

        _budgetIconLbl.Size = new Vector2(14, 28).ScaleHiDpi();
        // Taking half its own height off the centred place puts its top edge exactly at the
        // sidebar's middle: 34 - 14 = 20 from the bottom, plus its height of 28, is 48 of 96.
        _budgetIconLbl.LocalPosition = new Vector2(
            _starView.Left + ((_starView.Width - _budgetIconLbl.Width) / 2),
            sidebar.Bottom + ((sidebar.Height - _budgetIconLbl.Height) / 2) - (_budgetIconLbl.Height / 2)
        );

        _positionImg.Size = new Vector2(32, 32).ScaleHiDpi();
        // The badge hangs over the sidebar's lower edge, 10 units below it and 22 above.
        _positionImg.LocalPosition = new Vector2(
            sidebar.Left + ((sidebar.Width - _positionImg.Width) / 2),
            sidebar.Bottom - (_positionImg.Height / 2) + 6.ScaleHiDpi()
        );
        // Begins 2 units under the badge so that no gap shows between them; as the width is not
        // increased to match, it ends 2 units before the card's right edge.
        _potentialView.SetFrame(
            _positionImg.Right - 2.ScaleHiDpi(),
            _positionImg.Bottom,
            width - _positionImg.Right,
            12.ScaleHiDpi()
        );

        _timerBackgroundImg.SetFrame(0, 0.23f * height, width, 22.ScaleHiDpi());
        var shadowHeight = 4.5f.ScaleHiDpi();
        // The shadow lies directly below the strip, its top touching the strip's bottom.
        _timerBackgroundShadowImg.SetFrame(0, _timerBackgroundImg.Bottom - shadowHeight, width, shadowHeight);
        _biddingEndTickingLbl.SetFrame(
            _timerBackgroundImg.Left,
            _timerBackgroundImg.Bottom,
            _timerBackgroundImg.Width,
            _timerBackgroundImg.Height
        );

        _costIconLbl.SetFrame(0, 2.ScaleHiDpi(), width, 24.ScaleHiDpi());
        var bidHeight = _bidLbl.GetPreferredHeight(new Vector2(width, 0)).Y;
        // Stands on the price's top edge, so the price must have its frame first.
        _bidLbl.SetFrame(0, _costIconLbl.Top, width, bidHeight);
    }

    private static UILabel SidebarLabel(string name, string text, float size) =>
        new(name, UIDefaults.BodyFont, text)
        {
            Alignment = TextAlignment.Center,
            Color = Colors.BlackColor,
            FontSize = size,
            BestFit = true,
        };

    /// <summary>
    /// Colours the strip and the countdown by the viewer's standing; gold matters only while he has
    /// no bid.
    /// </summary>
    private void ApplyStanding(BiddingStatus status, bool isGold)
    {
        var strip = status switch
        {
            BiddingStatus.NO_BID => isGold ? Colors.BiddingGoldColor : Colors.GrayColor,
            BiddingStatus.HAS_BID => Colors.GreenColor,
            BiddingStatus.WAS_OUTBID => Colors.RedColor,
            _ => (Color?)null,
        };
        // A status not listed above gives null and leaves the strip in the colour it had.
        if (strip is { } color)
        {
            _timerBackgroundImg.Color = color;
        }

        if (status is BiddingStatus.HAS_BID or BiddingStatus.WAS_OUTBID)
        {
            _biddingEndTickingLbl.Color = UIDefaults.TEXT_COLOR;
        }
    }
}
