/*
 * Puts one picture in a balloon of fixed size, while the base class fits the picture and times the
 * balloon.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A player's answer as a picture.</summary>
public sealed class TargetImageResponseView : TargetResponseView
{
    public TargetImageResponseView(string name, LocalAsset image, float durationInSec)
        : base(name, durationInSec)
    {
        TipPadding = TipPadding with { Left = 10.ScaleHiDpi(), Top = TipPadding.Top - 3 };
        // Assigned after the base constructor has run, which therefore must not read Content.
        Content = Add(new UIImage("TipImage", image));
        Content.SetPivot(0.5f, 0.5f);
        Size = new Vector2(52, 55).ScaleHiDpi();
    }

    protected override UIView Content { get; }
}
