using System.Globalization;
using System.Text.RegularExpressions;

namespace Quendo.Bench;

/// <summary>The CPU time that a process's threads have used, summed over the threads of one name.</summary>
internal static partial class ThreadTimes
{
    // Of the fields after the name in brackets: user time, then system time, in clock ticks.
    private const int UserTimeField = 11;
    private const double TicksPerSecond = 100;

    /// <summary>Empty where the system has no /proc. Numbered threads of a pool count as one.</summary>
    public static Dictionary<string, TimeSpan> Of(int processId)
    {
        var times = new Dictionary<string, TimeSpan>();
        var tasks = $"/proc/{processId}/task";
        foreach (var task in Directory.Exists(tasks) ? Directory.EnumerateDirectories(tasks) : [])
        {
            try
            {
                var name = TrailingNumber().Replace(File.ReadAllText(Path.Combine(task, "comm")).Trim(), "");
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var ticks =
                    long.Parse(fields[UserTimeField], CultureInfo.InvariantCulture)
                    + long.Parse(fields[UserTimeField + 1], CultureInfo.InvariantCulture);
                times[name] = times.GetValueOrDefault(name) + TimeSpan.FromSeconds(ticks / TicksPerSecond);
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }

        return times;
    }

    [GeneratedRegex(@"[-_ ]?\d+$")]
    private static partial Regex TrailingNumber();
}
