/*
 * Serves the training page and spends training points, leaving the rules to TrainingRules. Show
 * may first bring a computer club up to date; Perform turns text into counts per attribute.
 */
using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>The training ground's page and its training.</summary>
internal static class TrainingEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/training/show", Show, Access.Visitor);
        routes.Post("/training/perform_training", Perform);
    }

    private static void Show(Call call)
    {
        if (call.Subject is { Kind: not ClubKind.Human } computer)
        {
            // Viewing can change a computer club: its first catch-up rolls starting levels, later
            // ones apply due drops and spend its points.
            call.World.MarkChanged(computer);
            TrainingRules.CatchUp(call.World, computer);
        }

        call.ReplyWithPage("traind", TrainingJson.Page);
    }

    /// <summary>The data is an object of counts by attribute number, both written as text.</summary>
    private static void Perform(Call call)
    {
        var data = call.Request.Json<Dictionary<string, string>>("data");
        var counts = new Dictionary<Stat, int>();
        foreach (var (key, value) in data)
        {
            if (
                !int.TryParse(key, CultureInfo.InvariantCulture, out var stat)
                || !Enum.IsDefined((Stat)stat)
                || !int.TryParse(value, CultureInfo.InvariantCulture, out var count)
            )
            {
                throw GameError.BadInput("data");
            }

            // Differing keys can parse alike, as "7" and "07" do, so counts of 2 and 3 add up to
            // 5.
            counts[(Stat)stat] = counts.GetValueOrDefault((Stat)stat) + count;
        }

        // TrainingRules.Perform would accept an empty set and do nothing.
        GameError.ThrowIf(counts.Count == 0, ErrorCode.Unknown, "The request’s data is not valid.");
        TrainingRules.Perform(call.Me, counts);
    }
}
