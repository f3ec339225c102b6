using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Quendo.Load;

/// <summary>
/// The game's server run by itself, as a process of its own in a scratch folder, with the chat server that it starts
/// or without; stopped as its owner stops it, by an interrupt.
/// </summary>
internal sealed partial class StandaloneServer : IDisposable
{
    private const int Interrupt = 2;

    private static readonly TimeSpan StartTimeout = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly string _folder = Directory.CreateTempSubdirectory("kedraline-load-").FullName;
    private readonly List<string> _output = [];

    private StandaloneServer(string program, bool withChat, string? world)
    {
        if (world is not null)
        {
            foreach (
                var file in Directory
                    .EnumerateFiles(world, "world.*")
                    .Where(file => !file.EndsWith(".lock", StringComparison.Ordinal))
            )
            {
                File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
            }
        }

        var start = new ProcessStartInfo("dotnet", [program, "--urls", "http://127.0.0.1:0", "--folder", _folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["KEDRALINE_ENCRYPTION_KEY"] = Signing.EncryptionKey;
        start.Environment["KEDRALINE_REQUEST_TOKEN_PREFIX"] = Signing.TokenPrefix;
        start.Environment["KEDRALINE_REQUEST_TOKEN_SUFFIX"] = Signing.TokenSuffix;
        start.Environment["KEDRALINE_CHAT_PASSWORD_TEMPLATE"] = withChat
            ? $"{RandomNumberGenerator.GetHexString(32)}:{{0}}"
            : "";
        _process = Process.Start(start) ?? throw new LoadException("dotnet did not start");
        _process.ErrorDataReceived += (_, line) => Keep(line.Data);
        _process.BeginErrorReadLine();
    }

    public Signing Signing { get; } = Signing.Generate();

    public Uri Address { get; private set; } = new("http://127.0.0.1/");

    public int ProcessId => _process.Id;

    /// <summary>The scratch folder that holds the server's save.</summary>
    public string Folder => _folder;

    /// <summary>The chat server's port for clients, or null where the server runs without a chat.</summary>
    public int? ChatPort { get; private set; }

    /// <summary>What the server wrote on its error stream: its reports of faults.</summary>
    public IReadOnlyList<string> Reports
    {
        get
        {
            lock (_output)
            {
                return [.. _output];
            }
        }
    }

    /// <summary>The server's resident memory, in megabytes.</summary>
    public double ResidentMegabytes =>
        File.ReadLines($"/proc/{_process.Id}/status")
            .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Select(line => double.Parse(Digits().Match(line).Value, CultureInfo.InvariantCulture) / 1024)
            .Single();

    /// <summary>The world's save as it stands: the whole save, and the log of the changes since, in megabytes.</summary>
    public string SaveSize
    {
        get
        {
            double Megabytes(string name) =>
                File.Exists(Path.Combine(_folder, name))
                    ? new FileInfo(Path.Combine(_folder, name)).Length / 1024.0 / 1024
                    : 0;
            return $"save {Megabytes("world.json"):0.0} MB and its log {Megabytes("world.changes"):0.0} MB";
        }
    }

    /// <summary>Starts a server and waits until it answers, and its chat server too where it has one.</summary>
    /// <param name="program">The server's assembly.</param>
    /// <param name="world">A folder whose save the server starts from, instead of a new world.</param>
    public static async Task<StandaloneServer> StartAsync(string program, bool withChat, string? world = null)
    {
        var server = new StandaloneServer(program, withChat, world);
        try
        {
            using var timeout = new CancellationTokenSource(StartTimeout);
            await server.ReadStartAsync(withChat, timeout.Token);
            if (server.ChatPort is { } port)
            {
                await WaitForPortAsync(port, timeout.Token);
            }

            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>The server's assembly in the build's output beside this program's.</summary>
    public static string BuiltProgram(string configuration = "release") =>
        Path.GetFullPath(
            Path.Combine(
                AppContext.BaseDirectory,
                "..",
                "..",
                "Quendo.LocalServer",
                configuration,
                "Quendo.LocalServer.dll"
            )
        );

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _ = SendSignal(_process.Id, Interrupt);
            if (!_process.WaitForExit(StopTimeout))
            {
                _process.Kill(entireProcessTree: true);
            }
        }

        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Ends the server as a crash would, leaving its save as it stands; the folder goes with <see cref="Dispose"/>.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    private async Task ReadStartAsync(bool withChat, CancellationToken cancel)
    {
        while (await _process.StandardOutput.ReadLineAsync(cancel) is { } line)
        {
            if (ServingLine().Match(line) is { Success: true } serving)
            {
                Address = new Uri(serving.Groups[1].Value);
                if (!withChat)
                {
                    return;
                }
            }
            else if (ChatLine().Match(line) is { Success: true } chat)
            {
                ChatPort = int.Parse(chat.Groups[1].Value, CultureInfo.InvariantCulture);
                return;
            }
            else if (withChat && line.StartsWith("No chat", StringComparison.Ordinal))
            {
                throw new LoadException($"The server runs without a chat: {line}");
            }
        }

        throw new LoadException($"The server did not start: {string.Join('\n', Reports)}");
    }

    private static async Task WaitForPortAsync(int port, CancellationToken cancel)
    {
        while (true)
        {
            try
            {
                using var socket = new TcpClient();
                await socket.ConnectAsync("127.0.0.1", port, cancel);
                return;
            }
            catch (SocketException)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(200), cancel);
            }
        }
    }

    private void Keep(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_output)
        {
            _output.Add(line);
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    [GeneratedRegex(@"^Serving on (\S+)")]
    private static partial Regex ServingLine();

    [GeneratedRegex(@"^Chat on [^:]+:(\d+)")]
    private static partial Regex ChatLine();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
