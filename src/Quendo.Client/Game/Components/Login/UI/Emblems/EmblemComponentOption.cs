/*
 * Draws a tab as an icon with a label beneath and colours both by its toggle state. OnValueChanged
 * turns them yellow when selected and gives each its own idle colour otherwise.
 */
namespace Quendo.QRV.Components.Login.UI;

/// <summary>The tab of one kind of emblem part: an icon over its name.</summary>
public sealed class EmblemComponentOption : UIToggleButton
{
    private static readonly Color IdleIconColor = Color.FromHex("#E2E2E2");

    private readonly UIImage _icon;
    private readonly UILabel _text;

    public EmblemComponentOption(string name, LocalAsset icon, string text)
        : base(name)
    {
        Size = new Vector2(50, 42).ScaleHiDpi();
        _icon = Add(
            new UIImage("Icon", ArgChecker.NotNull(icon)) { Size = new Vector2(30).ScaleHiDpi(), Color = IdleIconColor }
        );
        _text = Add(new UILabel("Text", UIDefaults.HeaderFont, ArgChecker.NotNull(text)) { BestFit = true });
        _text.TextObj.IsTouchTarget = true;
    }

    protected override void OnValueChanged(bool toggle)
    {
        _icon.Color = toggle ? Colors.YellowColor : IdleIconColor;
        _text.Color = toggle ? Colors.YellowColor : UIDefaults.TEXT_COLOR;
    }

    protected override void Layout()
    {
        // Y is measured from the bottom. In a tab 42 units high the 30-unit icon starts at 12,
        // which leaves 2 units above the 10-unit label.
        _icon.CenterAcross(Width, Height - _icon.Height);
        // The width is fixed and BestFit is on, so a long name has to fit within the tab, one unit
        // short of each side.
        _text.Size = new(Width - 2.ScaleHiDpi(), 10.ScaleHiDpi());
        _text.CenterAcross(Width, 0);
        base.Layout();
    }
}
