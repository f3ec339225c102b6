namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>
    /// Fails on a shown text that a character of has no face to draw it (a box), or that its box cuts short, naming
    /// each such text.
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
}
