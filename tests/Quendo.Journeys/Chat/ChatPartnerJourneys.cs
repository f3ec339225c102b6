using Quendo.Journeys.Social;
using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Inbox.UI;
using static Quendo.LocalServer.Scenarios;
using ClubKind = Quendo.LocalServer.ClubKind;

namespace Quendo.Journeys.Chat;

/// <summary>The chat's list of partners follows friendships that the other club begins and ends while it is open.</summary>
public static class ChatPartnerJourneys
{
    private const string MixedScripts = "日本語のテスト עברית Tomas +50% مرحبا 中文 <b> a<b";

    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    [Journey(Chat = true)]
    public static void A_friend_whom_the_other_club_takes_back_shows_in_the_open_chat(GameDriver game)
    {
        game.UseChat();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var (id, name) = game.Server.Edit(world =>
        {
            // A club of his own league is on his friends' list as one already.
            var other = world.Clubs.First(club =>
                club is { Kind: ClubKind.Computer, State: LocalServer.ClubState.Ready }
                && !world.PlayerClub.FriendIds.Contains(club.Id)
                && !world.Leagues.Any(league =>
                    league.ClubIds.Contains(club.Id) && league.ClubIds.Contains(world.PlayerClub.Id)
                )
            );
            return (other.Id, other.Manager);
        });
        TwoPlayerJourneys.OpenInbox(game, SocialMessageType.IN_GAME_TEXT_MESSAGE);
        game.WaitFor<ChatSenderView>();
        Assert.False(game.Shows(name));

        // The other club accepts a request, as a person would in his own game.
        game.Server.Edit(world => world.Befriend(world.GetClub(id), world.PlayerClub));
        game.WaitForChat(() => game.Shows(name), "the new friend in the list");
        game.Screenshot("chat-partner-accepted");

        game.Server.Edit(world => world.Unfriend(world.GetClub(id), world.PlayerClub));
        game.WaitForChat(() => !game.Shows(name), "the friend gone from the list");
        game.WaitUntil(
            () => TycoonHelper.MyData.FriendsData?.GetFriendData(id) is null,
            description: "the friends without him"
        );

        game.Server.Edit(world => world.Befriend(world.GetClub(id), world.PlayerClub));
        game.WaitForChat(() => game.Shows(name), "the friend back in the list");
        game.Tap(name);
        game.WaitForChat(() => game.Shows("No messages yet. Say hello!"), "the conversation’s history");

        // Every script of the game in one line reads as one type.
        game.Server.ChatAsComputer(id, TycoonHelper.MyTycoon.Id, MixedScripts);
        game.WaitForChat(() => game.Shows(MixedScripts), "the friend’s message");
        game.Screenshot("chat-partner-back");
    }
}
