namespace Quendo.LocalServer;

/// <summary>
/// The computer's members work for their syndicate's coming match as people do, a little at a time: now one gives a PR
/// point, now one goes for a club of the opponent, so that the fans and the members' counts grow while the match nears.
/// And they look at the team: one that finds it without a goalkeeper lends one of his own.
/// </summary>
internal static class ComputerMembers
{
    private const ulong DiceSalt = 0x2545F491;

    /// <summary>After a long absence only the latest turns are taken, those of one round of matches.</summary>
    private static int TurnsKept =>
        (int)(SyndicateMatchTable.RoundGap.TotalMilliseconds / SyndicateTable.MemberTurn.TotalMilliseconds);

    public static void TakeTurns(World world)
    {
        var book = world.Syndicates;
        var turn = (long)SyndicateTable.MemberTurn.TotalMilliseconds;
        if (book.LastMemberTurnTime == 0 || world.Now - book.LastMemberTurnTime >= turn)
        {
            world.MarkChanged(book);
        }

        if (book.LastMemberTurnTime == 0)
        {
            book.LastMemberTurnTime = world.Now;
            return;
        }

        book.LastMemberTurnTime = Math.Max(book.LastMemberTurnTime, world.Now - (turn * TurnsKept));
        for (; world.Now - book.LastMemberTurnTime >= turn; book.LastMemberTurnTime += turn)
        {
            var time = book.LastMemberTurnTime + turn;
            var dice = new Dice { State = (ulong)time ^ DiceSalt };
            foreach (var syndicate in book.All)
            {
                world.Contain(
                    $"The members' turn of the syndicate {syndicate.Id}",
                    () => TakeTurn(world, syndicate, time, dice)
                );
            }
        }
    }

    /// <param name="time">When the turn fell due; a match whose kick-off had come by then gets nothing of it.</param>
    private static void TakeTurn(World world, Syndicate syndicate, long time, Dice dice)
    {
        if (SyndicateMatchRules.NextFixture(world, syndicate) is not { } fixture || fixture.Time <= time)
        {
            return;
        }

        RoomTalk.CallToMatch(world, syndicate, fixture, time);
        var members = syndicate
            .Members.Where(member => member.IsActive && world.PeekClub(member.ClubId).Kind == ClubKind.Computer)
            .ToList();
        LendAKeeper(world, syndicate, members);
        foreach (var member in members)
        {
            if (dice.Chance(SyndicateTable.MemberPrChance))
            {
                SyndicateMatchRules.Give(world, syndicate, member);
                RoomTalk.GavePr(
                    world,
                    syndicate,
                    member,
                    SyndicateJson.NameOf(Opponent(world, syndicate, fixture)),
                    fixture.Time,
                    time
                );
            }
            else if (dice.Chance(SyndicateTable.MemberCrimeChance))
            {
                Strike(world, syndicate, member, fixture, time, dice);
            }
        }
    }

    /// <summary>
    /// A team left without a goalkeeper, as when the member who lent him has gone or lends others now, gets one from the
    /// first computer member who has one free: he lends him in place of the weaker of his two. Nobody changes players
    /// while an officer changes the line-up.
    /// </summary>
    private static void LendAKeeper(World world, Syndicate syndicate, List<SyndicateMember> members)
    {
        if (
            SyndicateTeam.IsLocked(world, syndicate)
            || SyndicateTeam.Players(world, syndicate).Any(entry => entry.Player.Position == Position.GK)
        )
        {
            return;
        }

        foreach (var member in members)
        {
            var club = world.GetClub(member.ClubId);
            var keeper = club
                .Players.Where(player =>
                    player.Position == Position.GK
                    && SyndicateRules.IsFreeToLend(club, player)
                    && !SyndicateRules.IsLent(world, club, player.Id)
                )
                .MaxBy(player => player.Level);
            if (keeper is null)
            {
                continue;
            }

            var lent = member.LentPlayerIds.Select(club.FindPlayer).OfType<Player>().ToList();
            if (lent.Count >= SyndicateTable.LentPlayers)
            {
                lent.Remove(lent.MinBy(player => player.Level)!);
            }

            world.MarkChanged(club);
            SyndicateRules.Lend(club, syndicate, member, [.. lent.Select(player => player.Id), keeper.Id]);
            SyndicateTeam.SettleLineup(world, syndicate);
            syndicate.Version++;
            return;
        }
    }

    /// <summary>
    /// Goes for a computer club of the opponent: hurts one of the players that it lends, or bribes him for the match.
    /// People of the other side are left to people.
    /// </summary>
    private static void Strike(
        World world,
        Syndicate syndicate,
        SyndicateMember member,
        SyndicateFixture fixture,
        long time,
        Dice dice
    )
    {
        var opponent = Opponent(world, syndicate, fixture);
        var targets = (
            from other in opponent.Members
            where other.IsActive
            let club = world.PeekClub(other.ClubId)
            where club.Kind == ClubKind.Computer
            from id in other.LentPlayerIds
            let lent = club.FindPlayer(id)
            where lent is not null && !HospitalRules.IsInjured(world, lent) && !lent.BribedFor.Contains(fixture.Id)
            select (Club: club, Player: lent)
        ).ToList();
        if (targets.Count == 0)
        {
            return;
        }

        var (victim, player) = dice.Pick(targets);
        var culprit = world.GetClub(member.ClubId);
        world.MarkChanged(victim);
        var crime = dice.Chance(0.5) ? ItemCategory.Attack : ItemCategory.Bribe;
        var tool = RaidRules.Tool(culprit, crime);
        var isOutOnMatchday = true;
        if (crime == ItemCategory.Attack)
        {
            var lasts = TimeSpan.FromHours(tool.Hours ?? 1);
            var injury = tool.Family.Effect?.Id ?? 1;
            player.Injury = new Injury(injury, time, time + (long)lasts.TotalMilliseconds, culprit.Id);
            isOutOnMatchday = player.Injury.EndTime > fixture.Time;
            PastEventRules.RecordCrime(victim, PastEventJson.Attacked(culprit, player, victim, tool.Id, true, time));
        }
        else
        {
            player.TakeBribe(
                fixture.Id,
                new Bribe(syndicate.Name, tool.Family.Effect?.Id ?? 0, culprit.Id, culprit.Manager, fixture.Id)
            );
        }

        RecordRules.CountCrime(world, culprit, crime, succeeded: true);
        SyndicateMatchRules.Count(world, syndicate, member, crime);
        RoomTalk.Struck(
            world,
            syndicate,
            member,
            crime,
            ServerTexts.AsWritten(player.LastName),
            SyndicateJson.NameOf(opponent),
            isOutOnMatchday,
            fixture.Time,
            time
        );
    }

    private static Syndicate Opponent(World world, Syndicate syndicate, SyndicateFixture fixture) =>
        SyndicateRules.Peek(world, fixture.HomeId == syndicate.Id ? fixture.AwayId : fixture.HomeId);
}
