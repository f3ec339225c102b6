namespace Quendo.LocalServer;

/// <summary>
/// The log of a whole save, written beside the log in place with the changes from the save's mark up to
/// <see cref="CopiedUpTo"/> in the log in place, and <see cref="Length"/> long.
/// </summary>
internal sealed record PreparedLog(byte[] Digest, int Generation, long CopiedUpTo, long Length);
