namespace Quendo.QRV.UI;

/// <summary>Shows an effect that plays before the effects camera. The effect goes with the view.</summary>
internal sealed class FilmedEffectView : UIRawImage, IDestroyHandler
{
    private const float Side = 256;

    private readonly UIEffectsCamera _camera = Context.ScreenManager.EffectsCamera;
    private bool _pausesOthers;

    /// <param name="createEffect">Clones the effect under the given parent.</param>
    public FilmedEffectView(string name, Func<RectTransform, SceneObject> createEffect)
        : base(name)
    {
        Effect = createEffect(Context.ScreenManager.Canvas.Transform);
        Effect.Transform.WorldPosition = Vector3.Zero;
        Effect.SetActive(false);
        Size = new Vector2(Side).ScaleHiDpi();
        ImageObj.IsTouchTarget = false;
        Active = false;
    }

    public SceneObject Effect { get; }

    /// <param name="pauseOthers">Whether the camera's other effects are out of the picture while this view lives.</param>
    public void Show(bool pauseOthers)
    {
        _pausesOthers = pauseOthers;
        _camera.AddEffect(Effect, this, pauseOthers);
        Effect.SetActive(true);
        Effect.GetComponent<ParticleSystem>()?.Play();
        Active = true;
    }

    /// <summary>Lets the particles that are alive run out.</summary>
    public void StopEmitting() => Effect.GetComponent<ParticleSystem>()?.Stop();

    public void OnDestroy()
    {
        _camera.RemoveEffect(Effect, _pausesOthers);
        Effect.Destroy();
    }
}
