using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Quendo.Load;

/// <summary>
/// A new player on his own device: he logs in as a guest and founds a club, then goes round his city for ever, one
/// request at a time, as a player does who looks in on his club: the city, the finance office and its money, the
/// line-up with two players swapped, an exhibition match, and the store.
/// </summary>
internal sealed class LoadPlayer(WireClient wire, int number)
{
    private const string GuestLogin = "1";
    private const int BudgetOffice = 5;
    private const int SmallestGoldPack = 10;
    private const int FirstLineup = 1;

    private static readonly HttpMethod Get = HttpMethod.Get;
    private static readonly HttpMethod Post = HttpMethod.Post;

    private readonly string _device = $"load-{number}-{Guid.NewGuid():N}";
    private string _clubId = "";
    private long _version;
    private long _gold;
    private string[] _starters = [];
    private string _formation = "";
    private string _style = "";
    private string? _opponent;
    private int _step;

    /// <summary>The club's gold at each of its versions that a reply carried, with the requests that carried it.</summary>
    private readonly ConcurrentDictionary<long, (long Gold, string Paths)> _books = new();

    /// <summary>The round that a player goes over and over; each step is one request.</summary>
    public static IReadOnlyList<string> Round { get; } =
    ["city", "budget", "collect", "tactics", "lineup", "exhibition", "match", "store"];

    public string NextStep => Round[_step % Round.Count];

    /// <summary>The player's club, once a reply has named it.</summary>
    public string ClubId => _clubId;

    /// <summary>
    /// The club's gold at each of its versions that the player's replies carried, and the requests whose replies
    /// carried it. A change raises the version once, so a version's gold against the one before is what that
    /// change made of it.
    /// </summary>
    public IReadOnlyDictionary<long, (long Gold, string Paths)> Books => _books;

    /// <summary>Logs in on a new device and founds a club, as a newcomer does; each request must succeed.</summary>
    public async Task RegisterAsync()
    {
        await LogInAsync();
        await RequireAsync(Get, "/create_tycoon", ("backstory", $"{1 + number % 3}"), Mine());
        await RequireAsync(
            Get,
            "/create_club",
            ("username", $"Manager {number}"),
            ("city_name", $"Load City {number}"),
            ("shape_type", "1"),
            ("shape_pattern_type", "1"),
            ("symbol_type", "1"),
            ("border", "1"),
            ("color1", "16711680"),
            ("color2", "255"),
            Mine()
        );
    }

    /// <summary>Logs in as a guest on a new device, which takes over a club that waits for a guest, if there is one.</summary>
    public async Task LogInAsync()
    {
        var payload = JsonSerializer.Serialize(
            new Dictionary<string, string>
            {
                ["tm"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture),
                ["platform"] = "android",
                ["uuid"] = Guid.NewGuid().ToString(),
                ["session_id"] = wire.SessionId,
                ["login_type"] = GuestLogin,
                ["adid"] = "",
                ["deviceid"] = _device,
            }
        );
        await RequireAsync(
            Post,
            "/login",
            ("xd", wire.Encrypt(payload)),
            ("xdl", payload.Length.ToString(CultureInfo.InvariantCulture)),
            ("renew_session", "false"),
            ("language", "en"),
            ("version", "2.0.0"),
            ("force", "false")
        );
    }

    /// <summary>Sends the next request of the round; a refusal is an answer like any other.</summary>
    public async Task<WireReply> StepAsync()
    {
        var step = NextStep;
        _step++;
        var reply = step switch
        {
            "city" => await SendAsync(Get, "/tycoon_data", Mine(), Version()),
            "budget" => await SendAsync(Get, "/budget", Mine(), Version()),
            "collect" => await SendAsync(Get, "/budget/collect", Mine(), ("facility_type_id", $"{BudgetOffice}")),
            "tactics" => await ReadTacticsAsync(),
            "lineup" when _starters.Length > 2 => await SendAsync(Post, "/tactics/apply", SwappedLineup()),
            "exhibition" => await ReadOpponentsAsync(),
            "match" when _opponent is not null => await SendAsync(
                Get,
                "/exhibition_match",
                ("tycoon_id", _opponent),
                ("multiplier", "1")
            ),
            "store" when _gold >= SmallestGoldPack => await SendAsync(
                Get,
                "/tycoon/update_money",
                Mine(),
                ("amount", $"{SmallestGoldPack}")
            ),
            // Without the line-up, an opponent or gold, the player looks at his city instead.
            _ => await SendAsync(Get, "/tycoon_data", Mine(), Version()),
        };
        return reply;
    }

    private async Task<WireReply> ReadTacticsAsync()
    {
        var reply = await SendAsync(Get, "/tactics", Mine());
        if (reply.At($"tctd.lnups.{FirstLineup}.lnup") is { } lineup)
        {
            _formation = lineup.GetProperty("crfrmn").GetRawText();
            _style = lineup.GetProperty("crtmsty").GetRawText();
            _starters =
            [
                .. lineup
                    .GetProperty("pos")
                    .EnumerateArray()
                    .Where(slot => slot.GetProperty("posid").GetInt32() >= 0)
                    .OrderBy(slot => slot.GetProperty("posid").GetInt32())
                    .Select(slot => slot.GetProperty("plid").GetString() ?? ""),
            ];
        }

        return reply;
    }

    private async Task<WireReply> ReadOpponentsAsync()
    {
        var reply = await SendAsync(Get, "/exhibition_facility", Mine());
        if (reply.At("exhd.tysumlst.tysum") is { ValueKind: JsonValueKind.Array } opponents)
        {
            var ids = opponents.EnumerateArray().Select(club => club.GetProperty("id").GetString()).ToList();
            _opponent = ids.Count > 0 ? ids[_step % ids.Count] : null;
        }

        return reply;
    }

    /// <summary>The first line-up with its second and third starters swapped, the keeper left in goal.</summary>
    private (string, string)[] SwappedLineup()
    {
        string[] eleven = [.. _starters];
        (eleven[1], eleven[2]) = (eleven[2], eleven[1]);
        _starters = eleven;
        return
        [
            ("current_formation", _formation),
            ("current_team_style", _style),
            ("lineup_type", $"{FirstLineup}"),
            ("lineup", string.Join(',', eleven)),
            Mine(),
        ];
    }

    private (string, string) Mine() => ("tycoon_id", _clubId);

    private (string, string) Version() => ("ty_version", _version.ToString(CultureInfo.InvariantCulture));

    private async Task RequireAsync(HttpMethod method, string path, params (string, string)[] fields)
    {
        using var reply = await SendAsync(method, path, fields);
        if (reply.ErrorCode is { } code)
        {
            throw new LoadException($"{path} was refused with {code}: {reply.ErrorText}");
        }
    }

    /// <summary>A text encrypted with the shared key, as the game sends a watched video's claim.</summary>
    public string Encrypt(string text) => wire.Encrypt(text);

    /// <summary>One request of the player's signed once and sent as often as asked, all at once, as a replay would be.</summary>
    public Task<WireReply[]> ReplayAsync(int copies, HttpMethod method, string path, params (string, string)[] fields)
    {
        var signedAt = wire.NextSigningTime();
        return Task.WhenAll(
            Enumerable.Range(0, copies).Select(_ => wire.SendSignedAsync(signedAt, method, path, fields))
        );
    }

    /// <summary>Sends one request of the player's, keeping what the reply tells of his club.</summary>
    public async Task<WireReply> SendAsync(HttpMethod method, string path, params (string, string)[] fields)
    {
        var reply = await wire.SendAsync(method, path, fields);
        if (reply.Tycoon is { } tycoon)
        {
            _clubId = tycoon.TryGetProperty("id", out var id) ? id.GetString() ?? _clubId : _clubId;
            _version = tycoon.TryGetProperty("ver", out var version) ? version.GetInt64() : _version;
            _gold = tycoon.TryGetProperty("crdt", out var gold) ? gold.GetInt64() : _gold;
            if (tycoon.TryGetProperty("ver", out var at) && tycoon.TryGetProperty("crdt", out var held))
            {
                _books.AddOrUpdate(
                    at.GetInt64(),
                    (held.GetInt64(), path),
                    (_, known) =>
                        known.Paths.Contains(path, StringComparison.Ordinal)
                            ? known
                            : (known.Gold, $"{known.Paths} {path}")
                );
            }
        }

        return reply;
    }
}
