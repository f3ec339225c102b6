namespace Quendo.QRV.Utils;

/// <summary>Finds the view that a guided hint points at, without keeping the views that it asks alive.</summary>
public static class TargetSearchHandler
{
    private const int CleanupInterval = 10;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TargetSearchHandler));
    private static readonly List<WeakReference<ITargetSource>> Sources = [];

    static TargetSearchHandler() => StaticState.OnReset(Sources.Clear);

    public static void AddWeakListener(ITargetSource source)
    {
        Sources.Add(new WeakReference<ITargetSource>(ArgChecker.NotNull(source)));
        if (Sources.Count % CleanupInterval == 0)
        {
            Sources.RemoveAll(reference => GetLiveSource(reference) is null);
        }
    }

    /// <summary>Asks the sources, newest first, until one sets the context's view.</summary>
    public static void Search(TargetSearchContext context)
    {
        // A copy, since a source may build further sources while it answers.
        var references = Sources.ToArray();
        for (var i = references.Length - 1; i >= 0 && context.View is null; i--)
        {
            try
            {
                GetLiveSource(references[i])?.TargetSearch(context);
            }
            catch (Exception exception)
            {
                Log.ErrorFormat("Exception while invoking target search. {0}", exception);
            }
        }
    }

    private static ITargetSource? GetLiveSource(WeakReference<ITargetSource> reference) =>
        reference.TryGetTarget(out var source) && source is not UIView { IsDisposed: true } ? source : null;
}
