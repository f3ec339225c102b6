/*
 * Exercises the feedback endpoints mostly through a plain HttpClient, so that a test can choose
 * whether a call is signed and can post a file. An upload takes two steps: a signed call to
 * AnonymousAddress returns a URL, and posting the logs to that URL returns a key for a feedback
 * message to quote. The tests then look in the feedback folder, so that a refusal shows in what
 * was kept as well as in the answer.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class FeedbackTests : ServerTest
{
    private const string AnonymousAddress = "/client/anonymous/upload/create_url";
    private const string Message = "email=a%40b.cd&msg=Hello&platform=a&language=en&version=2";

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    private string FeedbackFolder => Path.Combine(Folder, "feedback");

    [Fact]
    public void Feedback_logs_go_once_to_a_one_time_address_and_are_kept_as_sent()
    {
        LogInToNewClub();
        var url = Post(AnonymousAddress).Text("upload_url");
        var key = Post(new Uri(url), Logs([1, 2, 3])).Text("upload_key");
        Assert.NotNull(Post(new Uri(url), Logs([4]))["tymsg"]?["tyerr"]);

        Do($"POST /client/feedback?{Message}&upload_key={key}");
        AssertRefused(0, $"POST /client/feedback?{Message}&upload_key=0123abcd");
        var kept = Directory.GetFiles(FeedbackFolder);
        Assert.Contains(kept, file => File.ReadAllBytes(file) is [1, 2, 3]);
        // Two messages were posted but the one with the unknown key was refused, so exactly one
        // .json file may exist; the uploaded bytes sit beside it in a file of their own.
        Assert.Single(kept, file => file.EndsWith(".json", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_signed_caller_gets_an_upload_address_and_it_expires_unused()
    {
        Assert.Equal(5002, Post(AnonymousAddress, signed: false).Number("tymsg.tyerr.tp"));
        Assert.NotNull(Post(new Uri(Server.Address, "/client/upload/file"), Logs([1]))["tymsg"]?["tyerr"]);
        var url = Post(AnonymousAddress).Text("upload_url");
        Assert.NotNull(Post(new Uri($"{url}0"), Logs([1]))["tymsg"]?["tyerr"]);

        // This URL is still unused, since the upload above went to an address altered by one
        // digit, so the refusal below is down to its age.
        Clock.Advance(FeedbackBox.AddressLifetime);

        Assert.NotNull(Post(new Uri(url), Logs([1]))["tymsg"]?["tyerr"]);
        Assert.False(Directory.Exists(FeedbackFolder));
    }

    [Fact]
    public void Feedback_from_the_login_screen_is_answered_and_a_refused_one_writes_nothing()
    {
        Assert.Null(Post($"/client/anonymous/feedback?{Message}")["tymsg"]?["tyerr"]);
        Assert.NotNull(Post("/client/anonymous/feedback?email=nobody&msg=Hello")["tymsg"]?["tyerr"]);
        Assert.NotNull(Post($"/client/anonymous/feedback?{Message}", signed: false)["tymsg"]?["tyerr"]);

        Assert.Single(Directory.GetFiles(FeedbackFolder));
    }

    [Fact]
    public void A_full_box_takes_no_more()
    {
        Directory.CreateDirectory(FeedbackFolder);
        using (var earlier = File.Create(Path.Combine(FeedbackFolder, "upload-earlier.bin")))
        {
            // Leaves two bytes of room, so the three-byte upload below cannot fit. SetLength sizes
            // the file without writing its content, and the using block closes it before the
            // server is called.
            earlier.SetLength(FeedbackBox.RoomBytes - 2);
        }

        var url = Post(AnonymousAddress).Text("upload_url");
        Assert.Equal(
            "There is no room for more feedback just now.",
            Post(new Uri(url), Logs([1, 2, 3])).Text("tymsg.tyerr.msg")
        );
        Assert.NotNull(Post($"/client/anonymous/feedback?{Message}")["tymsg"]?["tyerr"]);
        Assert.Single(Directory.GetFiles(FeedbackFolder));
    }

    private static MultipartFormDataContent Logs(byte[] bytes) =>
        new() { { new ByteArrayContent(bytes), "logs", "qrv_1_2.tar.bz" } };

    /// <summary>A form post with the query as its fields, signed as the client signs it.</summary>
    private JsonNode Post(string request, bool signed = true)
    {
        // An index of -1 or 0 leaves the request whole with an empty query; "/a?b=c" splits into
        // "/a" and "b=c".
        var (path, query) = request.IndexOf('?') is var at and > 0
            ? (request[..at], request[(at + 1)..])
            : (request, "");
        return Post(
            new Uri(Server.Address, path),
            new StringContent(query, null, "application/x-www-form-urlencoded"),
            signed
        );
    }

    /// <summary>Sends without the session's headers unless asked, as the client sends the file.</summary>
    private JsonNode Post(Uri url, HttpContent content, bool signed = false)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        if (signed)
        {
            var headers = new Dictionary<string, string> { ["session_id"] = SessionId };
            Sign(headers);
            foreach (var (name, value) in headers)
            {
                message.Headers.Add(name, value);
            }
        }

        // The status code is not checked, so a refusal also comes back as parsed JSON and the
        // tests read it from tymsg.tyerr.
        using var response = _http.Send(message);
        return JsonNode.Parse(response.Content.ReadAsStream())!;
    }
}
