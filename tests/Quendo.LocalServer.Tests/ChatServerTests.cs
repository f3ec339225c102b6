using System.Net;
using System.Net.Sockets;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// The chat server that starts after another task: it launches only then, and never once disposed; and one whose port
/// another program took first is never reported ready.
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

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
