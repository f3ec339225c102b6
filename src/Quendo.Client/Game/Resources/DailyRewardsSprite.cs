namespace Quendo.QRV.Resources;

public static partial class DailyRewardsSprite
{
    /// <summary>The stretchable background of an ordinary day's reward card.</summary>
    public static readonly SlicedSpriteAsset BlackBox;

    // Not a field initialiser: those of the generated half, which create the table, may run later.
    static DailyRewardsSprite() => BlackBox = new SlicedSpriteAsset(BgBlack, 10, 10, 10, 10);
}
