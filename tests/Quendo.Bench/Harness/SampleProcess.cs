/*
 * Runs a sample in a fresh process and brings its value back as text. Take starts this same
 * assembly with the verb, the figure's name and the subject; Main there hands them to Serve. Only
 * standard output is captured, so the details that Serve writes to standard error do not mix with
 * the value.
 */
using System.Diagnostics;

namespace Quendo.Bench;

/// <summary>Both ends of a child process that takes one sample. The value is its last line of output.</summary>
internal static class SampleProcess
{
    public const string Verb = "sample";

    public static double Take(Figure figure, string subject)
    {
        string[] arguments = [typeof(Figure).Assembly.Location, Verb, figure.Name, subject];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        using var process = Process.Start(start) ?? throw new BenchException("dotnet did not start");
        // Read to the end before waiting: a child that fills the pipe would otherwise block and
        // never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? double.Parse(output.TrimEnd().Split('\n')[^1], CultureInfo.InvariantCulture)
            : throw new BenchException($"the run of \"{subject}\" ended with status {process.ExitCode}");
    }

    public static int Serve(string name, string subject)
    {
        var (value, details) = Figure.All.Single(figure => figure.Name == name).Take(subject);
        Console.Error.WriteLine(
            FormattableString.Invariant($"  {name}, {subject}: {value:0.##} ({FormattableString.Invariant(details)})")
        );
        Console.WriteLine(value.ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
