/*
 * Builds ready-made images for the scout popups, so that callers only have to add and place them.
 * The glow starts its endless animation as it is created, while the band is static.
 */
namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>The pieces that the scouts' popups share: the pulsing glow behind a card and the dark lower band.</summary>
internal static class ScoutPopupParts
{
    private const float PulseScale = 1.1f;
    private const float GrowSeconds = 1.5f;
    private const float ShrinkSeconds = 1.2f;
    private const float BandAlpha = 0.6f;

    public static UIImage CreateGlow()
    {
        // The centred pivot makes the glow swell evenly instead of drifting to one side.
        var glow = new UIImage("Glow", Assets.GlowRound).PivotAtCenter();
        // Keeps the decoration from taking touches.
        glow.ImageObj.IsTouchTarget = false;
        // One pulse takes 2.7 seconds: 1.5 to grow to 1.1 times the size and 1.2 to shrink back to
        // 1, so the loop restarts without a jump.
        new Sequence()
            .Append(glow.Transform.TweenScale(new Vector3(PulseScale, PulseScale, 1), GrowSeconds).SetEase(Ease.InQuad))
            .Append(glow.Transform.TweenScale(Vector3.One, ShrinkSeconds).SetEase(Ease.OutQuad))
            .SetLoops(Tween.Endless)
            .Play();
        return glow;
    }

    public static UIImage CreateBottomBand() =>
        new("BottomBackground", Assets.PopupBottomBig)
        {
            PreserveAspect = false,
            Color = Colors.BlackColor with { A = BandAlpha },
        };
}
