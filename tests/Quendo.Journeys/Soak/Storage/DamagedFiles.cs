namespace Quendo.Journeys;

/// <summary>
/// Plays a little and writes to a friend, then damages the stored files one at a time and starts the game on each. It
/// has to become playable, and with the same club and conversation unless the device's own files were all damaged at
/// once. The server's save is left whole: the server refuses to start on a damaged one, which its own tests and the
/// window's show.
/// </summary>
internal sealed class DamagedFiles : Round
{
    private const string FirstStage = "play";
    private const string Everything = "everything";

    /// <summary>Seeds from here on damage all files at once, which takes one start.</summary>
    private const int FirstWholesaleSeed = 100;

    /// <summary>Written to a friend before the damage; the chat server's archive keeps it.</summary>
    private const string Words = "Fancy a friendly next week?";

    private static readonly string[] Stores = ["data", "cache", "server"];

    /// <summary>The ends of the names of the chat's files: only a start after damage to one of them needs the chat.</summary>
    private static readonly string[] ChatFiles = ["cht_roster.json", "cht_unread.json", "_live.data", "_arch.data"];

    /// <summary>The server's save, which is never started over when damaged.</summary>
    private static readonly string[] Save = ["world.json", "world.changes"];

    private static readonly Func<byte[], Random, byte[]>[] Damages =
    [
        (content, dice) => content[..dice.Next(content.Length)],
        (content, dice) => Garbage(content.Length + 1, dice),
        (_, _) => [],
        (content, _) => new byte[content.Length],
        (content, dice) => [.. content[..dice.Next(content.Length)], .. Garbage(64, dice)],
        (_, _) => "[null,{\"a\":[]},7]"u8.ToArray(),
    ];

    public override IEnumerable<int> Seeds => Enumerable.Range(0, Damages.Length);

    public override IEnumerable<int> ShortSeeds => [FirstWholesaleSeed, FirstWholesaleSeed + 1];

    public override async Task DirectAsync(TrialRun run)
    {
        await run.PlayAsync(FirstStage);
        var (seed, stored) = (
            run.Trial.Seed,
            StoredFiles(run.DataFolder).ToDictionary(file => file, File.ReadAllBytes)
        );
        var dice = new Random(seed);
        foreach (
            var victims in stored.Keys.GroupBy(file => seed < FirstWholesaleSeed ? Path.GetFileName(file) : Everything)
        )
        {
            StoredFiles(run.DataFolder).ForEach(File.Delete);
            foreach (var (file, content) in stored)
            {
                await File.WriteAllBytesAsync(
                    file,
                    victims.Contains(file)
                        ? Damages[seed % FirstWholesaleSeed % Damages.Length](content, dice)
                        : content
                );
            }

            await run.PlayAsync(victims.Key);
        }
    }

    public override void Play(GameDriver game, int seed, string stage)
    {
        var player = new StubbornPlayer(game);
        var chats = stage is FirstStage or Everything || ChatFiles.Any(stage.EndsWith);
        if (chats)
        {
            game.UseOwnChatServer();
        }

        if (stage == FirstStage)
        {
            game.Server.Edit(Itinerary.Veteran.Prepare);
            player.Start();
            player.Run(Itinerary.Veteran.Errands[1]);
            player.Run(Conversation.WriteToAFriend(Words));
            return;
        }

        Console.WriteLine(stage);
        Console.Error.WriteLine($"Damaged: {stage}");
        // With the preferences and their copy damaged together, the device is a new guest's.
        var keepsClub = stage != Everything;
        player.Start(isReturning: keepsClub);
        Assert.Equal(0, player.Setbacks);
        if (keepsClub)
        {
            game.AssertClubIsTheServers();
            if (chats)
            {
                Conversation.AssertShows(game, [Words]);
            }
        }
        else
        {
            player.Run(Itinerary.Newcomer.Errands[0]);
        }
    }

    public override IEnumerable<string> Summarize(IEnumerable<string> output) =>
        [$"{output.Count()} starts with damage to {string.Join(' ', output.Distinct().Order())}"];

    private static List<string> StoredFiles(string dataFolder) =>
        [
            .. Stores
                .Select(store => Path.Combine(dataFolder, store))
                .Where(Directory.Exists)
                .SelectMany(store => Directory.EnumerateFiles(store, "*", SearchOption.AllDirectories))
                .Where(file => !Save.Contains(Path.GetFileName(file)))
                .Order(StringComparer.Ordinal),
        ];

    private static byte[] Garbage(int length, Random dice)
    {
        var bytes = new byte[length];
        dice.NextBytes(bytes);
        return bytes;
    }
}
