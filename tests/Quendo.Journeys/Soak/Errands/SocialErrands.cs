/*
 * Carries a rich club through its friends, inbox and syndicate, then checks the outcome on both
 * sides. Prepare seeds the server's world, the errands in All act through the game's screens, and
 * AssertAgreed compares the server's world with the client's data. Those stages share the two club
 * names, the PR token count and the first message of each kind, so Prepare has to run before the
 * rest. The order of the syndicate errands matters too: accepting leaves the club a pending
 * member, lending players settles it, and the PR point counts as given only for a settled member.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Syndicate.UI;
using ServerFacility = Quendo.LocalServer.FacilityType;
using ServerMessage = Quendo.LocalServer.SocialMessageType;
using ServerRole = Quendo.LocalServer.SyndicateRole;
using ServerStatus = Quendo.LocalServer.SocialMessageStatus;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;
using SocialMessageType = Common.Enums.SocialMessageType;

/// <summary>
/// A rich club's friends, inbox and syndicate: a friend added by code and one removed, a gift taken, a hand lent with
/// an upgrade, and an invitation accepted into a syndicate that gets two players and a PR point. Each attempt first
/// looks at what the game shows, since a refresh may show it done by an earlier attempt whose answer was lost.
/// </summary>
internal static class SocialErrands
{
    /// <summary>
    /// The club starts with this many, so a settled member whose client shows fewer than 3 has
    /// given the point.
    /// </summary>
    private const int PrTokens = 3;
    /// <summary>
    /// Bounds the search along the social bar, so that a friend who never comes into view cannot
    /// keep the loop going.
    /// </summary>
    private const int MostScrolls = 10;
    private const string NewcomerClub = "Code Breakers";
    private const string OldFriendClub = "Old Pals";
    private const string TakenGift = "You took this gift.";
    private const string Accepted = "Accepted";

    private static readonly TimeSpan HelpedUpgrade = TimeSpan.FromDays(20);

    private static Tycoon Me => TycoonHelper.MyTycoon;

    /// <summary>
    /// The first five have no check of their own and must run to the end, so they look for signs of
    /// an earlier success themselves. The last two are judged from the client's data.
    /// </summary>
    public static IReadOnlyList<Errand> All { get; } =
    [
        new("add a friend by code", AddFriendByCode),
        new("remove a friend", RemoveFriend),
        new("take a gift", TakeGift),
        new("help with an upgrade", HelpWithUpgrade),
        new("accept an invitation", AcceptInvitation),
        new("lend players to the syndicate", LendPlayers, IsSettled),
        new("give a PR point", GivePrPoint, () => IsSettled() && Me.PrTokens < PrTokens),
    ];

    /// <summary>Makes four computer clubs friends who give, ask and invite, and names two more clubs for the errands.</summary>
    public static void Prepare(World world, Club club)
    {
        // Clubs that are friends already are left out, as befriending or asking them would prove
        // nothing. The world must offer at least five such clubs, or the indexing below throws.
        var strangers = world
            .Clubs.Where(other =>
                other is { Kind: ClubKind.Computer, State: ClubState.Ready } && !club.FriendIds.Contains(other.Id)
            )
            .ToList();
        var (giver, asker, inviter, newcomer, oldFriend) = (
            strangers[0],
            strangers[1],
            strangers[2],
            strangers[3],
            strangers[4]
        );
        // The newcomer is left out: he has to be a stranger still when his code is typed.
        foreach (var friend in new[] { giver, asker, inviter, oldFriend })
        {
            world.Befriend(club, friend);
        }

        world.SendGift(giver, club);
        // Empties the stock of the gift's item, so that the count of 1 in AssertAgreed can only
        // come from taking the gift. With 4 left in stock, one taking would make 5. The gift must
        // be sent first, since its message names the item.
        club.Items.Remove(Gift(world, club).ItemId);
        world.AskForUpgradeHelp(asker, club, ServerFacility.Hospital, HelpedUpgrade);
        world.InviteToSyndicate(inviter, club);
        (newcomer.Name, oldFriend.Name) = (NewcomerClub, OldFriendClub);
        club.PrTokens = PrTokens;
    }

    /// <summary>Fails unless the server did each errand once, and the client holds what the server holds.</summary>
    public static void AssertAgreed(GameDriver game)
    {
        // The server's side is checked inside the edit, which hands out only the ids and the token
        // count that the client is then compared with.
        var (newcomer, oldFriend, syndicate) = game.Server.Edit(world =>
        {
            var me = world.PlayerClub;
            var gift = Gift(world, me);
            // An item that was never received counts as 0, and a gift taken twice would give 2, so
            // both fail.
            Assert.Equal((ServerStatus.Accepted, 1), (gift.Status, me.Items.GetValueOrDefault(gift.ItemId)));

            var help = Single(me, ServerMessage.UpgradeHelpRequest);
            // The helpers are listed at the club that asked, not at the player's. Counting them,
            // rather than looking for one, shows a hand lent twice.
            var helpers = world.GetClub(help.SenderId).Facilities[ServerFacility.Hospital].Helpers;
            Assert.Equal((ServerStatus.Accepted, 1), (help.Status, helpers.Count(id => id == me.Id)));

            Assert.Equal(ServerStatus.Accepted, Single(me, ServerMessage.SyndicateInvitation).Status);
            // Also fails when the club has ended up in two syndicates.
            var syndicate = Assert.Single(
                world.Syndicates.All,
                entry => entry.Members.Exists(member => member.ClubId == me.Id)
            );
            var member = syndicate.Members.Single(entry => entry.ClubId == me.Id);
            Assert.Equal((ServerRole.Member, 2, 1), (member.Role, member.LentPlayerIds.Count, member.PrPoints));

            var asked = ClubNamed(world, NewcomerClub);
            // Either answer will do, since the request may still be waiting or may have made the
            // two clubs friends.
            Assert.True(me.FriendIds.Contains(asked.Id) || IsAsked(world, me, asked), "the new friend is asked");
            Assert.DoesNotContain(ClubNamed(world, OldFriendClub).Id, me.FriendIds);
            return (asked.Id, ClubNamed(world, OldFriendClub).Id, (syndicate.Id, me.PrTokens));
        });

        Assert.True(IsFriendOrAsked(newcomer), "the client knows of the new friend");
        Assert.False(IsFriend(oldFriend), "the client knows that the old friend is gone");
        Assert.Equal(syndicate, (Me.SyndicateId, Me.PrTokens));
    }

    /// <summary>Whether the player is a member who has lent his players: one who accepted an invitation is not yet.</summary>
    private static bool IsSettled() =>
        Me is { IsInSyndicate: true, SyndicateRole: not Common.Enums.SyndicateRole.PENDING };

    private static SocialMessage Gift(World world, Club club) => Single(club, ServerMessage.Gift);

    /// <summary>The club's first message of a kind: the one that the world was prepared with.</summary>
    private static SocialMessage Single(Club club, ServerMessage type) =>
        club.Social.Messages.Where(message => message.Type == type).MinBy(message => message.Time)
        ?? throw new JourneyException($"The club has no {type}");

    /// <summary>
    /// Throws unless exactly one club bears the name, so the names given in Prepare must be unique
    /// in the world.
    /// </summary>
    private static Club ClubNamed(World world, string name) => world.Clubs.Single(club => club.Name == name);

    /// <summary>
    /// Two pending requests from the player make this false, which is how a request sent twice is
    /// caught.
    /// </summary>
    private static bool IsAsked(World world, Club me, Club other) =>
        other.Social.Messages.Count(message =>
            message is { Type: ServerMessage.FriendRequest, Status: ServerStatus.Pending } && message.SenderId == me.Id
        ) == 1;

    private static bool IsFriendOrAsked(string id) => Me.PendingFriendRequests.Contains(id) || IsFriend(id);

    /// <summary>Whether the client holds a club as a friend, not only as a rival of the league.</summary>
    private static bool IsFriend(string id) =>
        TycoonHelper.MyData.FriendsData?.Friends.Any(friend =>
            friend.TycoonId == id && friend.Type == FriendType.IN_GAME
        ) == true;

    private static TycoonView? FriendCell(GameDriver game, string id) =>
        game.Views<TycoonView>()
            .LastOrDefault(view => view.TycoonSummary?.Id == id && Social.FriendJourneys.IsIn<SocialBarView>(view));

    /// <summary>Whether the whole of a cell is in view, between the arrows of its bar.</summary>
    private static bool IsOnScreen(UIView? cell) =>
        cell is not null
        && ListOf(cell) is { } list
        && list.Transform.WorldRect is var shown
        && cell.Transform.WorldRect is var place
        && shown.Contains(new Vector2(place.X, place.Y))
        && shown.Contains(new Vector2(place.XMax - 1, place.Y));

    /// <summary>
    /// Climbs from the cell to the nearest grid around it. Without one the result is null, and
    /// IsOnScreen then answers false.
    /// </summary>
    private static UIGridView? ListOf(UIView cell)
    {
        var parent = cell.Parent;
        while (parent is not null and not UIGridView)
        {
            parent = parent.Parent;
        }

        return parent as UIGridView;
    }

    private static InboxGamePageView OpenInbox(GameDriver game, SocialMessageType tab)
    {
        game.TapNamed("Messages");
        var page = game.WaitFor<InboxGamePageView>();
        game.Tap(page.GetTab(tab));
        game.WaitUntil(() => page.SelectedTab == tab, description: $"the inbox’s {tab} tab");
        // Callers decide by what the game shows as soon as they get the page, so this run comes
        // after the tab is selected.
        game.Run(1);
        return page;
    }

    private static void AddFriendByCode(GameDriver game)
    {
        var (id, code) = game.Server.Edit(world =>
            ClubNamed(world, NewcomerClub) is var club ? (club.Id, club.Code) : default
        );
        if (IsFriendOrAsked(id))
        {
            return;
        }

        game.TapNamed("MenuBtn");
        game.Tap("Add friends");
        var popup = game.WaitFor<AddFriendsPopup>();
        game.TapNamed("TycoonIdTbx");
        game.Type(code);
        game.WaitUntil(() => popup.CanSend, description: "the code typed");
        game.Tap("Add");
        // The first tap looks the code up and the second confirms the club found. Waiting in
        // between keeps the second tap from falling on the first step.
        game.WaitUntil(() => popup.IsConfirming, description: "the club of the code");
        game.Tap("Add");
        game.WaitFor("Friend request sent!");
        // Waits for the client's own list, because a later attempt and AssertAgreed both go by it.
        game.WaitUntil(() => IsFriendOrAsked(id), description: "the request among the sent ones");
    }

    private static void RemoveFriend(GameDriver game)
    {
        var id = game.Server.Edit(world => ClubNamed(world, OldFriendClub).Id);
        // IsFriend is false for missing data too, so without the null check an unloaded list would
        // pass for a friend removed.
        if (TycoonHelper.MyData.FriendsData is not null && !IsFriend(id))
        {
            return;
        }

        DarkvaleFootballContext.Context.GameComponent.GameForm!.OpenSocialBar(null);
        game.Run(1);

        // The friends come with the club's data, which a hung request may still be waiting for.
        game.WaitUntil(() => TycoonHelper.MyData.FriendsData is not null, description: "the friends");
        // Asked again now that the list is known to be there: an earlier attempt may have removed
        // him.
        if (!IsFriend(id))
        {
            return;
        }

        // Looks the cell up anew before each tap, and stops once it lies wholly within its grid.
        for (var scrolls = 0; scrolls < MostScrolls && !IsOnScreen(FriendCell(game, id)); scrolls++)
        {
            game.Tap<UIButton>(button => button.Name == "NextBtn" && Social.FriendJourneys.IsIn<SocialBarView>(button));
        }

        game.Tap(FriendCell(game, id) ?? throw new JourneyException("The social bar does not show the friend"));
        game.WaitFor<SocialActionsPopup>();
        game.TapNamed("Unfriend");
        game.Run(1);
        // The question is answered only if it has come up; the wait below decides whether the
        // friend is gone.
        if (game.Views<MessagePopup>().Any())
        {
            game.Tap("Yes");
        }

        game.WaitUntil(() => !IsFriend(id), description: "the friend gone from the list");
    }

    /// <summary>
    /// The text of a taken gift is the only sign of success here, so an attempt that finds it ends
    /// without tapping.
    /// </summary>
    private static void TakeGift(GameDriver game)
    {
        OpenInbox(game, SocialMessageType.FRIEND_GIFT_MESSAGE);
        if (!game.Shows(TakenGift))
        {
            game.Tap("Take");
            game.WaitFor(TakenGift);
        }
    }

    private static void HelpWithUpgrade(GameDriver game)
    {
        OpenInbox(game, SocialMessageType.FACILITY_FAST_UPGRADE_REQUEST_MESSAGE);
        if (!game.Shows(Accepted))
        {
            game.Tap(game.WaitFor<HelpFacilityUpgradeCellView>());
            game.TapNamed("Accept");
            game.WaitFor(Accepted);
        }
    }

    private static void AcceptInvitation(GameDriver game)
    {
        // True for a pending member as well, so an invitation accepted before the players are lent
        // is not looked for again.
        if (Me.IsInSyndicate)
        {
            return;
        }

        // The syndicate's invitation is found under the tab of friend requests.
        OpenInbox(game, SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE);
        if (!game.Shows(Accepted))
        {
            game.TapNamed("Accept");
            game.WaitFor(Accepted);
        }
    }

    /// <summary>
    /// Picks no players itself: it waits for the popup's first button to be enabled, then lends
    /// what is offered, which AssertAgreed expects to be two.
    /// </summary>
    private static void LendPlayers(GameDriver game)
    {
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<PlayersSelectPopup>(popup => popup.Buttons[0].Enabled);
        game.Tap("Lend");
        game.WaitUntil(IsSettled, description: "the membership");
    }

    private static void GivePrPoint(GameDriver game)
    {
        // Read before the tap, so the wait ends when the count drops below it, as from 3 to 2.
        var tokens = Me.PrTokens;
        game.OpenBar(FacilityType.SYNDICATE);
        game.Tap(game.WaitFor<CityNavigationButton>(button => button.Name == "UseTokens"));
        game.WaitUntil(() => Me.PrTokens < tokens, description: "the PR point given");
    }
}
