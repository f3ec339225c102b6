/*
 * Builds a popup without a close button from two texts, which its constructor turns into labels
 * and Layout stacks around the middle. Subclasses reach both labels through protected properties.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>States an error that cannot be dismissed and, below it, how it is resolved.</summary>
public class FatalErrorPopup : Popup
{
    public FatalErrorPopup(string name, string message, string resolveMessage)
        : base(name, Assets.DarkPopupBackground, enableClose: false)
    {
        Size = new Vector2(300, 200).ScaleHiDpi();
        MessageLbl = AddLabel("MessageLbl", message, UIDefaults.TEXT_SIZE);
        ResolveMessageLbl = AddLabel("ResolvedMessageLbl", resolveMessage, UIDefaults.TEXT_SIZE_SMALL);
        ResolveMessageLbl.Alignment = TextAlignment.TopCenter;
    }

    protected UILabel MessageLbl { get; }

    protected UILabel ResolveMessageLbl { get; }

    protected override void Layout()
    {
        base.Layout();
        var size = new Vector2(Width - 50.ScaleHiDpi(), 2 * UIDefaults.LABEL_HEIGHT_SCALED);
        MessageLbl.Size = ResolveMessageLbl.Size = size;
        MessageLbl.CenterAcross(Width, Height / 2);
        // One label height lower, so its top meets the message's bottom: at a height of 200 and
        // labels of 40, the message spans 100 to 140 and this one 60 to 100.
        ResolveMessageLbl.CenterAcross(Width, Height / 2 - size.Y);
    }

    private UILabel AddLabel(string name, string text, int fontSize) =>
        Add(new UILabel(name, UIDefaults.BodyFont, text) { FontSize = fontSize, BestFit = true });
}
