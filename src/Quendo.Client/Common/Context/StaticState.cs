namespace Quendo.Common;

/// <summary>
/// The client keeps some state for the life of the process. A class that does so registers, in its static constructor,
/// how to forget it, so that tests can start one game after another.
/// </summary>
internal static class StaticState
{
    private static readonly System.Collections.Concurrent.ConcurrentQueue<Action> Resets = [];

    public static void OnReset(Action reset) => Resets.Enqueue(reset);

    public static void Reset()
    {
        foreach (var reset in Resets)
        {
            reset();
        }
    }
}
