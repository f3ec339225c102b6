namespace Quendo.Journeys;

/// <summary>A trial under way, as its director sees it. A <see cref="JourneyException"/> ends it with a fault.</summary>
internal sealed class TrialRun(Trial trial, string dataFolder, string? pictureFolder)
{
    public Trial Trial => trial;

    /// <summary>The folder that all stages share.</summary>
    public string DataFolder => dataFolder;

    /// <summary>The lines that the stages wrote to the console.</summary>
    public List<string> Output { get; } = [];

    public string? Fault { get; set; }

    /// <summary>Plays a stage in a fresh process, and answers the lines that it wrote to the console.</summary>
    /// <param name="kill">Kills the process, which is then no fault.</param>
    public async Task<IReadOnlyList<string>> PlayAsync(string stage, CancellationToken kill = default)
    {
        var process = await ChildProcess.RunAsync(["trial", $"{trial}", stage, dataFolder, pictureFolder ?? ""], kill);
        Output.AddRange(process.Output);
        return process.Failure is { } failure ? throw new JourneyException(failure) : process.Output;
    }
}
