using System.Text;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quendo.Client.Tests.ContentChecks;

/// <summary>
/// Compares the string keys in code with a table of texts. A key is a literal that ends in _STR, starts like an error's
/// key or indexes the table. A text is followed within its expression and through a local variable; what a method does
/// with a key or a text that it was given is not judged.
/// </summary>
/// <param name="composedKeys">For a key that is put together, written with * for the holes, all that fills them.</param>
internal sealed partial class StringUsage(
    IReadOnlyList<SyntaxNode> code,
    IReadOnlyDictionary<string, string> texts,
    IReadOnlyDictionary<string, IEnumerable<object>> composedKeys
)
{
    private readonly HashSet<string> _literals = [.. code.Select(node => node.AsText()).OfType<string>()];

    public IEnumerable<string> FindFaults() =>
        from node in code
        let key = AsKey(node)
        where key is not null
        from fault in key.Contains('*') ? JudgeComposed(node, key) : Judge(node, key)
        select $"{node.Place()} {fault}";

    private static string? AsKey(SyntaxNode node) =>
        Spell(node) is { } text
        && node.Parent is not BinaryExpressionSyntax { OperatorToken.Text: "+" }
        && KeyShape().IsMatch(text)
        && (KeyAffix().IsMatch(text) || IsTable(Outermost(node).Parent?.Parent?.Parent))
            ? text
            : null;

    private static string? Spell(SyntaxNode node) =>
        node switch
        {
            InterpolatedStringExpressionSyntax text => string.Concat(
                text.Contents.Select(part => part is InterpolatedStringTextSyntax ? part.ToString() : "*")
            ),
            BinaryExpressionSyntax { OperatorToken.Text: "+" } sum => (Spell(sum.Left) ?? "*")
                + (Spell(sum.Right) ?? "*"),
            _ => node.AsText(),
        };

    private static bool IsTable(SyntaxNode? node) =>
        node is ElementAccessExpressionSyntax access && access.Expression.ToString() == "Strings.Instance";

    // The expression that the node's value passes up to unchanged, through parentheses and choices.
    private static SyntaxNode Outermost(SyntaxNode node) =>
        node.Parent switch
        {
            ParenthesizedExpressionSyntax
            or ConditionalExpressionSyntax
            or BinaryExpressionSyntax { OperatorToken.Text: "??" } => Outermost(node.Parent),
            SwitchExpressionArmSyntax { Parent: { } choice } => Outermost(choice),
            _ => node,
        };

    // Where the text of a key is used: the lookup itself, or each mention of the local variable that takes it.
    private static IEnumerable<SyntaxNode> FindUses(SyntaxNode key)
    {
        var call = Outermost(key).Parent?.Parent?.Parent;
        if (
            call is null
            || !(
                IsTable(call)
                || call is InvocationExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.Text: "Text" } }
            )
        )
        {
            return [];
        }

        var text = Outermost(call);
        return
            text.Parent?.Parent is VariableDeclaratorSyntax local
            && local.FirstAncestorOrSelf<BlockSyntax>() is { } scope
            ? scope
                .DescendantNodes()
                .OfType<IdentifierNameSyntax>()
                .Where(name => name.Identifier.Text == local.Identifier.Text)
                .Select(Outermost)
            : [text];
    }

    private static SeparatedSyntaxList<ArgumentSyntax>? CallOn(SyntaxNode text, string method) =>
        text.Parent is MemberAccessExpressionSyntax { Parent: InvocationExpressionSyntax call } member
        && member.Name.Identifier.Text == method
            ? call.ArgumentList.Arguments
            : null;

    // How many values the text is formatted with: 0 when it is shown as it stands, null when that cannot be told.
    private static int? CountValues(SyntaxNode text) =>
        text.Parent switch
        {
            ArgumentSyntax argument
                when argument.Parent is ArgumentListSyntax { Parent: InvocationExpressionSyntax call } list
                    && call.Expression.ToString() == "string.Format" => list
                .Arguments.TakeWhile(earlier => earlier != argument)
                .All(earlier => earlier.ToString().Contains("Culture"))
                ? list.Arguments.Count - 1 - list.Arguments.IndexOf(argument)
                : 0,
            InterpolationSyntax => 0,
            AssignmentExpressionSyntax { Left: var target } when target.GetLastToken().Text == "Text" => 0,
            _ => CallOn(text, "FormatSafe")?.Count,
        };

    private static int? CountPlaceholders(string text)
    {
        try
        {
            return CompositeFormat.Parse(NamedPlaceholder().Replace(text, "")).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    // The named placeholders that a chain of Replace calls fills, and the end of that chain.
    private static (List<string?> Names, SyntaxNode End) FollowReplacements(SyntaxNode text)
    {
        List<string?> names = [];
        while (CallOn(text, "Replace") is [var name, ..] && text.Parent?.Parent is { } call)
        {
            names.Add(name.Expression.AsText());
            text = call;
        }

        return (names, Outermost(text));
    }

    [GeneratedRegex(@"^[A-Z0-9*][\w*]*$")]
    private static partial Regex KeyShape();

    [GeneratedRegex(@"[\w*]_STR$|^ERROR_MSG_[\w*]")]
    private static partial Regex KeyAffix();

    [GeneratedRegex(@"\{[A-Za-z_]\w*\}")]
    private static partial Regex NamedPlaceholder();

    private IEnumerable<string> JudgeComposed(SyntaxNode node, string pattern) =>
        composedKeys.TryGetValue(pattern, out var fillings)
            ? fillings.SelectMany(filling => Judge(node, pattern.Replace("*", $"{filling}")))
            : [$"{pattern} is not listed among the composed keys"];

    private IEnumerable<string> Judge(SyntaxNode node, string key)
    {
        if (!texts.TryGetValue(key, out var text))
        {
            return [$"{key} has no text"];
        }

        if (CountPlaceholders(text) is not { } wanted)
        {
            return [$"{key} has a broken placeholder"];
        }

        var named = NamedPlaceholder().Matches(text).Select(match => match.Value).ToList();
        return named
            .Where(name => !_literals.Contains(name))
            .Select(name => $"{key} keeps its {name}")
            .Concat(
                FindUses(node).SelectMany(use => JudgeUse(use, key, wanted, named, isSoleKey: Outermost(node) == node))
            );
    }

    // Of several texts that one expression chooses from, not each needs every value.
    private static IEnumerable<string> JudgeUse(
        SyntaxNode use,
        string key,
        int wanted,
        List<string> named,
        bool isSoleKey
    )
    {
        var (replaced, end) = FollowReplacements(use);
        var given = CountValues(end);
        if (given < wanted || (isSoleKey && given > wanted))
        {
            yield return $"{key} takes {wanted} values but gets {given}";
        }

        if (
            (replaced.Count > 0 || given is not null)
            && !replaced.Contains(null)
            && named.Except(replaced).FirstOrDefault() is { } kept
        )
        {
            yield return $"{key} keeps its {kept}";
        }

        if (
            isSoleKey
            && replaced.Except(named).FirstOrDefault(name => NamedPlaceholder().IsMatch(name ?? "")) is { } absent
        )
        {
            yield return $"{key} has no {absent}";
        }
    }
}
