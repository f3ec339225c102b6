/*
 * Shows a friend's gift in a row whose one button depends on the message's status: it claims a
 * pending gift and sends one back for an accepted gift. Update sets the texts, reward and button,
 * and a click raises an event that the inbox component handles. A claim also passes a callback,
 * which runs after the page has taken the new list and reveals the reward if the row still shows
 * that gift.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A friend's gift: taken with one tap, then shown with what it was and a way to send one back.</summary>
public sealed class FriendGiftCellView : SocialEventCellView
{
    private const float ActionWidth = 85;
    private const float RewardWidth = 30;
    private const float RewardInset = 4;

    private static readonly ILog Log = LogManager.GetLogger(typeof(FriendGiftCellView));

    private readonly UIStretchableButton _actionBtn;
    private readonly RewardView _rewardView;

    public FriendGiftCellView(string name)
        : base(name)
    {
        _actionBtn = Add(CreateTextButton("Action", "MESSAGES_GIFT_CLAIM_STR"));
        _actionBtn.OnClickSound = AudioEnum.action_selection_click;
        _actionBtn.Click.AddListener(OnActionClick);
        _rewardView = Add(new RewardView("Reward") { ShowSpecialItemsCount = true, Padding = 1.ScaleHiDpi() });
    }

    public UIStretchableButton ActionButton => _actionBtn;

    public RewardView RewardView => _rewardView;

    /// <summary>What a gift message stands for; none for a kind of gift that this client does not know.</summary>
    public static Reward? GetReward(MessageItem msg)
    {
        ArgChecker.AssertArgNotNull(msg);
        var value = int.TryParse(msg.Param1, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
            ? number
            : (int?)null;
        // The number is an id for an item but an amount for money and experience: ITEM with "12"
        // gives one of item 12, MONEY with "500" gives 500. Text that is no number leaves value
        // null, which matches none of the first three cases and yields no reward.
        return (msg.GiftType, value) switch
        {
            (FriendGiftType.ITEM, { } item) => new Reward
            {
                Type = RewardType.Item,
                Count = 1,
                ItemId = item,
            },
            (FriendGiftType.MONEY, { } money) => new Reward { Type = RewardType.Money, Count = money },
            (FriendGiftType.XP, { } xp) => new Reward { Type = RewardType.Experience, Count = xp },
            _ => null,
        };
    }

    public override void Update(int idx, MessageItem msg)
    {
        base.Update(idx, msg);
        // Rows are reused, so the last message's reward is hidden first; otherwise it would stay
        // on a pending gift or one of unknown kind.
        _rewardView.Active = false;
        if (msg.Status == SocialMessageStatus.ACCEPTED)
        {
            if (GetReward(msg) is { } reward)
            {
                _rewardView.Update(reward);
                _rewardView.Active = true;
            }

            _descriptionLbl.Text = Strings.Instance["MESSAGES_GIFT_GAVE_STR"];
            var friend = TycoonHelper.MeData()?.FriendsData?.GetFriendData(GetTycoonSummarySafe(msg).Id);
            // False as well when the sender is not found among the friends, which disables the
            // button just as a gift already sent does.
            var canSendBack = friend is { CanSendGift: true };
            _actionBtn.Text = Strings.Instance[canSendBack ? "MESSAGES_GIFT_SEND_BACK_STR" : "SOCIAL_SENT_STR"];
            _actionBtn.Enabled = canSendBack;
        }
        else
        {
            _descriptionLbl.Text = Strings.Instance["MESSAGES_GIFT_SUMMARY_STR"];
            _actionBtn.Text = Strings.Instance["MESSAGES_GIFT_CLAIM_STR"];
            _actionBtn.Enabled = true;
        }

        PerformLayout();
    }

    /// <summary>Reveals a taken item over the whole screen; other gifts have no reveal.</summary>
    public void AnimateReward()
    {
        // Active is tested because Update hides the view without clearing its Reward, which may
        // still belong to an earlier message.
        if (_rewardView is { Active: true, Reward: { Type: RewardType.Item } reward })
        {
            UIHelper.AnimateRewardExtreme(reward, _rewardView.ImageObj, animateSource: true);
        }
    }

    /// <summary>Reveals the claimed gift only while this recycled row still shows it after the redraw.</summary>
    private void AnimateClaimed(MessageItem claimed)
    {
        // Compared by type, time and sender rather than by reference, since the claim's reply can
        // bring a new object for the same message.
        if (
            _message is { Type: SocialMessageType.FRIEND_GIFT_MESSAGE } shown
            && shown.Time == claimed.Time
            && GetTycoonSummarySafe(shown).Id == GetTycoonSummarySafe(claimed).Id
        )
        {
            AnimateReward();
        }
    }

    protected override void LayoutAnswers()
    {
        _actionBtn.Size = new Vector2(ActionWidth.ScaleHiDpi(), _actionBtn.Height);
        PlaceRight(_actionBtn);
        _rewardView.Size = new Vector2(RewardWidth.ScaleHiDpi(), Height - RewardInset.ScaleHiDpi());
        // Placed from right to left, as the reward needs the button's final Left: 200 with a
        // scaled gutter of 10 and a width of 30 gives 200 - 5 - 30 = 165. The texts end at the
        // reward view even while it is hidden.
        _rewardView.CenterVertically(_actionBtn.Left - (UIDefaults.GUTTER_SCALED / 2) - _rewardView.Width, Height);
        LayoutTextsBetween(_tycoonImg, _rewardView);
    }

    private void OnActionClick()
    {
        if (_message is not { } msg)
        {
            return;
        }

        Log.InfoFormat("Message action click [MessageStatus: {0}]", msg.Status);
        var tycoonId = GetTycoonSummarySafe(msg).Id;
        switch (msg.Status)
        {
            case SocialMessageStatus.PENDING:
                // The lambda holds the message as clicked, while _message may have changed by the
                // time the claim is answered; AnimateClaimed compares the two.
                Context.Invoke(this, new ClaimGiftEventArgs(tycoonId, msg.Time, () => AnimateClaimed(msg)));
                break;
            case SocialMessageStatus.ACCEPTED:
                Context.Invoke(this, new SendGiftEventArgs(tycoonId));
                break;
        }
    }
}
