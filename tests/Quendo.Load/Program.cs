/*
 * Runs one load test from start to exit code: the command line is read into a record, a server is
 * started or an outside one addressed, players are registered and warmed, and then the crowd plays
 * while readers and attacks run beside it. The server handle is null when a URL was given, and
 * that null switches off everything that needs the process, such as memory, reports and the
 * restart. Order matters: side tasks start before the crowd plays and are awaited after it, and
 * the restart comes last because it kills the server. Results go to standard output, while server
 * reports and failures go to standard error.
 */
using System.Globalization;

namespace Quendo.Load;

/// <summary>Plays a crowd of new players against the game's server over HTTP, as the game speaks, and prints what it saw.</summary>
internal static class Program
{
    /// <summary>
    /// Shown whenever a FormatException reaches Main. The defaults in the text (1000, 20, 3) are
    /// typed by hand, so a change to those in Arguments has to be repeated here.
    /// </summary>
    private const string Usage = """
        Usage: load [--players N] [--seconds S] [--every MS] [--no-chat] [--legal READERS] [--server URL]
                    [--attack CLUBS --world DIR [--rounds R]]

        Starts the game's server by itself in a scratch folder, with its chat server unless --no-chat, registers N
        players (1000), and prints how much the server's memory grew for each of them; then warms them, each going
        round his city a few times and the crowd spread over the round, and has them play without pause and, with --every, each sending a request every MS milliseconds, for S seconds each (20) after a warm-up.
        With --legal, READERS readers of the privacy policy and the terms, in every language and with odd and hostile
        headers, read beside the crowd's play without pause; then hostile requests go to those pages over bare
        sockets, and the readers read again while unfinished requests and unread pages hold connections open.
        With --attack, the server starts from the save in DIR, whose CLUBS clubs wait for guests (the journeys'
        "attack-world DIR CLUBS [MINUTES [rollover]]" prepares one, whose syndicates' round is played out MINUTES after,
        and whose leagues and a victim's cup kick off 20 minutes after its kick-off, or, with rollover, whose leagues'
        seasons have ended and their next are drawn while the load runs);
        their players log in first and sign up for cups, three times at once and with hostile ids and in others' names,
        and while the crowd plays without pause every second one sends R rounds (3) of
        hostile requests about the next, plain and oversized, and races to sign one find, while the clubs' matches
        under way are followed to their end; then they ask and give help with upgrades, collect quests, change jobs,
        buy money and send B teams several times at once and a syndicate's requests come from clubs outside it, then place
        officers, finish an upgrade for gold and give an item several times at once and read others' tournament history
        and every kick-off to come; then they
        race for the pitch, a bribe and their cups' prizes; clubs outside syndicates ask every one at once and join
        every one that let them in at once, every club's calendar keeps its matches apart, and the
        server is killed and started again. A fault, a hostile request taken, a race won twice, a match counted other
        than once, a victim's club changed or a save that lost an answer fails the run.
        With --server it plays against a server that runs already, signing with KEDRALINE_ENCRYPTION_KEY,
        KEDRALINE_REQUEST_TOKEN_PREFIX and KEDRALINE_REQUEST_TOKEN_SUFFIX, and leaves out the memory.
        """;

    /// <summary>
    /// Exit codes tell a caller what happened: 0 for a finished run, 1 for a LoadException, whose
    /// message alone is printed, and 2 for a FormatException, answered with the usage.
    /// </summary>
    private static async Task<int> Main(string[] args)
    {
        // Numbers in the output keep a decimal point whatever the machine's locale, so 0.5 is
        // never printed as 0,5.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var arguments = Arguments.Read(args);
            await RunAsync(arguments);
            return 0;
        }
        catch (LoadException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
        catch (FormatException)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
    }

    /// <summary>
    /// Checks stop the run by throwing LoadException, so a failed step skips all those after it;
    /// the using declarations still dispose the readers, the run and the server, in that order.
    /// </summary>
    private static async Task RunAsync(Arguments arguments)
    {
        var options = new LoadOptions { Players = arguments.Players, Duration = arguments.Duration };
        // Exactly one of arguments.Server and server is null, which is what makes the server! uses
        // below valid.
        using var server = arguments.Server is null
            ? await StandaloneServer.StartAsync(StandaloneServer.BuiltProgram(), arguments.WithChat, arguments.World)
            : null;
        using var run = new LoadRun(arguments.Server ?? server!.Address, server?.Signing ?? Signing.FromEnvironment());
        var players = new List<LoadPlayer>();

        // The prepared clubs go to the first guests, so their players log in before the crowd.
        var attackers = arguments.Attackers > 0 ? await run.LogInAsync(arguments.Attackers) : [];
        if (server is not null)
        {
            Console.WriteLine(
                $"server {server.ProcessId} on {server.Address}{(server.ChatPort is { } port ? $", chat on port {port}" : ", no chat")}"
            );
            // The list goes in empty and this branch adds nothing to it itself, so the warming and
            // play below rely on this call to fill it.
            var (growth, details) = await LoadScenarios.GrowthPerPlayerAsync(
                server,
                run,
                players,
                options.Players,
                options.Registering
            );
            Console.WriteLine($"server_mb_per_player {growth:0.###} ({details})");
        }
        else
        {
            var (registered, took) = await run.RegisterAsync(options.Players, options.Registering);
            players.AddRange(registered);
            Console.WriteLine($"registered {registered.Count} players in {took.TotalSeconds:0.0} s");
        }

        // Warming is awaited before the memory reading and before any side task starts, so neither
        // overlaps with it.
        await LoadScenarios.WarmAsync(players, LoadScenarios.WarmRounds, options.Registering);
        using var readers = new LegalReaders(arguments.Server ?? server!.Address);
        // Read before the load starts, as the "before" figure of the legal_rps line; null without
        // an own server, which drops that part of the line.
        var memory = server?.ResidentMegabytes;
        // Started here but awaited only after the play, so that both run together; its time is the
        // play's warm-up plus its duration.
        var reading =
            arguments.Readers > 0 ? readers.ReadAsync(arguments.Readers, options.WarmUp + options.Duration) : null;
        var attacking = attackers.Count > 0 ? AttackScenario.RunAsync(attackers, arguments.Rounds) : null;
        // These options carry no Every, so this is the play without pause; the paced one comes
        // later with a copy of them.
        var flat = await run.PlayAsync(players, options);
        Console.WriteLine($"server_rps {flat.RequestsPerSecond:0} ({flat})");
        if (attacking is not null)
        {
            var attacks = await attacking;
            Console.WriteLine(
                $"attacks: {attacks}" + (server is null ? "" : $"; {server.ResidentMegabytes:0} MB, {server.SaveSize}")
            );
            // Sorted by name so that the outputs of two runs can be compared line by line.
            foreach (var (name, answer) in attacks.FirstAnswers.OrderBy(pair => pair.Key))
            {
                Console.WriteLine($"attack_case {name}: {answer}");
            }

            foreach (var fault in attacks.Faults)
            {
                Console.WriteLine($"attack_fault {fault}");
            }

            // The throw below skips the report loop near the end, so the server's first 20 reports
            // are printed here beforehand.
            if (attacks.Faults.Count > 0)
            {
                foreach (var report in server?.Reports.Take(20) ?? [])
                {
                    Console.Error.WriteLine($"server: {report}");
                }

                throw new LoadException($"{attacks.Faults.Count} hostile requests got unsound answers");
            }
        }
        if (reading is not null)
        {
            var beside = await reading;
            Console.WriteLine(
                $"legal_rps {beside.RequestsPerSecond:0} beside the crowd ({beside})"
                    + (memory is { } mb ? $"; {mb:0} MB before, {server!.ResidentMegabytes:0} MB after" : "")
            );
            // Begins only once the readers beside the crowd are done, and runs even if some of
            // them failed, since their failures are thrown after it.
            await LegalScenario.AttackAsync(
                arguments.Server ?? server!.Address,
                readers,
                arguments.Readers,
                options,
                server
            );
            if (beside.FailureCount > 0)
            {
                throw new LoadException($"Readers beside the crowd failed: {string.Join("; ", beside.Failures.Keys)}");
            }
        }
        // A second play by the same players, with a pause between requests: --every 500 gives 500
        // ms. Its figure is the 99th percentile, where the first play's was the throughput.
        if (arguments.Every is { } every)
        {
            var paced = await run.PlayAsync(players, options with { Every = every });
            Console.WriteLine($"server_p99_ms {paced.P99:0.#} ({paced})");
        }

        // Reports reaching this point are only shown; they leave the exit code as it is.
        foreach (var report in server?.Reports.Take(20) ?? [])
        {
            Console.Error.WriteLine($"server: {report}");
        }

        // Needs a server that this program started, as it is killed and started again, and
        // attackers, whose clubs are the ones compared.
        if (server is not null && attackers.Count > 0)
        {
            var (differences, compared) = await SaveCheck.RunAsync(
                server,
                attackers[0],
                [.. attackers.Select(player => player.ClubId)]
            );
            // Each difference is counted as one club: 2 differences among 10 attackers print "8 of
            // 10".
            Console.WriteLine(
                $"killed and started again: {attackers.Count - differences.Count} of {attackers.Count} clubs as they were, "
                    + $"{compared} lines of their tables, fixtures and cups compared"
            );
            if (differences.Count > 0)
            {
                throw new LoadException($"The save lost what was answered: {string.Join("; ", differences.Take(5))}");
            }
        }
    }

    /// <summary>
    /// The defaults leave the optional parts off: a null Every means no paced play, a null Server
    /// an own server, and zero Readers or Attackers no such task.
    /// </summary>
    private sealed record Arguments(
        int Players,
        TimeSpan Duration,
        TimeSpan? Every,
        bool WithChat,
        Uri? Server,
        int Readers = 0,
        int Attackers = 0,
        string? World = null,
        int Rounds = 3
    )
    {
        /// <summary>
        /// Starts from the defaults and replaces one value per option, so an option given twice
        /// keeps its last value.
        /// </summary>
        public static Arguments Read(string[] args)
        {
            var arguments = new Arguments(1000, TimeSpan.FromSeconds(20), null, true, null);
            for (var i = 0; i < args.Length; i++)
            {
                // Moves the loop's own index onto the value, so the loop's increment lands on the
                // next option: for "--players 50 --no-chat", i goes from 0 to 1 here and then to
                // 2. An option that ends the line without its value throws and so leads to the
                // usage.
                string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException();
                // The option's name is read before any arm calls Value, so moving the index there
                // does not change which arm is chosen. A malformed --server address leads to the
                // usage too, because UriFormatException is a FormatException.
                arguments = args[i] switch
                {
                    "--players" => arguments with { Players = int.Parse(Value(), CultureInfo.InvariantCulture) },
                    "--seconds" => arguments with
                    {
                        Duration = TimeSpan.FromSeconds(double.Parse(Value(), CultureInfo.InvariantCulture)),
                    },
                    "--every" => arguments with
                    {
                        Every = TimeSpan.FromMilliseconds(double.Parse(Value(), CultureInfo.InvariantCulture)),
                    },
                    "--no-chat" => arguments with { WithChat = false },
                    "--legal" => arguments with { Readers = int.Parse(Value(), CultureInfo.InvariantCulture) },
                    "--server" => arguments with { Server = new Uri(Value()) },
                    "--attack" => arguments with { Attackers = int.Parse(Value(), CultureInfo.InvariantCulture) },
                    "--world" => arguments with { World = Path.GetFullPath(Value()) },
                    "--rounds" => arguments with { Rounds = int.Parse(Value(), CultureInfo.InvariantCulture) },
                    _ => throw new FormatException(),
                };
            }

            // Checked after the loop so that --attack and --world may come in either order;
            // --world without --attack is accepted.
            return arguments.Attackers > 0 && arguments.World is null ? throw new FormatException() : arguments;
        }
    }
}
