/*
 * Shows the day's challenges in a horizontal grid and lets the player collect each one and then
 * the prizes for the whole set. The two-argument Update stores the set and the ids being
 * collected, switches the header between its states and refreshes the grid, which reads that state
 * back through NumberOfItems and CellForIndex. The three-argument Update adds the reward animation
 * for one collected challenge. Clicks only invoke events; the page changes again when an Update
 * arrives. AnimateRewards and OnScreen may come in either order and settle through shared flags
 * when the prizes fly.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The day's challenges as a row of cards, with the countdown to their end and the prizes for them all.</summary>
public sealed partial class DailyChallengeGamePageView
    : GamePageView,
        IUIGridViewDataSource,
        IScreenHandler,
        ISplunkViewLogger
{
    /// <summary>
    /// The pause between the end callback of an item's animation and the refresh of the page.
    /// </summary>
    private const int ItemFollowUpMs = 500;
    private const float StampTilt = 9;

    private static readonly ILog Log = LogManager.GetLogger(typeof(DailyChallengeGamePageView));

    /// <summary>
    /// One object is handed to every card made here, so that the cards work from the same set of
    /// texts.
    /// </summary>
    private readonly SharedCaptionSize _descriptions = new();
    private readonly UIImage _titleBackgroundImg;
    private readonly UIImage _dailyChallengeImg;
    private readonly DoubleLineLabel _titleView;
    private readonly TickingTitleView _timeRemainingTitle;
    private readonly UIStretchableButton _claimBtn;
    private readonly SpinnerView _claimSpinner;
    private readonly UIImage _rewardsBackgroundImg;
    private readonly UILabel _rewardsLbl;
    private readonly RewardsView _rewardsPnl;
    private readonly UIGridView _scrollView;
    private readonly TitleView _claimedTitle;
    private readonly UIImage _creditAccumulationImg;
    private readonly bool _animateRewardsOnStart;
    private readonly bool _isNewChallenge;
    /// <summary>
    /// Ids of the challenges whose collection is under way, as passed to the last full Update. The
    /// set is kept by reference, and CellForIndex looks in it to mark the cards.
    /// </summary>
    private HashSet<int>? _collectingChallenges;
    private DailyChallengeInfo? _dailyChallengeInfo;
    /// <summary>
    /// Set at the first flight and not reset, so one page instance flies its prizes at most once.
    /// </summary>
    private bool _animatedRewards;
    /// <summary>
    /// Remembers that AnimateRewards was called, even if the page was not yet showing, so that
    /// OnScreen can make up for it.
    /// </summary>
    private bool _prizesClaimed;
    /// <summary>
    /// Until this is true, cards are created transparent and the prizes do not fly.
    /// </summary>
    private bool _onScreen;

    public DailyChallengeGamePageView(string name, bool animateRewardsOnStart, bool isNewChallenge)
        : base(name, showBackground: true)
    {
        (_animateRewardsOnStart, _isNewChallenge) = (animateRewardsOnStart, isNewChallenge);
        _titleBackgroundImg = Add(
            new UIImage("TitleBackground", Assets.SmearFlat) { Color = Colors.BlackColor, PreserveAspect = false }
        );
        _dailyChallengeImg = Add(new UIImage("DailyChallengeImg", GeneralSprite.DailyChallenge));
        _titleView = Add(
            new DoubleLineLabel("Title", UIDefaults.HeaderFont, Strings.Instance["DAILY_CHALLENGE_TITLE_STR"])
        );
        _timeRemainingTitle = Add(
            new TickingTitleView("TimeRemaining", null, Strings.Instance["DAILY_CHALLENGE_TIMER_STR"])
            {
                LabelFontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        (_claimBtn, _claimSpinner) = CreateClaimButton();
        _rewardsBackgroundImg = Add(
            new UIImage("RewardsBackground", Assets.StrokeBar) { Color = Colors.DarkCyanColor, PreserveAspect = false }
        );
        _rewardsLbl = Add(CreateRewardsCaption());
        _rewardsPnl = Add(
            new RewardsView("Rewards") { TextPosition = RewardView.RewardTextPosition.Right, TextShadow = true }
        );
        // The grid gets the page as its data source before there is any set to show; until the
        // first Update it is told that there are no items.
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                IsHorizontalOnly = true,
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED, 0),
                Padding = new Padding(ScreenHelper.SidePaddingSmall, 0, ScreenHelper.SidePaddingSmall, 0),
            }
        );
        _claimedTitle = Add(CreateStamp());
        _creditAccumulationImg = Add(new UIImage("CreditAccumulation", GeneralSprite.Credit) { Active = false });
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
    }

    /// <summary>The set on show; null until the first refresh.</summary>
    public DailyChallengeInfo? DailyChallengeInfo => _dailyChallengeInfo;

    /// <summary>
    /// Covers just the cells that the grid has visible, so a card that is scrolled away is not
    /// found here.
    /// </summary>
    public IEnumerable<DailyChallengeCardView> Cards => _scrollView.VisibleCells.OfType<DailyChallengeCardView>();

    /// <summary>
    /// Makes the whole page match the tycoon's current set. A tycoon without a daily challenge
    /// throws before a field is written, so the page keeps what it showed.
    /// </summary>
    public void Update(Tycoon tycoon, HashSet<int> collectingChallenges)
    {
        ArgChecker.AssertArgNotNull(tycoon);
        ArgChecker.AssertArgNotNull(collectingChallenges);
        var set = tycoon.DailyChallengeInfo ?? throw new InvalidOperationException("The tycoon has no daily challenge");
        // Both fields are written before the refresh at the end, because the grid builds its cards
        // from them.
        _collectingChallenges = collectingChallenges;
        _dailyChallengeInfo = set;
        _timeRemainingTitle.Update(set.ExpirationTime);
        (_timeRemainingTitle.Color, _timeRemainingTitle.BackgroundColor) = set.IsCompleted
            ? (UIDefaults.TEXT_COLOR, Colors.RedColor)
            : (Colors.BlackColor, Colors.YellowColor);
        // With two of three challenges collected the countdown shows. With all three collected and
        // the set not completed, it hides and the claim button takes its place. Once the set is
        // completed the countdown returns in other colours, along with the claimed stamp.
        _timeRemainingTitle.Active = set.IsCompleted || set.Challenges.Any(challenge => !challenge.IsCollected);
        // Undoes the lock that OnCollectClick puts on the button, so any refresh makes a further
        // claim possible.
        _claimBtn.Enabled = true;
        _claimBtn.ToggleOverrideViewActive(false);
        _claimBtn.Active = !_timeRemainingTitle.Active;
        _claimedTitle.Active = set.IsCompleted;
        _rewardsLbl.Active = !set.IsCompleted;
        _rewardsPnl.Update(set.Rewards);
        // Layout runs at once rather than being scheduled, since it sets the cell size that the
        // grid refresh below works with.
        PerformLayout();
        _scrollView.RefreshUI(scrollToBegining: false);
    }

    /// <summary>
    /// Refreshes the page after one challenge has been collected, with an animation that fits its
    /// reward. Without a collected challenge it does nothing at all, not even a refresh.
    /// </summary>
    public void Update(Tycoon tycoon, HashSet<int> collectingChallenges, DailyChallenge? collectedChallenge)
    {
        if (collectedChallenge is null)
        {
            return;
        }

        // The challenge is looked up by id in the new data, so the card and the reward come from
        // the tycoon's current state and not from the object passed in.
        var fresh = tycoon.DailyChallengeInfo?.Challenges.FirstOrDefault(held => held.Id == collectedChallenge.Id);
        var card = Cards.FirstOrDefault(shown => shown.Challenge?.Id == collectedChallenge.Id);
        if (fresh is null || card is null)
        {
            // Without the challenge or its card there is nothing to fly from.
            Update(tycoon, collectingChallenges);
            return;
        }

        // For an item only its own card is redrawn now. The rest of the page keeps the old state
        // until the animation has called back and 500 ms have passed, so the refresh does not
        // disturb the card that the item flies from.
        if (fresh.RewardType1 == RewardType.Item)
        {
            card.Update(fresh, isCollecting: false);
            var item = new Reward
            {
                Type = RewardType.Item,
                ItemId = fresh.RewardValue1,
                Count = 1,
            };
            UIHelper.AnimateRewardExtreme(
                item,
                card.RewardView.ImageObj,
                animateSource: false,
                () => this.After(ItemFollowUpMs, () => Update(tycoon, collectingChallenges))
            );
            return;
        }

        // Any other reward refreshes the page at once; only credit accumulation as the second
        // reward flies as well, with RewardValue2 as its amount.
        Update(tycoon, collectingChallenges);
        if (fresh.RewardType2 == RewardType.CreditAccumulation)
        {
            FlyCreditAccumulation(card, fresh.RewardValue2);
        }
    }

    /// <summary>Flies the prizes to the dashboard once, when the claim has gone through; waits for the first showing.</summary>
    public void AnimateRewards()
    {
        // Recorded before the check below, so that a call that comes too early is not lost:
        // OnScreen calls again if the page was opened to animate its rewards.
        _prizesClaimed = true;
        if (_animatedRewards || !_onScreen)
        {
            return;
        }

        _animatedRewards = true;
        _rewardsPnl.AnimateOut(removeRewards: false, extremeAnimation: false, delayInSec: 0);
    }

    /// <summary>
    /// Zero before the first Update, which keeps the grid empty.
    /// </summary>
    public int NumberOfItems() => _dailyChallengeInfo?.Challenges.Count ?? 0;

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        if (_dailyChallengeInfo is not { } set)
        {
            return null;
        }

        // A reused card keeps the click handler it was built with, so what differs between
        // challenges must be set again below. Its name still carries the index it was first made
        // for.
        var card =
            grid.DequeueReusableCell<DailyChallengeCardView>()
            ?? new DailyChallengeCardView($"Challenge{index}", OnCollectChallengeClick);
        var challenge = set.Challenges[index];
        // The texts of all challenges are passed, not just this card's, so the shared size does
        // not depend on which cards happen to be built. A missing description counts as empty
        // text.
        _descriptions.Texts = [.. set.Challenges.Select(task => task.Description ?? "")];
        card.RowDescription = _descriptions;
        card.Update(challenge, _collectingChallenges?.Contains(challenge.Id) == true);
        // Cards built before the page is on screen start invisible, and the fade in OnScreen
        // brings them in. Cards built later get no such start, as no fade would follow.
        if (!_onScreen)
        {
            card.GetCanvasGroup().Alpha = 0;
        }

        return card;
    }

    public void OnScreen()
    {
        // Must be set before AnimateRewards is called below, which otherwise returns without
        // flying anything.
        _onScreen = true;
        UIHelper.AnimateGridFadeIn(_scrollView, delayInSec: 0.1f, duration: 0.25f);
        // Opened to claim the prizes, the page plays them only once the claim has been answered as done.
        if (_animateRewardsOnStart && _prizesClaimed)
        {
            AnimateRewards();
        }
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.pa;

    public Dictionary<string, string?>? GetArguments() => new() { ["p"] = _isNewChallenge ? "cha_n" : "cha" };

    public IReadOnlyList<string>? GetExceptionList() => ["cl_time", "lang", "name", "signup", "log_typ"];

    /// <summary>
    /// Handed to each new card as its click handler. It only reports the click; the card shows the
    /// collecting state once an Update passes the challenge's id.
    /// </summary>
    public void OnCollectChallengeClick(DailyChallenge challenge)
    {
        Log.InfoFormat("Collect challenge click: {0}", challenge.Id);
        Context.Invoke(this, new CollectDailyChallengeEventArgs(challenge));
    }

    public void OnCollectClick()
    {
        Log.Info("Collect click");
        // Blocks a second claim while the first is under way; the spinner stays until the next
        // full Update.
        _claimBtn.Enabled = false;
        _claimBtn.ToggleOverrideViewActive(true);
        Context.Invoke(this, new CollectDailyChallengePrizesEventArgs());
    }

    /// <summary>Shows the credit icon on the card's reward and flies it to the credit accumulator.</summary>
    private void FlyCreditAccumulation(DailyChallengeCardView card, int amount)
    {
        var source = card.RewardView;
        _creditAccumulationImg.Active = true;
        var icon = _creditAccumulationImg.Transform;
        // Shifts the icon by the distance between the two centres, which works wherever its pivot
        // is. With the reward's centre at (300, 200) and the icon's at (180, 40), it moves by
        // (120, 160).
        icon.WorldPosition += (source.Transform.WorldRect.Center - icon.WorldRect.Center).ToVector3();
        var reward = new Reward { Type = RewardType.CreditAccumulation, Count = amount };
        UIHelper.AnimateReward(reward, _creditAccumulationImg, delayInSec: 0, hideSource: true);
    }
}
