namespace Quendo.QRV.Components.Chat;

public sealed partial class ChatHandler
{
    /// <summary>
    /// How far the chat server's clock stands ahead of the game server's. The chat server stamps what it kept (a room's
    /// history, its archive, messages kept while the player was away) by its own clock, every other time the player
    /// reads is the game server's, and the two need not agree: a world may run on a clock of its own.
    /// </summary>
    private TimeSpan _chatClockLead;

    /// <summary>
    /// Asks the chat server for its clock again, ahead of what it will stamp: the chat server answers in order, so the
    /// stamps that come after are read with the lead as it then stood, however either clock has moved since.
    /// </summary>
    private void MeasureChatClock()
    {
        var asked = Now;
        Try(() => _client.AskTime(told => OnMain(() => OnChatClockTold(asked, told))));
    }

    private void OnChatClockTold(long asked, DateTime? told)
    {
        if (told is not { } chatTime)
        {
            return;
        }

        // The chat server read its clock about halfway through the round trip.
        var halfway = asked + (Now - asked) / 2;
        _chatClockLead = chatTime - CommonUtils.FromUnixTimestampMilliseconds(halfway);
        Log.DebugFormat("Chat clock [Lead: {0}]", _chatClockLead);
    }

    /// <summary>A stamp of the chat server's, on the game server's clock.</summary>
    private DateTime FromChatClock(DateTime stamp) => DateTime.SpecifyKind(stamp - _chatClockLead, DateTimeKind.Utc);
}
