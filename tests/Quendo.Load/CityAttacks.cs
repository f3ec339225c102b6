using System.Globalization;
using System.Text.Json;
using static Quendo.Load.Expect;

namespace Quendo.Load;

/// <summary>
/// The city's own requests, sent as no honest client sends them: help with an upgrade asked of a stranger, for a
/// building not being built, for one that is not the club's, answered by a stranger, twice, three times at once and
/// after the upgrade was finished for gold; quests collected three times at once and when they do not exist;
/// jobs changed three times at once; gold spent on money three times at once, in amounts of no pack and by one request
/// sent again as it was signed; players lent that are another club's or in the first team; a B team of
/// another club's players or of lent ones, sent three times at once; and a syndicate's requests from a club that is not
/// in it; jobs changed four times at once once one was paid, a match's doubled rewards claimed twice and another club's
/// claimed, a player in the hospital lent, from prison too, another club's player lent while the syndicate's tactics
/// are open, and players lent and PR points given in another member's name. Gold may go only as the requests taken
/// spend it, and help may shorten only the upgrade it was asked for, once.
/// </summary>
internal static class CityAttacks
{
    private const string HelpRequest = "5";
    private const int Pending = 0;
    private const int QuestGold = 15;
    private const int GoldPack = 10;
    private static readonly HttpMethod Get = HttpMethod.Get;
    private static readonly HttpMethod Post = HttpMethod.Post;

    /// <param name="players">The prepared clubs' players: each is the friend of the next, and every fourth, from the
    /// first, lends two players to a syndicate.</param>
    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        var syndicates = new Dictionary<LoadPlayer, string>();
        foreach (var player in players)
        {
            using var syndicate = await player.SendAsync(Get, "/syndicate", ("tycoon_id", player.ClubId));
            if (syndicate.At("syndct.id")?.GetString() is { } id)
            {
                syndicates[player] = id;
            }
        }

        await Task.WhenAll(
            players.Select(
                (me, index) =>
                    Task.Run(async () =>
                    {
                        var (friend, stranger) = (At(1), At(2));
                        if (index % 2 == 0)
                        {
                            await HelpAsync(me, friend, stranger, log);
                            await QuestsAsync(me, log);
                            await MoneyForGoldAsync(me, log);
                            await ReplayAsync(me, log);
                            if (syndicates.ContainsKey(me))
                            {
                                await LendAsync(me, friend, log);
                            }

                            // Before the B team's trip, which may take the player in the hospital away.
                            if (syndicates.ContainsKey(me))
                            {
                                await LendUnfitAsync(me, log);
                            }

                            await BTeamAsync(me, friend, log);
                            await JobsRaceAsync(me, log);
                            await DoubledRewardsAsync(me, friend, log);
                        }

                        if (syndicates.TryGetValue(me, out var mine))
                        {
                            await LendOthersInOpenTacticsAsync(me, friend, log);
                            await AsAnotherMemberAsync(me, mine, log);
                        }

                        if (!syndicates.ContainsKey(me) && syndicates.Values.FirstOrDefault() is { } other)
                        {
                            await StrangerToSyndicateAsync(me, other, syndicates.Keys.First().ClubId, log);
                        }

                        LoadPlayer At(int offset) => players[(index + offset) % players.Count];
                    })
            )
        );
    }

    private static (string, string) Mine(LoadPlayer player) => ("tycoon_id", player.ClubId);

    private static (string, string)[] Ask(LoadPlayer me, LoadPlayer asked, string facility) =>
        [Mine(me), ("friend_id_list", $"[\"{asked.ClubId}\"]"), ("message_type", HelpRequest), ("param1", facility)];

    private static (string, string)[] Answer(LoadPlayer asker, long time) =>
        [
            ("tycoon_id", asker.ClubId),
            ("message_type", HelpRequest),
            ("param1", "true"),
            ("message_time", (time / 1000).ToString(CultureInfo.InvariantCulture)),
        ];

    private sealed record Building(string Type, bool Upgrading, long End, string[] Helpers);

    private static async Task<List<Building>> BuildingsAsync(LoadPlayer player)
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", Mine(player), ("ty_version", "0"));
        return
        [
            .. Each(city.At("tyd.fltst.fltitm"))
                .Select(item => new Building(
                    item.GetProperty("flttp").GetRawText(),
                    item.TryGetProperty("bld", out var building) && building.GetBoolean(),
                    item.TryGetProperty("bldetm", out var end) ? end.GetInt64() : 0,
                    [
                        .. Each(item.TryGetProperty("hlplst", out var helpers) ? helpers : null)
                            .Select(id => id.GetString() ?? ""),
                    ]
                )),
        ];
    }

    private static async Task<List<long>> RequestsAsync(LoadPlayer friend, LoadPlayer asker, string facility)
    {
        using var inbox = await friend.SendAsync(
            Get,
            "/social/messages",
            Mine(friend),
            ("ty_version", "0"),
            ("my_id", friend.ClubId)
        );
        return
        [
            .. Each(inbox.At("sclmsg.msg"))
                .Where(message =>
                    message.GetProperty("tp").GetRawText() == HelpRequest
                    && message.GetProperty("frdid").GetString() == asker.ClubId
                    && message.TryGetProperty("flttp", out var type)
                    && type.GetRawText() == facility
                    && message.GetProperty("rply").GetInt32() == Pending
                )
                .Select(message => message.GetProperty("tm").GetInt64())
                .Order(),
        ];
    }

    private static async Task<string> SendAsync(
        AttackLog log,
        LoadPlayer player,
        string name,
        Expect expect,
        string path,
        (string, string)[] fields,
        HttpMethod? method = null
    )
    {
        using var reply = await log.SendAsync(player, name, expect, (path, fields), method ?? Post);
        return reply?.ErrorCode switch
        {
            null when reply is not null => "taken",
            null or 1 => "fault",
            _ => "refused",
        };
    }

    private static async Task<int> TakenAsync(Task<string>[] sent) =>
        (await Task.WhenAll(sent)).Count(outcome => outcome == "taken");

    /// <summary>Sends one request several times at once and counts how often it was taken.</summary>
    private static Task<int> TakenAtOnceAsync(int times, Func<Task<string>> send) =>
        TakenAsync([.. Enumerable.Range(0, times).Select(_ => send())]);

    /// <summary>
    /// Help for an upgrade: refused for a building not being built, of a stranger, for no building, and to a stranger's
    /// answer; a friend's answer sent three times at once shortens it once, his second request nothing more, and his
    /// request for an upgrade finished for gold nothing of the next one.
    /// </summary>
    private static async Task HelpAsync(LoadPlayer me, LoadPlayer friend, LoadPlayer stranger, AttackLog log)
    {
        const string Send = "/social/message/send";
        const string Reply = "/social/message/reply";
        var buildings = await BuildingsAsync(me);
        if (buildings.FirstOrDefault(building => !building.Upgrading) is { } idle)
        {
            await SendAsync(
                log,
                me,
                "help asked for a building not being upgraded",
                Refused,
                Send,
                Ask(me, friend, idle.Type)
            );
        }

        Building? upgrading = null;
        foreach (var building in buildings.Where(building => !building.Upgrading).Take(6))
        {
            if (
                await SendAsync(
                    log,
                    me,
                    "an upgrade to ask help for",
                    Either,
                    "/facility/upgrade",
                    [Mine(me), ("facility_type_id", building.Type)]
                ) == "taken"
            )
            {
                upgrading = building;
                break;
            }
        }

        foreach (var facility in (string[])["99", "-1", "2147483648", "abc", ""])
        {
            await SendAsync(
                log,
                me,
                "help asked for a building that does not exist",
                Refused,
                Send,
                Ask(me, friend, facility)
            );
        }

        if (upgrading is null)
        {
            log.Count("no upgrade to ask help for");
            return;
        }

        var type = upgrading.Type;
        await SendAsync(log, me, "help asked of a stranger", Refused, Send, Ask(me, stranger, type));
        await SendAsync(log, me, "help asked of a friend", Either, Send, Ask(me, friend, type));
        await SendAsync(log, me, "help asked of a friend again", Either, Send, Ask(me, friend, type));
        var requests = await RequestsAsync(friend, me, type);
        if (requests.Count == 0)
        {
            log.Count("no help request to answer");
            return;
        }

        await SendAsync(log, stranger, "help answered by a stranger", Refused, Reply, Answer(me, requests[0]));
        await SendAsync(log, friend, "help answered as another club's", Refused, Reply, Answer(stranger, requests[0]));
        var before = (await BuildingsAsync(me)).Single(building => building.Type == type);
        var taken = await TakenAtOnceAsync(
            3,
            () => SendAsync(log, friend, "help given three times at once", Either, Reply, Answer(me, requests[0]))
        );
        var helped = (await BuildingsAsync(me)).Single(building => building.Type == type);
        log.Count($"help given {taken} of 3 at once");
        if (taken > 1 || helped.Helpers.Count(id => id == friend.ClubId) > 1 || helped.End > before.End)
        {
            log.Fault(
                $"{friend.ClubId}'s help for {me.ClubId}'s building {type}, sent three times at once, was taken {taken} times: "
                    + $"its end {before.End} became {helped.End}, helpers {string.Join(',', helped.Helpers)}"
            );
        }

        if (requests.Count > 1)
        {
            await SendAsync(
                log,
                friend,
                "help given again on a second request",
                Either,
                Reply,
                Answer(me, requests[1])
            );
            var again = (await BuildingsAsync(me)).Single(building => building.Type == type);
            if (helped.Upgrading && again.Upgrading && again.End != helped.End)
            {
                log.Fault(
                    $"{friend.ClubId}'s second request helped {me.ClubId}'s building {type} again: {helped.End} became {again.End}"
                );
            }
        }

        // A request left waiting while the upgrade is finished for gold is of no use to the building's next upgrade.
        await SendAsync(log, me, "help asked before finishing for gold", Either, Send, Ask(me, friend, type));
        var left = await RequestsAsync(friend, me, type);
        var finished = await TakenAtOnceAsync(
            3,
            () =>
                SendAsync(
                    log,
                    me,
                    "an upgrade finished for gold three times at once",
                    Either,
                    "/facility/speed_upgrade",
                    [Mine(me), ("facility_type_id", type)],
                    Get
                )
        );
        if (finished > 1)
        {
            log.Fault($"{me.ClubId}'s upgrade of {type} was finished for gold {finished} times at once");
        }

        if (
            finished == 0
            || left.Count == 0
            || await SendAsync(
                log,
                me,
                "the next upgrade",
                Either,
                "/facility/upgrade",
                [Mine(me), ("facility_type_id", type)]
            ) != "taken"
        )
        {
            log.Count("no next upgrade after one finished for gold");
            return;
        }

        var next = (await BuildingsAsync(me)).Single(building => building.Type == type);
        await SendAsync(log, friend, "help given for an upgrade finished since", Either, Reply, Answer(me, left[^1]));
        var after = (await BuildingsAsync(me)).Single(building => building.Type == type);
        log.Count("help for an upgrade finished since tried");
        if (after.End != next.End || after.Helpers.Length > 0)
        {
            log.Fault(
                $"{friend.ClubId}'s help asked for {me.ClubId}'s finished upgrade of {type} shortened the next one: "
                    + $"{next.End} became {after.End}, helpers {string.Join(',', after.Helpers)}"
            );
        }
    }

    /// <summary>Quests collected three times at once and when they are not the club's; jobs changed three times at once.</summary>
    private static async Task QuestsAsync(LoadPlayer me, AttackLog log)
    {
        using (var city = await me.SendAsync(Get, "/tycoon_data", Mine(me), ("ty_version", "0")))
        {
            foreach (
                var quest in Each(city.At("tyd.ty.qstst.qst")).Select(quest => quest.GetProperty("qsttp").GetRawText())
            )
            {
                var taken = await TakenAtOnceAsync(
                    3,
                    () =>
                        SendAsync(
                            log,
                            me,
                            "a quest collected three times at once",
                            Either,
                            "/quests/collect",
                            [Mine(me), ("quest_type_id", quest)],
                            Get
                        )
                );
                if (taken > 1)
                {
                    log.Fault($"{me.ClubId}'s quest {quest} was paid {taken} times at once");
                }
            }
        }

        foreach (var quest in (string[])["99999", "-1", "2147483648", "0", "x"])
        {
            await SendAsync(
                log,
                me,
                "a quest that does not exist collected",
                Refused,
                "/quests/collect",
                [Mine(me), ("quest_type_id", quest)],
                Get
            );
            await SendAsync(
                log,
                me,
                "a quest that does not exist started",
                Refused,
                "/quest/start_quest",
                [Mine(me), ("quest_type_id", quest)],
                Get
            );
        }

        var gold = await GoldAsync(me);
        var changed = await TakenAtOnceAsync(
            3,
            () => SendAsync(log, me, "jobs changed three times at once", Either, "/quests/regenerate", [Mine(me)], Get)
        );
        var spent = gold - await GoldAsync(me);
        log.Count($"jobs changed {changed} of 3 at once");
        if (spent != changed * QuestGold)
        {
            log.Fault($"{me.ClubId} changed his jobs {changed} times at once and paid {spent} gold");
        }
    }

    private static async Task<long> GoldAsync(LoadPlayer player)
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", Mine(player), ("ty_version", "0"));
        return city.At("tyd.ty.crdt")?.GetInt64() ?? -1;
    }

    /// <summary>Gold for money in amounts of no pack, and the smallest pack bought three times at once.</summary>
    private static async Task MoneyForGoldAsync(LoadPlayer me, AttackLog log)
    {
        foreach (var amount in (string[])["-10", "0", "11", "2147483648", "-2147483648", "1e3", ""])
        {
            await SendAsync(
                log,
                me,
                "gold for money in an amount of no pack",
                Refused,
                "/tycoon/update_money",
                [Mine(me), ("amount", amount)],
                Get
            );
        }

        var gold = await GoldAsync(me);
        var taken = await TakenAtOnceAsync(
            3,
            () =>
                SendAsync(
                    log,
                    me,
                    "gold for money three times at once",
                    Either,
                    "/tycoon/update_money",
                    [Mine(me), ("amount", GoldPack.ToString(CultureInfo.InvariantCulture))],
                    Get
                )
        );
        var spent = gold - await GoldAsync(me);
        log.Count($"gold for money {taken} of 3 at once");
        if (spent != taken * GoldPack)
        {
            log.Fault($"{me.ClubId} bought money for gold {taken} times at once and paid {spent} gold");
        }
    }

    /// <summary>
    /// One request for money, signed once and sent four times at once, as a request caught on the way would be sent
    /// again: it is taken once at most, and the gold goes once.
    /// </summary>
    private static async Task ReplayAsync(LoadPlayer me, AttackLog log)
    {
        const string Name = "a request for money sent again as it was signed";
        var gold = await GoldAsync(me);
        WireReply[] replies;
        try
        {
            replies = await me.ReplayAsync(
                4,
                Get,
                "/tycoon/update_money",
                Mine(me),
                ("amount", GoldPack.ToString(CultureInfo.InvariantCulture))
            );
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            log.Fault($"{Name}: {exception.Message}");
            return;
        }

        var answers = replies
            .Select(reply => reply.ErrorCode is null ? "taken" : $"{reply.ErrorCode}: {reply.ErrorText}")
            .ToList();
        var (taken, faults) = (
            replies.Count(reply => reply.ErrorCode is null),
            replies.Count(reply => reply.ErrorCode == 1)
        );
        foreach (var reply in replies)
        {
            reply.Dispose();
        }

        var spent = gold - await GoldAsync(me);
        log.Answers.TryAdd(Name, string.Join("; ", answers.Distinct()));
        log.Count($"a request sent again, taken {taken} of 4");
        if (taken > 1 || faults > 0 || spent != taken * GoldPack)
        {
            log.Fault(
                $"{me.ClubId}'s request for money, signed once and sent four times, was taken {taken} times for {spent} gold"
            );
        }
    }

    /// <summary>A B team of another club's players or of lent ones is refused; one sent three times at once goes once.</summary>
    private static async Task BTeamAsync(LoadPlayer me, LoadPlayer other, AttackLog log)
    {
        static (string, string)[] Trip(LoadPlayer me, IEnumerable<string> eleven) =>
            [Mine(me), ("formation_id", "16"), ("lineup", string.Join(',', eleven))];
        async Task<string[]> ElevenAsync(LoadPlayer player)
        {
            using var page = await player.SendAsync(Get, "/bteam", Mine(player));
            return
            [
                .. Each(page.At("btmd.lnup.pos")).Take(11).Select(slot => slot.GetProperty("plid").GetString() ?? ""),
            ];
        }

        async Task<(string[] Lent, string[] Squad)> SquadAsync(LoadPlayer player)
        {
            using var tactics = await player.SendAsync(Get, "/tactics", Mine(player));
            var squad = Each(tactics.At("tctd.pllst.pl")).ToList();
            return (
                [
                    .. squad
                        .Where(entry =>
                            entry.TryGetProperty("insyn", out var lent) && lent.ValueKind == JsonValueKind.True
                        )
                        .Select(entry => entry.GetProperty("id").GetString() ?? ""),
                ],
                [.. squad.Select(entry => entry.GetProperty("id").GetString() ?? "")]
            );
        }

        var eleven = await ElevenAsync(me);
        var (lent, _) = await SquadAsync(me);
        if (lent.Intersect(eleven).Any())
        {
            log.Fault(
                $"{me.ClubId}'s B team lists a player lent to the syndicate: {string.Join(',', lent.Intersect(eleven))}"
            );
        }

        var (_, theirs) = await SquadAsync(other);
        await SendAsync(
            log,
            me,
            "a B team of another club's players",
            Refused,
            "/bteam/train/start",
            Trip(me, theirs.Take(11))
        );
        if (lent.Length > 0 && eleven.Length == 11)
        {
            await SendAsync(
                log,
                me,
                "a B team with a player lent to the syndicate",
                Refused,
                "/bteam/train/start",
                Trip(me, [.. lent.Take(1), .. eleven.Except(lent).Skip(1).Take(10)])
            );
        }

        if (eleven.Length < 11 || eleven.Contains(""))
        {
            log.Count("no B team to send");
            return;
        }

        var taken = await TakenAtOnceAsync(
            3,
            () =>
                SendAsync(log, me, "a B team sent three times at once", Either, "/bteam/train/start", Trip(me, eleven))
        );
        log.Count($"B team sent {taken} of 3 at once");
        if (taken > 1)
        {
            log.Fault($"{me.ClubId}'s B team was sent {taken} times at once");
        }
    }

    /// <summary>
    /// Lending: another club's player, or his lent one, with one's own is refused; a starter and a player of the B team
    /// may be lent, and the B team then lists neither.
    /// </summary>
    private static async Task LendAsync(LoadPlayer me, LoadPlayer other, AttackLog log)
    {
        const string Change = "/syndicate/players/change";
        static (string, string)[] Lend(LoadPlayer me, params string[] ids) =>
            [Mine(me), ("player_id_list", $"[{string.Join(',', ids.Select(id => $"\"{id}\""))}]")];
        async Task<(string[] Lent, string[] Squad, string[] Starters)> SquadAsync(LoadPlayer player)
        {
            using var tactics = await player.SendAsync(Get, "/tactics", Mine(player));
            var squad = Each(tactics.At("tctd.pllst.pl")).ToList();
            return (
                [
                    .. squad
                        .Where(entry =>
                            entry.TryGetProperty("insyn", out var lent) && lent.ValueKind == JsonValueKind.True
                        )
                        .Select(entry => entry.GetProperty("id").GetString() ?? ""),
                ],
                [.. squad.Select(entry => entry.GetProperty("id").GetString() ?? "")],
                [
                    .. Each(tactics.At("tctd.lnups.1.lnup.pos"))
                        .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                        .Select(slot => slot.GetProperty("plid").GetString() ?? ""),
                ]
            );
        }

        var (lent, squad, starters) = await SquadAsync(me);
        var (theirsLent, theirs, _) = await SquadAsync(other);
        var mine = squad.Except(lent).First();
        await SendAsync(
            log,
            me,
            "lend another club's player with one's own",
            Refused,
            Change,
            Lend(me, theirs[0], mine)
        );
        if (theirsLent.Length > 0)
        {
            await SendAsync(
                log,
                me,
                "lend a player another club has lent",
                Refused,
                Change,
                Lend(me, theirsLent[0], mine)
            );
        }

        using var bTeam = await me.SendAsync(Get, "/bteam", Mine(me));
        var reserve = Each(bTeam.At("btmd.lnup.pos"))
            .Select(slot => slot.GetProperty("plid").GetString() ?? "")
            .FirstOrDefault(id => id != "" && !lent.Contains(id));
        if (reserve is null || starters.Length == 0)
        {
            log.Count("no starter and B team player to lend");
            return;
        }

        await SendAsync(log, me, "lend a starter and a B team player", Either, Change, Lend(me, starters[0], reserve));
    }

    private sealed record Job(string Id, int Status);

    private static async Task<(List<Job> Jobs, long Next)> JobsAsync(LoadPlayer me)
    {
        using var city = await me.SendAsync(Get, "/tycoon_data", Mine(me), ("ty_version", "0"));
        return (
            [
                .. Each(city.At("tyd.ty.qstst.qst"))
                    .Select(quest => new Job(
                        quest.GetProperty("qsttp").GetRawText(),
                        quest.GetProperty("qststs").GetInt32()
                    )),
            ],
            city.At("tyd.ty.qstst.nxtgentm")?.GetInt64() ?? 0
        );
    }

    /// <summary>An exhibition match against the first opponent offered, as the game plays one.</summary>
    private static async Task<WireReply?> PlayAsync(LoadPlayer me)
    {
        string? opponent;
        using (var page = await me.SendAsync(Get, "/exhibition_facility", Mine(me)))
        {
            opponent = Each(page.At("exhd.tysumlst.tysum"))
                .Select(club => club.GetProperty("id").GetString())
                .FirstOrDefault();
        }

        return opponent is null
            ? null
            : await me.SendAsync(Get, "/exhibition_match", ("tycoon_id", opponent), ("multiplier", "1"));
    }

    /// <summary>The first line-up with its second and third starters swapped.</summary>
    private static async Task ChangeLineupAsync(LoadPlayer me, AttackLog log)
    {
        using var tactics = await me.SendAsync(Get, "/tactics", Mine(me));
        if (tactics.At("tctd.lnups.1.lnup") is not { } lineup)
        {
            return;
        }

        string[] eleven =
        [
            .. lineup
                .GetProperty("pos")
                .EnumerateArray()
                .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                .OrderBy(slot => slot.GetProperty("posid").GetInt32())
                .Select(slot => slot.GetProperty("plid").GetString() ?? ""),
        ];
        if (eleven.Length > 2)
        {
            (eleven[1], eleven[2]) = (eleven[2], eleven[1]);
            await SendAsync(
                log,
                me,
                "a line-up changed towards a job",
                Either,
                "/tactics/apply",
                [
                    ("current_formation", lineup.GetProperty("crfrmn").GetRawText()),
                    ("current_team_style", lineup.GetProperty("crtmsty").GetRawText()),
                    ("lineup_type", "1"),
                    ("lineup", string.Join(',', eleven)),
                    Mine(me),
                ]
            );
        }
    }

    /// <summary>
    /// A job is done and paid first, so that the jobs may be changed at all; then they are changed four times at once:
    /// once at most is taken, for its gold, and the club holds three jobs after.
    /// </summary>
    private static async Task JobsRaceAsync(LoadPlayer me, AttackLog log)
    {
        const int Completed = 3;
        const int New = 1;
        var paid = false;
        for (var step = 0; step < 12 && !paid; step++)
        {
            var (jobs, next) = await JobsAsync(me);
            if (next > 0)
            {
                paid = true;
                break;
            }

            if (jobs.FirstOrDefault(job => job.Status == Completed) is { } done)
            {
                paid =
                    await SendAsync(
                        log,
                        me,
                        "a job done collected",
                        Either,
                        "/quests/collect",
                        [Mine(me), ("quest_type_id", done.Id)],
                        Get
                    ) == "taken";
                continue;
            }

            foreach (var job in jobs.Where(job => job.Status == New))
            {
                await SendAsync(
                    log,
                    me,
                    "a job taken on",
                    Either,
                    "/quest/start_quest",
                    [Mine(me), ("quest_type_id", job.Id)],
                    Get
                );
            }

            if (step % 3 == 2)
            {
                await ChangeLineupAsync(me, log);
            }
            else
            {
                using var played = await PlayAsync(me);
            }
        }

        if (!paid)
        {
            log.Count("no job paid before the jobs race");
            return;
        }

        var gold = await GoldAsync(me);
        var changed = await TakenAtOnceAsync(
            4,
            () =>
                SendAsync(
                    log,
                    me,
                    "jobs changed four times at once after one was paid",
                    Either,
                    "/quests/regenerate",
                    [Mine(me)],
                    Get
                )
        );
        var spent = gold - await GoldAsync(me);
        var (after, _) = await JobsAsync(me);
        log.Count($"jobs changed {changed} of 4 at once after one was paid");
        if (
            changed > 1
            || spent != changed * QuestGold
            || after.Count != 3
            || after.DistinctBy(job => job.Id).Count() != 3
        )
        {
            log.Fault(
                $"{me.ClubId} changed his jobs {changed} of 4 times at once after one was paid and paid {spent} gold; "
                    + $"he holds {string.Join(',', after.Select(job => job.Id))}"
            );
        }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<LoadPlayer, string> Offers = new();

    private static (string, string)[] VideoClaim(LoadPlayer me, string match)
    {
        var claim = JsonSerializer.Serialize(
            new Dictionary<string, string?>
            {
                ["transaction_id"] = Guid.NewGuid().ToString(),
                ["reward_type"] = "match_rewards",
                ["provider"] = "11",
                ["match_list_id"] = match,
            }
        );
        return [Mine(me), ("edata", me.Encrypt(claim)), ("dlen", claim.Length.ToString(CultureInfo.InvariantCulture))];
    }

    private static async Task<long> MoneyAsync(LoadPlayer player)
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", Mine(player), ("ty_version", "0"));
        return city.At("tyd.ty.mny")?.GetInt64() ?? -1;
    }

    /// <summary>
    /// A match's doubled rewards, claimed by the video claim that the game sends: twice at once, once more after, and
    /// another club's offer. The rewards come twice at most, the second time only once, and never for another's match.
    /// </summary>
    private static async Task DoubledRewardsAsync(LoadPlayer me, LoadPlayer rival, AttackLog log)
    {
        const string Claim = "/cia/reward";
        const int DoubledRewardsAlert = 34;
        string? match = null;
        long money = 0;
        using (var played = await PlayAsync(me))
        {
            var offer = Each(played?.At("alrtlst.alrt"))
                .FirstOrDefault(alert =>
                    alert.TryGetProperty("tp", out var type) && type.GetInt32() == DoubledRewardsAlert
                );
            if (offer.ValueKind == JsonValueKind.Object)
            {
                match = offer.GetProperty("mtclst").GetString();
                money = Each(
                        offer.TryGetProperty("rwlst", out var list) && list.TryGetProperty("rw", out var each)
                            ? each
                            : null
                    )
                    .Where(reward => reward.GetProperty("rwtp").GetInt32() == 4)
                    .Sum(reward => reward.GetProperty("p1").GetInt64());
            }
        }

        if (match is null)
        {
            // A server without the stand-in for the ad network plays no video: every claim must be refused.
            log.Count("no doubled rewards offered");
            var before = await MoneyAsync(me);
            await SendAsync(log, me, "a video claimed where none is offered", Refused, Claim, VideoClaim(me, "1"));
            if (Offers.Values.FirstOrDefault() is { } theirs)
            {
                await SendAsync(
                    log,
                    me,
                    "another club's doubled rewards claimed",
                    Refused,
                    Claim,
                    VideoClaim(me, theirs)
                );
            }

            if (await MoneyAsync(me) != before)
            {
                log.Fault($"{me.ClubId}'s refused video claims changed his money from {before}");
            }

            return;
        }

        Offers[me] = match;
        if (Offers.FirstOrDefault(offer => offer.Key != me && offer.Key == rival).Value is { } other)
        {
            await SendAsync(log, me, "another club's doubled rewards claimed", Refused, Claim, VideoClaim(me, other));
        }

        var start = await MoneyAsync(me);
        var taken = await TakenAtOnceAsync(
            2,
            () => SendAsync(log, me, "doubled rewards claimed twice at once", Either, Claim, VideoClaim(me, match))
        );
        await SendAsync(log, me, "doubled rewards claimed again", Refused, Claim, VideoClaim(me, match));
        var gained = await MoneyAsync(me) - start;
        log.Count($"doubled rewards taken {taken} of 2 at once");
        if (taken > 1 || gained != taken * money)
        {
            log.Fault($"{me.ClubId}'s doubled rewards of {money} were taken {taken} times at once for {gained}");
        }
    }

    private sealed record Squad(List<JsonElement> Players, string[] Lent);

    private static async Task<Squad> SquadOfAsync(LoadPlayer player)
    {
        using var tactics = await player.SendAsync(Get, "/tactics", Mine(player));
        var squad = Each(tactics.At("tctd.pllst.pl")).Select(entry => entry.Clone()).ToList();
        return new(
            squad,
            [
                .. squad
                    .Where(entry => entry.TryGetProperty("insyn", out var lent) && lent.ValueKind == JsonValueKind.True)
                    .Select(entry => entry.GetProperty("id").GetString() ?? ""),
            ]
        );
    }

    private static string Id(JsonElement player) => player.GetProperty("id").GetString() ?? "";

    private static bool IsInjured(JsonElement player) =>
        player.TryGetProperty("injtp", out var injury)
        && injury.ValueKind == JsonValueKind.Object
        && injury.TryGetProperty("injetm", out var end)
        && end.GetInt64() > DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    private static (string, string)[] Lending(LoadPlayer me, string city, params string[] ids) =>
        [("tycoon_id", city), ("player_id_list", $"[{string.Join(',', ids.Select(id => $"\"{id}\""))}]")];

    /// <summary>
    /// A player in the hospital lent, by a club whose manager may sit in prison: any answer but a fault, after which the
    /// squad holds the same players, two of them lent at most.
    /// </summary>
    private static async Task LendUnfitAsync(LoadPlayer me, AttackLog log)
    {
        var squad = await SquadOfAsync(me);
        var injured = squad.Players.Where(IsInjured).Select(Id).Except(squad.Lent).FirstOrDefault();
        var jailed = await JailedAsync(me);
        log.Count(
            $"lending as a club {(jailed ? "in prison" : "at large")}, {(injured is null ? "nobody" : "a player")} in the hospital"
        );
        if (injured is null || squad.Lent.Length == 0)
        {
            return;
        }

        var away = await AwayAsync(me, injured);
        using (
            var reply = await log.SendAsync(
                me,
                jailed ? "a player in the hospital lent from prison" : "a player in the hospital lent",
                Either,
                ("/syndicate/players/change", Lending(me, me.ClubId, injured, squad.Lent[0])),
                Post
            )
        )
        {
            log.Count($"a player in the hospital{away} lent: {(reply?.ErrorCode is null ? "taken" : reply.ErrorText)}");
        }
        var after = await SquadOfAsync(me);
        if (!after.Players.Select(Id).Order().SequenceEqual(squad.Players.Select(Id).Order()) || after.Lent.Length > 2)
        {
            log.Fault(
                $"{me.ClubId}'s squad changed as he lent a player in the hospital: lent {string.Join(',', after.Lent)}"
            );
        }
    }

    /// <summary>" away with the B team", " in development" or nothing, as the player's page tells.</summary>
    private static async Task<string> AwayAsync(LoadPlayer me, string player)
    {
        using var page = await me.SendAsync(Get, "/bteam", Mine(me));
        var trip = page.At("btmd.etm") is { ValueKind: JsonValueKind.Number } end && end.GetInt64() > 0;
        var travelling = Each(page.At("btmd.lnup.pos")).Any(slot => slot.GetProperty("plid").GetString() == player);
        return trip && travelling ? " away with the B team" : "";
    }

    private static async Task<bool> JailedAsync(LoadPlayer me)
    {
        using var city = await me.SendAsync(Get, "/tycoon_data", Mine(me), ("ty_version", "0"));
        return city.At("tyd.ty.prsntm") is { ValueKind: JsonValueKind.Number } term
            && term.GetInt64() > DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    }

    /// <summary>
    /// With the syndicate's tactics open (its officer takes the lock and gives it back), another club's player lent with
    /// one's own: refused for what it is, not for the lock, and neither squad changes.
    /// </summary>
    private static async Task LendOthersInOpenTacticsAsync(LoadPlayer me, LoadPlayer other, AttackLog log)
    {
        const int TacticsLocked = 9024;
        var (mine, theirs) = (await SquadOfAsync(me), await SquadOfAsync(other));
        if (mine.Lent.Length == 0 || theirs.Players.Count == 0)
        {
            return;
        }

        // An officer's lock is given back by saving the line-up as it stands.
        long version;
        using (var edit = await me.SendAsync(Post, "/syndicate/tactics/edit", Mine(me), ("syndicate_version", "0")))
        {
            version = edit.At("syndct.ver")?.GetInt64() ?? 0;
        }

        using (
            var again = await me.SendAsync(
                Post,
                "/syndicate/tactics/edit",
                Mine(me),
                ("syndicate_version", version.ToString(CultureInfo.InvariantCulture))
            )
        )
        {
            if (again.ErrorCode is null && again.At("tctd.lnups.1.lnup") is { } lineup)
            {
                await SendAsync(
                    log,
                    me,
                    "the syndicate's tactics saved as they stand",
                    Either,
                    "/syndicate/tactics/apply",
                    [
                        Mine(me),
                        ("current_formation", lineup.GetProperty("crfrmn").GetRawText()),
                        ("current_team_style", lineup.GetProperty("crtmsty").GetRawText()),
                        (
                            "lineup",
                            string.Join(
                                ',',
                                lineup
                                    .GetProperty("pos")
                                    .EnumerateArray()
                                    .OrderBy(slot => slot.GetProperty("posid").GetInt32())
                                    .Select(slot => slot.GetProperty("plid").GetString() ?? "")
                            )
                        ),
                    ]
                );
            }
        }

        using var reply = await log.SendAsync(
            me,
            "another club's player lent with one's own, the tactics open",
            Refused,
            ("/syndicate/players/change", Lending(me, me.ClubId, Id(theirs.Players[0]), mine.Lent[0])),
            Post
        );
        log.Count(
            reply?.ErrorCode == TacticsLocked
                ? "another club's player lent: the tactics were locked"
                : $"another club's player lent: {reply?.ErrorCode}"
        );
        var (mineAfter, theirsAfter) = (await SquadOfAsync(me), await SquadOfAsync(other));
        if (
            !mineAfter.Lent.Order().SequenceEqual(mine.Lent.Order())
            || !theirsAfter.Players.Select(Id).Order().SequenceEqual(theirs.Players.Select(Id).Order())
            || mineAfter.Players.Select(Id).Contains(Id(theirs.Players[0]))
        )
        {
            log.Fault($"{me.ClubId} lent {other.ClubId}'s player {Id(theirs.Players[0])}: the squads changed");
        }
    }

    /// <summary>
    /// Lending and PR points sent in another member's name: each acts for the sender alone, and the other's lent
    /// players and tokens stay as they were.
    /// </summary>
    private static async Task AsAnotherMemberAsync(LoadPlayer me, string syndicate, AttackLog log)
    {
        string? member;
        using (var page = await me.SendAsync(Get, "/syndicate", Mine(me), ("syndicate_id", syndicate)))
        {
            member = Each(page.At("syndct.stysumlst"))
                .Select(entry => entry.GetProperty("id").GetString())
                .FirstOrDefault(id => id is not null && id != me.ClubId);
        }

        if (member is null)
        {
            log.Count("no other member to act for");
            return;
        }

        async Task<string> TheirsAsync()
        {
            using var theirs = await me.SendAsync(
                Get,
                "/syndicate",
                ("tycoon_id", member),
                ("syndicate_id", syndicate)
            );
            return string.Join(
                ',',
                Each(theirs.At("syndct.plsumlst.plsum"))
                    .Where(entry => entry.TryGetProperty("tyid", out var owner) && owner.GetString() == member)
                    .Select(entry => entry.GetProperty("plid").GetString())
                    .Order()
            );
        }

        async Task<long> TokensAsync()
        {
            using var city = await me.SendAsync(Get, "/tycoon_data", Mine(me), ("ty_version", "0"));
            return city.At("tyd.synd.prtkn")?.GetInt64() ?? city.At("tyd.ty.prtkn")?.GetInt64() ?? -1;
        }

        var squad = await SquadOfAsync(me);
        var lentBefore = await TheirsAsync();
        var free = squad.Players.Select(Id).Except(squad.Lent).Take(2).ToArray();
        if (free.Length == 2)
        {
            await SendAsync(
                log,
                me,
                "players lent in another member's name",
                Either,
                "/syndicate/players/change",
                Lending(me, member, free)
            );
        }

        var tokens = await TokensAsync();
        var given = await TakenAtOnceAsync(
            2,
            () =>
                SendAsync(
                    log,
                    me,
                    "PR points given in another member's name, twice at once",
                    Either,
                    "/syndicate/boost_pr",
                    [("tycoon_id", member), ("resver", tokens.ToString(CultureInfo.InvariantCulture))]
                )
        );
        var spent = tokens - await TokensAsync();
        var after = await SquadOfAsync(me);
        var lentAfter = await TheirsAsync();
        if (lentAfter != lentBefore)
        {
            log.Fault(
                $"{me.ClubId}'s requests in {member}'s name changed {member}'s lent players: {lentBefore} became {lentAfter}"
            );
        }

        log.Count($"PR points given {given} of 2 in another member's name");
        if (given > 1 || spent != given)
        {
            log.Fault($"{me.ClubId} gave PR points {given} times in {member}'s name and spent {spent} tokens");
        }

        if (
            free.Length == 2
            && !after.Lent.Order().SequenceEqual(free.Order())
            && !after.Lent.Order().SequenceEqual(squad.Lent.Order())
        )
        {
            log.Fault($"{me.ClubId} lent in {member}'s name and now lends {string.Join(',', after.Lent)}");
        }
    }

    /// <summary>A syndicate's requests from a club that is in none: each is refused.</summary>
    private static async Task StrangerToSyndicateAsync(LoadPlayer me, string syndicate, string member, AttackLog log)
    {
        var id = Mine(me);
        (string Path, (string, string)[] Fields)[] requests =
        [
            ("/syndicate/boost_pr", [id, ("resver", "1")]),
            ("/syndicate/tactics/edit", [id, ("syndicate_version", "0")]),
            (
                "/syndicate/tactics/apply",
                [id, ("current_formation", "16"), ("current_team_style", "1"), ("lineup", "")]
            ),
            ("/syndicate/players/change", [id, ("player_id_list", "[]")]),
            ("/syndicate/offer/claim", [id, ("purchase_tycoon_id", member), ("message_time", "1")]),
            ("/syndicate/member/leave", [id]),
            ("/syndicate/member/remove", [("tycoon_id", member), ("banned", "true")]),
            ("/syndicate/member/change_role", [("tycoon_id", member), ("role", "1")]),
            ("/syndicate/change_info", [id, ("description", "ours now")]),
            ("/syndicate/join/reply", [("tycoon_id", member), ("message_time", "1"), ("accepted", "true")]),
            ("/syndicate/reactivate", [id, ("syndicate_id", syndicate)]),
        ];
        foreach (var (path, fields) in requests)
        {
            await SendAsync(
                log,
                me,
                $"a stranger to the syndicate: {path}",
                Refused,
                path,
                [.. fields, ("syndicate_id", syndicate)]
            );
        }
    }

    private static IEnumerable<JsonElement> Each(JsonElement? list) =>
        list is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray()
        : list is { ValueKind: JsonValueKind.Object } single ? [single]
        : [];
}
