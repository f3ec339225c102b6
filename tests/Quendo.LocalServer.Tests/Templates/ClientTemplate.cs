using System.Globalization;
using Quendo.Common;

namespace Quendo.LocalServer.Tests.Templates;

/// <summary>
/// A text of the client's string tables that the client fills: numbered holes as its formatting does, in the
/// language's culture, and named ones by putting the piece in their place.
/// </summary>
internal sealed class ClientTemplate(string key, params PieceSource[] pieces) : Template(pieces)
{
    public string Key { get; } = key;

    public override string Name => Key;

    public override string English => TemplateLanguage.All[0].ClientText(Key) ?? "";

    public override string? TextIn(TemplateLanguage language) => language.ClientText(Key);

    protected override string Put(TemplateLanguage language, IReadOnlyList<Piece> chosen)
    {
        var text = TextIn(language) ?? English;
        if (chosen.Select(piece => piece.Value).OfType<int>().Cast<int?>().FirstOrDefault() is { } count)
        {
            // A text with a form for each kind of count is read by its first count, as the client reads it.
            text = CountForms.Pick(text, language.Code, count);
        }

        var holes = Holes;
        if (holes.All(hole => int.TryParse(hole, out _)))
        {
            try
            {
                return string.Format(language.Culture, text, [.. chosen.Select(piece => piece.Value)]);
            }
            catch (FormatException)
            {
                // The client shows the bare template then; the check names it.
                return text;
            }
        }

        for (var each = 0; each < holes.Count; each++)
        {
            text = text.Replace(
                $"{{{holes[each]}}}",
                Convert.ToString(chosen[each].Value, CultureInfo.InvariantCulture),
                StringComparison.Ordinal
            );
        }

        return text;
    }
}
