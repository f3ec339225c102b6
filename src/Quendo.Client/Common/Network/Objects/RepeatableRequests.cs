using System.Collections.Frozen;

namespace Quendo.Common.Network.Objects;

/// <summary>
/// The operations that may reach the server twice without harm: they read, set a value, or only report. A purchase or
/// any other action that can be done again is not among them, since its second copy would do it twice.
/// </summary>
public static class RepeatableRequests
{
    private static readonly FrozenSet<ServerApi> Operations = new[]
    {
        // Logging in and checking the connection.
        ServerApi.Login,
        ServerApi.LocustLogin,
        ServerApi.Logout,
        ServerApi.Hello,
        ServerApi.GAM,
        ServerApi.GetStartupData,
        ServerApi.GetCountry,
        // Pages and records.
        ServerApi.GetTycoonData,
        ServerApi.GetTycoonProfile,
        ServerApi.GetClubNames,
        ServerApi.EmblemGetInfo,
        ServerApi.GetBudget,
        ServerApi.GetAdAgency,
        ServerApi.GetAchievements,
        ServerApi.GetSkills,
        ServerApi.ShowTraining,
        ServerApi.GetHospitalInfo,
        ServerApi.GetPrisonData,
        ServerApi.GetDefendCity,
        ServerApi.GetItemMarket,
        ServerApi.GetClubTactics,
        ServerApi.GetBTeam,
        ServerApi.GetTeamAttributes,
        ServerApi.GetPlayer,
        ServerApi.PlayerDevData,
        ServerApi.PlayerDevOptionsData,
        ServerApi.GetFreeTransfer,
        ServerApi.GetPlayerBidding,
        ServerApi.GetExhibitionCandidates,
        ServerApi.GetMatchReport,
        ServerApi.GetBribeRelevantMatchEvents,
        ServerApi.GetTournamentData,
        ServerApi.GetPastTournamentData,
        ServerApi.BrowseTournamentHistory,
        ServerApi.GetLeagueData,
        ServerApi.GetPastLeagueData,
        ServerApi.BrowseLeagueHistory,
        ServerApi.PastEvents,
        ServerApi.GetFutureEvents,
        ServerApi.GetRankings,
        ServerApi.MessagesGet,
        ServerApi.MessagesGetText,
        ServerApi.MessagesGetKLNews,
        ServerApi.GetSyndicateData,
        ServerApi.GetSyndicateTactics,
        ServerApi.GetSyndicateOpponents,
        ServerApi.GetSyndicateMatchReport,
        ServerApi.SearchSyndicates,
        // Values that are set, not added to.
        ServerApi.ChangeSettings,
        ServerApi.ChangeLanguage,
        ServerApi.UpdatePushRegID,
        ServerApi.SetAttributionData,
        ServerApi.ClearNewItems,
        ServerApi.ApplyTactics,
        ServerApi.BTeamApply,
        // Reports, of which a copy does no harm.
        ServerApi.SendToSplunk,
        ServerApi.LogMessage,
        ServerApi.PrintModelsSize,
    }.ToFrozenSet();

    public static bool Contains(ServerApi apiCode) => Operations.Contains(apiCode);
}
