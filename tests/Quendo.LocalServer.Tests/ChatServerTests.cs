using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// The chat server that starts after another task: it launches only then, and never once disposed; and one whose port
/// another program took first is never reported ready. A world that ends before its chat server is up does not wait
/// for it, nor reports the chat server's failure as its own.
/// </summary>
public sealed class ChatServerTests : IDisposable
{
    /// <summary>As long as the chat server gives its node on a busy machine.</summary>
    private static readonly TimeSpan StartPatience = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kedraline-chat-");

    private string PidFile => Path.Combine(_folder.FullName, "ejabberd.pid");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task Launches_once_the_task_before_it_has_ended()
    {
        var before = new TaskCompletionSource();
        using var chat = ChatServer.Start(_folder.FullName, after: before.Task);
        await Task.Delay(TimeSpan.FromMilliseconds(200));
        Assert.False(File.Exists(PidFile));
        Assert.False(chat.Ready.IsCompleted);

        before.SetResult();
        await chat.Ready.WaitAsync(StartPatience);
        Assert.True(File.Exists(PidFile));
    }

    [Fact]
    public async Task Disposed_before_the_task_ends_it_never_launches()
    {
        var before = new TaskCompletionSource();
        var chat = ChatServer.Start(_folder.FullName, after: before.Task);
        chat.Dispose();
        before.SetResult();

        await Assert.ThrowsAsync<ObjectDisposedException>(() => chat.Ready);
        Assert.False(File.Exists(PidFile));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public async Task A_port_that_another_program_holds_fails_the_start(bool client, bool administration)
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var held = ((IPEndPoint)other.LocalEndpoint).Port;
        using var another = new TcpListener(IPAddress.Loopback, 0);
        another.Start();
        var alsoHeld = ((IPEndPoint)another.LocalEndpoint).Port;
        var address = new ChatServerAddress(
            client ? held : FreePort(),
            new Uri($"http://{ChatServerAddress.Host}:{(administration ? alsoHeld : FreePort())}/api/")
        );

        using var chat = ChatServer.Start(_folder.FullName, address);

        await Assert.ThrowsAsync<ChatServerException>(() => chat.Ready.WaitAsync(StartPatience));
    }

    [Fact]
    public void A_world_that_ends_before_its_chat_server_is_up_neither_waits_nor_reports_it()
    {
        var chatReady = new TaskCompletionSource();
        var reports = new ConcurrentQueue<string>();
        var server = LocalGameServer.Start(
            new ServerOptions(_folder.FullName)
            {
                Chat = new ChatServerAddress(FreePort(), new Uri($"http://{ChatServerAddress.Host}:{FreePort()}/api/")),
                ChatReady = chatReady.Task,
                Report = reports.Enqueue,
            }
        );
        server.WaitUntilReady();

        var ending = Stopwatch.StartNew();
        server.Dispose();
        Assert.InRange(ending.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));

        // The game stops its chat server after the world, which fails a start still under way.
        chatReady.SetException(new ChatServerException("ejabberd stopped at its start."));
        Thread.Sleep(TimeSpan.FromMilliseconds(200));
        Assert.Empty(reports);
    }

    [Fact]
    public async Task Keeps_its_files_to_its_owner_and_takes_commands_from_its_administration_account_alone()
    {
        var world = Path.Combine(_folder.FullName, "world");
        using (var chat = ChatServer.Start(Path.Combine(world, "chat")))
        {
            await chat.Ready.WaitAsync(StartPatience);
            using var http = new HttpClient { BaseAddress = chat.Address.Api };
            foreach (var credentials in new[] { null, $"admin@localhost:{chat.Address.AdminPassword}x" })
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, "registered_users")
                {
                    Content = new StringContent("""{"host":"localhost"}"""),
                };
                if (credentials is not null)
                {
                    request.Headers.Authorization = new(
                        "Basic",
                        Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(credentials))
                    );
                }

                using var refused = await http.SendAsync(request);
                Assert.False(refused.IsSuccessStatusCode, credentials ?? "no credentials");
            }
        }

        var others =
            UnixFileMode.GroupRead
            | UnixFileMode.GroupWrite
            | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead
            | UnixFileMode.OtherWrite
            | UnixFileMode.OtherExecute;
        var entries = new DirectoryInfo(world).EnumerateFileSystemInfos("*", SearchOption.AllDirectories).ToList();
        Assert.Contains(entries, entry => entry.Name == "chat.db");
        Assert.All(
            entries.Append(new DirectoryInfo(world)),
            entry => Assert.True((entry.UnixFileMode & others) == 0, $"{entry.FullName}: {entry.UnixFileMode}")
        );
    }

    /// <summary>
    /// A killed game leaves its node running; the next start kills it and what it started, and goes on once they
    /// have ended, rather than asking the node to stop and waiting for it.
    /// </summary>
    [Fact]
    public async Task Ends_at_once_the_node_that_a_killed_game_left_running()
    {
        var leftover = ChatServer.Start(_folder.FullName);
        await leftover.Ready.WaitAsync(StartPatience);
        using var node = Process.GetProcessById(int.Parse(File.ReadAllText(PidFile)));
        var tree = Descendants(node.Id).Prepend(node.Id).ToList();
        Assert.True(tree.Count > 1, "The node runs no process of its own.");

        // A clean stop of the node, as a signal to end asks for, takes several seconds after the start has begun,
        // however idle the machine; a kill, and a start that reads no more of the machine than the node's own tree,
        // take a fraction of a second, and a few on the busiest machine.
        var starting = Stopwatch.StartNew();
        using var next = ChatServer.Start(_folder.FullName);
        var started = starting.Elapsed;
        Assert.All(tree, each => Assert.True(HasEnded(each), $"{each} of {string.Join(", ", tree)} still runs."));
        Assert.InRange(started, TimeSpan.Zero, TimeSpan.FromSeconds(8));
        await next.Ready.WaitAsync(StartPatience);
        leftover.Dispose();
    }

    /// <summary>
    /// The kernel hands the ports of its ephemeral range to any connection and to any server on port 0, so on a busy
    /// machine one of them could take a chat port while it is free for a moment, between a node and the next; the
    /// chat's ports lie outside that range, whether kept in the folder or taken for one run.
    /// </summary>
    [Fact]
    public void Its_ports_are_none_that_the_kernel_hands_out_by_itself()
    {
        var range = File.ReadAllText("/proc/sys/net/ipv4/ip_local_port_range")
            .Split((char[])['\t', ' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(int.Parse)
            .ToArray();
        var kept = ChatServer.KeptAddress(_folder.FullName);
        ChatServerAddress[] addresses = [kept, ChatServer.KeptAddress(_folder.FullName), NewAddress()];

        Assert.Equal((kept.ClientPort, kept.Api), (addresses[1].ClientPort, addresses[1].Api));
        Assert.All(
            addresses.SelectMany(address => new[] { address.ClientPort, address.Api.Port }),
            port => Assert.False(port >= range[0] && port <= range[1], $"{port} lies in {range[0]}-{range[1]}.")
        );
        Assert.NotEqual(kept.ClientPort, kept.Api.Port);
    }

    private ChatServerAddress NewAddress()
    {
        using var chat = ChatServer.Start(
            Path.Combine(_folder.FullName, "other"),
            after: new TaskCompletionSource().Task
        );
        return chat.Address;
    }

    /// <summary>Gone, or ended and waiting for its parent to take note.</summary>
    private static bool HasEnded(int pid)
    {
        var stat = $"/proc/{pid}/stat";
        return !File.Exists(stat) || File.ReadAllText(stat).Split(") ")[^1].StartsWith('Z');
    }

    private static IEnumerable<int> Descendants(int pid) =>
        Directory
            .EnumerateDirectories($"/proc/{pid}/task")
            .SelectMany(task =>
                File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries)
            )
            .Select(int.Parse)
            .SelectMany(child => Descendants(child).Prepend(child))
            .ToList();

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
