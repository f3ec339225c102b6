namespace Quendo.QRV.Components.Login;

/// <summary>The names that the server suggests for clubs. They are asked for once and kept for the whole run.</summary>
internal static class ClubNameSuggestions
{
    private static string[]? _clubNames;

    /// <summary>Whoever waits for the request in flight; null while there is none.</summary>
    private static Action<string[]?, Exception?>? _waiting;

    static ClubNameSuggestions() => StaticState.OnReset(() => (_clubNames, _waiting) = (null, null));

    /// <summary>Calls back at once when the names are known. After a failure the next call asks again.</summary>
    public static void FetchClubNames(Action<string[]?, Exception?> callback)
    {
        if (_clubNames is not null)
        {
            callback(_clubNames, null);
            return;
        }

        var isInFlight = _waiting is not null;
        _waiting += callback;
        if (!isInFlight)
        {
            Context.ClubService.GetClubNames(OnReply);
        }
    }

    private static void OnReply(string[]? clubNames, Exception? error)
    {
        var waiting = _waiting;
        (_clubNames, _waiting) = (clubNames, null);
        waiting.SafeInvoke(clubNames, error);
    }
}
