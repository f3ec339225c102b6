/*
 * Carries friend requests from the player's action to the server and back: sending, withdrawing,
 * answering and ending a friendship, and the popups that find a club by its code. Two static sets
 * hold the ids that are on the way; the event handlers consult them to turn away a second action
 * on the same tycoon, and views ask for them through the two query methods. Each change to a set
 * is followed by RaiseMyDataUpdated, so that listeners can read the new state. The popups get
 * OnGetTycoonByCode and OnAddFriendByCode as callbacks and are told the outcome by a change of
 * state.
 */
using Quendo.QRV.Components.Inbox.UI;

namespace Quendo.QRV.Components.Inbox;

public sealed partial class InboxGameComponent
{
    private const string MenuSource = "menu";

    /// <summary>The tycoons, or user codes, with a friend request on the way.</summary>
    private static readonly HashSet<string> _runningFriendRequests = [];

    /// <summary>The tycoons with a withdrawal of a friend request on the way.</summary>
    private static readonly HashSet<string> _runningCancelRequests = [];

#pragma warning disable CA1822 // Views ask the component, whatever holds the sets.
    public bool IsRunningFriendRequest(string id) => _runningFriendRequests.Contains(id);

    public bool IsRunningCancelFriendRequest(string id) => _runningCancelRequests.Contains(id);
#pragma warning restore CA1822

    /// <summary>Sends a friend request to a tycoon, named by his id or, for a referral, by his code.</summary>
    public static void SendFriendRequest(
        string tycoonId,
        bool awardInvitingFriend,
        Action<TycoonMessage?, Exception?>? callback
    )
    {
        // Marked before the event is raised, so that a view which asks in response already finds
        // the request running.
        _runningFriendRequests.Add(tycoonId);
        RaiseMyDataUpdated();
        Context.InboxService.SendFriendRequest(
            tycoonId,
            SelectedId,
            awardInvitingFriend,
            (reply, error) =>
            {
                // Removed on success and failure alike, or the tycoon would count as busy for the
                // rest of the run and further requests to him would be ignored.
                _runningFriendRequests.Remove(tycoonId);
                if (error is not null)
                {
                    UIErrorHelper.HandleError(error);
                }
                else
                {
                    // Noted locally at once, so the request shows as pending without waiting for
                    // fresh data.
                    TycoonHelper.MyTycoon.PendingFriendRequests.Add(tycoonId);
                }

                RaiseMyDataUpdated();
                // Called last, when the sets, the pending list and the listeners are all up to
                // date.
                callback.SafeInvoke(reply, error);
            }
        );
    }

    /// <summary>
    /// Looks up the club of a typed code. That nobody goes by it is the answer that the popup's failed state tells,
    /// not an error; any other failure says nothing of the code, so it also gets its own popup.
    /// </summary>
    public static void OnGetTycoonByCode(IUserCodeInputPopup sender, string userCode) =>
        Context.ClubService.GetTycoonDataByCode(
            userCode,
            (reply, error) =>
            {
                var unknown = error is QuendoServerException { ErrorCode: (int)QuendoErrorCode.FRIEND_DOES_NOT_EXIST };
                // The player may have closed the popup while the lookup was on its way; a failure
                // is still handled below.
                if (!sender.IsDisposed)
                {
                    // A reply without a tycoon leads to the failed state too, even when no error
                    // came with it.
                    if (error is null && reply?.SelectedTycoonData?.Tycoon is { } tycoon)
                    {
                        sender.ShowConfirmationState(tycoon);
                    }
                    else
                    {
                        sender.ShowFailedState();
                    }
                }

                if (unknown)
                {
                    Log.Info("Nobody goes by that code");
                }
                else
                {
                    // Reached after a successful lookup as well, in which case the error is null.
                    UIErrorHelper.HandleError(error);
                }
            }
        );

    /// <summary>
    /// Sends the request with the code in place of an id and without a question, then moves the
    /// popup on. SendFriendRequest has already handled an error by the time the callback runs, so
    /// here the popup only returns to its cleared state.
    /// </summary>
    public static void OnAddFriendByCode(IUserCodeInputPopup sender, string userCode, bool awardInvitingFriend) =>
        SendFriendRequest(
            userCode,
            awardInvitingFriend,
            (_, error) =>
            {
                if (sender.IsDisposed)
                {
                    return;
                }

                if (error is null)
                {
                    sender.ShowRequestSentState();
                }
                else
                {
                    sender.ClearState();
                }
            }
        );

    public static Form? CreateReferralCodeAlert(Alert alert) =>
        new ReferralCodeAlertPopup("ReferralCodeAlert", OnGetTycoonByCode, OnAddFriendByCode, MenuSource);

    /// <summary>
    /// Gives null, and so no popup, for an alert of another type or one whose code is null or
    /// empty. Otherwise the popup is returned with the code already filled in.
    /// </summary>
    public static Form? CreateDeeplinkUserCodeAlert(Alert alert)
    {
        if (alert is not DeeplinkUserCodeAlert { UserCode: { Length: > 0 } code })
        {
            return null;
        }

        var popup = new AddFriendsPopup("AddFriendsPopup", OnGetTycoonByCode, OnAddFriendByCode);
        popup.Update(code);
        return popup;
    }

    /// <summary>
    /// Does nothing while the player's data is missing, as the event needs it.
    /// </summary>
    private static void RaiseMyDataUpdated()
    {
        if (TycoonHelper.MeData() is { } me)
        {
            Context.Invoke(Context, new TycoonDataUpdatedEventArgs(me));
        }
    }

    private static void OnSendFriendRequestEvent(SendFriendRequestEventArgs e)
    {
        // Both sets are checked, so that a request and its withdrawal for the same tycoon never
        // overlap through these handlers.
        if (_runningFriendRequests.Contains(e.TycoonId) || _runningCancelRequests.Contains(e.TycoonId))
        {
            Log.Warn("Already running friend request, ignoring send friend request");
            return;
        }

        UIHelper.ShowMessagePopup(
            Strings.Instance["SOCIAL_ADD_CONFIRM_STR"].FormatSafe(e.TycoonSummary.FullName),
            UIHelper.YesNoButtons,
            answer =>
            {
                // The answer is the index of the pressed button, and 0 is the yes of YesNoButtons.
                if (answer == 0)
                {
                    Log.Info("Confirmed adding user");
                    SendFriendRequest(e.TycoonId, e.AwardInvitingFriend, callback: OnFriendRequestSent);
                }
                else
                {
                    Log.Debug("Declined sending friend request to user");
                }
            }
        );
    }

    // Only the button that asked shows what came of it, so the player is told here that the request went out.
    private static void OnFriendRequestSent(TycoonMessage? reply, Exception? error)
    {
        if (error is null)
        {
            UIHelper.ShowToastView(Strings.Instance["ADD_FRIEND_SUCCESS_STR"]);
        }
    }

    private static void OnCancelFriendRequestEvent(CancelFriendRequestEventArgs e)
    {
        var id = e.TycoonId;
        if (_runningFriendRequests.Contains(id) || _runningCancelRequests.Contains(id))
        {
            Log.WarnFormat("Already running friend request, ignoring cancel [{0}]", id);
            return;
        }

        // Unlike sending, a withdrawal starts without a question. The id is marked before the
        // event, as in SendFriendRequest.
        _runningCancelRequests.Add(id);
        RaiseMyDataUpdated();
        Context.InboxService.CancelFriendRequest(
            id,
            SelectedId,
            (_, error) =>
            {
                _runningCancelRequests.Remove(id);
                if (error is null)
                {
                    // Only a successful withdrawal drops the pending entry; after a failure the
                    // request still counts as sent.
                    TycoonHelper.MyTycoon.PendingFriendRequests.Remove(id);
                }

                UIErrorHelper.HandleError(error);
                RaiseMyDataUpdated();
            }
        );
    }

    /// <summary>
    /// Keeps a loading popup up until the server answers. The popup is disposed of as the last
    /// step, whether the reply succeeded or failed, so the player is not left waiting behind it.
    /// </summary>
    private void OnReplyFriendRequestEvent(ReplyFriendRequestEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.InboxService.ReplyFriendRequest(
                e.TycoonId,
                SelectedId,
                e.AcceptRequest,
                (reply, list, error) =>
                {
                    TakeReplyList(reply, list);
                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );

    /// <summary>Ends a friendship once the player confirms: it closes their chat too, and only a new request mends it.</summary>
    private static void OnUnfriendEvent(UnfriendEventArgs e)
    {
        // Falls back to the bare id when the friend is not among the loaded data, so the question
        // always names someone.
        var name = TycoonHelper.MeData()?.FriendsData?.GetTycoonById(e.TycoonId)?.FullName ?? e.TycoonId;
        UIHelper.ShowMessagePopup(
            Strings.Instance["SOCIAL_UNFRIEND_CONFIRM_STR"].FormatSafe(name),
            UIHelper.YesNoButtons,
            answer =>
            {
                if (answer == 0)
                {
                    Log.Info("Confirmed removing friend");
                    Context.InboxService.UnfriendRequest(
                        e.TycoonId,
                        SelectedId,
                        (_, error) => UIErrorHelper.HandleError(error)
                    );
                }
            }
        );
    }

    private static void OnShowAddFriendsPopup(ShowAddFriendsEventArgs e)
    {
        var me = TycoonHelper.Me();
        // An entry that is missing from the tracking counts as locked, just like one that is
        // false.
        var unlocked = me?.PassedActionTracking.GetValueOrDefault(ActionTrackingType.UNLOCK_SOCIAL_BAR) ?? false;
        if (me is null || !unlocked)
        {
            Log.InfoFormat(
                "Ignoring show add friends [IsLoggedIn: {0}] [UnlockedSocialBar: {1}]",
                me is not null,
                unlocked
            );
            return;
        }

        // An open popup is used again, so a second event with another code updates it instead of
        // stacking a new one on top.
        var popup = Context.ScreenManager.GetForm<AddFriendsPopup>() is { IsDisposed: false } open ? open : null;
        if (popup is null)
        {
            popup = new AddFriendsPopup("AddFriendsPopup", OnGetTycoonByCode, OnAddFriendByCode);
            UIHelper.PushForm(popup, animated: true);
        }

        // Runs for a new popup and an open one alike, which is how the event's code gets into
        // either.
        popup.Update(e.UserCode);
    }

    private static void OnShowReferralCodePopup(ShowReferralCodePopupEventArgs e)
    {
        if (TycoonHelper.Me() is not { ReferralAwardOption: true } me)
        {
            return;
        }

        var popup = new ReferralCodeAlertPopup("ReferralCodePopup", OnGetTycoonByCode, OnAddFriendByCode, e.Source);
        // Below the unlock level the popup still opens, but in its locked state; a player exactly
        // at that level gets the usual one. The state is set before the popup is pushed.
        if (me.Level < ReferralCodeAlertPopup.UnlockLevel)
        {
            popup.ShowLockedState();
        }

        UIHelper.PushForm(popup, animated: true);
    }
}
