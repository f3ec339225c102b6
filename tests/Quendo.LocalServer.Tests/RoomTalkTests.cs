using System.Text.RegularExpressions;

namespace Quendo.LocalServer.Tests;

/// <summary>What the computer's members of the player's syndicate find to say in its room, and when.</summary>
public sealed partial class RoomTalkTests : ServerTest
{
    private const int Played = 2;

    private readonly SortedDictionary<long, RoomLine> _heard = [];

    public RoomTalkTests() =>
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club, facilityLevel: 5);
                world.JoinComputerSyndicate(club, prTokens: 3);
            }
        );

    [Fact]
    public void Over_a_day_of_matches_they_tell_their_deeds_call_each_match_and_tell_its_result_with_quiet_between()
    {
        var start = Now;
        Assert.Contains(start + (long)SyndicateTable.MemberTurn.TotalMilliseconds, DueTimes());
        var fixtures = new List<(string Id, long Time)>();
        for (var turn = 0; turn < 3 * SyndicateMatchTable.RoundGap / SyndicateTable.MemberTurn; turn++)
        {
            if (NextFixture() is { } next && !fixtures.Contains(next))
            {
                fixtures.Add(next);
            }

            Clock.Advance(SyndicateTable.MemberTurn);
            Listen();
        }

        var (rivals, names, results, speakers) = Server.Edit(world =>
        {
            var mine = SyndicateRules.Of(world, world.PlayerClub)!;
            var played = world.Syndicates.Fixtures.Where(fixture => fixture.IsPlayed && fixture.Involves(mine));
            var scores = played.ToDictionary(
                fixture => fixture.Id,
                fixture =>
                    fixture.HomeId == mine.Id
                        ? $"{fixture.HomeGoals}-{fixture.AwayGoals}"
                        : $"{fixture.AwayGoals}-{fixture.HomeGoals}"
            );
            var opponents = world
                .Syndicates.Fixtures.Where(fixture => fixture.Involves(mine))
                .ToDictionary(
                    fixture => fixture.Id,
                    fixture => SyndicateRules.Peek(world, fixture.HomeId == mine.Id ? fixture.AwayId : fixture.HomeId)
                );
            var lentNames = opponents.Values.SelectMany(opponent =>
                opponent.Members.SelectMany(member =>
                    member.LentPlayerIds.Select(id => world.PeekClub(member.ClubId).FindPlayer(id)?.LastName ?? "")
                )
            );
            var computers = mine
                .Members.Where(member => member.IsActive && world.PeekClub(member.ClubId).Kind == ClubKind.Computer)
                .Select(member => member.ClubId);
            return (
                opponents.ToDictionary(pair => pair.Key, pair => pair.Value.Name),
                lentNames.ToHashSet(),
                scores,
                computers.ToHashSet()
            );
        });

        var lines = _heard.Values.ToList();
        Assert.All(lines, line => Assert.Contains(line.SpeakerId, speakers));
        var kickOffs = fixtures.Where(fixture => results.ContainsKey(fixture.Id)).ToList();
        Assert.True(kickOffs.Count >= 2, $"{kickOffs.Count} matches were played");
        foreach (var (id, kickOff) in kickOffs)
        {
            // One call within the hour before kick-off, and the result from the syndicate's side once it is played out.
            var hour = (long)RoomTalk.CallTime.TotalMilliseconds;
            Assert.Single(
                lines,
                line => line.Time < kickOff && kickOff - line.Time <= hour && IsCall(line.Text, rivals[id])
            );
            var told = Assert.Single(lines, line => line.Time == EndOf(id) && line.Text.Contains(rivals[id]));
            Assert.Contains($"{results[id]} ", told.Text + " ");
        }

        // A deed names a real player of the coming opponent, and deeds leave a quarter of an hour after any line.
        var deeds = lines
            .Where(line =>
                !kickOffs.Any(fixture => line.Time == EndOf(fixture.Id) || IsCall(line.Text, rivals[fixture.Id]))
            )
            .ToList();
        Assert.NotEmpty(deeds);
        Assert.All(
            deeds.Where(line => !line.Text.Contains("PR point")),
            line =>
                Assert.Contains(names, name => line.Text.StartsWith(name + " of") || line.Text.Contains($" {name} of"))
        );
        foreach (var deed in deeds)
        {
            var before = lines.LastOrDefault(line => line.Number < deed.Number);
            Assert.True(
                before is null || deed.Time - before.Time >= RoomTalk.DeedGap.TotalMilliseconds,
                $"\"{deed.Text}\" came {(deed.Time - before!.Time) / 60_000} minutes after \"{before.Text}\""
            );
        }

        Assert.All(lines, line => Assert.InRange(line.Time, start, Now));
    }

    [Theory]
    [InlineData(SyndicateRole.Creator)]
    [InlineData(SyndicateRole.Officer)]
    public void A_syndicate_with_a_person_among_its_officers_hears_nothing_from_the_computers_members(
        SyndicateRole role
    )
    {
        Server.Edit(world =>
        {
            var mine = SyndicateRules.Of(world, world.PlayerClub)!;
            foreach (var member in mine.Members.Where(member => member.Role == role))
            {
                member.Role = SyndicateRole.Member;
            }

            mine.Members.Single(member => member.ClubId == world.PlayerClub.Id).Role = role;
        });

        for (var turn = 0; turn < SyndicateMatchTable.RoundGap / SyndicateTable.MemberTurn * 2; turn++)
        {
            Clock.Advance(SyndicateTable.MemberTurn);
            Listen();
        }

        Assert.Empty(_heard);
        Assert.True(Server.Edit(world => world.Syndicates.Fixtures.Any(fixture => fixture.IsPlayed)));
        Refresh();
        Assert.Equal(0, Server.Edit(world => world.PlayerClub.NextSyndicateTurnTime));
    }

    /// <summary>
    /// The HQ's card shows the newest match still to come in the syndicate's list, and the last one played: a call names
    /// the card's rival within the hour before the card's kick-off, and a result tells the card's last score from the
    /// syndicate's side, also while a side that sat a round out has its match of the round after already arranged.
    /// </summary>
    [Fact]
    public void What_the_room_says_of_the_next_match_and_the_last_is_what_the_headquarters_card_shows()
    {
        var (calls, results, hurt, twoToCome) = (0, 0, 0, false);
        Refresh();
        ArrangeTheRoundAfter();
        for (var turn = 0; turn < 3 * SyndicateMatchTable.RoundGap / SyndicateTable.MemberTurn; turn++)
        {
            Clock.Advance(SyndicateTable.MemberTurn);
            var known = _heard.Keys.LastOrDefault(-1);
            Listen();
            // The game reads the syndicate's matches newest first, and shows the first one to come.
            var matches = Do($"GET /syndicate?tycoon_id={MyId}")
                .At("syndct")
                .List("mtcsumlst")
                .OrderByDescending(match => match.Number("mtctm"))
                .ToList();
            twoToCome |= Server.Edit(world =>
                world.Syndicates.Fixtures.Count(fixture =>
                    !fixture.IsPlayed && fixture.Involves(SyndicateRules.Of(world, world.PlayerClub)!)
                ) > 1
            );
            var next = matches.FirstOrDefault(match => match.Number("mtcsts") != Played);
            var last = matches.FirstOrDefault(match => match.Number("mtcsts") == Played);
            foreach (var line in _heard.Values.Where(line => line.Number > known))
            {
                if (line.Text.Contains("hour"))
                {
                    calls++;
                    Assert.NotNull(next);
                    Assert.True(
                        IsCall(line.Text, next.Text("opp.nm")),
                        $"\"{line.Text}\" beside {next.Text("opp.nm")}"
                    );
                    Assert.InRange(next.Number("mtctm") - line.Time, 1, (long)RoomTalk.CallTime.TotalMilliseconds);
                }
                else if (line.Text.EndsWith("had a nasty fall. Such a shame.", StringComparison.Ordinal))
                {
                    hurt++;
                }
                else if (line.Text.EndsWith("He won’t be running far on matchday.", StringComparison.Ordinal))
                {
                    // Told only of a player who is still hurt at kick-off.
                    hurt++;
                    Assert.NotNull(next);
                    var name = line.Text["Paid ".Length..line.Text.IndexOf(" of ", StringComparison.Ordinal)];
                    var healed = InjuryEnds(next.Text("opp.id"), name);
                    Assert.True(
                        healed > next.Number("mtctm"),
                        $"{name} is well {(next.Number("mtctm") - healed) / 60_000} minutes before kick-off"
                    );
                }
                else if (ResultLine().IsMatch(line.Text))
                {
                    results++;
                    Assert.NotNull(last);
                    var isHome = last.Number("mloc") == 0;
                    var (goals, against) = isHome
                        ? (last.Number("hgol"), last.Number("agol"))
                        : (last.Number("agol"), last.Number("hgol"));
                    Assert.Contains(last.Text("opp.nm"), line.Text);
                    Assert.Contains($"{goals}-{against} ", line.Text + " ");
                }
            }
        }

        Assert.True(calls >= 2 && results >= 2 && hurt >= 1, $"{calls} calls, {results} results, {hurt} hurt");
        Assert.True(twoToCome, "The syndicate never had two matches to come");
    }

    /// <summary>When the injury ends of the player of that name whom a member of the syndicate lends it.</summary>
    private long InjuryEnds(string syndicateId, string lastName) =>
        Server.Edit(world =>
            world
                .Syndicates.All.Single(syndicate => syndicate.Id == syndicateId)
                .Members.SelectMany(member =>
                    member.LentPlayerIds.Select(id => world.PeekClub(member.ClubId).FindPlayer(id))
                )
                .Single(player => player?.LastName == lastName && player.Injury is not null)!
                .Injury!.EndTime
        );

    /// <summary>
    /// Gives the player's syndicate its match of the round after the coming one, as the draw gives a side that sits a
    /// round out its match against the side nearest its score.
    /// </summary>
    private void ArrangeTheRoundAfter() =>
        Server.Edit(world =>
        {
            var mine = SyndicateRules.Of(world, world.PlayerClub)!;
            var next = SyndicateMatchRules.NextFixture(world, mine)!;
            var idle = world.Syndicates.All.First(syndicate => syndicate != mine && !next.Involves(syndicate));
            world.MarkChanged(world.Syndicates);
            world.Syndicates.Fixtures.Add(
                new SyndicateFixture
                {
                    Id = world.NextId(),
                    HomeId = idle.Id,
                    AwayId = mine.Id,
                    Time = next.Time + (long)SyndicateMatchTable.RoundGap.TotalMilliseconds,
                }
            );
        });

    /// <summary>A person who joins when the hour before kick-off has begun is called at the members' next turn.</summary>
    [Fact]
    public void A_person_who_joins_within_the_hour_before_kick_off_hears_the_call()
    {
        var (syndicateId, kickOff) = Server.Edit(world =>
        {
            var mine = SyndicateRules.Of(world, world.PlayerClub)!;
            SyndicateRules.Leave(world, mine, world.PlayerClub);
            mine.Members.RemoveAll(member => member.ClubId == world.PlayerClub.Id);
            return (mine.Id, SyndicateMatchRules.NextFixture(world, mine)!.Time);
        });

        // A turn of the members falls within the hour while nobody is there to hear it, a quarter of a turn ago.
        var step = SyndicateTable.MemberTurn / 4;
        while (kickOff - Now > (RoomTalk.CallTime - SyndicateTable.MemberTurn - step).TotalMilliseconds)
        {
            Clock.Advance(step);
            Refresh();
        }

        Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.Single(syndicate => syndicate.Id == syndicateId);
            Assert.Empty(syndicate.RoomTalk);
            SyndicateRules.Join(
                world,
                world.PlayerClub,
                syndicate,
                [.. world.PlayerClub.Players.Take(2).Select(p => p.Id)]
            );
        });
        Clock.Advance(SyndicateTable.MemberTurn);
        Listen();

        Assert.Single(_heard.Values, line => line.Time < kickOff && line.Text.Contains("hour"));
    }

    /// <summary>When the game is to ask again, as the player's tycoon tells it.</summary>
    private long[] DueTimes() => [.. Refresh().List("tyd.ty.tmlst").Select(time => time.GetValue<long>())];

    /// <summary>When the round that kicked off then was played out.</summary>
    /// <summary>When the match has been played out, at its own end.</summary>
    private long EndOf(string id) =>
        Server.Edit(world => KickOff.End(world.Syndicates.Fixtures.Single(fixture => fixture.Id == id)));

    [GeneratedRegex(@"\d+-\d+")]
    private static partial Regex ResultLine();

    private static bool IsCall(string text, string rivals) =>
        text == $"{rivals} in under an hour! Lend your best players and give your PR points."
        || text == $"Kick-off against {rivals} within the hour. Check the line-up, people!";

    private (string Id, long Time)? NextFixture() =>
        Server.Edit(world =>
            SyndicateMatchRules.NextFixture(world, SyndicateRules.Of(world, world.PlayerClub)!) is { } next
                ? (next.Id, next.Time)
                : ((string, long)?)null
        );

    /// <summary>Takes in the lines that wait for the chat, which this server, having none, never says, as a reader of English would hear them.</summary>
    private void Listen()
    {
        LogIn();
        foreach (var line in Server.Edit(world => SyndicateRules.Of(world, world.PlayerClub)!.RoomTalk.ToList()))
        {
            _heard.TryAdd(line.Number, line with { Text = ServerTexts.InEnglish(line.Text) });
        }
    }
}
