using Quendo.Engine.Drawing;
using Quendo.Engine.Tweening;

namespace Quendo.Engine.Templates;

/// <summary>The "clip" of a template. One that does not loop holds its last values.</summary>
public sealed record ClipSettings
{
    /// <summary>The seconds after which the clip starts over; 0 for one that plays once.</summary>
    public float LoopAfter { get; set; }

    public IReadOnlyList<ClipTrack> Tracks { get; set; } = [];
}

/// <summary>The curves of one object in a clip, with times in seconds. What has no curve is left alone.</summary>
public sealed record ClipTrack
{
    /// <summary>The path from the clip's object, where ".." is the parent, as in "../body/lid"; empty for itself.</summary>
    public string Target { get; set; } = "";

    /// <summary>The anchored position.</summary>
    public Curve<Vector2>? Position { get; set; }

    public Curve<Vector2>? Scale { get; set; }

    public Curve<float>? Rotation { get; set; }

    /// <summary>The colour of the object's graphic.</summary>
    public Curve<Color>? Color { get; set; }

    /// <summary>The opacity of the object and all below it.</summary>
    public Curve<float>? Alpha { get; set; }

    /// <summary>The object is active while this is 1 and inactive below: [[0, 0], [0.4, 1]] shows it at 0.4 s.</summary>
    public Curve<float>? Active { get; set; }
}

/// <summary>
/// Plays keyframes from their start whenever its object becomes active. Of two clips that move the same thing, the one
/// activated later wins.
/// </summary>
public sealed class KeyframeClip : Behaviour
{
    private (ClipTrack Track, SceneObject Target)[] _bound = [];
    private float _time;

    public ClipSettings Settings { get; set; } = new();

    private RectTransform? Resolve(ClipTrack track) =>
        track
            .Target.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate<string, RectTransform?>(Transform, (at, step) => step == ".." ? at?.Parent : at?.Find(step));

    protected override void OnEnable() => _time = 0;

    protected override void OnStart() =>
        _bound = [
            .. Settings.Tracks.Select(track => (track, (Resolve(track) ?? throw MissingTarget(track)).SceneObject)),
        ];

    protected override void OnUpdate()
    {
        foreach (var (track, target) in _bound)
        {
            Place(track, target.Transform);
            Show(track, target);
        }

        _time += Time.DeltaTime;
        _time = Settings.LoopAfter > 0 ? _time % Settings.LoopAfter : _time;
    }

    protected override void CopyFrom(Behaviour source, CloneMap map) => Settings = ((KeyframeClip)source).Settings;

    private InvalidOperationException MissingTarget(ClipTrack track) =>
        new($"The clip {SceneObject.Path} has no target '{track.Target}'");

    private void Place(ClipTrack track, RectTransform target)
    {
        if (track.Position is { } position)
        {
            target.AnchoredPosition = position.Evaluate(_time);
        }

        if (track.Scale is { } scale)
        {
            target.LocalScale = scale.Evaluate(_time).ToVector3(1);
        }

        if (track.Rotation is { } rotation)
        {
            target.LocalRotation = rotation.Evaluate(_time);
        }
    }

    private void Show(ClipTrack track, SceneObject target)
    {
        if (track.Color is { } color && target.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = color.Evaluate(_time);
        }

        if (track.Alpha is { } alpha)
        {
            target.GetOrAddComponent<CanvasGroup>().Alpha = alpha.Evaluate(_time);
        }

        if (track.Active is { } active)
        {
            target.SetActive(active.Evaluate(_time) >= 1);
        }
    }
}
