/*
 * Gives analytics tests a game whose web requests end in a server inside the process, so that they
 * can check what was uploaded. The constructor points WebTransport at FormServer, which queues the
 * path and decoded form of each request. LogIn puts a player into the context, Record raises an
 * analytics event there, and Posted and Batches read the queue back by path and field.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Web;
using Quendo.QRV.Components.Analytics;

namespace Quendo.Client.Tests.Platform;

/// <summary>A game with outside services, and with a server that notes the forms posted to it.</summary>
public abstract class AnalyticsTest : GameTest
{
    private static readonly ClientSettings Settings = new()
    {
        AppBaseUrl = "server.test",
        EncryptionKey = new string('k', 32),
        KochavaAppId = "app",
    };

    private readonly FormServer _server = new();

    protected AnalyticsTest()
        : base(Settings, options => options with { Services = [new FakeOutsideServices()] })
    {
        WebTransport.UseHandler(_server);
        Directory.CreateDirectory(AppDefs.WorkingDirectory);
    }

    protected static FakeOutsideServices Services => Application.GetService<FakeOutsideServices>()!;

    /// <summary>The actions of each uploaded batch, joined by blanks.</summary>
    protected IEnumerable<string> Batches => Posted("/sts", "data").Select(ActionsIn);

    protected static string ActionsIn(string records) =>
        string.Join(' ', JsonObject.Deserialize(records)!.Array!.Select(record => record.GetString("act")));

    protected static void LogIn(TycoonState state = TycoonState.READY) =>
        Context.TycoonData.Me = new TycoonData
        {
            Tycoon = new Tycoon
            {
                Id = "T",
                Uid = "U",
                Level = 4,
                State = state,
                LoginType = LoginType.Facebook,
            },
            ThirdPartyInfo = new() { FetchAttributionData = true },
        };

    protected void Record(SplunkAnalyticAction action, bool force = false) =>
        Context.Invoke(this, new SplunkAnalyticLogEventArgs(action, force: force));

    protected void LetServerFail(bool fails) => _server.Fails = fails;

    /// <summary>
    /// A post to the path that lacks the field yields an empty string instead of being skipped, so
    /// the count still equals the number of posts.
    /// </summary>
    protected IEnumerable<string> Posted(string path, string field) =>
        _server.Forms.Where(post => post.Path == path).Select(post => post.Form[field] ?? "");

    private sealed class FormServer : HttpMessageHandler
    {
        /// <summary>
        /// Requests may finish on other threads than the test's, hence a concurrent queue.
        /// </summary>
        public ConcurrentQueue<(string? Path, NameValueCollection Form)> Forms { get; } = [];

        public bool Fails { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            // The status is settled before the body is awaited, so a later change of Fails does
            // not touch this request. A refused form is queued too: a batch that is sent again
            // after a failure shows up twice.
            var status = Fails ? System.Net.HttpStatusCode.BadRequest : System.Net.HttpStatusCode.OK;
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellation);
            Forms.Enqueue((request.RequestUri?.AbsolutePath, HttpUtility.ParseQueryString(body)));
            return new HttpResponseMessage(status) { Content = new StringContent("{}") };
        }
    }
}
