using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Quendo.LocalServer.Tests;

/// <summary>A server in a scratch folder on a manual clock, and a bare HTTP client for it.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Requests sent so far. A client's clock moves between two requests, and this one's stands still.</summary>
    private long _sent;

    protected ServerTest() => Server = Start();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("kedraline-server-").FullName;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2025, 1, 15, 12, 0, 0, TimeSpan.Zero));

    protected List<string> Reports { get; } = [];

    protected LocalGameServer Server { get; private set; }

    protected string SavePath => Path.Combine(Folder, "world.json");

    /// <summary>The changes since the world was last saved whole.</summary>
    protected string LogPath => Path.Combine(Folder, "world.changes");

    protected string SessionKey { get; set; } = "";

    /// <summary>The caller's device session; a test of several players changes it between them.</summary>
    protected string SessionId { get; set; } = Guid.NewGuid().ToString();

    /// <summary>The caller's tycoon, as of the latest reply that carried it.</summary>
    protected JsonNode Tycoon { get; private set; } = new JsonObject();

    protected string MyId => Tycoon.Text("id");

    protected long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The key of the stand-ins for the phone's store and ad network; none by default.</summary>
    protected virtual string? SandboxKey => null;

    /// <summary>Whether each change looks through the whole world for parts it altered unmarked; it costs a save each time.</summary>
    protected virtual bool ChecksMarks => true;

    /// <summary>A folder of further tables of the server's texts; none by default.</summary>
    protected virtual string? TextsFolder => null;

    /// <summary>The chat server that the world keeps in step; none by default.</summary>
    protected virtual ChatServer? ChatServer => null;

    public void Dispose()
    {
        _http.Dispose();
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
        OnDisposed();
    }

    /// <summary>Ends what a test started beside the server, once the server is gone.</summary>
    protected virtual void OnDisposed() { }

    protected void Restart(Action? meanwhile = null)
    {
        Server.Dispose();
        meanwhile?.Invoke();
        Server = Start();
    }

    /// <summary>The saved files as they stand while the server runs, as a kill would leave them.</summary>
    protected Dictionary<string, byte[]> SavedFiles() =>
        new[] { SavePath, LogPath }.Where(File.Exists).ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>Starts again from saved files, as a game does after it was killed.</summary>
    protected void RestartFrom(Dictionary<string, byte[]> files, Action? meanwhile = null) =>
        Restart(() =>
        {
            File.Delete(LogPath);
            foreach (var (path, content) in files)
            {
                File.WriteAllBytes(path, content);
            }

            meanwhile?.Invoke();
        });

    /// <summary>Starts again from the files as a kill would leave them now, and finds the world as it was.</summary>
    protected void AssertTheSaveHoldsTheWorld()
    {
        var live = Server.Edit(DataFiles.Serialize);
        RestartFrom(SavedFiles());
        Assert.Equal(Encoding.UTF8.GetString(live), Encoding.UTF8.GetString(Server.Edit(DataFiles.Serialize)));
    }

    protected JsonNode LogIn(string device = "device-1", string loginType = "1")
    {
        var payload = JsonSerializer.Serialize(
            new
            {
                session_id = SessionId,
                login_type = loginType,
                deviceid = device,
            }
        );
        return Send($"POST /login?language=en&xd={Uri.EscapeDataString(Encrypt(payload))}");
    }

    protected void LogInToNewClub(Action<World, Club>? arrange = null)
    {
        Server.Edit(world =>
        {
            var club = world.PrepareClub();
            arrange?.Invoke(world, club);
        });
        LogIn();
    }

    /// <summary>Sends a request that must succeed.</summary>
    protected JsonNode Do(string request)
    {
        var reply = Send(request);
        Assert.True(reply["tyerr"] is null, $"{request}: {reply["tyerr"]} {string.Join('\n', Reports)}");
        return reply;
    }

    /// <summary>Sends a request that must be refused and leave the world as it was.</summary>
    protected JsonNode AssertRefused(int code, string request, Action<Dictionary<string, string>>? tamper = null)
    {
        var before = Server.Edit(DataFiles.Serialize);
        var error = Send(request, tamper).At("tyerr");
        Assert.Equal(code, error.Number("tp"));
        Assert.Equal(before, Server.Edit(DataFiles.Serialize));
        return error;
    }

    /// <param name="request">Such as "GET /path?a=1". The query of a POST travels as its form.</param>
    protected JsonNode Send(string request, Action<Dictionary<string, string>>? tamper = null)
    {
        var reply = SendBare(request, tamper).At("tymsg");
        Tycoon = reply["tyd"]?["ty"] ?? Tycoon;
        return reply;
    }

    /// <summary>Sends a request and returns the whole reply, which for most routes is the envelope.</summary>
    protected JsonNode SendBare(string request, Action<Dictionary<string, string>>? tamper = null)
    {
        var method = HttpMethod.Parse(request.AsSpan(0, request.IndexOf(' ')));
        var url = new Uri(Server.Address, request[(request.IndexOf(' ') + 1)..]);
        using var message = new HttpRequestMessage(method, url);
        if (method == HttpMethod.Post)
        {
            message.RequestUri = new Uri(url.GetLeftPart(UriPartial.Path));
            message.Content = new StringContent(url.Query.TrimStart('?'), null, "application/x-www-form-urlencoded");
        }

        var headers = new Dictionary<string, string> { ["session_id"] = SessionId, ["session_key"] = SessionKey };
        Sign(headers);
        tamper?.Invoke(headers);
        foreach (var (name, value) in headers)
        {
            message.Headers.Add(name, value);
        }

        using var response = _http.Send(message);
        SessionKey = response.Headers.TryGetValues("session_key", out var keys) ? keys.Single() : SessionKey;
        return JsonNode.Parse(response.Content.ReadAsStream())!;
    }

    /// <summary>Signs as the client does, at a moment of its own.</summary>
    protected void Sign(Dictionary<string, string> headers) => Sign(headers, Now + _sent++);

    protected void Sign(Dictionary<string, string> headers, long time)
    {
        headers["request_time"] = $"{time}";
        headers["request_token"] = Encrypt($"{Server.Secrets.TokenPrefix}{time}{Server.Secrets.TokenSuffix}");
    }

    protected JsonNode Refresh() => Do($"GET /tycoon_data?tycoon_id={MyId}&ty_version=0");

    /// <summary>
    /// How long the live replay of a report takes at its slowest pace, as the game plays what it is sent: each
    /// minute, and each event's lines of commentary (parted by commas) and closing line, its own or its kind's.
    /// </summary>
    protected static TimeSpan SlowestWatch(JsonNode report)
    {
        int[] closedByKind = [0, 1, 2, 5, 10];
        var events = report
            .List("mtcrprt.plsumlst.plsum")
            .SelectMany(player => player["mtcevnt"]?["evnt"]?.AsArray() ?? [])
            .OfType<JsonNode>()
            .Select(told => new QRV.Components.Exhibition.ReplayedEvent(
                (int)told.Number("evnttm"),
                told.Text("plinf").Split(',', StringSplitOptions.RemoveEmptyEntries).Length,
                told.Text("evntxinf") != "" || closedByKind.Contains((int)told.Number("evnttp")),
                told.Number("evnttp") == 0
            ));
        return TimeSpan.FromMilliseconds(
            QRV.Components.Exhibition.MatchPace.Slow.LengthOf((int)report.Number("mtcrprt.mtc.len"), events)
        );
    }

    /// <summary>When every match that kicked off then has been played out, the longest of them.</summary>
    protected long PlayedOut(long kickOff) => Server.Edit(world => world.PlayedOut(kickOff));

    /// <summary>The report of a match as the bar that asks the player to watch it opens it.</summary>
    protected JsonNode WatchedReport(JsonNode watch) =>
        Do(
            $"GET /match_report?match_id={watch.Text("mtcid")}&competition_id={watch.Text("compid")}&match_list_id={watch.Text("mtclst")}"
        );

    protected static JsonNode FacilityIn(JsonNode reply, FacilityType type) =>
        reply.List("tyd.fltst.fltitm").Single(facility => facility.Number("flttp") == (int)type);

    protected static long[] AlertTypes(JsonNode reply) =>
        reply["alrtlst"] is null ? [] : [.. reply.List("alrtlst.alrt").Select(alert => alert.Number("tp"))];

    protected string[] Opponents() =>
        [.. Do("GET /exhibition_facility").List("exhd.tysumlst.tysum").Select(club => club.Text("id"))];

    protected JsonNode PlayMatch(int multiplier = 1) =>
        Do($"GET /exhibition_match?tycoon_id={Opponents()[0]}&multiplier={multiplier}");

    protected string[] Squad() => Server.Edit(world => world.PlayerClub.Players.Select(player => player.Id).ToArray());

    protected static string ApplyTactics(IEnumerable<string> ids, int formation = 16, int slot = 1) =>
        $"POST /tactics/apply?current_formation={formation}&current_team_style=1&lineup_type={slot}&lineup={string.Join(',', ids)}";

    /// <summary>
    /// Starts again from saved files as a kill would leave them, with a file damaged or missing (null), which the
    /// server must refuse to start from, as often as it is tried, leaving them as they were; then starts from the
    /// files as they stood before.
    /// </summary>
    protected ServerStartException AssertRefusesToStart(Dictionary<string, byte[]?> damaged)
    {
        Server.Dispose();
        var sound = FilesIn(Folder);
        File.Delete(SavePath);
        File.Delete(LogPath);
        foreach (var (path, content) in damaged.Where(file => file.Value is not null))
        {
            File.WriteAllBytes(path, content!);
        }

        var left = FilesIn(Folder);
        var refusals = Enumerable.Range(0, 2).Select(_ => Refusal()).ToList();
        Assert.Equal(refusals[0].Message, refusals[1].Message);
        foreach (var (path, content) in left)
        {
            Assert.Equal(content, File.ReadAllBytes(path));
        }

        Assert.All(FilesIn(Folder).Keys.Except(left.Keys), path => Assert.Contains(".damaged-", path));
        foreach (var path in FilesIn(Folder).Keys)
        {
            File.Delete(path);
        }

        foreach (var (path, content) in sound)
        {
            File.WriteAllBytes(path, content);
        }

        Server = Start();
        return refusals[0];

        ServerStartException Refusal()
        {
            using var server = LocalGameServer.Start(Options());
            return Assert.Throws<ServerStartException>(server.WaitUntilReady);
        }
    }

    private static Dictionary<string, byte[]> FilesIn(string folder) =>
        Directory
            .GetFiles(folder)
            .Where(path => Path.GetFileName(path) != "world.lock")
            .ToDictionary(path => path, File.ReadAllBytes);

    private ServerOptions Options() =>
        new(Folder)
        {
            Clock = Clock,
            Seed = 1,
            Report = Reports.Add,
            ChecksMarks = ChecksMarks,
            SandboxKey = SandboxKey,
            TextsFolder = TextsFolder,
            Chat = ChatServer?.Address,
            ChatReady = ChatServer?.Ready ?? Task.CompletedTask,
        };

    private LocalGameServer Start()
    {
        var server = LocalGameServer.Start(Options());
        server.WaitUntilReady();
        return server;
    }

    protected string Encrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Server.Secrets.EncryptionKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }
}
