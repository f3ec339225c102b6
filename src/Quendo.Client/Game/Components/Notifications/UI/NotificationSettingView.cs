/*
 * Pairs a label with a switch and hands the user's toggles to whoever sets ToggleChanged. Update
 * fills the row without raising that callback, so a list can refill a reused row without the
 * refill passing for a user's change.
 */
namespace Quendo.QRV.Components.Notifications.UI;

/// <summary>A row of the notification settings: what the switch is for, and the switch.</summary>
public sealed class NotificationSettingView : UIView
{
    private const float SwitchWidth = 90;

    private readonly UILabel _descriptionLbl;
    private readonly SwitchButton _switchBtn;

    public NotificationSettingView(string name)
        : base(name)
    {
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _switchBtn = Add(
            new SwitchButton("Switch")
            {
                ToggledText = Strings.Instance["SETTINGS_ON_STR"],
                ToggledOffText = Strings.Instance["SETTINGS_OFF_STR"],
            }
        );
        // ToggleChanged is read at each toggle and not captured here, so a handler set after
        // construction is still called.
        _switchBtn.ToggleChanged = isOn => ToggleChanged.SafeInvoke(isOn);
    }

    public Action<bool>? ToggleChanged { get; set; }

    public string Text => _descriptionLbl.Text;

    public bool IsOn => _switchBtn.IsToggled;

    public SwitchButton Switch => _switchBtn;

    public void Update(string text, bool isOn)
    {
        _descriptionLbl.Text = text;
        _switchBtn.ToggleWithoutNotify(isOn, animated: false);
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _switchBtn.Size = new Vector2(SwitchWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        _switchBtn.PerformLayout();
        // The switch is sized first because the label takes the width that it and the gutter
        // leave. The label's height stops at two switch heights or the row's height, whichever is
        // less.
        _descriptionLbl.Size = new Vector2(Width - _switchBtn.Width - gutter, Math.Min(2 * _switchBtn.Height, Height));
        // Right-to-left languages mirror the row, with the switch at the left edge and the label
        // against the right.
        if (UIDefaults.IsRTL)
        {
            _descriptionLbl.CenterVertically(Width - _descriptionLbl.Width, Height);
            _switchBtn.CenterVertically(0, Height);
        }
        else
        {
            _descriptionLbl.CenterVertically(0, Height);
            _switchBtn.CenterVertically(_descriptionLbl.Right + gutter, Height);
        }
    }
}
