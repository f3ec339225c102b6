namespace Quendo.Journeys;

/// <summary>Makes requests and loads take frames, by chance but the same in every replay, as they run one at a time.</summary>
internal sealed class Lag : LoopSystem, IBackgroundScheduler
{
    private readonly PriorityQueue<Action, (long Frame, long Order)> _steps = new();
    private RandomGenerator _dice = new(0);
    private long _frame;
    private long _order;

    public override LoopPhase Phase => LoopPhase.Completions;

    /// <summary>The longest wait before a job runs, and again before its result arrives.</summary>
    public int MostFrames { get; set; }

    public static Lag Install(RandomGenerator dice)
    {
        var lag = GameLoop.Current.GetSystem<Lag>();
        lag._dice = dice;
        GameLoop.Current.Scheduler = lag;
        return lag;
    }

    public void Schedule<T>(Func<Task<T>> work, Action<Task<T>> completed) =>
        Delay(() =>
        {
            var task = Task.Run(work);
            Task.WaitAny(task);
            Delay(() => completed(task));
        });

    public override void Update()
    {
        _frame++;
        while (_steps.TryPeek(out var step, out var due) && due.Frame <= _frame)
        {
            _steps.Dequeue();
            EngineLog.Guard(step);
        }
    }

    private void Delay(Action step) => _steps.Enqueue(step, (_frame + 1 + _dice.Next(MostFrames + 1), _order++));
}
