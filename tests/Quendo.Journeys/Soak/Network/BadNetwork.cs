using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;

namespace Quendo.Journeys;

/// <summary>Stands between the client and the server, and lets mishaps befall the requests.</summary>
/// <param name="choose">Picks the mishap for a request, if any, from how often the errand has already sent it.</param>
internal sealed class BadNetwork(GameDriver game, StubbornPlayer player, int seed, Func<int, Random, Mishap?> choose)
    : DelegatingHandler
{
    private const int LongestDelaySeconds = 15;
    private const int GarbledLength = 24;

    private readonly ConcurrentDictionary<string, int> _repeats = [];

    /// <summary>Held while the server restarts, since the game and the test store each have a bad network.</summary>
    private static readonly Lock RestartGate = new();

    /// <summary>The refusals with which a server says that it did not look at the request: an expired session or time.</summary>
    private static readonly int?[] UnreadCodes = [103, 117];

    private readonly ConcurrentDictionary<string, int> _considered = [];

    /// <summary>While false, every request passes.</summary>
    public bool IsBad { get; set; } = true;

    /// <summary>Whether the connectivity checks and renewals with which the client recovers always pass.</summary>
    public bool SparesRecovery { get; init; }

    /// <summary>How many requests for the path the server has considered: carried out, or turned down for what they ask.</summary>
    public int Considered(string path) => _considered.GetValueOrDefault(path);

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        var path = request.RequestUri?.AbsolutePath;
        var key = $"{player.Task} {path}";
        var repeats = _repeats.AddOrUpdate(key, 0, (_, count) => count + 1);
        var isRecovery = path is "/hello" or "/login" && player.Task != StubbornPlayer.LoggingIn;

        // Requests run side by side, so each has dice of its own.
        var dice = new Random($"{key} {repeats}".Aggregate(seed, (hash, letter) => (hash * 31) + letter));
        if (!IsBad || (isRecovery && SparesRecovery) || choose(repeats, dice) is not { } mishap)
        {
            return await PassAsync(request, cancellation);
        }

        Console.WriteLine($"{mishap} {path}");
        await BeforeServerAsync(mishap, request, cancellation);
        if (mishap == Mishap.ServerError && dice.Next(2) == 0)
        {
            return ErrorPage();
        }

        return await AfterServerAsync(mishap, await PassAsync(request, cancellation), dice, cancellation);
    }

    private async Task<HttpResponseMessage> PassAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var reply = await base.SendAsync(request, cancellation);
        var refusal = RefusalCode(await reply.ReadTextAsync());
        if (!UnreadCodes.Contains(refusal))
        {
            _considered.AddOrUpdate(request.RequestUri?.AbsolutePath ?? "", 1, (_, count) => count + 1);
        }

        return reply;
    }

    private static int? RefusalCode(string reply)
    {
        try
        {
            return JsonNode.Parse(reply)?["tymsg"]?["tyerr"]?["tp"]?.GetValue<int>();
        }
        catch (Exception exception)
            when (exception is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static HttpResponseMessage ErrorPage() =>
        new(HttpStatusCode.InternalServerError) { Content = new StringContent("<html><h1>Server Error</h1></html>") };

    private static HttpRequestException Dropped() => new("Connection reset by peer");

    private async Task BeforeServerAsync(Mishap mishap, HttpRequestMessage request, CancellationToken cancellation)
    {
        switch (mishap)
        {
            case Mishap.Hang:
                await game.Host.Stall(TimeSpan.FromDays(365), cancellation);
                break;
            case Mishap.RequestLost:
                throw Dropped();
            case Mishap.SessionExpired:
                request.Headers.Remove("session_key");
                break;
            case Mishap.ServerRestart:
                lock (RestartGate)
                {
                    game.RestartServer();
                }

                break;
        }
    }

    private async Task<HttpResponseMessage> AfterServerAsync(
        Mishap mishap,
        HttpResponseMessage reply,
        Random dice,
        CancellationToken cancellation
    )
    {
        var body = await reply.Content.ReadAsByteArrayAsync(cancellation);
        var place = dice.Next(body.Length);
        switch (mishap)
        {
            case Mishap.Delay:
                await game.Host.Stall(TimeSpan.FromSeconds(dice.NextDouble() * LongestDelaySeconds), cancellation);
                break;
            case Mishap.ReplyLost:
                throw Dropped();
            case Mishap.ServerError:
                return ErrorPage();
            case Mishap.Cut:
                reply.Content = new ByteArrayContent(body[..place]);
                break;
            case Mishap.Garbled:
                dice.NextBytes(body.AsSpan(place, Math.Min(GarbledLength, body.Length - place)));
                reply.Content = new ByteArrayContent(body);
                break;
            case Mishap.Mutated:
                reply.ReplaceText(JsonMutation.Apply(await reply.ReadTextAsync(), dice, out var change));
                Console.Error.WriteLine($"{player.Task}: {reply.RequestMessage?.RequestUri?.AbsolutePath} {change}");
                break;
        }

        return reply;
    }
}
