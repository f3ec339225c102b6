namespace Quendo.Journeys.Syndicates;

/// <summary>The headquarters beside a standard XMPP client in the syndicate's room, each journey in a process of its own.</summary>
public sealed class SyndicateRoomOutsideClientTests
{
    [Theory]
    [InlineData(
        nameof(
            SyndicateRoomOutsideClientJourneys.A_members_other_clients_and_nicks_count_once_and_cost_a_bounded_number_of_requests
        )
    )]
    [InlineData(
        nameof(
            SyndicateRoomOutsideClientJourneys.Two_members_games_stay_calm_while_a_members_phone_comes_and_goes_a_hundred_times
        )
    )]
    public async Task The_headquarters_hold_against_a_standard_client_in_the_room(string journey)
    {
        var outcome = await Journey
            .Named($"{nameof(SyndicateRoomOutsideClientJourneys)}.{journey}")
            .RunAsync(pictureFolder: null);
        Assert.True(outcome.Failure is null, outcome.Failure);
    }
}
