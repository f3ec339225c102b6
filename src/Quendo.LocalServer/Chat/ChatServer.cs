using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Quendo.LocalServer;

/// <summary>
/// A private instance of the system's ejabberd, run as the current user from a folder of its own, on free loopback
/// ports and without Erlang distribution, so that nothing else can reach it. Stopped when disposed.
/// </summary>
public sealed partial class ChatServer : IDisposable
{
    private const string Erlang = "/usr/bin/erl";
    private const string ControlScript = "/usr/sbin/ejabberdctl";
    private const string PidFile = "ejabberd.pid";

    /// <summary>The processor time that the node may spend on its start, however long a busy machine makes it.</summary>
    private static readonly TimeSpan StartWork = TimeSpan.FromSeconds(30);

    /// <summary>The time, on the machine's clock, after which a node that hangs at its start is given up.</summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    private readonly string _folder;
    private readonly Lock _launching = new();
    private Process? _process;
    private bool _disposed;

    private ChatServer(string folder, ChatServerAddress address, ProcessStartInfo start, Task? after)
    {
        _folder = folder;
        Address = address;
        if (after is null)
        {
            Ready = WaitForPortsAsync(Launch(start), address.ClientPort, address.Api.Port);
        }
        else
        {
            Ready = LaunchAfterAsync(after, start);
        }
    }

    public ChatServerAddress Address { get; }

    /// <summary>Where it keeps its accounts, archives and logs.</summary>
    public string Folder => _folder;

    /// <summary>Ends when the server takes connections and commands; faults when it does not come up.</summary>
    public Task Ready { get; }

    /// <summary>Whether ejabberd is installed here.</summary>
    public static bool IsInstalled => File.Exists(Erlang) && FindLibraries() is not null;

    /// <summary>
    /// Starts the server from the folder, which keeps its accounts and archive between runs, on free ports or on
    /// those of an earlier start. Given <paramref name="after"/>, its address is settled at once, but its process,
    /// whose start keeps every core busy for a while, is launched only once that task has ended.
    /// </summary>
    /// <exception cref="ChatServerException">ejabberd is missing or cannot start.</exception>
    public static ChatServer Start(string folder, ChatServerAddress? address = null, Task? after = null)
    {
        var libraries =
            FindLibraries() ?? throw new ChatServerException("ejabberd is not installed, so there is no chat.");
        folder = Path.GetFullPath(folder);
        var spool = Path.Combine(folder, "spool");
        var logs = Path.Combine(folder, "logs");
        Directory.CreateDirectory(spool);
        Directory.CreateDirectory(logs);
        StopLeftover(folder);
        address ??= new ChatServerAddress(FreePort(), new Uri($"http://{ChatServerAddress.Host}:{FreePort()}/api/"));
        var config = Path.Combine(folder, "ejabberd.yml");
        File.WriteAllText(config, Configuration(address));
        var start = new ProcessStartInfo(Erlang)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = folder,
        };
        foreach (var argument in new[] { "-noinput", "-mnesia", "dir", $"\"{spool}\"", "-s", "ejabberd" })
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ERL_LIBS"] = libraries;
        start.Environment["EJABBERD_CONFIG_PATH"] = config;
        start.Environment["EJABBERD_LOG_PATH"] = Path.Combine(logs, "ejabberd.log");
        start.Environment["ERL_CRASH_DUMP"] = Path.Combine(logs, "erl_crash.dump");
        start.Environment["ERL_CRASH_DUMP_BYTES"] = "0";
        return new ChatServer(folder, address, start, after);
    }

    public void Dispose()
    {
        lock (_launching)
        {
            _disposed = true;
        }

        if (_process is null)
        {
            return;
        }

        if (!_process.HasExited)
        {
            // Asked to stop, the node closes its tables cleanly.
            Terminate(_process.Id);
            if (!_process.WaitForExit(StopTimeout))
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
            }
        }

        _process.Dispose();
        File.Delete(Path.Combine(_folder, PidFile));
    }

    private async Task LaunchAfterAsync(Task after, ProcessStartInfo start)
    {
        try
        {
            await after.ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // A game whose server refused its saved world has no chat to start.
            throw new ChatServerException($"It was not started, since the game did not start: {exception.Message}");
        }

        await WaitForPortsAsync(Launch(start), Address.ClientPort, Address.Api.Port);
    }

    /// <exception cref="ChatServerException">The process did not start, or the server was disposed first.</exception>
    private Process Launch(ProcessStartInfo start)
    {
        lock (_launching)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                var process = Process.Start(start) ?? throw new ChatServerException("ejabberd did not start.");
                process.OutputDataReceived += (_, _) => { };
                process.ErrorDataReceived += (_, _) => { };
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
                File.WriteAllText(Path.Combine(_folder, PidFile), process.Id.ToString(CultureInfo.InvariantCulture));
                return _process = process;
            }
            catch (Exception exception) when (exception is IOException or System.ComponentModel.Win32Exception)
            {
                throw new ChatServerException($"ejabberd did not start: {exception.Message}");
            }
        }
    }

    /// <summary>
    /// ejabberd opens its listeners one after the other, so the first open one says nothing of the next. An open
    /// port may still be another program's, taken between the choice of the free ports and the node's start: the node
    /// then fails and ends, so it is ready only once it says so on its own administration interface.
    /// </summary>
    private async Task WaitForPortsAsync(Process process, params int[] ports)
    {
        var deadline = DateTime.UtcNow + StartTimeout;
        foreach (var port in ports)
        {
            await WaitForPortAsync(process, port, deadline);
        }

        await WaitForNodeAsync(process, deadline);
    }

    private async Task WaitForNodeAsync(Process process, DateTime deadline)
    {
        using var api = new ChatApi(Address.Api);
        while (true)
        {
            ThrowIfExited(process);
            if (await api.IsRunningAsync())
            {
                return;
            }

            if (IsPastStart(process, deadline))
            {
                throw new ChatServerException("ejabberd did not start in time.");
            }

            await Task.Delay(PollInterval);
        }
    }

    private void ThrowIfExited(Process process)
    {
        if (process.HasExited)
        {
            throw new ChatServerException($"ejabberd stopped at its start; see {Path.Combine(_folder, "logs")}.");
        }
    }

    /// <summary>
    /// On a busy machine the node gets little of the processor, so its start is measured by the work it has done:
    /// one that has worked long enough, or that hangs, has failed.
    /// </summary>
    private static bool IsPastStart(Process process, DateTime deadline)
    {
        try
        {
            process.Refresh();
            return process.TotalProcessorTime > StartWork || DateTime.UtcNow > deadline;
        }
        catch (InvalidOperationException)
        {
            // It has just ended; the next round says so.
            return false;
        }
    }

    private async Task WaitForPortAsync(Process process, int port, DateTime deadline)
    {
        while (true)
        {
            ThrowIfExited(process);
            try
            {
                using var probe = new TcpClient();
                await probe.ConnectAsync(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException) when (!IsPastStart(process, deadline))
            {
                await Task.Delay(PollInterval);
            }
            catch (SocketException)
            {
                throw new ChatServerException("ejabberd did not open its port in time.");
            }
        }
    }

    /// <summary>Debian's start script names the folder of ejabberd's Erlang applications.</summary>
    private static string? FindLibraries()
    {
        if (!File.Exists(ControlScript))
        {
            return null;
        }

        var line = File.ReadLines(ControlScript)
            .FirstOrDefault(line => line.StartsWith("ERL_LIBS=", StringComparison.Ordinal));
        var folder = line?["ERL_LIBS=".Length..].Trim('\'', '"');
        return folder is not null && Directory.Exists(folder) ? folder : null;
    }

    private static int FreePort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    /// <summary>A game that was killed leaves its chat server running; the next start ends it.</summary>
    private static void StopLeftover(string folder)
    {
        var pidFile = Path.Combine(folder, PidFile);
        if (
            File.Exists(pidFile)
            && int.TryParse(File.ReadAllText(pidFile), CultureInfo.InvariantCulture, out var pid)
            && File.Exists($"/proc/{pid}/cmdline")
            && File.ReadAllText($"/proc/{pid}/cmdline").Contains(folder, StringComparison.Ordinal)
        )
        {
            using var leftover = Process.GetProcessById(pid);
            Terminate(pid);
            if (!leftover.WaitForExit(StopTimeout))
            {
                leftover.Kill(entireProcessTree: true);
            }
        }
    }

    /// <summary>Asks a process to end, as a terminal's interrupt would.</summary>
    private static void Terminate(int pid)
    {
        using var kill = Process.Start("kill", ["-TERM", pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
