using System.Text;
using System.Text.Json;
using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>
/// One private chat server for the whole test run: the first process that needs it starts it and hands its address
/// to the processes it starts; it stops when that process ends. Worlds that share it take turns, since their clubs'
/// ids are the same.
/// </summary>
internal static class SharedChat
{
    private const string Variable = "KEDRALINE_TEST_CHAT";
    private static readonly Lock Gate = new();
    private static ChatServer? _server;

    /// <summary>Null where ejabberd is not installed.</summary>
    public static ChatServerAddress? Address
    {
        get
        {
            if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } inherited)
            {
                return Parse(inherited);
            }

            lock (Gate)
            {
                if (_server is null && ChatServer.IsInstalled)
                {
                    var folder = Directory.CreateTempSubdirectory("kedraline-chat-").FullName;
                    _server = ChatServers.StartReady(folder);
                    AppDomain.CurrentDomain.ProcessExit += (_, _) => _server.Dispose();
                    Environment.SetEnvironmentVariable(
                        Variable,
                        $"{_server.Address.ClientPort} {_server.Address.Api} {_server.Address.AdminPassword}"
                    );
                }

                return _server?.Address;
            }
        }
    }

    /// <summary>
    /// Held while a world uses the chat server; other processes wait for it. The turn begins with an empty server,
    /// since the accounts, archives and rooms that an earlier world left would bear this world's ids.
    /// </summary>
    public static IDisposable TakeTurn()
    {
        var address = Address ?? throw new InvalidOperationException("There is no chat server.");
        var path = Path.Combine(Path.GetTempPath(), $"kedraline-chat-{address.ClientPort}.lock");
        while (true)
        {
            FileStream turn;
            try
            {
                turn = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(200));
                continue;
            }

            // A turn that cannot begin is given back at once; held, it would keep every other world waiting.
            try
            {
                EmptyAsync(address).GetAwaiter().GetResult();
                return turn;
            }
            catch
            {
                turn.Dispose();
                throw;
            }
        }
    }

    /// <summary>
    /// While it is busy the server may answer a listing with an error instead of the list, so the listing is asked
    /// again a few times.
    /// </summary>
    private static async Task EmptyAsync(ChatServerAddress api)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await EmptyOnceAsync(api);
                return;
            }
            catch (Exception exception)
                when (attempt < 5 && exception is System.Text.Json.JsonException or HttpRequestException)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(500 * attempt));
            }
        }
    }

    private static async Task EmptyOnceAsync(ChatServerAddress address)
    {
        using var http = new HttpClient { BaseAddress = address.Api };
        var credentials = $"{ChatServerAddress.AdminUser}@{ChatServerAddress.Domain}:{address.AdminPassword}";
        http.DefaultRequestHeaders.Authorization = new(
            "Basic",
            Convert.ToBase64String(Encoding.UTF8.GetBytes(credentials))
        );
        foreach (
            var user in (
                await CallAsync<string[]>(http, "registered_users", new { host = ChatServerAddress.Domain })
            ).Where(user => user != ChatServerAddress.AdminUser)
        )
        {
            await CallAsync<JsonElement>(http, "unregister", new { user, host = ChatServerAddress.Domain });
        }

        foreach (var room in await CallAsync<string[]>(http, "muc_online_rooms", new { service = "global" }))
        {
            var name = room.Split('@')[0];
            await CallAsync<JsonElement>(http, "destroy_room", new { name, service = ChatServerAddress.RoomService });
        }
    }

    private static async Task<T> CallAsync<T>(HttpClient http, string command, object arguments)
    {
        using var body = new StringContent(JsonSerializer.Serialize(arguments), Encoding.UTF8, "application/json");
        using var response = await http.PostAsync(command, body);
        response.EnsureSuccessStatusCode();
        return JsonSerializer.Deserialize<T>(await response.Content.ReadAsStringAsync())!;
    }

    private static ChatServerAddress Parse(string text)
    {
        var parts = text.Split(' ');
        return new ChatServerAddress(int.Parse(parts[0], CultureInfo.InvariantCulture), new Uri(parts[1]))
        {
            AdminPassword = parts[2],
        };
    }
}
