using System.Collections.Frozen;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Quendo.LocalServer;

/// <summary>The game server for one player, running in this process.</summary>
public sealed class LocalGameServer : IDisposable
{
    private readonly SaveFile _save;
    private readonly ChatProvisioner? _chat;
    private readonly Socket _socket;
    private readonly Lazy<WorldStore> _store;
    private readonly Task<FrozenDictionary<string, ServerTexts>> _texts;
    private readonly Task<WebApplication> _web;

    private LocalGameServer(ServerOptions options, SaveFile save, Socket socket)
    {
        _save = save;
        _socket = socket;
        Secrets = options.Secrets;
        Address = new Uri($"http://{socket.LocalEndPoint}");
        Chat = options.Chat;
        _texts = Task.Run(() => ServerTexts.Load(options.TextsFolder));
        _chat = options.Chat is { } chat
            ? new ChatProvisioner(chat, options, _texts, options.Report, MarkWelcomed, MarkTalked)
            : null;
        _store = new(() => new WorldStore(save, options, _chat, change => FriendshipChanged?.Invoke(change)));
        _web = Task.Run(() => ServeAsync(options));
    }

    public Uri Address { get; }

    /// <summary>
    /// Two clubs became friends or stopped being friends, as saved. It is raised under the world's lock, on the thread
    /// of the request: hand slow work on.
    /// </summary>
    public event Action<FriendshipChange>? FriendshipChanged;

    /// <summary>What a client needs to sign its requests.</summary>
    public ServerSecrets Secrets { get; }

    /// <summary>The chat server of this world's clubs, or null.</summary>
    public ChatServerAddress? Chat { get; }

    /// <summary>The chat password of a club, for a test or a tour in this process; a game asks for its own.</summary>
    public string ChatPasswordOf(string clubId) => _chat?.PasswordOf(clubId) ?? "";

    /// <summary>Has a club of the computer's write to a person in the chat, for a test or a tour.</summary>
    public void ChatAsComputer(string fromClubId, string toClubId, string body) =>
        _chat?.Say(fromClubId, toClubId, body, language: null);

    /// <summary>Ends when the chat server holds all that the world has asked of it so far.</summary>
    public Task ChatSettled() => _chat?.Settled() ?? Task.CompletedTask;

    /// <summary>
    /// Claims the folder and the port, and does the slow rest in the background. Early requests wait at the port.
    /// </summary>
    /// <exception cref="ServerStartException">The folder or the port is taken.</exception>
    public static LocalGameServer Start(ServerOptions options)
    {
        var save = new SaveFile(options.Folder);
        var socket = new Socket(options.Endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(options.Endpoint);
            socket.Listen();
        }
        catch (SocketException exception)
        {
            socket.Dispose();
            save.Dispose();
            throw new ServerStartException(
                $"The local server cannot listen on {options.Endpoint}: {exception.Message}"
            );
        }

        return new LocalGameServer(options, save, socket);
    }

    /// <exception cref="ServerStartException">The saved world cannot be read.</exception>
    public void WaitUntilReady() => _web.GetAwaiter().GetResult();

    /// <summary>Ends when the world is loaded and requests are answered; faults where <see cref="WaitUntilReady"/> throws.</summary>
    public Task Ready => _web;

    /// <summary>
    /// Reads or changes the world between two requests, marked or not (every part is compared with its save). Keep no
    /// reference to what is in it.
    /// </summary>
    public T Edit<T>(Func<World, T> edit) =>
        _store.Value.TransactUnmarked(world =>
        {
            var watches = world.Clubs.Where(club => club.Kind == ClubKind.Human).Select(club => new VersionWatch(club));
            var before = watches.ToList();
            var result = edit(world);
            before.ForEach(watch => watch.BumpIfChanged());
            return result;
        });

    /// <inheritdoc cref="Edit{T}"/>
    public void Edit(Action<World> edit) =>
        Edit(world =>
        {
            edit(world);
            return true;
        });

    public void Dispose()
    {
        _web.ContinueWith(StopAsync, TaskScheduler.Default).Unwrap().Wait();
        if (_store.IsValueCreated)
        {
            _store.Value.Close();
        }

        _chat?.Dispose();
        _socket.Dispose();
        _save.Dispose();
    }

    /// <summary>Keeps that a newcomer was welcomed in his syndicate's room, if he is still its member.</summary>
    private void MarkWelcomed(string syndicateId, string clubId) =>
        _store.Value.Transact(world =>
        {
            var member = world
                .Syndicates.All.FirstOrDefault(syndicate => syndicate.Id == syndicateId)
                ?.Members.FirstOrDefault(member => member.ClubId == clubId);
            if (member is { IsWelcomed: false })
            {
                member.IsWelcomed = true;
                world.MarkChanged(world.Syndicates);
            }

            return true;
        });

    /// <summary>Forgets what the computer's members of a syndicate had to say in its room, up to the line that was said.</summary>
    private void MarkTalked(string syndicateId, long number) =>
        _store.Value.Transact(world =>
        {
            var syndicate = world.Syndicates.All.FirstOrDefault(syndicate => syndicate.Id == syndicateId);
            if (syndicate?.RoomTalk.Exists(line => line.Number <= number) == true)
            {
                world.MarkChanged(world.Syndicates);
                syndicate.RoomTalk.RemoveAll(line => line.Number <= number);
            }

            return true;
        });

    private static async Task StopAsync(Task<WebApplication> start)
    {
        if (start.IsCompletedSuccessfully)
        {
            await start.Result.StopAsync();
            await start.Result.DisposeAsync();
        }
    }

    /// <summary>
    /// Starts the web host while the world loads, so that its own start is not on the way; a request that comes
    /// before the world waits for it.
    /// </summary>
    private async Task<WebApplication> ServeAsync(ServerOptions options)
    {
        WebApplication? web = null;
        var isStarted = false;
        try
        {
            var front = StartFrontAsync(options);
            web = BuildWebHost();
            web.Run(async http => await (await front).HandleAsync(http));
            await web.StartAsync();
            isStarted = true;
            await front;
            return web;
        }
        catch (Exception exception)
        {
            // Stopping the host and closing the port lets a waiting client fail at once.
            if (isStarted)
            {
                await web!.StopAsync();
            }

            if (web is not null)
            {
                await web.DisposeAsync();
            }

            _socket.Dispose();
            options.Report(exception is ServerStartException ? exception.Message : $"The server failed: {exception}");
            throw;
        }
    }

    private async Task<HttpFront> StartFrontAsync(ServerOptions options)
    {
        // The client's tables are made while the world loads, which needs them only at its end.
        var loading = Task.Run(() => _store.Value);
        var tables = Task.Run(() => StartupJson.Tables);
        await tables;
        return new HttpFront(new Dispatcher(await loading, options, _chat, await _texts));
    }

    private WebApplication BuildWebHost()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => _socket)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(IPEndPoint.Parse(Address.Authority));
                kestrel.Limits.MaxRequestBodySize = UploadedFile.MaxRequestBytes;
            });
        return builder.Build();
    }

    /// <summary>Leaves the process's signals to its owner.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
