namespace Quendo.QRV.Resources;

public static partial class IAPSprite
{
    /// <summary>The stretchable bar under the timer and price of an offer.</summary>
    public static readonly SlicedSpriteAsset BottomBar;

    // Not a field initialiser: those of the generated half, which create the table, may run later.
    static IAPSprite() => BottomBar = new SlicedSpriteAsset(KitsBottomBar, left: 6, bottom: 6, right: 6, top: 0);
}
