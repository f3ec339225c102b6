using System.Globalization;
using System.Text;

namespace Quendo.Engine.Typography;

/// <summary>A text under edit: its selection, and the rules for what may be put in.</summary>
internal sealed class TextEditor
{
    private const string EmailSigns = "!#$%&'*+-/=?^_`{|}~.";

    public string Text { get; private set; } = "";

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int Caret { get; private set; }

    /// <summary>In UTF-16 units; 0 for no limit.</summary>
    public int Limit { get; set; }

    public CharacterValidation Validation { get; set; }

    public bool AllowsLineBreaks { get; set; }

    public int SelectionStart => Math.Min(Anchor, Caret);

    public int SelectionEnd => Math.Max(Anchor, Caret);

    public bool HasSelection => Anchor != Caret;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    public void SetText(string text)
    {
        Text = text;
        Select(Anchor, Caret);
    }

    public void Select(int anchor, int caret) => (Anchor, Caret) = (Snap(anchor), Snap(caret));

    public void MoveCaret(int index, bool extend) => Select(extend ? Anchor : index, index);

    public void SelectWordAt(int index)
    {
        var (start, end) = (Snap(index), Snap(index));
        while (start > 0 && !char.IsWhiteSpace(Text[start - 1]))
        {
            start--;
        }

        while (end < Text.Length && !char.IsWhiteSpace(Text[end]))
        {
            end++;
        }

        Select(start, end);
    }

    /// <summary>The position one character or one word from the caret.</summary>
    public int StepFromCaret(bool forwards, bool byWord)
    {
        if (byWord)
        {
            return Skip(Skip(Caret, forwards, blanks: true), forwards, blanks: false);
        }

        // A soft hyphen takes no room, so the caret passes it with the letter beside it rather than stand still a step.
        var position = Caret;
        do
        {
            position = forwards ? position + StringInfo.GetNextTextElementLength(Text, position) : Snap(position - 1);
        } while (
            forwards
                ? position < Text.Length && Text[position - 1] == Cluster.SoftHyphen
                : position > 0 && Text[position] == Cluster.SoftHyphen
        );

        return position;
    }

    /// <summary>Deletes the selection or, without one, what lies one step from the caret.</summary>
    public void Delete(bool forwards, bool byWord)
    {
        if (!HasSelection)
        {
            MoveCaret(StepFromCaret(forwards, byWord), extend: true);
        }

        Replace("");
    }

    /// <summary>
    /// Replaces the selection by as much of the input as the rules allow; keeps it when they allow nothing. False when
    /// the limit held some of the input back.
    /// </summary>
    public bool Insert(string input)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        var accepted = new StringBuilder(before);
        // The tables mark where a line may break with zero-width spaces and soft hyphens, which are no part of what a
        // player writes.
        var cleaned = input
            .ReplaceLineEndings(AllowsLineBreaks ? "\n" : " ")
            .Replace('\t', ' ')
            .Replace(Cluster.ZeroWidthSpace.ToString(), "")
            .Replace(Cluster.SoftHyphen.ToString(), "");
        var fits = true;
        for (var elements = StringInfo.GetTextElementEnumerator(cleaned); elements.MoveNext(); )
        {
            var element = elements.GetTextElement();
            if (Limit > 0 && accepted.Length + element.Length + after.Length > Limit)
            {
                fits = false;
                break;
            }

            if (Accepts(accepted, element, after))
            {
                accepted.Append(element);
            }
        }

        if (accepted.Length > before.Length)
        {
            Replace(accepted.ToString(before.Length, accepted.Length - before.Length));
        }

        return fits;
    }

    private bool Accepts(StringBuilder before, string element, string after)
    {
        var character = element[0];
        if (Validation == CharacterValidation.None)
        {
            return character == '\n' || !char.IsControl(character);
        }

        var isFirst = before.Length == 0;
        return element.Length == 1
            && Validation switch
            {
                CharacterValidation.Digit => char.IsAsciiDigit(character),
                CharacterValidation.Integer => FitsNumber(allowsPoint: false),
                CharacterValidation.Decimal => FitsNumber(allowsPoint: true),
                CharacterValidation.Alphanumeric => char.IsAsciiLetterOrDigit(character),
                CharacterValidation.Name => char.IsLetter(character)
                    || (character is ' ' or '\'' or '-' && !isFirst && char.IsLetter(before[^1])),
                _ => char.IsAsciiLetterOrDigit(character) || EmailSigns.Contains(character) || IsTheOnly('@'),
            };

        bool FitsNumber(bool allowsPoint) =>
            !(isFirst && after.StartsWith('-'))
            && (char.IsAsciiDigit(character) || (character == '-' && isFirst) || (allowsPoint && IsTheOnly('.')));

        bool IsTheOnly(char sign) => character == sign && !$"{before}{after}".Contains(sign);
    }

    private void Replace(string replacement)
    {
        var start = SelectionStart;
        Text = Text[..start] + replacement + Text[SelectionEnd..];
        MoveCaret(start + replacement.Length, extend: false);
    }

    private int Skip(int index, bool forwards, bool blanks)
    {
        while (forwards ? index < Text.Length : index > 0)
        {
            if (char.IsWhiteSpace(Text[forwards ? index : index - 1]) != blanks)
            {
                break;
            }

            index += forwards ? 1 : -1;
        }

        return index;
    }

    /// <summary>The nearest position at or before the index that splits no character.</summary>
    private int Snap(int index)
    {
        var position = 0;
        while (
            position < Text.Length
            && position + StringInfo.GetNextTextElementLength(Text, position) is var next
            && next <= index
        )
        {
            position = next;
        }

        return position;
    }
}
