/*
 * Keeps one running fade per graphic in a dictionary. Start records the present tint, the target
 * and the start time, and Update then sets the tint each frame from the elapsed share of the
 * duration until the fade ends.
 */
namespace Quendo.Engine.Drawing;

/// <summary>Runs the state tint fades of all graphics, so that a graphic at rest needs no per-frame call.</summary>
internal sealed class TintFader : LoopSystem
{
    private readonly Dictionary<Graphic, Fade> _fades = [];

    public override LoopPhase Phase => LoopPhase.Animation;

    public void Start(Graphic graphic, Color target, float seconds)
    {
        // Drops a fade still under way, or Update would overwrite the tint set directly below.
        _fades.Remove(graphic);
        if (seconds > 0 && graphic.StateTint != target)
        {
            _fades[graphic] = new Fade(graphic.StateTint, target, Time.Uptime, seconds);
        }
        else
        {
            graphic.StateTint = target;
        }
    }

    public override void Update()
    {
        foreach (var (graphic, fade) in _fades)
        {
            var progress = (float)(Time.Uptime - fade.Start).TotalSeconds / fade.Seconds;
            graphic.StateTint = progress < 1 ? Color.Lerp(fade.From, fade.To, progress) : fade.To;
            if (progress >= 1)
            {
                // Dictionary allows removal during enumeration, so no second pass is needed.
                _fades.Remove(graphic);
            }
        }
    }

    private readonly record struct Fade(Color From, Color To, TimeSpan Start, float Seconds);
}
