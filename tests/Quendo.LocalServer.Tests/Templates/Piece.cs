namespace Quendo.LocalServer.Tests.Templates;

/// <summary>
/// One thing that the code puts into a hole of a template: its English, which the server's templates are written
/// with and the reader is shown, and the value that the language's template is filled with.
/// </summary>
internal sealed record Piece(string English, object Value);
