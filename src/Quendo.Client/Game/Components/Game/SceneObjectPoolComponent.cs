namespace Quendo.QRV.Components.Game;

/// <summary>Keeps views that are costly to build and often needed. Disposing one of them hands it back.</summary>
public sealed class SceneObjectPoolComponent : ComponentBase
{
    private const int LargePoolSize = 40;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SceneObjectPoolComponent));

    private readonly Dictionary<Type, List<UIView>> _pool = [];
    private readonly Dictionary<Type, GamePageView> _gamePagePool = [];

    public override void Initialize() => Subscriptions.Add<LanguageChangedEventArgs>(_ => Clear());

    /// <summary>Every free view of a class, and as many new ones as it takes to reach the amount.</summary>
    public List<T> GetObjects<T>(int amount, Func<T> constructor)
        where T : UIView
    {
        if (!_pool.TryGetValue(typeof(T), out var pooled))
        {
            _pool[typeof(T)] = pooled = [];
        }

        var views = pooled.Where(IsFree).Cast<T>().ToList();
        while (views.Count < amount)
        {
            views.Add(Adopt(constructor()));
            pooled.Add(views[^1]);
        }

        views.ForEach(view => view.UseCount++);
        if (AppDefs.IsDebugEnvironment && pooled.Count > LargePoolSize)
        {
            ClientReports.Send(LogSeverity.WARNING, $"Views pool very large: {pooled.Count}", null);
        }

        return views;
    }

    /// <summary>The one page of a class, whether or not it is in use.</summary>
    public T GetGamePageView<T>(Func<T> constructor)
        where T : GamePageView
    {
        if (!_gamePagePool.TryGetValue(typeof(T), out var page))
        {
            _gamePagePool[typeof(T)] = page = Adopt(constructor());
        }

        page.UseCount++;
        return (T)page;
    }

    private static bool IsFree(UIView view) =>
        view is { IsDisposed: false, ActiveInHierarchy: false, Transform.Parent: null };

    private static T Adopt<T>(T view)
        where T : UIView
    {
        view.SceneObject.AddComponent<UndisposableBehaviour>();
        return view;
    }

    /// <summary>The views hold texts of the old language. Those in use stay until their owner disposes them.</summary>
    private void Clear()
    {
        Log.Info("Clear object pools");
        foreach (var view in _gamePagePool.Values.Concat(_pool.Values.SelectMany(views => views)))
        {
            if (view.ActiveInHierarchy)
            {
                view.SceneObject.GetComponent<UndisposableBehaviour>()?.Destroy();
            }
            else
            {
                view.SceneObject.Destroy();
            }
        }

        _gamePagePool.Clear();
        _pool.Clear();
    }
}
