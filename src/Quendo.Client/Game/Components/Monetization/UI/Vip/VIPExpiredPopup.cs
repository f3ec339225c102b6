/*
 * Builds a two-button notice that either leads on to the VIP details form or just closes. The
 * constructor adds one image per custom reward of the pass and keeps them in a list, among which
 * Layout later divides the reward row. A click arrives as an index into the button array, and both
 * known answers end by popping this form. Title and text are made by VipNotice, which also places
 * the title.
 */
namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>Tells the player that his VIP pass has run out, and offers another.</summary>
public sealed class VIPExpiredPopup : Popup
{
    /// <summary>
    /// These indices follow the order of the array given to SetButtons, so reordering the buttons
    /// there means changing them too.
    /// </summary>
    private const int YesIndex = 0;
    private const int NoIndex = 1;
    private const float TextBottom = 80;
    private const float RowBottom = 35;
    private const float ButtonWidth = 60;
    private static readonly Vector2 PopupSize = new(235, 174.5f);
    private static readonly Vector2 RowSize = new(175, 40);

    private static readonly ILog Log = LogManager.GetLogger(typeof(VIPExpiredPopup));

    private readonly UILabel _titleLbl;
    private readonly UILabel _textLbl;
    private readonly UIView _rewardsContainer;
    private readonly List<UIImage> _rewardImages = [];
    private readonly VIPData _vipData;

    public VIPExpiredPopup(string name, VIPData vipData)
        : base(name, Assets.VIPConfirmation, enableClose: false)
    {
        _vipData = ArgChecker.NotNull(vipData);
        Size = PopupSize.ScaleHiDpi();
        ButtonsWidth = ButtonWidth.ScaleHiDpi();
        _titleLbl = Add(VipNotice.CreateTitle("VIP_EXPIRED_TITLE_STR"));
        _textLbl = Add(VipNotice.CreateText("VIP_EXPIRED_TEXT_STR", UIDefaults.TEXT_SIZE));
        _rewardsContainer = Add(new UIView("Rewards"));
        foreach (var benefit in vipData.CustomRewards)
        {
            var image = _rewardsContainer.Add(new UIImage("Reward"));
            image.ShowOrHide(Assets.GetVIPRewardIcon(benefit.Icon));
            _rewardImages.Add(image);
        }

        var font = UIDefaults.ButtonFont;
        SetButtons([
            new PopupButton(Strings.Instance["YES_STR"], Assets.GreenStretchedButton, font, UIDefaults.TEXT_SIZE_TINY),
            new PopupButton(Strings.Instance["NO_STR"], Assets.RedStretchedButton, font, UIDefaults.TEXT_SIZE_TINY),
        ]);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        switch (index)
        {
            case NoIndex:
                Log.Info("close button clicked");
                break;
            case YesIndex:
                Log.Info("Extend vip button clicked");
                // The details form is pushed first, so this popup is no longer the newest form
                // when it is popped below; PopForm is therefore told which form to remove.
                UIHelper.PushForm(new VIPDetailsPopup("VIPDetailsPopup", _vipData, "vip_exp", null), animated: true);
                break;
            default:
                return;
        }

        Context.ScreenManager.PopForm(this, animated: true);
    }

    protected override void Layout()
    {
        base.Layout();
        VipNotice.PlaceTitle(this, _titleLbl);
        _textLbl.PlaceAt(0, TextBottom.ScaleHiDpi(), VipNotice.TextWidth, VipNotice.TextHeight);
        _textLbl.CenterAcross(Width, _textLbl.Bottom);
        _rewardsContainer.PlaceAt(0, RowBottom.ScaleHiDpi(), RowSize.X, RowSize.Y);
        _rewardsContainer.CenterAcross(Width, _rewardsContainer.Bottom);
        if (_rewardImages.Count == 0)
        {
            return;
        }

        var gutter = UIDefaults.GUTTER_SCALED;
        // One gutter is kept back and split between the two ends of the row. With a row of 175, a
        // gutter of 5 and two images, each gets 85 and they start at 2.5 and 87.5, ending at
        // 172.5. The return above keeps a count of zero out of this division.
        var width = (_rewardsContainer.Width - gutter) / _rewardImages.Count;
        foreach (var (index, image) in _rewardImages.Index())
        {
            image.SetFrame((index * width) + (gutter / 2), 0, width, _rewardsContainer.Height);
        }
    }
}
