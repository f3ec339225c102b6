/*
 * Logs a guest in by device id. The encrypted "xd" payload is read and checked first, so a refused
 * login touches no club; then the device is matched to a club, which the call enters before
 * call.Me is used, and a session is opened under the header's session id.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>Guest login, which also renews a session.</summary>
internal static class LoginEndpoints
{
    private const string GuestLogin = "1";

    public static void Map(Routes routes, Sessions sessions, ServerSecrets secrets) =>
        routes.Post("/login", call => LogIn(call, sessions, secrets), Access.Signed);

    private static void LogIn(Call call, Sessions sessions, ServerSecrets secrets)
    {
        var payload = ReadPayload(call.Request, secrets);
        GameError.ThrowIf(
            payload.GetValueOrDefault("login_type") != GuestLogin,
            ErrorCode.Unknown,
            "The local server has only guest accounts."
        );
        var sessionId = call.Request.Header("session_id");
        // The session id inside the encrypted payload must equal the one in the header, and the
        // device id may not be empty.
        if (
            payload.GetValueOrDefault("deviceid") is not { Length: > 0 } device
            || payload.GetValueOrDefault("session_id") != sessionId
        )
        {
            throw GameError.BadInput("xd");
        }

        call.Enter(FindOrCreateAccount(call.World, device));
        call.Me.Language = StartupEndpoints.ReadLanguage(call.Request);
        // The country that the server places the player in, as the form to found a syndicate offers it.
        call.Extra["ccode"] = call.Me.Country;
        call.NewSessionKey = sessions.Open(sessionId, call.Me, call.World.Now);
        call.Extra["intro"] = call.Me.State == ClubState.NewUser;
        DailyRewardRules.OnLogin(call.World, call.Me);
        call.Extra["cbntfdct"] = NotificationJson.ReminderMap;
        call.HoldsAlerts = true;
    }

    private static Dictionary<string, string?> ReadPayload(Request request, ServerSecrets secrets)
    {
        try
        {
            // A null from Decrypt becomes empty text, which is not valid JSON and so ends as the
            // same bad input error. A JSON null gives an empty dictionary, which the login type
            // check then refuses.
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(secrets.Decrypt(request.Text("xd")) ?? "")
                ?? [];
        }
        catch (JsonException)
        {
            throw GameError.BadInput("xd");
        }
    }

    // A guest's device id is his password, so only its hash is saved.
    private static Club FindOrCreateAccount(World world, string device)
    {
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(device)));
        // A known device gets its own club back; an unknown one takes the first human club without
        // a hash, and only then is a new club added. Saving the hash below keeps the next device
        // from taking the same club.
        var club =
            world.Clubs.Find(known => known.DeviceHash == hash)
            ?? world.Clubs.Find(prepared => prepared is { Kind: ClubKind.Human, DeviceHash: null })
            ?? world.AddClub(ClubKind.Human);
        club.DeviceHash = hash;
        return club;
    }
}
