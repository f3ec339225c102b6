namespace Quendo.Common.UI;

/// <summary>
/// One size for the best-fit titles of a list's cards: the size at which the longest of all the list's titles fits its
/// box, those of cards scrolled out of sight too, so that one long title does not stand out smaller than the rest and a
/// reused card keeps the size as the list scrolls.
/// </summary>
public sealed class SharedCaptionSize
{
    // Captions of one list may come in a few sizes, such as a card's badge and a row's smaller one.
    private const int MostBoxes = 8;

    private readonly Dictionary<(Vector2 Box, float Designed), float> _fitted = [];
    private string[] _texts = [];

    /// <summary>Every title that the list's cards may show.</summary>
    public IReadOnlyList<string> Texts
    {
        get => _texts;
        set
        {
            if (!value.SequenceEqual(_texts))
            {
                _texts = [.. value];
                _fitted.Clear();
            }
        }
    }

    /// <summary>Caps a card's title, once it is placed in its box, at the size that all the titles share.</summary>
    public void Fit(UILabel caption)
    {
        var key = (caption.Size, Math.Max(caption.FontSize, UILabel.MIN_TEXT_SIZE));
        if (!_fitted.TryGetValue(key, out var size))
        {
            if (_fitted.Count >= MostBoxes)
            {
                _fitted.Clear();
            }

            size = _fitted[key] = Measure(caption, key.Item2);
        }

        caption.TextObj.MaxFontSize = Math.Max(size, UILabel.MIN_TEXT_SIZE);
    }

    // Each title is tried in the caption itself, so that its font, style and spacing all count; its own text comes back.
    private float Measure(UILabel caption, float designed)
    {
        var text = caption.TextObj;
        var (saved, savedRightToLeft) = (text.Text, text.IsRightToLeft);
        text.MaxFontSize = designed;
        var size = designed;
        foreach (var title in _texts.Where(title => title.Length > 0))
        {
            caption.Text = title;
            size = Math.Min(size, text.RenderedFontSize);
        }

        text.IsRightToLeft = savedRightToLeft;
        text.Text = saved;
        return size;
    }
}
