/*
 * Shows the prize that the rules give for one level, and decides where collecting it leads. Update
 * runs whenever the page fills a cell, new or reused: it looks the prize up, passes it to Show,
 * then sets the glow, second picture, tooltips and animations to match. The scout from that lookup
 * is kept, because PrepareCollection needs it to choose the next page. A level with two rewards
 * has its own layout and animation, with skill points beside the budget.
 */
using Quendo.QRV.Configuration;

namespace Quendo.QRV.UI;

/// <summary>The stop of the level road for one tycoon level, when the server sends no level table.</summary>
public sealed partial class LevelUpCellView : LevelRoadCell
{
    private const float RestingGlowAlpha = 0.8f;
    /// <summary>
    /// Length of a rise or of a fall, so a full beat lasts 1.5 seconds.
    /// </summary>
    private const float PulseSeconds = 0.75f;

    /// <summary>In design units, from the cell's right edge to the middle of each of two prizes.</summary>
    private const float PairShift = 24;

    private static readonly ILog Log = LogManager.GetLogger(typeof(LevelUpCellView));

    private readonly UIImage _reward2Img;
    private readonly UILabel _reward2Text;
    /// <summary>
    /// Replaced at each Update, often by null, so a reused cell does not keep the scout of its
    /// previous level.
    /// </summary>
    private StartupFreeTransferScoutData? _freeTransferScout;

    public LevelUpCellView(string name)
        : base(name)
    {
        _reward2Img = AddPicture("Reward2");
        // The second reward is the same at each level that has one, so picture, name and tooltip
        // are set once here, and Update only switches them on or off.
        _reward2Img.LoadImageAsync(LevelUpSprite.SkillPoints);
        _reward2Text = AddName("Reward2Name");
        _reward2Text.Text = Strings.Instance["TOOLTIP_SKILLS_TITLE_STR"].ToUpper(CultureInfo.CurrentCulture);
        AddSkillPointsTooltip(_reward2Img, _reward2Text);
    }

    protected override (Vector2 Size, float Lift) SmallPrizePlace =>
        IsTutorial ? (new Vector2(90, 80), 35) : (new Vector2(60), 40);

    private bool IsTutorial => Level <= TutorialNames.Length;

    private bool HasTwoRewards => Prize.State == LevelUpRewardState.TwoRewards;

    /// <summary>
    /// Expects xpPerc as a fraction from 0 to 1.
    /// </summary>
    public void Update(int level, int tycoonLevel, float xpPerc, bool isFirstItem, bool canCollect)
    {
        var isNextGoal = level == tycoonLevel + 1;
        (var prize, _freeTransferScout, var isScoutToken) = FindPrize(level);
        // Has to run before the lines below, which read Level and Prize through IsTutorial and
        // HasTwoRewards. Only the next goal gets a percentage, and the cast cuts decimals off:
        // 0.876 gives 87.
        Show(
            new Stop(level, tycoonLevel, xpPerc, isFirstItem, canCollect, isNextGoal),
            prize,
            isNextGoal ? CommonUtils.FormatPercent((int)(xpPerc * 100)) : null
        );

        // Can only switch the glow off; where it is already off, it stays so.
        GlowImg.Active &= !IsTutorial;
        _reward2Img.Active = _reward2Text.Active = HasTwoRewards;
        if (HasTwoRewards)
        {
            AddBudgetTooltip(RewardImg);
        }
        else if (isScoutToken)
        {
            AddPremiumScoutTicketsTooltip(RewardImg, RewardLbl);
        }

        ToggleAnimations(level, tycoonLevel);
    }

    protected override Action<IReadOnlyList<Reward>> PrepareCollection()
    {
        // Read now and not when the rewards arrive, so a later change of ClosePageAction does not
        // affect this collection.
        var closePage = ClosePageAction;
        // Null without a scout, as a comparison with null is false, and also for a scout unlocked
        // at this very level. One unlocked at 10 gives its Id at level 14 but null at level 10.
        var scoutId = _freeTransferScout?.UnlockTycoonLevel < Level ? _freeTransferScout.Id : null;
        // The order matters: a player prize goes to the scouts even when scoutId is set. A null
        // moveOn means that there is nowhere to go after the celebration.
        var moveOn =
            Prize.Player is not null ? ShowScout
            : scoutId is not null ? ShowForecast
            : Prize.IsFeature ? closePage
            : null;
        return PrepareCelebration(Strings.Instance["ALERT_LEVEL_UP_STR"], moveOn);

        void ShowScout()
        {
            closePage.SafeInvoke();
            ShowFacility(FacilityType.FREE_TRANSFER, scoutId, deleteCache: false);
        }

        void ShowForecast()
        {
            // Without a tycoon of one's own there is no id to send, and nothing happens.
            if (TycoonHelper.Me() is { } me)
            {
                Context.Invoke(
                    this,
                    new ShowFreeTransferForecastEventArgs(
                        me.Id,
                        scoutId,
                        FreeTransferCategory.NONE,
                        1,
                        null,
                        openFacility: true
                    )
                );
            }
        }
    }

    protected override void LayoutPrize()
    {
        if (!HasTwoRewards)
        {
            base.LayoutPrize();
            return;
        }

        // The pair stands at equal distances on either side of the point where a single prize
        // would be centred.
        PlacePair(RewardImg, RewardLbl, -PairShift);
        PlacePair(_reward2Img, _reward2Text, PairShift);
        PlaceOnStop(GlowImg, new Vector2(110, 80), 35);
    }

    private static void AddPremiumScoutTicketsTooltip(UIView view, UIView target) =>
        AddAssetTooltip(
            view,
            target,
            "ScoutTicketsTooltip",
            GameAsset.ScoutTickets,
            "show Premium scout token tooltip"
        );

    private static void AddSkillPointsTooltip(UIView view, UIView target) =>
        AddAssetTooltip(view, target, "SkillPointsTooltip", GameAsset.Skills, "Skill points click");

    private static void AddBudgetTooltip(UIView view) =>
        SetTap(view, () => Context.Invoke(view, new ShowBudgetTooltipArgs()));

    /// <summary>
    /// The view takes the tap, while the popup points at the target. The popup is built inside the
    /// handler, so filling a cell creates none.
    /// </summary>
    private static void AddAssetTooltip(UIView view, UIView target, string name, GameAsset asset, string logLine) =>
        SetTap(
            view,
            () =>
            {
                Log.Info(logLine);
                var tooltip = new AssetInfoPopup(name, ConfigManager.Instance.AssetTooltipsConfig[asset]);
                tooltip.UpdateTarget(target);
                UIHelper.PushForm(tooltip, animated: true);
            }
        );

    private void PlacePair(UIImage picture, UILabel name, float shift)
    {
        PlaceOnStop(picture, new Vector2(38), 55, shift);
        // The centres are 48 units apart and each name is 46 wide, which leaves a gap of 2 between
        // the names. The 38 unit pictures leave 10.
        PlaceOnStop(name, new Vector2((2 * PairShift) - 2, 20), 33, shift);
    }

    private void ToggleAnimations(int level, int currentLevel)
    {
        // A reused cell may have been stopped in mid-animation, so scale and opacity go back to
        // their resting values before new loops start.
        _reward2Img.Transform.LocalScale = Vector3.One;
        GlowImg.GetCanvasGroup().Alpha = HasTwoRewards ? RestingGlowAlpha : 1;
        if (HasTwoRewards)
        {
            AnimatePair(level - currentLevel);
        }
        else if (!IsTutorial)
        {
            AttractAttention();
            // A null scout fails the pattern, as does one with no refresh tickets, so neither gets
            // the extra throb.
            if (IsPending && Prize.Player is null && _freeTransferScout is { RefreshTickets: > 0 })
            {
                Loop(Throb(new Sequence(), RewardImg));
            }
        }
    }

    /// <summary>
    /// The glow pulses at any distance. The pictures move only for levels still ahead: together at
    /// the next one, in turn at those beyond.
    /// </summary>
    private void AnimatePair(int levelsAhead)
    {
        var (first, second, glow) = (RewardImg.Transform, _reward2Img.Transform, GlowImg.GetCanvasGroup());
        Loop(
            new Sequence()
                .Append(glow.TweenAlpha(1, PulseSeconds))
                .Append(glow.TweenAlpha(RestingGlowAlpha, PulseSeconds))
        );
        if (levelsAhead == 1)
        {
            // Join runs alongside the step appended before it, so both pictures grow and shrink in
            // step.
            Loop(
                new Sequence()
                    .Append(first.TweenScale(1.15f, PulseSeconds))
                    .Join(second.TweenScale(1.15f, PulseSeconds))
                    .Append(first.TweenScale(1, PulseSeconds))
                    .Join(second.TweenScale(1, PulseSeconds))
            );
        }
        else if (levelsAhead > 1)
        {
            // Neighbours take turns.
            var wait = Level % 5 * 0.35f;
            // Level 22 waits 0.7 seconds and level 23 waits 1.05; level 25 is back at 0. The wait
            // is inside the loop, so it returns in each round, and the second picture follows the
            // first by 0.4 seconds.
            Loop(
                new Sequence().Insert(wait, Punch(first)).Insert(wait + 0.4f, Punch(second)).AppendInterval(RestSeconds)
            );
        }

        static Tween Punch(RectTransform picture) => picture.PunchScale(new Vector3(0.3f, 0.3f, 0), 0.5f, 2, 0.6f);
    }
}
