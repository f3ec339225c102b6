using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>
/// The development facility's page and commands. A player is always looked for in the caller's own club. One player's
/// speed-up also collects his club points; after all of them are sped up, each profile collects its own.
/// </summary>
internal static class DevelopmentEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/player_dev", Show, Access.Visitor);
        routes.Get("/player_dev/options", ShowOptions);
        routes.Post("/player_dev/apply", Apply);
        routes.Post("/player_dev/reduce", Reduce);
        routes.Post("/player_dev/speed_up", SpeedUp);
        routes.Post("/player_dev/finalize", Collect);
    }

    private static void Show(Call call)
    {
        if (call.Subject is { Kind: not ClubKind.Human } computer)
        {
            call.World.MarkChanged(computer);
            DevelopmentRules.RunComputerClub(call.World, computer);
        }

        call.ReplyWithPage("pldevd", DevelopmentJson.Page);
    }

    private static void ShowOptions(Call call)
    {
        var player = MyPlayer(call);
        DevelopmentRules.CheckReady(player);
        call.Reply["pldevopd"] = DevelopmentJson.Options(call.Me, player, call.World);
    }

    private static void Apply(Call call)
    {
        var player = MyPlayer(call);
        var fast = call.Request.Optional("fast_dev") == "true";
        DevelopmentRules.Start(call.World, call.Me, player, ReadGroups(call.Request), fast);
        ReplyWithPlayer(call, player);
        ((WireObject)call.Reply["pldevd"]!)["plsum"] = PlayerJson.Summary(player, call.Me);
    }

    private static void Reduce(Call call)
    {
        var player = MyPlayer(call);
        DevelopmentRules.Reduce(call.World, call.Me, player, call.Request.Int("item_type_id"));
        call.Reply["pl"] = PlayerJson.Full(player, call.Me, call.World);
    }

    private static void SpeedUp(Call call)
    {
        var all = call.Request.Optional("all_players") == "true";
        var player = all ? null : MyPlayer(call);
        // "credits", when sent, is the gold that the club agreed to pay, as its question showed it.
        var agreed = call.Request.Parameters.ContainsKey("credits") ? call.Request.Int("credits") : (int?)null;
        DevelopmentRules.SpeedUp(call.World, call.Me, player?.Id, all, agreed);
        if (player is null)
        {
            call.Reply["pldevd"] = DevelopmentJson.Page(call.Me);
            return;
        }

        // The client plays the collection of his club points as soon as the reply brings him.
        DevelopmentRules.Collect(call.World, call.Me, player);
        ReplyWithPlayer(call, player);
    }

    private static void Collect(Call call)
    {
        var player = MyPlayer(call);
        DevelopmentRules.Collect(call.World, call.Me, player);
        call.Reply["pl"] = PlayerJson.Full(player, call.Me, call.World);
    }

    private static void ReplyWithPlayer(Call call, Player player)
    {
        call.Reply["pldevd"] = DevelopmentJson.Page(call.Me);
        call.Reply["pl"] = PlayerJson.Full(player, call.Me, call.World);
    }

    private static Player MyPlayer(Call call) =>
        call.Me.FindPlayer(call.Request.Text("player_id"))
        ?? throw new GameError(ErrorCode.PlayerNotAvailable, "He is not one of your players.");

    private static List<DevelopmentGroup> ReadGroups(Request request) =>
        [
            .. (request.Optional("dev_group_list") ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(text =>
                    int.TryParse(text, CultureInfo.InvariantCulture, out var number)
                    && Enum.IsDefined((DevelopmentGroup)number)
                        ? (DevelopmentGroup)number
                        : throw GameError.BadInput("dev_group_list")
                ),
        ];
}
