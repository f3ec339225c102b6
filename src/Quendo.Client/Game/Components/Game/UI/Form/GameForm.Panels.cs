using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Game.UI;

public sealed partial class GameForm
{
    private const float HudFadeSeconds = 0.3f;

    /// <summary>The quest column starts left of the screen's edge.</summary>
    private const float QuestsLeft = -8;

    private VisitingOtherCityView _visitingView;
    private ExhibitionChestView _exhibitionChestView;
    private QuestsView _questsView;
    private NextMatchView _nextMatchView;
    private GameSidePanel _rightSidePnl;
    private HudSlide _visitingSlide;
    private HudSlide _questsSlide;
    private HudSlide _nextMatchSlide;
    private HudSlide _sidePanelSlide;
    private Tween? _hudFade;
    private bool _isHudVisible = true;

    /// <summary>The controls of the last gathering, and the changes it saw.</summary>
    private readonly List<Rect> _gatheredControls = [];
    private readonly List<Rect> _checkedControls = [];
    private int? _gatheredControlsStamp;
    private bool _gatheredHudVisible;

    private bool IsCityOnTop => TopGamePageView is CityView;

    private bool IsOwnCityOnTop => TopGamePageView == _cityView;

    public bool IsVisible() => _isHudVisible;

    /// <summary>Hides or shows everything but the top bar.</summary>
    public void ToggleHud(bool visible, bool animated)
    {
        if (visible == _isHudVisible)
        {
            return;
        }

        _isHudVisible = visible;
        RefreshHud(animated);
        _hudFade?.Kill();
        _hudFade = FadeGroup(_bottomView, visible, animated ? HudFadeSeconds : 0);
    }

    /// <summary>Decides which panels show over the page on top.</summary>
    public void RefreshHud(bool animated)
    {
        animated &= _isOnScreen && IsCityOnTop;
        TogglePromotionTitle(IsOwnCityOnTop);
        ToggleNextMatch(animated);
        ToggleSidePanel(MayShow("side panel") && IsCityOnTop, animated);
        ToggleQuests(MayShow("quests") && (IsOwnCityOnTop || (IsVisiting && IsTycoonReady)), animated);
        UpdateExhibitionChest();
        UpdateVisitingBanner();
        _visitingSlide.Toggle(MayShow("visiting view") && IsVisiting, animated);
    }

    /// <summary>
    /// Gathers the controls again only where one may have come, gone or moved since the last time; else it answers
    /// what it found then. The tests check each such answer against a new gathering.
    /// </summary>
    public void GatherControls(List<Rect> controls)
    {
        if (
            _gatheredControlsStamp is not { } stamp
            || _gatheredHudVisible != _isHudVisible
            || PanelsChangedSince(stamp)
        )
        {
            _gatheredControlsStamp = RectTransform.ChangeStamp;
            _gatheredHudVisible = _isHudVisible;
            GatherAllControls(_gatheredControls);
        }
        else if (Application.Options.ChecksReadings)
        {
            CheckGatheredControls();
        }

        controls.Clear();
        controls.AddRange(_gatheredControls);
    }

    public (float Top, float Foot) BarReach()
    {
        var top = ScreenHelper.Height - DashboardView.Transform.WorldRect.Y;
        if (!_isHudVisible)
        {
            return (top, 0);
        }

        var social = _socialBarView.ActiveInHierarchy ? _socialBarView.Transform.WorldRect.YMax : 0;
        var items = ItembarOpen ? _itemsBarView.Transform.WorldRect.YMax : 0;
        return (top, Math.Max(0, Math.Max(social, items)));
    }

    private void GatherAllControls(List<Rect> controls)
    {
        controls.Clear();
        for (var i = 0; i < HudPanelCount; i++)
        {
            GatherControls(HudPanel(i), controls);
        }

        // The sale's countdown hangs from a counter of the top bar out over the map and opens the store at a click:
        // the names and the bubbles keep clear of it as of the bar.
        if (_promotionTickingTitle.ActiveInHierarchy)
        {
            controls.Add(_promotionTickingTitle.Transform.WorldRect);
        }
    }

    /// <summary>The panels whose controls the names keep clear of: only the top bar while the HUD is hidden.</summary>
    private int HudPanelCount => _isHudVisible ? 6 : 1;

    private UIView HudPanel(int index) =>
        index switch
        {
            0 => DashboardView,
            1 => _nextMatchView,
            2 => _questsView,
            3 => _exhibitionChestView,
            4 => _rightSidePnl,
            _ => _bottomView,
        };

    private bool PanelsChangedSince(int stamp)
    {
        for (var i = 0; i < HudPanelCount; i++)
        {
            if (ControlsChangedSince(HudPanel(i), stamp))
            {
                return true;
            }
        }

        return _promotionTickingTitle.Transform.HasChangedSince(stamp);
    }

    /// <exception cref="InvalidOperationException">A control moved, came or went, and marked nothing.</exception>
    private void CheckGatheredControls()
    {
        GatherAllControls(_checkedControls);
        if (!_checkedControls.SequenceEqual(_gatheredControls))
        {
            _gatheredControlsStamp = null;
            throw new InvalidOperationException(
                $"The HUD's controls moved without a mark: {string.Join(", ", _gatheredControls)} are now "
                    + string.Join(", ", _checkedControls)
            );
        }
    }

    /// <summary>
    /// Whether a control that a view shows may have come, gone or moved: a change inside a control leaves it where it
    /// is, but for an offer, whose parts beside the rays make its rectangle.
    /// </summary>
    private static bool ControlsChangedSince(UIView view, int stamp)
    {
        if (view.Transform.HasChangedSince(stamp))
        {
            return true;
        }

        if (!view.Transform.HasChangedBelowSince(stamp))
        {
            return false;
        }

        if (view is KitButton kit)
        {
            return kit.SolidPartsChangedSince(stamp);
        }

        // The chest's "x2" pokes out past its box, and comes and goes with the booster's points.
        if (view is ExhibitionChestView chest)
        {
            return chest.BoosterIndicationLbl.Transform.HasChangedSince(stamp);
        }

        // A tab's count pokes out over its top edge, and comes and goes with what it counts.
        if (IsControl(view))
        {
            return view is UIIconTab && BadgesChangedSince(view, stamp);
        }

        for (var i = 0; i < view.Children.Count; i++)
        {
            if (ControlsChangedSince(view.Children[i], stamp))
            {
                return true;
            }
        }

        return false;
    }

    private static bool BadgesChangedSince(UIView tab, int stamp)
    {
        for (var i = 0; i < tab.Children.Count; i++)
        {
            if (tab.Children[i] is BadgeView badge && badge.Transform.HasChangedSince(stamp))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The controls that a view shows, each whole; an offer without the soft rays behind it, a tab with the count over
    /// its edge, the bag with its plate.
    /// </summary>
    private static void GatherControls(UIView view, List<Rect> controls)
    {
        if (!view.ActiveInHierarchy)
        {
            return;
        }

        switch (view)
        {
            case KitButton { SolidWorldRect: { IsEmpty: false } solid }:
                controls.Add(solid);
                return;
            case KitButton:
                return;
            case ExhibitionChestView chest:
                controls.Add(chest.DrawnWorldRect);
                return;
            case UIIconTab tab:
                controls.Add(tab.Transform.WorldRect);
                for (var i = 0; i < tab.Children.Count; i++)
                {
                    if (tab.Children[i] is BadgeView { ActiveInHierarchy: true } badge)
                    {
                        controls.Add(badge.Transform.WorldRect);
                    }
                }

                return;
            case var control when IsControl(control):
                controls.Add(view.Transform.WorldRect);
                return;
        }

        for (var i = 0; i < view.Children.Count; i++)
        {
            GatherControls(view.Children[i], controls);
        }
    }

    /// <summary>A control of the HUD that is kept whole, as its rectangle; an offer is kept by its solid parts.</summary>
    private static bool IsControl(UIView view) =>
        view
            is UI.DashboardView
                or NextMatchView
                or QuestButton
                or QuestChallengeView
                or ExhibitionChestView
                or UIIconTab
                or SliderToggleButton
                or HudCornerButton
                or ScheduledTournamentButton
                or RewardedVideoButton
                or ScoutButton
                or BoosterView;

    public void RemindQuests(float timeToShowInSeconds) => _questsView.RemindQuests(timeToShowInSeconds);

    public void RemindKit(string offerId) => _rightSidePnl.RemindKit(offerId);

    public void RefreshVideoUI() => _rightSidePnl.RefreshVideoUI(animated: _isOnScreen);

    /// <summary>Fades a view with everything in it. Nothing in it can be tapped while it is meant to be hidden.</summary>
    private static Tween? FadeGroup(UIView view, bool visible, float seconds)
    {
        var group = view.GetCanvasGroup();
        var alpha = visible ? 1 : 0;
        group.BlocksTouches = visible;
        if (seconds > 0)
        {
            return group.TweenAlpha(alpha, seconds).SetEase(Ease.InOutSine).Play();
        }

        group.Alpha = alpha;
        return null;
    }

    private bool MayShow(string part)
    {
        if (!_isHudVisible)
        {
            Log.InfoFormat("Hud invisible, force hide of {0} [HudVisible: {1}]", part, _isHudVisible);
        }

        return _isHudVisible;
    }

    [MemberNotNull(nameof(_visitingView), nameof(_visitingSlide))]
    private void CreateVisitingBanner()
    {
        var banner = _visitingView = Add(new VisitingOtherCityView("Visiting") { Active = false });
        _visitingSlide = new HudSlide(
            banner,
            HudSlide.Motion.Drop,
            () => new Vector2(Left(), DashboardView.Bottom - banner.Height + 8.ScaleHiDpi()),
            () => new Vector2(Left(), DashboardView.Bottom + 4.ScaleHiDpi())
        );

        float Left() => Width - banner.Width + 4.ScaleHiDpi();
    }

    [MemberNotNull(nameof(_exhibitionChestView))]
    private void CreateExhibitionChest() =>
        _exhibitionChestView = Add(
            new ExhibitionChestView("ExhibitionChest", OnExhibitionChestClick)
            {
                Glow = false,
                Plate = true,
                Spacing = 1.ScaleHiDpi(),
                Active = false,
            }
        );

    [MemberNotNull(nameof(_questsView), nameof(_nextMatchView), nameof(_rightSidePnl))]
    [MemberNotNull(nameof(_questsSlide), nameof(_nextMatchSlide), nameof(_sidePanelSlide))]
    private void CreatePanels()
    {
        _questsView = Add(new QuestsView("Quests"));
        _questsSlide = SlideSideways(
            _questsView,
            HudSlide.Motion.Glide,
            () => QuestsLeft.ScaleHiDpi(),
            () => -_questsView.Width
        );
        _nextMatchView = Add(new NextMatchView("NextMatch"));
        _nextMatchSlide = SlideSideways(
            _nextMatchView,
            HudSlide.Motion.Spring,
            () => Width - _nextMatchView.CurrentWidth,
            () => Width
        );
        _rightSidePnl = Add(new GameSidePanel("RightSidePanel"));
        _sidePanelSlide = SlideSideways(
            _rightSidePnl,
            HudSlide.Motion.Glide,
            () => Width - _rightSidePnl.Width - ScreenHelper.SidePaddingSmall,
            () => Width
        );

        // A layout while a panel slides in keeps its old height, so the panels are laid out again once it is in.
        HudSlide SlideSideways(UIView view, HudSlide.Motion motion, Func<float> shown, Func<float> hidden) =>
            new(
                view,
                motion,
                () => new Vector2(shown(), view.Bottom),
                () => new Vector2(hidden(), view.Bottom),
                SetNeedsLayout
            );
    }

    private void LayoutPanels()
    {
        var top = DashboardView.Bottom;
        var gutter = UIDefaults.GUTTER_SCALED;
        _visitingView.Size = new Vector2(180, 49).ScaleHiDpi();
        _visitingSlide.Place();

        _exhibitionChestView.Size = new Vector2(50, 50).ScaleHiDpi();
        _exhibitionChestView.LocalPosition =
            new Vector2(_messagesBtn.Left, _messagesBtn.Top) + new Vector2(7, 4.5f).ScaleHiDpi();

        // The quests end above the chest, which stands on the messages button.
        var floor = _exhibitionChestView.Active ? _exhibitionChestView.Top : _messagesBtn.Top;
        _questsView.Size = new Vector2(50.ScaleHiDpi(), top - floor - 8.ScaleHiDpi());
        Hang(_questsView, _questsSlide, top + 4.ScaleHiDpi());

        _nextMatchView.Size = NextMatchSize();
        Hang(_nextMatchView, _nextMatchSlide, top - 2.ScaleHiDpi());

        _rightSidePnl.Size = new Vector2(_rightSidePnl.PreferredWidth, _nextMatchView.Bottom - gutter - _itemsBtn.Top);
        Hang(_rightSidePnl, _sidePanelSlide, _nextMatchView.Bottom - gutter / 2);

        static void Hang(UIView view, HudSlide slide, float top)
        {
            view.LocalPosition = new Vector2(view.Left, top - view.Height);
            slide.Place();
        }
    }

    private Vector2 NextMatchSize() =>
        new Vector2(_tycoonData.Tycoon.NextCompetitionEvent is null ? 320 : 370, 40).ScaleHiDpi();

    private void UpdatePanels()
    {
        if (_nextMatchView.Width < NextMatchSize().X)
        {
            SetNeedsLayout();
        }

        _nextMatchView.Update(_tycoonData);
        if (_nextMatchView.Active != WantsNextMatch)
        {
            _nextMatchSlide.Toggle(WantsNextMatch, animated: false);
        }

        _rightSidePnl.Update(_tycoonData, animated: _isOnScreen);
        _questsView.Update(_tycoonData.Tycoon);
        UpdateExhibitionChest();
    }

    private void UpdateExhibitionChest()
    {
        var chest = _tycoonData.Tycoon.ExhibitionChestData;
        var hadChest = _exhibitionChestView.Active;
        _exhibitionChestView.Active = chest is not null && IsCityOnTop && IsTycoonReady;
        if (_exhibitionChestView.Active != hadChest)
        {
            SetNeedsLayout();
        }

        if (chest is not null)
        {
            _exhibitionChestView.Update(chest, takeCollectedChest: false, chestCollected: false);
        }
    }

    private void OnExhibitionChestClick() =>
        Context.Invoke(this, new ShowFacilityEventArgs(_tycoonData.Tycoon.Id, FacilityType.EXHIBITION));

    private bool WantsNextMatch => _isHudVisible && IsOwnCityOnTop && IsTycoonReady && !_nextMatchView.ShouldHide;

    private void ToggleNextMatch(bool animated)
    {
        if (WantsNextMatch)
        {
            _nextMatchView.Update(_tycoonData);
            _nextMatchSlide.Show(animated);
        }
        else
        {
            _nextMatchSlide.Hide(animated, () => _nextMatchView.Toggle(false, animated: false));
        }
    }

    private void ToggleSidePanel(bool show, bool animated)
    {
        if (show)
        {
            _rightSidePnl.Update(_tycoonData, animated && _sidePanelSlide.IsShown);
        }

        _sidePanelSlide.Toggle(show, animated);
    }

    private void ToggleQuests(bool show, bool animated)
    {
        if (show)
        {
            _questsView.Update(_tycoonData.Tycoon);
        }

        _questsSlide.Toggle(show, animated);
    }

    private void UpdateVisitingBanner()
    {
        if (TopCityView is { IsMe: false, TycoonData: { } visited })
        {
            _visitingView.Update(visited);
        }
    }

    /// <summary>A hint cannot point at a moving button, so the banner takes its place at once.</summary>
    private UIView RevealFriendRequestButton()
    {
        UpdateVisitingBanner();
        _visitingSlide.Show(animated: false);
        return _visitingView.FriendRequestBtn;
    }
}
