/*
 * Learns each route's fields from the server's own refusals, then swaps in foreign ids one field
 * at a time. Discover sends a request, adds the field that the error names and repeats, which
 * gives a request in the caller's own name. The test replaces one club-naming field with the
 * stranger's value, and Check compares serialized copies of the other clubs from just before and
 * just after. All requests act on one shared world and session, so earlier routes can change what
 * later ones meet, and StayLoggedIn restores the login after each discovery and check.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// Sends every route that the server serves with another player's club, or one of his players, in each field that can
/// name one. The server acts for the caller or refuses, and leaves every other club as it was.
/// </summary>
public sealed partial class ForeignIdTests : ServerTest
{
    /// <summary>
    /// Bounds the rounds in Discover, so a route that keeps asking for new fields cannot hold the
    /// test up.
    /// </summary>
    private const int MostFields = 12;

    // What a club may have from others without doing anything himself: news, requests, alerts and results.
    private static readonly string[] Told = ["version", "social", "alerts", "pastEvents", "record"];

    // The first value of each field, and others to try when a route refuses it for a reason of its own.
    private static readonly Dictionary<string, string[]> Plain = new()
    {
        ["facility_type_id"] = ["2", "5", "9", "10"],
        ["item_type_id"] = OneOfEachCategory,
        ["item_id"] = OneOfEachCategory,
        ["item_type"] = OneOfEachCategory,
        ["quest_type_id"] = ["101"],
        ["language"] = ["en"],
        ["ty_version"] = ["0"],
        ["page"] = ["0"],
        ["lineup_type"] = ["1"],
        ["current_formation"] = ["16"],
        ["current_team_style"] = ["1"],
        ["formation_id"] = ["16"],
        ["setting_list"] = ["[1008]"],
        ["value_list"] = ["[false]"],
        ["accept_request"] = ["true"],
        ["accepted"] = ["true"],
        ["award_inviting_friend"] = ["false"],
        ["use_credits"] = ["false", "true"],
        ["amount"] = ["1", "10"],
        ["multiplier"] = ["1"],
        ["all_players"] = ["false"],
    };

    private static string[] OneOfEachCategory =>
        [.. ItemTable.All.GroupBy(item => item.Category).Select(items => $"{items.First().Id}")];

    /// <summary>
    /// Not readonly because the constructor assigns it inside a lambda, which C# forbids for a
    /// readonly field.
    /// </summary>
    private string _syndicate = "";
    private readonly string _stranger;
    private readonly string _bystander;

    public ForeignIdTests()
    {
        LogInToNewClub(
            (world, club) => _syndicate = world.JoinComputerSyndicate(world.Advance(club, facilityLevel: 5)).Id
        );
        (_stranger, _bystander) = Server.Edit(world =>
        {
            var stranger = world.Advance(world.PrepareClub("Mira Kovac", "Dock Lions"), facilityLevel: 5);
            var bystander = world.Advance(world.PrepareClub("Oskar Brandt", "Canal Foxes"), facilityLevel: 5);
            return (stranger.Id, bystander.Id);
        });
    }

    /// <summary>
    /// The route table is built with throwaway arguments only to be listed; the requests themselves
    /// go to the running test server. The comparison relies on the order of the Access values and
    /// drops those below Account.
    /// </summary>
    private static IEnumerable<(string Method, string Path, Access Access)> AllRoutes =>
        Features
            .MapRoutes(new Sessions(), ServerSecrets.Generate(), Path.GetTempPath(), sandboxKey: null, chat: null)
            .Served.Where(route => route.Access >= Access.Account);

    [Fact]
    public void Naming_another_club_anywhere_changes_nothing_of_his_nor_anybody_else_s()
    {
        List<string> faults = [];
        var routes = AllRoutes.ToList();
        // Without this floor, an empty or shrunken route list would let the test pass having tried
        // little or nothing.
        Assert.True(routes.Count > 100, $"Only {routes.Count} routes");
        foreach (var route in routes)
        {
            var fields = Discover(route);
            foreach (var field in fields.Keys.Where(NamesAClub))
            {
                // With copies the fields, so each request carries one foreign value and the
                // caller's own in the rest. Faults are gathered, so one run reports them all.
                var request = With(fields, field, ForeignValue(field));
                var fault = Check(route, request);
                if (fault is not null)
                {
                    faults.Add(fault);
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        AssertTheSaveHoldsTheWorld();
    }

    private string[] Candidates(string field) =>
        field == "syndicate_id" ? [_syndicate] : Plain.GetValueOrDefault(field, ["1"]);

    /// <summary>
    /// A field that names a club in other words must be added here, or no foreign value is ever
    /// tried in it.
    /// </summary>
    private static bool NamesAClub(string field) =>
        field.Contains("tycoon") || field.Contains("friend") || field is "my_id" || PlayerField(field);

    private static bool PlayerField(string field) => field is "player_id" or "player_key" or "lineup";

    private static Dictionary<string, string> With(Dictionary<string, string> fields, string field, string value) =>
        new(fields) { [field] = value };

    private string OwnValue(string field) =>
        PlayerField(field) ? PlayersOf(MyId, field)
        : field.EndsWith("_list") ? $"[\"{MyId}\"]"
        : MyId;

    private string ForeignValue(string field) =>
        PlayerField(field) ? PlayersOf(_stranger, field)
        : field.EndsWith("_list") ? $"[\"{_stranger}\"]"
        : _stranger;

    private string PlayersOf(string clubId, string field)
    {
        // Read afresh for each request, because earlier routes may have changed the squad. The
        // club needs at least one player, or players[0] throws.
        var players = Server.Edit(world => world.GetClub(clubId).Players.Select(player => player.Id).ToArray());
        return field == "lineup" ? string.Join(',', players.Take(11)) : players[0];
    }

    /// <summary>Finds the fields that a route asks for, filling each with the caller's own or a plain value.</summary>
    private Dictionary<string, string> Discover((string Method, string Path, Access Access) route)
    {
        // Most routes read these only when they are there.
        Dictionary<string, string> fields = new() { ["tycoon_id"] = MyId, ["selected_tycoon_id"] = MyId };
        for (var round = 0; round < MostFields; round++)
        {
            var error = Try(Describe(route, fields))["tyerr"];
            // Stops when the route accepts the request, when the error names no field, or when it
            // names one already filled, which means that the value is refused rather than missing.
            if (error is null || MissingField(error) is not { } field || fields.ContainsKey(field))
            {
                break;
            }

            fields[field] = NamesAClub(field) ? OwnValue(field) : Candidates(field)[0];
        }

        // Tries the alternatives one field at a time, holding the others as they are, until the
        // request is accepted. A field for which no value works keeps the one it had. The probes
        // are real requests and may change the caller's club.
        foreach (var field in fields.Keys.Where(field => Candidates(field).Length > 1).ToList())
        {
            if (Try(Describe(route, fields))["tyerr"] is null)
            {
                break;
            }

            fields[field] =
                Candidates(field)
                    .FirstOrDefault(value => Try(Describe(route, With(fields, field, value)))["tyerr"] is null)
                ?? fields[field];
        }

        StayLoggedIn();
        return fields;
    }

    private string? Check((string Method, string Path, Access Access) route, Dictionary<string, string> fields)
    {
        var before = OthersNow();
        var reply = Try(Describe(route, fields));
        var after = OthersNow();
        StayLoggedIn();
        // Null when no value contains the stranger's club id, as may happen when only his players
        // are named; then even a change to his news counts as a fault.
        var named = fields.Values.Any(value => value.Contains(_stranger)) ? _stranger : null;
        // The named club may change in the parts listed in Told, and in anything when an
        // OwnerAnywhere route has him as tycoon_id. For other clubs any difference is a fault.
        // Only clubs in the first snapshot are compared.
        var changed = before
            .Keys.Where(id =>
                // A club that is attacked, robbed or visited from another city is changed by that on purpose.
                !(id == named && route.Access == Access.OwnerAnywhere && fields["tycoon_id"] == _stranger)
                && before[id] != after[id]
                && (id != named || Owned(before[id]) != Owned(after[id]))
            )
            .ToList();
        return changed.Count == 0
            ? null
            : $"{Describe(route, fields)} changed {string.Join(", ", changed.Select(NameOf))}, answering {reply["tyerr"]?["msg"] ?? "yes"}";
    }

    private string NameOf(string id) =>
        id == _stranger ? "the named club"
        : id == _bystander ? "a bystander"
        : id;

    private static string Owned(string club)
    {
        var node = JsonNode.Parse(club)!.AsObject();
        foreach (var part in Told)
        {
            node.Remove(part);
        }

        return node.ToJsonString();
    }

    /// <summary>
    /// Serializing to text freezes each club's state, so the later comparison is by content and not
    /// between references to the same live objects.
    /// </summary>
    private Dictionary<string, string> OthersNow() =>
        Server.Edit(world =>
            world
                .Clubs.Where(club => club.Id != MyId)
                .ToDictionary(club => club.Id, club => System.Text.Encoding.UTF8.GetString(DataFiles.Serialize(club)))
        );

    /// <summary>A route may end the session, as leaving the game does; the next one starts with a fresh login.</summary>
    private void StayLoggedIn()
    {
        if (Try($"GET /tycoon_data?tycoon_id={MyId}&ty_version=0")["tyerr"] is not null)
        {
            SessionKey = "";
            LogIn();
        }
    }

    /// <summary>Sends a request whose answer may be something other than the envelope, such as a file.</summary>
    private JsonNode Try(string request)
    {
        try
        {
            return Send(request);
        }
        catch (Exception exception)
            when (exception is InvalidOperationException or KeyNotFoundException or System.Text.Json.JsonException)
        {
            // An empty object has no tyerr, so callers treat an answer that cannot be read as an
            // envelope as accepted.
            return new JsonObject();
        }
    }

    /// <summary>
    /// Escaping keeps list values whole in the query: ["7"] is sent as %5B%227%22%5D.
    /// </summary>
    private static string Describe(
        (string Method, string Path, Access Access) route,
        Dictionary<string, string> fields
    ) =>
        $"{route.Method} {route.Path}?{string.Join('&', fields.Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value)}"))}";

    private static string? MissingField(JsonNode error) =>
        error["msg"]?.GetValue<string>() is { } message && BadInput().Match(message) is { Success: true } match
            ? match.Groups[1].Value
            : null;

    /// <summary>
    /// Must match the server's wording exactly, curly apostrophe included: "The request’s page is
    /// not valid." yields "page". If the wording differs, Discover finds no further fields and
    /// routes are tried with only the two it starts with.
    /// </summary>
    [GeneratedRegex("^The request’s (.+) is not valid\\.$")]
    private static partial Regex BadInput();
}
