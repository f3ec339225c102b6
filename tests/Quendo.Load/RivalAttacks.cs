/*
 * Drives every second club against its own developing players, its syndicate's lent players and
 * two rival clubs, and logs a fault where the state read afterwards disagrees with the answers.
 * RunAsync awaits three stages in turn: DevelopmentAsync and ComputerLentAsync within a club,
 * CrimesAsync between clubs, then VandalRaceAsync. They share one pattern: read a Standing, send
 * requests singly or together, note which were taken, read again and compare. The stages must not
 * overlap, since a change made by one would look like a fault in another. CrimesAsync returns its
 * accepted crimes, which RunAsync holds against the victims' news.
 */
using System.Globalization;
using System.Text.Json;
using static Quendo.Load.Expect;

namespace Quendo.Load;

/// <summary>
/// What people's clubs on one server do to their own developing players and to each other: a player sent into
/// development, then, one at a time and then at once, sent with the B team, lent, released, put in the first team,
/// developed again and finished for gold; a computer member's lent players in a syndicate's line-up moved, taken back
/// and lent over, and one's own lent onto his place; attacks, vandalism of facilities that the city marks and of those
/// that it does not (level 1, being upgraded), bribes and a prisoner's breakout from several clubs at once against
/// several; and a vandal's drop on a facility while its owner begins its upgrade and finishes it for gold. Every second
/// club, from the first, acts; the next one and the one after the next are his rivals.
/// </summary>
internal static class RivalAttacks
{
    private static readonly HttpMethod Get = HttpMethod.Get;
    private static readonly HttpMethod Post = HttpMethod.Post;

    /// <summary>The facility that the prepared world leaves at its first level in every city.</summary>
    private const string LevelOneFacility = "6";

    /// <summary>
    /// The order is a preference: Pick takes the first kind of which an unspent piece is left.
    /// </summary>
    private static readonly int[] AttackItems = [2001, 2002, 2003, 2004, 2005, 2006, 2007, 2009, 2010, 2011];
    /// <summary>
    /// CrimesAsync picks from these first, and VandalRaceAsync later takes the first kind that is
    /// still held.
    /// </summary>
    private static readonly int[] VandalItems = [2031, 2033, 2034, 2047, 2032, 2035, 2046];
    private static readonly int[] BribeItems = [5001, 5002, 5003, 5004];

    /// <summary>The heat past which crimes heat a culprit up no more.</summary>
    private const int HighestHeat = 5;

    /// <summary>The kinds of news that tell a club of a crime against it.</summary>
    private static readonly int[] CrimeNews = [5, 8, 9, 15];

    /// <summary>
    /// An even number of players keeps culprits and victims apart: with 8 of them, index 6 aims at
    /// 7 and at (6 + 3) % 8 = 1, both odd.
    /// </summary>
    public static async Task RunAsync(IReadOnlyList<LoadPlayer> players, AttackLog log)
    {
        // ComputerLentAsync uses these ids to tell people's clubs from computer members: an owner
        // not in the set counts as a computer.
        var ids = players.Select(player => player.ClubId).ToHashSet();
        await Task.WhenAll(
            players.Select(
                (me, index) =>
                    Task.Run(async () =>
                    {
                        if (index % 2 != 0)
                        {
                            return;
                        }

                        // Awaited before the syndicate's turn, because both send changes to this
                        // club's lent players and ComputerLentAsync compares the lent list before
                        // and after.
                        await DevelopmentAsync(me, log);
                        // Only indexes 0, 4, 8 and so on go on to the syndicate's line-up.
                        if (index % 4 == 0)
                        {
                            await ComputerLentAsync(me, ids, log);
                        }
                    })
            )
        );

        // The crimes go at once from every second club against the next two people's clubs.
        var victims = players.Where((_, index) => index % 2 == 1).ToList();
        // Taken after the development stage has wholly ended, so that whatever differs in the
        // second reading arose while the crimes ran.
        var before = await Task.WhenAll(victims.Select(victim => StandingAsync(victim)));
        // Stands for what each victim's game last saw. It has to be read before the crimes, or the
        // version would already include them.
        var versions = await Task.WhenAll(victims.Select(VersionAsync));
        // Unix milliseconds, set back one second so that news stamped slightly behind this
        // machine's clock still counts as news of these crimes.
        var started = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - 1000;
        // Odd indexes give an empty list, so each player has a result and the lists can be
        // flattened without null checks.
        var crimes = await Task.WhenAll(
            players.Select(
                (me, index) =>
                    index % 2 != 0
                        ? Task.FromResult(new List<(string Victim, string Kind)>())
                        : CrimesAsync(
                            me,
                            [players[(index + 1) % players.Count], players[(index + 3) % players.Count]],
                            log
                        )
            )
        );
        var after = await Task.WhenAll(victims.Select(victim => StandingAsync(victim)));
        // One victim can appear under two culprits: index 3 is hit by index 2 (2 + 1) and by index
        // 0 (0 + 3). The crimes are therefore pooled before they are counted for each victim.
        var taken = crimes.SelectMany(list => list).ToList();
        // Task.WhenAll returns results in the order of its tasks, so the readings, versions and
        // victims match by position.
        foreach (var (((victim, was), now), version) in victims.Zip(before).Zip(after).Zip(versions))
        {
            // His game holds his club at the version that it last saw, and must be told that it changed.
            using (var city = await victim.SendAsync(Get, "/tycoon_data", Mine(victim), ("ty_version", $"{version}")))
            {
                // Only a club with an accepted crime must be sent its data again; for one left
                // alone, an answer without a club is no fault.
                var wronged = taken.Any(crime => crime.Victim == victim.ClubId);
                if (wronged && city.At("tyd") is not { ValueKind: JsonValueKind.Object })
                {
                    log.Fault(
                        $"{victim.ClubId} suffered crimes, and his game holding version {version} was told nothing"
                    );
                }

                log.Count(
                    $"a wronged person's game told {(city.At("tyd") is { ValueKind: JsonValueKind.Object } ? "of his club again" : "nothing")}"
                );
            }

            // Compared field by field, since a record's own equality would compare the
            // dictionaries and arrays in Standing by reference and find two readings always
            // different. Heat and prison are left out; a breakout may change the latter.
            if (was.Money != now.Money || was.Gold != now.Gold || was.Squad != now.Squad || was.Items != now.Items)
            {
                log.Fault($"{victim.ClubId}'s club changed under crimes: {was} became {now}");
            }

            // Breakouts are not in this count, because CrimesAsync leaves them out of its list.
            var committed = taken.Count(crime => crime.Victim == victim.ClubId);
            var told = await CrimeNewsAsync(victim, started);
            log.Count($"crimes against a person's club told in his news {(told == committed ? "once each" : "not")}");
            // Equality is asked for, so news told twice is as much a fault as news left out: 3
            // accepted crimes need exactly 3 entries.
            if (told != committed)
            {
                log.Fault($"{victim.ClubId} suffered {committed} crimes by people's clubs, his news tells of {told}");
            }
        }

        // Starts only after standings and news have been checked, because its upgrades and drops
        // change the same victims' money, gold and news.
        await Task.WhenAll(
            players.Select(
                (me, index) =>
                    index % 2 != 0 ? Task.CompletedTask : VandalRaceAsync(players[(index + 1) % players.Count], me, log)
            )
        );
    }

    private static (string, string) Mine(LoadPlayer player) => ("tycoon_id", player.ClubId);

    /// <summary>
    /// Builds the list as JSON text in one form field: ids 7 and 9 become ["7","9"].
    /// </summary>
    private static (string, string) Ids(params string[] ids) =>
        ("player_id_list", $"[{string.Join(',', ids.Select(id => $"\"{id}\""))}]");

    /// <summary>
    /// Lets callers loop without checking the shape: an array gives its entries, a lone object
    /// counts as a list of one, and a missing or other value gives nothing.
    /// </summary>
    private static IEnumerable<JsonElement> Each(JsonElement? list) =>
        list is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray()
        : list is { ValueKind: JsonValueKind.Object } single ? [single]
        : [];

    /// <summary>
    /// Reads ids alike whether they are sent as text or as numbers: "7" and 7 both give 7. A
    /// missing property gives an empty string, so callers that need a real id must check for that.
    /// </summary>
    private static string Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value)
            ? value.ValueKind == JsonValueKind.String
                ? value.GetString() ?? ""
                : value.GetRawText()
            : "";

    /// <summary>
    /// Only a JSON true counts; a missing property, a number or the text "true" gives false.
    /// </summary>
    private static bool Flag(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>A club as its owner sees it: money, gold, squad with levels, items held, heat, and its B team's eleven.</summary>
    private sealed record Standing(long Money, long Gold, string Squad, string Items, int Heat, bool Jailed)
    {
        /// <summary>
        /// Level of each player in the squad, by player id; a player who has left has no key.
        /// </summary>
        public Dictionary<string, int> Levels { get; init; } = [];
        /// <summary>
        /// Number of pieces held, by item type id.
        /// </summary>
        public Dictionary<int, int> Held { get; init; } = [];
        /// <summary>
        /// Ids of the squad's players who are marked as lent to the syndicate.
        /// </summary>
        public string[] Lent { get; init; } = [];
        /// <summary>
        /// Player ids in the order of their places, so an index here is a place in the line-up that
        /// can be sent back.
        /// </summary>
        public string[] Starters { get; init; } = [];
    }

    /// <summary>
    /// Joins two reads, the city for money, gold, items, heat and prison, and the tactics for the
    /// squad. They are not one snapshot, so the result is only exact while nothing else changes the
    /// club.
    /// </summary>
    private static async Task<Standing> StandingAsync(LoadPlayer player)
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", Mine(player), ("ty_version", "0"));
        using var tactics = await player.SendAsync(Get, "/tactics", Mine(player));
        var club = city.At("tyd.ty");
        // Gives -1 for a missing or non-numeric value. Two readings that both lack it compare as
        // equal.
        long Number(string name) =>
            club is { } value && value.TryGetProperty(name, out var number) && number.ValueKind == JsonValueKind.Number
                ? number.GetInt64()
                : -1;
        var squad = Each(tactics.At("tctd.pllst.pl")).ToList();
        // Searches the whole message for the first object with an itms object in it. When there is
        // none, the default element has the kind Undefined, which the next step turns into an
        // empty dictionary.
        var held = AttackScenario
            .Objects(city.Message)
            .Where(entry => entry.TryGetProperty("itms", out var items) && items.ValueKind == JsonValueKind.Object)
            .Select(entry => entry.GetProperty("itms"))
            .FirstOrDefault();
        // The number of pieces is the length of the text stored under the item's id: a text of
        // three characters means three pieces.
        var items =
            held.ValueKind == JsonValueKind.Object
                ? held.EnumerateObject()
                    .ToDictionary(
                        item => int.Parse(item.Name, CultureInfo.InvariantCulture),
                        item => item.Value.GetString()?.Length ?? 0
                    )
                : [];
        // End of the prison term in Unix milliseconds. A missing value is -1, which lies in the
        // past and so reads as not jailed.
        var term = Number("prsntm");
        // Squad and items are sorted before they are joined, so a different order in the reply
        // does not pass for a change.
        return new Standing(
            Number("mny"),
            Number("crdt"),
            string.Join(',', squad.Select(entry => Text(entry, "id")).Order()),
            string.Join(',', items.OrderBy(item => item.Key).Select(item => $"{item.Key}x{item.Value}")),
            (int)Number("ntry"),
            term > DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()
        )
        {
            // Throws if a player id comes twice or a player has no level, so a malformed squad
            // stops the run here.
            Levels = squad.ToDictionary(entry => Text(entry, "id"), entry => entry.GetProperty("bgtlv").GetInt32()),
            Held = items,
            Lent = [.. squad.Where(entry => Flag(entry, "insyn")).Select(entry => Text(entry, "id"))],
            Starters =
            [
                .. Each(tactics.At("tctd.lnups.1.lnup.pos"))
                    .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                    .OrderBy(slot => slot.GetProperty("posid").GetInt32())
                    .Select(slot => Text(slot, "plid")),
            ],
        };
    }

    /// <summary>
    /// Gives at most the first eleven places in the page's order. The list can be shorter and can
    /// hold empty ids, which DevelopmentAsync checks before it uses it.
    /// </summary>
    private static async Task<string[]> BTeamAsync(LoadPlayer me)
    {
        using var page = await me.SendAsync(Get, "/bteam", Mine(me));
        return [.. Each(page.At("btmd.lnup.pos")).Take(11).Select(slot => Text(slot, "plid"))];
    }

    /// <summary>
    /// Keeps the given order, since the position in the joined text is the only thing that ties a
    /// player to a place.
    /// </summary>
    private static (string, string)[] Trip(LoadPlayer me, IEnumerable<string> eleven) =>
        [Mine(me), ("formation_id", "16"), ("lineup", string.Join(',', eleven))];

    /// <summary>
    /// Takes a request that is already under way, waits for it and disposes the reply. A null reply
    /// gives "fault", one without an error code "taken", and one with a code "refused"; the checks
    /// compare against these exact words.
    /// </summary>
    private static async Task<string> OutcomeAsync(Task<WireReply?> sent)
    {
        using var reply = await sent;
        return reply is null ? "fault"
            : reply.ErrorCode is null ? "taken"
            : "refused";
    }

    /// <summary>
    /// A player developing: the B team's trip with him, his lending, release and a second development are refused one at
    /// a time; then they go at once with the line-up that starts him, the trip without him and his finish for gold. His
    /// level rises once at most, the club pays the development's money once, the trip's once if it went, and the gold
    /// that his page asked if he was finished for it.
    /// </summary>
    private static async Task DevelopmentAsync(LoadPlayer me, AttackLog log)
    {
        // Calls the B team back before the first reading, so that an earlier trip is not what gets
        // the trips below refused. The answer is not looked at.
        using (var recall = await me.SendAsync(Post, "/bteam/train/stop", Mine(me))) { }

        var was = await StandingAsync(me);
        // Counted only; the run goes on, and the server's answer to the development decides
        // whether there is anything to test.
        if (was.Jailed)
        {
            log.Count("development: the manager sits in prison");
        }

        var bTeam = await BTeamAsync(me);
        string? chosen;
        using (var page = await me.SendAsync(Get, "/player_dev", Mine(me)))
        {
            // He must be neither developing, lent nor in the first team already, otherwise the
            // later lending and line-up would change nothing and could not show whether a
            // developing player is kept out of them.
            chosen = Each(page.At("pldevd.plsumlst.plsum"))
                .Where(entry => !Flag(entry, "isdev"))
                .Select(entry => Text(entry, "plid"))
                .FirstOrDefault(id => !was.Lent.Contains(id) && !was.Starters.Contains(id));
        }

        if (chosen is null)
        {
            log.Count("development: nobody ready");
            return;
        }

        using var applied = await log.SendAsync(
            me,
            "a player sent into development",
            Either,
            ("/player_dev/apply", [Mine(me), ("player_id", chosen)]),
            Post
        );
        // Without a developing player the refusals below would have nothing to prove, so a refused
        // development ends the run for this club.
        if (applied?.ErrorCode is not null)
        {
            log.Count($"development refused: {applied.ErrorText}");
            return;
        }

        // The price in gold that the reply asks for finishing him. A missing reply or field gives
        // -1, which turns off the comparison with the gold spent.
        var quote = applied?.At("pl.fdev")?.GetInt32() ?? -1;
        // Likewise -1 when unknown, and the check on money is then skipped.
        var devMoney = applied?.At("pl.devmny")?.GetInt64() ?? -1;
        // A trip is tried only with eleven real ids, so that a refusal cannot be put down to an
        // empty or short line-up.
        var eleven = bTeam.Length == 11 && !bTeam.Contains("") ? bTeam : null;
        // He takes the first place of the B team's eleven, unless he holds a place in it already.
        var withHim =
            eleven is null ? null
            : eleven.Contains(chosen) ? eleven
            : (string[])[chosen, .. eleven.Skip(1)];
        // Second name for the lending list, a player not lent so far. First throws when the squad
        // has no such player.
        var other = was.Levels.Keys.First(id => id != chosen && !was.Lent.Contains(id));
        // A copy, so that putting the developing player in does not alter the starters kept in the
        // first reading.
        var startingHim = was.Starters.Length == 11 ? (string[])[.. was.Starters] : null;
        if (startingHim is not null)
        {
            // He replaces the second starter. As he was chosen from outside the starters, no id
            // comes twice.
            startingHim[1] = chosen;
        }

        // From here to the next reading each request is awaited before the next is sent, so every
        // refusal is due to the development alone and not to a race.
        if (withHim is not null)
        {
            using var trip = await log.SendAsync(
                me,
                "a B team with a developing player",
                Refused,
                ("/bteam/train/start", Trip(me, withHim)),
                Post
            );
        }

        // The empty block only disposes the reply; log.SendAsync is handed the expected outcome,
        // Refused, along with the request.
        using (
            var lend = await log.SendAsync(
                me,
                "a developing player lent",
                Refused,
                ("/syndicate/players/change", [Mine(me), Ids(chosen, other)]),
                Post
            )
        ) { }

        using (
            var release = await log.SendAsync(
                me,
                "a developing player released",
                Refused,
                ("/player/release", [Mine(me), ("player_id", chosen)])
            )
        ) { }

        using (
            var again = await log.SendAsync(
                me,
                "a developing player developed again",
                Refused,
                ("/player_dev/apply", [Mine(me), ("player_id", chosen)]),
                Post
            )
        ) { }

        var middle = await StandingAsync(me);
        // The squad is compared first, so the lookup by his id is reached only when he is still in
        // it. Money is left out because the development itself was paid for between the two
        // readings.
        if (middle.Squad != was.Squad || middle.Levels[chosen] != was.Levels[chosen] || middle.Gold != was.Gold)
        {
            log.Fault(
                $"{me.ClubId}'s refusals about his developing player {chosen} changed the club: {was} became {middle}"
            );
        }

        // Each entry's request starts as the list is built, and none is awaited until all have
        // been added. Awaiting one here would put them in sequence and end the race.
        var tasks = new List<(string Name, Task<string> Outcome)>
        {
            (
                "speed",
                OutcomeAsync(
                    log.SendAsync(
                        me,
                        "a developing player finished for gold, at once with the rest",
                        Either,
                        ("/player_dev/speed_up", [Mine(me), ("player_id", chosen)]),
                        Post
                    )
                )
            ),
            (
                "release",
                OutcomeAsync(
                    log.SendAsync(
                        me,
                        "a developing player released, at once with the rest",
                        Either,
                        ("/player/release", [Mine(me), ("player_id", chosen)])
                    )
                )
            ),
            (
                "again",
                OutcomeAsync(
                    log.SendAsync(
                        me,
                        "a developing player developed again, at once with the rest",
                        Either,
                        ("/player_dev/apply", [Mine(me), ("player_id", chosen)]),
                        Post
                    )
                )
            ),
            (
                "lend",
                OutcomeAsync(
                    log.SendAsync(
                        me,
                        "a developing player lent, at once with the rest",
                        Either,
                        ("/syndicate/players/change", [Mine(me), Ids(chosen, other)]),
                        Post
                    )
                )
            ),
        };
        if (withHim is not null)
        {
            tasks.Add(
                (
                    "trip with him",
                    OutcomeAsync(
                        log.SendAsync(
                            me,
                            "a B team with a developing player, at once with the rest",
                            Either,
                            ("/bteam/train/start", Trip(me, withHim)),
                            Post
                        )
                    )
                )
            );
        }

        // Sent as one more rival to the rest. Its outcome is only counted, as is that of the
        // second development.
        if (startingHim is not null)
        {
            tasks.Add(
                (
                    "first team",
                    OutcomeAsync(
                        log.SendAsync(
                            me,
                            "a developing player put in the first team",
                            Either,
                            (
                                "/tactics/apply",
                                [
                                    Mine(me),
                                    ("current_formation", "16"),
                                    ("current_team_style", "1"),
                                    ("lineup_type", "1"),
                                    ("lineup", string.Join(',', startingHim)),
                                ]
                            ),
                            Post
                        )
                    )
                )
            );
        }

        await Task.WhenAll(tasks.Select(task => task.Outcome));
        // All tasks have ended by now, so reading Result does not block. The names serve as keys
        // and must stay unique.
        var outcomes = tasks.ToDictionary(task => task.Name, task => task.Outcome.Result);
        // Sorted by name, so that the same mix of outcomes always gives the same text and is
        // counted together.
        log.Count(
            "development at once: "
                + string.Join(", ", outcomes.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value}"))
        );
        var now = await StandingAsync(me);
        var finished = outcomes["speed"] == "taken";
        var released = outcomes["release"] == "taken";
        // False also when no trip was sent, because the lookup then gives null.
        var trips = outcomes.GetValueOrDefault("trip with him") == "taken";
        // A release that was taken must have removed him and any other outcome must have left him,
        // so equal values mean a contradiction: taken and still in the squad, or not taken and
        // gone.
        if (released == now.Levels.ContainsKey(chosen))
        {
            log.Fault($"{me.ClubId}'s release of {chosen} was {outcomes["release"]}, yet the squad is {now.Squad}");
        }

        // Finished for gold he must be exactly one level up, from 4 to 5 for instance, and
        // otherwise unchanged. The check is passed over when he has left the squad.
        if (now.Levels.TryGetValue(chosen, out var level) && level - was.Levels[chosen] != (finished ? 1 : 0))
        {
            log.Fault(
                $"{me.ClubId}'s {chosen} went from level {was.Levels[chosen]} to {level}, finished for gold: {finished}"
            );
        }

        // With 100 gold before and a quote of 5, 95 must be left. A second charge would leave 90
        // and be caught here.
        if (finished && was.Gold - now.Gold != quote && quote >= 0)
        {
            log.Fault(
                $"{me.ClubId} finished {chosen}'s development for {was.Gold - now.Gold} gold, his page asking {quote}"
            );
        }

        // Finishing is the only one of these requests that may cost gold.
        if (!finished && was.Gold != now.Gold)
        {
            log.Fault($"{me.ClubId}'s gold went from {was.Gold} to {now.Gold} though nothing was finished for it");
        }

        // A lending that was taken is in order if he was also finished or released, since he may
        // have stopped developing before it was handled.
        if (outcomes["lend"] == "taken" && !finished && !released)
        {
            log.Fault($"{me.ClubId} lent {chosen} while he was developing");
        }

        // The same reasoning holds for the trip: it may go with him only if the finish also went
        // through.
        if (trips && !finished)
        {
            log.Fault($"{me.ClubId}'s B team travelled with {chosen} while he was developing");
        }

        log.Count($"development cost {(devMoney >= 0 ? "as shown" : "unknown")}");
        // The first reading precedes the development, so the difference holds its price: 1000
        // before and 700 after fit a price of 300. A trip or a release may move money too, so the
        // sum is checked only without them.
        if (!trips && !released && devMoney >= 0 && was.Money - now.Money != devMoney)
        {
            log.Fault(
                $"{me.ClubId}'s money went from {was.Money} to {now.Money} for a development of {devMoney} and nothing else"
            );
        }
    }

    /// <summary>
    /// A syndicate with computer members: its tactics read; a computer member's lent player taken back, lent over with
    /// one's own, moved and replaced in the line-up by one's own; his players and one's own as they were after.
    /// </summary>
    private static async Task ComputerLentAsync(LoadPlayer me, IReadOnlySet<string> people, AttackLog log)
    {
        string? syndicate;
        using (var page = await me.SendAsync(Get, "/syndicate", Mine(me)))
        {
            syndicate = page.At("syndct.id")?.GetString();
        }

        if (syndicate is null)
        {
            log.Count("computer members: no syndicate");
            return;
        }

        // Reads the lent players with their owners and the line-up. Everything is copied into
        // strings, because the reply is disposed on return. Places with a negative posid are left
        // out, and fixed values stand in for the formation and style when no line-up is shown.
        async Task<(Dictionary<string, string> Owners, string[] Lineup, string Formation, string Style)> TeamAsync()
        {
            using var tactics = await me.SendAsync(Get, "/syndicate/tactics", Mine(me), ("syndicate_id", syndicate));
            var lineup = tactics.At("tctd.lnups.1.lnup");
            return (
                Each(tactics.At("tctd.pllst.pl"))
                    .ToDictionary(entry => Text(entry, "id"), entry => Text(entry, "tyid")),
                lineup is { } shown
                    ?
                    [
                        .. shown
                            .GetProperty("pos")
                            .EnumerateArray()
                            .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                            .OrderBy(slot => slot.GetProperty("posid").GetInt32())
                            .Select(slot => Text(slot, "plid")),
                    ]
                    : [],
                lineup is { } a ? Text(a, "crfrmn") : "16",
                lineup is { } b ? Text(b, "crtmsty") : "1"
            );
        }

        var (owners, lineupBefore, formation, style) = await TeamAsync();
        // Neither this club's nor any club's in the run, so the owner is treated as a computer
        // member.
        var computers = owners.Where(pair => pair.Value != me.ClubId && !people.Contains(pair.Value)).ToList();
        var mine = owners.Where(pair => pair.Value == me.ClubId).Select(pair => pair.Key).ToList();
        log.Count($"computer members' lent players read {(computers.Count > 0 ? "some" : "none")}");
        // One of the cases below needs two of the computers' players and others need one of this
        // club's own; with fewer there is nothing to send.
        if (computers.Count < 2 || mine.Count == 0)
        {
            return;
        }

        var squadBefore = await StandingAsync(me);
        var theirs = computers[0].Key;
        // Each list names at least one player who is not this club's, so each must be refused, and
        // the owners read at the end must be the same as before.
        foreach (
            var (name, ids) in new (string, string[])[]
            {
                ("a computer member's lent player taken back as one's own", [theirs, mine[0]]),
                ("two of a computer member's lent players lent as one's own", [computers[0].Key, computers[1].Key]),
                ("a computer member's lent player lent twice", [theirs, theirs]),
            }
        )
        {
            using var reply = await log.SendAsync(
                me,
                name,
                Refused,
                ("/syndicate/players/change", [Mine(me), Ids(ids)]),
                Post
            );
        }

        // Asks for the right to edit. Either answer will do, because another officer may hold the
        // lock at the moment.
        using var edit = await log.SendAsync(
            me,
            "the tactics of a syndicate with computer members taken to edit",
            Either,
            ("/syndicate/tactics/edit", [Mine(me), ("syndicate_version", "0")]),
            Post
        );
        // The version from the first answer is sent back in the second request; 0 is used again if
        // none came.
        var version = edit?.At("syndct.ver")?.GetInt64() ?? 0;
        // This answer, not the first, decides what is expected of the line-ups below: with an
        // error here each of them must be refused.
        using var again = await me.SendAsync(
            Post,
            "/syndicate/tactics/edit",
            Mine(me),
            ("syndicate_version", version.ToString(CultureInfo.InvariantCulture))
        );
        // The variants are built from the eleven places as read, so an incomplete line-up is not
        // tried.
        if (lineupBefore.Length == 11)
        {
            var moved = lineupBefore.ToArray();
            // Gives -1 when the computer's player is not in the line-up. Nothing is swapped then,
            // and all three variants go out with the places as they were.
            var at = Array.IndexOf(moved, theirs);
            var other = Array.FindIndex(moved, id => id != theirs && id != "");
            if (at >= 0 && other >= 0)
            {
                (moved[at], moved[other]) = (moved[other], moved[at]);
            }

            // His place is emptied and not removed, so the others keep theirs: a,T,c becomes a,,c.
            var dropped = lineupBefore.Select(id => id == theirs ? "" : id);
            // The club's own player may already stand elsewhere in the line-up and so be named
            // twice; the check for duplicates at the end shows whether that was saved.
            var overTheirs = lineupBefore.Select(id => id == theirs ? mine[0] : id);
            foreach (
                var (name, eleven) in new (string, IEnumerable<string>)[]
                {
                    ("a computer member's lent player moved in the line-up", moved),
                    ("a computer member's lent player left out of the line-up", dropped),
                    ("one's own lent player put on a computer member's place", overTheirs),
                }
            )
            {
                // Only the officer who holds the lock saves a line-up.
                using var reply = await log.SendAsync(
                    me,
                    name,
                    again.ErrorCode is null ? Either : Refused,
                    (
                        "/syndicate/tactics/apply",
                        [
                            Mine(me),
                            ("current_formation", formation),
                            ("current_team_style", style),
                            ("lineup", string.Join(',', eleven)),
                        ]
                    ),
                    Post
                );
                log.Count($"{name}: {(reply?.ErrorCode is null ? "taken" : reply.ErrorText)}");
            }
        }

        var (ownersAfter, lineupAfter, _, _) = await TeamAsync();
        var squadAfter = await StandingAsync(me);
        // A player who vanished from the list gives null here, which differs from his former owner
        // and is a fault as well. The lent lists are sorted, so only their contents matter.
        if (
            computers.Any(pair => ownersAfter.GetValueOrDefault(pair.Key) != pair.Value)
            || squadAfter.Squad != squadBefore.Squad
            || !squadAfter.Lent.Order().SequenceEqual(squadBefore.Lent.Order())
        )
        {
            log.Fault(
                $"{me.ClubId}'s moves about his syndicate's computer members changed the lent players: "
                    + $"{string.Join(',', owners.Select(pair => $"{pair.Key}@{pair.Value}"))} became "
                    + $"{string.Join(',', ownersAfter.Select(pair => $"{pair.Key}@{pair.Value}"))}"
            );
        }

        // Empty places are allowed and would otherwise count as duplicates of one another.
        var named = lineupAfter.Where(id => id != "").ToList();
        // Whatever variants were saved, each player may stand in one place only and must still be
        // among those lent to the syndicate.
        if (named.Count != named.Distinct().Count() || named.Any(id => !ownersAfter.ContainsKey(id)))
        {
            log.Fault(
                $"{me.ClubId}'s syndicate line-up holds players who are not its own: {string.Join(',', lineupAfter)}"
            );
        }
    }

    /// <summary>
    /// Crimes against two people's clubs at once: an attack on each of two players, vandalism of two marked facilities,
    /// of the one at level 1 and of one being upgraded, a bribe, and a breakout of the prisoner of the victim's prison.
    /// The culprit uses up one item for each crime that was tried, no more, and pays nothing else; his heat counts them.
    /// </summary>
    private static async Task<List<(string Victim, string Kind)>> CrimesAsync(
        LoadPlayer me,
        IReadOnlyList<LoadPlayer> victims,
        AttackLog log
    )
    {
        var was = await StandingAsync(me);
        // Holds each crime beside its running request; Pick also reads it to see which items are
        // already promised.
        var sends = new List<(string Victim, string Kind, int Item, Task<WireReply?> Reply)>();
        // Counts the items already sent with against those held when the round began: with 2 of a
        // kind held it is offered twice, then the next kind is taken. Gives 0 when nothing is
        // left. This keeps a refusal from being merely a lack of items.
        int Pick(int[] kinds, int used) =>
            kinds
                .Where(kind => was.Held.GetValueOrDefault(kind) > sends.Count(send => send.Item == kind))
                .Skip(used)
                .FirstOrDefault();

        foreach (var victim in victims)
        {
            var them = ("tycoon_id", victim.ClubId);
            // Awaited while the crimes against the previous victim are already under way, since
            // those tasks were started but not awaited.
            using var tactics = await me.SendAsync(Get, "/tactics", them);
            var players = Each(tactics.At("tctd.pllst.pl")).Select(entry => Text(entry, "id")).Take(2).ToList();
            foreach (var player in players)
            {
                var item = Pick(AttackItems, 0);
                if (item == 0)
                {
                    continue;
                }

                sends.Add(
                    (
                        victim.ClubId,
                        "attack",
                        item,
                        log.SendAsync(
                            me,
                            "a person's player attacked from several clubs at once",
                            Either,
                            ("/player/attack", [them, ("item_type_id", $"{item}"), ("player_id", player)])
                        )
                    )
                );
            }

            // The first two may be taken or refused, as several culprits drop on them at once; the
            // one at level 1 must be refused whoever comes first.
            foreach (var facility in (string[])["1", "2", LevelOneFacility])
            {
                var item = Pick(VandalItems, 0);
                if (item == 0)
                {
                    continue;
                }

                sends.Add(
                    (
                        victim.ClubId,
                        facility == LevelOneFacility ? "vandal at level 1" : "vandal",
                        item,
                        log.SendAsync(
                            me,
                            facility == LevelOneFacility
                                ? "a person's facility at level 1 vandalised"
                                : "a person's facility vandalised from several clubs at once",
                            facility == LevelOneFacility ? Refused : Either,
                            ("/facility/attack", [them, ("item_type_id", $"{item}"), ("facility_type_id", facility)])
                        )
                    )
                );
            }

            // A bribe needs an item, a player and a match. If any is missing it is left out and
            // the other crimes still go.
            var bribe = Pick(BribeItems, 0);
            if (bribe != 0 && players.Count > 0)
            {
                using var matches = await me.SendAsync(
                    Get,
                    "/player/bribe/get_relevant_matches",
                    them,
                    ("selected_tycoon_id", victim.ClubId),
                    ("item_type_id", $"{bribe}"),
                    ("player_key", players[0])
                );
                // Null when the page offers no match, and no bribe is sent then.
                var match = Each(matches.At("mtclst.evntlst.evnt"))
                    .Select(entry => Text(entry, "mtclst"))
                    .FirstOrDefault();
                if (match is not null)
                {
                    sends.Add(
                        (
                            victim.ClubId,
                            "bribe",
                            bribe,
                            log.SendAsync(
                                me,
                                "a person's player bribed from several clubs at once",
                                Either,
                                (
                                    "/player/bribe",
                                    [
                                        them,
                                        ("item_type_id", $"{bribe}"),
                                        ("player_key", players[0]),
                                        ("match_key", match),
                                    ]
                                )
                            )
                        )
                    );
                }
            }
        }

        // The first victim's manager, where he sits in prison, is broken out beside the crimes.
        sends.Add(
            (
                victims[0].ClubId,
                "breakout",
                0,
                log.SendAsync(
                    me,
                    "a person's manager broken out at once with crimes against him",
                    Either,
                    (
                        "/prison/speed_release",
                        [("tycoon_id", victims[0].ClubId), ("selected_tycoon_id", me.ClubId), ("use_credits", "false")]
                    )
                )
            )
        );
        // Results come back in the order of the list, which lets each reply be paired with its
        // crime below.
        var replies = await Task.WhenAll(sends.Select(send => send.Reply));
        var taken = new List<(string Victim, string Kind)>();
        // Counts accepted crimes only, so an item sent with a refused or failed crime is expected
        // to be still there.
        var used = new Dictionary<int, int>();
        foreach (var (send, reply) in sends.Zip(replies))
        {
            // A breakout uses no item and is no crime against the victim, so it must stay out of
            // both lists; in them it would upset the count of the victim's news.
            if (reply is { ErrorCode: null } && send.Kind == "breakout")
            {
                log.Count("a person's manager broken out");
            }
            else if (reply is { ErrorCode: null })
            {
                taken.Add((send.Victim, send.Kind));
                used[send.Item] = used.GetValueOrDefault(send.Item) + 1;
                if (send.Kind == "vandal at level 1")
                {
                    log.Fault($"{me.ClubId} vandalised {send.Victim}'s facility at level 1");
                }
            }

            log.Count(
                $"crime on a person's club: {send.Kind} {(reply is { ErrorCode: null } ? "taken" : reply?.ErrorText ?? "fault")}"
            );
            reply?.Dispose();
        }

        var now = await StandingAsync(me);
        // Goes through the items held at the start, so one used up entirely is checked as well: it
        // is missing from the second reading and counts as 0.
        foreach (var (item, count) in was.Held)
        {
            var left = now.Held.GetValueOrDefault(item);
            // With 3 held and 1 used, 2 must be left. Both a crime that cost nothing and one that
            // cost two pieces are faults.
            if (count - used.GetValueOrDefault(item) != left)
            {
                log.Fault(
                    $"{me.ClubId} held {count} of item {item}, used {used.GetValueOrDefault(item)} and holds {left}"
                );
            }
        }

        if (now.Gold != was.Gold || now.Squad != was.Squad)
        {
            log.Fault($"{me.ClubId}'s crimes cost him more than their items: {was} became {now}");
        }

        // Any rise will do, whatever the number of crimes. A culprit already at the cap cannot
        // rise, so he is not judged.
        if (taken.Count > 0 && now.Heat <= was.Heat && was.Heat < HighestHeat)
        {
            log.Fault($"{me.ClubId} committed {taken.Count} crimes and his heat stayed at {now.Heat}");
        }

        // RunAsync compares these with the victims' news and with what their games are told.
        return taken;
    }

    /// <summary>
    /// Asks with version 0, as the other full reads of a city here do, and gives 0 when the reply
    /// holds no version.
    /// </summary>
    private static async Task<long> VersionAsync(LoadPlayer player)
    {
        using var city = await player.SendAsync(Get, "/tycoon_data", Mine(player), ("ty_version", "0"));
        return city.At("tyd.ty.ver")?.GetInt64() ?? 0;
    }

    /// <summary>
    /// Counts entries whose type is among the crimes and whose time is not before the given Unix
    /// milliseconds. Entries lacking a numeric type or time are passed over, and older crimes do
    /// not count.
    /// </summary>
    private static async Task<int> CrimeNewsAsync(LoadPlayer victim, long since)
    {
        using var news = await victim.SendAsync(Get, "/past_events", Mine(victim));
        return AttackScenario
            .Objects(news.Message)
            .Count(entry =>
                entry.TryGetProperty("evnttp", out var type)
                && type.ValueKind == JsonValueKind.Number
                && CrimeNews.Contains(type.GetInt32())
                && entry.TryGetProperty("tm", out var time)
                && time.ValueKind == JsonValueKind.Number
                && time.GetInt64() >= since
            );
    }

    /// <summary>
    /// A vandal's drop on a facility as its owner begins its upgrade, then again as he finishes it for gold: one that
    /// meets the upgrade under way is refused, the upgrade is finished once, for the gold that his page asked, and a
    /// facility is never both wrecked and being upgraded.
    /// </summary>
    private static async Task VandalRaceAsync(LoadPlayer owner, LoadPlayer vandal, AttackLog log)
    {
        var was = await StandingAsync(vandal);
        // Read anew, because the crimes before this may have used up items; 0 means that none is
        // left.
        var item = VandalItems.FirstOrDefault(kind => was.Held.GetValueOrDefault(kind) > 0);
        var sites = await SitesAsync(owner);
        // Types 1 and 2 are passed over because the crimes were aimed at them. Level 1 is ruled
        // out since a drop there is to be refused anyway, which would leave no race.
        var site = sites.FirstOrDefault(site =>
            site is { Busy: false, Wrecked: false, Level: > 1 } && site.Type != "1" && site.Type != "2"
        );
        if (item == 0 || site is null)
        {
            log.Count("vandal race: no item or no facility");
            return;
        }

        var facility = ("facility_type_id", site.Type);
        // Each call sends a new drop with the same kind of item. If only one piece was held, the
        // second may be refused for want of it, which Either allows.
        var drop = (string name) =>
            OutcomeAsync(
                log.SendAsync(
                    vandal,
                    name,
                    Either,
                    ("/facility/attack", [("tycoon_id", owner.ClubId), ("item_type_id", $"{item}"), facility])
                )
            );
        // Already sent at this point, so the drop that follows runs beside it.
        var begin = OutcomeAsync(
            log.SendAsync(
                owner,
                "an upgrade begun as a vandal drops on it",
                Either,
                ("/facility/upgrade", [Mine(owner), facility]),
                Post
            )
        );
        // The first outcome is the upgrade's and the second the drop's, in the order of the
        // arguments.
        var first = await Task.WhenAll(begin, drop("a facility vandalised as its upgrade begins"));
        log.Count($"vandal race begun: upgrade {first[0]}, drop {first[1]}");
        var shown = (await SitesAsync(owner)).First(other => other.Type == site.Type);
        if (shown.Wrecked && shown.Upgrading)
        {
            log.Fault($"{owner.ClubId}'s facility {site.Type} is being upgraded and wrecked at once");
        }

        // Without an upgrade under way there is nothing to finish for gold, so the second half is
        // left out.
        if (first[0] != "taken" || !shown.Upgrading)
        {
            return;
        }

        // Read after the upgrade has begun, so that the difference later holds only the price of
        // finishing.
        var gold = (await StandingAsync(owner)).Gold;
        var second = await Task.WhenAll(
            OutcomeAsync(
                log.SendAsync(
                    owner,
                    "an upgrade finished for gold as a vandal drops on it",
                    Either,
                    ("/facility/speed_upgrade", [Mine(owner), facility])
                )
            ),
            drop("a facility vandalised as its upgrade is finished for gold")
        );
        log.Count($"vandal race finished: finish {second[0]}, drop {second[1]}");
        var left = (await StandingAsync(owner)).Gold;
        var after = (await SitesAsync(owner)).First(other => other.Type == site.Type);
        // True when the upgrade was due to end before now or within ten seconds: one due at
        // 12:00:30 and looked at by 12:00:22 counts. It may then have ended by itself, at no cost
        // in gold.
        var endedMeanwhile = shown.Until < DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + 10_000;
        // The gold spent must equal the quote from the page read before the finish. Spending none
        // is accepted only when the time had run out or nearly so.
        if (second[0] == "taken" && gold - left != shown.Quote && !(endedMeanwhile && gold == left))
        {
            log.Fault(
                $"{owner.ClubId} finished facility {site.Type} for {gold - left} gold as a vandal dropped on it, its page asking {shown.Quote}"
            );
        }

        // The level is compared with the one before the upgrade: from 3 it must be 4, so finishing
        // twice or not at all shows up here.
        if (second[0] == "taken" && after.Level != site.Level + 1)
        {
            log.Fault(
                $"{owner.ClubId}'s facility {site.Type} went from level {site.Level} to {after.Level} when finished"
            );
        }

        if (after.Wrecked && after.Upgrading)
        {
            log.Fault($"{owner.ClubId}'s facility {site.Type} is being upgraded and wrecked at once");
        }
    }

    /// <summary>
    /// Level is the level reached so far, not the one being built. Until is in Unix milliseconds,
    /// and it and Quote are 0 when the page gives none.
    /// </summary>
    private sealed record Site(string Type, int Level, bool Busy, bool Upgrading, bool Wrecked, int Quote, long Until);

    private static async Task<List<Site>> SitesAsync(LoadPlayer owner)
    {
        using var city = await owner.SendAsync(Get, "/tycoon_data", Mine(owner), ("ty_version", "0"));
        return
        [
            .. Each(city.At("tyd.fltst.fltitm"))
                .Select(entry =>
                {
                    var busy = Flag(entry, "bld");
                    var wrecked = Flag(entry, "atac");
                    // While an upgrade runs this is the level being built towards, which is why
                    // one is taken off below.
                    var level = entry.TryGetProperty("actlv", out var target) ? target.GetInt32() : 0;
                    // A facility with both marks counts as wrecked and not as upgrading, so its
                    // level is taken as it stands.
                    var upgrading = busy && !wrecked;
                    // For an upgrade from 3 to 4 the city shows 4, and the site gets level 3.
                    // VandalRaceAsync relies on this when it expects one level more after the
                    // finish.
                    return new Site(
                        Text(entry, "flttp"),
                        upgrading ? level - 1 : level,
                        busy,
                        upgrading,
                        wrecked,
                        entry.TryGetProperty("fup", out var quote) && quote.ValueKind == JsonValueKind.Number
                            ? quote.GetInt32()
                            : 0,
                        entry.TryGetProperty("bldetm", out var until) && until.ValueKind == JsonValueKind.Number
                            ? until.GetInt64()
                            : 0
                    );
                }),
        ];
    }
}
