using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quendo.LocalServer.Tests;

/// <summary>
/// Every English text that the server can send, by the table whose translations hold it: the texts of its data tables
/// ("quests.json" is translated in "quests.de.json") and the texts that its code writes (those of the folder Crimes in
/// "crimes.de.json"). What the code fills in stands as a hole, "{0}" or "{name}", as the tables of translations write it.
/// </summary>
internal static partial class ServerTextCatalogue
{
    /// <summary>Members of the data tables that are texts even when they are one word.</summary>
    private static readonly HashSet<string> TextMembers =
    [
        "name",
        "shortName",
        "description",
        "subtitle",
        "text",
        "task",
        "story",
        "success",
        "welcomeBack",
        "banner",
        "title",
        "label",
        "message",
    ];

    /// <summary>Members that hold names of people and clubs, ids and codes, never a text to translate.</summary>
    private static readonly HashSet<string> NameMembers =
    [
        "id",
        "manager",
        "club",
        "first",
        "last",
        "clubs",
        "colors",
        "product",
        "icon",
        "sprite",
        "picture",
    ];

    /// <summary>Parameters of the code's own methods that take a text, which is then one even when it is one word.</summary>
    private static readonly HashSet<string> TextParameters =
    [
        "name",
        "text",
        "title",
        "label",
        "message",
        "description",
    ];

    /// <summary>Members of the wire that carry a name for the client to show.</summary>
    private static readonly HashSet<string> WireNameMembers = ["nm", "grpnm"];

    /// <summary>Calls whose texts go to the log or to the developer, never to the client.</summary>
    private static readonly HashSet<string> QuietCalls =
    [
        "Report",
        "Contain",
        "WriteLine",
        "Write",
        "Log",
        "LogInformation",
        "LogWarning",
        "LogError",
        "nameof",
        "GeneratedRegex",
        "Equals",
        "StartsWith",
        "EndsWith",
        "Contains",
        "Split",
        "Replace",
        "Required",
        "Optional",
        "Load",
    ];

    /// <summary>Folders that write their pages whole in each language, so that none of their texts goes through a table.</summary>
    private static readonly HashSet<string> WholePageFolders = ["Legal"];

    public static readonly string Root = FindRoot();

    private static readonly Lazy<IReadOnlyList<(string Table, string Text)>> All = new(Gather);

    /// <summary>Every text, with the name of the table that translates it ("quests" for "quests.de.json").</summary>
    public static IReadOnlyList<(string Table, string Text)> Texts => All.Value;

    /// <summary>The holes of a text, in order: "{0}", "{name}", and the "%s" of a text that the client fills in.</summary>
    public static IEnumerable<string> Holes(string text) => Hole().Matches(text).Select(hole => hole.Value);

    private static List<(string Table, string Text)> Gather()
    {
        var source = Path.Combine(Root, "src/Quendo.LocalServer");
        var found = new List<(string Table, string Text)>();
        foreach (
            var file in Directory.GetFiles(source, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        )
        {
            if (
                ServerTexts.LanguageOfTable(Path.GetFileName(file)) is not null
                || file.Contains("/bin/")
                || file.Contains("/obj/")
            )
            {
                continue;
            }

            var table = Path.GetFileNameWithoutExtension(file);
            found.AddRange(
                DataTexts(DataFiles.Load<JsonElement>(Path.GetFileName(file)), null).Select(text => (table, text))
            );
        }

        foreach (
            var file in Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        )
        {
            var folder = Path.GetRelativePath(source, file).Split(Path.DirectorySeparatorChar)[0];
            if (
                folder is "bin" or "obj"
                || folder.EndsWith(".cs", StringComparison.Ordinal)
                || WholePageFolders.Contains(folder)
            )
            {
                continue;
            }

            var table = TableOf(folder);
            var root = CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: file).GetRoot();
            found.AddRange(CodeTexts(root).Select(text => (table, text)));
        }

        return [.. found.Distinct()];
    }

    // "DailyRewards" writes into "daily-rewards".
    private static string TableOf(string folder) => Capital().Replace(folder, "-$0").TrimStart('-').ToLowerInvariant();

    private static IEnumerable<string> DataTexts(JsonElement element, string? member) =>
        element.ValueKind switch
        {
            JsonValueKind.String when IsDataText(element.GetString()!, member) => [element.GetString()!],
            JsonValueKind.Object => element
                .EnumerateObject()
                .SelectMany(each => DataTexts(each.Value, Member(each.Name, member))),
            JsonValueKind.Array => element.EnumerateArray().SelectMany(each => DataTexts(each, member)),
            _ => [],
        };

    // A map from ids to texts ("1001": "Garden Gloves") holds names, "Joggers" as much as "Garden Gloves", and one from
    // names to lists of texts takes the texts of the map.
    private static string? Member(string name, string? outer) =>
        name.All(char.IsAsciiDigit)
            ? outer is not null && NameMembers.Contains(outer)
                ? outer
                : "name"
            : char.IsUpper(name[0])
                ? outer ?? "text"
                : name;

    private static bool IsDataText(string text, string? member) =>
        member is null or "text" ? IsSentence(text)
        : NameMembers.Contains(member) ? false
        : TextMembers.Contains(member) ? text.Any(char.IsLetter)
        : IsSentence(text);

    // Words with a space between them, as no id or code of the tables is written; what fills a hole counts as a word.
    private static bool IsSentence(string text) =>
        Hole().Replace(text, "").Trim() is var words
        && Hole().Replace(text, "_").Trim().Contains(' ')
        && words.Any(char.IsLetter)
        && !words.Contains("://");

    // A name that the code fills in, $"Season {number}": one word and what follows it.
    private static bool IsFilledName(SyntaxNode node, string text) =>
        node is InterpolatedStringExpressionSyntax && FilledName().IsMatch(text);

    private static IEnumerable<string> CodeTexts(SyntaxNode root)
    {
        foreach (var node in root.DescendantNodes().OfType<ExpressionSyntax>())
        {
            // A text written in pieces, "...members.\n" + "The other syndicates...", is sent, and looked up, whole.
            if (!IsString(node) || (node.Parent is ExpressionSyntax outer && IsString(outer)))
            {
                continue;
            }

            var text = TextOf(node, []);
            if (
                (
                    IsSentence(text)
                    || IsFilledName(node, text)
                    || (IsNamedText(node, root) && Hole().Replace(text, "").Any(char.IsLetter))
                )
                && (
                    !char.IsLower(text[0])
                    || IsNamedConstant(node)
                    || IsNamedRecordText(node, root)
                    || (IsWireValue(node) && IsSentence(text))
                )
                && !IsQuiet(node)
            )
            {
                yield return text;
            }
        }
    }

    // A constant of words that the code sends as a name, "a street match", is a text however it starts, as is a word
    // that goes to a record of the file for its name, "passing".
    private static bool IsNamedConstant(SyntaxNode node) =>
        node.Parent
            is EqualsValueClauseSyntax
            {
                Parent: VariableDeclaratorSyntax { Parent.Parent: FieldDeclarationSyntax field }
            }
        && field.Modifiers.Any(modifier => modifier.ValueText == "const")
        && IsSentence(TextOf(node, []));

    // "Crimes" is a text where it goes to a method or a record of the file for its name, or into the wire as a name.
    private static bool IsNamedText(SyntaxNode node, SyntaxNode root) =>
        node.Parent switch
        {
            ArgumentSyntax { NameColon: { } named } => IsTextParameter(named.Name.Identifier.ValueText),
            ArgumentSyntax { Parent: ArgumentListSyntax list } argument => ParametersTaking(list, root)
                .Any(parameters => TakesAt(parameters, list.Arguments.Count, list.Arguments.IndexOf(argument))),
            AssignmentExpressionSyntax { Left: ImplicitElementAccessSyntax { ArgumentList.Arguments: [var key] } } =>
                key.Expression is LiteralExpressionSyntax literal && WireNameMembers.Contains(literal.Token.ValueText),
            _ => false,
        };

    // A value that goes into the wire under its key, ["vtag"] = isGold ? "more gold in every pack" : "...", is sent
    // whatever letter it starts with.
    private static bool IsWireValue(SyntaxNode node) =>
        (node.Parent is ConditionalExpressionSyntax choice ? choice.Parent : node.Parent)
            is AssignmentExpressionSyntax { Left: ImplicitElementAccessSyntax };

    private static bool IsNamedRecordText(SyntaxNode node, SyntaxNode root) =>
        node.Parent is ArgumentSyntax { Parent.Parent: BaseObjectCreationExpressionSyntax }
        && IsNamedText(node, root)
        && !Hole().Replace(TextOf(node, []), "").Contains('_');

    private static bool IsTextParameter(string name) => TextParameters.Contains(name.ToLowerInvariant());

    // Whether parameters that take so many arguments take a text at the index, before any "params" list.
    private static bool TakesAt(SeparatedSyntaxList<ParameterSyntax> parameters, int count, int index)
    {
        var takesMore = parameters.LastOrDefault()?.Modifiers.Any(SyntaxKind.ParamsKeyword) == true;
        return (parameters.Count == count || (takesMore && count >= parameters.Count - 1))
            && index < parameters.Count
            && !(takesMore && index == parameters.Count - 1)
            && IsTextParameter(parameters[index].Identifier.ValueText);
    }

    /// <summary>The parameters of what the file declares that a list of arguments may go to.</summary>
    private static IEnumerable<SeparatedSyntaxList<ParameterSyntax>> ParametersTaking(
        ArgumentListSyntax list,
        SyntaxNode root
    ) =>
        list.Parent switch
        {
            InvocationExpressionSyntax call => root.DescendantNodes()
                .OfType<MethodDeclarationSyntax>()
                .Where(method => method.Identifier.ValueText == CalledName(call))
                .Select(method => method.ParameterList.Parameters),
            ObjectCreationExpressionSyntax creation => root.DescendantNodes()
                .OfType<TypeDeclarationSyntax>()
                .Where(type => type.Identifier.ValueText == creation.Type.ToString() && type.ParameterList is not null)
                .Select(type => type.ParameterList!.Parameters),
            ImplicitObjectCreationExpressionSyntax => root.DescendantNodes()
                .OfType<TypeDeclarationSyntax>()
                .Where(type => type.ParameterList is not null)
                .Select(type => type.ParameterList!.Parameters),
            _ => [],
        };

    private static bool IsString(SyntaxNode node) =>
        node switch
        {
            LiteralExpressionSyntax literal => literal.IsKind(SyntaxKind.StringLiteralExpression),
            InterpolatedStringExpressionSyntax => true,
            BinaryExpressionSyntax binary => binary.IsKind(SyntaxKind.AddExpression)
                && IsString(binary.Left)
                && IsString(binary.Right),
            ParenthesizedExpressionSyntax parenthesized => IsString(parenthesized.Expression),
            _ => false,
        };

    // $"Click to unlock for {Gold} gold" is sent as "Click to unlock for 40 gold" and known by "Click to unlock for {gold} gold".
    private static string TextOf(SyntaxNode node, List<string> used) =>
        node switch
        {
            LiteralExpressionSyntax literal => literal.Token.ValueText,
            InterpolatedStringExpressionSyntax interpolated => string.Concat(
                interpolated.Contents.Select(content =>
                    content switch
                    {
                        InterpolatedStringTextSyntax text => text.TextToken.ValueText,
                        InterpolationSyntax hole => $"{{{HoleName(hole.Expression, used)}}}",
                        _ => "",
                    }
                )
            ),
            BinaryExpressionSyntax binary => TextOf(binary.Left, used) + TextOf(binary.Right, used),
            ParenthesizedExpressionSyntax parenthesized => TextOf(parenthesized.Expression, used),
            _ => "",
        };

    private static string HoleName(ExpressionSyntax expression, List<string> used)
    {
        // A name that goes out as written is named by what it writes: "{manager}" for AsWritten(friend.Manager).
        if (
            expression is InvocationExpressionSyntax { ArgumentList.Arguments: [var written] } asWritten
            && CalledName(asWritten) == "AsWritten"
        )
        {
            return HoleName(written.Expression, used);
        }

        var last = expression switch
        {
            InvocationExpressionSyntax call => CalledName(call),
            MemberAccessExpressionSyntax member => member.Name.Identifier.ValueText,
            _ => expression.DescendantNodesAndSelf().OfType<SimpleNameSyntax>().LastOrDefault()?.Identifier.ValueText,
        };
        var name = last is null or "" ? "value" : char.ToLowerInvariant(last[0]) + last[1..];
        var unique = used.Contains(name)
            ? $"{name}{used.Count(each => each.StartsWith(name, StringComparison.Ordinal)) + 1}"
            : name;
        used.Add(unique);
        return unique;
    }

    // Texts for the log, for exceptions that end in a report, for attributes and for comparisons.
    private static bool IsQuiet(SyntaxNode node) =>
        node.Ancestors()
            .Any(ancestor =>
                ancestor switch
                {
                    AttributeSyntax or ParameterSyntax => true,
                    ThrowExpressionSyntax or ThrowStatementSyntax => !ancestor
                        .DescendantNodes()
                        .OfType<ObjectCreationExpressionSyntax>()
                        .Any(IsGameError),
                    ObjectCreationExpressionSyntax creation => creation
                        .Type.ToString()
                        .EndsWith("Exception", StringComparison.Ordinal),
                    InvocationExpressionSyntax call => QuietCalls.Contains(CalledName(call)),
                    BinaryExpressionSyntax binary => binary.IsKind(SyntaxKind.EqualsExpression)
                        || binary.IsKind(SyntaxKind.NotEqualsExpression),
                    SwitchLabelSyntax or CasePatternSwitchLabelSyntax or ConstantPatternSyntax => true,
                    _ => false,
                }
            );

    private static bool IsGameError(ObjectCreationExpressionSyntax creation) => creation.Type.ToString() == "GameError";

    private static string CalledName(InvocationExpressionSyntax call) =>
        call.Expression switch
        {
            MemberAccessExpressionSyntax member => member.Name.Identifier.ValueText,
            SimpleNameSyntax name => name.Identifier.ValueText,
            _ => "",
        };

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Kedraline.slnx")))
        {
            folder =
                folder.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the repository");
        }

        return folder.FullName;
    }

    [GeneratedRegex(@"\{[^{}]+\}|%s")]
    private static partial Regex Hole();

    [GeneratedRegex(@"^\p{Lu}\p{Ll}+( \{[^{}]+\})+$")]
    private static partial Regex FilledName();

    [GeneratedRegex("[A-Z]")]
    private static partial Regex Capital();
}
