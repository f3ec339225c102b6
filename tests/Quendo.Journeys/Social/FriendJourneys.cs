/*
 * Drives one player's friend features through the game's screens, with nobody at the controls of
 * the other clubs. The journeys begin with StartWithRichClub, take the codes and ids they need
 * from the server's world or the player's own data, and tap their way through popups. Where a step
 * changes something, they look at the client's data in TycoonHelper, at the server's world, or at
 * both. Two of them add services of their own before the start to catch what goes to the clipboard
 * or the mail app. IsIn tells apart views of one class in different places, and
 * FollowingFriendJourneys uses it too.
 */
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Inbox.UI;
using static Quendo.LocalServer.Scenarios;
using ClubKind = Quendo.LocalServer.ClubKind;

namespace Quendo.Journeys.Social;

/// <summary>Friends made by code and by referral, the notice that one accepted, and a friend removed.</summary>
public static class FriendJourneys
{
    /// <summary>
    /// Walks a friendship from a mistyped code to the farewell. The refusals on the way, an unknown
    /// code and a "No" to the question, have to leave everything as it was.
    /// </summary>
    [Journey]
    public static void A_friend_is_added_by_code_and_removed(GameDriver game)
    {
        game.StartWithRichClub();
        // First throws if no computer club is left that is neither a friend nor in a league with
        // the player, so the prepared world must hold one.
        var (id, code) = game.Server.Edit(world =>
            world
                // A club of his own league would stay on the friends' list as one, once unfriended.
                .Clubs.Where(club =>
                    club is { Kind: ClubKind.Computer }
                    && !world.PlayerClub.FriendIds.Contains(club.Id)
                    && !world.Leagues.Any(league =>
                        league.ClubIds.Contains(club.Id) && league.ClubIds.Contains(world.PlayerClub.Id)
                    )
                )
                .Select(club => (club.Id, club.Code))
                .First()
        );

        game.TapNamed("Messages");
        var page = game.WaitFor<InboxGamePageView>();
        game.Tap(page.GetTab(SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE));
        game.WaitFor("No friend requests right now.");
        game.Screenshot("inbox-no-requests");
        game.Tap("Add friends");
        var popup = game.WaitFor<AddFriendsPopup>();
        game.TapNamed("TycoonIdTbx");
        game.Type("NOBODY00");
        game.WaitUntil(() => popup.CanSend, description: "an unknown code typed");
        game.Tap("Add");
        game.WaitFor("No manager has that code.");
        // CanSend turning true again shows that the refusal left the popup usable with the text
        // still in it. That is also why the old code has to be erased before the real one is
        // typed.
        game.WaitUntil(() => popup.CanSend, description: "the unknown code kept to try again");
        game.Screenshot("add-friends-unknown-code");
        game.TapNamed("TycoonIdTbx");
        // End puts the caret behind the text wherever the tap set it; then one Backspace for each
        // of the eight characters empties the box. Without this the real code would be mixed with
        // the old one.
        game.Host.PressKey(Key.End);
        foreach (var _ in "NOBODY00")
        {
            game.Host.PressKey(Key.Backspace);
        }

        game.Type(code);
        game.WaitUntil(() => popup.CanSend, description: "the code typed");
        game.Screenshot("add-friends-code");
        game.Tap("Add");
        // The same button first looks up the code and then sends the request, so the second tap
        // has to wait for the confirming state.
        game.WaitUntil(() => popup.IsConfirming, description: "the club of the code");
        game.Screenshot("add-friends-confirm");
        game.Tap("Add");
        game.WaitFor("Friend request sent!");
        game.Screenshot("add-friends-sent");
        Assert.Contains(id, TycoonHelper.MyTycoon.PendingFriendRequests);
        game.Tap(popup.CloseButton);
        game.WaitUntilGone<AddFriendsPopup>();
        game.Back();
        game.WaitUntilGone<InboxGamePageView>();

        // Moves the game on by four minutes, in which the computer club accepts. The request was
        // still pending before this, as the assertion above shows.
        game.Skip(TimeSpan.FromMinutes(4));
        var notice = game.WaitFor<SocialMessageAlertPopup>();
        game.Screenshot("friend-accepted-notice", settleSeconds: 1);
        Assert.Contains(
            "You are friends now",
            GameDriver.AsEnglish(GameDriver.Read(notice.InfoText)),
            StringComparison.Ordinal
        );
        Assert.NotNull(TycoonHelper.MyData.FriendsData?.GetFriendData(id));
        // The filter on the popup matters because a view of the same friend can also stand on the
        // social bar. Tapping this one closes the notice and leads to the friend's city.
        game.Tap(game.WaitFor<TycoonView>(view => view.TycoonSummary?.Id == id && IsIn<SocialMessageAlertPopup>(view)));
        game.WaitUntilGone<SocialMessageAlertPopup>();
        game.WaitUntil(() => !game.City.IsMe, description: "the new friend’s city");
        game.Back();
        game.WaitUntil(() => game.City.IsMe, description: "back home");

        // Read while he is still a friend, because the question and the description of the last
        // wait need the name, and his entry is gone by then.
        var name = TycoonHelper.MyData.FriendsData!.GetTycoonById(id)!.FullName;
        DarkvaleFootballContext.Context.GameComponent.GameForm!.OpenSocialBar(null);
        game.Run(1);
        game.Tap(game.WaitFor<TycoonView>(view => view.TycoonSummary?.Id == id && IsIn<SocialBarView>(view)));
        game.WaitFor<SocialActionsPopup>();
        game.Screenshot("friend-actions");
        game.TapNamed("Unfriend");
        game.WaitFor<MessagePopup>();
        game.Run(1);
        game.Screenshot("unfriend-question");
        game.WaitFor($"Remove {name} from your friends?");
        game.Tap("No");
        game.WaitUntilGone<MessagePopup>();
        // Two seconds pass before the checks, so that a removal wrongly set off by "No" would have
        // time to show, on the client and on the server.
        game.Run(2);
        Assert.NotNull(TycoonHelper.MyData.FriendsData?.GetFriendData(id));
        Assert.Contains(id, game.Server.Edit(world => world.PlayerClub.FriendIds.ToList()));

        game.Tap(game.WaitFor<TycoonView>(view => view.TycoonSummary?.Id == id && IsIn<SocialBarView>(view)));
        game.WaitFor<SocialActionsPopup>();
        game.TapNamed("Unfriend");
        game.WaitFor<MessagePopup>();
        game.Tap("Yes");
        // The client's list is waited for, and the server's is then checked at once: by the time
        // the entry is gone here, the server must have dropped the friend too.
        game.WaitUntil(() => TycoonHelper.MyData.FriendsData?.GetFriendData(id) is null, description: $"{name} gone");
        Assert.DoesNotContain(id, game.Server.Edit(world => world.PlayerClub.FriendIds.ToList()));
    }

    /// <summary>
    /// Covers two things in the same popup: the refusal of the player's own code, and a note that
    /// must not cover what it speaks of.
    /// </summary>
    [Journey]
    public static void The_own_code_is_refused_at_once_and_its_copy_note_leaves_it_in_sight(GameDriver game)
    {
        var clipboard = new Clipboard();
        game.Services.Add(clipboard);
        game.StartWithRichClub();
        var own = TycoonHelper.MyTycoon.Uid;

        game.TapNamed("MenuBtn");
        game.Tap("Add friends");
        var popup = game.WaitFor<AddFriendsPopup>();
        game.TapNamed("TycoonIdTbx");
        game.Type(own);
        game.WaitUntil(() => popup.CanSend, description: "the own code typed");
        game.Tap("Add");
        game.WaitFor("That is your own code.");
        game.Screenshot("add-friends-own-code");
        // The refusal has to come before the confirming step, and it must keep the text, so both
        // states are checked after the message is on the screen.
        Assert.False(popup.IsConfirming, "The player is asked to add himself");
        Assert.True(popup.CanSend, "The code is kept to be mended");

        game.TapNamed("Copy");
        // The note's rectangle is kept in world coordinates, the same as the labels' below, so the
        // two can be compared directly by Overlaps.
        var note = game.WaitFor<ToastForm>().Transform.WorldRect;
        game.WaitFor("Code copied.");
        game.Screenshot("add-friends-code-copied", 0.5);
        Assert.Equal(own, clipboard.Text);
        var code = game.WaitFor<UILabel>(label => label.Text == own && IsIn<AddFriendsPopup>(label));
        Assert.False(code.Transform.WorldRect.Overlaps(note), "The note hides the code it copied");
        Assert.False(popup.TitleStrip.Transform.WorldRect.Overlaps(note), "The note hides the popup’s title");
        // The code and the title have checks of their own with clear messages; this one goes over
        // the popup's other labels. Empty labels are left out, since covering them hides nothing,
        // and the failure lists the texts that are covered.
        var hidden = game.Views<UILabel>()
            .Where(label =>
                IsIn<AddFriendsPopup>(label) && label.Text.Length > 0 && label.Transform.WorldRect.Overlaps(note)
            )
            .ToList();
        Assert.True(hidden.Count == 0, $"The note hides “{string.Join("”, “", hidden.Select(label => label.Text))}”");
    }

    [Journey]
    public static void An_invitation_by_mail_or_share_carries_the_players_own_code(GameDriver game)
    {
        // Takes the place of a mail app, so the letter can be read from Opened instead of leaving
        // the game.
        var mailer = new Mailer();
        var clipboard = new Clipboard();
        game.Services.Add(mailer);
        game.Services.Add(clipboard);
        game.StartWithRichClub();
        var code = TycoonHelper.MyTycoon.Uid;

        game.TapNamed("Messages");
        var page = game.WaitFor<InboxGamePageView>();
        game.Tap(page.GetTab(SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE));
        game.Tap("Add friends");
        game.WaitFor<AddFriendsPopup>();
        game.TapNamed("EmailInviteBtn");
        // Single also fails if one tap opened two letters, and it returns the address for the
        // checks that follow.
        var mail = Assert.Single(mailer.Opened);
        Assert.StartsWith("mailto:", mail, StringComparison.Ordinal);
        // The code must be the very end of the letter, on a line of its own and escaped for an
        // address: for a code AB12 the ending is %3A%0AAB12.
        Assert.EndsWith(Uri.EscapeDataString($":\n{code}"), mail, StringComparison.Ordinal);

        // Share answers false on this Mailer, and the invitation then goes to the clipboard with a
        // toast to say so. Were Share to answer true, the last assertion would have nothing to
        // read.
        game.TapNamed("MoreInviteBtn");
        game.WaitFor<ToastForm>();
        game.Screenshot("invite-shared", 0.5);
        Assert.EndsWith($"\n{code}", clipboard.Text, StringComparison.Ordinal);
    }

    /// <summary>A mail app that takes every letter that it is given.</summary>
    private sealed class Mailer : Quendo.Engine.Platform.IAppLauncher
    {
        /// <summary>
        /// The interface demands the event, but OpenUrl here does not fail, so subscribers are
        /// dropped and nothing is raised.
        /// </summary>
        public event Action<string>? OpenFailed
        {
            add { }
            remove { }
        }

        public List<string> Opened { get; } = [];

        public bool CanOpenUrl(string url) => true;

        public bool OpenUrl(string url)
        {
            Opened.Add(url);
            return true;
        }

        public bool IsAppInstalled(string packageName) => false;

        public bool Share(string chooserTitle, string subject, string text) => false;

        public bool SendMessengerMessage(string message) => false;
    }

    /// <summary>Whether a view lies inside one of a class, such as a popup or a bar.</summary>
    internal static bool IsIn<T>(UIView view)
    {
        // Starts at the parent, so a view does not count as lying in itself, and climbs until the
        // top has no parent. Classes derived from T count as well.
        for (var parent = view.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent is T)
            {
                return true;
            }
        }

        return false;
    }

    [Journey]
    public static void A_referral_code_is_used_once(GameDriver game)
    {
        game.StartWithRichClub();
        // Any computer club will do here, also one from the player's league, since a referral
        // needs a code and makes no demand on friendship.
        var code = game.Server.Edit(world => world.Clubs.First(club => club.Kind == ClubKind.Computer).Code);
        // Noted before the code goes in. The wait below asks for more gold than this and not for a
        // sum, so a change of the reward does not break the journey.
        var gold = TycoonHelper.MyTycoon.Gold;

        game.TapNamed("MenuBtn");
        game.Tap("Referral code");
        var popup = game.WaitFor<ReferralCodeAlertPopup>();
        game.TapNamed("TycoonIdTbx");
        game.Type(code);
        game.Screenshot("referral-code");
        game.Tap("Check");
        // "Add" appears once the code has been checked, so waiting for the text keeps the tap from
        // coming too early.
        game.WaitFor("Add");
        game.Screenshot("referral-confirm");
        game.Tap("Add");
        game.WaitUntil(() => popup.IsSent, description: "the referral taken");
        game.Screenshot("referral-sent");
        game.WaitUntil(() => TycoonHelper.MyTycoon.Gold > gold, description: "the referral’s gold");
        Assert.True(game.Server.Edit(world => world.PlayerClub.Social.IsReferred));
        game.Tap(popup.CloseButton);
        game.WaitUntilGone<ReferralCodeAlertPopup>();
        game.Run(1);
        Assert.False(game.Shows("Referral code"), "the menu offers no second referral");
    }

    [Journey]
    public static void A_rivals_friend_request_says_it_went_out_and_is_taken_back_only_when_asked(GameDriver game)
    {
        var rivalId = "";
        // The rival is known only when the club is prepared, so the callback hands his id out to
        // the captured variable. It has to have run before Visit uses it.
        game.StartWithRichClub((_, club) => rivalId = club.RivalIds[0]);
        game.Visit(rivalId);
        // Taken from the city being visited; both questions below must contain this name.
        var name = TycoonHelper.SelectedData()!.Tycoon.FullName;

        game.TapNamed("FriendRequest");
        game.WaitFor($"Send {name} a friend request?");
        game.Tap("Yes");
        game.WaitFor<ToastForm>();
        game.WaitFor("Friend request sent!");
        game.Screenshot("visit-friend-request-sent");
        Assert.Contains(rivalId, TycoonHelper.MyTycoon.PendingFriendRequests);

        game.TapNamed("CancelRequest");
        game.WaitFor($"Take back your friend request to {name}?");
        game.Screenshot("visit-friend-request-take-back");
        game.Tap("No");
        game.WaitUntilGone<MessagePopup>();
        game.Run(1);
        // The second of running before this gives a wrongly sent withdrawal time to arrive. The
        // server is asked because its record decides whether the request still stands.
        Assert.True(game.Server.Edit(world => world.PlayerClub.Social.SentRequestIds.Contains(rivalId)));

        game.TapNamed("CancelRequest");
        game.WaitFor($"Take back your friend request to {name}?");
        game.Tap("Yes");
        game.WaitUntil(
            () => !TycoonHelper.MyTycoon.PendingFriendRequests.Contains(rivalId),
            description: "the request taken back"
        );
        // Checked after the client has let go of the request, so that a withdrawal shown on the
        // screen but not made on the server is found.
        Assert.False(game.Server.Edit(world => world.PlayerClub.Social.SentRequestIds.Contains(rivalId)));
    }
}
