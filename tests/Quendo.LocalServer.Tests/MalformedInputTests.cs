using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// Sends every route that the server serves with each field it asks for filled with what no client sends. Each is a
/// clear refusal or a success, never a fault of the server's.
/// </summary>
public sealed partial class MalformedInputTests : ServerTest
{
    private const int MostFields = 12;

    private static readonly string[] Malformed = ["abc", "123456789012345678901", "[1,"];

    /// <summary>What is saved is not in question here, and each of the many requests is cheaper without the look.</summary>
    protected override bool ChecksMarks => false;

    public MalformedInputTests() =>
        LogInToNewClub((world, club) => world.JoinComputerSyndicate(world.Advance(club, facilityLevel: 5)));

    [Fact]
    public void No_route_answers_a_malformed_field_with_a_fault()
    {
        var routes = Features
            .MapRoutes(new Sessions(), ServerSecrets.Generate(), Folder, sandboxKey: null, chat: null)
            .Served.Where(route => route.Access >= Access.Signed)
            .ToList();
        List<string> faults = [];
        foreach (var (method, path, _) in routes)
        {
            var fields = Discover(method, path);
            foreach (var field in fields.Keys)
            {
                foreach (var value in Malformed)
                {
                    var request = Describe(method, path, new(fields) { [field] = value });
                    if (Try(request)["tyerr"]?["tp"]?.GetValue<long>() == (long)ErrorCode.Critical)
                    {
                        faults.Add($"{request}: {Reports.LastOrDefault()}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The fields that a route asks for by name, each filled with a plain value.</summary>
    private Dictionary<string, string> Discover(string method, string path)
    {
        Dictionary<string, string> fields = new() { ["tycoon_id"] = MyId };
        for (var round = 0; round < MostFields; round++)
        {
            var error = Try(Describe(method, path, fields))["tyerr"];
            if (
                error?["msg"]?.GetValue<string>() is not { } message
                || BadInput().Match(message) is not { Success: true } match
                || fields.ContainsKey(match.Groups[1].Value)
            )
            {
                break;
            }

            fields[match.Groups[1].Value] = "1";
        }

        return fields;
    }

    /// <summary>Sends a request whose answer may be something other than the envelope; a route that ends the session, as leaving the game does, is followed by a fresh login.</summary>
    private JsonNode Try(string request)
    {
        try
        {
            var reply = Send(request);
            if (reply["tyerr"]?["tp"]?.GetValue<long>() == (long)ErrorCode.SessionTimeout)
            {
                SessionKey = "";
                LogIn();
            }

            return reply;
        }
        catch (Exception exception)
            when (exception is InvalidOperationException or KeyNotFoundException or System.Text.Json.JsonException)
        {
            return new JsonObject();
        }
    }

    private static string Describe(string method, string path, Dictionary<string, string> fields) =>
        $"{method} {path}?{string.Join('&', fields.Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value)}"))}";

    [GeneratedRegex("^The request’s (.+) is not valid\\.$")]
    private static partial Regex BadInput();
}
