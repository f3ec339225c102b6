using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quendo.Testing;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// The server run alone, as the README's recipe runs it, in a process of its own: its chat keeps the port that it
/// printed through every kind of restart, so that the games that were told it find their chat again by themselves.
/// </summary>
public sealed partial class StandaloneChatOutsideClientTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>A clean stop of the node takes a second or two; past ten seconds it halts.</summary>
    private static readonly TimeSpan NodeEndsWithin = TimeSpan.FromSeconds(15);

    private readonly string _folder = Directory.CreateTempSubdirectory("kedraline-standalone-").FullName;
    private readonly OutsideClient _outside = OutsideClient.Start();
    private readonly List<Process> _servers = [];
    private int _connects;

    public enum Ending
    {
        Stopped,
        ServerKilled,
        ChatServerKilled,
    }

    public void Dispose()
    {
        foreach (var server in _servers)
        {
            if (!server.HasExited)
            {
                Signal(server.Id, "TERM");
                if (!server.WaitForExit(TimeSpan.FromSeconds(30)))
                {
                    server.Kill(entireProcessTree: true);
                }
            }

            server.Dispose();
        }

        _outside.Dispose();
        StopNode();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.ServerKilled)]
    [InlineData(Ending.ChatServerKilled)]
    public void The_chat_comes_back_on_the_port_it_was_given(Ending ending)
    {
        var (server, port) = Serve();
        AssertAnswers(port);
        var node = NodeId();

        switch (ending)
        {
            case Ending.Stopped:
                Signal(server.Id, "TERM");
                Assert.True(server.WaitForExit(TimeSpan.FromSeconds(30)), "The server did not end when asked.");
                Assert.Equal(0, server.ExitCode);

                // The way down is told as it starts and when it is over, so that a quiet terminal is no riddle.
                var told = server.StandardOutput.ReadToEnd();
                Assert.Contains("Stopping: the last requests end, the world is written and the chat closes…", told);
                Assert.Matches(@"Stopped in \d+\.\d s; the world is saved in ", told);
                Assert.Equal(port, Serve().Port);
                break;
            case Ending.ServerKilled:
                server.Kill();
                server.WaitForExit();
                // Nothing is left to stop the node, so it ends by itself, well before a next start would end it.
                var orphaned = Stopwatch.StartNew();
                while (!HasEnded(node) && orphaned.Elapsed < NodeEndsWithin)
                {
                    Thread.Sleep(100);
                }

                Assert.True(
                    HasEnded(node),
                    $"The chat server still ran {orphaned.Elapsed} after its server was killed."
                );
                Assert.Equal(port, Serve().Port);
                break;
            case Ending.ChatServerKilled:
                Signal(node, "KILL");
                break;
        }

        var back = Stopwatch.StartNew();
        var again = OutsideSession.TryAgain(_ => Probe(port), untilLoggedIn: false);
        Assert.True(again.Outcome == "auth_failed", $"{again.Outcome} after {back.Elapsed}. {_outside.Errors}");
        Assert.InRange(back.Elapsed, TimeSpan.Zero, OutsideSession.BackWithin);
        Assert.NotEqual(node, NodeId());
    }

    [Fact]
    public async Task A_chat_port_that_is_named_is_kept_and_one_that_is_taken_is_told()
    {
        using var other = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        other.Start();
        var taken = ((System.Net.IPEndPoint)other.LocalEndpoint).Port;

        var (refused, _) = Start("--chat-port", $"{taken}");
        var told = await refused.StandardError.ReadLineAsync().WaitAsync(Patience);
        Assert.Contains($"The chat’s port {taken} is taken by another program", told);
        refused.Kill();
        refused.WaitForExit();
        other.Stop();

        var (server, port) = Serve("--chat-port", $"{taken}");
        Assert.Equal(taken, port);
        server.Kill();
        server.WaitForExit();
        Assert.Equal(taken, Serve().Port);
    }

    /// <summary>Starts the server on the folder and waits until it tells where its chat is.</summary>
    private (Process Server, int Port) Serve(params string[] arguments)
    {
        var (server, output) = Start(arguments);
        var lines = output();
        var chat = ChatLine().Match(lines);
        Assert.True(chat.Success, $"No chat line in: {lines}");
        return (server, int.Parse(chat.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Starts the server; the function reads its output up to the line about its chat, or as much as came within the
    /// patience, and what it wrote as errors by then.
    /// </summary>
    private (Process Server, Func<string> Output) Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                typeof(LocalGameServer).Assembly.Location,
                "--urls",
                "http://127.0.0.1:0",
                "--folder",
                _folder,
                .. arguments,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["KEDRALINE_ENCRYPTION_KEY"] = new string('k', ServerSecrets.KeyLength);
        start.Environment["KEDRALINE_REQUEST_TOKEN_PREFIX"] = "first";
        start.Environment["KEDRALINE_REQUEST_TOKEN_SUFFIX"] = "last";
        var server = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        _servers.Add(server);
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        server.ErrorDataReceived += (_, error) => errors.Enqueue(error.Data ?? "");
        return (server, Output);

        string Output()
        {
            server.BeginErrorReadLine();
            var seen = new System.Text.StringBuilder();
            using var patience = new CancellationTokenSource(Patience);
            try
            {
                while (server.StandardOutput.ReadLineAsync(patience.Token).AsTask().Result is { } line)
                {
                    seen.AppendLine(line);
                    if (line.StartsWith("Chat on", StringComparison.Ordinal))
                    {
                        return seen.ToString();
                    }
                }
            }
            catch (AggregateException exception) when (exception.InnerException is OperationCanceledException)
            {
                seen.AppendLine($"(nothing more within {Patience})");
            }

            return $"{seen}Errors: {string.Join(Environment.NewLine, errors)}";
        }
    }

    /// <summary>A login with a password that no account has: refused by the chat server, if it is there.</summary>
    private OutsideSession Probe(int port) =>
        _outside.Connect($"probe-{++_connects}", "nobody@localhost", "not-a-password", port);

    private void AssertAnswers(int port)
    {
        var probe = Probe(port);
        Assert.Equal("auth_failed", probe.Outcome);
        probe.Close();
    }

    /// <summary>Whether a process is gone, or dead and only waiting for the parent it was handed to.</summary>
    private static bool HasEnded(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..][0] is 'Z' or 'X';
        }
        catch (IOException)
        {
            return true;
        }
    }

    private int NodeId() =>
        int.Parse(File.ReadAllText(Path.Combine(_folder, "chat", "ejabberd.pid")), CultureInfo.InvariantCulture);

    /// <summary>A server killed with its node under it leaves the node running; nothing else would end it.</summary>
    private void StopNode()
    {
        var pidFile = Path.Combine(_folder, "chat", "ejabberd.pid");
        if (
            File.Exists(pidFile)
            && int.TryParse(File.ReadAllText(pidFile), CultureInfo.InvariantCulture, out var pid)
            && File.Exists($"/proc/{pid}/cmdline")
            && File.ReadAllText($"/proc/{pid}/cmdline").Contains(_folder, StringComparison.Ordinal)
        )
        {
            Signal(pid, "KILL");
        }
    }

    private static void Signal(int pid, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    [GeneratedRegex(@"^Chat on 127\.0\.0\.1:(\d+)", RegexOptions.Multiline)]
    private static partial Regex ChatLine();
}
