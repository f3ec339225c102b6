/*
 * Serves the ad agency's page to visitors and lets a player sign a deal for his own club.
 */
namespace Quendo.LocalServer;

/// <summary>The ad agency's page and its sponsor deals.</summary>
internal static class AdAgencyEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/a_agency", call => call.ReplyWithPage("adagncy", AdAgencyJson.Page), Access.Visitor);
        routes.Post("/a_agency/sign", Sign);
    }

    private static void Sign(Call call)
    {
        AdAgencyRules.Sign(call.World, call.Me, call.Request.Int("agency_id", min: 1));
        // A refused deal throws above, so this page already shows the new contract.
        call.Reply["adagncy"] = AdAgencyJson.Page(call.Me);
    }
}
