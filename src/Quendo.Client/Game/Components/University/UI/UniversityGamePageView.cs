/*
 * Feeds the page with data and turns taps into events. Both Update overloads store fresh data and
 * redraw; SelectSkill is the common path for taps, hints, slides and refreshes, and it decides
 * which skill the upgrade row and the mentor describe. The mentor appears only after his portrait
 * has loaded, through ShowMentor. Upgrades and mentor changes are only raised as events here, and
 * the page shows their result when new data reaches Update.
 */
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.University.UI;

/// <summary>
/// A city's university: a row of skill cards, the unspent skill points, the next level of the chosen skill with its
/// upgrade, and the mentor that a skill belongs to, with the button that changes him.
/// </summary>
public sealed partial class UniversityGamePageView
    : FacilityGamePageView,
        IUIGridViewDataSource,
        ITargetSource,
        IScreenHandler
{
    /// <summary>
    /// Unscaled. Despite its name it is no upper limit in Layout, where a tall grid makes its cards
    /// taller than this.
    /// </summary>
    public static readonly float MAX_CELL_HEIGHT = 171;

    private const float PointsFlashSeconds = 1.4f;
    private const float FadeSeconds = 0.25f;
    private const float FadeDelaySeconds = 0.1f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(UniversityGamePageView));

    /// <summary>
    /// An index in this list is also the card's index in the grid, so hints and slides can search
    /// it and scroll to what they find. It is empty when there is no startup data.
    /// </summary>
    private readonly List<StartupSkillData> _skillsStartupData = [.. Context.StartupData?.SkillsData.Skills ?? []];
    /// <summary>
    /// False until OnScreen runs. Until then new cards are made transparent, to be faded in, and
    /// selections make no sound.
    /// </summary>
    private bool _onScreen;
    private SkillType _selectedSkillType = SkillType.COACH;
    private SkillsData? _skillsData;

    /// <summary>Counts the selections, so that a portrait that arrives after another skill was chosen is ignored.</summary>
    private int _selectionCount;

    /// <summary>The number in the skill points box, or null before the first binding.</summary>
    private int? _shownSkillPoints;

    public SkillType SelectedSkillType => _selectedSkillType;

    public SkillsData? SkillsData => _skillsData;

    private bool IsMine => TycoonData?.Tycoon.IsMe == true;

    /// <summary>
    /// The skills must be stored before the other overload runs, because it reads them. The refresh
    /// afterwards is still needed: a skill's level can differ while the tycoon's level and points
    /// do not, and the other overload would then leave the cards alone.
    /// </summary>
    public void Update(TycoonData tyd, SkillsData skillsData)
    {
        Log.Info("Update page with skills data");
        ArgChecker.AssertArgNotNull(skillsData);
        _skillsData = skillsData;
        Update(tyd);
        _scrollView.RefreshUI(scrollToBegining: false);
        SelectSkill(_selectedSkillType);
    }

    public override void Update(TycoonData tyd)
    {
        var old = TycoonData?.Tycoon;
        // Compared before the base call, while TycoonData still holds the previous tycoon. Level
        // decides which cards are locked, so a change in it must rebuild the row.
        var changed = old is null || old.Level != tyd.Tycoon.Level || old.SkillPoints != tyd.Tycoon.SkillPoints;
        base.Update(tyd);
        var points = tyd.Tycoon.SkillPoints;
        // Compares with the number last shown, so the first binding does not flash a difference.
        if (_shownSkillPoints is { } shown && shown != points)
        {
            _skillPointsBox.DOToggleText(
                TycoonStringsHelper.GetDiffText(shown, points),
                Colors.RedTextColor,
                PointsFlashSeconds
            );
        }

        _shownSkillPoints = points;
        _skillPointsBox.Text = points.ToString(CultureInfo.InvariantCulture);
        _skillPointsBox.Active = _skillPointsLbl.Active = IsMine;
        if (changed && _skillsData is not null)
        {
            _scrollView.RefreshUI(scrollToBegining: false);
            SelectSkill(_selectedSkillType);
        }
        else
        {
            // Nothing on the cards has changed, so only the upgrade row is refreshed and the
            // portrait is not loaded again.
            ShowNextLevel(NextLevel(_selectedSkillType));
        }
    }

    /// <summary>
    /// Hides the mentor's views at once, so that the previous skill's mentor is not seen beside the
    /// new skill. They return when the new portrait has loaded, and stay hidden for a skill without
    /// a backstory.
    /// </summary>
    public void SelectSkill(SkillType skillType)
    {
        _selectedSkillType = skillType;
        var selection = ++_selectionCount;
        ShowNextLevel(NextLevel(skillType));
        _backstoryImg.Active = _bonusTitle.Active = _bonusLbl.Active = _changeBonusBtn.Active = false;
        if (TycoonHelper.GetSkillData(skillType) is { Backstory: { } mentor } skill)
        {
            _backstoryImg.LoadImageAsync(
                Assets.GetCharacterMediumAsset(mentor),
                _ =>
                {
                    // If skill A is selection 1 and B becomes selection 2 before A's portrait
                    // arrives, A's callback finds 1 against 2 and does nothing.
                    if (selection == _selectionCount && !IsDisposed)
                    {
                        ShowMentor(skill, mentor);
                    }
                }
            );
        }

        SetNeedsLayout();
    }

    public void SlideToSkillType(SkillType skillType)
    {
        var index = _skillsStartupData.FindIndex(skill => skill.Type == skillType);
        if (index < 0)
        {
            Log.WarnFormat("[SlideToSkillType] Failed to find skill type: {0}", skillType);
            return;
        }

        Log.InfoFormat("Sliding to skill type: {0}", skillType);
        // Selected before scrolling, so that a card built during the scroll is already marked as
        // chosen in CellForIndex. If no card exists at the index yet, the Select below is skipped.
        SelectSkill(skillType);
        _scrollView.ScrollToItem(index, animated: true, UIGridView.ScrollToAlignment.Begining);
        (_scrollView.TryGetChild(index) as UniversitySkillCardView)?.Select();
    }

    /// <summary>
    /// Zero until both the tycoon and the skills are known, which is what lets CellForIndex use
    /// TycoonData without a null check.
    /// </summary>
    public int NumberOfItems() => TycoonData is null || _skillsData is null ? 0 : _skillsStartupData.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var card = grid.DequeueReusableCell<UniversitySkillCardView>() ?? new UniversitySkillCardView($"Card{index}");
        var skill = _skillsStartupData[index];
        var level = _skillsData?.GetSkillLevel(skill.Type) ?? 0;
        // A skill that already has a level is never shown locked. With an unlock level of 6, a
        // tycoon at level 4 sees a lock at skill level 0 but not at 2.
        var isLocked = TycoonData!.Tycoon.Level < skill.UnlockTycoonLevel && level == 0;
        card.Update(skill.Type == _selectedSkillType, isLocked, level, skill);
        // OnSkillSelected reads the skill from this tag, so a reused card must get a new one.
        card.Tag = skill.Type;
        if (!_onScreen)
        {
            card.GetCanvasGroup().Alpha = 0;
        }

        return card;
    }

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        switch (context.Target)
        {
            case ActionTrackingTarget.BackstoryBtn:
                ShowForHint(_skillsStartupData.FindIndex(skill => skill.Backstory is not null));
                context.View = _changeBonusBtn;
                break;
            case ActionTrackingTarget.UpgradeSkillBtn:
                // The alert's parameter is the number of a SkillType. If it is missing or does not
                // parse, the current selection stays and the button is still handed back.
                if (
                    context.Alert is ActionTrackingAlert { Param: { Length: > 0 } param }
                    && int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)
                )
                {
                    ShowForHint(_skillsStartupData.FindIndex(skill => (int)skill.Type == type));
                }

                context.View = _upgradeBtn;
                break;
        }
    }

    void IScreenHandler.OnScreen()
    {
        _onScreen = true;
        UIHelper.AnimateListFadeIn(
            _scrollView.Content.Children.OfType<UniversitySkillCardView>(),
            FadeDelaySeconds,
            onComplete: null,
            FadeSeconds
        );
    }

    /// <summary>The definition of the level after the skill's current one, or null at the top.</summary>
    private bool IsAtTop(SkillType type) =>
        _skillsData is not null
        && TycoonHelper.GetSkillData(type) is { } skill
        && _skillsData.GetSkillLevel(type) >= skill.NumOfLevels;

    /// <summary>
    /// Looks up the current level plus one: at 3 of 5 it returns level 4, at 5 of 5 null. Null also
    /// stands for an unknown skill or a missing definition, so callers must ask IsAtTop before
    /// calling a skill fully upgraded.
    /// </summary>
    private StartupSkillLevel? NextLevel(SkillType type)
    {
        var level = _skillsData?.GetSkillLevel(type) ?? 0;
        if (TycoonHelper.GetSkillData(type) is not { } skill || level >= skill.NumOfLevels)
        {
            return null;
        }

        if (TycoonHelper.GetSkillLevel(type, level + 1) is { } next)
        {
            return next;
        }

        var warning = $"Couldn't find next level of skill [Skill: {type}] [Level: {level + 1}]";
        Log.Warn(warning);
        Context.AnalyticsComponent.LogClientMessage(LogSeverity.WARNING, warning, null);
        return null;
    }

    private void ShowNextLevel(StartupSkillLevel? next)
    {
        var shows = IsMine && next is not null;
        _nextLevelLbl.Active = _nextLevelTitle.Active = _upgradeBtn.Active = shows;
        _topLevelLbl.Active = IsMine && next is null && IsAtTop(_selectedSkillType);
        if (
            next is null
            || TycoonData is not { Tycoon: var tycoon }
            || TycoonHelper.GetSkillData(next.Type) is not { } skill
        )
        {
            return;
        }

        var level = _skillsData?.GetSkillLevel(next.Type) ?? 0;
        _upgradeCost.Label2Text = next.SkillPoints.ToString(CultureInfo.InvariantCulture);
        // Uses the same unlock rule as CellForIndex, and the points must cover the price: with 2
        // points and a price of 3 the button is disabled.
        _upgradeBtn.Enabled =
            (level != 0 || tycoon.Level >= skill.UnlockTycoonLevel) && tycoon.SkillPoints >= next.SkillPoints;
        _nextLevelTitle.Text = TycoonStringsHelper.FormatSkillEffect(skill, next.Level);
    }

    private void ShowMentor(StartupSkillData skill, BackstoryCharacter mentor)
    {
        _changeBonusBtn.Active = IsMine;
        _backstoryImg.Active = _bonusTitle.Active = _bonusLbl.Active = true;
        var matches = TycoonData?.Tycoon.BackstoryCharacter == mentor;
        // The portrait is in colour only when the tycoon's own backstory character is this skill's
        // mentor.
        _backstoryImg.IsGrayscale = !matches;
        _bonusTitle.Color = _bonusLbl.Color = matches ? Colors.YellowColor : UIDefaults.TEXT_COLOR;
        _bonusTitle.Text = skill.BackstoryEffectStr ?? "";
        // The caption's place and size depend on the bonus text just set, so the page is laid out
        // again at once.
        PerformLayout();
    }

    /// <summary>
    /// A negative index is FindIndex's answer for no match, and leaves the row and selection as
    /// they are.
    /// </summary>
    private void ShowForHint(int index)
    {
        if (index >= 0)
        {
            _scrollView.ScrollToItem(index, animated: false, UIGridView.ScrollToAlignment.Begining);
            SelectSkill(_skillsStartupData[index].Type);
        }
    }

    private void OnSkillSelected(UIView view)
    {
        if (view.Tag is not SkillType type)
        {
            return;
        }

        if (_onScreen)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        }

        Log.InfoFormat("Skill selected: {0}", type);
        SelectSkill(type);
    }

    private void OnUpgradeClick()
    {
        Log.InfoFormat("Upgrade click [Type: {0}]", _selectedSkillType);
        Context.Invoke(this, new UpgradeSkillEventArgs(_selectedSkillType));
    }

    private void OnChangeBackstoryClicked()
    {
        Log.Info("Change backstory click");
        // Opens on the selected skill's mentor, else on the tycoon's own character, else on PRO.
        var character =
            TycoonHelper.GetSkillData(_selectedSkillType)?.Backstory
            ?? TycoonData?.Tycoon.BackstoryCharacter
            ?? BackstoryCharacter.PRO;
        Context.Invoke(this, new ShowBackstoryEventArgs(editMode: true, character));
    }

    private void OnSkillPointsClicked()
    {
        Log.Info("Skill points click");
        var tooltip = new AssetInfoPopup(
            "SkillPointsTooltip",
            ConfigManager.Instance.AssetTooltipsConfig[GameAsset.Skills]
        );
        tooltip.UpdateTarget(_skillPointsBox);
        UIHelper.PushForm(tooltip, animated: true);
    }
}
