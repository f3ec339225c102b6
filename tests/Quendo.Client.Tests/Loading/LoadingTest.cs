/*
 * Gives the loading tests a game with an empty content folder and a web that lives in memory.
 * AddAsset writes files and a manifest into the folder, while the nested Web handler replaces the
 * real transport, records each address and answers with the one body set by Serve. HoldAnswers
 * keeps replies back so that a test can look at the state in between.
 */
using System.Collections.Concurrent;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Quendo.Client.Tests.Loading;

/// <summary>A game whose content, and whose web, hold only what the test puts there.</summary>
public abstract class LoadingTest : GameTest
{
    private readonly List<object> _assets = [];
    private readonly Web _web = new();

    protected LoadingTest()
        : base(configure: options => options with { ContentFolder = Path.Join(options.CacheFolder, "Content") }) =>
        WebTransport.UseHandler(_web);

    protected static byte[] Picture => Texture.Solid(Color.Red, 4, 2).EncodePng();

    /// <summary>The addresses that were fetched.</summary>
    protected IEnumerable<string> Requests => _web.Requests;

    /// <summary>What every address answers with; null for "404 Not Found".</summary>
    protected void Serve(byte[]? body) => _web.Body = body;

    /// <summary>Keeps every answer back until the returned source is set.</summary>
    protected TaskCompletionSource HoldAnswers() => _web.Hold = new(TaskCreationOptions.RunContinuationsAsynchronously);

    protected void AddAsset(string bundle, string name, string kind, ReadOnlySpan<byte> bytes)
    {
        var folder = Directory.CreateDirectory(Application.ContentFolder).FullName;
        // The running count makes each file name unique, such as asset0 and asset1, so equal asset
        // names in different bundles cannot overwrite each other.
        var file = $"asset{_assets.Count}";
        _assets.Add(
            new
            {
                bundle,
                name,
                kind,
                file,
            }
        );
        File.WriteAllBytes(Path.Join(folder, file), bytes);
        // The manifest is rewritten in full from the list on every call, so it names all assets
        // added so far.
        File.WriteAllText(
            Path.Join(folder, "manifest.json"),
            System.Text.Json.JsonSerializer.Serialize(new { assets = _assets })
        );
    }

    private sealed class Web : HttpMessageHandler
    {
        /// <summary>
        /// Requests can arrive on pool threads while the test thread reads the list, hence a
        /// concurrent queue.
        /// </summary>
        public ConcurrentQueue<string> Requests { get; } = [];

        public byte[]? Body { get; set; }

        public TaskCompletionSource? Hold { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            // The address is recorded before the hold, so a test can see a request that has not
            // been answered yet.
            Requests.Enqueue(request.RequestUri?.AbsoluteUri ?? "");
            if (Hold is { } hold)
            {
                // Waiting with the token lets a cancelled request end even if the hold is never
                // released.
                await hold.Task.WaitAsync(cancellation);
            }

            // The body is looked at after the hold, so the one set at release time counts. An
            // empty array is a 200 with no content; only null gives the 404.
            var status = Body is null ? HttpStatusCode.NotFound : HttpStatusCode.OK;
            return new HttpResponseMessage(status) { Content = new ByteArrayContent(Body ?? "gone"u8.ToArray()) };
        }
    }
}
