using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;

namespace Quendo.Load;

/// <summary>What the hostile requests of one run got: their faults, how often each answer came, and how long each took.</summary>
internal sealed class AttackLog
{
    private const int CriticalError = 1;

    /// <summary>The statuses with which a server turns away a request too large to read.</summary>
    private static readonly HttpStatusCode[] TooLarge =
    [
        HttpStatusCode.BadRequest,
        HttpStatusCode.RequestEntityTooLarge,
        HttpStatusCode.RequestUriTooLong,
        HttpStatusCode.RequestHeaderFieldsTooLarge,
    ];

    public ConcurrentBag<string> Faults { get; } = [];
    public ConcurrentDictionary<string, int> Counts { get; } = new();
    public ConcurrentQueue<double> Latencies { get; } = new();

    /// <summary>The first answer that each kind of hostile request got.</summary>
    public ConcurrentDictionary<string, string> Answers { get; } = new();

    public Stopwatch Clock { get; } = Stopwatch.StartNew();

    public void Fault(string fault) => Faults.Add(fault);

    public void Count(string what) => Counts.AddOrUpdate(what, 1, (_, n) => n + 1);

    /// <summary>
    /// Sends one request of a kind, counts its outcome ("taken", "refused" or "fault") and answers its reply; a fault,
    /// or a request that should have been refused and was taken, is noted. Null where no reply of the game came.
    /// </summary>
    public async Task<WireReply?> SendAsync(
        LoadPlayer player,
        string name,
        Expect expect,
        (string Path, (string, string)[] Fields) request,
        HttpMethod? method = null
    )
    {
        method ??= HttpMethod.Get;
        var started = Clock.Elapsed;
        string outcome;
        string answer;
        WireReply? reply = null;
        try
        {
            reply = await player.SendAsync(method, request.Path, request.Fields);
            (outcome, answer) = reply.ErrorCode switch
            {
                null => ("taken", "taken"),
                CriticalError => ("fault", $"{reply.ErrorCode}: {reply.ErrorText}"),
                _ => ("refused", $"{reply.ErrorCode}: {reply.ErrorText}"),
            };
        }
        catch (HttpRequestException exception) when (exception.StatusCode is { } status && TooLarge.Contains(status))
        {
            (outcome, answer) = ("refused", $"status {(int)status}");
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            (outcome, answer) = ("fault", exception.Message);
        }

        Latencies.Enqueue((Clock.Elapsed - started).TotalMilliseconds);
        Count(outcome);
        Answers.TryAdd(name, answer);
        if (outcome == "fault" || (expect == Expect.Refused && outcome == "taken"))
        {
            Fault($"{name} ({method} {request.Path}): {answer}");
        }

        return reply;
    }
}
