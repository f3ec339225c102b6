/*
 * Carries out the gift, help and syndicate actions: Initialize subscribes the handlers to their
 * events, and a handler either opens a popup or sends a request through a service. A choice made
 * in the gift or recipient popup leads to a second method, which sends the request and closes the
 * popup only on success, so that a failed try leaves it open. Claims and replies can bring back a
 * message list, which TakeReplyList caches and shows. Callbacks look up Page anew, since it may
 * close while a request runs.
 */
using Quendo.QRV.Components.Inbox.UI;

namespace Quendo.QRV.Components.Inbox;

public sealed partial class InboxGameComponent
{
    private static void OnSendGiftEvent(SendGiftEventArgs e)
    {
        if (TycoonHelper.MeData()?.FriendsData?.GetTycoonById(e.TycoonId) is not { } friend)
        {
            Log.WarnFormat("Couldn't find tycoon in friends list: {0}", e.TycoonId);
            return;
        }

        // The popup hands back only itself and the chosen gift, so the lambda carries the
        // recipient's id on to SendGiftCallback.
        var popup = new SendGiftPopup("Gifts", (sender, gift) => SendGiftCallback(sender, e.TycoonId, gift));
        popup.Update(friend);
        UIHelper.PushForm(popup, animated: true);
    }

    private static void SendGiftCallback(SendGiftPopup popup, string tycoonId, FriendGiftType gift) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.InboxService.SendGift(
                tycoonId,
                SelectedId,
                gift,
                (_, error) =>
                {
                    if (error is not null)
                    {
                        UIErrorHelper.HandleError(error);
                    }
                    else
                    {
                        Context.ScreenManager.PopForm(popup, animated: true);
                        // Cleared before RefreshUI, because a gift row drawn from now on reads
                        // this flag and shows the sent text with its button disabled. A null
                        // anywhere in the chain skips the assignment.
                        TycoonHelper.MeData()?.FriendsData?.GetFriendData(tycoonId)?.CanSendGift = false;
                        Page?.RefreshUI();
                        var friend = TycoonHelper.MeData()?.FriendsData?.GetTycoonById(tycoonId);
                        UIHelper.ShowToastView(
                            Strings.Instance["MESSAGES_GIFT_SENT_STR"].FormatSafe(friend?.FullName ?? "")
                        );
                    }

                    loading.Dispose();
                }
            )
        );

    private void OnClaimGiftEvent(ClaimGiftEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.InboxService.ClaimGift(
                e.TycoonId,
                SelectedId,
                e.MessageTime,
                (reply, list, error) =>
                {
                    if (list is not null)
                    {
                        // The page gets the new list before the callback runs, because the row
                        // reveals its reward only once it shows the accepted gift. With the page
                        // closed the list is still cached and only the reveal is dropped.
                        TakeReplyList(reply, list);
                        if (Page is not null)
                        {
                            e.Callback.SafeInvoke();
                        }
                        else
                        {
                            Log.Info("Inbox page got closed during gift claim");
                        }
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );

    private static void OnShowSelectRecipientsPopup(SelectMessageRecipientsEventArgs e)
    {
        var popup = new SelectMessageRecipientsPopup(
            "SelectRecipientpopup",
            (sender, selectedIds) => OnRecipientsSelected(sender, selectedIds, e)
        );
        popup.Update(
            TycoonHelper.MyData.FriendsData ?? new FriendsData([], []),
            e.MessageType,
            e.Data.ExcludedFriendIds
        );
        UIHelper.PushForm(popup, animated: true);

        // Help with an upgrade can be asked only while it runs, so the picker leaves with the builders.
        if (e.Data is FacilityItem { IsUpgrading: true } facility)
        {
            // An end time of 5000 at server time 2000 leaves 3000; one already past, such as 1000,
            // gives 0 instead of a negative wait. The cap at int.MaxValue below keeps the cast to
            // int from overflowing.
            var left = Math.Max(0, facility.BuildEndTime - Context.CurrentServerTime);
            popup.After(
                (int)Math.Min(left, int.MaxValue),
                () => UIHelper.DismissFormOnClickOnce(popup, animated: true)
            );
        }
    }

    private static void OnRecipientsSelected(
        SelectMessageRecipientsPopup popup,
        IEnumerable<string> selectedIds,
        SelectMessageRecipientsEventArgs e
    )
    {
        // Copied once because the ids are used twice, in the request and again after the reply;
        // both uses must see the same selection even if the popup's sequence changes meanwhile.
        var ids = selectedIds.ToArray();
        UIHelper.ShowLoadingPopup(loading =>
            Context.InboxService.AskForHelp(
                SelectedId,
                e.MessageType,
                ids,
                e.FacilityType,
                (_, error) =>
                {
                    if (error is not null)
                    {
                        UIErrorHelper.HandleError(error);
                    }
                    else
                    {
                        Context.ScreenManager.PopForm(popup, animated: true);
                        // The friends just asked join the exclusions that the next picker opened
                        // with the same Data object receives.
                        e.Data.AddExcludedFriends(ids);
                        if (
                            e.MessageType
                            is SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE
                                or SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE
                        )
                        {
                            UIHelper.ShowToastView(Strings.Instance["MESSAGES_HELP_ASKED_STR"]);
                        }
                    }

                    loading.Dispose();
                }
            )
        );
    }

    private void OnReplyFacilityUpgradeHelpEvent(ReplyFacilityUpgradeHelpEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.InboxService.ReplyFacilityUpgradeHelp(
                e.TycoonId,
                SelectedId,
                e.Message.Time,
                e.Accept,
                (reply, list, error) =>
                {
                    if (list is not null && Page is null)
                    {
                        Log.Info("Inbox page got closed during reply to upgrade help");
                    }

                    // Returns at once on a null list, so a failed reply leaves the cache and the
                    // page as they were.
                    TakeReplyList(reply, list);
                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );

    private void OnReplySyndicateInvitationEvent(object? sender, ReplySyndicateInvitationEventArgs e)
    {
        // An invitation to the syndicate the player is in already was answered by his joining: the server says so.
        var me = TycoonHelper.MyTycoon;
        // A member of syndicate A who accepts an invitation from B is stopped here, while one from
        // A goes to the server, as does any refusal. A member whose own syndicate id is null is
        // stopped too, as there is nothing to compare.
        if (e.Accept && me.IsInSyndicate && (me.SyndicateId is null || me.SyndicateId != e.Message.SyndicateId))
        {
            UIErrorHelper.ShowMentorError(Strings.Instance["ERROR_MSG_SYNDICATE_ALREADY_MEMBER_STR"]);
            // No request goes out on this path and OnReplyFailed is not called, so this flag is
            // what tells the event's sender that nothing was answered.
            e.IsCanceled = true;
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.InboxService.ReplySyndicateInvitation(
                e.TycoonId,
                SelectedId,
                e.Message.Time,
                e.Accept,
                (reply, list, error) =>
                {
                    if (list is not null)
                    {
                        if (Page is null)
                        {
                            Log.Info("Inbox page got closed during reply to invitation");
                        }

                        TakeReplyList(reply, list);
                    }
                    else if (sender is SyndicateRequestCellView { IsDisposed: false } cell)
                    {
                        // Without a list no redraw follows, so the cell that sent the event must
                        // be told itself, unless it was disposed while the request ran.
                        cell.OnReplyFailed();
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );
    }

    /// <summary>
    /// No loading popup covers this request and its callback receives no message list. Success is
    /// therefore shown by handing the cancelled message to the open page, and failure by telling
    /// the cell if it still exists.
    /// </summary>
    private static void OnCancelSyndicateJoinRequestEvent(object? sender, CancelSyndicateJoinRequestEventArgs e) =>
        Context.SyndicateService.CancelJoinRequest(
            SelectedId,
            e.SyndicateId,
            e.MessageTime,
            (_, error) =>
            {
                if (error is not null)
                {
                    UIErrorHelper.HandleError(error);
                    if (sender is SyndicateRequestCellView { IsDisposed: false } cell)
                    {
                        cell.OnCancelFailed();
                    }
                }
                else if (e.Message is { } message && Page is { } page)
                {
                    page.FilterMessage(message);
                }
            }
        );

    private static void OnShowInviteToSyndicatePopup(ShowInviteToSyndicateEventArgs e)
    {
        var popup = new InviteToSyndicatePopup("InviteToSyndicatePopup");
        popup.Update(e.SyndicateData);
        UIHelper.PushForm(popup, animated: true);
    }
}
