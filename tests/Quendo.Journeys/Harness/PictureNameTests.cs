/*
 * Searches the journeys' source for screenshot names written as plain literals, and fails with the
 * file and line of the places that share one.
 */
using System.Text.RegularExpressions;

namespace Quendo.Journeys;

/// <summary>The tour writes every journey's pictures into one folder, where two of one name would overwrite each other.</summary>
public sealed partial class PictureNameTests
{
    [Fact]
    public void No_two_places_in_the_journeys_take_a_picture_of_the_same_name()
    {
        var folder = AppContext.BaseDirectory;
        // Climbs from the build output to the folder with the solution file; at the drive's root
        // GetDirectoryName gives null, which ends the search with an exception.
        while (!File.Exists(Path.Combine(folder, "Kedraline.slnx")))
        {
            folder = Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("The repository’s root");
        }

        var taken =
            from file in Directory.GetFiles(
                Path.Combine(folder, "tests", "Quendo.Journeys"),
                "*.cs",
                SearchOption.AllDirectories
            )
            from line in File.ReadLines(file).Select((text, index) => (text, index))
            from match in Named().Matches(line.text)
            group $"{Path.GetFileName(file)}:{line.index + 1}" by match.Groups["name"].Value;

        Assert.Empty(from name in taken where name.Count() > 1 select $"{name.Key}: {string.Join(", ", name)}");
    }

    /// <summary>
    /// Takes gallery-text from Screenshot("gallery-text"), but passes over interpolated names,
    /// where a $ stands before the quote.
    /// </summary>
    [GeneratedRegex("""Screenshot\("(?<name>[^"{}]+)"[,)]""")]
    private static partial Regex Named();
}
