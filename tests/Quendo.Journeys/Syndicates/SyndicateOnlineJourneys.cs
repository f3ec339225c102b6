using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Syndicate.UI;
using static Quendo.LocalServer.Scenarios;
using ServerType = Quendo.LocalServer.SyndicateType;

namespace Quendo.Journeys.Syndicates;

/// <summary>
/// Two people who are not friends, each in a game of his own on one server: one founds an open syndicate and waits in
/// its headquarters, the other finds it and joins. Each reads the count of those online beside the members, which
/// never counts more than the members, and both counts come from the same list on either side.
/// </summary>
public static class SyndicateOnlineJourneys
{
    private const string SyndicateName = "Quayside Lanterns";
    private const string SecondManager = "Ines Moravec";
    private const string SecondClub = "Saltmarsh Albion";

    /// <summary>How long the founder's page may take to list a member who has come into the room.</summary>
    private static readonly TimeSpan ListedWithin = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long the founder's open members list may take to show a club of the computer's that joined: the chat's
    /// step, the line, and the record asked for again, well within the page's own refresh.
    /// </summary>
    private static readonly TimeSpan JoinedListedWithin = TimeSpan.FromSeconds(12);

    private const string BothCounted = "Both of us are counted";

    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    [Journey(Chat = true)]
    public static void Two_strangers_in_one_syndicate_count_the_same_members_online_as_they_list(GameDriver game)
    {
        game.UseChat();
        game.StartWithRichClub((world, club) => world.FoundSyndicate(club, SyndicateName, ServerType.Open));
        var secondId = game.Server.Edit(world => world.Advance(world.PrepareClub(SecondManager, SecondClub)).Id);
        game.Enter(FacilityType.SYNDICATE);
        var page = game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.WaitForChat(() => Chat.GroupchatState == ChatState.JOINED, "the room to take the founder in");
        game.WaitUntil(() => Counts(page) == (1, 1), description: "the founder alone online, of one member");
        game.Screenshot("syndicate-online-founder-alone", settleSeconds: 1);

        Assert.False(IsFriend(secondId), "The two players are friends");

        // The founder looks through the members while the other joins, with the headquarters below, whose timer
        // waits meanwhile: only the room tells it that someone has come.
        game.TapNamed("Page1");
        game.Run(1);
        game.TapNamed("Members");
        game.WaitFor<SyndicateMembersGamePageView>();
        var second = game.StartSecondPlayer(
            Second_player_joins_the_syndicate_and_counts_both,
            handoff: TycoonHelper.MyTycoon.Id
        );
        game.WaitForOtherPlayer(
            () => NeverMoreOnlineThanMembers(page) && Chat.GroupchatMemberCount == 2,
            second,
            description: "the second player in the room"
        );

        // Whoever comes into the room is counted once the page lists him, and the page lists him within seconds.
        var listedBy = game.Host.Clock.GetUtcNow() + ListedWithin;
        game.WaitUntil(
            () =>
            {
                NeverMoreOnlineThanMembers(page);
                Assert.True(
                    game.Host.Clock.GetUtcNow() <= listedBy,
                    $"The founder's page still reads {Counts(page)} {ListedWithin} after the new member came into the room"
                );
                return Counts(page) == (2, 2);
            },
            description: "the founder's page to count both members online"
        );

        // The record that lists the newcomer may bring the founder's own achievements along, over the page.
        game.CloseAchievements();
        game.Back();
        game.WaitUntilGone<SyndicateMembersGamePageView>();
        game.TapNamed("Page0");
        Assert.Equal((2, 2), Counts(page));
        game.Screenshot("syndicate-online-founder-with-member", settleSeconds: 1);

        // The newcomer stays in the room until the founder has counted him, since his leaving would take him off.
        Assert.NotNull(Chat.WriteToRoom(BothCounted));
        second.Finish();
    }

    /// <summary>
    /// A club of the computer's that takes the founder's invitation never comes into the room: its greeting there is
    /// what tells the founder's members list, open over the headquarters, to show it, within seconds.
    /// </summary>
    [Journey(Chat = true)]
    public static void A_computer_club_that_takes_an_invitation_greets_the_room_and_is_listed_at_once(GameDriver game)
    {
        game.UseChat();
        game.StartWithRichClub((world, club) => world.FoundSyndicate(club, SyndicateName, ServerType.Open));
        game.Enter(FacilityType.SYNDICATE);
        var page = game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.WaitForChat(() => Chat.GroupchatState == ChatState.JOINED, "the room to take the founder in");
        game.WaitUntil(() => Counts(page) == (1, 1), description: "the founder alone online, of one member");
        game.TapNamed("Page1");
        game.Run(1);
        game.TapNamed("Members");
        game.WaitFor<SyndicateMembersGamePageView>();

        var (id, manager) = game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.First(syndicate => syndicate.Name == SyndicateName);
            var club = world.Clubs.First(club =>
                club.Kind == LocalServer.ClubKind.Computer
                && !world.Syndicates.All.Exists(other =>
                    other.Members.Exists(member =>
                        member.ClubId == club.Id
                        && member.Role is LocalServer.SyndicateRole.Creator or LocalServer.SyndicateRole.Officer
                    )
                )
            );
            world.TakeSyndicateInvitation(club, syndicate);
            return (club.Id, club.Manager);
        });
        var listedBy = game.Host.Clock.GetUtcNow() + JoinedListedWithin;
        game.WaitUntil(
            () =>
            {
                Assert.True(
                    game.Host.Clock.GetUtcNow() <= listedBy,
                    $"The members list still lacks {manager} {JoinedListedWithin} after he joined"
                );
                return game.Shows(manager);
            },
            description: "the open members list to show the computer's club"
        );
        Assert.Contains(Chat.GetGroupchatMessages(), message => message.From == id);
        game.Screenshot("syndicate-members-computer-joined", settleSeconds: 1);
        game.Back();
        game.WaitUntilGone<SyndicateMembersGamePageView>();
        game.TapNamed("Page0");
        Assert.Equal((1, 2), Counts(page));
    }

    private static void Second_player_joins_the_syndicate_and_counts_both(GameDriver game)
    {
        game.Launch();
        game.Tap("Play now");
        game.WaitForGameScreen();
        Assert.Equal(SecondClub, TycoonHelper.MyTycoon.ClubName);
        Assert.False(IsFriend(game.Handoff), "The two players are friends");
        game.WaitUntil(() => Chat.State == ChatState.JOINED, description: "the chat to connect");

        game.OpenSyndicateFoundBySearch(SyndicateName);
        game.Tap("Join");
        // The founder is in the room already: from the first count on, the page lists him among the members.
        var page = game.LendTwoPlayersAndEnter();
        game.WaitForChat(
            () => NeverMoreOnlineThanMembers(page) && Chat.GroupchatState == ChatState.JOINED,
            "the room to take the new member in"
        );
        game.WaitForOtherPlayer(
            () => NeverMoreOnlineThanMembers(page) && Counts(page) == (2, 2),
            description: "the new member's page to count both members online"
        );
        game.Screenshot("syndicate-online-new-member", settleSeconds: 1);
        game.WaitForOtherPlayer(
            () => Chat.GetGroupchatMessages().Any(message => message.Body == BothCounted),
            description: "the founder to have counted both members online"
        );
    }

    /// <summary>The counter's online and members, beside the statistics' members; it checks that they agree.</summary>
    private static (int Online, int Members) Counts(SyndicateGamePageView page)
    {
        var counter = GameDriver.Part<UILabel>(page, "OnlineMembers").Text.Split('/');
        var listed = GameDriver.Part<UITextBox>(page, "MembersCount").Text.Split('/');
        var (online, members) = (Number(counter[0]), Number(counter[1]));
        Assert.Equal(members, Number(listed[0]));
        return (online, members);
    }

    private static bool NeverMoreOnlineThanMembers(SyndicateGamePageView page)
    {
        if (GameDriver.Part<UILabel>(page, "OnlineMembers").ActiveInHierarchy)
        {
            var (online, members) = Counts(page);
            Assert.True(online <= members, $"The page counts {online} online of {members} members");
        }

        return true;
    }

    /// <summary>A friend's page is looked at again every few seconds; a stranger's only as often as any other.</summary>
    private static bool IsFriend(string id) =>
        TycoonHelper.MyData.FriendsData?.GetFriendData(id) is { Type: FriendType.IN_GAME };

    private static int Number(string text) => int.Parse(text.Trim(), CultureInfo.InvariantCulture);
}
