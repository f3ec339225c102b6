/*
 * Requests the legal pages over HTTP from the test server, as a browser would, and checks the
 * language, headers, title and body of the replies. Other tests send paths that must not lead to a
 * file, compare a HEAD reply with its GET, and keep connections half used while other readers ask
 * for pages. All of them use one static HttpClient except where raw sockets are needed to send
 * what HttpClient would not.
 */
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;

namespace Quendo.LocalServer.Tests;

public sealed class LegalPageTests : ServerTest
{
    /// <summary>
    /// Shared by all tests here, which HttpClient allows even for requests running at once. Without
    /// a proxy, the machine's own settings cannot come between the tests and the server.
    /// </summary>
    private static readonly HttpClient Browser = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// A known lang in the query beats the header, and the first of two counts. An unknown one
    /// leaves the choice to the header, and a header naming only a language without pages, such as
    /// ko-KR, ends in English. The tag expected is the HTML form, zh-TW, not the code zh_tw.
    /// </summary>
    [Theory]
    [InlineData("/privacy-policy", "ru-RU,ru;q=0.9,en;q=0.8", "ru", "ltr")]
    [InlineData("/terms-and-conditions/", "he-IL,he;q=0.9", "he", "rtl")]
    [InlineData("/privacy-policy?lang=ar", "ru-RU", "ar", "rtl")]
    [InlineData("/privacy-policy?lang=ar&lang=he", null, "ar", "rtl")]
    [InlineData("/terms-and-conditions?lang=nonsense", "zh-TW", "zh-TW", "ltr")]
    [InlineData("/privacy-policy", "ko-KR", "en", "ltr")]
    [InlineData("/privacy-policy?lang=..%2F..%2F..%2Fetc%2Fpasswd%00", null, "en", "ltr")]
    public async Task A_browser_gets_the_page_in_its_readers_language(
        string address,
        string? accepted,
        string tag,
        string direction
    )
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(Server.Address, address));
        if (accepted is not null)
        {
            // Sent without validation, so the server gets the header text just as the case writes
            // it.
            request.Headers.TryAddWithoutValidation("Accept-Language", accepted);
        }

        using var page = await Browser.SendAsync(request);

        Assert.Equal("text/html", page.Content.Headers.ContentType?.MediaType);
        Assert.Equal([tag], page.Content.Headers.ContentLanguage);
        // The reply depends on this request header, so a cache has to be told, or it could give
        // one reader's language to another.
        Assert.Contains("Accept-Language", page.Headers.Vary);
        Assert.Contains($"<html lang=\"{tag}\" dir=\"{direction}\">", await page.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The browser's tab names the page before the game, joined by a dash that every language writes alike, where a
    /// colon would want a space before it in French.
    /// </summary>
    [Theory]
    [InlineData("fr", "Politique de confidentialité – Kedraline 2")]
    [InlineData("en", "Privacy policy – Kedraline 2")]
    public async Task A_page_s_title_names_the_page_and_then_the_game(string code, string title)
    {
        var page = await Browser.GetStringAsync(new Uri(Server.Address, $"/privacy-policy?lang={code}"));

        Assert.Contains($"<title>{title}</title>", page);
    }

    [Theory]
    [InlineData("/privacy-policy/../../../etc/passwd")]
    [InlineData("/privacy-policy/%2e%2e%2f%2e%2e%2fetc%2fpasswd")]
    [InlineData("/privacy-policy%2f..%2f..%2fLegalPages.cs")]
    [InlineData("/privacy-policy.html")]
    [InlineData("/privacy-policy.de.html")]
    [InlineData("/legal-page.html")]
    [InlineData("/Legal/privacy-policy.html")]
    [InlineData("/privacy-policy/de")]
    public async Task A_path_beside_the_pages_reaches_no_file(string path)
    {
        // Uri would otherwise resolve the dots itself and turn
        // "/privacy-policy/../../../etc/passwd" into "/etc/passwd" before sending, so the server
        // would never see the path under test. The address is joined as text for the same reason.
        var unchanged = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        using var request = new HttpRequestMessage(
            HttpMethod.Get,
            new Uri($"{Server.Address.GetLeftPart(UriPartial.Authority)}{path}", unchanged)
        );
        request.Headers.AcceptLanguage.Add(new StringWithQualityHeaderValue("de"));

        using var reply = await Browser.SendAsync(request);

        // The status is left open: what counts is that the reply is not HTML, and a reply without
        // any content type passes too.
        Assert.NotEqual("text/html", reply.Content.Headers.ContentType?.MediaType);
        Assert.DoesNotContain("<html", await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_head_is_answered_as_its_page_would_be_without_the_page()
    {
        using var get = await Browser.GetAsync(new Uri(Server.Address, "/terms-and-conditions?lang=ja"));
        using var request = new HttpRequestMessage(
            HttpMethod.Head,
            new Uri(Server.Address, "/terms-and-conditions?lang=ja")
        );

        using var head = await Browser.SendAsync(request);

        Assert.Equal(200, (int)head.StatusCode);
        Assert.Equal("text/html", head.Content.Headers.ContentType?.MediaType);
        Assert.Equal(["ja"], head.Content.Headers.ContentLanguage);
        // The length announced for a HEAD is that of the GET's body in bytes, not characters,
        // while its own body stays empty.
        Assert.Equal((await get.Content.ReadAsByteArrayAsync()).Length, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task A_reader_gets_his_page_while_others_hold_requests_unfinished_and_pages_unread()
    {
        const int Held = 40;
        var target = Server.Address;
        var held = new List<TcpClient>();
        try
        {
            for (var i = 0; i < Held; i++)
            {
                // Each round opens two connections, 80 in all. One stops in the middle of a header
                // name, so its request never ends; the other sends 100 requests in one go and
                // reads none of the replies.
                var (unfinished, unread) = (new TcpClient(), new TcpClient());
                // Listed before they connect, so that the finally block disposes them even if
                // connecting fails.
                held.AddRange([unfinished, unread]);
                await unfinished.ConnectAsync(target.Host, target.Port);
                await unfinished
                    .GetStream()
                    .WriteAsync(Encoding.ASCII.GetBytes("GET /privacy-policy HTTP/1.1\r\nHost: x\r\nAccept-"));
                await unread.ConnectAsync(target.Host, target.Port);
                var many = string.Concat(Enumerable.Repeat("GET /privacy-policy HTTP/1.1\r\nHost: x\r\n\r\n", 100));
                await unread.GetStream().WriteAsync(Encoding.ASCII.GetBytes(many));
            }

            // Select is lazy: the 20 requests start only when WhenAll runs through them, by which
            // time all the held connections are open. If the server were blocked, HttpClient's own
            // timeout would fail the test.
            var readers = Enumerable
                .Range(0, 20)
                .Select(async _ =>
                {
                    using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(target, "/privacy-policy"));
                    request.Headers.TryAddWithoutValidation("Accept-Language", "ru");
                    using var page = await Browser.SendAsync(request);
                    return await page.Content.ReadAsStringAsync();
                });

            Assert.All(
                await Task.WhenAll(readers),
                page => Assert.Contains("<html lang=\"ru\" dir=\"ltr\">", page, StringComparison.Ordinal)
            );
        }
        finally
        {
            held.ForEach(client => client.Dispose());
        }
    }
}
