/*
 * Sends requests through AsyncHttpRequestHelper to the in-memory web of LoadingTest and checks
 * what the callback receives on an error, on a cancel and in the logging context. Serve must come
 * before Get when a test wants a success, because the web otherwise answers 404.
 */
namespace Quendo.Client.Tests.Loading;

public sealed class HttpTransportTests : LoadingTest
{
    [Fact]
    public void An_http_error_brings_its_status_and_body_and_the_query_stays_out_of_the_log()
    {
        // Nothing is served here, so the reply is a 404 with the body "gone".
        var response = Await<AsyncHttpResponse>(done => Get(null, done));

        var error = Assert.IsType<EngineWebHttpException>(response.Exception);
        Assert.Equal((404, "gone", "gone", null), (error.ErrorCode, error.Response, response.Error, response.Text));
        Assert.DoesNotContain(LogLines, line => line.Contains("secret"));
    }

    [Fact]
    public void Cancelling_the_handle_aborts_the_request()
    {
        Serve([]);
        var handle = new OperationHandle();

        var response = Await<AsyncHttpResponse>(done =>
        {
            Get(handle, done);
            handle.Cancel();
        });

        // The code is 0 because the request ended before any status was taken from a reply.
        Assert.True(response.Exception is EngineWebHttpException { IsAborted: true, ErrorCode: 0 });
    }

    [Fact]
    public void A_reply_is_handled_in_the_log_context_of_its_own_request()
    {
        Serve([]);

        var contexts = Await<(string?, string?)>(done =>
        {
            // This push ends when the lambda returns, so a reply handled later sees R042 only if
            // the request carried its context along. The nested request proves the same for R043.
            using var first = NDC.Push("R042");
            Get(
                null,
                _ =>
                {
                    var outer = NDC.Current;
                    using var second = NDC.Push("R043");
                    Get(null, _ => done((outer, NDC.Current)));
                }
            );
        });

        Assert.Equal(("R042&", "R043&"), contexts);
    }

    private static void Get(IOperationHandle? handle, Action<AsyncHttpResponse> callback) =>
        AsyncHttpRequestHelper.GetResponseText(WebRequest.Get("http://game/login?device=secret"), handle, 0, callback);
}
