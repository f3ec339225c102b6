/*
 * Builds a confirmation popup with one send button around a portrait and a reward picture. The
 * constructor fixes everything but the friend: the reward shown is a made-up `Reward` of one
 * random tiered item, so it stands for the gift's kind and not for a known item. `Update` has to
 * supply the friend before the portrait means anything. A click sends nothing by itself; it hands
 * the popup and the gift type to the callback, which can then act on the popup.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>Asks the player to confirm a gift for a friend: an item of a random kind.</summary>
public sealed class SendGiftPopup : Popup
{
    private static readonly Vector2 PopupSize = new(275, 160);
    private const float PortraitSize = 40;
    private const float PortraitReach = 10;
    private const float RewardSize = 60;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SendGiftPopup));

    private readonly TycoonView _tycoonImg;
    private readonly RewardView _rewardView;
    private readonly Action<SendGiftPopup, FriendGiftType> _sendCallback;

    public SendGiftPopup(string name, Action<SendGiftPopup, FriendGiftType> onSend)
        : base(name, Assets.KitPurpleBackground)
    {
        _sendCallback = ArgChecker.NotNull(onSend);
        _tycoonImg = Add(new TycoonView("Tycoon"));
        Size = PopupSize.ScaleHiDpi();
        SetTitle(Strings.Instance["GIFT_TITLE_RELAUNCH_STR"]);
        _rewardView = Add(new RewardView("Reward"));
        _rewardView.Update(new Reward { Type = RewardType.RandomTieredItem, Count = 1 });
        var padding = TitlePadding;
        // Only the first and third values change; top and bottom keep what the base class chose.
        TitlePadding = new Padding(20.ScaleHiDpi(), padding.Top, 10.ScaleHiDpi(), padding.Bottom);
        SetButtons([UIHelper.CreateButton("GIFT_SEND_STR", Assets.BlueStretchedButton)]);

        // The portrait reaches over the ribbon's end; drawn under it, the ribbon hid the friend's level.
        _tycoonImg.Transform.SetAsLastSibling();
    }

    public void Update(TycoonSummary tys)
    {
        ArgChecker.AssertArgNotNull(tys);
        _tycoonImg.Update(tys);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0)
        {
            return;
        }

        Log.Info("Send gift click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        _sendCallback(this, FriendGiftType.ITEM);
    }

    protected override void Layout()
    {
        base.Layout();
        var strip = TitleStrip;
        _tycoonImg.Size = new Vector2(PortraitSize).ScaleHiDpi();
        // The portrait's right edge lies 10 units inside the strip, so at scale 1 a 40 unit
        // portrait hangs 30 units out to the left. The vertical term centres it on the strip, and
        // turns negative when the portrait is the taller: for a strip of 30, (30 - 40) / 2 = -5.
        _tycoonImg.LocalPosition = new Vector2(
            strip.Left + PortraitReach.ScaleHiDpi() - _tycoonImg.Width,
            strip.Bottom + ((strip.Height - _tycoonImg.Height) / 2)
        );
        _rewardView.Size = new Vector2(RewardSize).ScaleHiDpi();
        _rewardView.LocalPosition = new Vector2((Width - _rewardView.Width) / 2, (Height - _rewardView.Height) / 2);
    }
}
