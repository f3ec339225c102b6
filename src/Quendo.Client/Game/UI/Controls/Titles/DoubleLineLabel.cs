namespace Quendo.QRV.UI;

/// <summary>
/// A title that breaks before its last word, into a small first line and a large second one. A single word that is
/// too wide for its large line breaks the same way at its last joint, a soft hyphen or a hyphen, the first line ending
/// in a hyphen; Chinese and Japanese, which write no spaces, mark the joints of a name with a zero-width space, and
/// break there without one.
/// </summary>
public class DoubleLineLabel : UIView
{
    private const float FirstLineShare = 16f / 41;
    private const char SoftHyphen = '\u00AD';
    private const char WordJoint = '\u200B';

    // A title that measured its own width fits it.
    private const float WidthTolerance = 0.5f;

    private readonly UILabel _titleFirstLine;

    // The sizes that the two lines take when the title has room; a long title shrinks both by one share.
    private float _firstLineSize = UIDefaults.TEXT_SIZE;
    private float _secondLineSize = UIDefaults.TITLE2_SIZE;

    public DoubleLineLabel(string name, FontAsset? font, string? text = null, bool withBackground = false)
        : base(name)
    {
        if (withBackground)
        {
            Background = Add(
                new UIImage("TitleBackground", Assets.SmearFlat) { Color = Color.Black, PreserveAspect = false }
            );
        }

        _titleFirstLine = AddLine("TitleFirstLine", font, UIDefaults.TEXT_SIZE);
        TitleSecondLine = AddLine("TitleSecondLine", font, UIDefaults.TITLE2_SIZE);
        TitleSingleLine = AddLine("Title", font, UIDefaults.TITLE2_SIZE);
        Text = text;
    }

    public UIImage? Background { get; }
    public UILabel TitleSingleLine { get; }
    public UILabel TitleSecondLine { get; }

    /// <summary>The most that the large line's type may take; a row of titles sets one for all of them.</summary>
    public float LargeFontSize
    {
        get => TitleSecondLine.FontSize;
        set
        {
            TitleSecondLine.FontSize = TitleSingleLine.FontSize = _secondLineSize = value;
            // The small line never outgrows the large one.
            _titleFirstLine.FontSize = _firstLineSize = Math.Min(UIDefaults.TEXT_SIZE, value);
            SetNeedsLayout();
        }
    }

    /// <summary>The word or words that the large line shows for a title.</summary>
    public static string LargeLineOf(string? text) =>
        (text?.Trim() ?? "") is var trimmed && BreakOf(trimmed, ' ') is var lastSpace and >= 0
            ? trimmed[(lastSpace + 1)..]
            : trimmed;

    /// <summary>The part of a one-word title after its last joint, which the large line shows when the word is too
    /// wide for it; null for a title without one.</summary>
    public static string? CompoundTailOf(string? text) =>
        (text?.Trim() ?? "") is var trimmed && JointOf(trimmed) is >= 0 and var joint ? trimmed[(joint + 1)..] : null;

    /// <summary>
    /// The last joint of a one-word title: a soft hyphen, a zero-width space, or a hyphen between two words that are
    /// more than a lone letter, as in "Hafenarbeiter-Schild" but not "B-Team". -1 for none.
    /// </summary>
    private static int JointOf(string text)
    {
        if (BreakOf(text, ' ') >= 0)
        {
            return -1;
        }

        for (var joint = text.Length - 2; joint >= 2; joint--)
        {
            var isHyphen = text[joint] == '-' && char.IsLetter(text[joint - 2]) && char.IsLetter(text[joint - 1]);
            if ((text[joint] is SoftHyphen or WordJoint || isHyphen) && char.IsLetter(text[joint + 1]))
            {
                return joint;
            }
        }

        return -1;
    }

    /// <summary>
    /// Where a title breaks into two lines: at its last break, unless the word after it is a lone letter, as a B
    /// team's, which stays with the word before it; then at the break before that. A lone letter before the break
    /// stays with the word after it, so "B Team" is one line, and a word of one letter never ends the small line,
    /// as Polish sets "Open o Północy". A word that the language keeps with the next one (<see cref="LinkWords"/>), as
    /// Italian's "del", goes with the word after it too: "Sede" over "del clan", "Bureau" over "de la ligue"; a title
    /// whose small line would hold nothing else stands on one line. -1 for one line.
    /// </summary>
    public static int BreakOf(string text, params char[] breaks) => BreakOf(text, PlayerPrefsUtil.LanguageCode, breaks);

    /// <summary>Where a title in this language breaks into two lines, as <see cref="BreakOf(string, char[])"/>.</summary>
    public static int BreakOf(string text, string? language, params char[] breaks)
    {
        var last = text.LastIndexOfAny(breaks);
        if (last >= 0 && text[(last + 1)..].Count(char.IsLetterOrDigit) <= 1)
        {
            last = last > 0 ? text.LastIndexOfAny(breaks, last - 1) : -1;
        }

        while (
            last > 0
            && text.LastIndexOfAny(breaks, last - 1) is var before and >= 0
            && (IsLoneLetter(before + 1, last) || LinkWords.Leads(text[(before + 1)..last], language))
        )
        {
            last = before;
        }

        var smallLine = last >= 0 ? text[..last] : "";
        return last >= 0 && (smallLine.Count(char.IsLetterOrDigit) <= 1 || LinkWords.Leads(smallLine, language))
            ? -1
            : last;

        // A word of one Latin, Greek or Cyrillic letter between two breaks; a Chinese or Japanese word is never one.
        bool IsLoneLetter(int start, int end) =>
            end - start == 1 && char.IsLetter(text[start]) && text[start] < '\u2E80';
    }

    /// <summary>
    /// The share of its size down to which a one-word title shrinks whole rather than break at a joint, since a
    /// long word that fits a little smaller reads better whole; a row of titles that share one size takes nearly 1.
    /// </summary>
    public float WholeCompoundShare
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = 0.8f;

    /// <summary>The width of the widest line, as of the last layout.</summary>
    /// <summary>
    /// Whether a small line too wide for its room shrinks alone, so that the large line keeps the size that a row of
    /// titles shares; otherwise a long title shrinks both lines by one share.
    /// </summary>
    public bool KeepsLargeSize
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    public float PreferredWidth { get; private set; }

    public float MaxWidth
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = 0.2f * ScreenHelper.Width;

    [AllowNull]
    public string Text
    {
        get;
        set
        {
            field = value?.Trim() ?? "";
            var lastSpace = BreakOf(field, ' ');
            if (lastSpace < 0)
            {
                TitleSingleLine.Text = field;
                ShowTwoLines(false);
            }
            else
            {
                (_titleFirstLine.Text, TitleSecondLine.Text) = (field[..lastSpace], field[(lastSpace + 1)..]);
                ShowTwoLines(true);
            }

            SetNeedsLayout();
        }
    }

    protected override void Layout()
    {
        BreakCompound();
        if (TitleSingleLine.Active)
        {
            Fit(TitleSingleLine, Height);
            TitleSingleLine.CenterVertically(0, Height);
            PreferredWidth = TitleSingleLine.Right;
        }
        else
        {
            var divide = (1 - FirstLineShare) * Height;
            var (firstRoom, secondRoom) = (new Vector2(MaxWidth, Height - divide), new Vector2(MaxWidth, divide));
            _titleFirstLine.FontSize = _firstLineSize;
            TitleSecondLine.FontSize = _secondLineSize;
            var (firstShrink, secondShrink) = (
                ShrinkOf(_titleFirstLine, firstRoom),
                ShrinkOf(TitleSecondLine, secondRoom)
            );
            var shrink = Math.Min(firstShrink, secondShrink);
            _titleFirstLine.FontSize = (KeepsLargeSize ? firstShrink : shrink) * _firstLineSize;
            TitleSecondLine.FontSize = (KeepsLargeSize ? secondShrink : shrink) * _secondLineSize;
            Fit(_titleFirstLine, firstRoom.Y);
            Fit(TitleSecondLine, secondRoom.Y);
            _titleFirstLine.LocalPosition = new Vector2(0, divide);
            TitleSecondLine.LocalPosition = new Vector2(0, divide - TitleSecondLine.Height - 2.ScaleHiDpi());
            PreferredWidth = Math.Max(_titleFirstLine.Right, TitleSecondLine.Right);
        }

        var largeLine = TitleSingleLine.Active ? TitleSingleLine : TitleSecondLine;
        Background?.SetFrame(0, 5.ScaleHiDpi(), largeLine.Width + 20.ScaleHiDpi(), Height - 10.ScaleHiDpi());
    }

    private void ShowTwoLines(bool twoLines)
    {
        TitleSingleLine.Active = !twoLines;
        _titleFirstLine.Active = TitleSecondLine.Active = twoLines;
    }

    /// <summary>
    /// A one-word title goes on two lines at its last joint when its large line could hold it whole only in much
    /// smaller type.
    /// </summary>
    private void BreakCompound()
    {
        if (CompoundTailOf(Text) is not { } tail)
        {
            return;
        }

        TitleSingleLine.FontSize = _secondLineSize;
        var room = new Vector2(MaxWidth, Height);
        var breaks = TitleSingleLine.GetPreferredSize(room).X * WholeCompoundShare > MaxWidth + WidthTolerance;
        if (breaks)
        {
            var joint = Text.Length - tail.Length - 1;
            var mark = Text[joint] == WordJoint ? "" : "-";
            (_titleFirstLine.Text, TitleSecondLine.Text) = ($"{Text[..joint]}{mark}", tail);
        }

        ShowTwoLines(breaks);
    }

    private UILabel AddLine(string name, FontAsset? font, int fontSize) =>
        Add(
            new UILabel(name, font)
            {
                Alignment = UIDefaults.MiddleLeft,
                BestFit = true,
                WordWrap = false,
                FontSize = fontSize,
            }
        );

    /// <summary>The share of its size at which a line fits the title's width, 1 when it fits whole.</summary>
    private static float ShrinkOf(UILabel line, Vector2 room) =>
        Math.Min(1, room.X / Math.Max(line.GetPreferredSize(room).X, 1));

    private void Fit(UILabel line, float maxHeight)
    {
        var room = new Vector2(MaxWidth, maxHeight);
        line.Size = Vector2.Min(line.GetPreferredSize(room), room);
    }
}
