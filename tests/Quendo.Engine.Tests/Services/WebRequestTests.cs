/*
 * Checks web requests over real loopback sockets and against stub handlers given to WebTransport.
 * A request works in the background and reports its end only in a frame, so tests call Settle, or
 * wait for the background work and then call Run, before they look at it. Results fall into three
 * kinds: a reply, a reply with an HTTP error status, and a network error with status zero, where
 * IsUnsent tells whether the request can have left. The WebRequest alias is needed because
 * System.Net has a type of that name too.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quendo.Engine.Web;
using WebRequest = Quendo.Engine.Web.WebRequest;

namespace Quendo.Engine.Tests.Services;

public sealed class WebRequestTests : ServiceTest
{
    [Fact]
    public async Task A_post_crosses_a_real_socket_and_ends_only_in_a_frame()
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then puts into the address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var request = WebRequest.Post(
            $"http://{listener.LocalEndpoint}/club?x=1",
            "a=1&end"u8.ToArray(),
            "text/plain"
        );
        request.SetHeader("tyc", "c");
        request.Send();

        using var peer = await listener.AcceptSocketAsync();
        var received = "";
        var buffer = new byte[4096];
        // TCP may deliver the request in pieces, so reading goes on until the body's last word has
        // come or the peer has closed, which gives a count of 0.
        while (!received.EndsWith("end") && await peer.ReceiveAsync(buffer) is > 0 and var count)
        {
            received += Encoding.UTF8.GetString(buffer, 0, count);
        }

        // The content length counts bytes, not characters: "né" is 1 + 2 = 3 in UTF-8.
        await peer.SendAsync("HTTP/1.1 500 Oops\r\nX-Why: tired\r\nContent-Length: 3\r\n\r\nné"u8.ToArray());
        // The reply may have arrived already, but without a frame the request must not show it.
        Assert.False(request.IsDone);
        Settle();

        Assert.StartsWith("POST /club?x=1 ", received);
        Assert.Contains("tyc: c\r\n", received);
        Assert.Contains("Content-Type: text/plain\r\n", received);
        Assert.Equal((500, true, false), (request.StatusCode, request.IsHttpError, request.IsNetworkError));
        Assert.Equal(("né", "tired"), (request.ResponseText, request.GetResponseHeader("x-why")));
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("file:///etc/hostname")]
    [InlineData("no address")]
    public void What_cannot_be_reached_is_a_network_error_with_status_zero(string url)
    {
        using var request = WebRequest.Get(url);
        request.Send();
        Settle();

        Assert.Equal(
            (true, true, 0, true),
            (request.IsDone, request.IsNetworkError, request.StatusCode, request.IsUnsent)
        );
    }

    [Fact]
    public async Task A_connection_that_breaks_after_the_request_left_may_have_reached_the_server()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var request = WebRequest.Post($"http://{listener.LocalEndpoint}/buy", "end"u8.ToArray(), "text/plain");
        request.Send();

        // The socket is closed at the end of this block, after the whole request was read and
        // without a reply. The sender cannot know whether it took effect, so it must not be
        // reported as unsent.
        using (var peer = await listener.AcceptSocketAsync())
        {
            var received = "";
            var buffer = new byte[4096];
            while (!received.EndsWith("end") && await peer.ReceiveAsync(buffer) is > 0 and var count)
            {
                received += Encoding.UTF8.GetString(buffer, 0, count);
            }
        }

        Assert.True(SpinWait.SpinUntil(() => !Host.Loop.IsWorkingInBackground(), TimeSpan.FromSeconds(15)));
        Run();

        Assert.Equal((true, 0, false), (request.IsNetworkError, request.StatusCode, request.IsUnsent));
    }

    [Fact]
    public void A_silent_server_is_left_by_abort_or_by_the_timeout_on_the_engine_clock()
    {
        WebTransport.UseHandler(new Server(_ => null));
        using var aborted = WebRequest.Get("http://game/");
        using var late = new WebRequest("http://game/") { TimeoutSeconds = 20 };
        aborted.Send();
        late.Send();

        // Without patience, frames do not wait for the pending requests, which would never end by
        // themselves.
        Host.BackgroundPatience = TimeSpan.Zero;
        Run(19.9);
        Assert.False(aborted.IsDone || late.IsDone);
        aborted.Abort();
        // This brings the engine clock to 19.9 + 0.1 = 20 s, just the timeout. The cancelled work
        // still has to wind down on real time before a frame can report it.
        Run(0.1);
        Assert.True(SpinWait.SpinUntil(() => !Host.Loop.IsWorkingInBackground(), TimeSpan.FromSeconds(15)));
        Run();

        Assert.Equal((WebRequest.AbortedError, WebRequest.TimeoutError), (aborted.Error, late.Error));
        Assert.False(aborted.IsUnsent || late.IsUnsent);
    }

    [Fact]
    public void A_reply_that_a_busy_machine_brings_after_the_patience_is_not_timed_out_by_a_clock_racing_on()
    {
        WebTransport.UseHandler(new SlowServer(TimeSpan.FromMilliseconds(600)));
        using var request = new WebRequest("http://game/") { TimeoutSeconds = 2 };
        request.Send();

        Host.BackgroundPatience = TimeSpan.FromMilliseconds(100);
        // Three engine seconds go past the two-second timeout while the reply needs 600 ms of
        // machine time, more than the patience of 100 ms. The request must still end with the
        // reply.
        Run(3);

        Assert.Equal((true, null, 200), (request.IsDone, request.Error, request.StatusCode));
    }

    [Theory]
    [InlineData("/new", 1, "secret")]
    [InlineData("http://other/new", 1, "anonymous")]
    [InlineData("/new", 0, null)]
    [InlineData("file:///new", 1, null)]
    public void Redirects_keep_to_the_limit_to_the_web_and_headers_to_their_server(
        string location,
        int limit,
        string? seen
    )
    {
        // The first address redirects; whatever is asked for next answers with the sid header it
        // received, or with "anonymous". The text of the reply thus shows whether the header was
        // passed on, which it may be only within the same server.
        WebTransport.UseHandler(
            new Server(message =>
                message.RequestUri?.AbsolutePath == "/old"
                    ? new(HttpStatusCode.Found)
                    {
                        Headers = { Location = new Uri(location, UriKind.RelativeOrAbsolute) },
                    }
                    : new()
                    {
                        Content = new StringContent(
                            message.Headers.TryGetValues("sid", out var id) ? id.First() : "anonymous"
                        ),
                    }
            )
        );
        using var request = new WebRequest("http://game/old") { RedirectLimit = limit };
        request.SetHeader("sid", "secret");
        request.Send();
        Settle();

        // Null stands for a network error, expected when the limit is used up or the target is not
        // a web address.
        Assert.Equal(seen, request.IsNetworkError ? null : request.ResponseText);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5000/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("https://example.com/", false)]
    public void Only_this_machine_bypasses_the_proxy(string url, bool bypassed) =>
        Assert.Equal(bypassed, new LoopbackBypassingProxy(new WebProxy("http://proxy:8080")).IsBypassed(new Uri(url)));

    [Fact]
    public void Outside_text_cannot_add_headers()
    {
        // A line break in a value would start a header of its own, so it is refused when set,
        // before anything is sent.
        Assert.Throws<ArgumentException>(() => WebRequest.Get("http://game/").SetHeader("name", "a\r\nAdmin: 1"));

        // The quote and the line break in the file name become %22 and %0A, which keeps the name
        // inside its quotes and its line.
        var form = MultipartForm.Serialize(
            [new("logs", "zip"u8.ToArray(), "a\"\n.zip", "application/bzip")],
            "B"u8.ToArray()
        );

        Assert.Equal(
            "--B\r\nContent-Disposition: form-data; name=\"logs\"; filename=\"a%22%0A.zip\"\r\n"
                + "Content-Type: application/bzip\r\n\r\nzip\r\n--B--\r\n",
            Encoding.UTF8.GetString(form)
        );
    }

    /// <summary>Never answers a request for which it has no reply.</summary>
    /// <summary>Answers every request, after a delay on the machine's clock.</summary>
    private sealed class SlowServer(TimeSpan delay) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            // Passing the token on lets an abort or a timeout end the delay early.
            await Task.Delay(delay, cancellation);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }
    }

    /// <summary>
    /// A null from the delegate stands for silence: the task returned then has no result to come
    /// and ends only when the request is cancelled.
    /// </summary>
    private sealed class Server(Func<HttpRequestMessage, HttpResponseMessage?> reply) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        ) =>
            reply(request) is { } response
                ? Task.FromResult(response)
                : new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancellation);
    }
}
