using System.Text.RegularExpressions;

namespace Quendo.LocalServer.Tests.Templates;

/// <summary>What a machine can see in a language's filled templates: texts and pieces that its tables lack, holes
/// left unfilled and forms that come out empty.</summary>
internal static partial class TemplateCheck
{
    public static IEnumerable<TemplateFault> Faults(TemplateLanguage language, IEnumerable<Template> templates)
    {
        foreach (var template in templates)
        {
            var name = $"{language.Code}: {template.Name} \"{template.English}\"";
            foreach (var lacking in template.Lacking(language).Distinct(StringComparer.Ordinal))
            {
                yield return new($"{name} lacks {lacking}", lacking);
            }

            var filled = template.Fill(language).ToList();
            if (filled.Count == 0)
            {
                yield return new($"{name} has no pieces to be filled with");
            }

            foreach (var form in filled)
            {
                var pieces = string.Join(" | ", form.Pieces.Select(piece => piece.English));
                if (string.IsNullOrWhiteSpace(form.Text))
                {
                    yield return new($"{name} comes out empty with [{pieces}]");
                }
                else if (LeftHole().Match(form.Text) is { Success: true } hole)
                {
                    yield return new($"{name} keeps \"{hole.Value}\" with [{pieces}]: \"{form.Text}\"");
                }
            }
        }
    }

    [GeneratedRegex(@"\{[^{}]*\}|%[sd]")]
    private static partial Regex LeftHole();
}

/// <summary>A fault of a filled template, and what the tables lack where that is the fault.</summary>
internal sealed record TemplateFault(string Text, string? Lacking = null)
{
    public override string ToString() => Text;
}
