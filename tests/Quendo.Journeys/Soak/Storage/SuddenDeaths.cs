using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Quendo.Journeys;

/// <summary>
/// Kills the game several times in the course of a main journey, the veteran's starting with a word to a friend. After
/// each kill it has to come back to the same club, with everything that the server had answered, and each word that
/// the chat server had taken shown once.
/// </summary>
internal sealed class SuddenDeaths : Round
{
    private const int Kills = 5;
    private const string LastWords = "killed";
    private const string Answered = "answered ";
    private const string Done = "done ";
    private const string Said = "said ";

    public override IEnumerable<int> Seeds => Enumerable.Range(1, 8);

    public override async Task DirectAsync(TrialRun run)
    {
        for (var life = 0; life <= Kills; life++)
        {
            await File.WriteAllLinesAsync(LedgerFile(run.DataFolder), run.Output);
            var before = run.Output.Count;
            try
            {
                await run.PlayAsync(life.ToString(CultureInfo.InvariantCulture));
                return;
            }
            catch (JourneyException) when (run.Output.Skip(before).Contains(LastWords)) { }
        }
    }

    public override void Play(GameDriver game, int seed, string stage)
    {
        var life = int.Parse(stage, CultureInfo.InvariantCulture);
        var (itinerary, player) = (Itinerary.Of(seed), new StubbornPlayer(game));
        var ledger = File.ReadAllLines(LedgerFile(game.DataFolder));
        var errands = itinerary.Errands;
        if (itinerary == Itinerary.Veteran)
        {
            // The conversation's files and the roster's are written too, so a kill can hit them.
            game.UseOwnChatServer();
            errands = [Conversation.WriteToAFriend($"Training at nine tomorrow? ({life})"), .. errands];
        }

        if (life == 0)
        {
            game.Server.Edit(itinerary.Prepare);
        }

        CheckAnswers(game, ledger);
        WebTransport.Intercept(new Reaper(game, life < Kills ? new Random((seed * 100) + life) : null));
        player.Start(isReturning: ledger.Any(line => line.StartsWith(Done)));
        if (ledger.Where(line => line.StartsWith(Said)).Select(line => line[Said.Length..]).ToList() is [_, ..] said)
        {
            Conversation.AssertShows(game, said);
        }

        foreach (var errand in errands)
        {
            if (ledger.Contains(Done + errand.Name))
            {
                Assert.True(errand.IsDone?.Invoke() ?? true, $"Undone by the kill: {errand.Name}");
            }
            else
            {
                player.Run(errand);
                Console.WriteLine(Done + errand.Name);
                foreach (
                    var words in errand == errands[0] && itinerary == Itinerary.Veteran ? Conversation.Taken() : []
                )
                {
                    Console.WriteLine(Said + words);
                }
            }
        }

        game.AssertClubIsTheServers();
    }

    public override IEnumerable<string> Summarize(IEnumerable<string> output) =>
        [$"{output.Count(line => line == LastWords)} kills"];

    private static string LedgerFile(string dataFolder) => Path.Combine(dataFolder, "ledger.txt");

    /// <summary>Every change raises the club's version, so none that was answered may be beyond the saved one.</summary>
    private static void CheckAnswers(GameDriver game, string[] ledger)
    {
        foreach (var words in ledger.Where(line => line.StartsWith(Answered)).Select(line => line.Split(' ')))
        {
            var saved = game.Server.Edit(world => world.GetClub(words[1]).Version);
            Assert.InRange(int.Parse(words[2], CultureInfo.InvariantCulture), 0, saved);
        }
    }

    /// <summary>Notes what the server answers, and kills the process at one of the first few requests or soon after.</summary>
    /// <param name="dice">Without them it only takes notes.</param>
    private sealed class Reaper(GameDriver game, Random? dice) : DelegatingHandler
    {
        private const int MostRequests = 10;

        private readonly int _fatalRequest = dice?.Next(1, MostRequests + 1) ?? 0;
        private int _requests;

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            var moment = Interlocked.Increment(ref _requests) == _fatalRequest ? dice?.Next(3) : null;
            if (moment == 0)
            {
                KillAtTheNextWrite();
            }

            var reply = await base.SendAsync(request, cancellation);
            if (
                JsonNode.Parse(await reply.ReadTextAsync()) is System.Text.Json.Nodes.JsonObject json
                && json["tymsg"]?["tyd"]?["ty"] is { } club
            )
            {
                Console.WriteLine($"{Answered}{club["id"]} {club["ver"]}");
            }

            if (moment == 1)
            {
                Kill();
            }
            else if (moment == 2 && dice is not null)
            {
                game.Host.Loop.Post(() => UITimer.SetTimeout(dice.Next(2000), _ => Kill()));
            }

            return reply;
        }

        /// <summary>Stored files are replaced through temporary ones, so this hits the middle of a save.</summary>
        private void KillAtTheNextWrite()
        {
            game.SaveClock();
            new Thread(() =>
            {
                string[] folders = [Path.Combine(game.DataFolder, "server"), Path.Combine(game.DataFolder, "data")];
                var leftovers = Temporaries().ToList();
                while (!Temporaries().Except(leftovers).Any())
                {
                    Thread.Yield();
                }

                Die();

                IEnumerable<(string, DateTime)> Temporaries() =>
                    folders
                        .SelectMany(folder => Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories))
                        .Select(file => (file, File.GetLastWriteTimeUtc(file)));
            })
            {
                IsBackground = true,
            }.Start();
        }

        private void Kill()
        {
            game.SaveClock();
            Die();
        }

        private static void Die()
        {
            Console.WriteLine(LastWords);
            Process.GetCurrentProcess().Kill();
        }
    }
}
