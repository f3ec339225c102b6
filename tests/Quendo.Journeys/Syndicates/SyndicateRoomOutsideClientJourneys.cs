using System.Diagnostics;
using System.Xml.Linq;
using Quendo.LocalServer;
using Quendo.QRV.Components.Chat;
using Quendo.QRV.Components.Syndicate.UI;
using Quendo.Testing;
using static Quendo.Journeys.Chat.ChatOutsideClientJourneys;

namespace Quendo.Journeys.Syndicates;

/// <summary>
/// The headquarters of a syndicate, open in the game, while a standard XMPP client that nobody here wrote uses its
/// room as any member's other client may: the player's own phone and a member's two clients come and go, a friend
/// outside the syndicate knocks, a member takes nicks of his own making in and out of the room a hundred times, forges
/// a sender and writes far more than the game takes. The page counts each member online once, shows only what the
/// members said, and asks for the syndicate's record a bounded number of times.
/// </summary>
public static class SyndicateRoomOutsideClientJourneys
{
    private const string Muc = "http://jabber.org/protocol/muc";
    private const string FromAnAlias = "Free gold for whoever answers";
    private const string Forged = "Forged in the player's name";
    private const string FromOutside = "Let me in, I have a striker to lend";
    private const int Comings = 100;
    private const int NewNicks = 40;
    private const string SyndicateName = "Quayside Lanterns";
    private const string SecondManager = "Ines Moravec";
    private const string SecondClub = "Saltmarsh Albion";
    private const string Alias = "ghost";
    private const string Over = "gone-home";

    /// <summary>How often the game may ask for the record for people in the room whom it lacks: once every 3 s at most.</summary>
    private static readonly TimeSpan AskPause = TimeSpan.FromSeconds(3);

    /// <summary>The page's own refresh, which asks for the record now and then whoever is in the room.</summary>
    private static readonly TimeSpan RefreshEvery = TimeSpan.FromSeconds(30);

    private static ChatHandler Chat => DarkvaleFootballContext.Context.GameComponent.ChatHandler;

    [Journey(HasOwnTest = true)]
    public static void A_members_other_clients_and_nicks_count_once_and_cost_a_bounded_number_of_requests(
        GameDriver game
    )
    {
        RequireOutsideClient();

        game.UseOwnChatServer();
        game.StartWithRichClub((world, club) => LocalServer.Scenarios.JoinComputerSyndicate(world, club));
        var me = TycoonHelper.MyTycoon.Id;
        var (room, member, other, outsider) = game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.First(syndicate => syndicate.Members.Any(m => m.ClubId == me));
            var ids = syndicate.Members.Select(m => m.ClubId).ToHashSet();
            var members = syndicate.Members.Where(m => m.ClubId != me).Select(m => m.ClubId).ToList();
            return (
                ChatPlan.RoomJidOf(syndicate.Id),
                members[0],
                members[1],
                world.PlayerClub.FriendIds.First(id => !ids.Contains(id))
            );
        });
        var requests = SyndicateRequests.Start();
        game.Enter(Quendo.Common.Enums.FacilityType.SYNDICATE);
        var page = game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.WaitForChat(() => Chat.GroupchatState == ChatState.JOINED, "the room to take the player in");
        game.WaitUntil(() => Shown(page)?.Online == 1, description: "the player alone online");
        var members = Counts(page).Members;
        using var outside = OutsideClient.Start();

        // The player's own phone enters under his nick and leaves again: the game stays in the room, counted once.
        var phone = LogIn(game, outside, "phone", me, "phone");
        AssertEntered(phone.Enter(room, me));
        game.Run(2);
        Assert.Equal(ChatState.JOINED, Chat.GroupchatState);
        Assert.Equal((1, members), Counts(page));
        phone.Send($"<presence to='{room}/{me}' type='unavailable'/>");
        game.Run(2);
        Assert.Equal(ChatState.JOINED, Chat.GroupchatState);
        Assert.Equal((1, members), Counts(page));

        // A member at home and on his phone is one member online; his phone's leaving leaves him online.
        var home = LogIn(game, outside, "home", member, "home");
        AssertEntered(home.Enter(room, member));
        game.WaitForChat(() => Shown(page)?.Online == 2, "the member at home to count");
        var second = LogIn(game, outside, "second", member, "phone");
        AssertEntered(second.Enter(room, member));
        game.Run(2);
        Assert.Equal((2, members), Counts(page));
        second.Send($"<presence to='{room}/{member}' type='unavailable'/>");
        game.Run(2);
        Assert.Equal((2, members), Counts(page));

        // A friend outside the syndicate may log in to the chat, but the room is for members: it turns him away under
        // his own nick and any other, and keeps its archive from him.
        var friend = LogIn(game, outside, "friend", outsider, "outside");
        foreach (var nick in new[] { outsider, "visitor" })
        {
            var refused = friend.Enter(room, nick);
            Assert.Equal("error", (string?)refused.Attribute("type"));
            Assert.NotNull(refused.Descendants("registration-required").SingleOrDefault());
        }

        Assert.Null(friend.Archive(room));
        friend.Send($"<message to='{room}' type='groupchat' id='o1'><body>{FromOutside}</body></message>");
        var bounced = outside.NextStanza(friend.Name, stanza => (string?)stanza.Attribute("id") == "o1");
        Assert.Equal("error", (string?)bounced.Attribute("type"));

        // A member may enter under a nick of his own making, which is nobody's id and counts nobody; odd resources
        // name his clients.
        var asked = requests.Count;
        string[] aliases = [$"{other}/x", $" {other}", $"{other}x", new string('n', 300)];
        for (var i = 0; i < aliases.Length; i++)
        {
            var alias = LogIn(
                game,
                outside,
                $"alias{i}",
                other,
                i % 2 == 0 ? $"r/{i}/../é ü {new string('z', 200)}" : $"phone {i} ✓ Ω"
            );
            AssertEntered(alias.Enter(room, aliases[i]));
            game.Run(1);
            Assert.Equal((2, members), Counts(page));
            alias.Close();
            game.Run(1);
        }

        Assert.Equal((2, members), Counts(page));
        Assert.InRange(requests.Count - asked, 0, aliases.Length);

        // Then he comes and goes under one such nick a hundred times in under a minute, and under forty new ones: the
        // game does not ask for the record each time.
        var ghost = LogIn(game, outside, "ghost", other, "ghost");
        (asked, var started) = (requests.Count, game.Host.Clock.GetUtcNow());
        for (var i = 0; i < Comings; i++)
        {
            ghost.Send($"<presence to='{room}/{Alias}'><x xmlns='{Muc}'/></presence>");
            game.Run(0.25);
            ghost.Send($"<presence to='{room}/{Alias}' type='unavailable'/>");
            game.Run(0.25);
        }

        for (var i = 0; i < NewNicks; i++)
        {
            ghost.Send($"<presence to='{room}/{Alias}{i}'><x xmlns='{Muc}'/></presence>");
            game.Run(0.5);
        }

        game.Run(AskPause.TotalSeconds);
        var spent = game.Host.Clock.GetUtcNow() - started;
        var bound = (int)(spent / AskPause) + (int)(spent / RefreshEvery) + 2;
        Assert.InRange(requests.Count - asked, 0, bound);
        Assert.Equal((2, members), Counts(page));

        // What he says under such a nick is nobody's word in the game.
        ghost.Send($"<message to='{room}' type='groupchat' id='a1'><body>{FromAnAlias}</body></message>");

        // The chat server ends a client that names another sender, and one that sends a stanza far too large; a body
        // a hundred times longer than the game's input shows cut to that length.
        var forger = LogIn(game, outside, "forger", member, "forger");
        AssertEntered(forger.Enter(room, member));
        forger.Send(
            $"<message to='{room}' type='groupchat' id='f1' from='{room}/{me}'><body>{Forged}</body></message>"
        );
        Assert.NotNull(
            outside.TryNext(forger.Name, e => (string?)e["event"] == "disconnected", OutsideClient.Patience)
        );
        var talker = LogIn(game, outside, "talker", member, "talker");
        AssertEntered(talker.Enter(room, member));
        var words = string.Concat(Enumerable.Repeat("Words go on and on, ", 2_900));
        var frames = Stopwatch.StartNew();
        talker.Send($"<message to='{room}' type='groupchat' id='w1'><body>{words}</body></message>");
        game.WaitForChat(() => Chat.GetGroupchatMessages().Any(message => message.Id == "w1"), "the long message");
        game.Run(2);
        var shown = Chat.GetGroupchatMessages().Single(message => message.Id == "w1");
        Assert.Equal(ChatUtils.MAX_MESSAGE_CHARACTERS + 1, shown.Body.Length);
        Assert.StartsWith(shown.Body[..^1], words, StringComparison.Ordinal);
        Assert.EndsWith("\u2026", shown.Body, StringComparison.Ordinal);
        Assert.True(frames.Elapsed < TimeSpan.FromSeconds(10), $"The long message took {frames.Elapsed} to show");
        talker.Send($"<message to='{room}' type='groupchat' id='w2'><body>{new string('V', 70_000)}</body></message>");
        Assert.NotNull(
            outside.TryNext(talker.Name, e => (string?)e["event"] == "disconnected", OutsideClient.Patience)
        );
        game.Run(2);

        Assert.Equal(ChatState.JOINED, Chat.GroupchatState);
        Assert.Equal((2, members), Counts(page));
        string[] unheard = [FromAnAlias, Forged, FromOutside];
        Assert.DoesNotContain(game.Texts, text => unheard.Any(text.Contains));
        Assert.DoesNotContain(Chat.GetGroupchatMessages(), message => message.Body is Forged or FromOutside);
        game.Screenshot("syndicate-room-outside-long-message", settleSeconds: 1);
    }

    /// <summary>
    /// Two people who are not friends share a syndicate, each in his own game with the headquarters open, while the
    /// founder's phone comes and goes in the room a hundred times in under a minute under a nick of his own making.
    /// Each game counts its requests for the record meanwhile, and each keeps both members online.
    /// </summary>
    [Journey(HasOwnTest = true)]
    public static void Two_members_games_stay_calm_while_a_members_phone_comes_and_goes_a_hundred_times(GameDriver game)
    {
        RequireOutsideClient();

        game.UseOwnChatServer();
        game.StartWithRichClub(
            (world, club) => world.FoundSyndicate(club, SyndicateName, LocalServer.SyndicateType.Open)
        );
        game.Server.Edit(world => world.Advance(world.PrepareClub(SecondManager, SecondClub)));
        var me = TycoonHelper.MyTycoon.Id;
        var room = game.Server.Edit(world =>
            ChatPlan.RoomJidOf(world.Syndicates.All.First(syndicate => syndicate.Name == SyndicateName).Id)
        );
        var requests = SyndicateRequests.Start();
        game.Enter(Quendo.Common.Enums.FacilityType.SYNDICATE);
        var page = game.WaitFor<SyndicateGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.WaitForChat(() => Chat.GroupchatState == ChatState.JOINED, "the room to take the founder in");
        game.WaitUntil(() => Shown(page) == (1, 1), description: "the founder alone online");

        var second = game.StartSecondPlayer(Second_member_counts_his_requests_while_the_founders_phone_comes_and_goes);
        game.WaitForOtherPlayer(() => Shown(page) == (2, 2), second, "both members online on the founder's page");
        game.CloseAchievements();
        game.Run(AskPause.TotalSeconds);

        using var outside = OutsideClient.Start();
        var phone = LogIn(game, outside, "phone", me, "phone");
        var (asked, started) = (requests.Count, game.Host.Clock.GetUtcNow());
        for (var i = 0; i < Comings; i++)
        {
            phone.Send($"<presence to='{room}/{Alias}'><x xmlns='{Muc}'/></presence>");
            game.Run(0.25);
            phone.Send($"<presence to='{room}/{Alias}' type='unavailable'/>");
            game.Run(0.25);
        }

        // The phone stays under a last nick, which tells the other game that it is over.
        AssertEntered(phone.Enter(room, Over));
        game.Run(AskPause.TotalSeconds);
        AssertFewAsks(requests.Count - asked, game.Host.Clock.GetUtcNow() - started, "the founder's game");
        Assert.Equal((2, 2), Counts(page));
        game.Screenshot("syndicate-room-outside-two-games-founder", settleSeconds: 1);
        second.Finish();
    }

    private static void Second_member_counts_his_requests_while_the_founders_phone_comes_and_goes(GameDriver game)
    {
        game.Launch();
        game.Tap("Play now");
        game.WaitForGameScreen();
        game.WaitUntil(() => Chat.State == ChatState.JOINED, description: "the chat to connect");
        var requests = SyndicateRequests.Start();
        game.OpenSyndicateFoundBySearch(SyndicateName);
        game.Tap("Join");
        var page = game.LendTwoPlayersAndEnter();
        game.WaitForOtherPlayer(
            () => Shown(page) == (2, 2),
            description: "both members online on the new member's page"
        );
        var (asked, started) = (requests.Count, game.Host.Clock.GetUtcNow());

        game.WaitForOtherPlayer(
            () => Shown(page) == (2, 2) && Chat.GroupchatOccupants.Contains(Over),
            description: "the founder's phone to stay in the room"
        );
        game.Run(AskPause.TotalSeconds);
        AssertFewAsks(requests.Count - asked, game.Host.Clock.GetUtcNow() - started, "the new member's game");
        Assert.Equal((2, 2), Counts(page));
        game.Screenshot("syndicate-room-outside-two-games-member", settleSeconds: 1);
    }

    /// <summary>
    /// A nick that is nobody's id costs one ask however often it comes, the last nick one more; besides them the page
    /// asks at its own refreshes alone.
    /// </summary>
    private static void AssertFewAsks(int asks, TimeSpan spent, string whose) =>
        Assert.True(
            asks <= 2 + (int)(spent / RefreshEvery) + 1,
            $"{whose} asked for the record {asks} times in {spent} while the phone came and went {Comings} times"
        );

    /// <summary>The counter's online and members, or nothing while the room is not joined and the counter hidden.</summary>
    private static (int Online, int Members)? Shown(SyndicateGamePageView page) =>
        GameDriver.Part<UILabel>(page, "OnlineMembers").ActiveInHierarchy ? Counts(page) : null;

    /// <summary>The counter's online and members.</summary>
    private static (int Online, int Members) Counts(SyndicateGamePageView page)
    {
        var counter = GameDriver.Part<UILabel>(page, "OnlineMembers");
        Assert.True(counter.ActiveInHierarchy, "The page shows no count of those online");
        var parts = counter.Text.Split('/');
        var (online, members) = (Number(parts[0]), Number(parts[1]));
        Assert.True(online <= members, $"The page counts {online} online of {members} members");
        return (online, members);
    }

    private static int Number(string text) => int.Parse(text.Trim(), CultureInfo.InvariantCulture);

    private static void AssertEntered(XElement answer) =>
        Assert.True((string?)answer.Attribute("type") is null, $"The room turned a member away: {answer}");
}
