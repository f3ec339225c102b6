/*
 * Handles the hospital's events on top of the facility base class, which is given the data request
 * and the page to build or update. Healing for gold goes from a confirmation to the server, and
 * the reply refreshes the stored list and an open page. A rewarded video instead changes the
 * injury's end time in the cached list and redraws from it. The component also tracks the injury
 * popup it opened last, so that opening a page can close it.
 */
using Quendo.QRV.Components.Medical.UI;

namespace Quendo.QRV.Components.Medical;

/// <summary>Runs the hospital: its page of injured players, healing for gold, video time cuts and the injury story.</summary>
public sealed class MedicalGameComponent() : FacilityGameComponent<MedicalGamePageView, Player[]>
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(MedicalGameComponent));

    /// <summary>
    /// Null when no injury popup is known to be open. Both ways of closing clear it:
    /// CloseInjuryPopup and the screen's own closed event.
    /// </summary>
    private PlayerInjuryPopup? _playerInjuryPopup;

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add<FastRecoverPlayerEventArgs>(OnFastRecoverPlayerEvent);
        Subscriptions.Add<ShowPlayerInjuryEventArgs>(OnShowPlayerInjuryEvent);
        Subscriptions.Add<PageOpenedEventArgs>(_ => CloseInjuryPopup());
        Subscriptions.Add<ScreenClosedEventArgs>(OnScreenClosedEvent);
        Subscriptions.Add<RewardedVideoStatusChangedEventArgs>(_ => OnRewardedVideoStatusChanged());
        Subscriptions.Add<VideoRewardedEventArgs>(OnVideoRewardedEvent);
    }

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, Player[]?, Exception?> callback
    ) => Context.ClubService.GetMedicalData(tycoonId, MyId, isPrefetch, version, callback);

    /// <summary>The list can change at any moment, as matches hurt players, so the page always waits for it.</summary>
    protected override bool MayOpenFromCache(Player[] cached) => false;

    protected override MedicalGamePageView CreatePage(TycoonData tycoonData, Player[] data)
    {
        var page = new MedicalGamePageView($"Medical{tycoonData.Tycoon.Id}");
        // Filled before it is returned, so the page never appears empty.
        page.Update(tycoonData, data, animated: false);
        return page;
    }

    protected override void UpdatePage(MedicalGamePageView page, TycoonData tycoonData, Player[] data) =>
        page.Update(tycoonData, data, animated: false);

    private void OnFastRecoverPlayerEvent(FastRecoverPlayerEventArgs e)
    {
        var player = e.Player;
        // Players in a syndicate are locked, so they are turned away before any gold is mentioned.
        if (player.IsInSyndicate)
        {
            UIErrorHelper.ShowMentorError(Strings.Instance["ERROR_MSG_SYNDICATE_PLAYER_LOCKED_STR"]);
            return;
        }

        // Read once, so the price in the text and the price being confirmed are the same. A cost
        // of 1500 reads "1,500" in US English. A player without an injury passes 0 as the end
        // time.
        var cost = player.FastRecoveryCost;
        TycoonHelper.ConfirmGoldSpend(
            cost,
            Strings
                .Instance.ForCount("HOSPITAL_FAST_RECOVERY_CONFIRM_STR", cost)
                .FormatSafe(cost.ToString("N0", CultureInfo.CurrentCulture)),
            Strings.Instance["HOSPITAL_FAST_RECOVERY_CONFIRM_OK_STR"],
            () => FastRecover(e.TycoonId, player),
            endsAt: player.Injury?.EndTime ?? 0
        );
    }

    private void FastRecover(string tycoonId, Player player)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_fast_recovery_fix);
        UIHelper.ShowLoadingPopup(loading =>
            Context.PlayerService.FastRecoverPlayer(
                tycoonId,
                player.Id,
                (message, injured, healed, error) =>
                {
                    // Only a whole reply says who is still injured; a missing squad is not an empty hospital.
                    if (error is null && injured is not null)
                    {
                        // Falls back to the reply's own list when Store returns null, so an open
                        // page is still updated.
                        var list = Store(tycoonId, injured) ?? injured;
                        if (
                            FindPage(player.TycoonId) is { } page
                            && TycoonHelper.GetTycoonData(tycoonId, message) is { } tycoonData
                        )
                        {
                            page.Update(tycoonData, list, animated: true);
                        }
                    }

                    // Independent of the list above: a healed player is announced even when the
                    // reply has no list of the injured.
                    if (healed is not null)
                    {
                        Context.Invoke(null, new PlayerUpdatedEventArgs(healed));
                    }

                    UIErrorHelper.HandleError(error);
                    // Reached on success and failure alike, so the loading popup does not stay
                    // over the screen.
                    loading.Dispose();
                }
            )
        );
    }

    private void OnShowPlayerInjuryEvent(ShowPlayerInjuryEventArgs e)
    {
        var player = e.Player;
        var me = TycoonHelper.MyTycoon;
        var allowVisit =
            TycoonHelper.Selected()?.Id != me.Id
            || me.PassedActionTracking.GetValueOrDefault(ActionTrackingType.UNLOCK_SOCIAL_BAR);
        if (player.InjuryStory is { } story)
        {
            // A story needs a known opponent who is neither me nor a bot. So a bot opponent rules
            // out the visit even when the base rule allows it, and so does a missing one. The
            // attack is looked at only when there is no story.
            allowVisit &=
                story.OpponentTycoon is { } opponent && opponent.Id != me.Id && opponent.Type != TycoonType.BOT;
        }
        else if (player.AttackInfo is { } attack)
        {
            allowVisit &= attack.TycoonSummary?.Id != me.Id;
        }

        var popup = new PlayerInjuryPopup($"PlayerInjury{player.LastName}");
        _playerInjuryPopup = popup;
        popup.Update(player, allowVisit);
        UIHelper.PushForm(popup, animated: true);
    }

    private void CloseInjuryPopup()
    {
        if (_playerInjuryPopup is { } popup)
        {
            // Cleared before the pop, so that a closed event raised by it finds nothing left to do
            // and a second page opening does not pop the same form again.
            _playerInjuryPopup = null;
            Context.ScreenManager.PopForm(popup, animated: true);
        }
    }

    private void OnScreenClosedEvent(ScreenClosedEventArgs e)
    {
        // Other screens close too, so only the tracked popup is forgotten. Otherwise the next page
        // to open would try to pop a form that is already gone.
        if (e.Screen == _playerInjuryPopup)
        {
            _playerInjuryPopup = null;
        }
    }

    private void OnRewardedVideoStatusChanged()
    {
        // The watch buttons are refreshed on my own page; with no tycoon of mine or no such page
        // there is nothing to do.
        if (TycoonHelper.Me() is { } me)
        {
            FindPage(me.Id)?.RefreshWatchButtonsUI();
        }
    }

    private void OnVideoRewardedEvent(VideoRewardedEventArgs e)
    {
        // Videos watched for other rewards raise the same event, so both the type and a time
        // reduction are required.
        if (e is not { Type: RewardedVideoType.PlayerInjuryTime, Extra.TimeReduction: { } reduction })
        {
            return;
        }

        var cached = Cache.Get<Player[]>(MyId);
        if (cached?.FirstOrDefault(player => player.Id == reduction.PlayerId) is not { Injury: { } injury } player)
        {
            // Data tells the two failures apart: false means no cached list, true means a list
            // without this player or with the player no longer injured.
            Log.WarnFormat("Could not find player [Id: {0}] [Data: {1}]", reduction.PlayerId, cached is not null);
            return;
        }

        Log.InfoFormat("Update player injury end time [Prev: {0}] [New: {1}]", injury.EndTime, reduction.EndTime);
        injury.EndTime = reduction.EndTime;
        // Clears the reduction on the story, or on the attack if there is no story, the same
        // precedence as when the injury popup is opened.
        if (player.InjuryStory is { } story)
        {
            story.VideoReductionTime = 0;
        }
        else if (player.AttackInfo is { } attack)
        {
            attack.VideoReductionTime = 0;
        }

        // Passes on the list whose player was just changed, so no request is needed. Without an
        // open page the new end time is still set.
        FindPage(MyId)?.Update(TycoonHelper.MyData, cached, animated: false);
    }
}
