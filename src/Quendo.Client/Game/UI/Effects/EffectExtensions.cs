namespace Quendo.QRV.UI;

/// <summary>Fits cloned effects into views.</summary>
public static class EffectExtensions
{
    /// <summary>Pixels in a unit of the templates that are authored at two units to the design unit.</summary>
    public static float TemplateScale => HiDpiUtils.HighDpiScale / 2;

    /// <summary>Puts the emitter on a point that is measured from its parent's bottom left corner.</summary>
    public static void EmitFrom(this ParticleSystem effect, Vector2 point)
    {
        var corner = effect.Transform.Parent is { } parent ? -parent.Pivot * parent.Size : Vector2.Zero;
        effect.Transform.LocalPosition = new Vector3(corner + point, 0);
    }
}
