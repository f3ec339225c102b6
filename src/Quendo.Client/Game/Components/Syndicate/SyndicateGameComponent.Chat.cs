using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Components.Syndicate;

public sealed partial class SyndicateGameComponent
{
    /// <summary>The own syndicate page follows the chat: its states, the room's messages and who is in the room.</summary>
    private void SubscribeToChat()
    {
        Subscriptions.Add<ChatStateChangeEventArgs>(_ => UpdateSyndicateChatState());
        Subscriptions.Add<GroupchatStateChangeEventArgs>(_ => UpdateSyndicateChatState());
        Subscriptions.Add<GroupchatMessageEventArgs>(OnGroupchatMessageEvent);
        Subscriptions.Add<GroupchatMemberChangedEventArgs>(_ => UpdateGroupchatMemberCount());
    }

    /// <summary>The headquarters page of the player's own syndicate, wherever it lies in the stack; null when none.</summary>
    private static SyndicateGamePageView? MySyndicatePage => GetMySyndicatePage(TycoonHelper.Me()?.Syndicate?.Id);

    /// <summary>
    /// The room counts the player himself as he enters it, and everyone gone as he leaves, without an event of who
    /// is inside: the count is shown anew with each state.
    /// </summary>
    private void UpdateSyndicateChatState()
    {
        MySyndicatePage?.UpdateChatState(Game.ChatHandler.State, Game.ChatHandler.GroupchatState);
        UpdateGroupchatMemberCount();
    }

    /// <summary>
    /// The page counts those in the room among the members of its record. Someone in the room whom that record does not
    /// list has joined since it came: the record is asked for again at once, rather than at the next refresh, so that
    /// the members and those online are counted from the same list.
    /// </summary>
    private void UpdateGroupchatMemberCount()
    {
        if (MySyndicatePage is { } page)
        {
            ShowRoomOccupants(page);
        }
    }

    private void ShowRoomOccupants(SyndicateGamePageView page)
    {
        page.UpdateGroupchatMemberCount(Game.ChatHandler.GroupchatOccupants);
        if (page.HasUnlistedOccupant() && !page.RefreshingData)
        {
            Log.Info("Refreshing my syndicate data for a member in the room whom it does not list");
            GetMySyndicateData(SelectedId, isBlocking: false, isPrefetch: true, allowRefresh: true, callback: null);
        }
    }

    private void OnGroupchatMessageEvent(GroupchatMessageEventArgs e)
    {
        if (MySyndicatePage is not { } page)
        {
            return;
        }

        page.UpdateChatMessages();
        if (e.Message.From == TycoonHelper.Me()?.Id)
        {
            // The player's own message: the next refresh starts from the shortest delay again.
            RestartRefreshDelays();
        }
    }
}
