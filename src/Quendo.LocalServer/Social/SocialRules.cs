/*
 * Keeps what clubs send one another as messages in the receiver's inbox, with the lasting facts
 * (friend lists, open request ids, gift times) on the clubs themselves. A sending method checks
 * its rules, then goes through Post, which trims the inbox and raises the receiver's version. To
 * answer a message, Find picks it out by sender, type and second, and one of the claim or answer
 * methods then acts on it. Computer-run clubs have no loop of their own: CatchUp, run for a club,
 * carries out the answers and gifts they owe it. DueTimes and LookAgainTimes say when the client
 * should look again, so their delays have to match those that CatchUp uses.
 */
namespace Quendo.LocalServer;

/// <summary>Friend requests, friendships, gifts, requests for help and invitations, between any two clubs.</summary>
internal static class SocialRules
{
    /// <summary>
    /// A request lives in three places: the asker's SentRequestIds, a PendingFriendRequest in his
    /// own inbox and a FriendRequest in the other's. The id is what the rules check; the messages
    /// are what the two clubs see. Whatever ends a request must clear all three, as Befriend and
    /// DropRequest do together.
    /// </summary>
    public static void RequestFriendship(World world, Club club, Club other)
    {
        GameError.ThrowIf(other == club, ErrorCode.Unknown, "You cannot befriend yourself.");
        GameError.ThrowIf(!other.IsFounded, ErrorCode.NoSuchFriend, "There is no such club.");
        GameError.ThrowIf(club.FriendIds.Contains(other.Id), ErrorCode.Unknown, "You are friends already.");
        GameError.ThrowIf(
            club.Social.SentRequestIds.Contains(other.Id),
            ErrorCode.Unknown,
            "Your friend request is waiting for an answer."
        );
        // Two requests that cross are a yes from both sides, so the second one makes the
        // friendship at once and posts no message.
        if (other.Social.SentRequestIds.Contains(club.Id))
        {
            Befriend(world, club, other);
            return;
        }

        var time = MessageTime(world, club, other.Id, SocialMessageType.PendingFriendRequest);
        club.Social.SentRequestIds.Add(other.Id);
        // In the asker's own copy SenderId names the club that was asked, not the one that wrote.
        // CatchUp, DueTimes and DropRequest all look it up that way. It starts as read, so that
        // UnreadCount does not count a club's own request.
        Post(
            world,
            club,
            new()
            {
                Type = SocialMessageType.PendingFriendRequest,
                SenderId = other.Id,
                Time = time,
                IsUnread = false,
            }
        );
        Post(
            world,
            other,
            new()
            {
                Type = SocialMessageType.FriendRequest,
                SenderId = club.Id,
                Time = time,
            }
        );
    }

    public static void WithdrawRequest(World world, Club club, Club other)
    {
        // The condition itself takes the id out: Remove returns false when there was none, and
        // then nothing has changed when the error is thrown.
        GameError.ThrowIf(
            !club.Social.SentRequestIds.Remove(other.Id),
            ErrorCode.Unknown,
            "There is no such friend request."
        );
        DropRequest(world, club, other);
    }

    /// <summary>
    /// Here club is the one who answers and requester the one who asked. Computer-run clubs come
    /// through here too, from CatchUp, so a player gets the same alert whoever accepts him.
    /// </summary>
    public static void AnswerRequest(World world, Club club, Club requester, bool accept)
    {
        GameError.ThrowIf(
            !requester.Social.SentRequestIds.Contains(club.Id),
            ErrorCode.Unknown,
            "That friend request has been withdrawn."
        );
        if (accept)
        {
            Befriend(world, club, requester);
            requester.Alert(
                AlertType.Social,
                new() { ["sclmsg"] = SocialTable.AcceptedFriendAlert, ["tyid"] = club.Id },
                waitsForCity: false
            );
            return;
        }

        // A refusal sends no alert and leaves no trace: with the id and the messages gone, the
        // requester may ask again.
        requester.Social.SentRequestIds.Remove(club.Id);
        DropRequest(world, requester, club);
    }

    /// <summary>
    /// Makes the friendship on both sides without checking that anyone asked, so callers settle
    /// that first. It clears requests in both directions, since an id left behind would have
    /// CatchUp or AnswerRequest handle a request between clubs that are friends already.
    /// </summary>
    public static void Befriend(World world, Club club, Club other)
    {
        world.MarkChanged(club);
        club.Social.SentRequestIds.Remove(other.Id);
        other.Social.SentRequestIds.Remove(club.Id);
        DropRequest(world, club, other);
        // The first call has already emptied both inboxes of these messages. This one still
        // matters for club, whose version it raises, as the first raised the other's.
        DropRequest(world, other, club);
        AddFriend(club, other.Id);
        AddFriend(other, club.Id);
        Touch(world, other);
        world.FriendshipChanges.Add(new(club.Id, other.Id, AreFriends: true));
    }

    public static void Unfriend(World world, Club club, Club other)
    {
        GameError.ThrowIf(!club.FriendIds.Remove(other.Id), ErrorCode.NoSuchFriend, "You are not friends.");
        world.MarkChanged(club);
        // Friendship is stored once on each club, so both entries have to go; one left behind
        // would still pass RequireFriend from that side.
        other.FriendIds.Remove(club.Id);

        // The day's gift stays counted, so that leaving and befriending again sends no second one.
        Touch(world, other);
        world.FriendshipChanges.Add(new(club.Id, other.Id, AreFriends: false));
    }

    /// <summary>
    /// A friend with no entry reads as 0, which stands for no gift yet. With a wait of 20 hours, a
    /// gift sent at 10:00 blocks the next until 06:00 the following day, and at exactly 06:00 it is
    /// allowed.
    /// </summary>
    public static bool CanSendGift(World world, Club club, string friendId) =>
        club.Social.GiftTimes.GetValueOrDefault(friendId) is var last
        && (last == 0 || world.Now - last >= SocialTable.GiftWait.TotalMilliseconds);

    public static void SendGift(World world, Club club, Club friend)
    {
        // Friendship is enough here, where requests for help go through RequireAskable: the guide
        // may be given gifts.
        RequireFriend(club, friend);
        GameError.ThrowIf(
            !CanSendGift(world, club, friend.Id),
            ErrorCode.Unknown,
            "You have sent this friend a gift today."
        );
        Give(world, club, friend);
    }

    public static void AskForUpgradeHelp(World world, Club club, IEnumerable<Club> friends, FacilityType type)
    {
        GameError.ThrowIf(
            !club.Facilities.TryGetValue(type, out var facility) || !facility.IsUpgrading,
            ErrorCode.Unknown,
            "That building is not being upgraded."
        );
        // The friends are gone through twice, once to post and once to note their ids, so the
        // sequence is fixed in a list first.
        var asked = friends.ToList();
        // The request expires when the upgrade is due to end, and it carries the target level so
        // that AnswerUpgradeHelp can tell this upgrade from a later one of the same building.
        Ask(
            world,
            club,
            asked,
            SocialMessageType.UpgradeHelpRequest,
            facility.UpgradeEndTime,
            type,
            facility.TargetLevel
        );
        facility.Asked.AddRange(asked.Select(friend => friend.Id).Where(id => !facility.Asked.Contains(id)));
    }

    public static void AskForBreakout(World world, Club club, IEnumerable<Club> friends)
    {
        GameError.ThrowIf(club.Jail is null, ErrorCode.Unknown, "You are not in prison.");
        var asked = friends.ToList();
        // The request runs out with the sentence. It names no building and no level, and Ask notes
        // no answer time for it, because CatchUp has computer-run friends answer only upgrade
        // requests and invitations.
        Ask(world, club, asked, SocialMessageType.PrisonBreakRequest, club.Jail.ReleaseTime, facility: null, level: 0);
        club.Jail.Asked.AddRange(asked.Select(friend => friend.Id).Where(id => !club.Jail.Asked.Contains(id)));
    }

    public static void Invite(World world, Club club, IEnumerable<Club> friends)
    {
        var syndicate =
            SyndicateRules.Of(world, club) ?? throw new GameError(ErrorCode.Unknown, "You are not in a syndicate.");
        GameError.ThrowIf(
            SyndicateRules.MemberOf(syndicate, club) is not { IsOfficer: true },
            ErrorCode.Unknown,
            "Only the syndicate’s officers invite."
        );
        // Only active members count towards the limit. Invitations reserve no place, so several
        // may be open for the last one; whether there is still room matters again when one is
        // accepted.
        GameError.ThrowIf(
            SyndicateRules.ActiveCount(syndicate) >= SyndicateTable.MaxMembers,
            ErrorCode.SyndicateFull,
            "The syndicate is full."
        );
        foreach (var friend in friends)
        {
            RequireAskable(club, friend);
            if (friend.Kind != ClubKind.Human)
            {
                // Notes when the answer falls due, so that DueTimes can report it. The ids go in
                // as answerer, then inviter, the same order as in InvitationsToComputers; swapped,
                // they would hash to another delay and the client would look at the wrong time.
                club.Social.AnswerTimes.Add(world.Now + AnswerDelay(friend.Id, club.Id));
            }

            Post(
                world,
                friend,
                new()
                {
                    Type = SocialMessageType.SyndicateInvitation,
                    SenderId = club.Id,
                    Time = MessageTime(world, friend, club.Id, SocialMessageType.SyndicateInvitation),
                    ExpiryTime = world.After(SocialTable.InvitationLife),
                    SyndicateId = syndicate.Id,
                }
            );
        }
    }

    /// <summary>The club's pending, unexpired message that a reply names.</summary>
    public static SocialMessage Find(World world, Club club, string senderId, SocialMessageType type, long seconds)
    {
        // The reply names the message's time in whole seconds, so the stored milliseconds are
        // divided down: 12,000 matches 12. MessageTime keeps sender, type and second unique within
        // an inbox, so at most one message fits.
        var message = club.Social.Messages.Find(message =>
            message.SenderId == senderId && message.Type == type && message.Time / 1000 == seconds
        );
        GameError.ThrowIf(message is null, ErrorCode.Unknown, "There is no such message.");
        // The status is looked at before the expiry, so a message that was answered and has since
        // expired is reported as answered.
        GameError.ThrowIf(
            message.Status != SocialMessageStatus.Pending,
            ErrorCode.AlreadyGranted,
            "That message has been answered."
        );
        GameError.ThrowIf(message.IsExpired(world.Now), ErrorCode.RequestExpired, "That message has expired.");
        return message;
    }

    /// <summary>
    /// Checks neither status nor expiry. The gift has to be known as pending beforehand, as Find
    /// makes sure, or the same one would add its item again.
    /// </summary>
    public static void ClaimGift(Club club, SocialMessage gift)
    {
        gift.Status = SocialMessageStatus.Accepted;
        gift.IsUnread = false;
        club.Items[gift.ItemId] = club.Items.GetValueOrDefault(gift.ItemId) + 1;
    }

    public static void AnswerUpgradeHelp(World world, Club club, SocialMessage request, bool accept)
    {
        // The message is settled before the help is tried, so a yes that comes too late still
        // closes the request and simply has no effect.
        request.Status = accept ? SocialMessageStatus.Accepted : SocialMessageStatus.Declined;
        request.IsUnread = false;
        world.MarkChanged(club);
        // Help counts only for the upgrade it was asked for. If the request was for level 4 and
        // the building is now on its way to level 5, nothing is cut; a request with level 0 fits
        // whichever level is being built.
        if (
            !accept
            || world.GetClub(request.SenderId) is not { } friend
            || request.Facility is not { } type
            || !friend.Facilities.TryGetValue(type, out var facility)
            || !facility.IsUpgrading
            || request.Level != 0 && request.Level != facility.TargetLevel
        )
        {
            return;
        }

        // Each club helps an upgrade once, and at most MaxHelpers clubs do, however many were
        // asked.
        if (facility.Helpers.Count >= SocialTable.MaxHelpers || facility.Helpers.Contains(club.Id))
        {
            return;
        }

        // A share of the whole build time, as the help slots promise ("-10% time", then -20% and -30% together).
        var cut =
            FacilityTable.Get(type).Seconds(facility.TargetLevel) * 1000L * FacilityRules.PercentSavedPerHelper / 100;
        // The end never moves into the past: with four minutes left and a cut of six, the upgrade
        // becomes due now.
        facility.UpgradeEndTime = Math.Max(world.Now, facility.UpgradeEndTime - cut);
        facility.Helpers.Add(club.Id);
        Touch(world, friend);
    }

    public static void AnswerInvitation(World world, Club club, SocialMessage invitation, bool accept)
    {
        invitation.IsUnread = false;
        if (!accept)
        {
            invitation.Status = SocialMessageStatus.Declined;
            return;
        }

        var syndicate = SyndicateRules.Get(world, invitation.SyndicateId ?? "");
        if (SyndicateRules.MemberOf(syndicate, club) is { IsActive: true })
        {
            // He joined it by another way since: the invitation is answered by that.
            invitation.Status = SocialMessageStatus.Accepted;
            world.MarkChanged(club);
            return;
        }

        // Officers can lose their rank or leave after inviting, so the inviter's standing is
        // checked again at the moment of joining.
        RequireInviterSay(world, invitation, syndicate);
        world.MarkChanged(world.Syndicates);
        SyndicateRules.JoinByInvitation(world, club, syndicate);
        // Set only after the join has gone through: if that throws, the invitation stays pending
        // and can be answered again.
        invitation.Status = SocialMessageStatus.Accepted;
    }

    private static void RequireInviterSay(World world, SocialMessage invitation, Syndicate syndicate) =>
        GameError.ThrowIf(
            SyndicateRules.MemberOf(syndicate, world.GetClub(invitation.SenderId)) is not { IsOfficer: true },
            ErrorCode.Unknown,
            "The one who invited you has no say in the syndicate now."
        );

    /// <summary>An officer's message to his whole syndicate, which the syndicate keeps.</summary>
    public static void Broadcast(World world, Club club, string text)
    {
        var syndicate =
            SyndicateRules.Of(world, club)
            ?? throw new GameError(ErrorCode.NotAllowedToBroadcast, "You are not in a syndicate.");
        SyndicateRules.CheckBroadcast(syndicate, club, text);
        // The time is cut to the whole second, as message times are: 12,345 becomes 12,000.
        syndicate.Broadcasts.Add(new Broadcast(club.Id, text.Trim(), world.Now / 1000 * 1000));
        world.MarkChanged(world.Syndicates);
        syndicate.Version++;
    }

    /// <summary>The inbox's messages that the club has not seen, which the game's letter button shows.</summary>
    public static int UnreadCount(Club club) => club.Social.Messages.Count(message => message.IsUnread);

    public static void MarkRead(World world, Club club)
    {
        // Reading is kept apart from answering: the status stays as it was, so a read request can
        // still be accepted or declined.
        club.Social.Messages.ForEach(message => message.IsUnread = false);
        // Math.Max keeps the read time from going back if the clock does.
        club.Social.SyndicateReadTime = Math.Max(club.Social.SyndicateReadTime, world.Now);
    }

    /// <summary>Computer-run clubs answer friend requests, and now and then send their friends gifts.</summary>
    public static void CatchUp(World world, Club club)
    {
        // Goes through a copy, because accepting a request removes its id from this very list.
        foreach (var id in club.Social.SentRequestIds.ToList())
        {
            var other = world.GetClub(id);
            var asked = club.Social.Messages.Find(message =>
                message is { Type: SocialMessageType.PendingFriendRequest } && message.SenderId == id
            );
            // Without its message, which Post may have dropped from a full inbox, a request counts
            // from time 0 and is answered at once instead of waiting for ever.
            if (other.Kind != ClubKind.Human && world.Now >= (asked?.Time ?? 0) + AnswerDelay(club.Id, other.Id))
            {
                AnswerRequest(world, other, club, accept: true);
            }
        }

        HelpFromComputers(world, club);
        InvitationsToComputers(world, club);
        // Runs after the answers have been given and before the early return below, so that
        // DueTimes does not go on reporting moments that have passed.
        club.Social.AnswerTimes.RemoveAll(time => time <= world.Now);
        if (world.Now < club.Social.NextFriendTurn)
        {
            return;
        }

        // A next turn of 0 means that none has been set. The first catch-up therefore only sets
        // one, and a new club is not met by a gift.
        var first = club.Social.NextFriendTurn == 0;
        // Spreads the turns around three hours: a roll of 0.25 gives 3 h * 0.75 = 2 h 15 min. The
        // next turn counts from now, so a long absence brings one turn and not a pile of gifts.
        club.Social.NextFriendTurn = world.After(SocialTable.FriendTurn * (0.5 + world.Dice.Next()));
        if (first)
        {
            return;
        }

        var computers = club.FriendIds.Select(world.GetClub).Where(friend => friend.Kind != ClubKind.Human).ToList();
        // One friend is picked for the turn. If he gave something within the gift wait, the turn
        // passes without a gift and no other is tried.
        if (computers.Count > 0 && world.Dice.Pick(computers) is var giver && CanSendGift(world, giver, club.Id))
        {
            Give(world, giver, club);
        }
    }

    // A computer-run friend lends a hand with an upgrade a little while after he is asked. Looked at twice a request,
    // it marks a friend only as he answers, so that the save does not compare every friend each time.
    private static void HelpFromComputers(World world, Club club)
    {
        foreach (var friend in club.FriendIds.Select(world.PeekClub).Where(friend => friend.Kind != ClubKind.Human))
        {
            var asked = friend.Social.Messages.Where(message =>
                message is { Type: SocialMessageType.UpgradeHelpRequest, Status: SocialMessageStatus.Pending }
                && message.SenderId == club.Id
                && !message.IsExpired(world.Now)
                && world.Now >= message.Time + HelpDelay(friend.Id, club.Id, message.ExpiryTime - message.Time)
            );
            foreach (var request in asked.ToList())
            {
                AnswerUpgradeHelp(world, friend, request, accept: true);
            }
        }
    }

    /// <summary>
    /// A computer-run friend answers an officer's invitation a few minutes after it came, as a person would. He says yes
    /// and lends two of his players when he has a syndicate headquarters and players free to lend, and is in no
    /// syndicate or in one that the computer alone runs and that keeps members enough to play without him, which he
    /// leaves for his friend's. Otherwise he says no: a syndicate with people in it counts on him, or he has nothing to
    /// play with.
    /// </summary>
    private static void InvitationsToComputers(World world, Club club)
    {
        // Takes only clubs of the Computer kind, where HelpFromComputers takes all that are not
        // human: the guide joins no syndicate.
        foreach (var friend in club.FriendIds.Select(world.PeekClub).Where(friend => friend.Kind == ClubKind.Computer))
        {
            var invited = friend.Social.Messages.Where(message =>
                message is { Type: SocialMessageType.SyndicateInvitation, Status: SocialMessageStatus.Pending }
                && message.SenderId == club.Id
                && !message.IsExpired(world.Now)
                && world.Now >= message.Time + AnswerDelay(friend.Id, club.Id)
            );
            foreach (var invitation in invited.ToList())
            {
                world.MarkChanged(friend);
                world.MarkChanged(world.Syndicates);
                // Decided before the move, from state that is only looked at. The move below can
                // still fail, and its GameError is then turned into a refusal, so that the
                // invitation does not stay pending and come up again at each catch-up.
                var accept = WouldJoin(world, friend, invitation);
                world.Contain(
                    $"The answer of {friend.Name} to an invitation",
                    () =>
                    {
                        if (!accept)
                        {
                            AnswerInvitation(world, friend, invitation, accept: false);
                            return;
                        }

                        // The move is one step, which asks the new syndicate everything before he leaves the old:
                        // one that cannot take him now is a no.
                        try
                        {
                            var syndicate = SyndicateRules.Peek(world, invitation.SyndicateId ?? "");
                            RequireInviterSay(world, invitation, syndicate);
                            SyndicateRules.MoveByInvitation(world, friend, syndicate);
                            invitation.IsUnread = false;
                            invitation.Status = SocialMessageStatus.Accepted;
                        }
                        catch (GameError)
                        {
                            AnswerInvitation(world, friend, invitation, accept: false);
                        }
                    }
                );
            }
        }
    }

    private static bool WouldJoin(World world, Club friend, SocialMessage invitation)
    {
        if (
            world.Syndicates.All.Find(syndicate => syndicate.Id == invitation.SyndicateId) is not { } syndicate
            || SyndicateRules.MemberOf(syndicate, world.PeekClub(invitation.SenderId)) is not { IsOfficer: true }
            || SyndicateRules.ActiveCount(syndicate) >= SyndicateTable.MaxMembers
            || SyndicateRules.MemberOf(syndicate, friend)?.Role == SyndicateRole.RemovedBanned
            || !friend.Facilities.ContainsKey(FacilityType.Syndicate)
        )
        {
            return false;
        }

        var current = SyndicateRules.PeekOf(world, friend);
        // Players lent to his present syndicate count as free, since he would take them along when
        // he leaves; those tied to any other do not.
        var free = friend.Players.Count(player =>
            SyndicateRules.IsFreeToLend(friend, player)
            && (player.SyndicateId is null || player.SyndicateId == current?.Id)
        );
        // Leaving must not break up the old syndicate: the count includes him, so it has to be
        // above MinMembers for enough to remain. One active human member is enough to keep him
        // there, while people who are no longer active do not hold him.
        return free >= SyndicateTable.LentPlayers
            && (
                current is null
                || current != syndicate
                    && SyndicateRules.ActiveCount(current) > SyndicateMatchTable.MinMembers
                    && SyndicateRules.MemberOf(current, friend)!.IsActive
                    && !current.Members.Exists(member =>
                        member.IsActive && world.PeekClub(member.ClubId).Kind == ClubKind.Human
                    )
            );
    }

    /// <summary>
    /// When a player's game looks again while another player can change what it shows: a friend's gift, help or
    /// removal, an answer to a friend request. Nothing tells a game of these but its next look, so it looks every few
    /// seconds; a club among computer-run friends alone never needs to.
    /// </summary>
    public static IEnumerable<long> LookAgainTimes(World world, Club club)
    {
        if (club.Kind != ClubKind.Human || !HasPlayerAround(world, club))
        {
            return [];
        }

        var step = (long)SocialTable.PlayerLook.TotalMilliseconds;
        // Rounds up to the next multiple of the step, always later than now. With 5,000 ms, both
        // 12,300 and 14,900 give 15,000, and 15,000 itself gives 20,000, so calls within one step
        // agree on the time.
        return [(world.Now / step + 1) * step];
    }

    private static bool HasPlayerAround(World world, Club club) =>
        club
            .FriendIds.Concat(club.Social.SentRequestIds)
            .Concat(
                club.Social.Messages.Where(message => message.Type == SocialMessageType.FriendRequest)
                    .Select(message => message.SenderId)
            )
            .Any(id => world.TryPeekClub(id) is { Kind: ClubKind.Human });

    /// <summary>When the clubs asked would answer, if computers run them, so that the client looks again then.</summary>
    public static IEnumerable<long> DueTimes(Club club) =>
        club
            .Social.Messages.Where(message =>
                message.Type == SocialMessageType.PendingFriendRequest
                && club.Social.SentRequestIds.Contains(message.SenderId)
            )
            .Select(message => message.Time + AnswerDelay(club.Id, message.SenderId))
            .Concat(club.Social.AnswerTimes);

    // A computer-run friend lends his hand while the upgrade still runs, however short it is.
    private static long HelpDelay(string clubId, string otherId, long left) =>
        Math.Min(AnswerDelay(clubId, otherId), Math.Max(0, left / 2));

    // A fixed delay for each pair of clubs, so that every catch-up agrees on it.
    private static long AnswerDelay(string clubId, string otherId)
    {
        // The hash is worked out by hand because .NET's own string hash differs from one run of
        // the program to the next, which would move the delays after a restart. The order of the
        // ids counts, so a pair has one delay each way. Overflow is meant to wrap.
        var pair = $"{clubId}:{otherId}".Aggregate(17, (hash, letter) => unchecked((hash * 31) + letter));
        // The low byte runs from 0 to 255, also for a negative hash, and is scaled from no delay
        // to the full three minutes: 51 gives 51 / 255 = 0.2, or 36,000 ms.
        return (long)(SocialTable.ComputerAnswer.TotalMilliseconds * ((pair & 0xFF) / 255.0));
    }

    private static void Ask(
        World world,
        Club club,
        IEnumerable<Club> friends,
        SocialMessageType type,
        long until,
        FacilityType? facility,
        int level
    )
    {
        foreach (var friend in friends)
        {
            RequireAskable(club, friend);
            if (friend.Kind != ClubKind.Human && type == SocialMessageType.UpgradeHelpRequest)
            {
                club.Social.AnswerTimes.Add(world.Now + HelpDelay(friend.Id, club.Id, until - world.Now));
            }

            Post(
                world,
                friend,
                new()
                {
                    Type = type,
                    SenderId = club.Id,
                    Time = MessageTime(world, friend, club.Id, type),
                    ExpiryTime = until,
                    Facility = facility,
                    Level = level,
                }
            );
        }
    }

    /// <summary>
    /// Checks neither friendship nor the wait; SendGift and CatchUp do so first. The time noted on
    /// the giver is what CanSendGift reads, so leaving it out would allow gifts without end.
    /// </summary>
    private static void Give(World world, Club club, Club friend)
    {
        var gifts = ItemTable.All.Where(item => item.Tier == SocialTable.GiftTier).ToList();
        Post(
            world,
            friend,
            new()
            {
                Type = SocialMessageType.Gift,
                SenderId = club.Id,
                Time = MessageTime(world, friend, club.Id, SocialMessageType.Gift),
                ExpiryTime = world.After(SocialTable.GiftLife),
                ItemId = world.Dice.Pick(gifts).Id,
            }
        );
        club.Social.GiftTimes[friend.Id] = world.Now;
        world.MarkChanged(club);
    }

    private static void RequireFriend(Club club, Club friend) =>
        GameError.ThrowIf(!club.FriendIds.Contains(friend.Id), ErrorCode.NoSuchFriend, "You are not friends.");

    /// <summary>
    /// A friend whom a request may go to: the guide whom every club has is a friend to visit, write to and give gifts,
    /// and the game never offers him for help or a syndicate.
    /// </summary>
    private static void RequireAskable(Club club, Club friend)
    {
        RequireFriend(club, friend);
        GameError.ThrowIf(
            friend.Kind == ClubKind.Guide,
            ErrorCode.Unknown,
            "Your guide only shows you around. Ask another friend."
        );
    }

    private static void AddFriend(Club club, string id)
    {
        // Befriend does not ask whether the two are friends already, so a repeated call must not
        // enter an id twice.
        if (!club.FriendIds.Contains(id))
        {
            club.FriendIds.Add(id);
        }
    }

    /// <summary>
    /// Removes both kinds of request message from both inboxes, whichever of the two asked.
    /// SentRequestIds is left to the caller.
    /// </summary>
    private static void DropRequest(World world, Club club, Club other)
    {
        world.MarkChanged(club);
        club.Social.Messages.RemoveAll(message =>
            message.SenderId == other.Id
            && message.Type is SocialMessageType.PendingFriendRequest or SocialMessageType.FriendRequest
        );
        other.Social.Messages.RemoveAll(message =>
            message.SenderId == club.Id
            && message.Type is SocialMessageType.PendingFriendRequest or SocialMessageType.FriendRequest
        );
        Touch(world, other);
    }

    private static void Post(World world, Club club, SocialMessage message)
    {
        club.Social.Messages.Add(message);
        while (club.Social.Messages.Count > SocialTable.InboxSize)
        {
            // Messages are added at the end, so the first one found is the oldest answered one. If
            // all are pending, FindIndex gives -1 and Math.Max turns it into 0: the oldest goes,
            // although it is still open.
            var oldest = club.Social.Messages.FindIndex(old => old.Status != SocialMessageStatus.Pending);
            club.Social.Messages.RemoveAt(Math.Max(oldest, 0));
        }

        Touch(world, club);
    }

    // A message is named by its second, so two of a kind from one sender never share one.
    private static long MessageTime(World world, Club club, string senderId, SocialMessageType type)
    {
        var time = world.Now / 1000 * 1000;
        while (
            club.Social.Messages.Exists(message =>
                message.SenderId == senderId && message.Type == type && message.Time == time
            )
        )
        {
            time += 1000;
        }

        return time;
    }

    // The club's own changes are seen by its request; another's by its next look.
    private static void Touch(World world, Club club)
    {
        world.MarkChanged(club);
        // The raised version is what shows a club's game that something has changed; MarkChanged
        // alone concerns the save.
        club.Version++;
    }
}
