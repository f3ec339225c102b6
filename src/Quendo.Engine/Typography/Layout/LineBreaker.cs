using System.Collections.Frozen;

namespace Quendo.Engine.Typography;

/// <summary>
/// The clusters from Start up to End. Those from VisibleEnd on are blanks that take no room. A line that breaks a word
/// at its soft hyphen ends in a drawn hyphen, which its width counts.
/// </summary>
internal readonly record struct Line(
    int Start,
    int VisibleEnd,
    int End,
    float Width,
    float FontSize,
    bool EndsInHyphen = false
);

/// <summary>Cuts a shaped text into lines. The spacings are shares of the font size.</summary>
internal readonly record struct LineBreaker(ShapedText Text, float CharacterSpacing, float LineSpacing)
{
    /// <summary>Whether a word that does not fit may break at its soft hyphens.</summary>
    public bool BreaksAtSoftHyphens { get; init; } = true;

    /// <summary>Whether the language of the texts keeps a one-letter word on the line of the word after it.</summary>
    private readonly bool _keepsOneLetterWords = OneLetterWords.AreKeptWithNextIn(FontAsset.Language);

    /// <summary>The pronouns that a hyphen joins to their verb and that the language keeps on the verb's line.</summary>
    private readonly FrozenSet<string>? _hyphenedPronouns = HyphenedPronouns.KeptWithVerbIn(FontAsset.Language);

    /// <summary>Whether the language breaks its lines between phrases, rather than between any two characters.</summary>
    private readonly bool _breaksBetweenPhrases = Phrases.AreKeptWholeIn(FontAsset.Language);

    /// <summary>Whether a paragraph's short last phrase or word takes the one before it down to its line.</summary>
    private readonly bool _keepsShortTailCompany =
        Phrases.AreKeptWholeIn(FontAsset.Language) || LoneLastWords.AreAvoidedIn(FontAsset.Language);

    /// <summary>Pixels by which a text may exceed its box, so that it fits a box that was sized from its own measure.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>How many times a paragraph's last phrase, alone on its line, fits the line above it before it is short.</summary>
    private const float ShortTailShare = 3;

    // The Japanese and Chinese rules: no closing bracket or punctuation, small kana, prolonged sound mark, iteration
    // mark or middle dot at the start of a line, and no opening bracket at its end.
    private const string NeverStartsLine =
        "、。，．！？：；）」』】〕〉》〗〙〟｝］”’・･ー〜～…‥々〻ゝゞヽヾ゛゜"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿｧｨｩｪｫｯｬｭｮｰ"
        + "!?,.:;)]}%";
    private const string NeverEndsLine = "（「『【〔〈《〖〘〝｛［“‘([{";

    /// <param name="fontSize">The size in pixels.</param>
    /// <param name="width">The width to wrap at; infinite for none.</param>
    /// <param name="splitWords">Whether a word that is wider than a line is split, or sticks out.</param>
    public List<Line> Break(float fontSize, float width, bool splitWords) => Break(fontSize, width, splitWords, []);

    /// <summary>Breaks into a list that is emptied first, so that trials at several sizes can share one.</summary>
    public List<Line> Break(float fontSize, float width, bool splitWords, List<Line> lines)
    {
        var clusters = Text.Clusters;
        lines.Clear();
        for (var start = 0; start < clusters.Length; start = lines[^1].End)
        {
            var (end, endsInHyphen) = FindEnd(start, fontSize, width, splitWords);
            lines.Add(CreateLine(start, end, fontSize, endsInHyphen));
            if (_keepsShortTailCompany)
            {
                KeepShortTailCompany(lines, fontSize, width);
            }
        }

        if (clusters is [] or [.., { IsLineBreak: true }])
        {
            lines.Add(CreateLine(clusters.Length, clusters.Length, fontSize));
        }

        return lines;
    }

    /// <summary>The longest line that fits the width, cut at any cluster and never past the end of its paragraph.</summary>
    public Line Cut(int start, float fontSize, float width)
    {
        var clusters = Text.Clusters;
        var end = start;
        for (var pen = 0f; end < clusters.Length && !clusters[end].IsLineBreak; end++)
        {
            if (pen + clusters[end].WidthAt(fontSize, 0) > width + Tolerance)
            {
                break;
            }

            pen += clusters[end].WidthAt(fontSize, CharacterSpacing);
        }

        return CreateLine(start, end, fontSize);
    }

    /// <summary>The hyphen that a line broken at the soft hyphen ends in, drawn in the soft hyphen's style.</summary>
    public Cluster HyphenFor(int softHyphen)
    {
        ref readonly var mark = ref Text.Clusters[softHyphen];
        var shaped = ShapedText.Of(new TextSource("-", Text.Font, mark.Style.Flags, false, false)).Clusters[0];
        return shaped with
        {
            TextIndex = mark.TextIndex,
            Run = shaped.Run with { Style = mark.Style, Level = mark.Level },
        };
    }

    public float HeightOf(Line line) => line.FontSize * Text.Font.LineHeight;

    public float GapAfter(Line line) => line.FontSize * LineSpacing;

    public Vector2 SizeOf(List<Line> lines)
    {
        var size = new Vector2(0, -GapAfter(lines[^1]));
        foreach (var line in lines)
        {
            size = new Vector2(Math.Max(size.X, line.Width), size.Y + HeightOf(line) + GapAfter(line));
        }

        return size;
    }

    private bool CanBreakBefore(int index)
    {
        ref readonly var before = ref Text.Clusters[index - 1];
        ref readonly var after = ref Text.Clusters[index];
        var between = _breaksBetweenPhrases
            ? Phrases.EndBetween(before.Character, after.Character) && MayMeet(before, after)
            : CanBreakBetweenCharacters(before, after);
        var afterHyphen =
            IsAfterHyphen(before, after)
            && !FollowsOneLetter(index - 1)
            && !FollowsANumber(index - 1)
            && !(_hyphenedPronouns is { } pronouns && HyphenedPronouns.StartAt(Text.Clusters, index, pronouns));
        return (IsBreakingBlank(index) || between || afterHyphen)
            && !(_keepsOneLetterWords && OneLetterWords.EndsJustBefore(Text.Clusters, index));
    }

    /// <summary>Where a language that keeps its phrases whole breaks a phrase that is wider than the line.</summary>
    private bool CanSplitPhraseBefore(int index) =>
        _breaksBetweenPhrases && CanBreakBetweenCharacters(Text.Clusters[index - 1], Text.Clusters[index]);

    // A zero-width space marks where a line may break, but not before what may never start one, nor after what may
    // never end one.
    private bool IsBreakingBlank(int index)
    {
        var clusters = Text.Clusters;
        if (clusters[index - 1].Character != Cluster.ZeroWidthSpace)
        {
            return clusters[index - 1].IsBlank;
        }

        return !NeverStartsLine.Contains(clusters[index].Character)
            && !(index > 1 && NeverEndsLine.Contains(clusters[index - 2].Character));
    }

    // A hyphen after a lone letter, as in "e-mail" or "T-shirt", leaves too little on the line to read the word by.
    private bool FollowsOneLetter(int hyphen) =>
        hyphen >= 1
        && char.IsLetter(Text.Clusters[hyphen - 1].Character)
        && (hyphen == 1 || !char.IsLetter(Text.Clusters[hyphen - 2].Character));

    // A hyphen after a number joins it to its ending, as in Russian "2-е" or "10-го": the ending alone means nothing.
    private bool FollowsANumber(int hyphen) => hyphen >= 1 && char.IsDigit(Text.Clusters[hyphen - 1].Character);

    /// <summary>Whether a word breaks here at a soft hyphen, which a table places at a joint of a long compound.</summary>
    private bool IsSoftBreak(int index) =>
        Text.Clusters[index - 1].IsSoftHyphen && char.IsLetterOrDigit(Text.Clusters[index].Character);

    private static bool IsAfterHyphen(in Cluster before, in Cluster after) =>
        before.Character is '-' or '–' or '—' && char.IsLetter(after.Character);

    private static bool CanBreakBetweenCharacters(in Cluster before, in Cluster after) =>
        (before.IsIdeograph || after.IsIdeograph)
        && !(IsKatakana(before.Character) && IsKatakana(after.Character))
        && MayMeet(before, after);

    private static bool MayMeet(in Cluster before, in Cluster after) =>
        !NeverStartsLine.Contains(after.Character) && !NeverEndsLine.Contains(before.Character);

    // A run of katakana is one word, most often a borrowed one, and is read as one: it is never cut inside. The middle
    // dot between two such words is left out, since a line may end after it.
    private static bool IsKatakana(char character) =>
        character
            is (>= '\u30A1' and <= '\u30FA')
                or (>= '\u30FC' and <= '\u30FF')
                or (>= '\u31F0' and <= '\u31FF')
                or (>= '\uFF66' and <= '\uFF9F');

    /// <summary>Where the line that starts here ends, and whether it breaks a word at a soft hyphen there.</summary>
    private (int End, bool EndsInHyphen) FindEnd(int start, float fontSize, float width, bool splitWords)
    {
        var clusters = Text.Clusters;
        var lastSoftBreak = start;
        var lastBreak = start;
        var lastHeldBreak = start;
        var lastSplit = start;
        var hasInk = false;
        var pen = 0f;
        for (var i = start; i < clusters.Length; i++)
        {
            ref readonly var cluster = ref clusters[i];
            if (cluster.IsLineBreak)
            {
                return (i + 1, false);
            }

            if (!cluster.IsBlank && hasInk)
            {
                // A word breaks at its soft hyphen only where the hyphen that the line then ends in fits too.
                if (
                    BreaksAtSoftHyphens
                    && IsSoftBreak(i)
                    && pen + HyphenFor(i - 1).WidthAt(fontSize, 0) <= width + Tolerance
                )
                {
                    lastSoftBreak = i;
                }

                if (CanBreakBefore(i))
                {
                    (lastBreak, lastHeldBreak) = NumberWords.EndsJustBefore(clusters, i)
                        ? (lastBreak, i)
                        : (i, lastHeldBreak);
                }

                lastSplit = CanSplitPhraseBefore(i) ? i : lastSplit;
                if (pen + cluster.WidthAt(fontSize, 0) > width + Tolerance)
                {
                    // A word that a line of its own holds whole goes down whole; a longer one breaks at a soft hyphen.
                    if (
                        lastSoftBreak > Math.Max(lastBreak, lastHeldBreak)
                        && !(lastBreak > start && FitsWhole(lastBreak, fontSize, width))
                    )
                    {
                        return (lastSoftBreak, true);
                    }

                    if (lastBreak > start)
                    {
                        return (lastBreak, false);
                    }

                    // A number and its word that are wider than the line together are parted rather than split.
                    if (lastHeldBreak > start)
                    {
                        return (lastHeldBreak, false);
                    }

                    // A phrase is split as a word is: a text that may shrink to fit shrinks rather than split it.
                    if (splitWords)
                    {
                        return (lastSplit > start ? KeepingPairs(start, lastSplit) : SplitPoint(start, i), false);
                    }
                }
            }

            hasInk |= !cluster.IsBlank;
            pen += cluster.WidthAt(fontSize, CharacterSpacing);
        }

        return (clusters.Length, false);
    }

    /// <summary>Whether the word that starts at the cluster fits a line by itself.</summary>
    private bool FitsWhole(int start, float fontSize, float width)
    {
        var clusters = Text.Clusters;
        var pen = 0f;
        for (var i = start; i < clusters.Length && !clusters[i].IsBlank && (i == start || !CanBreakBefore(i)); i++)
        {
            if (pen + clusters[i].WidthAt(fontSize, 0) > width + Tolerance)
            {
                return false;
            }

            pen += clusters[i].WidthAt(fontSize, CharacterSpacing);
        }

        return true;
    }

    /// <summary>
    /// A paragraph that ends in one short phrase under a long line, as 「…合計5,000の資金を」 over 「回収」, takes the
    /// phrase before it down with it, 「…合計5,000の」 over 「資金を回収」, where the two fit the width together; a
    /// short last word likewise, in the languages of <see cref="LoneLastWords"/>.
    /// </summary>
    private void KeepShortTailCompany(List<Line> lines, float fontSize, float width)
    {
        var clusters = Text.Clusters;
        var tail = lines[^1];
        if (lines.Count < 2 || (tail.End < clusters.Length && !clusters[tail.End - 1].IsLineBreak))
        {
            return;
        }

        var above = lines[^2];
        if (
            clusters[above.End - 1].IsLineBreak
            || tail.Width * ShortTailShare >= above.Width
            || !CanBreakBefore(tail.Start)
            || HasBreakWithin(tail.Start, tail.VisibleEnd)
        )
        {
            return;
        }

        for (var at = above.VisibleEnd - 1; at > above.Start; at--)
        {
            // A number stays with the word that it counts here too: the two go down together, or neither does.
            if (clusters[at].IsBlank || !CanBreakBefore(at) || NumberWords.EndsJustBefore(clusters, at))
            {
                continue;
            }

            var joined = CreateLine(at, tail.End, fontSize);
            if (joined.Width <= width + Tolerance)
            {
                lines[^2] = CreateLine(above.Start, at, fontSize);
                lines[^1] = joined;
            }

            return;
        }
    }

    private bool HasBreakWithin(int start, int end)
    {
        for (var i = start + 1; i < end; i++)
        {
            if (!Text.Clusters[i].IsBlank && CanBreakBefore(i))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where a phrase that is wider than the line is split between its characters: not so that a single one goes down
    /// alone, as in 「できませ」 over 「ん。」, if an earlier place leaves two.
    /// </summary>
    private int KeepingPairs(int start, int split)
    {
        var clusters = Text.Clusters;
        var rest = 0;
        for (var i = split; i < clusters.Length && !clusters[i].IsBlank && (i == split || !CanBreakBefore(i)); i++)
        {
            rest += NeverStartsLine.Contains(clusters[i].Character) ? 0 : 1;
        }

        if (rest > 1)
        {
            return split;
        }

        for (var earlier = split - 1; earlier > start + 1; earlier--)
        {
            if (CanSplitPhraseBefore(earlier))
            {
                return earlier;
            }
        }

        return split;
    }

    /// <summary>Where a word that is wider than the line is split: before the cluster that overflows, or before an
    /// earlier one where that one may not start a line.</summary>
    private int SplitPoint(int start, int overflowing)
    {
        var clusters = Text.Clusters;
        var at = overflowing;
        while (at > start + 1 && NeverStartsLine.Contains(clusters[at].Character))
        {
            at--;
        }

        return at;
    }

    private Line CreateLine(int start, int end, float fontSize, bool endsInHyphen = false)
    {
        var clusters = Text.Clusters;
        var visibleEnd = end;
        while (visibleEnd > start && clusters[visibleEnd - 1].IsBlank)
        {
            visibleEnd--;
        }

        var width = 0f;
        var largest = visibleEnd > start ? 0 : fontSize;
        for (var i = start; i < visibleEnd; i++)
        {
            width += clusters[i].WidthAt(fontSize, i + 1 < visibleEnd ? CharacterSpacing : 0);
            largest = Math.Max(largest, clusters[i].Style.SizeAt(fontSize));
        }

        if (endsInHyphen)
        {
            width += HyphenFor(end - 1).WidthAt(fontSize, 0);
        }

        return new Line(start, visibleEnd, end, width, largest, endsInHyphen);
    }
}
