/*
 * Shows what a match earned, either as a row of rewards or as an exhibition chest, with one button
 * that asks for a video to double it. Update must supply an alert before the button does anything,
 * because the click handler needs its MatchListId. A click puts a spinner on the button and raises
 * a ShowRewardedVideoEventArgs; playing the video is left to the event's handler. The outcome
 * comes back through RefreshButtonUI, which can offer the button again, or through WatchSuccess or
 * AnimateOut, which lock it for good.
 */
using Quendo.QRV.Components.Chest;

namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>Offers to double what a match just brought, for watching a video.</summary>
public sealed class DoubleRewardsAlertPopup : Popup
{
    private const int WatchIndex = 0;
    private const float SpinnerShare = 0.55f;
    private const float DescriptionInset = 80;
    private const float DescriptionHeight = 50;
    private const float DescriptionGap = 6;
    private const float RowInset = 50;
    private const float RowHeight = 80;
    private const float RowBottom = 45;
    private const float RewardWidth = 55;
    private const float RewardSpacing = 22;
    private static readonly Vector2 PopupSize = new(386, 210);
    private static readonly Vector2 ChestSize = new(60, 66.25f);
    private static readonly Vector2 WatchSize = new(130, 39);

    private static readonly ILog Log = LogManager.GetLogger(typeof(DoubleRewardsAlertPopup));

    private readonly UILabel _descriptionLbl;
    private readonly RewardsView _rewardsView;
    private readonly ExhibitionChestView _exhibitionChestView;
    private readonly SpinnerView _spinner;
    private DoubleRewardsAlert? _alert;
    /// <summary>
    /// Set by WatchSuccess and not cleared anywhere, so from then on RefreshButtonUI keeps the
    /// button disabled whatever its caller passes.
    /// </summary>
    private bool _watchSuccess;

    public DoubleRewardsAlertPopup(string name)
        : base(name, Assets.KitPurpleBackground)
    {
        Size = PopupSize.ScaleHiDpi();
        SetTitle(Strings.Instance["ALERT_DOUBLE_REWARDS_MATCH_TTL_STR"]);
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont, Strings.Instance["ALERT_DOUBLE_REWARDS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _descriptionLbl.SetShadow(Color.Black);
        _rewardsView = Add(
            new RewardsView("Rewards", withBackground: true)
            {
                RewardViewWidth = RewardWidth.ScaleHiDpi(),
                MaxTextSize = UIDefaults.TITLE3_SIZE,
                Spacing = RewardSpacing.ScaleHiDpi(),
            }
        );
        _exhibitionChestView = Add(new ExhibitionChestView("ExhibitionChest") { Active = false });
        var watch = Strings.Instance["ALERT_DOUBLE_REWARDS_WATCH_BTN_STR"];
        SetButtons([
            new PopupButton(
                watch,
                GeneralSprite.WatchAdIcon,
                Assets.BlueStretchedButton,
                UIDefaults.ButtonFont,
                UIDefaults.TITLE4_SIZE
            ),
        ]);
        // The spinner is handed to the button as its override view instead of being added to the
        // popup, so ToggleOverrideViewActive is what brings it up.
        _spinner = new SpinnerView("Spinner") { Active = false };
        WatchBtn.OverrideCustomView = _spinner;
    }

    /// <summary>
    /// Buttons is filled by SetButtons in the constructor; reading this while the list is empty
    /// would throw, which is why RefreshButtonUI checks the count first.
    /// </summary>
    private UIStretchableButton WatchBtn => (UIStretchableButton)Buttons[WatchIndex];

    public void Update(DoubleRewardsAlert alert)
    {
        _alert = ArgChecker.NotNull(alert);
        var chest = alert.ExhibitionChestData;
        _exhibitionChestView.Active = chest is not null;
        _rewardsView.Active = chest is null;
        // An earlier alert with a chest and no rewards may have hidden the line, so it is switched
        // on before the branches decide.
        _descriptionLbl.Active = true;
        if (chest is null)
        {
            _rewardsView.Update(alert.Rewards);
            SetTitle(Strings.Instance["ALERT_DOUBLE_REWARDS_MATCH_TTL_STR"]);
            _descriptionLbl.Text = Strings.Instance["ALERT_DOUBLE_REWARDS_STR"];
        }
        else
        {
            _exhibitionChestView.Update(chest, takeCollectedChest: false, chestCollected: false);
            SetTitle(Strings.Instance["ALERT_DOUBLE_REWARDS_EXHIBITION_POINTS_TTL_STR"]);

            // Without a count of points the line would promise nothing, so it is left out.
            _descriptionLbl.Active = alert.Rewards.Count > 0;
            if (alert.Rewards is [var points, ..])
            {
                _descriptionLbl.Text = Strings
                    .Instance["ALERT_DOUBLE_REWARDS_EXHIBITION_POINTS_STR"]
                    .FormatSafe(points.Count.ToString(CultureInfo.CurrentCulture));
            }
        }

        SetNeedsLayout();
    }

    /// <param name="enabled">Whether a video can be offered now.</param>
    public void RefreshButtonUI(bool enabled)
    {
        if (Buttons.Count == 0)
        {
            return;
        }

        // With enabled true and no success yet, the spinner goes away and the button works again,
        // which undoes the state a click leaves. After a success the spinner stays and the button
        // is disabled for either value of enabled.
        WatchBtn.ToggleOverrideViewActive(_watchSuccess);
        WatchBtn.Enabled = enabled && !_watchSuccess;
    }

    public void WatchSuccess()
    {
        Log.Debug("Watch success");
        _watchSuccess = true;
        RefreshButtonUI(false);
    }

    /// <summary>Sends the doubled rewards to their counters, then closes.</summary>
    public void AnimateOut()
    {
        Log.Debug("Animate rewards");
        WatchSuccess();
        AnimateRewards(_rewardsView);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != WatchIndex || _alert is null)
        {
            return;
        }

        Log.Info("Watch click");
        // The test is for the exact type, so a click sent by anything else still raises the event
        // but leaves the button as it is.
        if (sender.GetType() == typeof(UIStretchableButton))
        {
            WatchBtn.ToggleOverrideViewActive(true);
            WatchBtn.Enabled = false;
        }

        Context.Invoke(this, new ShowRewardedVideoEventArgs(RewardedVideoType.DoubleRewards, _alert.MatchListId));
    }

    protected override void Layout()
    {
        // The size is set ahead of base.Layout so that the base pass runs with it; the spinner and
        // the chest are measured from the button afterwards.
        WatchBtn.Size = WatchSize.ScaleHiDpi();
        base.Layout();
        _spinner.Size = new Vector2(SpinnerShare * WatchBtn.Height);
        _descriptionLbl.Size = new Vector2(Width - DescriptionInset.ScaleHiDpi(), DescriptionHeight.ScaleHiDpi());
        _descriptionLbl.CenterAcross(Width, TitleStrip.Bottom - DescriptionGap.ScaleHiDpi() - _descriptionLbl.Height);
        _rewardsView.SetFrame(0, RowBottom.ScaleHiDpi(), Width - RowInset.ScaleHiDpi(), RowHeight.ScaleHiDpi());
        _rewardsView.CenterAcross(Width, _rewardsView.Bottom);
        _exhibitionChestView.Size = ChestSize.ScaleHiDpi();
        // Y grows upwards, so this is halfway between the button's top and the text's lower edge.
        // The label is placed even while inactive, so the chest keeps its height with or without
        // the text. A button top of 50 and a text bottom of 120 give 85, and a chest 66.25 high
        // then starts at 51.875.
        var middle = (WatchBtn.Top + _descriptionLbl.Bottom) / 2;
        _exhibitionChestView.CenterAcross(Width, middle - (_exhibitionChestView.Height / 2));
    }
}
