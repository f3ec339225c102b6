/*
 * Gives one action two ways in: the arrow's own button, and a plain button on the whole view for
 * clicks that land around the arrow. The arrow button holds the only enabled state, which the
 * Enabled property exposes and the plain button's handler checks.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A small arrow over its caption, which turns to another opponent. Its whole area takes the click.</summary>
public sealed class OpponentArrowView : UIView
{
    private readonly UIImage _touchArea;
    private readonly UIButton _arrowBtn;
    private readonly UILabel _captionLbl;

    public OpponentArrowView(string name, string caption, bool pointsRight, Action onClick)
        : base(name)
    {
        _touchArea = Add(new UIImage($"{name}BtnContainer") { Color = Colors.Transparent });
        _arrowBtn = Add(
            new UIButton($"{name}Btn", GeneralSprite.ArrowWhite) { OnClickSound = AudioEnum.action_selection_click }
        );
        _arrowBtn.SetShadow(Colors.BlackColor, new Vector2(1, -1).ScaleHiDpi());
        _arrowBtn.Click.AddListener(onClick);
        // The picture points left as it is, so only the right-hand arrow is mirrored.
        if (pointsRight)
        {
            _arrowBtn.FlipY();
        }

        _captionLbl = Add(
            new MatchLabel($"{name}Lbl", UIDefaults.TEXT_SIZE_EXTRA_TINY)
            {
                Text = caption.ToUpper(CultureInfo.CurrentCulture),
                WordWrap = false,
            }
        );
        SceneObject
            .AddPlainButton()
            .Clicked.AddListener(() =>
            {
                // The plain button knows nothing of the arrow's state, so without this check a
                // disabled arrow would still turn to another opponent when its surroundings are
                // clicked.
                if (Enabled)
                {
                    onClick();
                }
            });
        Size = new Vector2(31, 40).ScaleHiDpi();
    }

    public bool Enabled
    {
        get => _arrowBtn.Enabled;
        set => _arrowBtn.Enabled = value;
    }

    protected override void Layout()
    {
        _touchArea.SetFrame(0, 0, Width, Height);
        _arrowBtn.Size = new Vector2(13, 18).ScaleHiDpi();
        _arrowBtn.CenterIn(Size);
        // The caption gets what is left under the arrow: at the default height of 40, the centred
        // 18-high arrow leaves 11.
        _captionLbl.SetFrame(0, 0, Width, _arrowBtn.Bottom);
    }
}
