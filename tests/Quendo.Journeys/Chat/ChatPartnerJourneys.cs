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

    /// <summary>A club that the computer runs and that is not yet the player's friend, of his league or not.</summary>
    internal static (string Id, string Manager) StrangerOf(LocalServer.World world, bool inHisLeague)
    {
        var other = world.Clubs.First(club =>
            club is { Kind: ClubKind.Computer, State: LocalServer.ClubState.Ready }
            && !world.PlayerClub.FriendIds.Contains(club.Id)
            && inHisLeague
                == world.Leagues.Any(league =>
                    league.ClubIds.Contains(club.Id) && league.ClubIds.Contains(world.PlayerClub.Id)
                )
        );
        return (other.Id, other.Manager);
    }

    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    [Journey(Chat = true)]
    public static void A_friend_whom_the_other_club_takes_back_shows_in_the_open_chat(GameDriver game)
    {
        game.UseChat();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        // A club of his own league is on his friends' list as one already.
        var (id, name) = game.Server.Edit(world => StrangerOf(world, inHisLeague: false));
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

    [Journey(Chat = true)]
    public static void A_club_of_his_league_whom_he_befriends_shows_in_the_open_chat(GameDriver game)
    {
        game.UseChat();
        game.StartWithRichClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        var (id, name) = game.Server.Edit(world => StrangerOf(world, inHisLeague: true));
        game.WaitUntil(
            () => TycoonHelper.MyData.FriendsData?.GetFriendData(id)?.Type == FriendType.LEAGUE,
            description: "the league's club on the social bar"
        );
        TwoPlayerJourneys.OpenInbox(game, SocialMessageType.IN_GAME_TEXT_MESSAGE);
        game.WaitFor<ChatSenderView>();
        Assert.False(game.Shows(name));

        game.Server.Edit(world => world.Befriend(world.GetClub(id), world.PlayerClub));
        game.WaitForChat(() => game.Shows(name), "the league's club, now a friend, in the list");
        game.Tap(name);
        game.WaitForChat(() => game.Shows("No messages yet. Say hello!"), "the conversation’s history");
        game.Server.ChatAsComputer(id, TycoonHelper.MyTycoon.Id, "Good game last week");
        game.WaitForChat(() => game.Shows("Good game last week"), "the friend’s message");
        game.Screenshot("chat-league-friend");
    }

    [Journey(Chat = true)]
    public static void The_friend_written_to_from_the_foot_of_the_list_rises_to_its_top_in_full_view(GameDriver game)
    {
        game.UseChat();
        game.StartWithNewClub();
        game.WaitForChat(() => Chat.State == ChatState.JOINED, "the chat to connect");
        // Two friends more than a new club has, as after the first accepted requests, make the list overflow.
        var added = game.Server.Edit(world =>
        {
            var others = world
                .Clubs.Where(club =>
                    club is { Kind: ClubKind.Computer, State: LocalServer.ClubState.Ready }
                    && !world.PlayerClub.FriendIds.Contains(club.Id)
                )
                .Take(2)
                .ToList();
            others.ForEach(other => world.Befriend(other, world.PlayerClub));
            return others.Select(other => other.Id).ToList();
        });

        // A friendship that the chat server tells of later puts its friend on top and moves every row down by one,
        // so the row that the player aims at would show another friend by the time he taps it.
        game.WaitForChat(
            () =>
                added.All(id =>
                    Chat.IsInRoster(id)
                    && TycoonHelper.MyData.FriendsData?.GetFriendData(id)?.Type == FriendType.IN_GAME
                ),
            "both friendships on the chat’s roster and among the friends"
        );
        TwoPlayerJourneys.OpenInbox(game, SocialMessageType.IN_GAME_TEXT_MESSAGE);
        var list = game.WaitFor<ChatSenderScrollView>();
        game.WaitUntil(
            () => Rows(game).Any(row => !WhollyShown(list, row)),
            description: "a list longer than its column"
        );

        // The player scrolls down to the last friend and writes to him; he goes to the top, where the list follows him.
        var last = Rows(game).MaxBy(row => (int)row.Tag!)!;
        var name = NameOf(last);
        game.TapInList(last);
        game.WaitForChat(() => game.Shows("No messages yet. Say hello!"), "the conversation’s history");
        Assert.False(WhollyShown(list, Rows(game).First(row => (int)row.Tag! == 0)), "the list still at its top");
        ChatJourneys.Say(game, "Still on for Saturday?");
        game.WaitUntil(
            () => Rows(game).FirstOrDefault(row => (int)row.Tag! == 0) is { } top && NameOf(top) == name,
            description: "the friend on top of the list"
        );
        game.WaitUntil(
            () => WhollyShown(list, Rows(game).First(row => (int)row.Tag! == 0)),
            description: "the list scrolled to the friend"
        );
        game.Screenshot("chat-partner-risen", settleSeconds: 1);
    }

    private static ChatSenderView[] Rows(GameDriver game) =>
        [.. game.Views<ChatSenderView>().Where(row => row.ActiveInHierarchy && row.Tag is int)];

    private static string NameOf(ChatSenderView row) =>
        row.Children.OfType<UILabel>().Single(label => label.Name == "NameLbl").Text;

    /// <summary>The row lies inside the list's column, none of it cut off by the column's edges.</summary>
    private static bool WhollyShown(UIView list, UIView row)
    {
        var (column, cell) = (list.SceneObject.Transform.WorldRect, row.SceneObject.Transform.WorldRect);
        return cell.Y >= column.Y - 1 && cell.YMax <= column.YMax + 1;
    }
}
