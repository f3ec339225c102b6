/*
 * Decides what the chat screen shows: the partner list, the messages of the selected partner, and
 * the notices that stand in for them. UpdateSenderList settles who can be selected;
 * UpdateChatMessages then fills _messages from that selection and the chat state, and RefreshUI
 * turns all of it into visible views. At most one of _tycoonSelected and _syndicateSelected should
 * be set, and code that changes either must call UpdateChatMessages, or the old rows stay.
 * _messages holds chat messages for a friend and inbox messages for the syndicate, which Fill
 * tells apart by type.
 */
using Quendo.QRV.Components.Chat.UI;

namespace Quendo.QRV.Components.Inbox.UI;

public sealed partial class MessagesChatView
{
    private bool IsConnecting => _chatState is ChatState.PRE_JOINING or ChatState.JOINING;

    /// <summary>
    /// One blank row follows the messages, so 3 messages make 4 rows. With none there is no blank
    /// row either, and the methods below are not asked about a null array.
    /// </summary>
    int IUIGridViewDataSource.NumberOfItems() => _messages is { Length: > 0 } rows ? rows.Length + 1 : 0;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        if (index >= _messages!.Length)
        {
            return grid.DequeueReusableCell<UIView>() ?? new UIView("BlankBottom");
        }

        var cell =
            grid.DequeueReusableCell<ChatMessageView>()
            ?? new ChatMessageView($"Message{index}") { HideTycoonImage = true };
        Fill(cell, _messages[index]);
        return cell;
    }

    Vector2 IUIGridViewLayout.SizeForCell(int index)
    {
        var width = _messagesScrollView.Width;
        if (index >= _messages!.Length)
        {
            // The blank row under a friend's messages is as high as the message button and a
            // little more, so that the newest bubble can scroll clear of it. The syndicate's rows
            // have no such button and need just a gutter.
            var height = _syndicateSelected ? UIDefaults.GUTTER_SCALED : _messageBtn.Height + BlankRowLift.ScaleHiDpi();
            return new Vector2(width, height);
        }

        // Heights come from a spare cell filled in the same way as the one drawn, so a change to
        // Fill affects both alike.
        Fill(_measurementChatView, _messages[index]);
        return _measurementChatView.GetPreferredHeight(new Vector2(width, 0));
    }

    /// <summary>Every message that is not from the partner is drawn as the player's own.</summary>
    private void Fill(ChatMessageView cell, object row)
    {
        if (row is ChatMessage message)
        {
            ITycoonSummary sender =
                _tycoonSelected is { } partner && message.From == partner.Id ? partner : TycoonHelper.MyTycoon;
            cell.Update(message, sender);
        }
        else
        {
            cell.Update((MessageItem)row);
        }
    }

    private void UpdateSenderList(bool updateFriendList, bool scrollToSelected)
    {
        if (_tycoonData is not { } data)
        {
            return;
        }

        var syndicate = data.Tycoon.IsInSyndicate ? data.Tycoon.Syndicate : null;
        var rosterCount = Chat.GetRosterCount();
        // Without this the same friends are kept, but they are still sorted again below.
        if (updateFriendList)
        {
            _friends = [.. ChatPartners(data.FriendsData, rosterCount)];
        }

        Log.InfoFormat(
            "Update sender list [Friends: {0}] [Roster: {1}] [In syndicate: {2}] [Update list: {3}]",
            _friends.Length,
            rosterCount,
            syndicate is not null,
            updateFriendList
        );
        // The order matters: a selection that no longer holds is dropped first, then an only
        // choice is made, and the list below is given the result.
        RepairSelection(syndicate);
        SelectAutomatically(syndicate);
        var times = Chat.MyRosterUpdateMap;
        // Latest roster update first. A friend without an entry gets the default value and sinks
        // to the end; those with equal times may change places, as Array.Sort is not stable.
        Array.Sort(_friends, (a, b) => times.GetValueOrDefault(b.Id).CompareTo(times.GetValueOrDefault(a.Id)));
        var hasNobody = syndicate is null && _friends.Length == 0;
        _noFriendsLbl.Active = _inviteBtn.Active = hasNobody;

        _friendsScrollView.Active = !hasNobody;
        _friendsScrollView.Update(_friends, syndicate, _tycoonSelected?.Id, _syndicateSelected, scrollToSelected);
    }

    /// <summary>
    /// Friends that the chat can reach; while the roster is empty, every friend. The game's own helper among them
    /// too, once the chat server has given him a place on the roster: his balloon offers a message, and it leads here.
    /// </summary>
    private static IEnumerable<TycoonSummary> ChatPartners(FriendsData? friends, int rosterCount) =>
        friends
            ?.Friends.Where(friend =>
                friend.Type is FriendType.IN_GAME or FriendType.FACEBOOK
                && (rosterCount == 0 ? friend.TycoonId != friends.BotFriendId : Chat.IsInRoster(friend.TycoonId))
            )
            .Select(friend => friends.GetTycoonById(friend.TycoonId))
            .OfType<TycoonSummary>()
        ?? [];

    private void RepairSelection(ISyndicateSummary? syndicate)
    {
        if (syndicate is null && _syndicateSelected)
        {
            _syndicateSelected = false;
            UpdateChatMessages(scrollToEnd: false);
        }
        else if (_tycoonSelected is { } partner && !Chat.IsInRoster(partner.Id))
        {
            // What was typed to him can no longer go anywhere.
            _tycoonSelected = null;
            DeactivateInputText(showMessageButton: false);
            UpdateChatMessages(scrollToEnd: false);
        }
    }

    private void SelectAutomatically(ISyndicateSummary? syndicate)
    {
        // Selects only where a single partner is left. A syndicate and one friend make two, and
        // the player chooses. The second case need not clear _syndicateSelected, since
        // RepairSelection has done so when there is no syndicate.
        if (syndicate is not null && _friends.Length == 0)
        {
            (_syndicateSelected, _tycoonSelected) = (true, null);
            UpdateChatMessages(scrollToEnd: true);
        }
        else if (syndicate is null && _friends.Length == 1)
        {
            _tycoonSelected = _friends[0];
            UpdateChatMessages(scrollToEnd: true);
        }
    }

    private void UpdateChatMessages(bool scrollToEnd)
    {
        Log.InfoFormat(
            "Update message list [Tycoon: {0}], [Syndicate: {1}] [Chat state: {2}]",
            _tycoonSelected?.Id,
            _syndicateSelected,
            _chatState
        );
        // Null means that there is nothing to list yet: no selection, a chat still connecting, or
        // a history that the chat does not have. An empty array means a conversation without
        // messages, and RefreshUI treats the two differently.
        _messages =
            _syndicateSelected ? SyndicateRows()
            : _tycoonSelected is { } partner && _chatState is ChatState.DISCONNECTED or ChatState.JOINED
                ? Chat.GetMessages(partner.Id)?.Cast<object>().ToArray()
            : null;
        RefreshUI(scrollToEnd);
    }

    private object[]? SyndicateRows()
    {
        if (_syndicateMessages is null || _tycoonData?.Tycoon is not { IsInSyndicate: true, Syndicate: { } syndicate })
        {
            return null;
        }

        // Oldest first, so that the newest message is at the end that ScrollToEnd goes to.
        return
        [
            .. (_syndicateMessages.Messages ?? [])
                .Where(message => message.SyndicateSummary?.Id == syndicate.Id)
                .OrderBy(message => message.Time),
        ];
    }

    private void RefreshUI(bool scrollToEnd)
    {
        Log.InfoFormat(
            "Refresh UI [Chat state: {0}] [Messages: {1}] [Scroll: {2}]",
            _chatState,
            _messages?.Length.ToString(CultureInfo.InvariantCulture) ?? "Null",
            scrollToEnd
        );
        // The position is taken only from a visible list, and before the list is hidden below; a
        // hidden one leaves the last known position in place for its return.
        var wasShown = _messagesScrollView.Active;
        if (wasShown)
        {
            _readingPosition = _messagesScrollView.VerticalNormalizedPosition;
        }

        var hasPartners = _friends.Length > 0;
        var showNotice = hasPartners && _chatState == ChatState.DISCONNECTED && !_syndicateSelected;
        // A new layout is asked for only when the notice appears or goes.
        if (_disconnectedView.Active != showNotice)
        {
            _disconnectedView.Active = showNotice;
            SetNeedsLayout();
        }

        ShowLoading(
            IsConnecting && !_syndicateSelected
                ? _chatState == ChatState.JOINING
                    ? "SYN_CHAT_CONNECTING_STR"
                    : "SYN_CHAT_CONNECTING_FIRST_TIME_STR"
                : null
        );
        _messageBtn.Active =
            _chatState == ChatState.JOINED
            && _messages is not null
            && _tycoonSelected is not null
            && !_inputTxtBx.Active;
        // Both are hidden first, and the paths below switch on the one they need, so an early
        // return leaves neither over the loading text or the invitation.
        _noMessagesLbl.Active = _messagesScrollView.Active = false;
        if (!_syndicateSelected && (!hasPartners || IsConnecting))
        {
            return;
        }

        if (_messages is { Length: > 0 })
        {
            _messagesScrollView.Active = true;
            _messagesScrollView.RefreshUI(scrollToBegining: false);
            if (scrollToEnd)
            {
                _messagesScrollView.ScrollToEnd(animated: true);
            }
            else if (!wasShown || _readingPosition <= AtEnd)
            {
                // Rows that come back after a try at the chat, or grow under a reader at the newest line, keep him
                // where he was reading: at the newest line, the new bubble shows whole above the message button.
                _messagesScrollView.ScrollToPosition(_readingPosition <= AtEnd ? 0 : _readingPosition, animated: false);
            }

            return;
        }

        // A joined chat without a history is still loading, which gives null here. When
        // disconnected, the same missing history reads as no messages, since none is on its way.
        var empty =
            _syndicateSelected ? "CHAT_NO_SYN_MESSAGES_STR"
            : _tycoonSelected is null ? "MESSAGES_CHAT_NO_SELECTION_STR"
            : _chatState == ChatState.JOINED && _messages is null ? null
            : "CHAT_NO_MESSAGES_STR";
        if (empty is null)
        {
            // Turns on again the spinner that the call above has just put away, as the chat is no
            // longer connecting at this point.
            ShowLoading("CHAT_LOAD_HISTORY_STR");
            return;
        }

        _noMessagesLbl.Text = Strings.Instance[empty];
        _noMessagesLbl.Active = true;
    }

    private void ShowLoading(string? key)
    {
        _spinnerView.Active = _loadingLbl.Active = key is not null;
        if (key is not null)
        {
            _loadingLbl.Text = Strings.Instance[key];
            SetNeedsLayout();
        }
    }

    private void OnTycoonSelected(TycoonSummary tycoon)
    {
        Log.InfoFormat("Tycoon click [Id: {0}]", tycoon.Id);
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        (_tycoonSelected, _syndicateSelected) = (tycoon, false);
        // Clears the input first, so that words typed for one friend are not sent to the next. The
        // message button is left to RefreshUI, which looks at whether the input is still active.
        DeactivateInputText(showMessageButton: false);
        UpdateChatMessages(scrollToEnd: true);
    }

    private void OnSyndicateSelected(ISyndicateSummary syndicate)
    {
        Log.Info("Syndicate click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        (_tycoonSelected, _syndicateSelected) = (null, true);
        DeactivateInputText(showMessageButton: false);
        UpdateChatMessages(scrollToEnd: true);
    }

    private void OnMessageClick()
    {
        Log.InfoFormat("Message click [{0}]", _tycoonSelected?.Id ?? "");
        if (_tycoonSelected is null)
        {
            return;
        }

        // The button gives way to the input; CloseInput, DeactivateInputText or the next refresh
        // may bring it back.
        _messageBtn.Active = false;
        _inputBar.Open();
    }

    private void OnSendClick()
    {
        Log.InfoFormat("Send click [{0}]", _tycoonSelected?.Id);
        if (_tycoonSelected is not { } partner)
        {
            return;
        }

        if (!string.IsNullOrEmpty(_inputTxtBx.Text))
        {
            // A null result means that the message was not sent.
            if (Chat.WriteToFriend(partner.Id, _inputTxtBx.Text) is null)
            {
                // The chat went away before the words did: they stay, in the note, for when it is back.
                CloseInput();
                return;
            }

            UpdateChatMessages(scrollToEnd: false);
            // The list is sorted again by roster times, which may move the partner's row, so it is
            // scrolled back into view.
            UpdateSenderList(updateFriendList: false, scrollToSelected: true);
        }

        // Reached after a message was sent, and also with an empty input, where a tap on send just
        // closes it.
        DeactivateInputText(showMessageButton: true);
    }

    /// <summary>Puts the input away and keeps what was typed, for the next tap on the message button.</summary>
    private void CloseInput()
    {
        _inputBar.Hide();
        // Shown only in a joined chat, as nothing can be written in the other states.
        _messageBtn.Active = _chatState == ChatState.JOINED;
    }

    private void DeactivateInputText(bool showMessageButton)
    {
        _inputBar.Clear();
        if (showMessageButton)
        {
            _messageBtn.Active = _chatState == ChatState.JOINED;
        }
    }

    private void OnRefreshClick()
    {
        Log.InfoFormat("Refresh click [State: {0}]", _chatState);
        // A tap while the chat is connecting or joined is only logged, so it starts no second
        // connection.
        if (_chatState == ChatState.DISCONNECTED)
        {
            Chat.Connect();
        }
    }

    private void OnInviteFriendsClick()
    {
        Log.Info("Invite friends click");
        Context.Invoke(this, new ShowAddFriendsEventArgs());
    }
}
