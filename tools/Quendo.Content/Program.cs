/*
 * Matches the arguments against three commands, loads the catalogue for the chosen one and prints
 * its result. The exit code is 0 for success, 1 when a ContentException or an AggregateException
 * reaches Main, and 2, with the usage text, for arguments that fit no command. Main catches no
 * other exceptions.
 */
using System.Text.RegularExpressions;
using Quendo.Content.Building;
using Quendo.Content.Sheets;

namespace Quendo.Content;

/// <summary>The content tool's command line.</summary>
internal static class Program
{
    private const string Usage = """
        build                        brings artifacts/content up to date
        missing [FILTER]             lists the atlas keys that have neither a painter nor an SVG
        sheets DIR [FILTER [CELL]]   writes labelled contact sheets, with pictures of at most CELL pixels
        FILTER is a regular expression, tried on "Atlas/key", "Family/picture" and "sheet/name".
        """;

    private static int Main(string[] args)
    {
        try
        {
            // Find runs inside the try and before the arguments are looked at, so starting outside
            // the repository gives an error line even for a wrong command.
            return Run(args, Repository.Find());
        }
        catch (ContentException e)
        {
            return Fail([e]);
        }
        catch (AggregateException e)
        {
            return Fail(e.Flatten().InnerExceptions);
        }
    }

    private static int Run(string[] args, Repository repository)
    {
        switch (args)
        {
            case ["build"]:
                var made = new ContentBuilder(repository, ContentCatalogue.Load(repository)).Build();
                Console.WriteLine($"Content: {made} assets made");
                return 0;
            case ["missing", .. { Length: <= 1 } rest]:
                var missing = ContentCatalogue.Load(repository).MissingSprites();
                missing.Where(name => Filter(rest).IsMatch(name)).ToList().ForEach(Console.WriteLine);
                return 0;
            case ["sheets", var folder, .. { Length: <= 2 } rest]:
                // For "sheets out gold 128", rest holds gold and 128, so cell is 128; a missing or
                // non-numeric CELL gives the default.
                var cell = rest is [_, var text] && int.TryParse(text, out var size) ? size : ContactSheet.DefaultCell;
                var writer = new SheetWriter(ContentCatalogue.Load(repository), folder, Filter(rest), cell);
                writer.Write().ForEach(Console.WriteLine);
                return 0;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    private static Regex Filter(string[] arguments) => new(arguments.FirstOrDefault() ?? "", RegexOptions.IgnoreCase);

    private static int Fail(IEnumerable<Exception> failures)
    {
        foreach (var failure in failures)
        {
            // A ContentException is shown by its message alone; another failure is printed whole,
            // with its type and stack trace.
            Console.Error.WriteLine($"error: {(failure is ContentException ? failure.Message : failure)}");
        }

        return 1;
    }
}
