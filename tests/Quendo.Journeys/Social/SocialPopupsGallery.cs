/*
 * Opens the social popups over a running game and photographs them, with a few checks on the way.
 * The popups are raised by invoking their event arguments on the game context, not by tapping
 * through the city. The first journey shows the gift popup, the recipient picker and the syndicate
 * invitation in one session, so each must be gone before the next is raised. The second needs a
 * new club, since its referral popup has to be locked. AskHelpRecord supplies the data that the
 * picker's event takes.
 */
using Quendo.QRV.Components.Inbox.UI;
using static Quendo.LocalServer.Scenarios;
using ClubKind = Quendo.LocalServer.ClubKind;

namespace Quendo.Journeys.Social;

/// <summary>The gift popup, the recipient picker, the syndicate's invitation and a referral still locked.</summary>
public static class SocialPopupsGallery
{
    [Journey]
    public static void Gift_recipients_invitation_and_locked_referral(GameDriver game)
    {
        // Kept in a local as well as registered with the services, because the end of the journey
        // reads what Share has copied into it.
        var clipboard = new Clipboard();
        game.Services.Add(clipboard);
        game.StartWithRichClub(
            (world, club) =>
            {
                // ToList finishes the query before Befriend runs: the filter reads club.FriendIds,
                // and a lazy query would still be reading it while friendships are being made.
                var others = world
                    .Clubs.Where(other => other.Kind == ClubKind.Computer && !club.FriendIds.Contains(other.Id))
                    .Take(4)
                    .ToList();
                others.ForEach(other => world.Befriend(club, other));
                club.Alerts.Clear();
            }
        );
        var friends = TycoonHelper.MyData.FriendsData!;
        // First throws when nothing matches, so the journey rests on the friendships made above;
        // the bot friend does not count.
        var friend = friends.Friends.First(entry =>
            entry.Type == FriendType.IN_GAME && entry.TycoonId != friends.BotFriendId
        );

        DarkvaleFootballContext.Context.Invoke(game, new SendGiftEventArgs(friend.TycoonId));
        game.WaitFor<SendGiftPopup>();
        game.Screenshot("send-gift", settleSeconds: 1);
        game.Tap("Send");
        game.WaitUntilGone<SendGiftPopup>();
        game.WaitFor(GameDriver.TextOf("MESSAGES_GIFT_SENT_STR", friends.GetTycoonById(friend.TycoonId)!.FullName));
        // Read through TycoonHelper again instead of the older local, so the check also holds if
        // sending the gift has replaced the friends data.
        Assert.False(TycoonHelper.MyData.FriendsData!.GetFriendData(friend.TycoonId)!.CanSendGift);

        var data = new AskHelpRecord();
        DarkvaleFootballContext.Context.Invoke(
            game,
            new SelectMessageRecipientsEventArgs(SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE, data)
        );
        var picker = game.WaitFor<SelectMessageRecipientsPopup>();
        game.Run(1);
        // A drag on the picker, along its list or across it, moves the list at most: never the city under it.
        var map = game.Views<QRV.Components.Game.UI.MapScrollView>().Single();
        var city = map.ScrollPosition;
        var first = game.WaitFor<SelectMessageRecipientsCell>(cell => cell.Name == "Cell0");
        var cellMiddle = first.SceneObject.Transform.WorldRect.Center;
        var popupRect = picker.SceneObject.Transform.WorldRect;
        // The drags start on a cell, 3 units beyond its right edge, and near both ends of the
        // popup. In a popup 600 high the last two lie 210 and 240 from the middle. With two
        // directions from each start, that makes eight drags.
        var starts = new[]
        {
            cellMiddle,
            cellMiddle + new Vector2(first.Width / 2 + 3, 0),
            popupRect.Center + new Vector2(0, popupRect.Height * 0.35f),
            new Vector2(popupRect.Center.X, popupRect.Center.Y - popupRect.Height * 0.4f),
        };
        foreach (var at in starts)
        {
            foreach (var by in new Vector2[] { new(0, 120), new(60, -150) })
            {
                game.Drag(at, at + by);
                game.Run(1);
                Assert.True(city == map.ScrollPosition, $"the city moved on a drag from {at} by {by}");
            }
        }

        // Looked up again by name, since the drags may have moved the list under the cell found
        // earlier.
        game.Tap(game.WaitFor<SelectMessageRecipientsCell>(cell => cell.Name == "Cell0"));
        game.Screenshot("recipients", settleSeconds: 1);
        game.Tap("Select all");
        // One recipient is already chosen by the tap above, so this also checks that "Select all"
        // adds the others and keeps that one.
        Assert.Equal(picker.Tycoons.Count, picker.Selected.Count);
        game.Tap(picker.CloseButton);
        game.WaitUntilGone<SelectMessageRecipientsPopup>();

        var me = TycoonHelper.MyTycoon;
        // Built on the client alone, with the player as creator and sole member, which is what
        // lets CanInviteFriends be true below.
        var syndicate = new SyndicateData(
            [
                new SyndicateMember
                {
                    TycoonSummary = new TycoonSummary { Id = me.Id, FullName = me.FullName },
                    Role = SyndicateRole.CREATOR,
                },
            ],
            []
        )
        {
            Id = "HARBOUR77",
            Name = "The Harbour Lot",
        };
        DarkvaleFootballContext.Context.Invoke(game, new ShowInviteToSyndicateEventArgs(syndicate));
        var invite = game.WaitFor<InviteToSyndicatePopup>();
        game.Screenshot("invite-to-syndicate", settleSeconds: 1);
        Assert.True(invite.CanInviteFriends, "an officer of a syndicate with room invites friends");
        // Without a share sheet, Share copies the invitation and says so.
        game.TapNamed("MoreInviteBtn");
        game.WaitFor<ToastForm>();
        game.Screenshot("invite-to-syndicate-shared", settleSeconds: 0.5);
        Assert.Contains("HARBOUR77", clipboard.Text, StringComparison.Ordinal);
        game.Tap(invite.CloseButton);
        game.WaitUntilGone<InviteToSyndicatePopup>();
    }

    [Journey]
    public static void Referral_locked_below_club_level_five(GameDriver game)
    {
        game.StartWithNewClub();
        DarkvaleFootballContext.Context.Invoke(game, new ShowReferralCodePopupEventArgs("menu"));
        var popup = game.WaitFor<ReferralCodeAlertPopup>();
        game.Screenshot("referral-locked", settleSeconds: 1);
        Assert.True(popup.IsLocked, "a new club waits for club level five");
    }

    /// <summary>Something that friends are asked to help with.</summary>
    private sealed class AskHelpRecord : IAskHelpData
    {
        /// <summary>
        /// Starts empty, so the picker is told to leave nobody out. Ids are appended as they come,
        /// duplicates included, and the property shows the same list, later additions too.
        /// </summary>
        private readonly List<string> _excluded = [];

        public IReadOnlyList<string> ExcludedFriendIds => _excluded;

        public void AddExcludedFriends(IEnumerable<string> friendIds) => _excluded.AddRange(friendIds);
    }
}
