namespace Quendo.Engine.Tweening;

/// <summary>Advances the playing tweens once a frame, in the order they were started.</summary>
internal sealed class TweenSystem : LoopSystem
{
    private readonly List<Tween> _scheduled = [];

    public override LoopPhase Phase => LoopPhase.Tweens;

    public void Schedule(Tween tween)
    {
        if (!tween.IsScheduled)
        {
            tween.IsScheduled = true;
            _scheduled.Add(tween);
        }
    }

    public List<Tween> PlayingOn(SceneObject target) =>
        _scheduled.FindAll(tween => tween.Target == target && PlaysAlone(tween));

    public override void Update()
    {
        // A tween that a callback starts waits for the next frame.
        var count = _scheduled.Count;
        for (var i = 0; i < count; i++)
        {
            if (PlaysAlone(_scheduled[i]))
            {
                _scheduled[i].Advance(Time.DeltaTime);
            }
        }

        _scheduled.RemoveAll(static tween =>
        {
            tween.IsScheduled = PlaysAlone(tween);
            return !tween.IsScheduled;
        });
    }

    /// <summary>Game seconds until a playing tween shows a new value; infinite while none plays.</summary>
    public double SecondsToNextChange()
    {
        var least = double.PositiveInfinity;
        foreach (var tween in _scheduled)
        {
            if (PlaysAlone(tween))
            {
                least = Math.Min(least, tween.SecondsToNextChange());
            }
        }

        return least;
    }

    /// <summary>
    /// Game seconds until the latest new value of a playing tween that comes by a bound; 0 where none comes by then.
    /// </summary>
    public double LatestChangeBy(double bound)
    {
        var latest = 0.0;
        foreach (var tween in _scheduled)
        {
            if (PlaysAlone(tween) && tween.SecondsToNextChange() is var next && next <= bound)
            {
                latest = Math.Max(latest, next);
            }
        }

        return latest;
    }

    public override void Shutdown() => _scheduled.ForEach(tween => tween.Kill());

    private static bool PlaysAlone(Tween tween) => tween is { Parent: null, IsPlaying: true };
}
