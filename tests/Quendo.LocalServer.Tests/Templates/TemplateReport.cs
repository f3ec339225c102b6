using System.Text;

namespace Quendo.LocalServer.Tests.Templates;

/// <summary>
/// Writes, for a reader of one language, every template with its English and the language's text, where its pieces
/// come from, and each filled form beside the English pieces that went in.
/// </summary>
internal static class TemplateReport
{
    public static string Of(TemplateLanguage language, IEnumerable<Template> templates)
    {
        var text = new StringBuilder();
        text.AppendLine($"Templates filled with the game’s pieces: {language.Code}");
        text.AppendLine("Each template: its English, the language’s text, where each hole’s pieces come from,");
        text.AppendLine("then every filled form, after the English pieces that went in. Counts are 0, 1, 2, 3, 5,");
        text.AppendLine("11, 21, 22, 25 and 101, so that every plural form shows. \"!\" marks a text that lacks.");
        foreach (var template in templates)
        {
            text.AppendLine();
            text.AppendLine(
                template switch
                {
                    ClientTemplate client => $"== {TemplateLanguage.FileOf(client.Key)} {client.Key}",
                    ServerTemplate => $"== {template.Name} (the server’s)",
                    _ => $"== {template.Name}",
                }
            );
            text.AppendLine($"en: {OneLine(template.English)}");
            text.AppendLine($"{language.Code}: {OneLine(template.TextIn(language) ?? "! not translated")}");
            foreach (var (hole, source) in template.Holes.Zip(template.Pieces))
            {
                text.AppendLine($"  {HoleName(hole)}: {source.From}");
            }

            foreach (var lacking in template.Lacking(language))
            {
                text.AppendLine($"  ! lacks {lacking}");
            }

            foreach (var filled in template.Fill(language))
            {
                var pieces = string.Join(
                    " | ",
                    filled.Pieces.Select(piece => OneLine(ServerTexts.InEnglish(piece.English)))
                );
                text.AppendLine($"  [{pieces}]  {OneLine(filled.Text)}");
            }
        }

        return text.ToString();
    }

    private static string HoleName(string hole) => hole == "%s" ? hole : $"{{{hole}}}";

    // A line break in a text shows as "¶", so that each form stays on one line.
    private static string OneLine(string text) => text.Replace("\n", " ¶ ", StringComparison.Ordinal);
}
