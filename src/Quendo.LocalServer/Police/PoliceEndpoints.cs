using System.Globalization;
using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>A police station's page and the placing of its officers.</summary>
internal static class PoliceEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/defend_city", Show, Access.Visitor);
        routes.Get("/defend_city/change", Change);
    }

    /// <summary>The officers come with the city's data: a visited city's as "seltyd", the caller's with his own.</summary>
    private static void Show(Call call)
    {
        var club = call.Subject.RequireFounded();
        if (club != call.Me)
        {
            call.Reply["seltyd"] = TycoonJson.Visited(club, call.Me, call.World);
        }
    }

    private static void Change(Call call) => PoliceRules.Place(call.Me, Guards(call.Request.Text("data")));

    /// <summary>Reads a JSON object of facility type numbers and officer counts.</summary>
    private static Dictionary<FacilityType, int> Guards(string data)
    {
        try
        {
            using var json = JsonDocument.Parse(data);
            return json
                .RootElement.EnumerateObject()
                .ToDictionary(entry => ToFacilityType(entry.Name), entry => entry.Value.GetInt32());
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw GameError.BadInput("data");
        }
    }

    private static FacilityType ToFacilityType(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && Enum.IsDefined((FacilityType)id)
            ? (FacilityType)id
            : throw new FormatException(name);
}
