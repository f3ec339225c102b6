using System.Text.Json.Nodes;

namespace Quendo.Journeys;

/// <summary>Spoils one value of a JSON text and leaves the text well-formed.</summary>
internal static class JsonMutation
{
    private const double ChanceToGoDeeper = 0.8;

    private static readonly string[] Replacements = ["null", "{}", "[]", "\"?\"", "[[null]]"];

    /// <param name="change">What was changed, for the report.</param>
    public static string Apply(string json, Random dice, out string change)
    {
        var root = JsonNode.Parse(json);
        var victim = PickPart(root, dice);
        while (victim is not null && dice.NextDouble() < ChanceToGoDeeper && PickPart(victim, dice) is { } part)
        {
            victim = part;
        }

        var replacement = dice.GetItems(Replacements, 1)[0];
        change = $"{victim?.GetPath() ?? "$"} = {replacement}";
        victim?.ReplaceWith(JsonNode.Parse(replacement));
        return victim is null ? replacement : $"{root}";
    }

    /// <summary>Prefers the parts that have parts, where most of the values are.</summary>
    private static JsonNode? PickPart(JsonNode? node, Random dice)
    {
        JsonNode?[] parts = node switch
        {
            System.Text.Json.Nodes.JsonObject members => [.. members.Select(member => member.Value)],
            JsonArray items => [.. items],
            _ => [],
        };
        return parts.Length == 0 ? null : dice.GetItems(parts, 2).MaxBy(part => part is not JsonValue);
    }
}
