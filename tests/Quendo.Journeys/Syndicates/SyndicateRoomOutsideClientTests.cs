namespace Quendo.Journeys.Syndicates;

/// <summary>The headquarters beside a standard XMPP client in its room, in a process of its own.</summary>
public sealed class SyndicateRoomOutsideClientTests
{
    [Fact]
    public async Task The_headquarters_hold_against_a_standard_client_in_the_room()
    {
        var outcome = await Journey
            .Named(
                $"{nameof(SyndicateRoomOutsideClientJourneys)}.{nameof(SyndicateRoomOutsideClientJourneys.A_members_other_clients_and_nicks_count_once_and_cost_a_bounded_number_of_requests)}"
            )
            .RunAsync(pictureFolder: null);
        Assert.Null(outcome.Failure);
    }
}
