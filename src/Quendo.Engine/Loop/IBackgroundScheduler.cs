namespace Quendo.Engine;

/// <summary>Decides when the loop's background work runs, and when its result arrives.</summary>
public interface IBackgroundScheduler
{
    /// <param name="completed">To be called on the main thread with the finished task, in a later frame.</param>
    void Schedule<T>(Func<Task<T>> work, Action<Task<T>> completed);
}
