/*
 * Fills the page from a player and keeps its tabs in step. Both Update methods run SetPlayer,
 * which derives what is visible and what the buttons say, and then RefreshUI, which updates the
 * card and the panels built so far and asks for a layout. Tab changes, by code through SelectTab
 * or by tap through OnTabSelected, meet in RefreshSelectedTab, which builds the badges and history
 * panels on first use. These paths share _player, _selectedTab and _onScreen, so the order in
 * which they are set matters.
 */
namespace Quendo.QRV.Components.PlayerProfile.UI;

public sealed partial class PlayerProfileV2GamePageView
{
    public override void Update(Player player, bool requestBTeamData)
    {
        _requestBTeamData = requestBTeamData;
        SetPlayer(ArgChecker.NotNull(player));
        RefreshUI();
    }

    public override void Update(Player player)
    {
        Log.Info("Update player");
        ArgChecker.AssertArgNotNull(player);
        // Also fails when no player has been set yet, since _player is null then. A change of
        // player has to go through the other overload.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            _player?.Id == player.Id,
            "Cannot refresh with a different player"
        );
        SetPlayer(player);
        RefreshUI();
    }

    public override void SelectTab(PlayerProfileTab tab)
    {
        if (
            tab
                is not (
                    PlayerProfileTab.Physical
                    or PlayerProfileTab.Mental
                    or PlayerProfileTab.BadgesV2
                    or PlayerProfileTab.HistoryV2
                )
            || _tabs.IsDisposed
        )
        {
            return;
        }

        _selectedTab = tab;
        // The index counts from Physical, so the four tab values must follow one another in the
        // order of the items in CreateTabs. OnTabSelected does the reverse: page 1 becomes the
        // value after Physical, which is Mental.
        _tabs.SelectIndex((int)tab - (int)PlayerProfileTab.Physical);
        RefreshSelectedTab();
    }

    /// <summary>
    /// Does nothing until the badges panel exists, so the badges tab has to be selected first.
    /// </summary>
    public override void SelectPlayerBadge(PlayerBadgeType type) => _badgesPnl?.SelectBadge(type);

    public override void UpdateSyndicateContext(ISyndicateSummary? syndicate)
    {
        Log.InfoFormat("Update syndicate context: {0}", syndicate?.Id ?? "null");
        _syndicate = syndicate;
        _playerView.ForceShowManagerInactive = syndicate is not null;
        if (syndicate?.Emblem is { } emblem)
        {
            _playerView.OverrideShirtColor(emblem.Color1, emblem.Color2);
            // The card is updated again with the new colours in force; without a player yet, the
            // next Update does it.
            if (_player is not null)
            {
                _playerView.Update(_player);
            }
        }
        else
        {
            _playerView.ResetShirtColor();
        }

        UpdateSyndicateInfo();
    }

    /// <summary>Sets every view from the player. An injury comes before a development everywhere on the page.</summary>
    private void SetPlayer(Player player)
    {
        // Compared before _player is overwritten. A first player counts as changed too.
        _changedPlayer = _player is null || _player.Id != player.Id;
        _player = player;
        _isMine = player.TycoonId == TycoonHelper.Me()?.Id;
        var (dev, inj, fin) = (player.IsInDevelopment, player.IsInjured, player.DevelopmentInfo.CanFinalizeDev);

        _releaseBtn.Active = _releaseLbl.Active = _compareBtn.Active = _compareLbl.Active = _isMine;
        // On screen, a new player's attributes fade in and the same player's new values animate.
        // Before that neither happens here, and OnScreen starts the fade itself.
        var changedOnScreen = _onScreen && _changedPlayer;
        _playerAttributesView.Update(
            TycoonHelper.CalculatePlayerAttributes(player, player.Position, includeItems: true),
            null,
            null,
            fadeIn: changedOnScreen,
            animate: _onScreen && !_changedPlayer
        );

        _injuryBtn.Active = inj && !dev;
        _injuryBtn.Text = inj ? player.Injury?.Name ?? "" : "";
        _cardsBtn.Active = player.Cards.Count > 0 && !dev && !inj && !fin;
        _cardsBtn.Text = Strings.Instance["CARDS_COUNT_STR"].FormatSafe(player.Cards.Count);
        _levelUpBtn.Active = _isMine && !inj && !dev && player.CanBeDeveloped && !fin;
        _collectClubPointsBtn.Active = _collectClubPointsLbl.Active = _isMine && fin;
        _collectClubPointsBtn.Enabled = true;
        UpdateSpeedUp(player, dev, inj);
        UpdateWatch(player, dev);

        var showLevel = !dev && !inj;
        _progressBar.Active = _progressStarImg.Active = _progressMaxLbl.Active = showLevel;
        _progressMinInticatorLbl.Active =
            _progressMiddleInticatorLbl.Active =
            _progressMaxInticatorLbl.Active =
                showLevel;
        _progressMiddleInticatorLbl.Text = (player.MaxLevel / 2).ToString(CultureInfo.InvariantCulture);
        _progressMaxInticatorLbl.Text = player.MaxLevel.ToString(CultureInfo.InvariantCulture);
        _progressBar.Progress = player.LevelProgress;
        _progressStarImg.LoadImageAsync(Assets.GetPlayerStar((int)player.Potential, false));

        RefreshPlayerDevAnimations(_changedPlayer);
        // On the other tabs the panel is left alone, since RefreshSelectedTab updates it when one
        // of its tabs is opened again.
        if (_selectedTab is PlayerProfileTab.Physical or PlayerProfileTab.Mental)
        {
            _itemsPanel.Update(player, _selectedTab, animate: changedOnScreen, punchGlow: true);
        }

        if (changedOnScreen)
        {
            _progressBar.Animate();
        }

        // The data is already due for renewal, so a fresh player is requested in the same way as
        // when the countdown ends.
        if (player.DevelopmentInfo.ShouldUpdate())
        {
            OnTimerComplete();
        }
    }

    /// <summary>The price, caption and countdown of the one thing that a tap on the speed-up button hurries.</summary>
    private void UpdateSpeedUp(Player player, bool dev, bool inj)
    {
        // The button and the countdown show for anyone's player, the caption only for the user's
        // own.
        _speedUpLevelUpBtn.Active = _timeTitle.Active = dev || inj;
        _speedUpLbl.Active = _speedUpLevelUpBtn.Active && _isMine;
        if (!_speedUpLevelUpBtn.Active)
        {
            return;
        }

        var price = inj ? player.FastRecoveryCost : player.DevelopmentInfo.FastDevelopmentCost;
        _speedUpLevelUpBtn.Text =
            price == 0 ? Strings.Instance["FREE_STR"] : price.ToString("N0", CultureInfo.CurrentCulture);
        _speedUpLbl.Text = inj ? Upper("HOSPITAL_FAST_RECOVERY_CONFIRM_OK_STR") : Upper("PLAYER_DEV_SPEED_UP_STR");
        _timeTitle.Update(inj ? player.Injury?.EndTime ?? 0 : player.DevelopmentInfo.DevelopmentEndTime);
    }

    /// <summary>A video cuts the development short; a button that no video can serve is not shown.</summary>
    private void UpdateWatch(Player player, bool dev)
    {
        _watchBtn.Active = _watchVideoLbl.Active =
            dev && _isMine && Context.MonetizationComponent.IsRewardedVideoAvailable();
        // A visible button can still be disabled: when the reduction is switched off, when that
        // setting is missing, or when a video would save no time.
        _watchBtn.Enabled =
            TycoonHelper.MeData()?.ThirdPartyInfo?.TimeReductionVideoEnabled == true
            && player.DevelopmentInfo.VideoReductionTime > 0;
        _watchVideoLbl.Text = TycoonStringsHelper.GetMinusTimeText(player.DevelopmentInfo.VideoReductionTime);
    }

    private void RefreshUI()
    {
        if (_player is not null)
        {
            _playerView.Update(_player);
            _badgesPnl?.Update(_player);
            _historyPnl?.Update(_player);
        }

        UpdateSyndicateInfo();
        _changedPlayer = false;
        // The layout reads active flags and the injury, which SetPlayer may just have changed.
        SetNeedsLayout();
    }

    private void RefreshPlayerDevAnimations(bool updateImmidately)
    {
        if (IsDisposed || _player is null)
        {
            return;
        }

        var toggle =
            _selectedTab is PlayerProfileTab.Physical or PlayerProfileTab.Mental
            && _onScreen
            && _player.IsInDevelopment;
        // Passing false matters as much as true: it stops the animation when the tab changes or
        // the development ends.
        _itemsPanel.AnimateLevelUp(toggle, updateImmidately);
    }

    private void OnTimerComplete()
    {
        // The countdown may finish when the view is disposed or holds no player; then there is
        // nothing to request.
        if (!IsDisposed && _player is not null)
        {
            Context.Invoke(this, new RequestPlayerUpdateEventArgs(_player));
        }
    }

    private void OnTabSelected(int page)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        _selectedTab = (PlayerProfileTab)(page + (int)PlayerProfileTab.Physical);
        Log.InfoFormat("Tab changed: {0}", _selectedTab);
        RefreshSelectedTab();
    }

    private void RefreshSelectedTab()
    {
        if (_selectedTab == PlayerProfileTab.HistoryV2 && _historyPnl is null)
        {
            CreatePlayerHistory();
        }
        else if (_selectedTab == PlayerProfileTab.BadgesV2 && _badgesPnl is null)
        {
            CreatePlayerBadges();
        }

        var items = _selectedTab is PlayerProfileTab.Physical or PlayerProfileTab.Mental;
        _itemsPanel.Active = items;
        if (items && _player is not null)
        {
            // Physical and Mental share one panel, so it is filled again at each change between
            // them.
            _itemsPanel.Update(_player, _selectedTab, animate: true, punchGlow: true);
        }

        _badgesPnl?.Active = _selectedTab == PlayerProfileTab.BadgesV2;
        _historyPnl?.Active = _selectedTab == PlayerProfileTab.HistoryV2;
        RefreshPlayerDevAnimations(updateImmidately: true);
    }

    private void CreatePlayerHistory() =>
        _historyPnl = CreatePanel(new PlayerHistoryPanel("HistoryPanel", showEntriesBg: true), panel => panel.Update);

    private void CreatePlayerBadges() =>
        _badgesPnl = CreatePanel(new PlayerBadgesV2Panel("BadgesPanel"), panel => panel.Update);

    /// <summary>Builds a tab's panel on its first showing, filled with the player shown.</summary>
    private T CreatePanel<T>(T panel, Func<T, Action<Player>> update)
        where T : UIView
    {
        // Hidden at first; RefreshSelectedTab switches it on once the field is assigned.
        panel.Active = false;
        Add(panel);
        // RefreshUI reaches a panel only through its field, which is not assigned yet, so the
        // current player is passed in here. Later players come from RefreshUI.
        if (_player is not null)
        {
            update(panel)(_player);
        }

        SetNeedsLayout();
        return panel;
    }

    private ISyndicateSummary? GetPlayerSyndicate()
    {
        // A syndicate given to UpdateSyndicateContext wins over the player's own and needs no
        // lookup.
        if (_syndicate is not null)
        {
            return _syndicate;
        }

        if (_player is not { IsSyndicatePlayer: true, SyndicateId: { } syndicateId })
        {
            return null;
        }

        var syndicate = TycoonHelper.GetSyndicateSummary(syndicateId);
        if (syndicate is null)
        {
            Log.Warn("Couldn't find syndicate data, hiding that player belongs to a syndicate");
        }

        return syndicate;
    }

    private void UpdateSyndicateInfo()
    {
        var syndicate = GetPlayerSyndicate();
        _syndicateEmblemImg.Active = _syndicateNameLbl.Active = syndicate is not null;
        if (syndicate is not null)
        {
            _syndicateNameLbl.Text = syndicate.Name;
            _syndicateEmblemImg.SetEmblem(syndicate.Emblem);
        }
    }
}
