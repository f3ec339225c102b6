using System.Text;
using System.Text.Json;

namespace Quendo.Bench;

/// <summary>
/// The server's two largest replies, and all that a tour of every page brings, from bytes into records, against
/// JsonDocument on the same bytes.
/// </summary>
internal sealed class ParseRatio : GameFigure
{
    private const int WarmUpRounds = 2000;
    private const int Rounds = 1000;

    public override string Name => "parse_ratio";

    private const string Features = "features";

    public override IEnumerable<string> Subjects => ["startup", "tycoon", Features];

    protected override Sample Take(GameDriver game, string subject)
    {
        var replies = new ReplyRecorder();
        WebTransport.UseHandler(replies);
        var chosen = subject == Features ? RepliesOfTour(game, replies) : [LargestReply(game, replies, subject)];
        var rounds = Enumerable
            .Range(0, WarmUpRounds + Rounds)
            .Select(_ => new
            {
                Ours = Timing.OnThisThread(() => chosen.ForEach(reply => IntoRecords(reply))),
                Bare = Timing.OnThisThread(() => chosen.ForEach(reply => JsonDocument.Parse(reply).Dispose())),
            })
            .ToList()[WarmUpRounds..];

        // Sums, since a median would leave out the garbage collections that the records cause.
        var (ours, bare) = (rounds.Average(round => round.Ours), rounds.Average(round => round.Bare));
        return new(
            ours / bare,
            $"{ours:0.000} ms against {bare:0.000} ms for {chosen.Count} replies of {chosen.Sum(reply => reply.Length) / 1024} KB"
        );
    }

    private static byte[] LargestReply(GameDriver game, ReplyRecorder replies, string subject)
    {
        game.StartWithRichClub();
        return replies.Bodies.Where(body => Holds(subject, IntoRecords(body))).MaxBy(body => body.Length)
            ?? throw new BenchException($"The server sent no {subject} reply");
    }

    /// <summary>The replies to what the pages and popups of the tour ask, after the start.</summary>
    private static List<byte[]> RepliesOfTour(GameDriver game, ReplyRecorder replies)
    {
        var tour = new PageTour(game);
        replies.Bodies.Clear();
        tour.VisitAll();
        return replies.Bodies.Count > 0 ? [.. replies.Bodies] : throw new BenchException("The tour asked for nothing");
    }

    // By way of text, as the REST layer reads a reply.
    private static TycoonMessage? IntoRecords(byte[] reply) =>
        new ObjectsParser().ParseTycoonMessage(JsonObject.Deserialize(Encoding.UTF8.GetString(reply)));

    private static bool Holds(string subject, TycoonMessage? message) =>
        subject == "startup"
            ? message?.StartupData is not null
            : message is { StartupData: null, TycoonData: not null };

    /// <summary>Keeps the JSON replies, which it asks for uncompressed.</summary>
    private sealed class ReplyRecorder() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        public System.Collections.Concurrent.ConcurrentQueue<byte[]> Bodies { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            request.Headers.Remove("tyc");
            var response = await base.SendAsync(request, cancellationToken);
            if (await response.Content.ReadAsByteArrayAsync(cancellationToken) is [(byte)'{', ..] body)
            {
                Bodies.Enqueue(body);
            }

            return response;
        }
    }
}
