namespace Quendo.LocalServer.Tests;

/// <summary>The chat server that starts after another task: it launches only then, and never once disposed.</summary>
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
}
