namespace Quendo.QRV.Components.Login.Intro;

/// <summary>Something that runs for a stretch of the intro's timeline.</summary>
internal interface IPlayable
{
    void OnClipStarted(IntroDirector director);

    void OnClipEnded(IntroDirector director) { }
}

/// <summary>Plays a timeline: tells each clip when its time starts and ends, and can be paused in between.</summary>
internal sealed class IntroDirector : Behaviour
{
    private readonly List<(float Seconds, Action<IntroDirector> Notify)> _cues = [];
    private int _nextCue;

    /// <summary>The seconds played, without the pauses.</summary>
    public float Seconds { get; private set; }

    public float Duration => _cues is [.., var last] ? last.Seconds : 0;

    public bool IsPaused { get; private set; } = true;

    public void Add(IPlayable playable, float start, float duration)
    {
        AddCue(start, playable.OnClipStarted);
        AddCue(start + duration, playable.OnClipEnded);
    }

    public void Play() => IsPaused = false;

    public void Pause() => IsPaused = true;

    // A long frame stops at a cue that pauses, so no clip is ever jumped over.
    protected override void OnUpdate()
    {
        var target = Math.Min(Seconds + Time.DeltaTime, Duration);
        while (!IsPaused && _nextCue < _cues.Count && _cues[_nextCue].Seconds <= target)
        {
            var cue = _cues[_nextCue++];
            Seconds = cue.Seconds;
            cue.Notify(this);
        }

        if (!IsPaused)
        {
            Seconds = target;
        }
    }

    private void AddCue(float seconds, Action<IntroDirector> notify) =>
        _cues.Insert(_cues.FindLastIndex(cue => cue.Seconds <= seconds) + 1, (seconds, notify));
}
