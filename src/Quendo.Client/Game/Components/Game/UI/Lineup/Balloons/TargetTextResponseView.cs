/*
 * Sizes a balloon to fit its text, while the base class lays it out and times it.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A player's answer in words.</summary>
public sealed class TargetTextResponseView : TargetResponseView
{
    private const float MaxTextWidth = 100;

    public TargetTextResponseView(string name, string text, float durationInSec)
        : base(name, durationInSec)
    {
        TipPadding = TipPadding with { Left = 16.ScaleHiDpi() };
        var label = new UILabel("Text", UIDefaults.HeaderFont, text)
        {
            Color = Colors.BlackColor,
            FontSize = UIDefaults.TEXT_SIZE,
        };
        // Short text keeps its own width; longer text is held to 100 scaled units and grows in
        // height.
        label.FitHeight(Math.Min(MaxTextWidth.ScaleHiDpi(), label.PreferredSize.X));
        Content = Add(label);
        // The base Layout takes one gutter off again, which leaves the label 2 gutters wider and
        // half a gutter higher than measured.
        Size = label.Size + (new Vector2(3, 1.5f) * UIDefaults.GUTTER_SCALED);
    }

    protected override UIView Content { get; }
}
