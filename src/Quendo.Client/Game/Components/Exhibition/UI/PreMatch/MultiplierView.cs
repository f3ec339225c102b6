/*
 * Joins two click targets that act differently: the box passes its click on to whoever listens to
 * Click, while the info button opens the explanation by itself. The view keeps no stake of its
 * own, so the listener works out the new one and hands it to Update to be shown.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The box that shows the stake and steps it on a click, beside the icon that explains it.</summary>
public sealed class MultiplierView : UIView
{
    private const float InfoWidth = 20;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MultiplierView));

    private readonly UITextBox _box;
    private readonly UIPaddedButton _infoBtn;

    public MultiplierView(string name)
        : base(name)
    {
        _box = Add(
            new UITextBox("Multiplier", GeneralSprite.ExhibitionIcon, Assets.BlackWhiteOutlineBoxSmall)
            {
                BackgroundColor32 = (255, 255, 255, 200),
                TextPadding = new Padding(0, 0, 5, 0).ScaleHiDpi(),
                MaxTextSize = UIDefaults.TEXT_SIZE_SMALLER,
            }
        );
        _infoBtn = Add(
            new UIPaddedButton("Info", GeneralSprite.Info) { Padding = new Padding(3, 7, 3, 7).ScaleHiDpi() }
        );
        _infoBtn.Click.AddListener(() =>
        {
            Log.Info("Multiplier info click");
            Explain();
        });
        // With the info button 20 wide, this leaves 54 for the box.
        Size = new Vector2(InfoWidth + 54, 28).ScaleHiDpi();
    }

    public Signal Click => _box.Click;

    public void Update(int multiplier) =>
        _box.Text = Strings.Instance["EXHIBITION_MULT_USE_STR"].FormatSafe(multiplier);

    /// <summary>
    /// Makes a new balloon on each call, so that its locked or unlocked text follows the tycoon's
    /// level at that moment.
    /// </summary>
    public void Explain() =>
        new MultiplierInfoPopup("MultiplierTooltip", TycoonHelper.MyTycoon).ShowAt(
            _infoBtn,
            BalloonPopup.ForceTipPosition.Left
        );

    protected override void Layout()
    {
        _infoBtn.SetFrame(0, 0, InfoWidth.ScaleHiDpi(), Height);
        // Needs the info button framed first; the box takes the rest, and so absorbs any change in
        // the view's width.
        _box.SetFrame(_infoBtn.Right, 0, Width - _infoBtn.Width, Height);
        base.Layout();
    }
}
