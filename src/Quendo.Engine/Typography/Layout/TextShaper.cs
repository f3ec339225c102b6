using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Quendo.Engine.Typography;

/// <summary>Turns a text into clusters: cuts it into runs of one face, style and direction, and shapes each.</summary>
internal sealed class TextShaper
{
    // Without optional ligatures every letter can be spaced, and the caret can stand between any two.
    private static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-clig")];
    private static readonly Buffer Buffer = new();
    private static (string Tag, Language Language) _language = ("", new("und"));

    private readonly FontAsset _font;
    private readonly char[] _text;

    /// <summary>Null where every character has the text's own style.</summary>
    private readonly SpanStyle[]? _styles;
    private readonly SpanStyle _style;
    private readonly byte[] _levels;
    private readonly bool _isRightToLeft;

    // No more clusters than characters, so one array holds them all; shaping allocates little, as countdowns shape anew
    // every second.
    private readonly Cluster[] _clusters;
    private int _clusterCount;

    private TextShaper(TextSource source)
    {
        _font = source.Font;
        (var text, var styles) = source.IsRich
            ? RichText.Parse(source.Text, source.Style)
            : (source.Text, source.IsPrepared ? PlainStyles(source) : null);
        (_styles, _style) = (styles, new SpanStyle(source.Style));
        _text = text.ToCharArray();
        for (var i = 0; i < _text.Length; i++)
        {
            _text[i] = ReplaceControl(_text[i]);
        }

        _clusters = new Cluster[_text.Length];
        _isRightToLeft = source.IsPrepared;
        _levels =
            source.IsPrepared && styles is not null
                ? TextDirection.RestorePrepared(_text, styles)
                : TextDirection.Resolve(_text, out _isRightToLeft);
    }

    public static ShapedText Shape(TextSource source) => new TextShaper(source).Shape();

    private static SpanStyle[] PlainStyles(TextSource source)
    {
        var styles = new SpanStyle[source.Text.Length];
        Array.Fill(styles, new SpanStyle(source.Style));
        return styles;
    }

    private static char ReplaceControl(char character) =>
        character switch
        {
            '\n' => character,
            '\t' => ' ',
            // An isolate mark that reaches the shaper only bounds a value; the font has nothing to draw for it.
            >= '\u2066' and <= '\u2069' => Cluster.ZeroWidthSpace,
            _ => char.IsControl(character) ? Cluster.ZeroWidthSpace : character,
        };

    private static Language LanguageOf(string tag)
    {
        if (_language.Tag != tag)
        {
            _language = (tag, new Language(tag.Replace('_', '-')));
        }

        return _language.Language;
    }

    private ShapedText Shape()
    {
        for (var start = 0; start < _text.Length; )
        {
            var face = FaceAt(start);
            var end = NextElement(start);
            while (end < _text.Length && ContinuesRun(start, end) && FaceAt(end) == face)
            {
                end = NextElement(end);
            }

            ShapeRun(start, end, face);
            start = end;
        }

        var clusters = _clusterCount == _clusters.Length ? _clusters : _clusters[.._clusterCount];
        return new ShapedText(_font, clusters, _text.Length, _isRightToLeft);
    }

    private SpanStyle StyleAt(int index) => _styles?[index] ?? _style;

    private int NextElement(int index) => index + StringInfo.GetNextTextElementLength(_text.AsSpan(index));

    private bool ContinuesRun(int start, int index) =>
        _text[start] != '\n'
        && _text[index] != '\n'
        && _levels[index] == _levels[start]
        && StyleAt(index) == StyleAt(start);

    /// <summary>
    /// The face of the grapheme cluster that starts here. A cluster is shaped whole in one face, so an emoji sequence
    /// (a flag, a family joined by zero-width joiners, a skin tone, a keycap) goes to the colour emoji face, which knows
    /// the sequence, rather than to the face of its first character.
    /// </summary>
    private ScaledFace FaceAt(int index)
    {
        var element = _text.AsSpan(index, NextElement(index) - index);
        Rune.DecodeFromUtf16(element, out var character, out _);
        var isBold = StyleAt(index).Has(FontStyle.Bold);
        if (Emoji.IsEmojiCluster(element) && _font.EmojiFaceFor(character, isBold) is { } emoji)
        {
            return emoji;
        }

        var isInvisible = Rune.GetUnicodeCategory(character) is UnicodeCategory.Format or UnicodeCategory.Control;
        return _font.FaceFor(isInvisible ? new Rune(' ') : character, isBold);
    }

    private void ShapeRun(int start, int end, ScaledFace face)
    {
        var level = _levels[start];
        if (_text[start] == '\n')
        {
            var run = new ClusterRun(StyleAt(start), face, level, []);
            _clusters[_clusterCount++] = new Cluster(start, _text[start], run, 0, 0, 0);
            return;
        }

        Buffer.ClearContents();
        Buffer.AddUtf16(_text, start, end - start);
        Buffer.Direction = level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        Buffer.Language = LanguageOf(FontAsset.Language);
        Buffer.GuessSegmentProperties();
        face.Face.Shaper.Shape(Buffer, Features);

        var firstCluster = _clusterCount;
        AddShapedClusters(StyleAt(start), face, level);
        if (level % 2 == 1)
        {
            Array.Reverse(_clusters, firstCluster, _clusterCount - firstCluster);
        }
    }

    private void AddShapedClusters(SpanStyle style, ScaledFace face, byte level)
    {
        var infos = Buffer.GetGlyphInfoSpan();
        var positions = Buffer.GetGlyphPositionSpan();
        var run = new ClusterRun(style, face, level, new Glyph[infos.Length]);
        var unit = face.Scale / FontFace.UnitsPerEm;
        for (var next = 0; next < infos.Length; )
        {
            var first = next;
            var index = (int)infos[first].Cluster;
            var pen = 0f;
            for (; next < infos.Length && infos[next].Cluster == index; next++)
            {
                var position = positions[next];
                run.Glyphs[next] = new Glyph(
                    (ushort)infos[next].Codepoint,
                    pen + position.XOffset * unit,
                    -position.YOffset * unit
                );
                pen += position.XAdvance * unit;
            }

            _clusters[_clusterCount++] = new Cluster(index, _text[index], run, first, (ushort)(next - first), pen);
        }
    }
}
