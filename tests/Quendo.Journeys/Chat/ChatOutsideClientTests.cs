namespace Quendo.Journeys.Chat;

/// <summary>
/// The game beside a standard XMPP client that nobody here wrote, each journey in a process of its own; a filter on
/// "OutsideClient" runs them alone.
/// </summary>
public sealed class ChatOutsideClientTests
{
    [Theory]
    [InlineData(
        nameof(ChatOutsideClientJourneys.A_friend_on_a_standard_client_is_heard_once_in_order_and_sees_no_device_id)
    )]
    [InlineData(
        nameof(ChatOutsideClientJourneys.A_member_on_a_standard_client_counts_once_in_the_room_and_is_heard_once)
    )]
    [InlineData(
        nameof(
            ChatOutsideClientJourneys.A_league_opponent_on_a_standard_client_befriended_through_the_game_talks_both_ways
        )
    )]
    [InlineData(nameof(ChatOutsideClientJourneys.Leave_the_game_while_a_friend_on_a_standard_client_writes))]
    [InlineData(nameof(ChatOutsideClientJourneys.Close_the_game_with_messages_not_yet_read))]
    public async Task The_game_holds_against_a_standard_client(string journey)
    {
        var outcome = await Journey
            .Named($"{nameof(ChatOutsideClientJourneys)}.{journey}")
            .RunAsync(pictureFolder: null);
        Assert.True(outcome.Failure is null, outcome.Failure);
    }
}
