/*
 * Wires the feedback routes, each in a form for a signed-in account and one for the login screen.
 * A client that has logs first asks for an upload address with a one-time token, then posts the
 * file there and gets a key, and last sends its message with that key. FeedbackBox holds the
 * tokens and uploads between these calls, so all handlers must share the one box that Map is
 * given.
 */
namespace Quendo.LocalServer;

/// <summary>The player's feedback and the log archive that may come with it, from a club or from the login screen.</summary>
internal static class FeedbackEndpoints
{
    private const string UploadPath = "/client/upload/file";
    private const int LongestEmail = 254;
    private const int LongestMessage = 4000;

    public static void Map(Routes routes, FeedbackBox box)
    {
        routes.Post("/client/upload/create_url", call => CreateUploadUrl(call, box), Access.Account);
        routes.Post("/client/anonymous/upload/create_url", call => CreateUploadUrl(call, box), Access.Signed);

        // The client sends the file without the session's headers, so the one-time token is its only right.
        routes.Post(UploadPath, call => Upload(call, box), Access.Anyone);
        routes.Post("/client/feedback", call => Receive(call, box, call.Me.Id), Access.Account);
        routes.Post("/client/anonymous/feedback", ReceiveAnonymous(box), Access.Signed);
    }

    private static void CreateUploadUrl(Call call, FeedbackBox box)
    {
        // The upload address is built on the host that the client itself called, so the file goes
        // to the address by which it already reached the server.
        var host = call.Request.Header("Host");
        GameError.ThrowIf(host.Length == 0, ErrorCode.Unknown, "The request names no host.");
        call.BareReply = WireObject.Wrap(
            "upload_url",
            $"http://{host}{UploadPath}?token={box.NewUploadToken(call.World.Now)}"
        );
    }

    private static void Upload(Call call, FeedbackBox box)
    {
        var (key, write) = box.Store(call.Request.Text("token"), call.Request.File("logs"), call.World.Now);
        // The box hands back the key together with a write that is still to be done; the write is
        // left to AfterSave and the reply needs only the key.
        call.AfterSave(write);
        call.BareReply = WireObject.Wrap("upload_key", key);
    }

    /// <summary>From the login screen, where there is no club to send back: the envelope holds the time alone.</summary>
    private static Action<Call> ReceiveAnonymous(FeedbackBox box) =>
        call =>
        {
            Receive(call, box, clubId: null);
            call.BareReply = WireObject.Wrap("tymsg", new WireObject { ["btm"] = call.World.Now });
        };

    private static void Receive(Call call, FeedbackBox box, string? clubId)
    {
        var request = call.Request;
        var email = request.Text("email").Trim();
        var message = request.Text("msg").Trim();
        // Both texts are trimmed first, so a message of blanks counts as empty and is refused. An
        // address needs only an "@" and at most 254 characters; a message may have 1 to 4000.
        GameError.ThrowIf(
            email.Length > LongestEmail || !email.Contains('@') || message.Length is 0 or > LongestMessage,
            ErrorCode.Unknown,
            "That message cannot be sent."
        );
        // Logs are optional: without a key the feedback is kept alone, but a key that the box does
        // not know refuses the whole message.
        var uploadKey = request.Optional("upload_key");
        GameError.ThrowIf(
            uploadKey is not null && !box.HasUpload(uploadKey),
            ErrorCode.Unknown,
            "The logs did not arrive."
        );
        var keep = box.Keep(
            new FeedbackRecord(
                call.World.Now,
                clubId,
                email,
                message,
                request.Optional("platform") ?? "",
                request.Optional("language") ?? "",
                request.Optional("version") ?? "",
                uploadKey
            )
        );
        call.AfterSave(keep);
    }
}
