namespace Quendo.Bench;

/// <summary>A measurement failed, or would not measure what its figure says.</summary>
internal sealed class BenchException(string message) : Exception(message);
