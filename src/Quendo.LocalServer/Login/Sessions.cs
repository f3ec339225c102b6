namespace Quendo.LocalServer;

/// <summary>The open sessions, one for each club. They end with the process, and the client then logs in again.</summary>
internal sealed class Sessions
{
    private const long IdleLimitMs = 2 * TimeSpan.MillisecondsPerHour;

    private readonly Dictionary<string, Session> _byClub = [];

    /// <summary>The same sessions by their ids, so that a request finds its own without a search.</summary>
    private readonly Dictionary<string, Session> _byId = [];

    /// <summary>Answers the new session's key.</summary>
    public string Open(string sessionId, Club club, long now)
    {
        var key = ServerSecrets.RandomText();
        if (_byClub.Remove(club.Id, out var before))
        {
            _byId.Remove(before.Id);
        }

        // A device that logs in to another club takes its session along.
        if (_byId.Remove(sessionId, out var other))
        {
            _byClub.Remove(other.ClubId);
        }

        Keep(new Session(sessionId, key, club.Id, now));
        return key;
    }

    public Club Resume(Request request, World world)
    {
        var session =
            _byId.GetValueOrDefault(request.Header("session_id")) is { } open
            && open.Key == request.Header("session_key")
                ? open
                : null;
        GameError.ThrowIf(
            session is null || world.Now - session.LastUse > IdleLimitMs,
            ErrorCode.SessionTimeout,
            "Your session has expired."
        );
        Keep(session! with { LastUse = world.Now });
        return world.GetClub(session!.ClubId);
    }

    private void Keep(Session session) => _byClub[session.ClubId] = _byId[session.Id] = session;

    private sealed record Session(string Id, string Key, string ClubId, long LastUse);
}
