using System.Reflection;
using System.Text.Json;

namespace Quendo.Journeys;

/// <summary>
/// A second client, in a process and a data folder of its own, that plays a stage of a journey on the local server of
/// the first one's process, while the first one goes on playing.
/// </summary>
internal sealed class SecondPlayer : IDisposable
{
    private const string HostFileName = "host.json";

    private readonly CancellationTokenSource _kill = new();
    private readonly Task<ChildProcess> _run;

    private SecondPlayer(Func<CancellationToken, Task<ChildProcess>> run) => _run = run(_kill.Token);

    /// <summary>Whether the second player's stage has ended, well or not.</summary>
    public bool HasEnded => _run.IsCompleted;

    /// <summary>Starts the stage in a new process, on the data folder that it had before if it ran already.</summary>
    public static SecondPlayer Start(
        Action<GameDriver> stage,
        string dataFolder,
        string? pictureFolder,
        HostedServer host
    )
    {
        Directory.CreateDirectory(dataFolder);
        AtomicFile.WriteAllText(Path.Combine(dataFolder, HostFileName), JsonSerializer.Serialize(host));
        var method = stage.Method;
        return new SecondPlayer(kill =>
            ChildProcess.RunAsync(
                ["second", method.DeclaringType!.FullName!, method.Name, dataFolder, pictureFolder ?? ""],
                kill
            )
        );
    }

    /// <summary>Plays the stage in this process, as the second player's process does.</summary>
    public static void Play(string typeName, string stage, GameDriver game) =>
        typeof(SecondPlayer)
            .Assembly.GetType(typeName, throwOnError: true)!
            .GetMethod(stage, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!
            .CreateDelegate<Action<GameDriver>>()(game);

    /// <summary>The first player's server that a second player's data folder names; null in a first player's.</summary>
    public static HostedServer? ReadHost(string dataFolder) =>
        File.Exists(Path.Combine(dataFolder, HostFileName))
            ? JsonSerializer.Deserialize<HostedServer>(File.ReadAllText(Path.Combine(dataFolder, HostFileName)))
            : null;

    /// <summary>Ends the process if the first player stops before it.</summary>
    public void Dispose()
    {
        _kill.Cancel();
        _kill.Dispose();
    }

    /// <summary>Waits for the stage to end, echoes what it wrote, and fails when it failed.</summary>
    public void Finish()
    {
        var process = _run.GetAwaiter().GetResult();
        Console.Write(string.Concat(process.Output.Select(line => $"second player: {line}\n")));
        if (process.Failure is { } failure)
        {
            throw new JourneyException($"The second player failed: {failure}");
        }
    }
}

/// <summary>What a second player's client needs to play on the first player's local server and chat server.</summary>
/// <param name="Handoff">A text that the first player hands the second, such as his friend code.</param>
internal sealed record HostedServer(
    string Address,
    string EncryptionKey,
    string TokenPrefix,
    string TokenSuffix,
    int ChatPort,
    string Handoff
);
