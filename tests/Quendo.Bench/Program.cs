/*
 * Chooses between the two roles of the program by its arguments. With none or a filter it is the
 * parent, which measures the matching figures through child processes; with the verb, a name and a
 * subject it is such a child and takes one sample. Anything else prints the usage.
 */
using System.Text.RegularExpressions;

namespace Quendo.Bench;

/// <summary>Prints a line for each figure, or takes one sample of one.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        return args switch
        {
            [] => PrintFigures(""),
            [var filter] => PrintFigures(filter),
            [SampleProcess.Verb, var figure, var subject] => SampleProcess.Serve(figure, subject),
            _ => Usage(),
        };
    }

    private static int PrintFigures(string filter)
    {
        // The filter may match anywhere in a name, and an empty one matches every name.
        var figures = Figure.All.Where(figure => Regex.IsMatch(figure.Name, filter)).ToList();
        var failed = 0;
        foreach (var figure in figures)
        {
            try
            {
                Console.WriteLine($"{figure.Name} {Measure(figure):0.##}");
            }
            catch (BenchException exception)
            {
                Console.Error.WriteLine($"{figure.Name} could not be measured: {exception.Message}");
                failed++;
            }
        }

        // The exit status is 0 when all were measured, 1 when any failed, however many, and 2 from
        // Usage when nothing matched.
        return figures.Count == 0 ? Usage() : Math.Sign(failed);
    }

    /// <summary>
    /// The median is taken within each subject before the worst is chosen: runs of 4, 9, 5 and 6,
    /// 7, 6 give 5 and 6, so 6.
    /// </summary>
    private static double Measure(Figure figure) =>
        figure.Subjects.Max(subject =>
            Enumerable.Range(0, figure.Runs).Select(_ => SampleProcess.Take(figure, subject)).Median()
        );

    private static int Usage()
    {
        Console.Error.WriteLine($"usage: bench [NAME_REGEX]\n       bench {SampleProcess.Verb} NAME SUBJECT");
        foreach (var figure in Figure.All)
        {
            Console.Error.WriteLine($"  {figure.Name}: {string.Join(", ", figure.Subjects)}");
        }

        return 2;
    }
}
