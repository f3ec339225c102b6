namespace Quendo.LocalServer;

/// <summary>A place in the world's log: which log, and how far into it.</summary>
internal readonly record struct LogPoint(int Generation, long Length);
