/*
 * Shows a member how far his syndicate's fans have come between two PR levels, the rewards of the
 * current level, his token count and the boost button. The constructor builds the child views
 * once; Update then fills them from a SyndicateData, which it stores for the click handlers.
 * Inside Update, ShowLevels sets _hasNextLevel, which ShowWarning and ShowBoost read, so it has to
 * run before them. A warning takes the place of the progress bar and its level marks. The boost
 * leaves as an event through Context, while the info clicks open a tooltip that can lead on to
 * PrPointsInfoPopup.
 */
using Quendo.QRV.Configuration;
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// What a member sees of his syndicate's next match: its fans on the way to the next PR level, what the match brings at
/// this level, his PR tokens and the boost that gives one of them.
/// </summary>
public sealed partial class MyNextMatchView : UIView
{
    private const float BoxMargin = 11.5f;
    private const int ShownRewards = 3;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MyNextMatchView));

    private readonly UIImage _rewardsBackgroundImg;
    private readonly UILabel _rewardsLbl;
    private readonly RewardsView _rewardsPnl;
    private readonly UIImage _bonusBackgroundImg;
    private readonly UILabel _bonusLbl;
    private readonly RewardView _bonusReward;
    private readonly UIImage _bottomBackgroundImg;
    private readonly UILabel _fansLbl;
    private readonly UIProgressBar _progressBar;
    private readonly UIImage _currPrLevelImg;
    private readonly UILabel _currPrLevelLbl;
    private readonly UIImage _nextPrLevelImg;
    private readonly UILabel _nextPrLevelLbl;
    private readonly UIImage _prWarningBackgroundImg;
    private readonly UILabel _prWarningLbl;
    private readonly UITextBox _tokensTbx;
    private readonly UIButton _infoBtn;
    private readonly UIButton _prBoostBtn;
    /// <summary>
    /// The fans caption, the bar and the level marks, which ShowWarning switches off as a group
    /// when a warning needs their place.
    /// </summary>
    private readonly List<UIView> _prProgressViews;
    /// <summary>
    /// Null until the first Update, so the click handlers test it before they use it.
    /// </summary>
    private SyndicateData? _syndicate;
    /// <summary>
    /// Kept so that OnShowPrInfoPopup can close the tooltip it was called from.
    /// </summary>
    private AssetInfoPopup? _prTooltip;
    /// <summary>
    /// Set by ShowLevels; false at the top level, where the next level's mark and the boost stay
    /// hidden.
    /// </summary>
    private bool _hasNextLevel;

    public MyNextMatchView(string name)
        : base(name)
    {
        _rewardsBackgroundImg = Add(CreateBox("RewardsBackground"));
        _rewardsLbl = Add(CreateCaption("Rewards", "SYN_PR_LEVEL_REWARD_BONUS_STR"));
        _rewardsPnl = Add(CreateRewards());
        _bonusBackgroundImg = Add(CreateBox("BonusBackground"));
        _bonusLbl = Add(CreateCaption("Bonus", "SYN_PR_LEVEL_MATCH_BONUS_STR"));
        _bonusReward = Add(
            new RewardView("BonusReward") { MaxTextSize = UIDefaults.TEXT_SIZE_SMALLER, ShowGlow = false }
        );
        _bottomBackgroundImg = Add(
            new UIImage("BottomBackground", SyndicateNextMatchSprite.FansNextMatchBg) { PreserveAspect = false }
        );
        _fansLbl = Add(
            new UILabel("Fans", UIDefaults.BodyFont, Strings.Instance["SYN_FANS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
        _progressBar = Add(new UIProgressBar("PrProgress") { Color = Colors.LightGreenColor, ShowText = true });
        _currPrLevelImg = Add(new UIImage("CurrFans", Assets.GetPrLevelImage(1)));
        _nextPrLevelImg = Add(new UIImage("NextFans", Assets.GetPrLevelImage(1)));
        _currPrLevelLbl = Add(CreateFansNumber("CurrFansNumber"));
        _nextPrLevelLbl = Add(CreateFansNumber("NextFansNumber"));
        _prWarningBackgroundImg = Add(CreateWarningBox());
        _prWarningLbl = Add(
            new UILabel("PrWarning", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
                Active = false,
            }
        );
        _tokensTbx = Add(CreateTokensBox());
        // Silent by itself, because OnInfoClick plays the navigation sound; otherwise one click
        // would sound twice.
        _infoBtn = Add(new UIButton("InfoBtn", GeneralSprite.Info) { OnClickSound = AudioEnum.none });
        _prBoostBtn = Add(CreateBoostButton());
        _prProgressViews = [_fansLbl, _progressBar, _currPrLevelImg, _nextPrLevelImg, _currPrLevelLbl, _nextPrLevelLbl];

        Click = SceneObject.AddPlainButton().Clicked;
        _tokensTbx.Click.AddListener(OnInfoClick);
        _infoBtn.Click.AddListener(OnInfoClick);
        _prBoostBtn.Click.AddListener(OnBoostClick);
    }

    /// <summary>A click anywhere on the panel.</summary>
    public Signal Click { get; }

    public SyndicateData? Syndicate => _syndicate;

    /// <summary>Whether the member may give a PR token now.</summary>
    public bool ShowsBoost => _prBoostBtn.Active;

    public void Update(SyndicateData syndicate)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        _syndicate = syndicate;
        var rules = TycoonHelper.Startup.SyndicateData;
        var level = syndicate.PrLevel;
        // At the top level next equals level: with a maximum of 5, level 4 gives 5 and level 5
        // gives 5 again. Both thresholds are then the same, which ShowProgress turns into a full
        // bar.
        var next = Math.Min(level + 1, rules.MaxPrLevel);
        // PrLevels keeps level 1 at index 0. With thresholds 100 and 250, level 1 runs from 100 to
        // 250, and level 0 from 0 to 100.
        var (from, to) = (Threshold(rules, level), Threshold(rules, next));
        ShowProgress(syndicate.PrPoints, from, to);
        // Has to come before ShowWarning and ShowBoost, which would otherwise work with the
        // _hasNextLevel of the previous update.
        ShowLevels(level, next, from, to);
        ShowWarning(syndicate);
        _tokensTbx.Text = $"{TycoonHelper.MyTycoon.PrTokens}/{rules.PrTokenCap}";
        ShowBoost(syndicate);
        ShowRewards(syndicate.GetMatchRewards(level));
        SetNeedsLayout();
    }

    /// <summary>The PR points at which a level starts; level 0 starts at none.</summary>
    private static long Threshold(StartupSyndicateData rules, int level) =>
        level >= 1 && level <= rules.PrLevels.Count ? rules.PrLevels[level - 1] : 0;

    private void ShowProgress(long points, long from, long to)
    {
        // Both differences are held at zero or above, so points below the level's start give an
        // empty bar, not a negative one.
        var (gained, span) = (Math.Max(0, points - from), Math.Max(0, to - from));
        // With 1500 points between 1000 and 2000, gained is 500 and span 1000, so the bar stands
        // at 0.5. A span of zero, as at the top level, counts as complete and avoids the division.
        _progressBar.Progress = span < 1 ? 1 : (float)gained / span;
        // The text gives the total points, not the part gained within this level.
        _progressBar.Text = FormatFans(points);
    }

    private void ShowLevels(int level, int next, long from, long to)
    {
        _currPrLevelImg.LoadImageAsync(Assets.GetPrLevelImage(level));
        _nextPrLevelImg.LoadImageAsync(Assets.GetPrLevelImage(next));
        _currPrLevelLbl.Text = FormatFans(from);
        _nextPrLevelLbl.Text = FormatFans(to);
        _hasNextLevel = level < next;
    }

    private void ShowWarning(SyndicateData syndicate)
    {
        // The first match wins: a member who is leaving, or a record without him, gets the leave
        // warning even if he also has no tokens. The token warning needs both an empty purse and
        // PrForRewards.
        var warning = syndicate.MeMember switch
        {
            null or { IsLeavingSyndicate: true } => "SYN_LEAVE_WITH_MATCH_WARN_STR",
            { PrTokens: < 1 } when syndicate.PrForRewards => "SYN_PR_REWARDS_WARN_STR",
            _ => null,
        };
        _prWarningBackgroundImg.Active = _prWarningLbl.Active = warning is not null;
        if (warning is not null)
        {
            _prWarningLbl.Text = Strings.Instance[warning];
        }

        foreach (var view in _prProgressViews)
        {
            view.Active = warning is null;
        }

        // Comes after the loop, which has just switched the next level's image and number on with
        // the rest; at the top level they must go off again.
        _nextPrLevelImg.Active = _nextPrLevelLbl.Active = warning is null && _hasNextLevel;
    }

    private void ShowBoost(SyndicateData syndicate)
    {
        // Having no tokens does not hide the button. A match whose time equals the server time
        // still counts as ahead, the same limit that NextMatchState uses for a match in progress.
        _prBoostBtn.Active =
            _hasNextLevel
            // A member on his way out may no longer give PR points.
            && syndicate.MeMember is { Role: not SyndicateRole.PENDING, IsLeavingSyndicate: false }
            && syndicate.NextMatch is { } match
            && match.Time >= Context.CurrentServerTime;

        // Without a token it looks disabled, and a click says how tokens are earned.
        _prBoostBtn.LooksDisabled = TycoonHelper.MyTycoon.PrTokens <= 0;
    }

    private void ShowRewards(IReadOnlyList<Reward> rewards)
    {
        // With four rewards the panel takes the first three and the bonus box the fourth. The list
        // must hold at least one entry, since the index from the end throws on an empty one.
        _rewardsPnl.Update(rewards.Take(ShownRewards));
        _bonusReward.Update(rewards[^1]);
    }

    private static string FormatFans(long fans) => CommonUtils.FormatPrettyNumber(fans, preferShort: true);

    private void OnBoostClick()
    {
        Log.Info("Boost click");
        // The tokens are read again at the click, so the count that decides is the current one and
        // not that of the last Update.
        if (TycoonHelper.MyTycoon.PrTokens <= 0)
        {
            OnInfoClick();
        }
        else if (_syndicate is { } syndicate)
        {
            Context.Invoke(this, new BoostSyndicatePrEventArgs(syndicate, null));
        }
    }

    private void OnInfoClick()
    {
        Log.Info("Pr token info click");
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        if (ConfigManager.Instance.AssetTooltipsConfig.TryGetValue(GameAsset.PrLink, out var config))
        {
            // OnShowPrInfoPopup is handed over as the tooltip's callback and finds the tooltip
            // through _prTooltip. Without a PrLink entry in the configuration the click makes its
            // sound and opens nothing.
            var tooltip = _prTooltip = new AssetInfoPopup("PrTooltip", config, OnShowPrInfoPopup);
            tooltip.UpdateTarget(_tokensTbx);
            UIHelper.PushForm(tooltip, animated: true);
        }
    }

    /// <summary>The fans table takes the balloon's place, so that closing it leads back to the page.</summary>
    private void OnShowPrInfoPopup()
    {
        if (_prTooltip is { IsDisposed: false } tooltip)
        {
            Context.ScreenManager.PopForm(tooltip, animated: true);
        }

        // Dropped whether or not it was still open, so no reference to a closed tooltip stays
        // behind.
        _prTooltip = null;
        if (_syndicate is { } syndicate)
        {
            PrPointsInfoPopup.Show(syndicate);
        }
    }
}
