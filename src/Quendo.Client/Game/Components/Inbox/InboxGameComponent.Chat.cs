namespace Quendo.QRV.Components.Inbox;

public sealed partial class InboxGameComponent
{
    /// <summary>The chat's events reach the messages tab while the inbox is open.</summary>
    private void SubscribeToChat()
    {
        Subscriptions.Add<ChatStateChangeEventArgs>(e => Page?.Chat.UpdateChatState(e.ChatState));
        Subscriptions.Add<ChatMessageEventArgs>(e => Page?.Chat.OnNewMessage(e.Message));
        Subscriptions.Add<ChatMessageErrorEventArgs>(e => Page?.Chat.OnMessageError(e.To, e.MessageId));
        Subscriptions.Add<ChatMessageSentEventArgs>(e => Page?.Chat.OnMessageSent(e.To));
        Subscriptions.Add<ChatHistoryReceivedEventArgs>(e => Page?.Chat.UpdateChatHistoryReceived(e.TycoonId));
        Subscriptions.Add<ChatRosterUpdatedEventArgs>(_ => Page?.Chat.OnRosterChanged());
    }
}
