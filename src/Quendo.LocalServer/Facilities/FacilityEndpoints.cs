/*
 * Binds the facility routes to FacilityRules, which checks, charges and changes the caller's own
 * club.
 */
namespace Quendo.LocalServer;

/// <summary>Building in the own city.</summary>
internal static class FacilityEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Post("/facility/upgrade", OnFacility(FacilityRules.StartUpgrade));
        routes.Post("/facility/upgrade/finalize", OnFacility(FacilityRules.Collect));
        // Also collects the upgrade, so no finalize call follows.
        routes.Get("/facility/speed_upgrade", OnFacility(FacilityRules.SpeedUp));
        routes.Get("/facility/speed_recovery", OnFacility(FacilityRules.Repair));
        // Builders serve the whole club, so no facility type is read.
        routes.Post("/facility/upgrade/add_builder", call => FacilityRules.HireBuilder(call.Me));
    }

    /// <summary>
    /// The type is read per request, before the rule runs.
    /// </summary>
    private static Action<Call> OnFacility(Action<World, Club, FacilityType> rule) =>
        call => rule(call.World, call.Me, call.Request.Enum<FacilityType>("facility_type_id"));
}
