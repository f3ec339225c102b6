namespace Quendo.QRV.Components.Inbox;

public sealed partial class InboxGameComponent
{
    /// <summary>The chat roster as it stood at its last change.</summary>
    private HashSet<string> _roster = [];

    /// <summary>The chat's events reach the messages tab while the inbox is open.</summary>
    private void SubscribeToChat()
    {
        _roster = [];
        Subscriptions.Add<ChatStateChangeEventArgs>(e => Page?.Chat.UpdateChatState(e.ChatState));
        Subscriptions.Add<ChatMessageEventArgs>(e => Page?.Chat.OnNewMessage(e.Message));
        Subscriptions.Add<ChatMessageErrorEventArgs>(e => Page?.Chat.OnMessageError(e.To, e.MessageId));
        Subscriptions.Add<ChatMessageSentEventArgs>(e => Page?.Chat.OnMessageSent(e.To));
        Subscriptions.Add<ChatHistoryReceivedEventArgs>(e => Page?.Chat.UpdateChatHistoryReceived(e.TycoonId));
        Subscriptions.Add<ChatRosterUpdatedEventArgs>(_ => OnChatRosterUpdatedEvent());
    }

    /// <summary>
    /// The roster hears at once of a friendship that the other club began or ended, while the player's friends are
    /// those of the last reply: where the two part, the friends are fetched anew, and the tab follows them.
    /// </summary>
    private void OnChatRosterUpdatedEvent()
    {
        Page?.Chat.OnRosterChanged();
        var roster = Game.ChatHandler.RosterIds.ToHashSet();
        var (joined, left) = (roster.Except(_roster).ToList(), _roster.Except(roster).ToList());
        _roster = roster;
        if (TycoonHelper.MeData() is not { FriendsData: { } friends } me)
        {
            return;
        }

        // A club of the league season is listed among the friends before he becomes one, so it is his kind of
        // friendship that tells, not whether he is listed.
        var isStale =
            joined.Exists(id => !IsChatFriend(friends.GetFriendData(id)))
            || left.Exists(id => IsChatFriend(friends.GetFriendData(id)));
        if (isStale)
        {
            Log.InfoFormat(
                "The chat roster and the friends differ [Joined: {0}] [Left: {1}]",
                joined.Count,
                left.Count
            );
            Context.Invoke(this, new RefreshTycoonDataEventArgs(me.Tycoon.Id, fullRefresh: false, isBlocking: false));
        }
    }

    private static bool IsChatFriend(FriendData? friend) => friend?.Type is FriendType.IN_GAME or FriendType.FACEBOOK;
}
