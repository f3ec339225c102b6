namespace Quendo.LocalServer.Tests.Templates;

/// <summary>
/// Every template of the game that the code fills with pieces, client and server, with where each hole's pieces
/// come from. A text of the tables with a hole that is not listed here is named by the tests.
/// </summary>
internal static partial class TemplateCatalogue
{
    // Lazy, since the templates that go into others are fields of the other parts of this class.
    private static readonly Lazy<IReadOnlyList<Template>> Listed = new(() =>
        [.. ClientTemplates(), .. ServerTemplates()]
    );

    public static IReadOnlyList<Template> All => Listed.Value;

    private static ClientTemplate Client(string key, params PieceSource[] pieces) => new(key, pieces);

    private static ServerTemplate Server(string table, string english, params PieceSource[] pieces) =>
        new(table, english, pieces);
}
