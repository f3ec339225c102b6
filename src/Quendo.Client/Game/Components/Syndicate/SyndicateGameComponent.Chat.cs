using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Components.Syndicate;

public sealed partial class SyndicateGameComponent
{
    /// <summary>The shortest time between two asks for the record on account of people in the room whom it lacks.</summary>
    private const int OccupantAskPauseMs = 3_000;

    private readonly HashSet<string> _occupantsAskedAbout = [];

    /// <summary>Those who spoke in the room since the player entered it: a club of the computer's speaks without entering.</summary>
    private readonly HashSet<string> _roomSpeakers = [];
    private string? _occupantsAskedAboutIn;
    private DateTime _lastOccupantAsk = DateTime.MinValue;
    private UITimer? _occupantAskTimer;

    /// <summary>The own syndicate page follows the chat: its states, the room's messages and who is in the room.</summary>
    private void SubscribeToChat()
    {
        Subscriptions.Add<ChatStateChangeEventArgs>(_ => UpdateSyndicateChatState());
        Subscriptions.Add<GroupchatStateChangeEventArgs>(_ =>
        {
            ForgetOccupantsAskedAbout();
            UpdateSyndicateChatState();
        });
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
    /// The page counts those in the room among the members of its record. Someone in the room, or who spoke there, whom
    /// that record does not list has joined since it came: the record is asked for again at once, rather than at the next refresh, so that
    /// the members and those online are counted from the same list.
    /// </summary>
    private void UpdateGroupchatMemberCount()
    {
        if (MySyndicatePage is { } page)
        {
            ShowRoomOccupants(page);
        }
    }

    /// <summary>
    /// Any member may enter the room from another client under a nick of his choosing, and come and go as often as he
    /// likes. A nick that a record asked for on its account does not list is nobody's id, so it is not asked about
    /// again until the player enters the room anew; and one ask follows another only after a pause, so that a stream
    /// of new nicks costs a few requests a minute, while a real newcomer is listed within that pause.
    /// </summary>
    private void ShowRoomOccupants(SyndicateGamePageView page)
    {
        page.UpdateGroupchatMemberCount(Game.ChatHandler.GroupchatOccupants);
        if (
            TycoonHelper.Me()?.Syndicate?.Id is not { } syndicateId
            || page.RefreshingData
            || _occupantAskTimer is not null
        )
        {
            return;
        }

        if (syndicateId != _occupantsAskedAboutIn)
        {
            (_occupantsAskedAboutIn, _lastOccupantAsk) = (syndicateId, DateTime.MinValue);
            _occupantsAskedAbout.Clear();
        }

        var unasked = page.UnlistedOccupants(_roomSpeakers).Where(id => !_occupantsAskedAbout.Contains(id)).ToList();
        if (unasked.Count == 0)
        {
            return;
        }

        var wait = OccupantAskPauseMs - (Time.Now - _lastOccupantAsk).TotalMilliseconds;
        if (wait > 0)
        {
            _occupantAskTimer = UITimer.SetTimeout((int)Math.Ceiling(wait), OnOccupantAskPauseEnd);
            return;
        }

        _occupantsAskedAbout.UnionWith(unasked);
        _lastOccupantAsk = Time.Now;
        Log.Info("Refreshing my syndicate data for a member in the room whom it does not list");
        GetMySyndicateData(SelectedId, isBlocking: false, isPrefetch: true, allowRefresh: true, callback: null);
    }

    private void OnOccupantAskPauseEnd(object? state)
    {
        _occupantAskTimer = null;
        UpdateGroupchatMemberCount();
    }

    /// <summary>A new entry of the player's meets the room's people anew, nicks asked about before among them.</summary>
    private void ForgetOccupantsAskedAbout()
    {
        if (Game.ChatHandler.GroupchatState == ChatState.JOINING)
        {
            _occupantsAskedAbout.Clear();
            _roomSpeakers.Clear();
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
        else if (_roomSpeakers.Add(e.Message.From))
        {
            // A line from one whom the record does not list tells of a join as an occupant does.
            ShowRoomOccupants(page);
        }
    }
}
