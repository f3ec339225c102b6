namespace Quendo.LocalServer;

/// <summary>
/// Founding, joining and running syndicates. Every right is the acting club's own, taken from its session.
/// </summary>
internal static class SyndicateRules
{
    /// <summary>An endpoint that changes the syndicates, which it marks for the save.</summary>
    public static Action<Call> Changing(Action<Call> endpoint) =>
        call =>
        {
            call.World.MarkChanged(call.World.Syndicates);
            endpoint(call);
        };

    /// <summary>The club's syndicate, to act on: the syndicates are marked for the save.</summary>
    public static Syndicate? Of(World world, Club club) => Marked(world, PeekOf(world, club));

    /// <summary>The club's syndicate, to be shown and not changed: nothing is marked.</summary>
    public static Syndicate? PeekOf(World world, Club club) =>
        world.Syndicates.All.Find(syndicate =>
            syndicate.Members.Exists(member =>
                member.ClubId == club.Id
                && member.Role != SyndicateRole.Removed
                && member.Role != SyndicateRole.RemovedBanned
            )
        );

    public static SyndicateMember? MemberOf(Syndicate syndicate, Club club) =>
        syndicate.Members.Find(member => member.ClubId == club.Id);

    /// <summary>The syndicate of an id, to act on: the syndicates are marked for the save.</summary>
    public static Syndicate Get(World world, string id) => Marked(world, Peek(world, id))!;

    /// <summary>The syndicate of an id, to be shown and not changed: nothing is marked.</summary>
    public static Syndicate Peek(World world, string id) =>
        world.Syndicates.All.Find(syndicate => syndicate.Id == id)
        ?? throw new GameError(ErrorCode.Unknown, "There is no such syndicate.");

    private static Syndicate? Marked(World world, Syndicate? syndicate)
    {
        world.MarkChanged(world.Syndicates);
        return syndicate;
    }

    public static Syndicate Create(World world, Club club, SyndicateForm form, IReadOnlyList<string> playerIds)
    {
        GameError.ThrowIf(
            club.Level < SyndicateTable.CreateLevel,
            ErrorCode.Unknown,
            "Your club cannot found a syndicate yet."
        );
        GameError.ThrowIf(Of(world, club) is not null, ErrorCode.AlreadyInSyndicate, "You are in a syndicate already.");
        GameError.ThrowIf(
            club.NextSyndicateCreationTime > world.Now,
            ErrorCode.SyndicateAlreadyCreated,
            "You founded a syndicate not long ago."
        );
        var name = CheckName(world, form.Name);
        var lent = CheckLentPlayers(world, club, playerIds);
        club.PayMoney(SyndicateTable.CreateCost);

        var syndicate = new Syndicate
        {
            Id = world.NextId(),
            InfoId = world.NextId(),
            Name = name,
            Description = CheckDescription(form.Description),
            Location = form.Location,
            Type = form.Type,
            Emblem = form.Emblem,
            FoundedTime = world.Now,
        };
        var creator = new SyndicateMember
        {
            ClubId = club.Id,
            Role = SyndicateRole.Creator,
            JoinTime = world.Now,
        };
        syndicate.Members.Add(creator);
        Lend(club, syndicate, creator, lent);
        world.Syndicates.All.Add(syndicate);
        SettleAsks(world, club, syndicate);
        club.NextSyndicateCreationTime = world.After(SyndicateTable.CreateWait);
        return syndicate;
    }

    /// <summary>Joins an open syndicate, or one that accepted the club's request.</summary>
    public static void Join(World world, Club club, Syndicate syndicate, IReadOnlyList<string> playerIds)
    {
        var member = MemberOf(syndicate, club);
        var accepted = member?.Role == SyndicateRole.Pending;
        // One let in waits for his place, but a place elsewhere that he has taken since comes first: a club plays for
        // one syndicate only.
        GameError.ThrowIf(
            accepted
                ? world.Syndicates.All.Exists(other =>
                    other != syndicate && MemberOf(other, club) is { IsActive: true }
                )
                : Of(world, club) is not null,
            ErrorCode.AlreadyInSyndicate,
            "You are in a syndicate already."
        );
        GameError.ThrowIf(
            member?.Role == SyndicateRole.RemovedBanned,
            ErrorCode.Unknown,
            "This syndicate has banned you."
        );
        GameError.ThrowIf(
            !accepted && syndicate.Type != SyndicateType.Open,
            ErrorCode.Unknown,
            "This syndicate takes members by request only."
        );
        // One let in holds no place: where others have filled the syndicate since, he waits for one to come free.
        GameError.ThrowIf(
            ActiveCount(syndicate) >= SyndicateTable.MaxMembers,
            ErrorCode.SyndicateFull,
            "This syndicate is full."
        );
        RequireSomeone(syndicate);
        var lent = CheckLentPlayers(world, club, playerIds);
        syndicate.Members.Remove(member!);
        Enter(world, club, syndicate, lent);
    }

    /// <summary>Makes the club a plain member that lends those players, and welcomes it.</summary>
    private static void Enter(World world, Club club, Syndicate syndicate, List<string> lent)
    {
        var joined = new SyndicateMember
        {
            ClubId = club.Id,
            Role = SyndicateRole.Member,
            JoinTime = world.Now,
        };
        syndicate.Members.Add(joined);
        Lend(club, syndicate, joined, lent);
        SettleAsks(world, club, syndicate);
        syndicate.Version++;
        club.Alert(
            AlertType.WelcomeToSyndicate,
            new() { ["nm"] = SyndicateJson.NameOf(syndicate), ["emblm"] = SyndicateJson.Emblem(syndicate.Emblem) },
            waitsForCity: false
        );
    }

    /// <summary>
    /// A club that is in a syndicate has its asks settled: its invitations to that one are answered by the joining,
    /// and its requests to join any syndicate are withdrawn, as are the places that other syndicates have let it into
    /// and it has not taken, since a member neither joins again nor joins another. Invitations to other syndicates
    /// stay, for the club may leave this one for them.
    /// </summary>
    private static void SettleAsks(World world, Club club, Syndicate syndicate)
    {
        foreach (var invitation in club.Social.Messages)
        {
            if (
                invitation is { Type: SocialMessageType.SyndicateInvitation, Status: SocialMessageStatus.Pending }
                && invitation.SyndicateId == syndicate.Id
            )
            {
                invitation.Status = SocialMessageStatus.Accepted;
                world.MarkChanged(club);
            }
        }

        foreach (var other in world.Syndicates.All)
        {
            var withdrawn = other.JoinRequests.RemoveAll(request => request.ClubId == club.Id);
            if (other != syndicate)
            {
                withdrawn += other.Members.RemoveAll(member =>
                    member.ClubId == club.Id && member.Role == SyndicateRole.Pending
                );
            }

            if (withdrawn > 0 && other != syndicate)
            {
                other.Version++;
            }
        }
    }

    public static void RequestToJoin(World world, Club club, Syndicate syndicate)
    {
        GameError.ThrowIf(Of(world, club) is not null, ErrorCode.AlreadyInSyndicate, "You are in a syndicate already.");
        GameError.ThrowIf(
            syndicate.Type != SyndicateType.Invitation,
            ErrorCode.Unknown,
            "This syndicate takes no requests."
        );
        RequireSomeone(syndicate);
        GameError.ThrowIf(
            MemberOf(syndicate, club)?.Role == SyndicateRole.RemovedBanned,
            ErrorCode.Unknown,
            "This syndicate has banned you."
        );
        GameError.ThrowIf(
            syndicate.JoinRequests.Exists(request => request.ClubId == club.Id),
            ErrorCode.JoinRequestPending,
            "Your request is waiting for an answer."
        );
        syndicate.JoinRequests.Add(new JoinRequest(club.Id, world.Now));
        syndicate.Version++;
    }

    /// <summary>Refuses a club that the syndicate has banned, or that a full syndicate has no room for.</summary>
    private static void RequireRoomFor(Syndicate syndicate, Club club)
    {
        RequireSomeone(syndicate);
        GameError.ThrowIf(
            MemberOf(syndicate, club)?.Role == SyndicateRole.RemovedBanned,
            ErrorCode.Unknown,
            "This syndicate has banned you."
        );
        GameError.ThrowIf(
            ActiveCount(syndicate) >= SyndicateTable.MaxMembers,
            ErrorCode.SyndicateFull,
            "The syndicate is full."
        );
    }

    /// <summary>An invited club that says yes is let in as one accepted, and joins once it lends its players.</summary>
    public static void JoinByInvitation(World world, Club club, Syndicate syndicate)
    {
        GameError.ThrowIf(Of(world, club) is not null, ErrorCode.AlreadyInSyndicate, "You are in a syndicate already.");
        RequireRoomFor(syndicate, club);
        syndicate.Members.RemoveAll(member => member.ClubId == club.Id);
        syndicate.Members.Add(new SyndicateMember { ClubId = club.Id, Role = SyndicateRole.Pending });
        syndicate.JoinRequests.RemoveAll(request => request.ClubId == club.Id);
        syndicate.Version++;
    }

    /// <summary>An officer's answer. An accepted club becomes pending, and joins once it lends its players.</summary>
    public static void Answer(Syndicate syndicate, Club officer, string applicantId, long requestTime, bool accepted)
    {
        RequireOfficer(syndicate, officer, ErrorCode.CannotApproveJoinRequest);
        var request =
            syndicate.JoinRequests.Find(request => request.ClubId == applicantId && request.Time / 1000 == requestTime)
            ?? throw new GameError(ErrorCode.JoinRequestHandled, "That request has been answered already.");
        syndicate.JoinRequests.Remove(request);
        if (accepted)
        {
            GameError.ThrowIf(
                ActiveCount(syndicate) >= SyndicateTable.MaxMembers,
                ErrorCode.SyndicateFull,
                "The syndicate is full."
            );
            syndicate.Members.RemoveAll(member => member.ClubId == applicantId);
            syndicate.Members.Add(new SyndicateMember { ClubId = applicantId, Role = SyndicateRole.Pending });
        }

        syndicate.Version++;
    }

    /// <summary>
    /// A club that says yes to an officer's invitation comes in at once, lending the players that suit the team, and
    /// leaves the syndicate it was in. It is one step: whatever can refuse the join (a ban, a full syndicate, players
    /// to lend) is asked before the club leaves, so that a refusal leaves it where it was.
    /// </summary>
    public static void MoveByInvitation(World world, Club club, Syndicate syndicate)
    {
        var from = PeekOf(world, club);
        GameError.ThrowIf(
            from == syndicate || from is not null && MemberOf(from, club) is not { IsActive: true },
            ErrorCode.AlreadyInSyndicate,
            "You are in a syndicate already."
        );
        RequireRoomFor(syndicate, club);
        var lent = SyndicateTeam.PlayersToLend(world, syndicate, club, leaving: from);
        GameError.ThrowIf(
            lent.Count != SyndicateTable.LentPlayers,
            ErrorCode.NotEnoughPlayersForSyndicate,
            "Lend two of your own players who are free."
        );

        // Nothing below refuses.
        if (from is not null)
        {
            Leave(world, from, club);
        }

        syndicate.Members.RemoveAll(member => member.ClubId == club.Id);
        Enter(world, club, syndicate, lent);
    }

    /// <summary>The creator who leaves hands the syndicate to its longest-serving member.</summary>
    public static void Leave(World world, Syndicate syndicate, Club club)
    {
        var member =
            MemberOf(syndicate, club) ?? throw new GameError(ErrorCode.Unknown, "You are not in this syndicate.");
        if (member.Role == SyndicateRole.Creator)
        {
            var heir = syndicate
                .Members.Where(other => other != member && other.IsActive)
                .OrderBy(other => other.Role)
                .ThenBy(other => other.JoinTime)
                .FirstOrDefault();
            heir?.Role = SyndicateRole.Creator;
        }

        member.Role = SyndicateRole.Removed;
        Lend(club, syndicate, member, []);
        syndicate.Version++;
        if (ActiveCount(syndicate) == 0)
        {
            Empty(syndicate);
        }
    }

    /// <summary>
    /// The last member has gone: nobody is left to lead the syndicate or to answer for it, so it takes nobody in. The
    /// requests waiting on it are withdrawn, and so are the places it let clubs into that they have not taken, so
    /// that they are free to ask elsewhere; the search lists it no more.
    /// </summary>
    private static void Empty(Syndicate syndicate)
    {
        syndicate.JoinRequests.Clear();
        syndicate.Members.RemoveAll(member => member.Role == SyndicateRole.Pending);
    }

    /// <summary>Refuses to take a club into a syndicate that nobody plays in any more.</summary>
    private static void RequireSomeone(Syndicate syndicate) =>
        GameError.ThrowIf(ActiveCount(syndicate) == 0, ErrorCode.Unknown, "Nobody plays for this syndicate any more.");

    /// <summary>Officers remove members; only the creator removes officers.</summary>
    public static void Remove(World world, Syndicate syndicate, Club officer, string memberId, bool ban)
    {
        var actor = RequireOfficer(syndicate, officer, ErrorCode.NotAllowedToRemoveMember);
        var member =
            syndicate.Members.Find(entry => entry.ClubId == memberId && entry.IsActive)
            ?? throw new GameError(ErrorCode.Unknown, "There is no such member.");
        GameError.ThrowIf(
            member == actor
                || member.Role == SyndicateRole.Creator
                || member.Role == SyndicateRole.Officer && actor.Role != SyndicateRole.Creator,
            ErrorCode.NotAllowedToRemoveMember,
            "You may not remove this member."
        );
        member.Role = ban ? SyndicateRole.RemovedBanned : SyndicateRole.Removed;
        var removed = world.GetClub(memberId);
        world.MarkChanged(removed);
        Lend(removed, syndicate, member, []);
        syndicate.Version++;
        removed.Alert(
            AlertType.RemovedFromSyndicate,
            new() { ["synsum"] = SyndicateJson.Summary(syndicate), ["ofnm"] = ServerTexts.AsWritten(officer.Manager) },
            waitsForCity: false
        );
    }

    /// <summary>The creator's to give: making another the creator hands the syndicate over.</summary>
    public static void ChangeRole(Syndicate syndicate, Club creator, string memberId, SyndicateRole role)
    {
        var actor = MemberOf(syndicate, creator);
        GameError.ThrowIf(
            actor?.Role != SyndicateRole.Creator,
            ErrorCode.NotAllowedToChangeRole,
            "Only the syndicate’s creator changes roles."
        );
        var member =
            syndicate.Members.Find(entry => entry.ClubId == memberId && entry != actor)
            ?? throw new GameError(ErrorCode.Unknown, "There is no such member.");
        GameError.ThrowIf(
            role is not (SyndicateRole.Creator or SyndicateRole.Officer or SyndicateRole.Member),
            ErrorCode.NotAllowedToChangeRole,
            "That is not a role to give."
        );
        GameError.ThrowIf(
            role == SyndicateRole.Officer
                && syndicate.Members.Count(entry => entry.Role == SyndicateRole.Officer) >= SyndicateTable.MaxOfficers,
            ErrorCode.NotAllowedToChangeRole,
            "The syndicate has all the officers it may have."
        );
        member.Role = role;
        if (role == SyndicateRole.Creator)
        {
            actor.Role = SyndicateRole.Officer;
        }

        syndicate.Version++;
    }

    /// <summary>The creator's to change. What is not given stays.</summary>
    public static void ChangeInfo(
        Syndicate syndicate,
        Club creator,
        SyndicateType? type,
        int? location,
        string? description
    )
    {
        GameError.ThrowIf(
            MemberOf(syndicate, creator)?.Role != SyndicateRole.Creator,
            ErrorCode.NotAllowedToChangeSyndicate,
            "Only the syndicate’s creator changes it."
        );
        syndicate.Type = type ?? syndicate.Type;
        syndicate.Location = location ?? syndicate.Location;
        if (description is not null)
        {
            syndicate.Description = CheckDescription(description.Trim());
        }

        syndicate.Version++;
    }

    /// <summary>Pays a member his share of another's purchase, once, while the claim is open.</summary>
    public static void Claim(World world, Syndicate syndicate, Club club, string buyerId, long timeInSeconds)
    {
        var purchase = syndicate.OfferPurchases.Find(entry =>
            entry.BuyerId == buyerId && entry.Time / 1000 == timeInSeconds
        );
        GameError.ThrowIf(
            purchase is null || world.Now - purchase.Time > SyndicateTable.ClaimTime.TotalMilliseconds,
            ErrorCode.Unknown,
            "That reward is no longer there."
        );
        GameError.ThrowIf(
            !purchase.SharedWith.Contains(club.Id) || purchase.ClaimedBy.Contains(club.Id),
            ErrorCode.Unknown,
            "You have no share of that reward to claim."
        );
        purchase.ClaimedBy.Add(club.Id);
        club.Gold += purchase.Gold;
        syndicate.Version++;
    }

    public static void CheckBroadcast(Syndicate syndicate, Club officer, string text)
    {
        RequireOfficer(syndicate, officer, ErrorCode.NotAllowedToBroadcast);
        GameError.ThrowIf(
            text.Trim().Length == 0 || text.Length > SyndicateTable.MaxBroadcastLength,
            ErrorCode.Unknown,
            "A message has 1 to 250 characters."
        );
    }

    /// <summary>
    /// Gives the member's players to the syndicate's team, and his earlier ones back to his club; a lent player's place in
    /// the B team goes to a reserve.
    /// </summary>
    public static void Lend(Club club, Syndicate syndicate, SyndicateMember member, List<string> playerIds)
    {
        foreach (var player in club.Players.Where(player => member.LentPlayerIds.Contains(player.Id)))
        {
            player.SyndicateId = null;
        }

        member.LentPlayerIds = playerIds;
        foreach (var player in club.Players.Where(player => playerIds.Contains(player.Id)))
        {
            player.SyndicateId = syndicate.Id;
        }

        BTeamRules.Replace(club);
    }

    /// <summary>
    /// Starts the members' counts of a new week from nothing once it has begun, and raises the syndicate's version, so
    /// that a page cached last week is not taken for current while its week's counts are no longer so.
    /// </summary>
    public static void StartNewWeeks(World world)
    {
        var week = SyndicateMember.WeekStartOf(world.Now);
        foreach (var syndicate in world.Syndicates.All)
        {
            var ended = syndicate.Members.FindAll(member =>
                member.WeekStart != week && member.WeekCounts != new MemberCounts()
            );
            if (ended.Count == 0)
            {
                continue;
            }

            world.MarkChanged(world.Syndicates);
            ended.ForEach(member => (member.WeekCounts, member.WeekStart) = (new(), week));
            syndicate.Version++;
        }
    }

    public static int ActiveCount(Syndicate syndicate) => syndicate.Members.Count(member => member.IsActive);

    /// <summary>Players that the club's other commitments leave free to lend.</summary>
    public static bool IsFreeToLend(Club club, Player player) =>
        !club.BTeam.IsAway(player.Id) && player.Development is null;

    private static SyndicateMember RequireOfficer(Syndicate syndicate, Club club, ErrorCode code)
    {
        var member = MemberOf(syndicate, club);
        GameError.ThrowIf(member is not { IsOfficer: true }, code, "Only the syndicate’s officers may do that.");
        return member;
    }

    private static string CheckName(World world, string name)
    {
        var trimmed = name.Trim();
        GameError.ThrowIf(
            trimmed.Length is < SyndicateTable.MinNameLength or > SyndicateTable.MaxNameLength
                || trimmed.Any(char.IsControl),
            ErrorCode.InvalidSyndicateName,
            "A syndicate’s name has 3 to 21 characters."
        );
        GameError.ThrowIf(
            world.Syndicates.All.Exists(other =>
                string.Equals(other.Name, trimmed, StringComparison.OrdinalIgnoreCase)
            ),
            ErrorCode.InvalidSyndicateName,
            "Another syndicate has that name."
        );
        return trimmed;
    }

    private static string CheckDescription(string text)
    {
        GameError.ThrowIf(
            text.Length > SyndicateTable.MaxDescriptionLength,
            ErrorCode.InvalidSyndicateDescription,
            "A description has at most 80 characters."
        );
        return text;
    }

    private static List<string> CheckLentPlayers(World world, Club club, IReadOnlyList<string> playerIds)
    {
        var ids = playerIds.Distinct().ToList();
        GameError.ThrowIf(
            ids.Count != SyndicateTable.LentPlayers
                || !ids.TrueForAll(id =>
                    club.Players.Find(player => player.Id == id) is { } player && IsFreeToLend(club, player)
                )
                || ids.Exists(id => IsLent(world, club, id)),
            ErrorCode.NotEnoughPlayersForSyndicate,
            "Lend two of your own players who are free."
        );
        return ids;
    }

    /// <summary>Whether the club lends the player to a syndicate that it plays in.</summary>
    /// <param name="except">A syndicate whose lending is left out, as one that the club is about to leave.</param>
    public static bool IsLent(World world, Club club, string playerId, Syndicate? except = null) =>
        world.Syndicates.All.Exists(syndicate =>
            syndicate != except
            && syndicate.Members.Exists(member =>
                member.ClubId == club.Id && member.IsActive && member.LentPlayerIds.Contains(playerId)
            )
        );
}

/// <summary>What a founder chooses for a new syndicate.</summary>
internal sealed record SyndicateForm(string Name, string Description, int Location, SyndicateType Type, Emblem Emblem);
