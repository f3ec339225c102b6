/*
 * Draws the eye to a cell's prize with repeating tweens and sparks. AttractAttention picks the
 * motion from the current Prize, and Loop records each endless sequence in _loops. Show ends them
 * through StopAnimations when the cell is reused, so AttractAttention has to come after Show.
 */
namespace Quendo.QRV.UI;

public abstract partial class LevelRoadCell
{
    protected const float RestSeconds = 2;

    /// <summary>
    /// Ends at 0 so that the picture stands upright during the rest before the next round.
    /// </summary>
    private static readonly float[] WiggleAngles = [-10, 10, -10, 10, -10, 10, 0];

    private readonly List<Sequence> _loops = [];
    private ParticleSystem? _sparksPS;

    protected static Sequence Throb(Sequence sequence, UIView view) =>
        sequence.Append(view.Transform.PunchScale(new Vector3(0.2f, 0.2f, 1), 0.5f, 0)).AppendInterval(RestSeconds);

    /// <summary>Repeats an animation until the cell shows something else.</summary>
    protected void Loop(Sequence sequence) => _loops.Add(sequence.SetLoops(Engine.Tweening.Tween.Endless).Play());

    /// <summary>Sparks in the glow; a player or a chest that is still to be had also moves.</summary>
    protected void AttractAttention()
    {
        if (IsPending && Prize.Player is not null)
        {
            var jump = _playerView.Transform.PunchPosition(new Vector2(0, 25.ScaleHiDpi()), 0.75f, 1, 0);
            Loop(Throb(new Sequence().Append(jump), _playerView));
        }
        else if (IsPending && Prize.IsChest)
        {
            Loop(Wiggle());
        }

        PlaySparks();
    }

    /// <summary>
    /// One round lasts 2.7 seconds: a rest of 2, then seven turns of 0.1 each.
    /// </summary>
    private Sequence Wiggle()
    {
        var wiggle = new Sequence().AppendInterval(RestSeconds);
        foreach (var angle in WiggleAngles)
        {
            wiggle.Append(RewardImg.Transform.TweenRotation(angle, 0.1f).SetEase(Ease.Linear));
        }

        return wiggle;
    }

    private void PlaySparks()
    {
        if (_sparksPS is null)
        {
            // Created once per cell and then kept, because the radius is multiplied in place and
            // would grow with each repeat.
            _sparksPS = AnimationManager.Instance.AddLevelUpSparksParticlesSystem(GlowImg.Transform);
            _sparksPS.Settings.Radius *= EffectExtensions.TemplateScale;
            _sparksPS.Settings.StartSize = new FloatRange(1.5f, 4) * HiDpiUtils.HighDpiScale;
            _sparksPS.Settings.StartSpeed = new FloatRange(3, 4) * HiDpiUtils.HighDpiScale;
            _sparksPS.Settings.GravityModifier = -0.25f.ScaleHiDpi();
        }

        // Set on every start, since a reused cell may change between a player and another prize.
        _sparksPS.Settings.StartColor = Prize.Player is null ? Color.White : new Color(1, 1, 0);
        _sparksPS.SceneObject.SetActive(true);
        _sparksPS.Play();
    }

    private void StopAnimations()
    {
        _loops.ForEach(loop => loop.Kill());
        _loops.Clear();
        _sparksPS?.Stop();
        _sparksPS?.SceneObject.SetActive(false);
        // A killed tween leaves its view in mid-motion, so angle and scale are reset here; the
        // layout that Show requests puts a jumping player back in place.
        RewardImg.Transform.LocalAngles = Vector3.Zero;
        RewardImg.Transform.LocalScale = _playerView.Transform.LocalScale = Vector3.One;
    }
}
