using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Quendo.LocalServer;

/// <summary>
/// A private instance of the system's ejabberd, run as the current user from a folder of its own, on free loopback
/// ports and without Erlang distribution, so that nothing else can reach it. Stopped when disposed.
/// </summary>
public sealed partial class ChatServer : IDisposable
{
    private const string Erlang = "/usr/bin/erl";
    private const string ControlScript = "/usr/sbin/ejabberdctl";
    private const string ErlangLibraries = "/usr/lib/erlang/lib";
    private const string PidFile = "ejabberd.pid";
    private const string ArchiveFile = "chat.db";

    /// <summary>The ports of the last start that kept its address, so that the next start takes them again.</summary>
    private const string PortsFile = "ports";
    private const string AdminPasswordVariable = "CHAT_ADMIN_PASSWORD";

    /// <summary>Where the kernel says which ports it hands out by itself, to connections and to servers on port 0.</summary>
    private const string EphemeralPorts = "/proc/sys/net/ipv4/ip_local_port_range";

    /// <summary>Linux's own range, for a kernel that does not say.</summary>
    private const int FirstEphemeralPort = 32768;
    private const int LastEphemeralPort = 60999;

    /// <summary>The chat's ports lie above the ports of well-known services.</summary>
    private const int LowestChatPort = 10000;
    private const int PortTries = 100;

    /// <summary>A socket's path may not be longer; one that would be goes in a private folder of its own.</summary>
    private const int LongestSocketPath = 100;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Gives the administration account the password of this start, whether it is new or was there before.</summary>
    private const string SetAdminPassword =
        $"P=list_to_binary(os:getenv(\"{AdminPasswordVariable}\")),"
        + $"ejabberd_auth:try_register(<<\"{ChatServerAddress.AdminUser}\">>,<<\"{ChatServerAddress.Domain}\">>,P),"
        + $"ejabberd_auth:set_password(<<\"{ChatServerAddress.AdminUser}\">>,<<\"{ChatServerAddress.Domain}\">>,P).";

    /// <summary>
    /// The node ends with the process that started it, however that one ends (a crash, a kill, a lost display): its
    /// standard input is a pipe whose other end only the starter holds, so the end of that input means the starter is
    /// gone, and the node then stops as it is asked to stop, or halts if that takes longer than a stop may.
    /// </summary>
    private static string StopWithStarter =>
        "spawn(fun() -> P = open_port({fd,0,1},[in,eof,binary]),"
        + " W = fun W() -> receive {P,{data,_}} -> W(); {P,eof} ->"
        + $" timer:apply_after({(int)StopTimeout.TotalMilliseconds}, erlang, halt, []), init:stop() end end, W() end).";

    /// <summary>
    /// The node's schedulers sleep as soon as they run out of work, rather than spin and yield for a while first, and
    /// there are few of them: on a busy machine every yield and every hand-over between threads waits behind the
    /// other programs, so that a node with a scheduler a core, spinning, took minutes to start where it takes seconds
    /// at rest. A game's chat needs no more than this at any time.
    /// </summary>
    private static readonly string[] Schedulers =
    [
        "+sbwt",
        "none",
        "+sbwtdcpu",
        "none",
        "+sbwtdio",
        "none",
        "+S",
        "2",
        "+SDcpu",
        "1",
        "+SDio",
        "2",
    ];

    /// <summary>The processor time that the node may spend on its start, however long a busy machine makes it.</summary>
    private static readonly TimeSpan StartWork = TimeSpan.FromSeconds(30);

    /// <summary>The time, on the machine's clock, after which a node that hangs at its start is given up.</summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>How often a killed process is looked at until it has ended; a kill ends it within moments.</summary>
    private static readonly TimeSpan EndPollInterval = TimeSpan.FromMilliseconds(10);

    /// <summary>The pause before a node that ended by itself is started again, doubled while it keeps failing.</summary>
    private static readonly TimeSpan FirstRelaunchPause = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan LongestRelaunchPause = TimeSpan.FromSeconds(15);

    private readonly string _folder;
    private readonly string _socket;
    private readonly ProcessStartInfo _start;
    private readonly Lock _launching = new();
    private Process? _process;
    private ChatFront? _front;
    private bool _disposed;

    [UnsupportedOSPlatform("windows")]
    private ChatServer(string folder, ChatServerAddress address, string socket, ProcessStartInfo start, Task? after)
    {
        _folder = folder;
        _socket = socket;
        _start = start;
        Address = address;
        if (after is null)
        {
            Ready = LaunchNowAsync(start);
        }
        else
        {
            Ready = LaunchAfterAsync(after, start);
        }

        _ = WatchAsync();
    }

    public ChatServerAddress Address { get; }

    /// <summary>Where it keeps its accounts, archives and logs.</summary>
    public string Folder => _folder;

    /// <summary>Ends when the server takes connections and commands; faults when it does not come up.</summary>
    public Task Ready { get; }

    /// <summary>Told, on any thread, when the node has ended by itself and when it is back.</summary>
    public Action<string> Report { get; set; } = Console.Error.WriteLine;

    /// <summary>Whether ejabberd is installed here, with the driver of the database that it keeps its data in.</summary>
    public static bool IsInstalled => File.Exists(Erlang) && FindLibraries() is not null && HasSqlite;

    private static bool HasSqlite =>
        Directory.Exists(ErlangLibraries) && Directory.EnumerateDirectories(ErlangLibraries, "p1_sqlite3-*").Any();

    /// <summary>
    /// The address that a server on the folder had the last time, so that its clients find it where they found it
    /// before; the first time, or given <paramref name="clientPort"/>, that client port, and a free one otherwise. The
    /// administration port, which no client needs, is taken anew when another program holds it now. A port chosen
    /// here is one that the kernel never hands out by itself, so that no other program's connection or server takes
    /// it while the server is down.
    /// </summary>
    /// <exception cref="ChatServerException">The folder cannot be written.</exception>
    public static ChatServerAddress KeptAddress(string folder, int? clientPort = null)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new ChatServerException("The chat server runs on Linux only.");
        }

        var path = Path.Combine(Path.GetFullPath(folder), PortsFile);
        int? keptClient = null;
        int? keptApi = null;
        if (File.Exists(path) && File.ReadAllText(path).Split(' ') is [var client, var api])
        {
            keptClient = int.TryParse(client, CultureInfo.InvariantCulture, out var port) ? port : null;
            keptApi = int.TryParse(api, CultureInfo.InvariantCulture, out port) ? port : null;
        }

        var clientChoice = clientPort ?? keptClient ?? ChatPort();
        var apiChoice = keptApi is { } kept && kept != clientChoice && IsFree(kept) ? kept : ChatPort(clientChoice);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!, OwnerOnly);
            WriteOwnerOnly(path, string.Create(CultureInfo.InvariantCulture, $"{clientChoice} {apiChoice}"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ChatServerException($"The chat’s folder cannot be written: {exception.Message}");
        }

        return new ChatServerAddress(clientChoice, new Uri($"http://{ChatServerAddress.Host}:{apiChoice}/api/"));
    }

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
        if (!HasSqlite)
        {
            throw new ChatServerException(
                "ejabberd’s SQLite driver (erlang-p1-sqlite3) is not installed, so there is no chat."
            );
        }

        folder = Path.GetFullPath(folder);
        var spool = Path.Combine(folder, "spool");
        var logs = Path.Combine(folder, "logs");
        if (OperatingSystem.IsWindows())
        {
            throw new ChatServerException("The chat server runs on Linux only.");
        }

        // A world's folder that the chat's is the first to need is made the owner's alone too.
        foreach (var own in new[] { Path.GetDirectoryName(folder)!, folder, spool, logs })
        {
            Directory.CreateDirectory(own, OwnerOnly);
        }

        KeepToOwner(folder);
        StopLeftover(folder);
        if (address is null)
        {
            var clientPort = ChatPort();
            address = new(clientPort, new Uri($"http://{ChatServerAddress.Host}:{ChatPort(clientPort)}/api/"));
        }

        var socket = ServerSocket(folder);
        var config = Path.Combine(folder, "ejabberd.yml");
        WriteOwnerOnly(config, Configuration(address, socket, Path.Combine(folder, ArchiveFile)));
        // Whatever the node writes, its tables, archive, logs and socket among them, is its owner's alone.
        var start = new ProcessStartInfo("/bin/sh")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = folder,
        };
        string[] arguments =
        [
            "-c",
            "umask 077 && exec \"$0\" \"$@\"",
            Erlang,
            .. Schedulers,
            "-noinput",
            "-mnesia",
            "dir",
            $"\"{spool}\"",
            "-s",
            "ejabberd",
            "-eval",
            StopWithStarter,
            "-eval",
            SetAdminPassword,
        ];
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ERL_LIBS"] = libraries;
        start.Environment["EJABBERD_CONFIG_PATH"] = config;
        start.Environment["EJABBERD_LOG_PATH"] = Path.Combine(logs, "ejabberd.log");
        start.Environment["ERL_CRASH_DUMP"] = Path.Combine(logs, "erl_crash.dump");
        start.Environment["ERL_CRASH_DUMP_BYTES"] = "0";
        // The environment, unlike the command line, is the owner's alone to read.
        start.Environment[AdminPasswordVariable] = address.AdminPassword;
        return new ChatServer(folder, address, socket, start, after);
    }

    public void Dispose()
    {
        Process? process;
        lock (_launching)
        {
            _disposed = true;
            _front?.Dispose();
            _front = null;
            process = _process;
            _process = null;
        }

        if (process is null)
        {
            return;
        }

        if (!process.HasExited)
        {
            // Asked to stop, the node closes its tables cleanly.
            Terminate(process.Id);
            if (!process.WaitForExit(StopTimeout))
            {
                KillTree(process.Id);
                process.WaitForExit();
            }
        }

        // A later start on the folder, which ended this node, owns its files now.
        if (IsOwnNode(process))
        {
            File.Delete(Path.Combine(_folder, PidFile));
            File.Delete(_socket);
        }

        process.Dispose();
    }

    /// <summary>Launches at once; a failure to launch faults the task, as a failure to start does.</summary>
    [UnsupportedOSPlatform("windows")]
    private async Task LaunchNowAsync(ProcessStartInfo start) => await WaitForNodeAsync(Launch(start));

    [UnsupportedOSPlatform("windows")]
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

        await WaitForNodeAsync(Launch(start));
    }

    /// <exception cref="ChatServerException">The process did not start, or the server was disposed first.</exception>
    [UnsupportedOSPlatform("windows")]
    private Process Launch(ProcessStartInfo start)
    {
        lock (_launching)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                _front = new ChatFront(new IPEndPoint(IPAddress.Loopback, Address.ClientPort), _socket);
            }
            catch (SocketException exception)
            {
                throw new ChatServerException(
                    $"The chat’s port {Address.ClientPort} is taken by another program ({exception.Message}); "
                        + "end it, or choose another port."
                );
            }

            try
            {
                var process = Process.Start(start) ?? throw new ChatServerException("ejabberd did not start.");
                process.OutputDataReceived += (_, _) => { };
                process.ErrorDataReceived += (_, _) => { };
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
                WriteOwnerOnly(Path.Combine(_folder, PidFile), process.Id.ToString(CultureInfo.InvariantCulture));
                return _process = process;
            }
            catch (Exception exception) when (exception is IOException or System.ComponentModel.Win32Exception)
            {
                throw new ChatServerException($"ejabberd did not start: {exception.Message}");
            }
        }
    }

    /// <summary>
    /// Once the node is up, starts it again whenever it ends by itself, as a crash or a kill ends it, on the same
    /// address, and lets clients in again only once every room's options are set again; its clients then find it
    /// where they left it. A node that keeps failing at its start is tried again after ever longer pauses.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private async Task WatchAsync()
    {
        try
        {
            await Ready.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // A node that never came up is not watched: what kept it down would keep it down again.
            return;
        }

        var pause = FirstRelaunchPause;
        while (true)
        {
            Process? process;
            lock (_launching)
            {
                process = _disposed ? null : _process;
            }

            if (process is null)
            {
                return;
            }

            await process.WaitForExitAsync().ConfigureAwait(false);
            lock (_launching)
            {
                if (_disposed || !IsOwnNode(process))
                {
                    return;
                }

                // Connections through the front end with the node; new ones are refused until the next is up.
                _front?.Dispose();
                _front = null;
                _process = null;
            }

            Report($"The chat server ended by itself (exit code {ExitCode(process)}); starting it again.");
            process.Dispose();
            while (true)
            {
                await Task.Delay(pause).ConfigureAwait(false);
                try
                {
                    // A node that was killed leaves its socket behind, on which the next could not listen.
                    File.Delete(_socket);
                    await WaitForNodeAsync(Launch(_start)).ConfigureAwait(false);
                    Report($"The chat server is back on {ChatServerAddress.Host}:{Address.ClientPort}.");
                    pause = FirstRelaunchPause;
                    break;
                }
                catch (Exception) when (IsDisposed)
                {
                    return;
                }
                catch (Exception exception)
                {
                    pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestRelaunchPause.Ticks));
                    Report($"The chat server did not start again ({exception.Message}); trying again.");
                    StopCurrent();
                }
            }
        }
    }

    /// <summary>Whether the folder still names the node as its own; a later start on the folder ends it and owns it.</summary>
    private bool IsOwnNode(Process process)
    {
        var pidFile = Path.Combine(_folder, PidFile);
        return File.Exists(pidFile) && File.ReadAllText(pidFile) == process.Id.ToString(CultureInfo.InvariantCulture);
    }

    private bool IsDisposed
    {
        get
        {
            lock (_launching)
            {
                return _disposed;
            }
        }
    }

    private static string ExitCode(Process process)
    {
        try
        {
            return process.ExitCode.ToString(CultureInfo.InvariantCulture);
        }
        catch (InvalidOperationException)
        {
            return "unknown";
        }
    }

    /// <summary>Ends a node that failed its start, and closes its front, before the next try.</summary>
    private void StopCurrent()
    {
        lock (_launching)
        {
            _front?.Dispose();
            _front = null;
            if (_process is { } process)
            {
                if (!process.HasExited)
                {
                    KillTree(process.Id);
                    process.WaitForExit(StopTimeout);
                }

                process.Dispose();
                _process = null;
            }
        }
    }

    /// <summary>
    /// ejabberd opens its listeners one after the other, so the first open one says nothing of the next. An open
    /// port may still be another program's, taken between the choice of the free ports and the node's start: the node
    /// then fails and ends, so it is ready only once it says so on its own administration interface.
    /// </summary>
    private async Task WaitForNodeAsync(Process process)
    {
        var deadline = DateTime.UtcNow + StartTimeout;
        await WaitForSocketAsync(process, deadline);
        await WaitForPortAsync(process, Address.Api.Port, deadline);
        using var api = new ChatApi(Address);
        while (true)
        {
            ThrowIfExited(process);
            if (await api.IsRunningAsync() && await TryRestoreRoomsAsync(api))
            {
                _front?.Open();
                return;
            }

            if (IsPastStart(process, deadline))
            {
                throw new ChatServerException("ejabberd did not start in time.");
            }

            await Task.Delay(PollInterval);
        }
    }

    /// <summary>
    /// False when the node, busy with the rest of its start, did not answer in time, so that it is asked again;
    /// a refusal fails the start, as the chat's own failures do.
    /// </summary>
    private static async Task<bool> TryRestoreRoomsAsync(ChatApi api)
    {
        try
        {
            await api.RestoreRoomsAsync();
            return true;
        }
        catch (HttpRequestException exception) when (exception.StatusCode is not null)
        {
            throw new ChatServerException($"ejabberd did not take its rooms’ options again: {exception.Message}");
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    private async Task WaitForSocketAsync(Process process, DateTime deadline)
    {
        while (true)
        {
            ThrowIfExited(process);
            try
            {
                using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await probe.ConnectAsync(new UnixDomainSocketEndPoint(_socket));
                return;
            }
            catch (SocketException) when (!IsPastStart(process, deadline))
            {
                await Task.Delay(PollInterval);
            }
            catch (SocketException)
            {
                throw new ChatServerException("ejabberd did not open its socket in time.");
            }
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

    private static bool IsFree(int port)
    {
        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static int FreePort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    /// <summary>
    /// A free port outside the kernel's ephemeral range. The kernel hands a port of that range to any connection
    /// and to any server that asks for port 0, so one of them, on a busy machine, could take a chat port that is
    /// free for a moment: between a node's end and the next, or between a server's kill and its next start.
    /// </summary>
    private static int ChatPort(int? besides = null)
    {
        var (first, last) = EphemeralRange();
        var firstAbove = Math.Max(last + 1, LowestChatPort);
        var below = Math.Max(first - LowestChatPort, 0);
        var above = Math.Max(IPEndPoint.MaxPort + 1 - firstAbove, 0);
        for (var tries = 0; tries < PortTries && below + above > 0; tries++)
        {
            var pick = Random.Shared.Next(below + above);
            var port = pick < below ? LowestChatPort + pick : firstAbove + pick - below;
            if (port != besides && IsFree(port))
            {
                return port;
            }
        }

        return FreePort();
    }

    private static (int First, int Last) EphemeralRange()
    {
        try
        {
            if (
                File.ReadAllText(EphemeralPorts).Split((char[])['\t', ' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
                    is [var first, var last]
                && int.TryParse(first, CultureInfo.InvariantCulture, out var firstPort)
                && int.TryParse(last, CultureInfo.InvariantCulture, out var lastPort)
            )
            {
                return (firstPort, lastPort);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Linux's own range stands.
        }

        return (FirstEphemeralPort, LastEphemeralPort);
    }

    /// <summary>
    /// A game that was killed leaves its chat server running, unreachable, since the client port went with the game;
    /// the next start ends it at once. Its tables and archive keep what they acknowledged through a kill.
    /// </summary>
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
            // The server that launched it, if it still runs, learns so that its node is no longer its own.
            File.Delete(pidFile);
            KillTree(pid);
            WaitUntilEnded(pid, StopTimeout);
        }
    }

    /// <summary>
    /// Kills a process and every process under it. The tree is read from the process's own entries: the framework's
    /// kill of a tree looks over every process and thread of the machine first, which lasts seconds on a busy one.
    /// </summary>
    private static void KillTree(int pid)
    {
        var descendants = Descendants(pid).ToList();
        foreach (var each in descendants.Prepend(pid))
        {
            try
            {
                using var process = Process.GetProcessById(each);
                process.Kill();
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
            {
                // It has ended already.
            }
        }
    }

    private static IEnumerable<int> Descendants(int pid)
    {
        List<int> children = [];
        try
        {
            foreach (var task in Directory.EnumerateDirectories($"/proc/{pid}/task"))
            {
                children.AddRange(
                    File.ReadAllText(Path.Combine(task, "children"))
                        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                        .Select(child => int.Parse(child, CultureInfo.InvariantCulture))
                );
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // It has ended, and its children end with it or on their own.
        }

        return children.SelectMany(child => Descendants(child).Prepend(child));
    }

    /// <summary>
    /// Waits until a killed process has ended: gone, or ended and not yet reaped by its parent, which for a node that
    /// a killed server left is the system's and may take its time. Every thread has ended by then, and with the last
    /// one its ports, sockets and files were closed.
    /// </summary>
    private static void WaitUntilEnded(int pid, TimeSpan timeout)
    {
        var waiting = Stopwatch.StartNew();
        while (!HasEnded(pid) && waiting.Elapsed < timeout)
        {
            Thread.Sleep(EndPollInterval);
        }
    }

    private static bool HasEnded(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            var state = stat[(stat.LastIndexOf(')') + 1)..].TrimStart().FirstOrDefault();
            return state is 'Z' or 'X' && Directory.GetDirectories($"/proc/{pid}/task").Length <= 1;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>The socket on which ejabberd takes the connections that the front passes on.</summary>
    private static string ServerSocket(string folder)
    {
        var socket = Path.Combine(folder, "chat.socket");
        if (socket.Length > LongestSocketPath)
        {
            socket = Path.Combine(Directory.CreateTempSubdirectory("kedraline-chat-").FullName, "chat.socket");
        }

        File.Delete(socket);
        return socket;
    }

    [UnsupportedOSPlatform("windows")]
    private static void WriteOwnerOnly(string path, string text)
    {
        File.Delete(path);
        using var file = new FileStream(
            path,
            new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            }
        );
        file.Write(System.Text.Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Files that an older version left readable by others are made the owner's alone.</summary>
    [UnsupportedOSPlatform("windows")]
    private static void KeepToOwner(string folder)
    {
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            if (entry.LinkTarget is null)
            {
                entry.UnixFileMode &=
                    entry is DirectoryInfo ? OwnerOnly : UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
        }

        new DirectoryInfo(folder).UnixFileMode = OwnerOnly;
    }

    /// <summary>Asks a process to end, as a terminal's interrupt would.</summary>
    private static void Terminate(int pid)
    {
        using var kill = Process.Start("kill", ["-TERM", pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
