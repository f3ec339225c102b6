using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// When a match under way is played out, as the game learns it over the wire: the club's city lists the times at which
/// something of it falls due ("tmlst"), and the game asks again at each. While the match is under way one of them is
/// still to come, or the game would never ask again; its result (the fixture played, the table, the news, the city's
/// last match) comes out at one of them, never before the first that follows the last look that found none, and once
/// out it stays out.
/// </summary>
/// <param name="kickOff">The match's kick-off, by the server's clock.</param>
internal sealed class PlayedOut(long kickOff)
{
    /// <summary>How long after its kick-off a match is followed at most, however far the wire puts its end off.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    /// <summary>The span of the counts of how long the matches took to be played out.</summary>
    private const int CountedIn = 15;

    private readonly Lock _gate = new();
    private readonly SortedSet<long> _dues = [];
    private readonly List<string> _faults = [];
    private readonly long _kickOff = kickOff;
    private long _lastUnder = kickOff;
    private long? _firstOut;

    /// <summary>Whether a look found the result out.</summary>
    public bool IsOut
    {
        get
        {
            lock (_gate)
            {
                return _firstOut is not null;
            }
        }
    }

    /// <summary>The faults that the looks found, each told of <paramref name="match"/>.</summary>
    public IEnumerable<string> Faults(string match)
    {
        lock (_gate)
        {
            var faults = _faults.Select(fault => $"{match}: {fault}").ToList();
            // A match first looked at once it was over tells nothing of when its result came.
            if (_firstOut is { } first && _lastUnder > _kickOff && !_dues.Any(due => due > _lastUnder && due <= first))
            {
                var before = _dues.GetViewBetween(long.MinValue, _lastUnder).Cast<long?>().LastOrDefault();
                var after = _dues.GetViewBetween(first + 1, long.MaxValue).Cast<long?>().FirstOrDefault();
                faults.Add(
                    $"{match}: its result was out at {first}, with no time due on the wire since {_lastUnder}, when it "
                        + $"was still under way (the times due next to them {before?.ToString() ?? "none"} and {after?.ToString() ?? "none"})"
                );
            }

            return faults;
        }
    }

    /// <summary>How long after its kick-off the result came out, to the span counted, for the run's counts.</summary>
    public string Took(string kind)
    {
        lock (_gate)
        {
            if (_firstOut is not { } first)
            {
                return $"{kind} matches never played out within {Patience.TotalMinutes} minutes";
            }

            var seconds = (first - _kickOff) / 1000 / CountedIn * CountedIn;
            return $"{kind} matches played out {seconds}–{seconds + CountedIn} s after kick-off";
        }
    }

    /// <summary>
    /// Takes the times due that a reply of the club's own city lists, and answers the next one after the reply's time
    /// of all those seen since the kick-off; null where none is to come.
    /// </summary>
    public long? Read(WireReply? city)
    {
        if (city is null)
        {
            return null;
        }

        var at = TimeOf(city);
        lock (_gate)
        {
            if (city.Tycoon?.TryGetProperty("tmlst", out var times) == true && times.ValueKind == JsonValueKind.Array)
            {
                foreach (
                    var time in times.EnumerateArray().Select(time => time.GetInt64()).Where(time => time > _kickOff)
                )
                {
                    _dues.Add(time);
                }
            }

            return _dues.GetViewBetween(at + 1, long.MaxValue).Cast<long?>().FirstOrDefault();
        }
    }

    /// <summary>Whether the city lists a time due after its reply's own, so that the game asks again.</summary>
    public static bool ListsADueTime(WireReply city) =>
        city.Tycoon?.TryGetProperty("tmlst", out var times) == true
        && times.ValueKind == JsonValueKind.Array
        && times.EnumerateArray().Any(time => time.GetInt64() > TimeOf(city));

    /// <summary>One look at the match: a reply, at its server time, that shows its result out or not.</summary>
    public void Saw(WireReply? reply, bool resultOut, string what)
    {
        if (reply is null || reply.ErrorCode is not null)
        {
            return;
        }

        var at = TimeOf(reply);
        lock (_gate)
        {
            if (resultOut)
            {
                _firstOut = Math.Min(_firstOut ?? long.MaxValue, at);
            }
            else
            {
                if (_firstOut is { } first && at > first)
                {
                    _faults.Add($"{what} at {at} showed no result, which was out at {first}");
                }

                _lastUnder = Math.Max(_lastUnder, at);
            }
        }
    }

    /// <summary>
    /// How long to wait before the next look: until the next time due, where it comes first, and a little after it,
    /// so that the server has reached it too.
    /// </summary>
    public static TimeSpan Wait(WireReply? city, long? due, TimeSpan pause) =>
        city is null || due is not { } next
            ? pause
            : TimeSpan.FromMilliseconds(Math.Clamp(next - TimeOf(city) + 100, 0, pause.TotalMilliseconds));

    /// <summary>The server's time of a reply.</summary>
    public static long TimeOf(WireReply reply) =>
        reply.Message.TryGetProperty("btm", out var time) && time.ValueKind == JsonValueKind.Number
            ? time.GetInt64()
            : 0;

    /// <summary>Whether the city's last match, of its league, cup or syndicate, is the one that kicked off then.</summary>
    public static bool IsLastMatch(WireReply city, long kickOff) =>
        AttackScenario
            .Objects(city.Message)
            .Where(entry => entry.TryGetProperty("pvmtc", out var last) && last.ValueKind == JsonValueKind.Object)
            .Select(entry => entry.GetProperty("pvmtc"))
            .Any(last =>
                last.TryGetProperty("evnt", out var told)
                && told.TryGetProperty("tm", out var time)
                && time.ValueKind == JsonValueKind.Number
                && time.GetInt64() == kickOff
            );
}
