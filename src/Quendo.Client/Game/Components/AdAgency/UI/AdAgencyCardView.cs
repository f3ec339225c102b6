/*
 * Builds all its children once and then only switches, fills and places them. Update takes a
 * contract, derives from its times and flags which children show, and lays the card out.
 * RefreshWatchButton can also run alone when videos come or go, as it combines the stored
 * _offersWatch with what is available now. The update handler turns a finished countdown into the
 * sign button without new data. Clicks leave the card through the constructor's callback for
 * signing, or as an event for a video.
 */
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.AdAgency.UI;

/// <summary>
/// One sponsor: its name and product, the length of its contract and its reward, then the sign button, the running
/// contract's progress, the countdown to the next sponsor, or the lock with the ad agency level that it needs.
/// </summary>
public sealed partial class AdAgencyCardView : UIImage, IUpdateHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(AdAgencyCardView));

    private readonly UILabel _titleLbl;
    private readonly UIImage _shadowImg;
    private readonly UIColorscaleImage _iconBackgroundImg;
    private readonly UIColorscaleImage _iconImg;
    private readonly UILabel _sponsoredLbl;
    private readonly TitleView _matchesTitle;
    private readonly UIImage _lockedImg;
    private readonly TitleView _lockedTitle;
    private readonly RewardView _rewardView;
    private readonly RewardStrikethroughView _doubledRewardView;
    private readonly UIStretchableButton _startBtn;
    private readonly UIStretchableButton _watchBtn;
    private readonly UILabel _watchBtnLbl;
    private readonly Action<AdAgencyData> _onStartCallback;
    private readonly UILabel _progressLbl;
    private readonly UIProgressBar _progressBar;
    private readonly TickingTitleView _nextSponsorTitle;
    private readonly SpinnerView _spinnerView;
    /// <summary>
    /// Null until the first Update. The clicks and the countdown read it later, so they act on the
    /// contract shown last.
    /// </summary>
    private AdAgencyData? _adAgencyData;

    /// <summary>Whether the contract may be doubled now, as far as the card goes; a video must also be at hand.</summary>
    private bool _offersWatch;

    public AdAgencyCardView(string name, Action<AdAgencyData> onStartCallback)
        : base(name, Assets.AdAgencyCard)
    {
        PreserveAspect = false;
        _onStartCallback = onStartCallback;
        _titleLbl = Add(new UILabel("Title", UIDefaults.HeaderFont) { FontSize = UIDefaults.TEXT_SIZE_LARGE });
        _shadowImg = Add(
            new UIImage("Shadow", GeneralSprite.WhiteShadow) { Color = Colors.BlackColor, PreserveAspect = false }
        );
        _iconBackgroundImg = Add(new UIColorscaleImage("IconBackground"));
        // This picture and the icon below are only a start; ShowSponsor replaces both on each
        // Update.
        _iconBackgroundImg.LoadImageAsync(AdAgencySprite.BronzeBg);
        _iconImg = Add(new UIColorscaleImage("Icon"));
        _iconImg.LoadImageAsync(AdAgencySprite.BeerAd);
        _sponsoredLbl = Add(
            new UILabel("Sponsor", UIDefaults.BodyFont, Strings.Instance["AD_AGENCY_SPONSORED_STR"])
            {
                Active = false,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
                Color = Colors.YellowColor,
            }
        );
        // The chain of a locked sponsor runs behind its matches, so that what it would offer stays readable.
        _lockedImg = Add(new UIImage("Locked", GeneralSprite.Locked) { Active = false });
        _matchesTitle = Add(CreateMatchesTitle());
        _lockedTitle = Add(
            new TitleView("LockedTitle", UIDefaults.HeaderFont, null)
            {
                Color = Colors.YellowColor,
                BackgroundColor = Colors.BlackColor,
                MaxTextSize = UIDefaults.TEXT_SIZE,
            }
        );
        _rewardView = Add(new RewardView("Reward").PivotAtCenter());
        _doubledRewardView = Add(
            new RewardStrikethroughView("DoubledReward")
            {
                TextColor = Colors.YellowColor,
                TextPosition = RewardView.RewardTextPosition.Right,
            }
        );
        _startBtn = Add(CreateButton("Start", "AD_AGENCY_COLLECT_STR", icon: null));
        _startBtn.OnClickSound = AudioEnum.sign;
        _startBtn.Click.AddListener(OnStartClick);
        _watchBtn = Add(CreateButton("WatchBtn", "EXHIBITION_POPUP_WATCH_BUTTON_STR", GeneralSprite.WatchAdIcon));
        _watchBtn.FontSize = UIDefaults.TEXT_SIZE_SMALL;
        _watchBtn.Click.AddListener(OnWatchClick);
        _watchBtnLbl = Add(
            new UILabel("WatchBtnTopText", UIDefaults.BodyFont, Strings.Instance["AD_AGENCY_DOUBLE_REWARDS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
        _progressLbl = Add(
            new UILabel("Progress", UIDefaults.BodyFont, Strings.Instance["AD_AGENCY_PROGRESS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
            }
        );
        _progressBar = Add(new UIProgressBar("ProgressBar") { ShowText = true });
        _nextSponsorTitle = Add(
            new TickingTitleView("NextSponsor", GeneralSprite.Timer, Strings.Instance["AD_AGENCY_NEXT_SPONSOR_STR"])
            {
                Color = UIDefaults.TEXT_COLOR,
                IconColor = UIDefaults.TEXT_COLOR,
                BackgroundColor = Colors.BlackColor,
            }
        );
        _spinnerView = Add(new SpinnerView("Spinner"));
    }

    /// <summary>
    /// A missing tycoon or missing VIP data counts as no pass.
    /// </summary>
    private static bool HasVip => TycoonHelper.Me()?.VIPData?.IsActive() == true;

    /// <summary>
    /// Decides between the card's states. With an unlock time an hour ahead, not locked and not
    /// refreshing, the contract is waiting: the sign button and the progress stay hidden and the
    /// countdown shows. While data is refreshed, all three give way to the spinner, unless the card
    /// is locked.
    /// </summary>
    public void Update(
        StartupAdAgencyData startupAdAgencyData,
        AdAgencyData adAgencyData,
        bool enabled,
        bool isLocked,
        bool isMine,
        bool refreshingData
    )
    {
        ArgChecker.AssertArgNotNull(startupAdAgencyData);
        ArgChecker.AssertArgNotNull(adAgencyData);
        _adAgencyData = adAgencyData;
        // Read once, so that all the choices below agree even if the unlock time passes in the
        // meantime.
        var waiting = IsWaiting(adAgencyData);
        ShowSponsor(adAgencyData, isLocked);

        _lockedImg.Active = _lockedTitle.Active = isLocked;
        _lockedTitle.Text = Strings
            .Instance["AD_AGENCY_FACILITY_LEVEL_STR"]
            .FormatSafe(startupAdAgencyData.UnlockFacilityLevel);
        _matchesTitle.Text = Strings.Instance["AD_AGENCY_MATCH_COUNT_STR"].FormatSafe(adAgencyData.TotalMatches);
        _matchesTitle.BackgroundColor = isLocked ? Colors.DisabledColor : Colors.RedColor;

        // Signing is offered only when nothing stands against it: no waiting time, no lock, no
        // refresh and no running contract.
        _startBtn.Active = !waiting && !isLocked && !refreshingData && !adAgencyData.IsActive;
        // While another sponsor runs, Sign only looks disabled, so that a click can say why: one sponsor at a time.
        _startBtn.Enabled = enabled || isMine;
        // OnStartClick reads this look to choose between signing and the explaining toast. On
        // another tycoon's card a button that is not enabled takes no clicks at all.
        _startBtn.LooksDisabled = !enabled;
        // An active contract whose unlock time is still ahead counts as waiting, not as running.
        var isRunning = adAgencyData.IsActive && !waiting && !refreshingData;

        // A contract without a total has no progress to show.
        _progressBar.Active = _progressLbl.Active = isRunning && adAgencyData.TotalValue > 0;

        // A locked agency counts down to nothing that it could offer.
        _nextSponsorTitle.Active = waiting && !refreshingData && !isLocked;
        _spinnerView.Active = refreshingData && !isLocked;
        // Must be set before the call below, which reads it. It stays stored so that a later
        // change in available videos can be judged without the contract.
        _offersWatch = isMine && isRunning && adAgencyData.VideoEnabled;
        RefreshWatchButton();

        ShowReward(startupAdAgencyData, adAgencyData, isLocked, isMine);
        // The two cannot both show, since one needs a waiting contract and the other one that is
        // not waiting.
        if (_nextSponsorTitle.Active)
        {
            _nextSponsorTitle.Update(adAgencyData.UnlockTime);
        }
        else if (_progressBar.Active)
        {
            ShowProgress(adAgencyData);
        }

        // Runs at once and on each Update, because the flags set above decide where the bar and
        // the rewards go.
        PerformLayout();
    }

    /// <summary>Offers the doubling video only while one can be watched, or the VIP pass makes it unnecessary.</summary>
    public void RefreshWatchButton()
    {
        var vip = HasVip;
        // With the pass no video is needed, so the button shows even when none is available, and
        // then reads as a collect button without the video icon.
        var canWatch = vip || Context.MonetizationComponent.IsRewardedVideoAvailable();
        var shown = _offersWatch && canWatch;
        // Has to be compared before the next line overwrites the old state.
        var changed = shown != _watchBtn.Active;
        _watchBtn.Active = _watchBtnLbl.Active = shown;
        // Also gives back a button that OnWatchClick disabled, if the offer still stands.
        _watchBtn.Enabled = shown;
        // The matches title makes room for the progress bar, which Layout moves to its place while
        // the button shows.
        _matchesTitle.Active = !shown;
        _watchBtn.Text = Strings.Instance[vip ? "QUEST_COLLECT_STR" : "EXHIBITION_POPUP_WATCH_BUTTON_STR"];
        _watchBtn.FontSize = vip ? UIDefaults.TEXT_SIZE : UIDefaults.TEXT_SIZE_TINY;
        _watchBtn.Icon?.Active = !vip;
        // Only appearing or disappearing moves other children; a new text or icon alone needs no
        // layout here.
        if (changed)
        {
            SetNeedsLayout();
        }
    }

    /// <summary>Flies the shown reward to its counter.</summary>
    public void AnimateReward()
    {
        // ShowReward leaves exactly one of the two views active, so this has to follow an Update
        // with the new values. The view is not removed, since the card goes on using it.
        var shown = _rewardView.Active ? _rewardView : _doubledRewardView;
        shown.AnimateOut(0.1f, removeObject: false, extremeAnimation: true);
    }

    void IUpdateHandler.Update()
    {
        // Nothing to do before the first Update, without a visible countdown, or while time
        // remains. Hiding the countdown below makes later calls stop here too, so the switch
        // happens once.
        if (_adAgencyData is null || !_nextSponsorTitle.Active || IsWaiting(_adAgencyData))
        {
            return;
        }

        // The countdown shows only on an agency that is not locked, so the sponsor is now on offer.
        Log.Info("Unlock time passed, showing collect option");
        _nextSponsorTitle.Active = false;
        // Only visibility changes. Whether the button looks disabled stays as the last Update left
        // it, so while another sponsor runs a click still brings the toast.
        _startBtn.Active = !_adAgencyData.IsActive;
        SetNeedsLayout();
    }

    /// <summary>
    /// The comparison is strict: with an unlock time of 12:00:00 the contract waits at 11:59:59 and
    /// no longer at 12:00:00.
    /// </summary>
    private static bool IsWaiting(AdAgencyData contract) => contract.UnlockTime > Context.CurrentServerTime;

    private void ShowSponsor(AdAgencyData contract, bool isLocked)
    {
        // An agency without an entry in the configuration still gets a card, with an empty title
        // and the bronze background.
        var sponsor = ConfigManager.Instance.AdAgencyPlaceholders.GetValueOrDefault(contract.Id);
        _titleLbl.Text = sponsor?.Name ?? "";
        _iconBackgroundImg.LoadImageAsync(
            Assets.GetAdAgencyQualityIcon(sponsor?.Quality ?? AdAgencyPlaceholderQuality.Bronze)
        );
        _iconImg.LoadImageAsync(AdAgencySprite.GetImagePart(sponsor?.IconKey ?? ""));
        _iconBackgroundImg.IsGrayscale = _iconImg.IsGrayscale = isLocked;
        // The label marks contracts from a real provider; placeholders and locked agencies go
        // without it.
        _sponsoredLbl.Active = !isLocked && contract.Provider != NativeAdsProvider.PLACEHOLDER;
    }

    private void ShowReward(StartupAdAgencyData definition, AdAgencyData contract, bool isLocked, bool isMine)
    {
        // The card shows the first reward only, and the list must hold at least one, for other
        // tycoons' contracts too.
        var reward = contract.Rewards[0];
        // The same reward with the contract's actual amount. For a reward of 500 and an actual
        // value of 1000, the doubled view gets 1000 as the new amount and 500 as the old one.
        var actual = new Reward
        {
            Type = reward.Type,
            ItemId = reward.ItemId,
            Percentage = reward.Percentage,
            Count = contract.ActualRewardValue,
        };
        // On another tycoon's card this stays off even for a doubled contract, so the plain view
        // shows there.
        _doubledRewardView.Active = isMine && contract.RewardsDoubled;
        _rewardView.Active = !_doubledRewardView.Active;
        if (_doubledRewardView.Active)
        {
            _doubledRewardView.Update(actual, reward);
        }
        else if (isMine)
        {
            _rewardView.TextPosition = RewardView.RewardTextPosition.Right;
            _rewardView.Update(reward);
        }
        else
        {
            // Visitors see what kind of reward the agency gives, taken from its definition, but no
            // amount. The count of 1 is not displayed, as the text is turned off.
            _rewardView.TextPosition = RewardView.RewardTextPosition.None;
            _rewardView.Update(
                new Reward
                {
                    Type = definition.RewardType,
                    Count = 1,
                    ItemId = -1,
                }
            );
        }

        _rewardView.IsGrayscale = isLocked;
    }

    private void ShowProgress(AdAgencyData contract)
    {
        _progressBar.Text = string.Create(CultureInfo.CurrentCulture, $"{contract.CurrentValue}/{contract.TotalValue}");
        // The cast comes before the division, since whole numbers would give 0 until the contract
        // is complete: 3 of 10 has to give 0.3. The total is above zero here, because Update shows
        // the bar only then.
        var ratio = (float)contract.CurrentValue / contract.TotalValue;
        _progressBar.Progress = ratio;
        _progressBar.Color = Colors.GetChancesColor(ratio);
    }

    private void OnStartClick()
    {
        Log.Info("Start sponsor click");
        // Asks for the look and not for Enabled, because on the player's own card the button takes
        // clicks even while it looks disabled.
        if (_startBtn.LooksDisabled)
        {
            UIHelper.ShowToastView(Strings.Instance["AD_AGENCY_DESC_STR"]);
        }
        else if (_adAgencyData is { } contract)
        {
            _onStartCallback.SafeInvoke(contract);
        }
    }

    private void OnWatchClick()
    {
        Log.Info("Watch video click");
        // Stops a second click from asking for another video. The next RefreshWatchButton enables
        // the button again if the contract can still be doubled.
        _watchBtn.Enabled = false;
        if (_adAgencyData is { } contract)
        {
            Context.Invoke(this, new ShowRewardedVideoEventArgs(RewardedVideoType.AdAgencyReward, contract.Id));
        }
    }
}
