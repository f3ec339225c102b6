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
        await chat.Ready.WaitAsync(TimeSpan.FromSeconds(60));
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

        await Assert.ThrowsAsync<ChatServerException>(() => chat.Ready.WaitAsync(TimeSpan.FromSeconds(60)));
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
            await chat.Ready.WaitAsync(TimeSpan.FromSeconds(60));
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

    /// <summary>A killed game leaves its node running; the next start ends it at once rather than waiting for it.</summary>
    [Fact]
    public async Task Ends_at_once_the_node_that_a_killed_game_left_running()
    {
        var leftover = ChatServer.Start(_folder.FullName);
        await leftover.Ready.WaitAsync(TimeSpan.FromSeconds(60));
        using var node = Process.GetProcessById(int.Parse(File.ReadAllText(PidFile)));

        // A clean stop of the node, as a signal to end asks for, takes several seconds after the start has begun; a
        // kill ends it at once, however busy the machine is with the rest of the start.
        // The start returns with the old node already gone, so its own length bounds the old node's end.
        var starting = Stopwatch.StartNew();
        using var next = ChatServer.Start(_folder.FullName);
        var started = starting.Elapsed;
        Assert.True(node.HasExited);
        Assert.InRange(started, TimeSpan.Zero, TimeSpan.FromSeconds(8));
        await next.Ready.WaitAsync(TimeSpan.FromSeconds(60));
        leftover.Dispose();
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
