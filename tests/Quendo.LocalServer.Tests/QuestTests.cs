/*
 * Plays quests, jobs and daily challenges as a client would: requests go out through Do or Send,
 * and the tests then read the quest list, the alerts and the times in the replies. Server.Edit
 * reaches into the world where play would be slow or left to the draw, such as marking a job
 * completed or setting a score. After Clock.Advance a refresh or another request follows, so that
 * the server takes in what has fallen due. The tests of tables and texts read QuestTable and
 * ServerTexts directly.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

public sealed class QuestTests : ServerTest
{
    /// <summary>
    /// Both constants are values of an alert's tp field. A hint alert also carries act, which tells
    /// one hint from another, and p, which names its target.
    /// </summary>
    private const long HintAlert = 1;
    private const long CompletedAlert = 16;

    /// <summary>
    /// Evaluated anew on each read, so the same index can give another quest after a request. Keep
    /// the id in a local when it is needed after the quest is collected or changed.
    /// </summary>
    private JsonNode[] Quests => Tycoon.List("qstst.qst");

    [Fact]
    public void The_first_quests_guide_a_newcomer_and_lead_to_the_jobs()
    {
        LogInToNewClub();
        // The order is that of the first quests: each step is the deed that completes the quest at
        // its place. They are delegates because a later step needs the state that earlier ones
        // leave, such as the upgrade that the second one speeds up.
        Func<JsonNode>[] steps =
        [
            () => Do("POST /facility/upgrade?facility_type_id=2"),
            () => Do("GET /facility/speed_upgrade?facility_type_id=2"),
            () => PlayMatch(),
            () => Do(ApplyTactics([.. Squad()[..10], Squad()[11]])),
            () => Do("POST /tycoon/level/collect"),
        ];

        foreach (var step in steps)
        {
            // One guide quest is open at a time. Taking it on brings the hint, the deed brings the
            // completion, and collecting makes room for the next, so collecting the same id again
            // must be refused.
            var id = Assert.Single(Quests).Number("qsttp");
            Assert.Contains(HintAlert, AlertTypes(Do($"GET /quest/start_quest?quest_type_id={id}")));
            Assert.Contains(CompletedAlert, AlertTypes(step()));
            Do($"GET /quests/collect?quest_type_id={id}");
            AssertRefused(1002, $"GET /quests/collect?quest_type_id={id}");
        }

        // With the fifth quest collected the guide is over, and three jobs stand in its place,
        // none of them with progress.
        Assert.Equal(3, Quests.Length);
        Assert.All(Quests, job => Assert.Equal(0, job.Number("crval")));
    }

    /// <summary>The guide to collecting the first upgrade points at its bubble once there is one, and at the building before.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void The_guide_to_collecting_an_upgrade_points_at_its_bubble_once_the_builders_are_done(bool done, int mode)
    {
        LogInToNewClub();
        Do("GET /quest/start_quest?quest_type_id=101");
        Do("POST /facility/upgrade?facility_type_id=2");
        // Collecting quest 101 brings quest 102, whose hint is under test; the upgrade itself is
        // still being built at this point.
        Do("GET /quests/collect?quest_type_id=101");
        if (done)
        {
            // An hour is enough for the builders to finish this first upgrade, which gives the
            // second case its bubble.
            Clock.Advance(TimeSpan.FromHours(1));
        }

        // Taking on a quest can bring more than one hint, so the alert is picked by its act as
        // well as its type.
        var hint = Do("GET /quest/start_quest?quest_type_id=102")
            .List("alrtlst.alrt")
            .Single(alert => alert.Number("tp") == HintAlert && alert.Number("act") == (long)Hint.FinalizeUpgrade);

        // The format "D" writes an enum value as its decimal number, so mode 4 is expected as the
        // text "4".
        Assert.Equal(((FacilityFocus)mode).ToString("D"), hint.Text("p"));
    }

    /// <summary>
    /// The strikers stand at places 9 and 10 of the line-up. Levels 3 and 5 pick place 9, levels 5
    /// and 3 pick place 10, and a tie at 4 goes to the later place, 10.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 9)]
    [InlineData(5, 3, 10)]
    [InlineData(4, 4, 10)]
    public void The_boss_is_shown_the_weaker_of_his_two_strikers_as_the_man_whom_the_bench_star_replaces(
        int first,
        int second,
        int weaker
    )
    {
        const int TheBossDecides = 24;
        LogInToNewClub();
        var starters = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            (club.FindPlayer(club.Lineup.PlayerIds[9])!.Level, club.FindPlayer(club.Lineup.PlayerIds[10])!.Level) = (
                first,
                second
            );
            // The quest under test replaces whatever is open, so it can be taken on without
            // playing through the guide up to it.
            club.Quests.Open.Clear();
            club.Quests.Open.Add(new Quest { Id = TheBossDecides });
            return club.Lineup.PlayerIds.ToArray();
        });

        // The hint names its man by player id, so the expected place is looked up in the ids that
        // the edit returned.
        var target = Do($"GET /quest/start_quest?quest_type_id={TheBossDecides}")
            .List("alrtlst.alrt")
            .Single(alert => alert.Number("tp") == HintAlert && alert.Number("act") == (int)Hint.SwapTarget);
        Assert.Equal(starters[weaker], target.Text("p"));
    }

    [Fact]
    public void A_player_ahead_of_the_guide_gets_no_hint_for_what_he_has_done()
    {
        LogInToNewClub();
        Do("POST /facility/upgrade?facility_type_id=10");

        // Comparing the whole list, not just looking for the completion, is what proves that no
        // hint came with it.
        Assert.Equal([CompletedAlert], AlertTypes(Do("GET /quest/start_quest?quest_type_id=101")));
    }

    // The guide tells what a first quest is about before it is done, even when the player did it before it came: it
    // comes new with its story and completes as it is taken on, without a hint to go and do it again.
    [Theory]
    [InlineData(1, "Cut the Ribbon")]
    [InlineData(4, "Moving Up")]
    public void A_first_quest_that_the_player_has_done_already_comes_new_and_completes_as_it_is_taken_on(
        int ahead,
        string name
    )
    {
        LogInToNewClub();
        // The deeds stand in the order of the first quests, so deeds[ahead] belongs to the quest
        // that follows the last one collected in the loop.
        Func<JsonNode>[] deeds =
        [
            () => Do("POST /facility/upgrade?facility_type_id=2"),
            () => Do("GET /facility/speed_upgrade?facility_type_id=2"),
            () => PlayMatch(),
            () => Do(ApplyTactics([.. Squad()[..10], Squad()[11]])),
            () => Do("POST /tycoon/level/collect"),
        ];

        for (var step = 0; step < ahead; step++)
        {
            var id = Assert.Single(Quests).Number("qsttp");
            Do($"GET /quest/start_quest?quest_type_id={id}");
            deeds[step]();
            // The next quest's deed is done while the present quest is still uncollected, so
            // before the next one exists. With ahead = 1, the first pass does deeds[0] and
            // deeds[1], then collects the first quest, and "Cut the Ribbon" follows.
            if (step == ahead - 1)
            {
                deeds[ahead]();
            }

            // Collecting must not report the next quest as completed, although its deed is done:
            // it has to come as new first.
            Assert.DoesNotContain(CompletedAlert, AlertTypes(Do($"GET /quests/collect?quest_type_id={id}")));
        }

        var next = Assert.Single(Quests);
        Assert.Equal((name, (long)QuestStatus.New), (next.Text("nm"), next.Number("qststs")));
        Assert.False(string.IsNullOrEmpty(next.Text("stry")), "The quest comes without its story");

        // Only taking it on completes it, and the exact list again rules out a hint beside the
        // completion.
        Assert.Equal([CompletedAlert], AlertTypes(Do($"GET /quest/start_quest?quest_type_id={next.Number("qsttp")}")));
        Assert.Equal((long)QuestStatus.Completed, Assert.Single(Quests).Number("qststs"));
    }

    [Fact]
    public void Jobs_are_swapped_for_gold_and_come_back_with_time_until_the_challenge_is_won()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        var (dropped, gold, money) = (Quests[0].Number("qsttp"), Tycoon.Number("crdt"), Tycoon.Number("mny"));
        // The same request collects a completed job and changes one that is not. Here the job is
        // unfinished, so it costs 5 gold, pays no money and leaves three jobs in the list.
        Do($"GET /quests/collect?quest_type_id={dropped}");
        Assert.Equal((3, gold - 5, money), (Quests.Length, Tycoon.Number("crdt"), Tycoon.Number("mny")));

        var challengeAlerts = new List<bool>();
        for (var job = 0; job < 6; job++)
        {
            // Setting the status stands for doing the job, so the loop tests collecting alone.
            // Open[0] and Quests[0] have to be the same job, or the request would change an
            // unfinished one for gold.
            Server.Edit(world => world.PlayerClub.Quests.Open[0].Status = QuestStatus.Completed);
            challengeAlerts.Add(
                AlertTypes(Do($"GET /quests/collect?quest_type_id={Quests[0].Number("qsttp")}")).Contains(42)
            );
            // The field nxtgentm tells when the next job is due. Moving the clock to just that
            // time and refreshing has to fill the list up to three again.
            Clock.Advance(TimeSpan.FromMilliseconds(Tycoon.Number("qstst.nxtgentm") - Now));
            Refresh();
            Assert.Equal(3, Quests.Length);
        }

        // Of six jobs collected in turn, the fifth wins the challenge and brings its alert; the
        // sixth brings none.
        Assert.Equal([false, false, false, false, true, false], challengeAlerts);
    }

    [Fact]
    public void A_job_counts_only_what_is_done_after_it_is_taken_on()
    {
        const int KeepThemGuessing = 70;
        LogInToNewClub((world, club) => world.Advance(club));
        Server.Edit(world =>
        {
            var log = world.PlayerClub.Quests;
            log.Open.Clear();
            // The baseline is the count of line-up changes so far, or 0 if the log has none, so
            // the job starts with no progress whatever the club did before.
            log.Open.Add(
                new Quest { Id = KeepThemGuessing, Baseline = log.Deeds.GetValueOrDefault(Deed.ChangeLineup) }
            );
        });
        // A delegate, so that the squad is read when the line-up is sent. It keeps the first ten
        // and puts the twelfth player in the eleventh's place.
        Func<string> swap = () => ApplyTactics([.. Squad()[..10], Squad()[11]]);

        // A line-up saved while the job waits in the column is not the change that it asks for.
        Do(swap());
        Assert.Equal(0L, Assert.Single(Quests).Number("crval"));
        Assert.DoesNotContain(
            CompletedAlert,
            AlertTypes(Do($"GET /quest/start_quest?quest_type_id={KeepThemGuessing}"))
        );
        // Taking the job on must leave out the change saved while it waited: the count stays 0 and
        // the job runs instead of completing at once.
        var job = Assert.Single(Quests);
        Assert.Equal((0L, (long)QuestStatus.Running), (job.Number("crval"), job.Number("qststs")));

        // Saved after the job was taken on, so this change counts, and one is enough to complete
        // it.
        Assert.Contains(CompletedAlert, AlertTypes(Do(ApplyTactics([.. Squad()[..11]]))));
        Assert.Equal((long)QuestStatus.Completed, Assert.Single(Quests).Number("qststs"));
    }

    // A trip counts when it ends: one under way as the job is taken on counts for it, one already back does not.
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void A_B_team_trip_counts_for_the_job_taken_on_before_it_ends(int secondsFromTheEnd, long counted)
    {
        const int BootCamp = 105;
        // The club gets a B team to send and an empty quest list, so that the job added below is
        // the only one that Assert.Single can find.
        LogInToNewClub((world, club) => (club.Facilities[FacilityType.BTeam], club.Quests.Open) = (new Facility(), []));
        var end = Do($"POST /bteam/train/start?formation_id=16&lineup={string.Join(',', Squad()[12..23])}")
            .Number("xtra.etm");
        // Added after the trip has set out, so both cases have the trip under way before the job
        // is there.
        Server.Edit(world => world.PlayerClub.Quests.Open.Add(new Quest { Id = BootCamp }));

        // Subtracting -1 second lands one second after the trip's end, and subtracting 1 lands one
        // second before it. The two seconds added later carry both cases past the end, so only the
        // moment of taking the job on differs.
        Clock.Advance(TimeSpan.FromMilliseconds(end - Now) - TimeSpan.FromSeconds(secondsFromTheEnd));
        Do($"GET /quest/start_quest?quest_type_id={BootCamp}");
        Clock.Advance(TimeSpan.FromSeconds(2));
        Refresh();

        var job = Assert.Single(Quests);
        Assert.Equal(counted, job.Number("crval"));
    }

    [Fact]
    public void The_jobs_at_hand_come_from_three_different_faces_when_they_come_and_when_one_is_changed()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        for (var round = 0; round < 12; round++)
        {
            // Checked before each change, so the first round sees the jobs as they came and later
            // rounds see them after a change. With three jobs, three distinct crctr values mean
            // that no face appears twice.
            Assert.Equal(3, Quests.Select(quest => quest.Number("crctr")).Distinct().Count());
            // Gold is set again in each round so that the changes, which cost gold, are never
            // refused for want of it.
            Server.Edit(world => world.PlayerClub.Gold = 1000);
            Do($"GET /quests/collect?quest_type_id={Quests[round % 3].Number("qsttp")}");
        }
    }

    [Fact]
    public void A_job_just_done_does_not_come_straight_back()
    {
        LogInToNewClub((world, club) => world.Advance(club));
        for (var round = 0; round < 12; round++)
        {
            // The ids are copied to a list because each collection below alters the jobs that
            // Quests returns.
            var done = Quests.Select(quest => quest.Number("qsttp")).ToList();
            foreach (var id in done)
            {
                // The job is found by id, since places shift as jobs are collected. It must be
                // completed first, or collecting would change it for another.
                Server.Edit(world =>
                    world.PlayerClub.Quests.Open.Single(q => q.Id == id).Status = QuestStatus.Completed
                );
                Do($"GET /quests/collect?quest_type_id={id}");
            }

            Clock.Advance(TimeSpan.FromMilliseconds(Tycoon.Number("qstst.nxtgentm") - Now));
            Refresh();
            // The comparison is with the round just finished only; a job from an earlier round may
            // come again.
            Assert.Empty(Quests.Select(quest => quest.Number("qsttp")).Intersect(done));
        }
    }

    [Fact]
    public void A_job_just_done_does_not_come_back_in_place_of_one_changed_after_the_jobs_come_again()
    {
        LogInToNewClub(
            (world, club) =>
            {
                world.Advance(club);
                // Eight rounds of four changes make 32, or 160 gold at 5 each, so this is ample
                // without topping up.
                club.Gold = 1000;
            }
        );
        for (var round = 0; round < 8; round++)
        {
            var done = Quests[0].Number("qsttp");
            Server.Edit(world => world.PlayerClub.Quests.Open.Single(q => q.Id == done).Status = QuestStatus.Completed);
            Do($"GET /quests/collect?quest_type_id={done}");
            Clock.Advance(TimeSpan.FromMilliseconds(Tycoon.Number("qstst.nxtgentm") - Now));
            Refresh();

            // The finished job must stay away after the list is filled up and also through four
            // changes, which go over places 0, 1, 2 and 0 again. A job that was changed, not done,
            // is free to return.
            for (var change = 0; change < 4; change++)
            {
                Do($"GET /quests/collect?quest_type_id={Quests[change % 3].Number("qsttp")}");
                Assert.DoesNotContain(done, Quests.Select(quest => quest.Number("qsttp")));
            }
        }
    }

    [Fact]
    public void A_newcomer_who_never_spends_gold_has_something_to_do_every_minute_of_half_an_hour()
    {
        LogInToNewClub();
        for (var minute = 0; minute < 30; minute++)
        {
            // The lowest level comes first, so city[0] is the building to upgrade next. The list
            // is read once, and its order stays that of the minute's start.
            var city = Refresh().List("tyd.fltst.fltitm").OrderBy(facility => facility.Number("lv")).ToList();
            city.FindAll(facility => facility.Flag("fnupg"))
                .ForEach(facility => Do($"POST /facility/upgrade/finalize?facility_type_id={facility["flttp"]}"));
            // Send is used here because there may be no level reward to collect in a given minute,
            // and a refusal is no failure of the test.
            Send("POST /tycoon/level/collect");
            CollectQuests();
            // A reply without tyerr means that the upgrade was begun. Building and playing are
            // tried separately, so a minute can do both, and one of them is enough to pass.
            var built = Send($"POST /facility/upgrade?facility_type_id={city[0]["flttp"]}")["tyerr"] is null;
            // The match is tried only while exhnum is above zero; the && keeps PlayMatch from
            // being called otherwise.
            var played = Tycoon.Number("exhnum") > 0 && PlayMatch() is not null;
            Assert.True(built || played, $"Nothing to do in minute {minute}");
            Clock.Advance(TimeSpan.FromMinutes(1));
        }

        Assert.InRange(Tycoon.Number("lv"), 15, 31);
        Assert.Empty(Reports);
    }

    /// <summary>
    /// Moves each quest on by one request: completed ones are collected, the others taken on. The
    /// status has to be checked, because collecting an unfinished job would spend gold, which this
    /// newcomer never does. Quests that come during the loop wait for the next call, as the list is
    /// read once.
    /// </summary>
    private void CollectQuests()
    {
        foreach (var quest in Quests)
        {
            var action = quest.Number("qststs") == (int)QuestStatus.Completed ? "quests/collect" : "quest/start_quest";
            Do($"GET /{action}?quest_type_id={quest["qsttp"]}");
        }
    }

    [Fact]
    public void A_quest_s_task_names_its_building_as_the_city_does_and_every_language_has_it()
    {
        // Only quests tied to a building can name one, so the rest are left out of the spelling
        // check but not of the language check below.
        var kinds = QuestTable.Data.FirstSteps.Concat(QuestTable.Data.Jobs).Where(kind => kind.Facility is not null);
        foreach (var kind in kinds)
        {
            var building = FacilityTable.Kinds.Single(facility => facility.Id == kind.Facility).Name;
            // The first look ignores case and the second does not, so a task that names its
            // building in other capitals fails, while one that does not name it passes.
            if (kind.Task.Contains(building, StringComparison.OrdinalIgnoreCase))
            {
                Assert.Contains(building, kind.Task, StringComparison.Ordinal);
            }
        }

        var tasks = QuestTable.Data.FirstSteps.Concat(QuestTable.Data.Jobs).Select(kind => kind.Task).ToArray();
        foreach (var (_, language, table) in ServerTexts.BuiltIn().Where(table => table.Name.Contains("quests.")))
        {
            // The tables are keyed by the English text itself, so rewording a task means changing
            // its key in each language too.
            Assert.All(tasks, task => Assert.True(table.ContainsKey(task), $"{language}: {task}"));
        }
    }

    // The completion popup shows the success line alone, without the story that told whom it speaks of.
    private static readonly string[] BarePronouns = ["They", "He", "She", "Them"];

    [Fact]
    public void Each_quest_ends_on_a_line_of_its_own_that_names_whom_it_speaks_of_in_every_language()
    {
        var kinds = QuestTable.Data.FirstSteps.Concat(QuestTable.Data.Jobs).ToArray();
        Assert.Distinct(kinds.Select(kind => kind.Success));
        // Only the first word of the English line is looked at: "They won" would fail, while a
        // pronoun later in the line is allowed.
        Assert.All(kinds, kind => Assert.DoesNotContain(kind.Success.Split(' ')[0], BarePronouns));

        foreach (var (_, language, table) in ServerTexts.BuiltIn().Where(table => table.Name.Contains("quests.")))
        {
            // A missing translation gives null rather than an exception, so the assertion below
            // can name the language and the quest.
            var lines = kinds.Select(kind => (kind.Id, Line: table.GetValueOrDefault(kind.Success))).ToArray();
            Assert.All(lines, each => Assert.False(string.IsNullOrEmpty(each.Line), $"{language}: quest {each.Id}"));
            Assert.Distinct(lines.Select(each => each.Line));
        }

        // On the wire a completed quest carries its own line, in the language that the client set.
        LogInToNewClub();
        // The language is set before the quest completes, and the expected line is translated from
        // the table by the same English key.
        Do($"POST /change_language?tycoon_id={MyId}&language=de");
        Do("GET /quest/start_quest?quest_type_id=101");
        Assert.Contains(CompletedAlert, AlertTypes(Do("POST /facility/upgrade?facility_type_id=2")));
        var done = Assert.Single(Quests, quest => quest.Number("qststs") == (long)QuestStatus.Completed);
        Assert.Equal(
            ServerTexts.Load(null)["de"].Translate(QuestTable.Get((int)done.Number("qsttp")).Success),
            done.Text("succs")
        );
    }

    /// <summary>
    /// A day's challenge that runs out while a league match is under way is drawn anew by the same request that counts
    /// the match at its end; the new one starts after the match, so the goals and clean sheet of that match, played
    /// before it was drawn, are no part of it.
    /// </summary>
    [Fact]
    public void A_newly_drawn_daily_challenge_counts_nothing_played_before_it()
    {
        // The ids of the two tasks that a league match can move, used to tell whether a draw puts
        // the rule to the test at all.
        const int ScoreGoals = 25,
            KeepCleanSheet = 32;
        LogInToNewClub((world, club) => world.Advance(club));
        Do($"GET /league?tycoon_id={MyId}&mine=true&short=false");
        var matchTasksDrawn = 0;
        // A draw may hold neither task, so matchdays go on until two have come up, or six have
        // been played.
        for (var matchday = 0; matchday < 6 && matchTasksDrawn < 2; matchday++)
        {
            var kickOff = Server.Edit(world => LeagueRules.SeasonOf(world, world.PlayerClub)!.NextKickOff);
            // One second past kick-off, so that the match is under way and its score can be set
            // below.
            Clock.Advance(TimeSpan.FromMilliseconds(kickOff - Now) + TimeSpan.FromSeconds(1));
            LogIn();
            var goalsBefore = Server.Edit(world =>
            {
                // The club leads 3-0, and today's challenge ends before the final whistle.
                var club = world.PlayerClub;
                var fixture = LeagueRules
                    .SeasonOf(world, club)!
                    .Matchdays.SelectMany(day => day)
                    .Single(match =>
                        match.UnderWay is not null && (match.HomeId == club.Id || match.AwayId == club.Id)
                    );
                // Three goals for the player's club, whether it plays at home or away.
                fixture.UnderWay = fixture.HomeId == club.Id ? new() { Home = 3 } : new() { Away = 3 };
                // The challenge ends halfway through the match, so by the next login both the
                // match's end and a new draw are due.
                club.DailyChallenge.EndTime = world.After(KickOff.Length(fixture) / 2);
                return club.Quests.Deeds.GetValueOrDefault(Deed.ScoreGoal);
            });

            Clock.Advance(KickOff.Longest);
            LogIn();
            var tasks = Refresh().List("tyd.ty.chlngst.chlng");
            // Exactly three more goals in the log prove that the match was counted, so the zeros
            // asked for next are not just a match left out.
            Assert.Equal(
                goalsBefore + 3,
                Server.Edit(world => world.PlayerClub.Quests.Deeds.GetValueOrDefault(Deed.ScoreGoal))
            );
            Assert.All(
                tasks,
                task =>
                    Assert.True(
                        task.Number("crval") == 0,
                        $"Task {task.Number("chlngtp")} starts at {task.Number("crval")}"
                    )
            );
            matchTasksDrawn += tasks.Count(task => task.Number("chlngtp") is ScoreGoals or KeepCleanSheet);
        }

        // Otherwise no drawn task could have counted the match.
        Assert.True(matchTasksDrawn > 0, "No challenge drawn had a task that a match counts");
    }

    /// <summary>
    /// A day's tasks are drawn from those the club can surely do by the day's end: a level reward waiting, or no more
    /// than a club point away.
    /// </summary>
    [Theory]
    [InlineData(127, false)]
    [InlineData(129, true)]
    [InlineData(131, true)]
    public void A_days_challenge_holds_only_tasks_that_can_be_done_that_day(int level, bool collectsLevel)
    {
        const int CollectLevelReward = 5,
            Days = 60;
        LogInToNewClub();
        var drawn = Server.Edit(world =>
        {
            var club = world.PlayerClub;
            club.Level = 125;
            // Run while the level is 125, before the level under test is set, so that rewards up
            // to there do not wait for the club.
            LevelRules.SkipCollecting(club);
            club.Level = level;
            var ids = new HashSet<int>();
            for (var day = 0; day < Days; day++)
            {
                // Ending the challenge now makes CatchUp draw another without moving the clock.
                // Sixty draws are gathered because a single one may miss a task that is allowed;
                // in the false case none of them may hold it.
                club.DailyChallenge.EndTime = world.Now;
                DailyChallengeRules.CatchUp(world, club);
                ids.UnionWith(club.DailyChallenge.Tasks.Select(task => task.Id));
            }

            return ids;
        });

        Assert.Equal(collectsLevel, drawn.Contains(CollectLevelReward));
    }

    [Fact]
    public void The_exhibition_tasks_count_exhibitions_only_while_goals_count_in_every_match()
    {
        const int PlayExhibitions = 1,
            WinExhibitions = 24,
            ScoreGoals = 25;
        LogInToNewClub(
            (world, club) =>
            {
                // A log kept before exhibitions were counted apart, whose task was drawn with 4 of its 5 matches behind it.
                club.Quests.Deeds = new() { [Deed.PlayMatch] = 5, [Deed.WinMatch] = 1 };
                club.DailyChallenge = new DailyChallenge
                {
                    EndTime = world.After(TimeSpan.FromHours(14)),
                    Tasks = [new ChallengeTask { Id = PlayExhibitions, Baseline = 4 }],
                };
            }
        );
        // The log has 5 matches and the task began at 4, so its progress is 5 - 4 = 1, even though
        // the log holds no count of exhibitions.
        Assert.Equal(1, Progress()[PlayExhibitions]);

        Server.Edit(world =>
            world.SetDailyChallenge(world.PlayerClub, (PlayExhibitions, 1), (WinExhibitions, 0), (ScoreGoals, 0))
        );
        // A league or cup match, won 2-0, counts its goals but is no exhibition.
        Server.Edit(world => MatchRules.CountForQuests(world.PlayerClub, 2, 0));
        Assert.Equal((1, 0, 2), Counts());

        PlayMatch();
        // The pattern "is var" matches anything and serves to name the last report. The player's
        // club is at home in it, so its goals are the home goals.
        var (scored, conceded) = Server.Edit(world =>
            world.PlayerClub.Reports[^1] is var match ? (match.HomeGoals, match.AwayGoals) : default
        );
        // The exhibition adds one match, and a win only if more was scored than conceded. Goals
        // stop at the task's 5: after the 2 from before, scoring 4 gives 5 and not 6.
        Assert.Equal((2, scored > conceded ? 1 : 0, Math.Min(5, 2 + scored)), Counts());

        (long, long, long) Counts()
        {
            // One refresh serves all three numbers, so they come from the same reply.
            var progress = Progress();
            return (progress[PlayExhibitions], progress[WinExhibitions], progress[ScoreGoals]);
        }

        Dictionary<long, long> Progress() =>
            Refresh()
                .List("tyd.ty.chlngst.chlng")
                .ToDictionary(task => task.Number("chlngtp"), task => task.Number("crval"));
    }
}
