namespace Quendo.Atlases;

/// <summary>A fault in the content sources. The message begins with the file or asset that has it.</summary>
public sealed class ContentException(string source, string problem, Exception? cause = null)
    : Exception($"{source}: {problem}", cause);
