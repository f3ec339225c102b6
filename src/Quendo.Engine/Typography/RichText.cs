/*
 * Scans markup once from left to right, turning it into plain text and a parallel list with one
 * style per character. Tags that are still open sit in a list in the order they were opened, and
 * after each tag the current style is folded anew from the base style through that list. Sizes
 * stay relative to the font size, which is only applied later, in SpanStyle.SizeAt.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quendo.Engine.Typography;

/// <summary>
/// The markup of texts that opt in: the tags <c>b</c>, <c>i</c>, <c>u</c>, <c>s</c>, <c>br</c>, <c>color=#RRGGBB</c> (or
/// <c>#RGB</c>, <c>#RRGGBBAA</c>, a basic colour's name) and <c>size=24</c> (or <c>+2</c>, <c>80%</c>), in angle
/// brackets. Anything else is shown as it is written.
/// </summary>
public static partial class RichText
{
    private static readonly Dictionary<string, string> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "000000",
        ["white"] = "FFFFFF",
        ["red"] = "FF4D4D",
        ["orange"] = "FF9F2E",
        ["yellow"] = "FFDD40",
        ["green"] = "55D96B",
        ["blue"] = "4DA6FF",
        ["purple"] = "B070F0",
    };

    /// <summary>
    /// The \G anchor ties a match to the index that is passed in; without it, a stray '&lt;' would
    /// match a tag further on.
    /// </summary>
    [GeneratedRegex(
        """\G<(?:(?<close>/)(?<name>[bius]|color|size)|(?<name>[bius]|br)|(?<name>color)="?(?<value>#(?:[0-9a-f]{8}|[0-9a-f]{6}|[0-9a-f]{3})|[a-z]+)"?|(?<name>size)="?(?<value>[+-]?[0-9]{1,3}(?:\.[0-9]+)?%?)"?)>""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    )]
    private static partial Regex Tag { get; }

    /// <summary>The length of the tag that starts at the index, or 0 when none does.</summary>
    public static int TagLengthAt(string text, int index) => text[index] == '<' ? Tag.Match(text, index).Length : 0;

    /// <summary>Takes the tags out and answers the style of every character that is left.</summary>
    internal static (string Text, SpanStyle[] Styles) Parse(string markup, FontStyle baseStyle)
    {
        var text = new StringBuilder(markup.Length);
        var styles = new List<SpanStyle>(markup.Length);
        var open = new List<(string Name, string Value)>();
        var style = new SpanStyle(baseStyle);
        for (var i = 0; i < markup.Length; i++)
        {
            if (markup[i] != '<' || Tag.Match(markup, i) is not { Success: true } tag)
            {
                text.Append(markup[i]);
                styles.Add(style);
                continue;
            }

            // Stops on the tag's '>', as the loop's own increment steps past it: "<b>" at 0 moves
            // i to 2, then 3.
            i += tag.Length - 1;
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            if (name == "br")
            {
                text.Append('\n');
                // The line break is a character too, so it needs a style to keep both lists
                // equally long.
                styles.Add(style);
            }
            else if (!tag.Groups["close"].Success)
            {
                open.Add((name, tag.Groups["value"].Value));
            }
            else if (open.FindLastIndex(entry => entry.Name == name) is >= 0 and var index)
            {
                // Tags may close out of order: in "<b><i></b>" the italic stays open. A closing
                // tag without an opening one is dropped from the text and changes nothing.
                open.RemoveAt(index);
            }

            style = open.Aggregate(new SpanStyle(baseStyle), Apply);
        }

        return (text.ToString(), [.. styles]);
    }

    /// <summary>
    /// Later tags override earlier ones of their kind. A colour that can't be parsed keeps the
    /// surrounding one.
    /// </summary>
    private static SpanStyle Apply(SpanStyle style, (string Name, string Value) tag) =>
        tag.Name switch
        {
            "b" => style with { Flags = style.Flags | FontStyle.Bold },
            "i" => style with { Flags = style.Flags | FontStyle.Italic },
            "u" => style with { Flags = style.Flags | FontStyle.Underline },
            "s" => style with { Flags = style.Flags | FontStyle.Strikethrough },
            "color" => style with { Color = ParseColor(tag.Value) ?? style.Color },
            _ => WithSize(style, tag.Value),
        };

    private static Color? ParseColor(string value) =>
        Color.TryParseHex(value[0] == '#' ? value : NamedColors.GetValueOrDefault(value), out var color) ? color : null;

    private static SpanStyle WithSize(SpanStyle style, string value)
    {
        var number = float.Parse(value.TrimEnd('%'), CultureInfo.InvariantCulture);
        // The percent case comes first, so "+80%" is a scale of 0.8. At font size 30, "80%" and
        // "24" both give 24, and "+2" gives 32. Sizes don't compound, since each case sets both
        // scale and offset.
        return value switch
        {
            [.., '%'] => style with { SizeScale = number / 100, SizeOffset = 0 },
            ['+' or '-', ..] => style with { SizeScale = 1, SizeOffset = number },
            _ => style with { SizeScale = 0, SizeOffset = number },
        };
    }
}
