using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>How long, on the machine's clock, one player waits for what the other does in his own process.</summary>
    private static readonly TimeSpan OtherPlayerPatience = TimeSpan.FromSeconds(90);

    private const double OtherPlayerStepSeconds = 0.25;

    private readonly List<SecondPlayer> _secondPlayers = [];
    private HostedServer? _hostedBy;
    private bool _hostedByRead;

    /// <summary>The first player's server, when this client is a second player's; null when it is the first.</summary>
    internal HostedServer? HostedBy
    {
        get
        {
            if (!_hostedByRead)
            {
                (_hostedBy, _hostedByRead) = (SecondPlayer.ReadHost(DataFolder), true);
            }

            return _hostedBy;
        }
    }

    /// <summary>What the first player handed the second one; empty for the first player.</summary>
    public string Handoff => HostedBy?.Handoff ?? "";

    /// <summary>
    /// Starts a second client in a process of its own, on this world's server and chat server, which plays a stage
    /// of the journey meanwhile; a stage played again resumes on the same data folder, as a restart does.
    /// </summary>
    /// <param name="handoff">A text for the second player, such as this player's friend code.</param>
    internal SecondPlayer StartSecondPlayer(Action<GameDriver> stage, string handoff = "")
    {
        var second = SecondPlayer.Start(stage, SecondPlayerFolder, _pictureFolder, OwnServer(handoff));
        _secondPlayers.Add(second);
        return second;
    }

    /// <summary>
    /// Runs frames until a condition holds that depends on the other player's process, for at most a while of the
    /// machine's time, since that process plays at its own pace.
    /// </summary>
    /// <param name="second">The second player's process, whose failure ends the wait with its own.</param>
    /// <param name="atMachinePace">
    /// Lets the game's clock keep pace with the machine's meanwhile, for a wait through which no time may pass in the
    /// game, such as one while holding a lock that runs out.
    /// </param>
    /// <param name="patience">How long to wait on the machine's clock; by default as long as a step of one takes.</param>
    internal void WaitForOtherPlayer(
        Func<bool> condition,
        SecondPlayer? second = null,
        [CallerArgumentExpression(nameof(condition))] string description = "",
        bool atMachinePace = false,
        TimeSpan? patience = null
    )
    {
        var waited = Stopwatch.StartNew();
        var bound = patience ?? OtherPlayerPatience;
        for (CheckForFaults(); !condition(); CheckForFaults())
        {
            if (second is { HasEnded: true })
            {
                second.Finish();
                throw new JourneyException($"The second player ended before {description}");
            }

            if (waited.Elapsed > bound)
            {
                // The second player's own account of where he stands says more than this one.
                second?.Finish();
                throw new JourneyException($"Waited {bound} in vain for {description}");
            }

            if (atMachinePace)
            {
                Thread.Sleep(MachinePaceMilliseconds);
                Host.Step();
            }
            else
            {
                Run(OtherPlayerStepSeconds);
            }
        }
    }

    private const int MachinePaceMilliseconds = 20;

    private string SecondPlayerFolder => Path.Combine(DataFolder, "second-player");

    private HostedServer OwnServer(string handoff) =>
        new(
            Server.Address.ToString(),
            Server.Secrets.EncryptionKey,
            Server.Secrets.TokenPrefix,
            Server.Secrets.TokenSuffix,
            _chat?.ClientPort ?? 0,
            handoff
        );
}
