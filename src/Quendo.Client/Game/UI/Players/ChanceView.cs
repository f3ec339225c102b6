/*
 * Writes a percentage over a crosshair that starts red; Update picks the picture by that
 * percentage, or the green one when the lookup gives null.
 */
namespace Quendo.QRV.UI;

/// <summary>A crosshair with the chance that a crime succeeds.</summary>
internal sealed class ChanceView : PlateView
{
    public ChanceView(string name)
        : base(name, GeneralSprite.AttackTargetRed, textShare: new Vector2(0.56f, 0.28f))
    {
        Label.SetOutline(Color.Black);
    }

    public void Update(int percent)
    {
        Plate.LoadImageAsync(Assets.GetTargetconByProbability(percent) ?? GeneralSprite.AttackTargetGreen);
        Label.Text = CommonUtils.FormatPercent(percent);
    }
}
