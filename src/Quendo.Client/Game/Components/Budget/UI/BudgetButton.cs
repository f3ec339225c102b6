/*
 * Shows a budget line on two buttons, a plain one on the view itself and one with the background
 * image, whose clicks both end in the same Click signal. Update fills the line in and switches
 * both buttons together. The update handler polls them so that a press on either shows in the
 * background image. Layout mirrors the arrangement for right-to-left languages.
 */
namespace Quendo.QRV.Components.Budget.UI;

/// <summary>One line of the budget: its icon, its name and its points, on a button that opens its details.</summary>
public sealed class BudgetButton : UIView, IUpdateHandler
{
    private const string Points = "+#,#;-#,#;0";

    private readonly GlobalStateButton _button;
    private readonly UIButton _backgroundBtn;
    private readonly UIImage _iconImg;
    private readonly UILabel _titleLbl;
    private readonly UILabel _valueLbl;
    private bool _isPressed;

    public BudgetButton(string name, MultiStateButtonAsset assets)
        : base(name)
    {
        ArgChecker.AssertArgNotNull(assets);
        _button = SceneObject.AddPlainButton();
        _backgroundBtn = Add(new UIButton("Button", assets) { ColorTintDisabledMode = false });
        // A click on the background is passed to the plain button's signal, so listeners need only
        // the one.
        _backgroundBtn.Click.AddListener(Click.Invoke);
        _iconImg = Add(new UIImage("Icon"));
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_TINY, BestFit = true }
        );
        _valueLbl = Add(
            new UILabel("Value", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                FontStyle = FontStyle.Bold,
                BestFit = true,
            }
        );
        if (UIDefaults.IsRTL)
        {
            _backgroundBtn.FlipY();
        }
    }

    public Signal Click => _button.Clicked;

    public void Update(LocalAsset icon, string title, long value, MultiStateButtonAsset assets, bool enableClick)
    {
        ArgChecker.AssertArgNotNull(icon);
        ArgChecker.AssertArgNotNull(assets);
        _backgroundBtn.ChangeButtonAssets(assets);
        _iconImg.LoadImageAsync(icon);
        _titleLbl.Text = title;
        _valueLbl.Text = value.ToString(Points, CultureInfo.CurrentCulture);
        // Both must be switched together, since either of them alone would still raise Click.
        _button.Enabled = _backgroundBtn.Enabled = enableClick;
    }

    /// <summary>
    /// Compares the pressed state with the last one seen, so an image is loaded only when it
    /// changes and not on every call. A disabled button never counts as pressed, and without a
    /// pressed asset the normal one stays.
    /// </summary>
    void IUpdateHandler.Update()
    {
        var isPressed =
            (_button.Enabled && _button.IsCurrentlyPressed) || (_backgroundBtn.Enabled && _backgroundBtn.IsPressed);
        if (isPressed != _isPressed)
        {
            _isPressed = isPressed;
            _backgroundBtn.LoadImageAsync(
                isPressed ? _backgroundBtn.PressedAsset ?? _backgroundBtn.Asset : _backgroundBtn.Asset
            );
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var (w, h) = (Width, Height);
        _iconImg.Size = new Vector2(48, 40).ScaleHiDpi();
        // The background stops short of the icon's outer edge by 0.35 of the icon's width, about
        // 17 of 48 units, so the icon juts out.
        _backgroundBtn.Size = new Vector2(w - (0.35f * _iconImg.Width), h);
        _valueLbl.Size = new Vector2(0.22f * w, 0.6f * h);
        // The title gets what the others leave. At a width of 200 units the value takes 44, the
        // icon 48 and the margins 12, which leaves 96: the title runs from 45 to 141 and the value
        // starts at 148.
        _titleLbl.Size = new Vector2(w - _valueLbl.Width - _iconImg.Width - (0.06f * w), 0.6f * h);
        var margin = 0.04f * w;
        if (UIDefaults.IsRTL)
        {
            _iconImg.CenterVertically(w - _iconImg.Width, h);
            _backgroundBtn.CenterVertically(0, h);
            _valueLbl.CenterVertically(margin, h);
            _titleLbl.CenterVertically(_iconImg.Left + 3.ScaleHiDpi() - _titleLbl.Width, h);
        }
        else
        {
            _iconImg.CenterVertically(0, h);
            _backgroundBtn.CenterVertically(w - _backgroundBtn.Width, h);
            _valueLbl.CenterVertically(w - margin - _valueLbl.Width, h);
            _titleLbl.CenterVertically(_iconImg.Right - 3.ScaleHiDpi(), h);
        }
    }
}
