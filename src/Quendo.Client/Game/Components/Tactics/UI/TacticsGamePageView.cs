/*
 * Shows one team's line-up on the pitch, with its totals in a column beside it and the formation
 * and line-up buttons around it. The tactics being shown live in a TacticsBuilder, which the
 * Update overload taking tactics creates and hands to the pitch. Player swaps, discards and
 * refreshes all end in RefreshTeamState, which recalculates the totals from that builder, so
 * column and pitch describe the same line-up. Tactics must therefore be supplied before anything
 * that reads the builder runs. Saving does not happen here: ApplyTactics raises an event that
 * carries the builder.
 */
using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>A first team on the pitch with its totals beside it: an editor for the player's own, a view of any other.</summary>
public sealed partial class TacticsGamePageView : PitchGamePageView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(TacticsGamePageView));

    private readonly TeamTotalsView _totalsView;
    private readonly UIStretchableButton _changeFormationBtn;
    private readonly UIImage _outOfPosImg;
    private readonly SwitchButton _switchLineupBtn;
    private Sequence? _switchFade;
    /// <summary>
    /// Null until tactics have been passed to Update. Read it through Builder, which throws while
    /// it is unset instead of letting a null travel further.
    /// </summary>
    private TacticsBuilder? _tacticsBuilder;

    public TacticsGamePageView(string name)
        : base(name, FacilityType.TACTICS)
    {
        ShowToolbox = true;
        // Another club's line-up says that it is a visit, as every building of his does: reached from a crime item's
        // Line-up, the emblem alone left the player thinking it his own.
        VisitingDisplayMode = VisitingDisplayMode.EmblemAndText;
        Pitch.ShowManagerInactive(false);
        _totalsView = Add(new TeamTotalsView("Totals"));
        _changeFormationBtn = Add(CreateFormationButton());
        _outOfPosImg = Add(CreateOutOfPositionIcon());
        _switchLineupBtn = Add(CreateLineupSwitch());
    }

    /// <summary>The saved tactics, without the edits.</summary>
    public TacticsData Tactics => Builder.Original;

    private TacticsBuilder Builder => _tacticsBuilder ?? throw NotUpdated();

    public override void Update(TycoonData tyd)
    {
        Log.Info("Update page");
        base.Update(ArgChecker.NotNull(tyd));
        UpdatePitchQuality();
        Pitch.ShowItemDurability = IsMine;
        Pitch.ShowQuarantine = tyd.Tycoon.IsInLockdown;

        // The tutorial state is the user's own, even when the page shows another tycoon, whereas
        // the level checked below is that of the tycoon on display. The buttons need both
        // ownership and a finished tutorial to appear; the level merely decides whether the
        // visible line-up switch can be pressed.
        var isPastTutorial = TycoonHelper.MyTycoon.State == TycoonState.READY;
        _totalsView.CanSwitchStats = isPastTutorial;
        _changeFormationBtn.Active = _switchLineupBtn.Active = IsMine && isPastTutorial;
        _switchLineupBtn.Enabled = tyd.Tycoon.Level >= SecondLineupUnlockLevel;
    }

    /// <summary>Shows newly saved tactics. Unsaved edits are dropped.</summary>
    public void Update(TycoonData tyd, TacticsData tactics, bool animateAttributes)
    {
        Log.Info("Update page with tactics");
        // Checked before anything changes, so a mismatch throws while the page and its builder are
        // still as they were.
        AssertSameTycoon(tyd, tactics);
        Update(tyd);
        _tacticsBuilder = new TacticsBuilder(tactics, MatchTeamType.HUMAN);
        ShowBuilder(animateAttributes);
    }

    /// <summary>Shows the tactics that were saved when a player left. Unsaved edits are kept.</summary>
    public void UpdateAfterPlayerRelease(TycoonData tyd, TacticsData tactics, string playerId)
    {
        Log.Info("Update page after player release with tactics");
        ArgChecker.AssertArgNotNull(playerId);
        AssertSameTycoon(tyd, tactics);
        Update(tyd);

        // Read before UpdateOriginal replaces the saved tactics, because the question is whether
        // the user had edits against the old ones. With edits, the released player is taken up by
        // the edited line-up; without, the builder simply falls back to the new saved tactics.
        var hasEdits = Builder.HasChanges || Builder.HasLineupTypeChanged;
        Builder.UpdateOriginal(tactics);
        if (hasEdits)
        {
            Builder.PlayerReleased(playerId);
        }
        else
        {
            Builder.RevertToOriginal();
        }

        RefreshUI(animated: true, resort: true);
        UpdateApplyButtons(includeDiscardButton: true);
    }

    public override void RefreshUI(bool animated, bool resort)
    {
        base.RefreshUI(animated, resort);
        RefreshTeamState(animated);
    }

    protected override void RefreshDataState() => _totalsView.AttributesView.ShowSpinners(RefreshingData);

    protected override void ApplyTactics(Action<bool>? callback, bool updateApplyButtons) =>
        Context.Invoke(this, new ApplyTacticsEventArgs(Builder, TycoonId, callback, updateApplyButtons));

    protected override void OnPlayersSwap(int[] changedPlayersIdx)
    {
        base.OnPlayersSwap(changedPlayersIdx);
        RefreshTeamState(animated: true);
    }

    protected override void OnDiscardBtnClick()
    {
        base.OnDiscardBtnClick();
        RefreshTeamState(animated: true);
    }

    protected override void OpenPlayerProfile(IPlayerSummary player)
    {
        // The dictionary has to be built first, since the event arguments below read it from the
        // same tactics.
        Tactics.CreateItemDurabilityDict();
        Context.Invoke(
            this,
            new ShowPlayerProfileEventArgs(player, source: "t", PlayerProfileTab.Physical)
            {
                ItemDurabilityDict = Tactics.ItemDurabilityDict,
            }
        );
    }

    protected override void GivePlayerItemCallback(PlayerView playerView, Item item, bool hasImproved)
    {
        // The row stays null when the item is of another category or maps to no attribute, and the
        // animation then gets no row to point at. Otherwise Reveal may turn the column to the
        // other group, so that the attribute's row is showing before the animation starts.
        var row =
            item.Category is ItemCategory.Improve or ItemCategory.Mental
            && TycoonHelper.GetItemAttribute(item) is { } attribute
                ? _totalsView.Reveal(attribute)
                : null;
        UIHelper.AnimateItemBonus(Transform, playerView, row, item, hasImproved);
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        // The steps depend on each other: FitAbove sets the height that the position is worked out
        // from, and PerformLayout places the attribute rows whose right edge then marks where the
        // pitch begins.
        _totalsView.FitAbove(PageTop, ReservesTop + (gutter / 4));
        _totalsView.LocalPosition = new Vector2(0, PageTop - _totalsView.Height);
        _totalsView.PerformLayout();
        PlacePitch(left: _totalsView.AttributesView.Right);

        _changeFormationBtn.Size = new Vector2(64.ScaleHiDpi(), UIDefaults.SMALL_BUTTON_HEIGHT_SCALED);
        _changeFormationBtn.LocalPosition = new Vector2(
            Width - _changeFormationBtn.Width - (gutter / 2),
            TopStrip.Center.Y - (_changeFormationBtn.Height / 2)
        );
        _outOfPosImg.Size = new Vector2(53, 36).ScaleHiDpi();
        // Subtracting the size from the corner puts the icon's right edge on the page's right edge
        // and its top edge on the button's bottom, so the button must be placed beforehand.
        _outOfPosImg.LocalPosition = new Vector2(Width, _changeFormationBtn.Bottom) - _outOfPosImg.Size;
        _switchLineupBtn.Size = new Vector2(40, 20).ScaleHiDpi();
        _switchLineupBtn.LocalPosition = Pitch.LocalPosition + new Vector2(12, 9).ScaleHiDpi();
        base.Layout();
    }

    private void AssertSameTycoon(TycoonData tyd, TacticsData tactics)
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(tactics);
        // The first update passes because no tycoon is held yet; from then on the page accepts
        // data for that tycoon id alone.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            TycoonData is null || TycoonId == tyd.Tycoon.Id,
            "Cannot update tactics with different tycoons data"
        );
    }

    private void ShowBuilder(bool animateAttributes)
    {
        // The pitch receives the builder before the totals and apply buttons are refreshed, so
        // that all three work from the same one.
        UpdateLineupBuilder(Builder, enableEdit: IsMine);
        RefreshTeamState(animateAttributes);
        UpdateApplyButtons(includeDiscardButton: true);
    }

    /// <summary>Brings everything around the pitch in line with the builder.</summary>
    private void RefreshTeamState(bool animated)
    {
        _totalsView.Update(Builder.CalculateFormationStats(calcMentalAttributes: IsMine), animated);
        RefreshOutOfPosState();
        RefreshLineupSwitch();
    }
}
