using Quendo.QRV.Components.AdAgency;
using Quendo.QRV.Components.Bidding;
using Quendo.QRV.Components.BTeam;
using Quendo.QRV.Components.Budget;
using Quendo.QRV.Components.Exhibition;
using Quendo.QRV.Components.FreeTransfer;
using Quendo.QRV.Components.League;
using Quendo.QRV.Components.Medical;
using Quendo.QRV.Components.Museum;
using Quendo.QRV.Components.PastEvents;
using Quendo.QRV.Components.PawnShop;
using Quendo.QRV.Components.PlayerDevelopment;
using Quendo.QRV.Components.Police;
using Quendo.QRV.Components.Prison;
using Quendo.QRV.Components.Profile;
using Quendo.QRV.Components.Syndicate;
using Quendo.QRV.Components.Tactics;
using Quendo.QRV.Components.Tournament;
using Quendo.QRV.Components.Training;
using Quendo.QRV.Components.University;

namespace Quendo.QRV.Components.Game;

/// <summary>
/// The component that opens each facility's page: the game component hands every <see cref="ShowFacilityEventArgs"/>
/// and <see cref="FetchDataEventArgs"/> to the one named here, after its own interceptor has let the event through.
/// </summary>
public static class FacilityHandlers
{
    /// <summary>Facilities that open no page: the builders' hut shows the game component's own popups.</summary>
    public static readonly IReadOnlySet<FacilityType> WithoutPage = new HashSet<FacilityType> { FacilityType.BUILDERS };

    private static readonly Dictionary<FacilityType, Func<QuendoContext, IFacilityHandler>> Handlers = new()
    {
        [FacilityType.TRAINING] = context => context.GetComponent<TrainingGameComponent>(),
        [FacilityType.TACTICS] = context => context.GetComponent<TacticsGameComponent>(),
        [FacilityType.MEDICAL] = context => context.GetComponent<MedicalGameComponent>(),
        [FacilityType.BROWSE_TOURNAMENTS] = context => context.GetComponent<TournamentGameComponent>(),
        [FacilityType.BUDGET] = context => context.GetComponent<BudgetGameComponent>(),
        [FacilityType.ACHIEVEMENTS] = context => context.GetComponent<MuseumGameComponent>(),
        [FacilityType.SKILLS] = context => context.GetComponent<UniversityGameComponent>(),
        [FacilityType.ITEMS] = context => context.GetComponent<PawnShopGameComponent>(),
        [FacilityType.DEFEND] = context => context.GetComponent<PoliceGameComponent>(),
        [FacilityType.TYCOON_PROFILE] = context => context.GetComponent<ProfileGameComponent>(),
        [FacilityType.FREE_TRANSFER] = context => context.GetComponent<FreeTransferGameComponent>(),
        [FacilityType.PAST_EVENTS] = context => context.GetComponent<PastEventsGameComponent>(),
        [FacilityType.PLAYER_DEVELOPMENT] = context => context.GetComponent<PlayerDevelopmentGameComponent>(),
        [FacilityType.PRISON] = context => context.GetComponent<PrisonGameComponent>(),
        [FacilityType.PLAYER_BIDDING] = context => context.GetComponent<BiddingGameComponent>(),
        [FacilityType.LEAGUES] = context => context.GetComponent<LeagueGameComponent>(),
        [FacilityType.EXHIBITION] = context => context.GetComponent<ExhibitionGameComponent>(),
        [FacilityType.B_TEAM] = context => context.GetComponent<BTeamGameComponent>(),
        [FacilityType.AD_AGENCY] = context => context.GetComponent<AdAgencyGameComponent>(),
        [FacilityType.SYNDICATE] = context => context.GetComponent<SyndicateGameComponent>(),
    };

    /// <summary>The component of a facility, or null for one that opens no page.</summary>
    public static IFacilityHandler? Of(QuendoContext context, FacilityType type) =>
        Handlers.TryGetValue(type, out var handler) ? handler(context) : null;

    /// <summary>
    /// Throws unless every facility but those without a page has a component here that the context runs, so that a
    /// facility without one is found when the game starts rather than by a tap that does nothing.
    /// </summary>
    public static void Check(QuendoContext context)
    {
        var missing = Enum.GetValues<FacilityType>()
            .Where(type => !WithoutPage.Contains(type) && !Handlers.ContainsKey(type))
            .ToList();
        if (missing.Count > 0)
        {
            throw new InvalidOperationException($"No component opens the page of {string.Join(", ", missing)}");
        }

        // A component that the context does not run throws here.
        foreach (var handler in Handlers.Values)
        {
            _ = handler(context);
        }
    }
}
