/*
 * Carries out attacks, bribes and vandalism from the user's drop to the shown outcome, once
 * SubscribeCrimes has connected the three events. An attack and a vandalism share one flag, set at
 * the start and cleared by the reply, so either blocks both; they also hold back alerts until
 * shortly after the reply. A bribe takes two requests: the first fetches the matches for a popup,
 * whose confirmation calls OnBribeConfirmed to send the second. Bribes don't use the flag but show
 * a loading popup instead.
 */
using Quendo.QRV.Components.PawnShop.UI;
using Quendo.QRV.Components.Prison.UI;

namespace Quendo.QRV.Components.PawnShop;

/// <summary>Attacks on rival players, bribes for their coming matches and vandalism of their facilities.</summary>
public sealed partial class PawnShopGameComponent
{
    /// <summary>
    /// Counted from the reply, not from the start of the attack.
    /// </summary>
    private const int AttackAnimationStopMs = 800;
    /// <summary>
    /// Also counted from the reply; for an attack, alerts return 1200 - 800 = 400 ms after the
    /// animation is told to stop.
    /// </summary>
    private const int AlertsReleaseMs = 1200;
    /// <summary>
    /// The animation runs this long before the request is even sent, so the outcome comes later
    /// than 4 seconds after the drop.
    /// </summary>
    private const int VandalizeDelayMs = 4000;
    private const float PlayerMessageSeconds = 4;
    /// <summary>
    /// This code is expected from the request for matches, the next one from the bribe itself;
    /// HandleCrimeError is told which of them to turn into speech.
    /// </summary>
    private const int NotBribeableErrorCode = 3005;
    private const int BribeRefusedErrorCode = 3006;

    /// <summary>
    /// Each reply handler clears this before it does anything else; a new way out of an attack or a
    /// vandalism has to clear it too, or both stay blocked.
    /// </summary>
    private bool _isAttacking;

    /// <summary>An attack or a vandalism waits for its reply, so that no second one starts.</summary>
    public bool IsAttacking => _isAttacking;

    public void OnBribeConfirmed(BribeMatchListData bribeMatchListData, InGameEvent selectedMatch, string? syndicateId)
    {
        var player = ArgChecker.NotNull(bribeMatchListData.Player);
        // Read before the request, because the outcome popup compares it with the level after the
        // reply: 2 before and 3 after animates the rise, an equal or lower level doesn't.
        var prevNotoriety = TycoonHelper.MyTycoon.NotorietyLevel;
        // Stays null when the chosen match is not a competition match.
        var competitionId = (selectedMatch as CompetitionMatchEvent)?.CompetitionId;
        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.BribePlayer(
                player.TycoonId,
                ShownTycoonId,
                player.Id,
                bribeMatchListData.ItemTypeId,
                selectedMatch.TargetId,
                competitionId,
                syndicateId,
                (_, bribeData, updated, ex) =>
                {
                    // With bribe data, ShowBribeOutcome takes over the loading popup; without it
                    // the popup is closed in the other branch. Each path must deal with it once.
                    if (bribeData is not null)
                    {
                        ShowBribeOutcome(bribeData, selectedMatch, prevNotoriety, loading);
                        Context.Invoke(
                            this,
                            new BribedPlayerEventArgs(
                                player.TycoonId,
                                player,
                                bribeMatchListData.ItemTypeId,
                                syndicateId,
                                bribeData.Result
                            )
                        );
                    }
                    else
                    {
                        RaisePlayerUpdated(updated);
                        loading.Dispose();
                    }

                    HandleCrimeError(ex, BribeRefusedErrorCode, player.Id);
                }
            )
        );
    }

    /// <summary>The tycoon whose city is on screen.</summary>
    private static string ShownTycoonId => TycoonHelper.Selected()?.Id ?? TycoonHelper.MyTycoon.Id;

    private static void PostponeAlerts(bool postpone) => Context.Invoke(null, new PostponeAlertsEventArgs(postpone));

    private static void ReleaseAlertsSoon() => UITimer.SetTimeout(AlertsReleaseMs, _ => PostponeAlerts(false));

    private static void ShowCannotAttack() =>
        UIErrorHelper.ShowErrorPopup(Strings.Instance["CANNOT_ATTACK_WHILE_ATTACKING_STR"]);

    /// <summary>
    /// Takes null so that callers can hand over the player from a reply unchecked; no event is
    /// raised then.
    /// </summary>
    private void RaisePlayerUpdated(Player? player)
    {
        if (player is not null)
        {
            Context.Invoke(this, new PlayerUpdatedEventArgs(player));
        }
    }

    /// <summary>A player's refusal comes as his own words over his head; any other error as a popup.</summary>
    private void HandleCrimeError(Exception? ex, int speechErrorCode, string playerId)
    {
        // Both the exception type and the code must match. When matches are fetched, 3005 becomes
        // speech for 4 seconds, while 3006 would go to the general handler.
        if (ex is QuendoServerException { ErrorCode: var code } server && code == speechErrorCode)
        {
            Context.Invoke(
                this,
                new ShowPlayerTextMessageEventArgs(
                    playerId,
                    server.Message,
                    PlayerMessageSeconds,
                    showInPlayerProfile: true
                )
            );
            return;
        }

        UIErrorHelper.HandleError(ex, false);
    }

    private void SubscribeCrimes()
    {
        Subscriptions.Add<AttackPlayerEventArgs>(OnAttackPlayer);
        Subscriptions.Add<BribePlayerEventArgs>(OnBribePlayer);
        Subscriptions.Add<VandalizeFacilityEventArgs>(OnVandalizeFacility);
    }

    private void OnAttackPlayer(AttackPlayerEventArgs e)
    {
        // Tested before anything changes, so a refused attack doesn't touch the alerts or the
        // animation of the one under way.
        if (_isAttacking)
        {
            ShowCannotAttack();
            return;
        }

        PostponeAlerts(true);
        e.PlayerView?.ToggleAnimateAttackPlayer(true, e.Item);
        _isAttacking = true;
        // Fixed at the start, so that the event after the reply names the same city as the
        // request, even if the user has selected another tycoon meanwhile.
        var shownTycoonId = ShownTycoonId;
        Context.PlayerService.AttackPlayer(
            e.TycoonId,
            shownTycoonId,
            e.Player.Id,
            e.Item.Id,
            e.SyndicateId,
            (_, story, player, ex) =>
            {
                // Cleared for success and error alike, before popups and events, so listeners
                // already see the attack as over.
                _isAttacking = false;
                if (story is not null)
                {
                    ShowAttackOutcome(story);
                    StopAttackAnimationSoon(e);
                    // Raised for each result that comes with a story, failure and prison included;
                    // the player from the drop is used when the story has no target.
                    Context.Invoke(
                        this,
                        new AttackedPlayerEventArgs(
                            shownTycoonId,
                            story.Target ?? e.Player,
                            e.Item.Id,
                            e.SyndicateId,
                            story.Result,
                            story.StolenItemTypeId
                        )
                    );
                }
                else
                {
                    StopAttackAnimationSoon(e);
                    RaisePlayerUpdated(player);
                }

                UIErrorHelper.HandleError(ex, false);
                ReleaseAlertsSoon();
            }
        );
    }

    /// <summary>
    /// Only a success brings a changed player to announce. A result outside these three cases shows
    /// nothing here.
    /// </summary>
    private void ShowAttackOutcome(PlayerAttackStory story)
    {
        switch (story.Result)
        {
            case AttackResult.SUCCESS:
                Context.AudioComponent.PlaySFX(AudioEnum.drop_attack_item);
                RaisePlayerUpdated(story.Target);
                break;
            case AttackResult.FAILURE:
                Context.AudioComponent.PlaySFX(AudioEnum.error);
                break;
            case AttackResult.PRISON:
                UIHelper.PushForm(new InPrisonPopup("InPrisonPopup", TycoonHelper.MyTycoon, story), animated: true);
                break;
        }
    }

    /// <summary>
    /// The view is checked when the timer fires, since it may be null or have been disposed during
    /// the wait.
    /// </summary>
    private static void StopAttackAnimationSoon(AttackPlayerEventArgs e) =>
        UITimer.SetTimeout(
            AttackAnimationStopMs,
            _ =>
            {
                if (e.PlayerView is { IsDisposed: false } view)
                {
                    view.ToggleAnimateAttackPlayer(false, e.Item);
                }
            }
        );

    /// <summary>
    /// First step of a bribe: fetches the matches that can be chosen. Nothing is bribed until the
    /// popup calls OnBribeConfirmed.
    /// </summary>
    private void OnBribePlayer(BribePlayerEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.GetPlayerBribeableMatches(
                e.TycoonId,
                ShownTycoonId,
                e.Player.Id,
                e.Item.Id,
                e.SyndicateId,
                (_, matches, player, ex) =>
                {
                    if (matches is not null)
                    {
                        var popup = new BribePlayerPopup(
                            "BribeConfirmPopup",
                            TycoonHelper.MyTycoon,
                            matches,
                            e.SyndicateId
                        )
                        {
                            BribeConfirmed = OnBribeConfirmed,
                        };
                        UIHelper.PushFormUnsafe(popup, animated: true);
                    }

                    // Runs with or without matches, as do the error handling and the closing of
                    // the loading popup below.
                    RaisePlayerUpdated(player);
                    HandleCrimeError(ex, NotBribeableErrorCode, e.Player.Id);
                    loading.Dispose();
                }
            )
        );

    /// <summary>
    /// Success and prison pass the loading popup on to PushForm together with the new form. Other
    /// results open no form, so the default case has to close it here.
    /// </summary>
    private void ShowBribeOutcome(BribeData bribeData, InGameEvent match, int prevNotoriety, IPopupHandler loading)
    {
        var me = TycoonHelper.MyTycoon;
        switch (bribeData.Result)
        {
            case AttackResult.SUCCESS:
                RaisePlayerUpdated(bribeData.Player);
                var popup = new SuccessfulPlayerBribePopup("BribeSuccessPopup");
                popup.Update(me, bribeData, match, animateNotoriety: prevNotoriety < me.NotorietyLevel);
                UIHelper.PushForm(popup, loading, animated: true);
                break;
            case AttackResult.PRISON:
                UIHelper.PushForm(new InPrisonPopup("InPrisonPopup", me, bribeData), loading, animated: true);
                break;
            default:
                loading.Dispose();
                break;
        }
    }

    /// <remarks>
    /// The crime is aimed at the city of the drop and animated there, even when the user has gone elsewhere before
    /// the crew sets off.
    /// </remarks>
    private void OnVandalizeFacility(VandalizeFacilityEventArgs e)
    {
        if (_isAttacking)
        {
            ShowCannotAttack();
            return;
        }

        // Applies to the user's own facilities only; a rival's facility with an upgrade ready to
        // finalize can still be a target.
        if (e.Facility.CanFinalizeUpgrade && e.TycoonId == TycoonHelper.MyTycoon.Id)
        {
            UIErrorHelper.ShowErrorPopup(Strings.Instance["COLLECT_CLUB_POINTS_BEFORE_VANDLIZE_STR"]);
            return;
        }

        PostponeAlerts(true);
        // This view is kept for the reply, so the animation stops on the view where it began; it
        // may be null, and then the request goes out without an animation.
        var cityView = Context.GameComponent.TopCityView;
        cityView?.ToggleVandalizeAnimation(true, e.Facility.Type, e.Item);
        // Set before the delay, so the flag covers the 4 seconds of waiting as well as the
        // request.
        _isAttacking = true;
        UITimer.SetTimeout(
            VandalizeDelayMs,
            _ =>
                Context.ClubService.VandalizeFacility(
                    e.TycoonId,
                    e.Facility.Type,
                    e.Item.Id,
                    (_, data, ex) => OnVandalized(e, cityView, data, ex)
                )
        );
    }

    private void OnVandalized(VandalizeFacilityEventArgs e, CityView? cityView, VandalizeData? data, Exception? ex)
    {
        _isAttacking = false;
        // The view may have been disposed during the delay or the request, and is then left alone.
        if (cityView is { IsDisposed: false })
        {
            cityView.ToggleVandalizeAnimation(false, e.Facility.Type, e.Item);
        }

        if (data is not null)
        {
            switch (data.Result)
            {
                case AttackResult.SUCCESS:
                    Context.AudioComponent.PlaySFX(AudioEnum.vandalize_facility);
                    break;
                case AttackResult.FAILURE:
                    Context.AudioComponent.PlaySFX(AudioEnum.error);
                    break;
                case AttackResult.PRISON:
                    UIHelper.PushForm(new InPrisonPopup("InPrisonPopup", TycoonHelper.MyTycoon, data), animated: true);
                    break;
            }

            // Raised for failure and prison too, so listeners must look at the result; facility
            // and item are taken from the reply, not from the drop.
            Context.Invoke(
                this,
                new VandalizedFacilityEventArgs(e.TycoonId, data.FacilityType, data.ItemTypeId, data.Result)
            );
        }
        else
        {
            Log.Warn("Vandalize data was null, could not go through with it");
        }

        UIErrorHelper.HandleError(ex, false);
        ReleaseAlertsSoon();
    }
}
