namespace Quendo.QRV.UI;

/// <summary>One point of a list: a small circle at the top of a text.</summary>
public class BulletPointView(string name, FontAsset? font) : UIIconLabel(name, font, GeneralSprite.Circle)
{
    protected override void Layout()
    {
        base.Layout();
        Icon.LocalPosition = new Vector2(Icon.Left, Height - Icon.Height - 3.ScaleHiDpi());
    }
}
