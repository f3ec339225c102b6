namespace Quendo.QRV.UI;

/// <summary>Chooses the dark box whose corners suit a height.</summary>
internal static class DarkBox
{
    private const float TallestSmallBox = 29;

    public static bool IsBig(float height) => height > TallestSmallBox.ScaleHiDpi();

    public static LocalAsset For(float height) => IsBig(height) ? Assets.BlackBoxBig : Assets.BlackBox;
}
