namespace Quendo.QRV.Components.Login.UI;

/// <summary>A large emblem that stands on its shadow in a pool of light.</summary>
public sealed class EmblemPreview
{
    /// <summary>Adds its three views to a parent.</summary>
    public EmblemPreview(UIView parent)
    {
        BigShadow = parent.Add(CreateShadow("BigShadow", Colors.ShadowWhiteColor));
        SmallShadow = parent.Add(CreateShadow("SmallShadow", Colors.BlackColor));
        Emblem = EmblemControl.CreateEmblem("PreviewEmblem", clickEnabled: false, parent);
    }

    public UIImage BigShadow { get; }

    public UIImage SmallShadow { get; }

    public EmblemControl Emblem { get; }

    /// <param name="left">Where the pool of light starts.</param>
    /// <param name="middle">The height of the emblem's centre.</param>
    public void Place(float left, float middle, float emblemWidth)
    {
        Emblem.UpdateSizeByWidth(emblemWidth);
        BigShadow.Size = new(1.13f * emblemWidth, 65.ScaleHiDpi());
        SmallShadow.Size = new(0.6f * emblemWidth, 35.ScaleHiDpi());
        var center = new Vector2(left + BigShadow.Width / 2, middle);
        Emblem.LocalPosition = center - Emblem.Size / 2;
        var foot = center with { Y = Emblem.Bottom + 5.ScaleHiDpi() };
        BigShadow.LocalPosition = foot - BigShadow.Size / 2;
        SmallShadow.LocalPosition = foot - SmallShadow.Size / 2;
    }

    /// <summary>The smoke that drifts about the emblem's foot, off until the caller switches it on.</summary>
    public static ParticleSystem CreateSmoke(UIView parent)
    {
        var smoke = AnimationManager.Instance.AddSplashSmoke(parent.Transform);
        smoke.SceneObject.SetActive(false);
        smoke.Settings.StartSpeed = 10.ScaleHiDpi();
        smoke.Settings.StartSize = new(23.ScaleHiDpi(), 45.ScaleHiDpi());
        if (!QuendoContext.IsStrongDevice)
        {
            smoke.Settings.EmissionRate /= 2;
        }

        return smoke;
    }

    private static UIImage CreateShadow(string name, Color color) =>
        new(name, GeneralSprite.WhiteShadow) { Color = color, PreserveAspect = false };
}
