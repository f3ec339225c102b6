namespace Quendo.LocalServer;

/// <summary>Accepts the client's analytics and log reports and drops them: its own log has them already.</summary>
internal static class DiagnosticsEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Post("/sts", call => Accept(call, "data"), Access.Signed);
        routes.Post("/log_client_message", call => Accept(call, "msg"), Access.Signed);
    }

    private static void Accept(Call call, string field) =>
        call.BareReply = WireObject.Wrap("received", call.Request.Text(field).Length);
}
