/*
 * Carries out what a player can do about membership: join, found, edit, manage, broadcast and
 * leave. Joining and founding first push a players selection, which UpdateMyPlayers and
 * UpdateSyndicatePlayers fill while it is open, and the selection's callback then sends the
 * request. Both end in BecomeMember, which updates the tycoon, the cache and the current syndicate
 * id, before OpenMySyndicatePage shows the result. Most actions on an existing syndicate go
 * through SendAction, while leaving has its own path through OnLeft. The event handlers only run
 * once SubscribeMembership has been called.
 */
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Components.Syndicate;

/// <summary>Joining, founding, running and leaving a syndicate, and lending it two players.</summary>
public sealed partial class SyndicateGameComponent
{
    /// <summary>
    /// The two names keep a selection opened by a join or create event apart from one opened for a
    /// member already accepted.
    /// </summary>
    private const string SelectPlayersName = "SelectPlayers";
    private const string SelectPlayersPendingName = "SelectPlayersPending";

    /// <summary>Sends a member whom the syndicate accepted to choose the two players that complete his membership.</summary>
    public void RequestPlayersSelect(SyndicateData syndicate, IPopupHandler? loadingPopupHandler)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        // The popup is pushed in its loading state and filled afterwards by two separate requests,
        // whose replies may come in either order.
        var popup = new PlayersSelectPopup(SelectPlayersPendingName, OnJoinSyndicate);
        popup.UpdateJoinMode(syndicate, loading: true);
        UIHelper.PushForm(popup, loadingPopupHandler, animated: true);
        UpdateMyPlayers(popup);
        UpdateSyndicatePlayers(syndicate, popup);
    }

    /// <summary>Fills a players selection with the user's whole squad.</summary>
    public void UpdateMyPlayers(PlayersSelectPopup popup)
    {
        ArgChecker.AssertArgNotNull(popup);
        var myId = TycoonHelper.MyTycoon.Id;
        Context.ClubService.GetTactics(
            myId,
            myId,
            prefetch: true,
            TycoonDataCache.TYCOON_VERSION_FORCE_GET,
            (_, tactics, error) =>
            {
                // The user can close the popup while the request is under way, so this check comes
                // before any use of it. A late reply is then dropped, its error included.
                if (popup.IsDisposed)
                {
                    Log.Info("Players select popup was closed during tactics fetch");
                    return;
                }

                if (tactics is not null)
                {
                    popup.UpdateMyPlayers(tactics.Players);
                }
                else
                {
                    // Without the squad there is nobody to choose, so the selection is closed
                    // instead of being left in its loading state.
                    UIHelper.DismissFormOnClickOnce(popup, animated: true);
                }

                UIErrorHelper.HandleError(error);
            }
        );
    }

    /// <summary>Fills a players selection with the team that the syndicate has now.</summary>
    public void UpdateSyndicatePlayers(ISyndicateSummary syndicateSummary, PlayersSelectPopup popup)
    {
        ArgChecker.AssertArgNotNull(syndicateSummary);
        ArgChecker.AssertArgNotNull(popup);
        // Only the third value of the reply, the tactics, is used. If it is missing the popup
        // stays open, unlike in UpdateMyPlayers, because the player chooses from his own squad.
        Context.SyndicateService.GetTactics(
            SelectedTycoonId,
            syndicateSummary.Id,
            (_, _, tactics, _, _, error) =>
            {
                if (popup.IsDisposed)
                {
                    Log.Info("Players select popup was closed during tactics fetch");
                    return;
                }

                if (tactics is not null)
                {
                    popup.UpdateSyndicateTactics(tactics);
                }

                UIErrorHelper.HandleError(error);
            }
        );
    }

    /// <summary>Joins with the two players chosen in a join-mode selection.</summary>
    public void OnJoinSyndicate(ISyndicateSummary? syndicateToJoin, IEnumerable<IPlayerSummary> players)
    {
        // The selection's callback has the same shape for joining and founding. Founding ignores
        // the syndicate argument, but joining cannot do without it, so null is refused here.
        ArgChecker.AssertArgNotNull(syndicateToJoin);
        ArgChecker.AssertArgNotNullOrEmpty(players);
        List<string> ids = [.. players.Select(player => player.Id)];
        // A member lends a fixed number of players, so a selection of one or three, for instance,
        // stops here and no request is sent.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            ids.Count == TycoonHelper.PLAYERS_PER_SYNDICATE_MEMBER,
            "players must be length of 2"
        );
        UIHelper.ShowLoadingPopup(loading =>
            Context.SyndicateService.Join(
                SelectedTycoonId,
                syndicateToJoin.Id,
                ids,
                (reply, syndicate, error) =>
                {
                    if (syndicate is not null)
                    {
                        // The selections are closed and the stack is taken back to the city view,
                        // if there is one, before the own page is pushed, so that the pages passed
                        // on the way to joining do not lie between the two.
                        UIHelper.CloseAllForms<PlayersSelectPopup>(animated: true);
                        if (Context.GameComponent.TopCityView is { } city)
                        {
                            Context.GameComponent.PopToGamePage(city, animated: false);
                        }

                        // Membership is stored before the page opens, because OpenMySyndicatePage
                        // falls back on the held tycoon data when the reply brings none.
                        BecomeMember(syndicate);
                        OpenMySyndicatePage(reply, syndicate, loading);
                    }
                    else
                    {
                        // Only a failed join disposes of the loading popup here; after a
                        // successful one it is handed to the page being pushed.
                        loading.Dispose();
                    }

                    UIErrorHelper.HandleError(error);
                }
            )
        );
    }

    /// <summary>Founds the syndicate of a create event with the two players chosen for it.</summary>
    public void CreateSyndicate(CreateSyndicateEventArgs e, IEnumerable<IPlayerSummary> players)
    {
        ArgChecker.AssertArgNotNull(e);
        // The ids are read out at once, so the request does not depend on the selection after this
        // point.
        List<string> ids = [.. ArgChecker.NotNull(players).Select(player => player.Id)];
        UIHelper.ShowLoadingPopup(loading =>
            Context.SyndicateService.CreateSyndicate(
                SelectedTycoonId,
                e.Name,
                e.Description ?? "",
                e.Type,
                e.Location,
                ids,
                e.Emblem,
                (reply, syndicate, error) =>
                {
                    if (syndicate is not null)
                    {
                        // The membership must be in place before the founding is recorded and the
                        // page is opened. The popups stay open until a syndicate has come back, so
                        // after a failure the player still has his name, emblem and chosen
                        // players.
                        BecomeMember(syndicate);
                        Tycoon.UpdateSyndicateCreate(TycoonHelper.MyTycoon);
                        UIHelper.CloseAllForms<PlayersSelectPopup>(animated: true);
                        UIHelper.ClosePopup<SyndicateCreatePopup>(animated: true);
                        Context.Invoke(this, new GameNavigationEventArgs(GamePagesNavigation.Home, false, true));
                        // Syndicate pages still in the stack are removed before the new one is
                        // pushed, so that going back does not lead to pages from before the
                        // founding.
                        PopSyndicateViews();
                        OpenMySyndicatePage(reply, syndicate, loading);
                    }
                    else
                    {
                        loading.Dispose();
                    }

                    UIErrorHelper.HandleError(error);
                }
            )
        );
    }

    /// <summary>Sends the text of the broadcast popup to every member.</summary>
    public void SendBroadcastCallback(SendMessagePopup popup, string message)
    {
        ArgChecker.AssertArgNotNull(popup);
        // An empty text sends nothing and leaves the popup open for typing.
        if (string.IsNullOrEmpty(message))
        {
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.InboxService.SendSyndicateBroadcast(
                SelectedTycoonId,
                message,
                (_, error) =>
                {
                    // The popup is dismissed only on success, so that a message that failed to go
                    // out is not lost and can be sent again.
                    if (error is null)
                    {
                        UIHelper.DismissFormOnClickOnce(popup, animated: true);
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );
    }

    private void SubscribeMembership()
    {
        Subscriptions.Add<JoinSyndicateEventArgs>(OnJoinSyndicateEvent);
        Subscriptions.Add<SendSyndicateJoinRequestEventArgs>(OnSendSyndicateJoinRequestEvent);
        Subscriptions.Add<ReplySyndicateJoinRequestEventArgs>(OnRespondSyndicateJoinRequestEvent);
        Subscriptions.Add<ReactiveSyndicateEventArgs>(OnReactiveSyndicateEvent);
        Subscriptions.Add<CreateSyndicateEventArgs>(OnCreateSyndicateEvent);
        Subscriptions.Add<EditSyndicateEventArgs>(OnEditSyndicateEvent);
        Subscriptions.Add<LeaveSyndicateEventArgs>(OnLeaveSyndicateEvent);
        Subscriptions.Add<ChangeSyndicateMemberRoleEventArgs>(OnChangeSyndicateMemberRoleEvent);
        Subscriptions.Add<RemoveSyndicateMemberEventArgs>(OnRemoveSyndicateMemberEvent);
        Subscriptions.Add<SendSyndicateBroadcastEventArgs>(OnSendSyndicateBroadcastEvent);
        Subscriptions.Add<CollectSyndicateOfferRewardsEventArgs>(OnCollectSyndicateOfferRewardsEvent);
    }

    /// <summary>
    /// Follows the same steps as RequestPlayersSelect, but starts from a tap rather than from a
    /// running load, so there is no loading popup to hand over.
    /// </summary>
    private void OnJoinSyndicateEvent(JoinSyndicateEventArgs e)
    {
        var syndicate = ArgChecker.NotNull(e.Syndicate);
        var popup = new PlayersSelectPopup(SelectPlayersName, OnJoinSyndicate);
        popup.UpdateJoinMode(syndicate, loading: true);
        UIHelper.PushForm(popup, animated: true);
        UpdateMyPlayers(popup);
        UpdateSyndicatePlayers(syndicate, popup);
    }

    private void OnSendSyndicateJoinRequestEvent(SendSyndicateJoinRequestEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.SyndicateService.SendJoinRequest(
                SelectedTycoonId,
                e.Syndicate.Id,
                (_, error) =>
                {
                    // This reply brings no syndicate, so the absence of an error is the only sign
                    // of success, and the pending state has to be set on the client's own record.
                    if (error is null)
                    {
                        MarkJoinRequested(e.Syndicate);
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );

    /// <summary>A record that cannot carry the request's state is refreshed from the cached full record instead.</summary>
    private void MarkJoinRequested(ISyndicate syndicate)
    {
        // The record from the event is preferred when it can hold the flag, since a page may be
        // showing that very object; the cache is asked only otherwise. With neither, the request
        // has still been sent and only the mark is missing.
        var marked = syndicate as ISyndicateInviteInfo ?? _cacheHandler.Get<SyndicateData>(syndicate.Id);
        if (marked is null)
        {
            Log.InfoFormat("No record of syndicate [{0}] to mark as requested", syndicate.Id);
            return;
        }

        marked.HasPendingJoinRequest = true;
        // The marked record is what the pages should show; the event's record stands in when the
        // marked one is not an ISyndicate.
        UpdateSyndicatePages(marked as ISyndicate ?? syndicate);
    }

    /// <summary>
    /// The id from the event goes first and the selected tycoon's fourth, whereas Reactivate and
    /// CollectSyndicateOfferRewards take the selected tycoon first. Mind the order when changing
    /// these calls.
    /// </summary>
    private void OnRespondSyndicateJoinRequestEvent(ReplySyndicateJoinRequestEventArgs e) =>
        SendAction(
            (callback) =>
                Context.SyndicateService.ReplyJoinRequest(
                    e.TycoonId,
                    e.Approved,
                    e.MessageTime,
                    SelectedTycoonId,
                    callback
                ),
            afterRefresh: null
        );

    private void OnReactiveSyndicateEvent(ReactiveSyndicateEventArgs e) =>
        SendAction(callback => Context.SyndicateService.Reactivate(SelectedTycoonId, callback), afterRefresh: null);

    private void OnCollectSyndicateOfferRewardsEvent(CollectSyndicateOfferRewardsEventArgs e) =>
        SendAction(
            callback =>
                Context.SyndicateService.CollectSyndicateOfferRewards(
                    SelectedTycoonId,
                    e.MessageTime,
                    e.RewardingTycoonId,
                    callback
                ),
            afterRefresh: null
        );

    /// <summary>
    /// The member whose role changes comes first and the acting tycoon last. The new role becomes
    /// visible through the syndicate in the reply, which SendAction stores and shows.
    /// </summary>
    private void OnChangeSyndicateMemberRoleEvent(ChangeSyndicateMemberRoleEventArgs e) =>
        SendAction(
            callback =>
                Context.SyndicateService.ChangeRole(e.Member.TycoonSummary.Id, e.NewRole, SelectedTycoonId, callback),
            afterRefresh: null
        );

    /// <summary>
    /// The edit popup closes only when the reply holds a syndicate, so a refused edit leaves the
    /// entered values on screen.
    /// </summary>
    private void OnEditSyndicateEvent(EditSyndicateEventArgs e) =>
        SendAction(
            callback =>
                Context.SyndicateService.EditSyndicate(
                    SelectedTycoonId,
                    e.NewType,
                    e.NewLocation,
                    e.NewDescription,
                    callback
                ),
            afterRefresh: _ => UIHelper.ClosePopup<SyndicateCreatePopup>(animated: true)
        );

    /// <summary>
    /// As with an edit, the popup stays open when no syndicate comes back, so the removal can be
    /// tried again.
    /// </summary>
    private void OnRemoveSyndicateMemberEvent(RemoveSyndicateMemberEventArgs e) =>
        SendAction(
            callback =>
                Context.SyndicateService.RemoveMember(e.Member.TycoonSummary.Id, SelectedTycoonId, e.Ban, callback),
            afterRefresh: _ => UIHelper.ClosePopup<RemoveSyndicateMemberPopup>(animated: true)
        );

    private void OnSendSyndicateBroadcastEvent(SendSyndicateBroadcastEventArgs e)
    {
        var popup = new SendMessagePopup("Broadcast", SendBroadcastCallback);
        popup.Update(e.Syndicate);
        UIHelper.PushForm(popup, animated: true);
    }

    private void OnCreateSyndicateEvent(CreateSyndicateEventArgs e)
    {
        // The cost is checked before the question is asked, so a player who cannot pay never
        // reaches the confirmation. Without startup data the cost counts as 0.
        if (!TycoonHelper.ValidateEnoughMoney(Context.StartupData?.SyndicateData.CreateCost ?? 0))
        {
            return;
        }

        UIHelper.ShowMessagePopup(
            Strings.Instance["SYN_CREATE_CONFIRM_STR"],
            UIHelper.YesNoButtons,
            answer =>
            {
                // The answer is the index of the pressed button: 0 is yes, and anything else
                // cancels.
                if (answer != 0)
                {
                    Log.Info("Create syndicate cancelled");
                    return;
                }

                Log.Info("Create syndicate confirmed");
                // The lambda holds on to the event, whose name, type, location and emblem are
                // needed only once the players are chosen. No syndicate team is fetched, as there
                // is no syndicate yet.
                var popup = new PlayersSelectPopup(SelectPlayersName, (_, players) => CreateSyndicate(e, players));
                popup.UpdateCreateMode(e.Emblem, loading: true);
                UIHelper.PushForm(popup, animated: true);
                UpdateMyPlayers(popup);
            }
        );
    }

    private void OnLeaveSyndicateEvent(LeaveSyndicateEventArgs e) =>
        UIHelper.ShowMessagePopup(
            LeaveConfirmation(e),
            UIHelper.YesNoButtons,
            answer =>
            {
                if (answer != 0)
                {
                    Log.Info("Cancelled syndicate leave");
                    return;
                }

                Log.Info("Confirmed syndicate leave");
                UIHelper.ShowLoadingPopup(loading =>
                    Context.SyndicateService.LeaveSyndicate(
                        SelectedTycoonId,
                        (_, syndicate, error) =>
                        {
                            // A syndicate in the reply does not by itself mean that the player is
                            // out; OnLeft decides that from its member list.
                            if (syndicate is not null)
                            {
                                OnLeft(syndicate);
                            }

                            UIErrorHelper.HandleError(error);
                            loading.Dispose();
                        }
                    )
                );
            }
        );

    /// <summary>The president who founded not long ago is told when he may found again.</summary>
    private string LeaveConfirmation(LeaveSyndicateEventArgs e)
    {
        var nextCreation = TycoonHelper.MyTycoon.NextSyndicateCreationTime;
        // The comparison is made in server time, and only the date shown is converted. If the next
        // founding is allowed three days from now, a CREATOR gets the text with that date; once
        // the time has passed, he gets one of the ordinary questions below.
        if (e.MeMember.Role == SyndicateRole.CREATOR && Context.CurrentServerTime < nextCreation)
        {
            var date = CommonUtils.DateTimeToString(Context.ToCurrentTime(nextCreation), "f");
            return Strings.Instance["SYN_LEAVE_PRESIDENT_CONFIRMATION_STR"].FormatSafe(date);
        }

        // A syndicate that is not in the cache counts as having no next match, so the plain
        // question is asked.
        return _cacheHandler.Get<SyndicateData>(e.SyndicateId)?.NextMatch is not null
            ? Strings.Instance["SYN_MEMBERS_LEAVE_WITH_MATCH_CONFIRM_STR"]
            : Strings.Instance["SYN_MEMBERS_LEAVE_CONFIRM_STR"];
    }

    /// <summary>A reply that still lists the user keeps him a member for now; one without him ends his membership.</summary>
    private void OnLeft(SyndicateData syndicate)
    {
        if (syndicate.MeMember is not null)
        {
            // The pages get the record that the cache returns, or the reply itself when the cache
            // returns none.
            UpdateSyndicatePages(_cacheHandler.Upsert(syndicate.Id, syndicate) ?? syndicate);
            // The exact type is compared because the pattern alone would also accept pages derived
            // from SyndicateGamePageView. The tooltip belongs only on the plain page of the
            // syndicate being left, and only while that page is on top.
            if (
                Context.GameComponent.TopGamePageView is SyndicateGamePageView { IsDisposed: false } top
                && top.GetType() == typeof(SyndicateGamePageView)
                && top.Syndicate?.Id == syndicate.Id
            )
            {
                top.ShowLeavingTooltip();
            }

            return;
        }

        // The tycoon's link is cleared before the syndicate is forgotten, so that he no longer
        // counts as its member when Forget runs.
        Tycoon.UpdateSyndicate(TycoonHelper.MyTycoon, null);
        Forget(syndicate.Id);
    }

    private void BecomeMember(SyndicateData syndicate)
    {
        Tycoon.UpdateSyndicate(TycoonHelper.MyTycoon, syndicate);
        // A line-up cached before the joining lacks the two players just lent, so it is dropped
        // and has to be fetched anew. The syndicate itself is replaced by the one from the reply.
        _cacheHandler.Remove<TacticsData>(syndicate.Id);
        CacheSyndicate(syndicate.Id, syndicate);
        _currSyndicateId = syndicate.Id;
    }

    /// <summary>Opens the own page with the tycoon data that the reply brought, or the held data without any.</summary>
    private void OpenMySyndicatePage(TycoonMessage? reply, SyndicateData syndicate, IPopupHandler loading) =>
        PushSyndicatePage(
            TycoonHelper.GetTycoonData(TycoonHelper.MyTycoon.Id, reply) ?? TycoonHelper.MyData,
            syndicate,
            refreshingData: false,
            loading
        );

    private static void PopSyndicateViews()
    {
        // The matching forms are gathered into a list before the first pop, because popping
        // changes the stack being read. They are taken from the last to the first, and other forms
        // stay where they are.
        foreach (var form in Context.ScreenManager.Forms.OfType<ISyndicateGamePageView>().Reverse().ToList())
        {
            Context.ScreenManager.PopForm((Form)form, animated: false);
        }
    }

    /// <summary>The usual course of an action: store the syndicate it answers, refresh its pages, then show any error.</summary>
    private void SendAction(
        Action<Action<TycoonMessage?, SyndicateData?, Exception?>> send,
        Action<SyndicateData>? afterRefresh
    ) =>
        UIHelper.ShowLoadingPopup(loading =>
            send(
                (_, syndicate, error) =>
                {
                    if (syndicate is not null)
                    {
                        // The stored record is preferred over the reply, so that the pages and the
                        // cache share one object; the reply is used when storing returns null.
                        var stored = CacheSyndicate(syndicate.Id, syndicate) ?? syndicate;
                        UpdateSyndicatePages(stored);
                        // The follow-up runs only when a syndicate came back, and after the pages
                        // were refreshed, so a popup closed here uncovers a page that is already
                        // up to date.
                        afterRefresh?.Invoke(stored);
                    }

                    UIErrorHelper.HandleError(error);
                    // The loading popup is disposed of on success and failure alike, since no page
                    // takes it over here as one does after joining or founding.
                    loading.Dispose();
                }
            )
        );
}
