namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    // Below this share of its size a text that shrinks to fit is too small to read beside its neighbours.
    private const float SmallestFitShare = 0.6f;

    // On the screen, a word gap of small type: two headers closer than this read as one word.
    private const float SmallestHeaderGap = 8;

    /// <summary>
    /// Fails on a shown text that has a character that no face draws (a box), that its box cuts short, or that shrinks
    /// to fit its box until it can hardly be read, naming each such text.
    /// </summary>
    public void CheckTypesetting()
    {
        Host.Render();
        List<string> faults = [];
        foreach (var text in ShownTexts())
        {
            var bold = text.FontStyle.HasFlag(FontStyle.Bold);
            if (text.Font?.MissingCharacters(text.Text, bold).ToList() is [_, ..] missing)
            {
                faults.Add(
                    $"No font draws {string.Join(' ', missing.Select(rune => $"U+{rune.Value:X4}"))} of \"{text.Text}\""
                );
            }

            if (text.BestFit && text.RenderedFontSize < SmallestFitShare * text.MaxFontSize)
            {
                faults.Add($"The text \"{text.Text}\" of {text.SceneObject.Path} shrinks too far to fit its box");
            }

            if (text.IsCut)
            {
                faults.Add($"The text \"{text.Text}\" of {text.SceneObject.Path} is cut short");
            }
        }

        if (faults.Count > 0)
        {
            throw new JourneyException(string.Join('\n', faults));
        }
    }

    /// <summary>Fails where two neighbours of a row of headers draw their words closer than a gap apart.</summary>
    public void CheckHeadersApart(IEnumerable<UILabel> row, float gap = SmallestHeaderGap)
    {
        Host.Render();
        var inks = row.Select(label => (label.Text, Ink: DrawnInk(label.TextObj))).OrderBy(header => header.Ink.XMin);
        foreach (var (left, right) in inks.Zip(inks.Skip(1)))
        {
            Assert.True(
                right.Ink.XMin - left.Ink.XMax >= gap,
                $"\"{left.Text}\" ends at {left.Ink.XMax} and \"{right.Text}\" begins at {right.Ink.XMin}"
            );
        }
    }

    private static Rect DrawnInk(TextGraphic text) =>
        (text.InkBounds ?? throw new JourneyException($"The header \"{text.Text}\" draws nothing")).Transform(
            text.Transform.LocalToWorld
        );
}
