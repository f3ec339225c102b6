using System.Globalization;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>
    /// The setting of the environment that, given a fraction such as 0.75, has each picture written with a list beside
    /// it of the texts shown below that fraction of their full type: the words too long for their place. Off without it.
    /// </summary>
    public const string ShrunkTextsSetting = "KEDRALINE_SHRUNK_TEXTS";

    /// <summary>The fraction of their full type below which the texts of a picture are listed; none without the setting.</summary>
    private static readonly float? ShrunkBelow =
        float.TryParse(
            Environment.GetEnvironmentVariable(ShrunkTextsSetting),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var fraction
        ) && fraction is > 0 and <= 1
            ? fraction
            : null;

    /// <summary>
    /// The texts on the screen that fit their place only in smaller type than they were made for, each with its
    /// fraction of the full type, its sizes in pixels and where it lies in the scene, smallest first.
    /// </summary>
    private static IEnumerable<string> ShrunkTexts(float below) =>
        ShownTexts()
            .Where(text => text.BestFit && text.MaxFontSize > 0 && text.RenderedFontSize < below * text.MaxFontSize)
            .OrderBy(text => text.RenderedFontSize / text.MaxFontSize)
            .Select(text =>
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{text.RenderedFontSize / text.MaxFontSize:0.00}\t{text.RenderedFontSize:0.0}/{text.MaxFontSize:0.0}\t{text.Text.ReplaceLineEndings(" ")}\t{text.SceneObject.Path}"
                )
            );

    /// <summary>Writes the shrunk texts of a picture beside it, when the setting asks for them and there are any.</summary>
    private static void SaveShrunkTexts(string picture)
    {
        if (ShrunkBelow is not { } below)
        {
            return;
        }

        var shrunk = ShrunkTexts(below).ToList();
        if (shrunk.Count > 0)
        {
            File.WriteAllLines(Path.ChangeExtension(picture, ".shrunk.txt"), shrunk);
        }
    }
}
