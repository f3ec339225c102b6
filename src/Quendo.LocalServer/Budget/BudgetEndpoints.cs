/*
 * Routes the finance office's requests: the page can also be read by visitors, while collecting
 * and hiring act on the caller's own club through BudgetRules.
 */
namespace Quendo.LocalServer;

/// <summary>The finance office's page, its collection and its accountant.</summary>
internal static class BudgetEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/budget", ShowPage, Access.Visitor);
        routes.Get("/budget/collect", Collect);
        routes.Get("/budget/request_auto_collect", HireAccountant);
    }

    private static void ShowPage(Call call)
    {
        // The short form is for owners looking at their own club; a visitor who asks for it gets
        // the full page.
        if (call.Subject == call.Me && call.Request.Optional("short") == "true")
        {
            call.Reply["bgtd"] = BudgetJson.Short(call.Me);
            return;
        }

        call.ReplyWithPage("bgtd", BudgetJson.Page);
    }

    private static void Collect(Call call) =>
        BudgetRules.Collect(call.World, call.Me, call.Request.Enum<FacilityType>("facility_type_id"));

    private static void HireAccountant(Call call)
    {
        BudgetRules.HireAccountant(call.World, call.Me);
        call.Reply["bgtd"] = BudgetJson.Page(call.Me);
    }
}
