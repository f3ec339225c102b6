/*
 * Builds a hidden crosshair picture with a label over its middle, then fills in and fades in both
 * on each call to Show, which can be repeated with a new chance.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The crosshairs over a facility that can be vandalised, with the chance of success.</summary>
public sealed class AttackTargetView : UIView
{
    private const float TargetSize = 56;
    private const float AppearSeconds = 0.2f;

    private readonly UIImage _targetImg;
    private readonly UILabel _attackProbabilitiesLbl;

    public AttackTargetView()
        : base("Target")
    {
        Active = false;
        // Set before the children are made, since the picture's frame and the label's half-size
        // box are both measured from it.
        Size = new Vector2(TargetSize.ScaleHiDpi());
        _targetImg = Add(new UIImage("AttackTarget"));
        // The middle pivot lets Show turn the picture in place.
        _targetImg.SetPivot(0.5f, 0.5f);
        _targetImg.SetFrame(0, 0, Width, Height);
        _attackProbabilitiesLbl = Add(
            new UILabel("AttackProbabilities", UIDefaults.BodyFont)
            {
                BestFit = true,
                WordWrap = false,
                FontSize = UIDefaults.TITLE4_SIZE,
                FontStyle = FontStyle.Bold,
                Color = Color.White,
                Size = Size / 2,
            }
        );
        _attackProbabilitiesLbl.SetOutline(Colors.BlackColor, strongOutline: true);
        _attackProbabilitiesLbl.CenterIn(Size);
    }

    /// <param name="chance">In per cent.</param>
    public void Show(int chance)
    {
        Active = true;
        _attackProbabilitiesLbl.Text = CommonUtils.FormatPercent(chance);
        var picture = Assets.GetTargetconByProbability(chance);
        // With no picture for this chance, one from an earlier call is hidden and the percentage
        // shows alone.
        _targetImg.Active = picture is not null;
        if (picture is not null)
        {
            _targetImg.LoadImageAsync(picture);
        }

        // A run still in progress would keep writing the alpha and rotation that are reset below.
        Tween?.Kill();
        this.GetCanvasGroup().Alpha = 0;
        _targetImg.Transform.LocalRotation = -90;
        // Join runs the quarter turn alongside the fade, so both end after 0.2 seconds, not 0.4.
        Tween = new Sequence()
            .Append(this.GetCanvasGroup().TweenAlpha(1, AppearSeconds))
            .Join(_targetImg.Transform.TweenRotation(0, AppearSeconds))
            .Play();
    }
}
