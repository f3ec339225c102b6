using Quendo.QRV.Components.Chest;

namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>What a match brought, along the bottom of its summary: its rewards or the progress towards a chest.</summary>
internal sealed class MatchPrizeView : UIView
{
    private const float BandHeight = 75;
    private const float ChestShare = 0.329f;
    private const float Gap = 5;
    private const float PlateMargin = 15;

    private static readonly Vector2 MultiplierSize = new(40, 24);
    private static readonly Vector2 RewardsSize = new(220, 46);

    private readonly UIImage _bottomBackgroundImg;
    private readonly UIImage _rewardsBgImg;
    private readonly UILabel _rewardsLbl;
    private readonly UITextBox _multiplierTextBox;
    private readonly RewardsView _rewardsPnl;
    private readonly ExhibitionChestView _exhibitionChestView;
    private readonly ExhibitionPointsBoosterView _exhibitionPointsBoosterView;

    public MatchPrizeView(string name)
        : base(name)
    {
        _bottomBackgroundImg = Add(
            new UIImage("BottomBackground", BackgroundSprite.DarkMessTop) { PreserveAspect = false }
        );
        _bottomBackgroundImg.FlipX();
        _rewardsBgImg = Add(new UIImage("RewardsBg", Assets.SmearFlat) { Color = Color.Black, PreserveAspect = false });
        _rewardsLbl = Add(
            new UILabel("Rewards", UIDefaults.HeaderFont, Strings.Instance["MATCH_REPORT_REWARDS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE2,
                WordWrap = false,
            }
        );
        _multiplierTextBox = CreateMultiplier();
        _rewardsPnl = Add(new RewardsView("MatchRewards") { ShowGlow = true });
        _exhibitionChestView = Add(new ExhibitionChestView("ExhibitionChest"));
        _exhibitionPointsBoosterView = Add(new ExhibitionPointsBoosterView("ExhibitionPointsBooster"));
    }

    /// <summary>The rewards' plate between the two lists of events, in the summary's units; empty while it is hidden.</summary>
    public (float Left, float Right) PlateEnds
    {
        get
        {
            if (!_rewardsBgImg.Active)
            {
                return (0, 0);
            }

            LayoutRewardsTitle();
            return (Left + _rewardsBgImg.Left, Left + _rewardsBgImg.Right);
        }
    }

    public void ShowNothing()
    {
        _rewardsBgImg.Active = _rewardsLbl.Active = _rewardsPnl.Active = _multiplierTextBox.Active = false;
        _exhibitionChestView.Active = _exhibitionPointsBoosterView.Active = false;
        SetNeedsLayout();
    }

    public void ShowRewards(Match match, int maxTrainingPoints)
    {
        ShowNothing();
        _rewardsBgImg.Active = _rewardsLbl.Active = _rewardsPnl.Active = true;
        _rewardsPnl.MaxTrainingPoints = maxTrainingPoints;
        _rewardsPnl.Update(match.Rewards);
        _multiplierTextBox.Active = match.RewardsMultiplier > 1;
        _multiplierTextBox.Text = $"x{match.RewardsMultiplier}";
    }

    public void ShowChest(ExhibitionChestData chest, bool showGlow)
    {
        ShowNothing();
        _exhibitionChestView.Active = true;
        _exhibitionChestView.Update(chest, takeCollectedChest: true, chestCollected: showGlow);
        _exhibitionPointsBoosterView.Active = chest.PendingBoosterPoints > 0;
        _exhibitionPointsBoosterView.Update(chest.PendingBoosterPoints);
    }

    public void Animate(float delayInSec, bool animateRewardsOut, int chestPoints)
    {
        if (_exhibitionChestView.Active)
        {
            _exhibitionChestView.AnimatePoints(chestPoints);
        }
        else if (animateRewardsOut)
        {
            _rewardsPnl.AnimateOut(removeRewards: false, extremeAnimation: true, delayInSec);
        }
        else
        {
            _rewardsPnl.AnimateIn(delayInSec);
        }
    }

    protected override void Layout()
    {
        _bottomBackgroundImg.SetFrame(0, 0, Width, BandHeight.ScaleHiDpi());
        _rewardsPnl.Size = RewardsSize.ScaleHiDpi();
        _rewardsPnl.CenterAcross(Width, Gap.ScaleHiDpi());
        LayoutRewardsTitle();
        LayoutChest();
        base.Layout();
    }

    private UITextBox CreateMultiplier() =>
        Add(
            new UITextBox("Multiplier", GeneralSprite.ExhibitionIcon, Assets.BlackWhiteOutlineBoxSmall)
            {
                BackgroundColor32 = (255, 255, 255, 128),
                TextPadding = new Padding(0, 0, Gap, 0).ScaleHiDpi(),
                MaxTextSize = UIDefaults.TEXT_SIZE_SMALLER,
                Size = MultiplierSize.ScaleHiDpi(),
            }
        );

    private void LayoutRewardsTitle()
    {
        var (gap, margin) = (Gap.ScaleHiDpi(), PlateMargin.ScaleHiDpi());
        var middle = (BandHeight - 7).ScaleHiDpi();
        _rewardsLbl.Size = _rewardsLbl.PreferredSize;
        var width = _rewardsLbl.Width + (_multiplierTextBox.Active ? gap + _multiplierTextBox.Width : 0);
        _rewardsBgImg.Size = new Vector2(width + (2 * margin), _rewardsLbl.Height + margin);

        _rewardsLbl.CenterVertically((Width - width) / 2, 2 * middle);
        _multiplierTextBox.CenterVertically(_rewardsLbl.Right + gap, 2 * middle);
        _rewardsBgImg.CenterVertically(_rewardsLbl.Left - margin, 2 * middle);
    }

    private void LayoutChest()
    {
        var booster = _exhibitionPointsBoosterView;
        booster.CenterAcross(Width, 3.ScaleHiDpi());
        _exhibitionChestView.Size = new Vector2(ChestShare * Height);
        _exhibitionChestView.CenterAcross(Width, booster.Active ? booster.Height + Gap.ScaleHiDpi() : 15.ScaleHiDpi());
    }
}
