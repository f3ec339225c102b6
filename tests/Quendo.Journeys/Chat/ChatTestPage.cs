/*
 * Wraps a messages tab in a page of its own. The constructor fills the tab from the player's data
 * and the chat's present state, then subscribes it to the chat's events, which drive it from there
 * until the page is disposed. Open builds the page and pushes it onto the running game.
 */
using Quendo.QRV.Components.Inbox.UI;

namespace Quendo.Journeys.Chat;

/// <summary>A page that holds the messages tab and hands it the chat's events, as the inbox does, for the chat's journeys.</summary>
internal sealed class ChatTestPage : GamePageView
{
    private readonly EventSubscriptions _subscriptions = new();

    public ChatTestPage()
        : base("ChatTest", showBackground: true, showTopBackground: true)
    {
        Messages = Add(new MessagesChatView("MessagesChat", unreadSyndicateMessages: 0));
        Messages.Update(TycoonHelper.MyData);
        // The subscription below tells only of later changes, so the state at opening is read
        // here.
        Messages.UpdateChatState(DarkvaleFootballContext.Context.GameComponent.ChatHandler.State);
        _subscriptions.Add<ChatStateChangeEventArgs>(e => Messages.UpdateChatState(e.ChatState));
        _subscriptions.Add<ChatMessageEventArgs>(e => Messages.OnNewMessage(e.Message));
        _subscriptions.Add<ChatMessageErrorEventArgs>(e => Messages.OnMessageError(e.To, e.MessageId));
        _subscriptions.Add<ChatHistoryReceivedEventArgs>(e => Messages.UpdateChatHistoryReceived(e.TycoonId));
        _subscriptions.Add<ChatRosterUpdatedEventArgs>(_ => Messages.OnRosterChanged());
        // Ends the subscriptions with the page, so that no event reaches its tab afterwards.
        Disposed += _subscriptions.Dispose;
    }

    public MessagesChatView Messages { get; }

    public static ChatTestPage Open()
    {
        var page = new ChatTestPage();
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        return page;
    }

    protected override void Layout()
    {
        base.Layout();
        Messages.SetFrame(0, 0, Width, PageTop);
    }
}
