using System.Text.RegularExpressions;

namespace Quendo.LocalServer;

/// <summary>The handshake and the configuration.</summary>
internal static partial class StartupEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/hello", call => call.BareReply = WireObject.Wrap("btm", call.World.Now), Access.Anyone);
        // No operation has an address of its own.
        routes.Get("/gam", call => call.BareReply = new WireObject(), Access.Anyone);
        routes.Post("/change_language", ChangeLanguage, Access.Account);
    }

    public static string ReadLanguage(Request request) =>
        (request.Optional("language") ?? "en") is var code && LanguageCode().IsMatch(code)
            ? code
            : throw GameError.BadInput("language");

    // The texts of the reply, the tables among them, are sent in the new language.
    private static void ChangeLanguage(Call call)
    {
        call.Me.Language = ReadLanguage(call.Request);
        call.Reply["strtd"] = new WireObject { ["ver"] = call.World.StartupVersion, ["lang"] = call.Me.Language }.With(
            StartupJson.Tables
        );
        call.HoldsAlerts = true;
    }

    [GeneratedRegex("^[a-z]{2}(_[A-Za-z]{2})?$")]
    private static partial Regex LanguageCode();
}
