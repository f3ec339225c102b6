/*
 * Wraps a syndicate's chat tab in a page of its own, filled once from the given syndicate and then
 * driven by chat events until the page is disposed.
 */
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys.Chat;

/// <summary>A page that holds the syndicate's chat tab and hands it the chat's events, as the syndicate page does.</summary>
internal sealed class SyndicateChatTestPage : GamePageView
{
    private readonly EventSubscriptions _subscriptions = new();

    public SyndicateChatTestPage(SyndicateData syndicate)
        : base("SyndicateChatTest", showBackground: true, showTopBackground: true)
    {
        Tab = Add(new SyndicateChatTabView("ChatTab"));
        Tab.Update(syndicate);
        UpdateStates();
        // Both state events read the two states afresh from the handler, because the tab takes
        // them together and either event stands for only one.
        _subscriptions.Add<ChatStateChangeEventArgs>(_ => UpdateStates());
        _subscriptions.Add<GroupchatStateChangeEventArgs>(_ => UpdateStates());
        _subscriptions.Add<GroupchatMessageEventArgs>(_ => Tab.UpdateChatMessages());
        Disposed += _subscriptions.Dispose;
    }

    public SyndicateChatTabView Tab { get; }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        // The third value is the larger of half the gutter and the side padding: a gutter of 20
        // gives 10 and 44 with side padding 44, but 10 and 10 with none.
        Tab.Padding = new Padding(gutter / 2, 0, Math.Max(gutter / 2, ScreenHelper.SidePadding), 0);
        Tab.SetFrame(0, 0, Width, PageTop);
    }

    private void UpdateStates()
    {
        var chat = DarkvaleFootballContext.Context.GameComponent.ChatHandler;
        Tab.UpdateChatState(chat.State, chat.GroupchatState);
    }
}
