using System.Globalization;

namespace Quendo.Bench;

/// <summary>Where a process's resident memory lies, by the kind of mapping that holds it, in megabytes.</summary>
internal sealed record ResidentParts(
    double Anonymous,
    double MainHeap,
    double Libraries,
    double Assemblies,
    double Code
)
{
    private const double KilobytesPerMegabyte = 1024;
    private const int NameField = 5;

    /// <summary>Null where the system has no /proc.</summary>
    public static ResidentParts? Of(int processId)
    {
        var path = $"/proc/{processId}/smaps";
        if (!File.Exists(path))
        {
            return null;
        }

        var parts = new Dictionary<string, double>();
        var mapping = "";
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kilobytes = double.Parse(line["Rss:".Length..^"kB".Length], CultureInfo.InvariantCulture);
                parts[mapping] = parts.GetValueOrDefault(mapping) + kilobytes / KilobytesPerMegabyte;
            }
            else if (line.Length > 0 && char.IsAsciiHexDigitLower(line[0]))
            {
                // An address range, its permissions, offset, device and inode, then the name of what is mapped, if any.
                var fields = line.Split(' ', NameField + 1, StringSplitOptions.RemoveEmptyEntries);
                mapping = KindOf(fields.Length > NameField ? fields[NameField].Trim() : "");
            }
        }

        return new(
            parts.GetValueOrDefault(nameof(Anonymous)),
            parts.GetValueOrDefault(nameof(MainHeap)),
            parts.GetValueOrDefault(nameof(Libraries)),
            parts.GetValueOrDefault(nameof(Assemblies)),
            parts.GetValueOrDefault(nameof(Code))
        );
    }

    public override string ToString() =>
        $"anonymous {Anonymous:0}, main heap {MainHeap:0}, native libraries {Libraries:0}, assemblies {Assemblies:0}, compiled code {Code:0} MB";

    private static string KindOf(string name) =>
        name switch
        {
            "" => nameof(Anonymous),
            "[heap]" => nameof(MainHeap),
            _ when name.EndsWith(".dll", StringComparison.Ordinal) => nameof(Assemblies),
            _ when name.Contains(".so", StringComparison.Ordinal) => nameof(Libraries),

            // The runtime maps the code that it compiles twice, once to write and once to run.
            _ when name.Contains("doublemapper", StringComparison.Ordinal) => nameof(Code),
            _ => "Other",
        };
}
