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

    private void UpdateGroupchatMemberCount() =>
        MySyndicatePage?.UpdateGroupchatMemberCount(Game.ChatHandler.GroupchatMemberCount);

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
