namespace Quendo.LocalServer;

/// <summary>The open sessions, one for each club. They end with the process, and the client then logs in again.</summary>
internal sealed class Sessions
{
    private const long IdleLimitMs = 2 * TimeSpan.MillisecondsPerHour;

    private readonly Dictionary<string, Session> _byClub = [];

    /// <summary>Answers the new session's key.</summary>
    public string Open(string sessionId, Club club, long now)
    {
        var key = ServerSecrets.RandomText();
        _byClub[club.Id] = new Session(sessionId, key, club.Id, now);
        return key;
    }

    public Club Resume(Request request, World world)
    {
        var session = _byClub.Values.FirstOrDefault(open =>
            open.Id == request.Header("session_id") && open.Key == request.Header("session_key")
        );
        GameError.ThrowIf(
            session is null || world.Now - session.LastUse > IdleLimitMs,
            ErrorCode.SessionTimeout,
            "Your session has expired."
        );
        _byClub[session.ClubId] = session with { LastUse = world.Now };
        return world.GetClub(session.ClubId);
    }

    private sealed record Session(string Id, string Key, string ClubId, long LastUse);
}
