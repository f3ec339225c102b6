namespace Quendo.LocalServer;

/// <summary>
/// Syndicate matches: a round every few hours, in which each syndicate that has members enough meets one of a similar
/// score. The players that the members lend make up its team, the fans that their PR points bring raise what a match
/// pays, and the result moves both scores.
/// </summary>
internal static class SyndicateMatchRules
{
    private const ulong DiceSalt = 0x9E3779B9;

    /// <summary>
    /// Kicks off and then ends every round that has fallen due, in time order, and draws the next one as each ends. A
    /// round is played at its kick-off, so that it can be watched, and counts once it has been played out. A syndicate
    /// that comes to members enough meanwhile is given its match at once, so that no side that can play is left without
    /// one.
    /// </summary>
    public static void CatchUp(World world, Club club)
    {
        var book = world.Syndicates;
        SyndicateRules.StartNewWeeks(world);
        FixFirstRound(world);
        while (NextStep(book) is var due && due <= world.Now)
        {
            world.MarkChanged(book);
            var now = world.Now;
            world.Now = due;
            if (UnderWay(book).Any())
            {
                EndRound(world);
            }
            else
            {
                KickOffRound(world);
            }

            world.Now = now;
        }

        if (book.All.Exists(syndicate => IsWaiting(world, syndicate)))
        {
            var arranged = book.Fixtures.Count;
            Draw(world);
            if (book.Fixtures.Count != arranged)
            {
                world.MarkChanged(book);
            }
        }

        var mine = SyndicateRules.PeekOf(world, club);
        var current = mine is null ? null : CurrentFixture(world, mine);
        // The game asks again as the match kicks off, and once more when it has been played out.
        club.NextSyndicateMatchTime = current switch
        {
            null => 0,
            { UnderWay: null } => current.Time,
            _ => KickOff.End(current),
        };
        // The game asks again when the members next take their turn, so that what they say reaches the room in time.
        club.NextSyndicateTurnTime =
            NextFixture(world, mine) is not null && RoomTalk.CanTalk(world, mine!)
                ? book.LastMemberTurnTime + (long)SyndicateTable.MemberTurn.TotalMilliseconds
                : 0;
    }

    /// <summary>Fixes the first round's kick-off, the first delay on from now, and draws it, unless it is fixed.</summary>
    public static void FixFirstRound(World world)
    {
        var book = world.Syndicates;
        if (book.NextRoundTime == 0)
        {
            world.MarkChanged(book);
            book.NextRoundTime = NextRound(world, SyndicateMatchTable.FirstRoundDelay);
            Draw(world);
        }
    }

    /// <summary>When the next match of the round under way has been played out, or else when the next round kicks off.</summary>
    private static long NextStep(SyndicateBook book) =>
        UnderWay(book).Any() ? KickOff.NextEnd(UnderWay(book)) : book.NextRoundTime;

    private static IEnumerable<SyndicateFixture> UnderWay(SyndicateBook book) =>
        book.Fixtures.Where(fixture => fixture.UnderWay is not null);

    /// <summary>The next round's kick-off, a gap after now, clear of the members' other matches.</summary>
    private static long NextRound(World world, TimeSpan gap) => ClearOfOtherMatches(world, world.After(gap));

    /// <summary>
    /// The first whole minute from the moment on that keeps clear of the leagues' matchdays, so that a club plays its
    /// syndicate's match apart from its league match, and of the cup matchdays planned for the syndicates' members and
    /// the closes of the sign-ups that they are in. The cups foresaw each round the gap on from the last; but a round
    /// moved off a league kick-off moves those after it as well, which no cup planned before foresaw. A fault in the
    /// cups leaves the round to the leagues alone.
    /// </summary>
    private static long ClearOfOtherMatches(World world, long time)
    {
        var taken = KickOff.LeagueKickOffs(world).ToList();
        var cups = new List<long>();
        world.Contain(
            "The cups' matchdays kept clear of by the syndicates' round",
            () =>
            {
                var members = world
                    .Syndicates.All.SelectMany(syndicate => syndicate.Members)
                    .Where(member => member.IsActive)
                    .Select(member => member.ClubId)
                    .ToHashSet();
                cups.AddRange(TournamentRules.PlannedKickOffs(world, members));
            }
        );
        return KickOff.Clear(time, taken.Concat(cups));
    }

    /// <summary>
    /// The kick-offs of the syndicates' rounds that have been fixed: the next, any arranged after it, and those of the
    /// matches kept that have kicked off, since a match holds its clubs for the spacing after its kick-off however soon
    /// it is over.
    /// </summary>
    public static IEnumerable<long> FixedKickOffs(World world) =>
        world
            .Syndicates.Fixtures.Select(fixture => fixture.Time)
            .Append(world.Syndicates.NextRoundTime)
            .Where(time => time > 0)
            .Distinct();

    /// <summary>The kick-offs of the syndicates' rounds fixed, and of those to come as far ahead as the given span.</summary>
    public static IEnumerable<long> KickOffs(World world, TimeSpan ahead)
    {
        foreach (var time in FixedKickOffs(world))
        {
            yield return time;
        }

        var next = world.Syndicates.NextRoundTime;
        for (
            var time = next;
            next > 0 && time <= world.Now + (long)ahead.TotalMilliseconds;
            time += (long)SyndicateMatchTable.RoundGap.TotalMilliseconds
        )
        {
            yield return time;
        }
    }

    /// <summary>The syndicate's next match that has yet to kick off.</summary>
    public static SyndicateFixture? NextFixture(World world, Syndicate? syndicate) =>
        syndicate is null
            ? null
            : world
                .Syndicates.Fixtures.Where(fixture =>
                    !fixture.IsPlayed && fixture.UnderWay is null && fixture.Involves(syndicate)
                )
                .MinBy(fixture => fixture.Time);

    /// <summary>The syndicate's match that is being played out, or else its next one.</summary>
    public static SyndicateFixture? CurrentFixture(World world, Syndicate syndicate) =>
        world
            .Syndicates.Fixtures.Where(fixture => !fixture.IsPlayed && fixture.Involves(syndicate))
            .OrderBy(fixture => fixture.UnderWay is null)
            .ThenBy(fixture => fixture.Time)
            .FirstOrDefault();

    /// <summary>
    /// The syndicate's current match, the one being played out or else its next one, and its latest played, newest
    /// first. The game takes the latest match still to come for the next one, so a match of the round after that a draw
    /// has arranged already, for a side that sat a round out, waits until it is the next one.
    /// </summary>
    public static IEnumerable<SyndicateFixture> MatchesOf(World world, Syndicate syndicate) =>
        new[] { CurrentFixture(world, syndicate) }
            .OfType<SyndicateFixture>()
            .Concat(
                world
                    .Syndicates.Fixtures.Where(fixture => fixture.IsPlayed && fixture.Involves(syndicate))
                    .OrderByDescending(fixture => fixture.Time)
                    .Take(SyndicateMatchTable.PlayedKept)
            );

    public static SyndicateFixture Find(World world, string id) =>
        world.Syndicates.Fixtures.Find(fixture => fixture.Id == id)
        ?? throw new GameError(ErrorCode.NoSuchMatch, "That match is no longer on file.");

    /// <summary>A member gives one of his club's PR tokens, and the syndicate wins fans by it.</summary>
    /// <param name="tokensHeld">The tokens that the client believes the club holds.</param>
    public static long Boost(World world, Club club, int tokensHeld)
    {
        var syndicate =
            SyndicateRules.Of(world, club) ?? throw new GameError(ErrorCode.Unknown, "You are not in a syndicate.");
        var member = SyndicateRules.MemberOf(syndicate, club)!;
        GameError.ThrowIf(!member.IsActive, ErrorCode.Unknown, "Your place in the syndicate is not settled yet.");
        GameError.ThrowIf(club.PrTokens < 1, ErrorCode.Unknown, "You have no PR points to give.");
        GameError.ThrowIf(
            tokensHeld != club.PrTokens,
            ErrorCode.Unknown,
            "Your PR points have changed meanwhile. Please try again."
        );
        club.PrTokens--;
        Give(world, syndicate, member);
        return syndicate.PrPoints;
    }

    /// <summary>Whether the club could give a PR point to its syndicate's coming match and has not yet.</summary>
    public static bool AwaitsPrPoint(World world, Club club) =>
        club.PrTokens > 0
        && SyndicateRules.PeekOf(world, club) is { } syndicate
        && SyndicateRules.MemberOf(syndicate, club) is { IsActive: true, MatchCounts.PrPoints: 0 }
        && NextFixture(world, syndicate) is not null;

    /// <summary>Lets a syndicate that stopped playing for want of PR points into the next draw again.</summary>
    public static Syndicate Reactivate(World world, Club club)
    {
        var syndicate =
            SyndicateRules.Of(world, club) ?? throw new GameError(ErrorCode.Unknown, "You are not in a syndicate.");
        GameError.ThrowIf(
            SyndicateRules.MemberOf(syndicate, club) is not { IsOfficer: true },
            ErrorCode.Unknown,
            "Only the syndicate’s officers may reactivate it."
        );
        GameError.ThrowIf(!syndicate.IsInactive, ErrorCode.Unknown, "The syndicate plays already.");
        (syndicate.IsInactive, syndicate.MatchesWithoutPr) = (false, 0);
        syndicate.Version++;
        return syndicate;
    }

    /// <summary>An exhibition match earns the club a PR token, if it has a syndicate to give it to one day.</summary>
    public static void EarnToken(Club club)
    {
        if (club.Facilities.ContainsKey(FacilityType.Syndicate))
        {
            club.PrTokens = Math.Min(
                SyndicateMatchTable.PrTokenCap,
                club.PrTokens + SyndicateMatchTable.PrTokensPerExhibition
            );
        }
    }

    /// <summary>The team that the syndicate fields: its members' lent players in its line-up.</summary>
    public static Club Team(World world, Syndicate syndicate)
    {
        var team = new Club
        {
            Id = syndicate.Id,
            Code = syndicate.InfoId,
            Kind = ClubKind.Computer,
            State = ClubState.Ready,
            Name = syndicate.Name,
            Manager = syndicate.Name,
            Emblem = syndicate.Emblem,
        };
        team.Players.AddRange(SyndicateTeam.Players(world, syndicate).Select(entry => entry.Player));
        team.Lineups[LineupSlot.Primary] = SyndicateTeam.CurrentLineup(world, syndicate);

        // The fans cheer the players on: the PR level's bonus works as training does.
        var bonus = SyndicateMatchTable.PrMatchEffects[SyndicateMatchTable.PrLevel(syndicate.PrPoints)];
        foreach (var stat in PlayerTable.Physical)
        {
            team.Training.Trained[stat] = bonus;
        }

        return team;
    }

    /// <summary>
    /// Counts a member's crime that came off against a club of his syndicate's coming opponent, for the match, the
    /// week and in all, as his members' list shows them.
    /// </summary>
    /// <param name="targetSyndicateId">
    /// The syndicate on whose match pitch the client says that the crime was done; none elsewhere. It counts only where
    /// the victim is one of its members.
    /// </param>
    public static void CountCrime(World world, Club culprit, Club victim, string? targetSyndicateId, ItemCategory crime)
    {
        if (
            string.IsNullOrEmpty(targetSyndicateId)
            || SyndicateRules.PeekOf(world, culprit) is not { } syndicate
            || SyndicateRules.MemberOf(syndicate, culprit) is not { IsActive: true } member
            || NextFixture(world, syndicate) is not { } fixture
            || (fixture.HomeId == syndicate.Id ? fixture.AwayId : fixture.HomeId) != targetSyndicateId
            || SyndicateRules.PeekOf(world, victim) is not { } target
            || target.Id != targetSyndicateId
            || SyndicateRules.MemberOf(target, victim) is not { IsActive: true }
        )
        {
            return;
        }

        Count(world, syndicate, member, crime);
    }

    /// <summary>Counts a crime that came off for the member's syndicate, for the match, the week and in all.</summary>
    public static void Count(World world, Syndicate syndicate, SyndicateMember member, ItemCategory crime)
    {
        MemberCounts Add(MemberCounts counts) =>
            crime switch
            {
                ItemCategory.Attack => counts with { Attacks = counts.Attacks + 1 },
                ItemCategory.Vandalize => counts with { Vandalizes = counts.Vandalizes + 1 },
                ItemCategory.Bribe => counts with { Bribes = counts.Bribes + 1 },
                _ => counts,
            };

        world.MarkChanged(world.Syndicates);
        (member.MatchCounts, member.TotalCounts) = (Add(member.MatchCounts), Add(member.TotalCounts));
        member.AddToWeek(world.Now, Add);
        syndicate.Version++;
    }

    /// <summary>
    /// A member gives the syndicate a PR token for its coming match: a point, raised by the share that his club's
    /// headquarters adds, whose hundredths the syndicate keeps until they make a point.
    /// </summary>
    public static void Give(World world, Syndicate syndicate, SyndicateMember member)
    {
        world.MarkChanged(world.Syndicates);
        var raise = world.PeekClub(member.ClubId).Effect(FacilityType.Syndicate);
        var hundredths = syndicate.PrHundredths + 100 + raise;
        (syndicate.PrPoints, syndicate.PrHundredths) = (syndicate.PrPoints + (hundredths / 100), hundredths % 100);
        member.MatchCounts = member.MatchCounts with { PrPoints = member.MatchCounts.PrPoints + 1 };
        member.AddToWeek(world.Now, counts => counts with { PrPoints = counts.PrPoints + 1 });
        member.PrPoints++;
        syndicate.Version++;
    }

    /// <summary>Draws the coming round anew, to kick off at that moment.</summary>
    public static void DrawRoundAt(World world, long kickOff)
    {
        var book = world.Syndicates;
        world.MarkChanged(book);
        book.Fixtures.RemoveAll(fixture => !fixture.IsPlayed && fixture.UnderWay is null);
        book.NextRoundTime = kickOff;
        Draw(world);
    }

    /// <summary>
    /// Pairs, for the coming round, the syndicates that can play and have no match yet, by score. One left over sits
    /// that round out, and is given its match of the round after at once, against the side nearest its score, so that
    /// every side that can play knows its next match and its time.
    /// </summary>
    private static void Draw(World world)
    {
        var book = world.Syndicates;
        var waiting = book
            .All.Where(syndicate => IsWaiting(world, syndicate))
            .OrderByDescending(syndicate => syndicate.Score)
            .ThenBy(syndicate => syndicate.Id, StringComparer.Ordinal)
            .ToList();
        Syndicate? left = null;
        if (waiting.Count % 2 == 1)
        {
            // One sits this round out: the one that played last, so that nobody waits twice in a row; among equals
            // one that the computer alone runs, and the weakest of those.
            left = waiting
                .OrderByDescending(syndicate => LastPlayed(world, syndicate))
                .ThenBy(syndicate => HasPeople(world, syndicate))
                .ThenBy(syndicate => syndicate.Score)
                .First();
            waiting.Remove(left);
        }

        var dice = new Dice { State = world.Dice.State ^ DiceSalt ^ (ulong)book.NextRoundTime };
        foreach (var pair in waiting.Chunk(2))
        {
            Arrange(world, dice, pair[0], pair[1], book.NextRoundTime);
        }

        if (left is not null && HasPeople(world, left) && TakeComputersPlace(world, left) is var (taken, freed))
        {
            Arrange(world, dice, left, taken, book.NextRoundTime);
            left = freed;
        }

        if (left is not null)
        {
            var after = ClearOfOtherMatches(
                world,
                book.NextRoundTime + (long)SyndicateMatchTable.RoundGap.TotalMilliseconds
            );
            var opponent = book
                .All.Where(other =>
                    other != left
                    && CanPlay(world, other)
                    && !book.Fixtures.Exists(fixture =>
                        !fixture.IsPlayed && fixture.Time == after && fixture.Involves(other)
                    )
                )
                .OrderBy(other => Math.Abs(other.Score - left.Score))
                .ThenBy(other => other.Id, StringComparer.Ordinal)
                .FirstOrDefault();
            if (opponent is not null)
            {
                Arrange(world, dice, left, opponent, after);
            }
        }
    }

    /// <summary>
    /// Makes room in the coming round for a side of people that would sit it out, as a syndicate that has just come to
    /// members enough would, waiting the better part of a day for its first match: of a coming match between two
    /// sides that the computer alone runs, the one nearer its score is its opponent, and the other sits out in its
    /// place.
    /// </summary>
    /// <returns>The opponent and the side that now sits out, or null when no coming match is the computer's alone.</returns>
    private static (Syndicate Taken, Syndicate Freed)? TakeComputersPlace(World world, Syndicate left)
    {
        var book = world.Syndicates;
        var fixture = book
            .Fixtures.Where(fixture =>
                !fixture.IsPlayed
                && fixture.UnderWay is null
                && fixture.Time == book.NextRoundTime
                && fixture.Time > world.Now
            )
            .Select(fixture =>
                (
                    Fixture: fixture,
                    Home: SyndicateRules.Get(world, fixture.HomeId),
                    Away: SyndicateRules.Get(world, fixture.AwayId)
                )
            )
            .Where(match => !HasPeople(world, match.Home) && !HasPeople(world, match.Away))
            .OrderBy(match =>
                Math.Min(Math.Abs(match.Home.Score - left.Score), Math.Abs(match.Away.Score - left.Score))
            )
            .ThenBy(match => match.Fixture.Id, StringComparer.Ordinal)
            .FirstOrDefault();
        if (fixture.Fixture is null)
        {
            return null;
        }

        book.Fixtures.Remove(fixture.Fixture);
        MatchRules.SettleBribes(world, fixture.Fixture.Id);
        fixture.Home.Version++;
        fixture.Away.Version++;
        return Math.Abs(fixture.Home.Score - left.Score) <= Math.Abs(fixture.Away.Score - left.Score)
            ? (fixture.Home, fixture.Away)
            : (fixture.Away, fixture.Home);
    }

    private static void Arrange(World world, Dice dice, Syndicate first, Syndicate second, long time)
    {
        var (home, away) = dice.Chance(0.5) ? (first, second) : (second, first);
        world.Syndicates.Fixtures.Add(
            new SyndicateFixture
            {
                Id = world.NextId(),
                HomeId = home.Id,
                AwayId = away.Id,
                Time = time,
            }
        );
        home.Version++;
        away.Version++;
    }

    /// <summary>A side that can play and has no match to come.</summary>
    /// <summary>
    /// Whether the syndicate can play and has no match to come; one whose match is over while the rest of its round is
    /// played out is drawn with the others at the round's end.
    /// </summary>
    private static bool IsWaiting(World world, Syndicate syndicate) =>
        CanPlay(world, syndicate) && CurrentFixture(world, syndicate) is null && !IsOverInRound(world, syndicate);

    /// <summary>Whether the syndicate's match of the round under way has been played out before the rest of it.</summary>
    private static bool IsOverInRound(World world, Syndicate syndicate) =>
        UnderWay(world.Syndicates).FirstOrDefault() is { } playing
        && world.Syndicates.Fixtures.Exists(fixture =>
            fixture.IsPlayed && fixture.Time == playing.Time && fixture.Involves(syndicate)
        );

    /// <summary>
    /// The matches that the town's first syndicates played before the world began: a round every few hours, paired at
    /// random, played out as any match is but paying nobody, so that their lists and counts tell the same story.
    /// </summary>
    public static void PlayPast(World world, Dice dice, int rounds)
    {
        var book = world.Syndicates;
        for (var round = rounds; round > 0; round--)
        {
            var sides = book.All.Where(syndicate => CanPlay(world, syndicate)).OrderBy(_ => dice.Next()).ToList();
            foreach (var pair in sides.Chunk(2).Where(pair => pair.Length == 2))
            {
                var (home, away) = (pair[0], pair[1]);
                var fixture = new SyndicateFixture
                {
                    Id = world.NextId(),
                    HomeId = home.Id,
                    AwayId = away.Id,
                    Time = world.Now - (long)(SyndicateMatchTable.RoundGap.TotalMilliseconds * round),
                    HomePrPoints = home.PrPoints,
                    AwayPrPoints = away.PrPoints,
                };
                SyndicateTeam.SettleLineup(world, home);
                SyndicateTeam.SettleLineup(world, away);
                var match = new MatchSimulation(dice, Team(world, home), Team(world, away)).Play();
                (fixture.IsPlayed, fixture.HomeGoals, fixture.AwayGoals) = (true, match.Home.Goals, match.Away.Goals);
                fixture.Report = SyndicateMatchJson.Report(world, fixture, home, away, match).Freeze();
                book.Fixtures.Add(fixture);
                Score(home, away, match.Home.Goals - match.Away.Goals);
                foreach (
                    var (side, result) in new[]
                    {
                        (home, match.Home.Goals - match.Away.Goals),
                        (away, match.Away.Goals - match.Home.Goals),
                    }
                )
                {
                    side.MatchesPlayed++;
                    side.Wins += result > 0 ? 1 : 0;
                    side.Version++;
                }
            }
        }

        ForgetOldMatches(world);
    }

    private static long LastPlayed(World world, Syndicate syndicate) =>
        world
            .Syndicates.Fixtures.Where(fixture => fixture.IsPlayed && fixture.Involves(syndicate))
            .Select(fixture => fixture.Time)
            .DefaultIfEmpty(0)
            .Max();

    private static bool HasPeople(World world, Syndicate syndicate) =>
        syndicate.Members.Exists(member => member.IsActive && world.PeekClub(member.ClubId).Kind == ClubKind.Human);

    /// <summary>Active, with members enough, and with players left to field.</summary>
    private static bool CanPlay(World world, Syndicate syndicate) =>
        !syndicate.IsInactive
        && SyndicateRules.ActiveCount(syndicate) >= SyndicateMatchTable.MinMembers
        && SyndicateTeam.Players(world, syndicate).Any();

    /// <summary>Kicks off the round that has fallen due; a round with no match under way ends at once.</summary>
    private static void KickOffRound(World world)
    {
        var book = world.Syndicates;
        var due = book.Fixtures.Where(fixture => !fixture.IsPlayed && fixture.Time <= world.Now);
        // A match that cannot be played is called off, so that it does not fail every round again.
        foreach (var fixture in PlayOut.KickOffRound(world, due, Name, fixture => PlayOrCallOff(world, fixture)))
        {
            book.Fixtures.Remove(fixture);
        }

        // A round arranged already, for a side that sat this one out, keeps the time that its sides were given.
        book.NextRoundTime = book
            .Fixtures.Where(fixture => !fixture.IsPlayed && fixture.UnderWay is null && fixture.Time > world.Now)
            .Select(fixture => fixture.Time)
            .DefaultIfEmpty(NextRound(world, SyndicateMatchTable.RoundGap))
            .Min();
        if (!UnderWay(book).Any())
        {
            EndRound(world);
        }
    }

    /// <summary>
    /// Counts each match of the round that has been played out by now, and, once the last has, draws the next round.
    /// </summary>
    private static void EndRound(World world)
    {
        PlayOut.EndRound(world, UnderWay(world.Syndicates), Name, (fixture, score) => End(world, fixture, score));
        if (UnderWay(world.Syndicates).Any())
        {
            return;
        }

        ForgetOldMatches(world);
        Draw(world);
    }

    private static string Name(SyndicateFixture fixture) => $"syndicate match {fixture.Id}";

    private static void PlayOrCallOff(World world, SyndicateFixture fixture)
    {
        var (home, away) = (SyndicateRules.Get(world, fixture.HomeId), SyndicateRules.Get(world, fixture.AwayId));
        if (CanPlay(world, home) && CanPlay(world, away))
        {
            Play(world, fixture, home, away);
        }
        else
        {
            // A side that lost its members before kick-off: the match is called off, and its bribes with it.
            world.Syndicates.Fixtures.Remove(fixture);
            MatchRules.SettleBribes(world, fixture.Id);
            home.Version++;
            away.Version++;
        }
    }

    /// <summary>
    /// Plays a match at its kick-off with the players that the members lend, who come back with its experience and
    /// injuries once it has been played out, and with the fans and the members' PR points as they stand then; the members are asked to watch it.
    /// </summary>
    private static void Play(World world, SyndicateFixture fixture, Syndicate home, Syndicate away)
    {
        foreach (var member in home.Members.Concat(away.Members).Where(member => member.IsActive))
        {
            world.MarkChanged(world.GetClub(member.ClubId));
        }

        (fixture.HomePrPoints, fixture.AwayPrPoints) = (home.PrPoints, away.PrPoints);
        SyndicateTeam.SettleLineup(world, home);
        SyndicateTeam.SettleLineup(world, away);
        PlayOut.Play(
            world,
            fixture,
            Team(world, home),
            Team(world, away),
            match =>
            {
                var (xp, cards) = (SyndicateMatchTable.XpPerMatch, Suspensions.Syndicate);
                MatchRules.Book(world, match.Home, match.Away, xp, fixture.Held, cards);
                MatchRules.Book(world, match.Away, match.Home, xp, fixture.Held, cards);
            },
            match => SyndicateMatchJson.Report(world, fixture, home, away, match),
            Suspensions.Syndicate
        );
        (fixture.HomeMembers, fixture.AwayMembers) = (
            MembersAtKickOff(world, fixture, home),
            MembersAtKickOff(world, fixture, away)
        );
        home.Version++;
        away.Version++;
    }

    /// <summary>
    /// The side's members at kick-off, each asked to watch; those who gave a PR point by then share the match's rewards.
    /// </summary>
    private static List<FixtureMember> MembersAtKickOff(World world, SyndicateFixture fixture, Syndicate syndicate)
    {
        var opponent = SyndicateRules.Peek(world, fixture.HomeId == syndicate.Id ? fixture.AwayId : fixture.HomeId);
        var members = syndicate.Members.Where(member => member.IsActive).ToList();
        foreach (var member in members)
        {
            var club = world.GetClub(member.ClubId);
            KickOff.Announce(
                world,
                club,
                fixture,
                PastEventJson.SyndicateMatch(world, fixture, syndicate),
                KickOff.Kind.Syndicate,
                SyndicateJson.NameOf(opponent)
            );
        }

        return members.ConvertAll(member => new FixtureMember(
            member.ClubId,
            member.MatchCounts.PrPoints > 0,
            member.MatchCounts.PrPoints
        ));
    }

    /// <summary>Counts a match that has been played out in both sides' scores, news, rewards, fans and room.</summary>
    private static void End(World world, SyndicateFixture fixture, MatchScore score)
    {
        var (home, away) = (SyndicateRules.Get(world, fixture.HomeId), SyndicateRules.Get(world, fixture.AwayId));
        Score(home, away, score.Home - score.Away);
        Settle(world, fixture, home, fixture.HomeMembers, fixture.HomePrPoints, Math.Sign(score.Home - score.Away));
        Settle(world, fixture, away, fixture.AwayMembers, fixture.AwayPrPoints, Math.Sign(score.Away - score.Home));
        RoomTalk.Played(world, home, fixture, score.Home, score.Away);
        RoomTalk.Played(world, away, fixture, score.Away, score.Home);
    }

    /// <summary>The winner takes score from the loser, more for beating a stronger side.</summary>
    private static void Score(Syndicate home, Syndicate away, int goalDifference)
    {
        var expected = 1 / (1 + Math.Pow(10, (away.Score - home.Score) / 400.0));
        var result =
            goalDifference > 0 ? 1
            : goalDifference == 0 ? 0.5
            : 0;
        var change = (int)Math.Round(SyndicateMatchTable.ScoreStep * (result - expected));
        home.Score += change;
        away.Score -= change;
    }

    /// <summary>
    /// Pays the members who gave a PR point for the match at the PR level of its kick-off, tells them all of it, and
    /// counts the fans and the PR points of the match; the members' counts start again for the next, with the PR points
    /// given while this one was played.
    /// </summary>
    /// <param name="members">The side's members at kick-off.</param>
    /// <param name="prPoints">The side's PR points at kick-off.</param>
    private static void Settle(
        World world,
        SyndicateFixture fixture,
        Syndicate syndicate,
        List<FixtureMember> members,
        long prPoints,
        int result
    )
    {
        var rewards = SyndicateMatchTable.MatchRewards(SyndicateMatchTable.PrLevel(prPoints), result);
        foreach (var member in members)
        {
            var club = world.GetClub(member.ClubId);
            if (member.GavePrPoint)
            {
                RewardRules.Grant(world, club, rewards);
            }

            PastEventRules.Record(club, PastEventJson.SyndicateMatch(world, fixture, syndicate));
            KickOff.Overtake(world, club, fixture.Id);
        }

        var cheered = members.Exists(member => member.GavePrPoint);
        syndicate.MatchesWithoutPr = cheered ? 0 : syndicate.MatchesWithoutPr + 1;
        syndicate.IsInactive |= syndicate.MatchesWithoutPr >= SyndicateMatchTable.MatchesToInactive;
        foreach (var member in syndicate.Members)
        {
            member.MatchCounts = new(PrPoints: GivenSinceKickOff(member, members));
        }

        syndicate.PrPoints -= (long)(syndicate.PrPoints * SyndicateMatchTable.FansLostPerMatch);
        syndicate.MatchesPlayed++;
        syndicate.Wins += result > 0 ? 1 : 0;
        syndicate.Version++;
    }

    /// <summary>
    /// The PR points that a member gave while the match was played, which count for the next one; all of his, for one
    /// who joined meanwhile, and none where the save did not keep what he had given by kick-off.
    /// </summary>
    private static int GivenSinceKickOff(SyndicateMember member, List<FixtureMember> atKickOff) =>
        atKickOff.Find(entry => entry.ClubId == member.ClubId) switch
        {
            null => member.MatchCounts.PrPoints,
            { PrPoints: { } given } => Math.Max(member.MatchCounts.PrPoints - given, 0),
            _ => 0,
        };

    /// <summary>Each syndicate keeps its latest matches; a match goes once neither side lists it any more.</summary>
    private static void ForgetOldMatches(World world)
    {
        var book = world.Syndicates;
        var kept = book
            .All.SelectMany(syndicate =>
                book.Fixtures.Where(fixture => fixture.IsPlayed && fixture.Involves(syndicate))
                    .OrderByDescending(fixture => fixture.Time)
                    .Take(SyndicateMatchTable.PlayedKept)
            )
            .ToHashSet();
        book.Fixtures.RemoveAll(fixture => fixture.IsPlayed && !kept.Contains(fixture));
    }
}
