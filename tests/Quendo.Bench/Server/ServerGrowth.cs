using System.Diagnostics;
using Quendo.LocalServer;

namespace Quendo.Bench;

/// <summary>
/// The local server's median request time in a world of 500 clubs that has played a season, against one of 25 that
/// has played the same season, the two taking turns in one process.
/// </summary>
internal sealed class ServerGrowth : Figure
{
    private const int SmallWorld = 25;
    private const int LargeWorld = 500;
    private const int WarmUpRounds = 20;
    private const int Rounds = 60;

    private static readonly TimeSpan SeasonStep = TimeSpan.FromHours(1);
    private static readonly TimeSpan Season = TimeSpan.FromHours(36);

    /// <summary>What a player's first hour asks for most, his city and the pages of its buildings.</summary>
    private static readonly string[] Requests =
    [
        "GET /tycoon_data?ty_version=0",
        "GET /tactics?ty_version=0",
        "GET /exhibition_facility",
        "GET /rankings?ranker=1&state=1",
        "GET /league",
        "GET /tournaments?registration_type=1",
        "GET /player_bidding",
        "GET /tycoon_profile",
        "GET /social/messages",
        "GET /syndicate/search?page=0",
    ];

    public override string Name => "server_growth";

    public override Sample Take(string subject)
    {
        using var small = new ServerSession(SmallWorld);
        using var large = new ServerSession(LargeWorld);
        for (var played = TimeSpan.Zero; played < Season; played += SeasonStep)
        {
            small.PlayFor(SeasonStep);
            large.PlayFor(SeasonStep);
        }

        var times = Requests.ToDictionary(
            request => request,
            _ => (Small: new List<double>(), Large: new List<double>())
        );
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            foreach (var request in Requests)
            {
                var (smallTime, largeTime) = (small.Time(request), large.Time(request));
                if (round >= WarmUpRounds)
                {
                    times[request].Small.Add(smallTime);
                    times[request].Large.Add(largeTime);
                }
            }
        }

        var (smallMedian, largeMedian) = (
            times.Values.SelectMany(time => time.Small).Median(),
            times.Values.SelectMany(time => time.Large).Median()
        );
        var slowest = times
            .OrderByDescending(time => time.Value.Large.Median())
            .Take(3)
            .Select(time => $"{time.Key} {time.Value.Large.Median():0.00} ms against {time.Value.Small.Median():0.00}");
        return new(
            largeMedian / smallMedian,
            $"{largeMedian:0.000} ms against {smallMedian:0.000} ms; slowest {string.Join(", ", slowest)}"
        );
    }

    /// <summary>A local server on a manual clock, and one player logged in to a rich club of his own.</summary>
    private sealed class ServerSession : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("kedraline-bench-server-").FullName;
        private readonly ManualClock _clock = new();
        private readonly LocalGameServer _server;
        private readonly ServerCaller _caller;

        public ServerSession(int clubs)
        {
            _server = LocalGameServer.Start(
                new ServerOptions(_folder)
                {
                    Clock = _clock,
                    Seed = 1,
                    Report = _ => { },
                }
            );
            _server.WaitUntilReady();
            var id = _server.Edit(world =>
            {
                world.AddComputerClubs(clubs - world.Clubs.Count - 1);
                return world.Advance(world.PrepareClub()).Id;
            });
            _caller = new ServerCaller(_server, _clock, id);
        }

        /// <summary>Lets time pass as a player does who looks in now and then, playing and being played.</summary>
        public void PlayFor(TimeSpan time)
        {
            _clock.Advance(time);
            _caller.Send("GET /tycoon_data?ty_version=0");
            _caller.Send("GET /league");
            _caller.Send("GET /rankings?ranker=1&state=1");
        }

        public double Time(string request)
        {
            var start = Stopwatch.GetTimestamp();
            _caller.Send(request);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        public void Dispose()
        {
            _caller.Dispose();
            _server.Dispose();
            Directory.Delete(_folder, recursive: true);
        }
    }
}
