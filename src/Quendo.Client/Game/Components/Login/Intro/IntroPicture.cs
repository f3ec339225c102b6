namespace Quendo.QRV.Components.Login.Intro;

/// <summary>A full-screen picture that fades in over the one before and slowly draws nearer.</summary>
internal sealed class IntroPicture : UIImage, IPlayable
{
    public const float FadeSeconds = 0.6f;

    private const float Zoom = 1.06f;
    private const float ZoomSeconds = 7;

    public IntroPicture(LocalAsset picture)
        : base(picture.Name, picture)
    {
        PreserveAspect = false;
        SetPivot(0.5f, 0.5f);
        SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        this.GetCanvasGroup().Alpha = 0;
    }

    /// <summary>The picture that this one covers, which need not be drawn any more once it has.</summary>
    public IntroPicture? Previous { get; init; }

    public void OnClipStarted(IntroDirector director)
    {
        this.GetCanvasGroup().TweenAlpha(1, FadeSeconds).OnComplete(() => Previous?.Active = false).Play();
        Transform.TweenScale(Zoom, ZoomSeconds).SetEase(Ease.OutSine).Play();
    }
}
