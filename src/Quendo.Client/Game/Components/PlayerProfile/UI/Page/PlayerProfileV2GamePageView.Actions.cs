using Quendo.QRV.Components.PawnShop.UI;

namespace Quendo.QRV.Components.PlayerProfile.UI;

public sealed partial class PlayerProfileV2GamePageView
{
    private const float TooltipWidth = 200;
    private const int ConfettiEmitMs = 1000;
    private const int ConfettiFadeMs = 2000;
    private const int LongResponseWords = 3;

    /// <summary>Flies the club points of a finished development from the card to the HUD, under confetti.</summary>
    public void AnimateCollectClubPoints()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_collect);
        var reward = new Reward { Type = RewardType.ClubPoints, Count = TycoonHelper.Startup.CustomData.LevelStep };
        UIHelper.AnimateReward(reward, _playerView.ClubPointsImg, 0, hideSource: true);
        _playerView.OnClubPointsCollected();
        ShowConfetti();
    }

    public override void ShowAttackResult(AttackResult result) =>
        _playerView.AddChild(
            UIHelper.CreateResultBannerView(_playerView, result, false, new Padding(6, 20, 0, 0).ScaleHiDpi())
        );

    public override void ShowBribeFailed() => UIHelper.ShowBribeResponsePopup(_playerView, toggleItemsBar: false);

    public override void ShowPlayerResponse(string response, float durationInSec) =>
        UIHelper.ShowTargetTextResponsePopup(
            this,
            _playerView,
            response,
            durationInSec,
            toggleItemsBar: response.Split(' ').Length > LongResponseWords
        );

    public void TargetSearch(TargetSearchContext context)
    {
        switch (context.Target)
        {
            case ActionTrackingTarget.PlayerRedCard:
                context.View = _cardsBtn.Active ? _cardsBtn : null;
                break;
            case ActionTrackingTarget.PlayerDevButtonInProfile:
                context.View = _levelUpBtn.Active ? _levelUpBtn : null;
                break;
            case ActionTrackingTarget.FastPlayerDevButtonInProfile:
                context.View = _speedUpLevelUpBtn.Active ? _speedUpLevelUpBtn : null;
                break;
            case ActionTrackingTarget.PlayerProfileBadgesTab:
                context.View = _tabs.Children.ElementAtOrDefault(2);
                break;
        }
    }

    private void OnReleaseClick()
    {
        Log.Info("Release click");
        if (_player is not null)
        {
            Context.Invoke(this, new ReleasePlayerEventArgs(_requestBTeamData, _player));
        }
    }

    private void OnCompareClick()
    {
        Log.Info("Compare click");
        if (_player is not null)
        {
            var context = _syndicate is null ? PlayerCompareContext.Tactics : PlayerCompareContext.Syndicate;
            Context.Invoke(this, new ComparePlayersEventArgs(_player, context, null, _syndicate));
        }
    }

    private void OnPlayerInjuryClick()
    {
        Log.Info("Player injury click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        if (_player is not null)
        {
            Context.Invoke(this, new ShowPlayerInjuryEventArgs(_player));
        }
    }

    private void OnRedCardClick()
    {
        Log.Info("Red card click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        if (_player is not null)
        {
            var popup = new PlayerRedCardsPopup("CardsInfoPopup");
            popup.Update(_player);
            UIHelper.PushForm(popup, animated: true);
        }
    }

    private void OnBribeClick()
    {
        Log.Info("Bribe click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        if (_player is { IsBribed: true })
        {
            var popup = new PlayerBribesPopup("BribeInfoPopup");
            popup.Update(_player);
            UIHelper.PushForm(popup, animated: true);
        }
    }

    private void OnAwayStateClick()
    {
        Log.Info("Player away state click");
        var message = _player is null ? "" : TycoonStringsHelper.GetPlayerAwayDescription(_player);
        if (string.IsNullOrEmpty(message))
        {
            Log.Warn("No away state message, ignoring click");
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        UIHelper.ShowMessagePopup(message, [UIHelper.OkButton], null);
    }

    private void OnInactiveManagerClick(UIView target)
    {
        Log.Info("Inactive manager click");
        if (_player is not { InactiveMalus: < 1 } player)
        {
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        var loss = ((1 - player.InactiveMalus) * 100).ToString("#.##", CultureInfo.CurrentCulture);
        var tooltip = new GeneralInfoPopup(
            "InactiveTooltip",
            TooltipWidth.ScaleHiDpi(),
            Strings.Instance["PLAYER_INACTIVE_TYCOON_INFO_STR"].FormatSafe(loss)
        )
        {
            Title = Strings.Instance["PLAYER_INACTIVE_TYCOON_STR"],
        };
        tooltip.UpdateTarget(target);
        UIHelper.PushForm(tooltip, animated: true);
    }

    private void ShowPhysicalAttributesBreakdownPopup() => ShowBreakdown(TycoonHelper.PhysicalAttributesOrder);

    private void ShowMentalAttributesBreakdownPopup() => ShowBreakdown(TycoonHelper.MentalAttributesOrder);

    private void ShowBreakdown(IEnumerable<PlayerAttributeType> attributes)
    {
        if (_player is null)
        {
            return;
        }

        var popup = new AttributesBreakdownPopup("AttributesBreakdown", attributes);
        popup.Update(new PlayerAttributesBreakdown(_player));
        UIHelper.PushForm(popup, animated: true);
    }

    private void OnLevelUpClick()
    {
        Log.Info("Level up click");
        if (_player is not null)
        {
            Context.Invoke(this, new ShowPlayerDevelopmentEventArgs(_player));
        }
    }

    /// <summary>Hurries what the button shows the price of: the injury before the development.</summary>
    private void OnSpeedUpClick()
    {
        if (_player is { IsInjured: true } injured)
        {
            Log.Info("Speed up injury click");
            Context.Invoke(this, new FastRecoverPlayerEventArgs(injured.TycoonId, injured));
        }
        else if (_player is { IsInDevelopment: true } developing)
        {
            Log.Info("Speed up dev click");
            Context.Invoke(this, new SpeedUpPlayerDevelopmentEventArgs(developing));
        }
    }

    private void OnWatchClick()
    {
        Log.Info("Watch video click");
        _watchBtn.Enabled = false;
        if (_player is { IsInDevelopment: true })
        {
            Context.Invoke(this, new ShowRewardedVideoEventArgs(RewardedVideoType.PlayerDevTime, _player.Id));
        }
    }

    private void OnCollectClubPointsClick()
    {
        Log.Info("Red collect club points click");
        if (_player is null)
        {
            return;
        }

        _collectClubPointsBtn.Enabled = false;
        Context.Invoke(this, new CollectPlayerClubPointsEventArgs(_player));
        AnimateCollectClubPoints();
    }

    private void OnSyndicateClick()
    {
        Log.Info("Syndicate click");
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        if (GetPlayerSyndicate() is { } syndicate)
        {
            Context.Invoke(this, new ShowSyndicateEventArgs(syndicate));
        }
    }

    private void OnItemClick(bool isLocked, PlayerItemDurability? itemData)
    {
        Log.InfoFormat("Item slot click [IsLocked: {0}] [IsFree: {1}]", isLocked, itemData is null);
        if (itemData is not null)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
            var popup = new ItemDetailsV2Popup($"ItemDetails{itemData.Item.Id}", enableClose: true);
            popup.Update(itemData.Item, myItem: false, _player);
            UIHelper.PushForm(popup, animated: true);
        }
        else if (_isMine)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
            var tab = _selectedTab == PlayerProfileTab.Mental ? ItemCategory.Mental : ItemCategory.Improve;
            Context.Invoke(this, new ToggleItemsBarEventArgs(true, tab));
        }
        else
        {
            Log.Info("Not my tycoon, ignoring click.");
        }
    }

    private void ShowConfetti()
    {
        if (_confettiPS is not { } confetti)
        {
            return;
        }

        confetti.SceneObject.SetActive(true);
        confetti.Play();
        this.After(
            ConfettiEmitMs,
            () =>
            {
                confetti.Stop();
                this.After(ConfettiFadeMs, () => confetti.SceneObject.SetActive(false));
            }
        );
    }
}
