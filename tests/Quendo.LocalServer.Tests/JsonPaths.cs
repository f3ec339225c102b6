/*
 * Walks a reply key by key in At, on which the typed readers build.
 */
using System.Text.Json.Nodes;

namespace Quendo.LocalServer.Tests;

/// <summary>Reads a reply by dotted paths, and fails the test where a member is missing.</summary>
internal static class JsonPaths
{
    /// <summary>
    /// A null parent stays null to the end, so a break anywhere in the path, or a JSON null, throws
    /// with the whole path.
    /// </summary>
    public static JsonNode At(this JsonNode? node, string path) =>
        path.Split('.').Aggregate(node, (parent, key) => parent?[key])
        ?? throw new KeyNotFoundException($"No {path} in {node?.ToJsonString()}");

    public static long Number(this JsonNode node, string path) => node.At(path).GetValue<long>();

    public static string Text(this JsonNode node, string path) => node.At(path).GetValue<string>();

    public static bool Flag(this JsonNode node, string path) => node.At(path).GetValue<bool>();

    /// <summary>
    /// OfType drops null entries, so the length can be less than the array's.
    /// </summary>
    public static JsonNode[] List(this JsonNode node, string path) => [.. node.At(path).AsArray().OfType<JsonNode>()];
}
