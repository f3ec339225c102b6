using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>
/// A save of rich, advanced clubs for the load's attack client, each waiting for the next new guest in turn: the first of
/// every four lends two players to a syndicate of the computer's (the third founds one of his own over the wire), each is
/// the friend of the next, and every fourth sits in his next friend's prison, so that scouting, bribes, the syndicates'
/// line-ups and the prison can be tried on the wire.
/// </summary>
internal static class AttackWorld
{
    private static readonly TimeSpan Term = TimeSpan.FromHours(6);

    public static int Prepare(string folder, int count)
    {
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
        {
            Console.Error.WriteLine($"{Path.GetFullPath(folder)} holds files already: name a new or empty folder.");
            return 2;
        }

        using var server = LocalGameServer.Start(new ServerOptions(folder));
        server.WaitUntilReady();
        server.Edit(world =>
        {
            var clubs = Enumerable
                .Range(1, count)
                .Select(number => world.Advance(world.PrepareClub($"Crowd Manager {number}", $"Crowd City {number}")))
                .ToList();
            world.StartLeagues();
            for (var i = 0; i < count; i++)
            {
                if (i % 4 == 0)
                {
                    world.JoinRoomyComputerSyndicate(clubs[i]);
                }

                if (count > 1)
                {
                    world.Befriend(clubs[i], clubs[(i + 1) % count]);
                }
            }

            for (var i = 3; i < count; i += 4)
            {
                world.Jail(clubs[i], clubs[(i + 1) % count], Term);
            }
        });
        Console.WriteLine($"{count} clubs wait in {Path.GetFullPath(folder)}");
        return 0;
    }
}
