/*
 * Plays a looping explosion over one facility and shakes the whole city view with it until told to
 * stop. ToggleVandalizeAnimation runs a tween sequence whose callback restarts the particles and
 * the sound before each shake. The particles are handed to the effects camera along with
 * _rawImage, which is laid over the facility. Stopping ends the shake at once, but the particles
 * linger until a timer calls RemoveExplosion, which Dispose calls too.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityMapView
{
    private const float ExplosionImageSize = 175;
    private const float ShakeDelaySeconds = 0.03f;
    private const float ExplosionPauseSeconds = 0.8f;
    private const int ExplosionLingerMs = 800;

    private static readonly Vector3 ExplosionPosition = new(-0.2f, 1, 0);

    private readonly UIRawImage _rawImage;
    private ParticleSystem? _vandalizePS;
    private Sequence? _vandalizeSequece;
    private UITimer? _explosionRemoval;
    private Vector3 _restPosition;

    /// <summary>Starts or ends the explosions on a facility that shake the whole city.</summary>
    public void ToggleVandalizeAnimation(bool toggle, FacilityType facilityType, Item item)
    {
        // Ends a running shake first, so that the rest position read below is not an offset from
        // the middle of a shake.
        StopShaking();
        if (!toggle)
        {
            ToggleVandalizeParticles(false, facilityType, item);
            return;
        }

        // Before scaling, tier 2 gives a vertical strength of 1 + 0.5 = 1.5. Its shake lasts 0.7 +
        // 0.1 = 0.8 s, so one loop takes 0.03 + 0.8 + 0.8 = 1.63 s.
        var strength = HiDpiUtils.ScaleValue(new Vector2(0.5f, 1 + (0.25f * item.Tier)));
        _restPosition = Transform.LocalPosition;
        _vandalizeSequece = new Sequence()
            .AppendCallback(() =>
            {
                ToggleVandalizeParticles(true, facilityType, item);
                Context.AudioComponent.PlaySFX(Assets.GetVandalizeAudio(item));
            })
            .AppendInterval(ShakeDelaySeconds)
            .Append(Transform.ShakePosition(strength, duration: 0.7f + (0.05f * item.Tier)))
            .AppendInterval(ExplosionPauseSeconds)
            .SetLoops(Engine.Tweening.Tween.Endless)
            .SetTarget(SceneObject)
            .Play();
    }

    private UIRawImage CreateExplosionImage()
    {
        var image = Add(new UIRawImage("RawImage") { Active = false, Size = new(ExplosionImageSize.ScaleHiDpi()) });
        image.ImageObj.IsTouchTarget = false;
        return image;
    }

    private void StopShaking()
    {
        if (_vandalizeSequece is not null)
        {
            _vandalizeSequece.Kill();
            _vandalizeSequece = null;
            Transform.LocalPosition = _restPosition;
        }
    }

    private void ToggleVandalizeParticles(bool toggle, FacilityType facilityType, Item item)
    {
        // A removal still pending from the last stop would destroy the particles that are about to
        // play again.
        _explosionRemoval?.Dispose();
        if (!toggle)
        {
            _vandalizePS?.Stop();
            _explosionRemoval = this.After(ExplosionLingerMs, RemoveExplosion);
        }
        else if (GetFacilityView(facilityType) is { } target)
        {
            // Made at the first blast and reused by each loop. Without a view for the facility
            // this is skipped, while the sound and the shake go on.
            _vandalizePS ??= CreateExplosion(item);
            _rawImage.LocalPosition = target.Rect.Center - (_rawImage.Size / 2);
            _rawImage.Active = true;

            // Each blast begins again; the smoke that lingers between them, which never stops by itself, goes on.
            _vandalizePS.Stop();
            _vandalizePS.Play();
        }
    }

    private ParticleSystem CreateExplosion(Item item)
    {
        var screens = Context.ScreenManager;
        var explosion = AnimationManager.Instance.AddVandalizeParticleSystem(screens.Canvas.Transform, item);
        screens.EffectsCamera.AddEffect(explosion.SceneObject, _rawImage);
        explosion.Transform.WorldPosition = ExplosionPosition;
        return explosion;
    }

    private void RemoveExplosion()
    {
        // Does nothing when no explosion exists, so the timer and Dispose may both call it.
        if (_vandalizePS?.SceneObject is { } explosion)
        {
            _vandalizePS = null;
            _rawImage.Active = false;
            Context.ScreenManager.EffectsCamera.RemoveEffect(explosion);
            explosion.Destroy();
        }
    }
}
