using System.Text;
using System.Text.Json.Nodes;

namespace Quendo.LocalServer;

/// <summary>The commands of the chat server's administration interface that the world needs.</summary>
internal sealed class ChatApi : IDisposable
{
    private const string Domain = ChatServerAddress.Domain;
    private const string Service = ChatServerAddress.RoomService;

    private readonly HttpClient _http;

    public ChatApi(ChatServerAddress address)
    {
        _http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = address.Api,
            Timeout = TimeSpan.FromSeconds(10),
        };
        var credentials = Encoding.UTF8.GetBytes($"{ChatServerAddress.AdminUser}@{Domain}:{address.AdminPassword}");
        _http.DefaultRequestHeaders.Authorization = new("Basic", Convert.ToBase64String(credentials));
    }

    /// <summary>Makes the account, or sets the password of one that an earlier world left.</summary>
    public async Task RegisterAsync(string clubId, string password)
    {
        var user = ChatPlan.User(clubId);
        if (
            !await CallAsync(
                "register",
                new()
                {
                    ["user"] = user,
                    ["host"] = Domain,
                    ["password"] = password,
                },
                quiet: true
            )
        )
        {
            await CallAsync(
                "change_password",
                new()
                {
                    ["user"] = user,
                    ["host"] = Domain,
                    ["newpass"] = password,
                }
            );
        }

        // The nick is the club's id, reserved for it alone in every room.
        await CallAsync(
            "muc_register_nick",
            new()
            {
                ["nick"] = clubId,
                ["jid"] = ChatPlan.Jid(clubId),
                ["service"] = Service,
            }
        );
    }

    /// <summary>The clubs on an account's roster, each with whether the friendship is confirmed both ways.</summary>
    public async Task<IReadOnlyList<(string ClubId, bool IsMutual)>> ContactsAsync(string clubId)
    {
        var reply = await PostAsync("get_roster", new() { ["user"] = ChatPlan.User(clubId), ["server"] = Domain });
        return reply is JsonArray items
            ?
            [
                .. items
                    .Select(item => (ClubOf((string?)item?["jid"] ?? ""), (string?)item?["subscription"] == "both"))
                    .Where(contact => contact.Item1.Length > 0),
            ]
            : [];
    }

    public Task AddContactAsync(string owner, string contact) =>
        CallAsync(
            "add_rosteritem",
            new()
            {
                ["localuser"] = ChatPlan.User(owner),
                ["localhost"] = Domain,
                ["user"] = ChatPlan.User(contact),
                ["host"] = Domain,
                ["nick"] = contact,
                ["group"] = "",
                ["subs"] = "both",
            }
        );

    public Task RemoveContactAsync(string owner, string contact) =>
        CallAsync(
            "delete_rosteritem",
            new()
            {
                ["localuser"] = ChatPlan.User(owner),
                ["localserver"] = Domain,
                ["user"] = ChatPlan.User(contact),
                ["server"] = Domain,
            }
        );

    /// <summary>What every syndicate's room is: kept, archived, and open to its members alone.</summary>
    private static readonly (string Name, string Value)[] RoomOptions =
    [
        ("members_only", "true"),
        ("persistent", "true"),
        ("mam", "true"),
        ("allow_subscription", "true"),
        ("allow_change_subj", "false"),
        ("allow_private_messages", "false"),
    ];

    /// <summary>Makes the room, unless it is there, with the administration account as its owner, and no person.</summary>
    public async Task CreateRoomAsync(string syndicateId)
    {
        var options = new JsonArray([.. RoomOptions.Select(option => Option(option.Name, option.Value))]);
        await CallAsync(
            "create_room_with_opts",
            new()
            {
                ["name"] = ChatPlan.Room(syndicateId),
                ["service"] = Service,
                ["host"] = Domain,
                ["options"] = options,
            },
            quiet: true
        );
        await CallAsync(
            "set_room_affiliation",
            new()
            {
                ["name"] = ChatPlan.Room(syndicateId),
                ["service"] = Service,
                ["jid"] = $"{ChatServerAddress.AdminUser}@{Domain}",
                ["affiliation"] = "owner",
            }
        );
    }

    /// <summary>
    /// Sets every room's options again. A start of the server may bring a room back with other options than it was
    /// given (one with subscribers came back open to all), so this runs at each start before any client is let in.
    /// </summary>
    public async Task RestoreRoomsAsync()
    {
        var rooms = await PostAsync("muc_online_rooms", new() { ["service"] = "global" });
        foreach (var room in rooms is JsonArray names ? names.Select(name => (string?)name ?? "") : [])
        {
            var (name, service) = (room.Split('@')[0], room.Split('@').ElementAtOrDefault(1));
            if (service != Service)
            {
                continue;
            }

            foreach (var (option, value) in RoomOptions)
            {
                await CallAsync(
                    "change_room_option",
                    new()
                    {
                        ["name"] = name,
                        ["service"] = Service,
                        ["option"] = option,
                        ["value"] = value,
                    }
                );
            }
        }
    }

    /// <summary>The ids of the clubs that have any affiliation with a room.</summary>
    public async Task<IReadOnlyList<string>> AffiliatedAsync(string syndicateId)
    {
        var reply = await PostAsync(
            "get_room_affiliations",
            new() { ["name"] = ChatPlan.Room(syndicateId), ["service"] = Service }
        );
        return reply is JsonArray items
            ?
            [
                .. items
                    .Select(item => ClubOf($"{(string?)item?["username"]}@{(string?)item?["domain"]}"))
                    .Where(id => id.Length > 0),
            ]
            : [];
    }

    public Task DestroyRoomAsync(string syndicateId) =>
        CallAsync("destroy_room", new() { ["name"] = ChatPlan.Room(syndicateId), ["service"] = Service });

    public Task SetAffiliationAsync(string syndicateId, string clubId, string affiliation) =>
        CallAsync(
            "set_room_affiliation",
            new()
            {
                ["name"] = ChatPlan.Room(syndicateId),
                ["service"] = Service,
                ["jid"] = ChatPlan.Jid(clubId),
                ["affiliation"] = affiliation,
            }
        );

    /// <summary>Lets a computer's club speak in a room without being in it.</summary>
    public Task SubscribeAsync(string syndicateId, string clubId) =>
        CallAsync(
            "subscribe_room",
            new()
            {
                ["user"] = ChatPlan.Jid(clubId),
                ["nick"] = clubId,
                ["room"] = ChatPlan.RoomJidOf(syndicateId),
                ["nodes"] = "urn:xmpp:mucsub:nodes:messages",
            },
            quiet: true
        );

    public Task SendChatAsync(string from, string to, string body) =>
        CallAsync(
            "send_message",
            new()
            {
                ["type"] = "chat",
                ["from"] = ChatPlan.Jid(from),
                ["to"] = ChatPlan.Jid(to),
                ["subject"] = "",
                ["body"] = body,
            }
        );

    public Task SendToRoomAsync(string from, string syndicateId, string body) =>
        CallAsync(
            "send_message",
            new()
            {
                ["type"] = "groupchat",
                ["from"] = ChatPlan.Jid(from),
                ["to"] = ChatPlan.RoomJidOf(syndicateId),
                ["subject"] = "",
                ["body"] = body,
            }
        );

    /// <summary>Whether the node has started and answers on this interface; false while it cannot say so.</summary>
    public async Task<bool> IsRunningAsync()
    {
        try
        {
            return (await PostAsync("status", [])) is JsonValue reply
                && reply.TryGetValue(out string? status)
                && status.Contains("is running", StringComparison.Ordinal);
        }
        catch (Exception exception)
            when (exception is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
        {
            return false;
        }
    }

    /// <summary>Ends the calls under way; they fail as cancelled.</summary>
    public void CancelPending() => _http.CancelPendingRequests();

    public void Dispose() => _http.Dispose();

    /// <summary>The server reads a body of a stated length only, never a chunked one.</summary>
    private Task<HttpResponseMessage> SendAsync(string command, JsonObject arguments) =>
        _http.PostAsync(command, new StringContent(arguments.ToJsonString(), Encoding.UTF8, "application/json"));

    private static JsonObject Option(string name, string value) => new() { ["name"] = name, ["value"] = value };

    private static string ClubOf(string jid) =>
        jid.StartsWith("vevareru_", StringComparison.Ordinal) && jid.EndsWith("@" + Domain, StringComparison.Ordinal)
            ? jid["vevareru_".Length..^(Domain.Length + 1)]
            : "";

    /// <summary>False when the server refused; a refusal is an error unless it is expected.</summary>
    private async Task<bool> CallAsync(string command, JsonObject arguments, bool quiet = false)
    {
        using var response = await SendAsync(command, arguments);
        if (response.IsSuccessStatusCode)
        {
            return true;
        }

        if (quiet)
        {
            return false;
        }

        throw new HttpRequestException(
            $"The chat server refused {command}: {(int)response.StatusCode} {await response.Content.ReadAsStringAsync()}",
            inner: null,
            response.StatusCode
        );
    }

    private async Task<JsonNode?> PostAsync(string command, JsonObject arguments)
    {
        using var response = await SendAsync(command, arguments);
        response.EnsureSuccessStatusCode();
        return JsonNode.Parse(await response.Content.ReadAsStringAsync());
    }
}
