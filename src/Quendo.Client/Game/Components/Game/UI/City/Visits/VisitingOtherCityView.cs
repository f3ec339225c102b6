/*
 * Compares the visited tycoon with the player's own data to decide which buttons a banner over
 * their city offers. Update stores the visited data, refills portrait, emblem and names, sets the
 * button states and then asks for a layout, since button positions depend on which are active.
 * Clicks go through one shared wrapper that passes on the stored tycoon; comparing and befriending
 * raise events on Context, while withdrawing a request goes through UIHelper.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The banner that names the owner of a visited city, with buttons to compare clubs and to befriend them.</summary>
public sealed class VisitingOtherCityView : UIImage
{
    private const float PortraitSize = 30;
    private const float EmblemWidth = 32;
    private const float ButtonWidth = 50;

    private static readonly ILog Log = LogManager.GetLogger(typeof(VisitingOtherCityView));

    private readonly TycoonView _tycoonImg;
    private readonly EmblemControl _clubEmblemCtrl;
    private readonly UILabel _tycoonNameLbl;
    private readonly UILabel _clubNameLbl;
    private readonly UIButton _compareBtn;
    private readonly UIButton _cancelRequestBtn;
    /// <summary>
    /// Null until the first Update; until then the buttons' listeners ignore clicks.
    /// </summary>
    private TycoonData? _tycoonData;

    public VisitingOtherCityView(string name)
        : base(name, Assets.WhiteBox)
    {
        PreserveAspect = false;
        Color = Colors.BackgroundBlackColor;
        _tycoonImg = Add(new TycoonView("Tycoon"));
        _clubEmblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _tycoonNameLbl = Add(
            new UILabel("Name", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_TINY, BestFit = true }
        );
        _clubNameLbl = Add(
            new UILabel("ClubName", UIDefaults.HeaderFont) { FontSize = UIDefaults.TEXT_SIZE_SMALLER, BestFit = true }
        );
        _compareBtn = CreateButton("Compare", GeneralSprite.ComparePlayers, Assets.BlueSmallButton, OnCompareClick);
        FriendRequestBtn = CreateButton(
            "FriendRequest",
            GeneralSprite.FriendAdd,
            Assets.BlueSmallButton,
            OnFriendRequestClick
        );
        _cancelRequestBtn = CreateButton(
            "CancelRequest",
            GeneralSprite.FriendRemove,
            Assets.RedSmallButton,
            OnCancelRequestClick
        );
    }

    public UIButton FriendRequestBtn { get; }

    /// <summary>The opacity of the banner with everything on it.</summary>
    public override float Alpha
    {
        get => this.GetCanvasGroup().Alpha;
        set => this.GetCanvasGroup().Alpha = value;
    }

    public void Update(TycoonData tyd)
    {
        _tycoonData = ArgChecker.NotNull(tyd);
        var (host, me) = (tyd.Tycoon, TycoonHelper.MyData);
        _tycoonImg.Update(host);
        _clubEmblemCtrl.SetEmblem(host.ClubEmblem);
        (_tycoonNameLbl.Text, _clubNameLbl.Text) = (host.FullName, host.ClubName);

        // Without friends data, or with no entry for the host, the type is null, which matches
        // neither pattern and counts as not a friend.
        var isFriend = me.FriendsData?.GetFriendData(host.Id)?.Type is FriendType.FACEBOOK or FriendType.IN_GAME;
        _compareBtn.Active = me.Tycoon.State == TycoonState.READY;
        var isAsked = me.Tycoon.PendingFriendRequests.Contains(host.Id);
        _cancelRequestBtn.Active = isAsked;
        // Needs isAsked to be false, while the cancel button needs it true, so the two are never
        // active together and can share one frame. A human stranger gets the add button; once
        // their id is among the pending requests, the cancel button takes its place.
        FriendRequestBtn.Active = host.Type == TycoonType.HUMAN && !isFriend && !isAsked;
        // While a request or its withdrawal is on its way, neither can be sent again.
        var inbox = Context.InboxComponent;
        FriendRequestBtn.Enabled = _cancelRequestBtn.Enabled =
            !inbox.IsRunningFriendRequest(host.Id) && !inbox.IsRunningCancelFriendRequest(host.Id);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        LayoutOwner();
        LayoutButtons();
        base.Layout();
    }

    private UIButton CreateButton(string name, LocalAsset icon, MultiStateButtonAsset look, Action<Tycoon> click)
    {
        var button = Add(new UIButton(name, icon, look) { Padding = Padding.Empty });
        // Reads the field at click time, so a listener added once in the constructor follows
        // whichever tycoon Update stored last.
        button.Click.AddListener(() =>
        {
            if (_tycoonData is not null)
            {
                click(_tycoonData.Tycoon);
            }
        });
        return button;
    }

    /// <summary>
    /// Order matters: the emblem is centred on the portrait's frame, and the names fill what both
    /// leave free.
    /// </summary>
    private void LayoutOwner()
    {
        var (side, margin) = (PortraitSize.ScaleHiDpi(), 6.ScaleHiDpi());
        _tycoonImg.SetFrame(margin, ((Height - side) / 2) - 2.ScaleHiDpi(), side, side);
        _clubEmblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        _clubEmblemCtrl.LocalPosition = new Vector2(
            Width - 10.ScaleHiDpi() - _clubEmblemCtrl.Width,
            _tycoonImg.Rect.Center.Y - (_clubEmblemCtrl.Height / 2)
        );

        var width = _clubEmblemCtrl.Left - _tycoonImg.Right - margin;
        // Centring works because both sides take equal room: 6 + 30 + 6 on the left, 10 + 32 on
        // the right. Unscaled, a banner 200 wide gives a width of 116 from 42 to 158, exactly
        // where the emblem starts. Changing one margin or size alone shifts the names into a
        // neighbour.
        var left = (Width - width) / 2;
        _tycoonNameLbl.SetFrame(left, Height - 21.ScaleHiDpi(), width, 15.ScaleHiDpi());
        _clubNameLbl.SetFrame(left, _tycoonNameLbl.Bottom - 13.ScaleHiDpi(), width, 11.ScaleHiDpi());
    }

    private void LayoutButtons()
    {
        var (width, height) = (ButtonWidth.ScaleHiDpi(), UIDefaults.SMALL_BUTTON_HEIGHT_SCALED);
        // The distance from the friend slot to the compare button, or zero when neither friend
        // button is active, which centres compare alone. With a banner of 200, buttons of 50 and a
        // step of 55, the pair starts at 47.5 and 102.5.
        var step = FriendRequestBtn.Active || _cancelRequestBtn.Active ? width + (UIDefaults.GUTTER_SCALED / 2) : 0;
        var left = (Width - width - step) / 2;
        // Half the height below zero makes the buttons straddle the banner's bottom edge.
        FriendRequestBtn.SetFrame(left, -height / 2, width, height);
        _cancelRequestBtn.SetFrame(left, -height / 2, width, height);
        _compareBtn.SetFrame(left + step, -height / 2, width, height);
    }

    private void OnCompareClick(Tycoon host)
    {
        Log.Info("Compare click");
        Context.Invoke(this, new CompareTycoonsEventArgs(host));
    }

    private void OnFriendRequestClick(Tycoon host)
    {
        Log.Info("Friend request click");
        Context.Invoke(this, new SendFriendRequestEventArgs(host, awardInvitingFriend: false));
    }

    private void OnCancelRequestClick(Tycoon host)
    {
        Log.Info("Cancel friend request click");
        UIHelper.ConfirmFriendRequestWithdrawal(this, host);
    }
}
