namespace Quendo.QRV.UI;

/// <summary>A white balloon with a red title, whose content is stacked from the bottom up and sets its height.</summary>
public abstract class ExplanationBalloon : BalloonPopup
{
    private const float TitleGap = 6;
    private const float TopMargin = 12;
    private const float PlateMargin = 4;

    private readonly UILabel _titleLbl;

    /// <param name="width">In design units.</param>
    protected ExplanationBalloon(string name, string title, float width)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: true)
    {
        Size = new Vector2(width, 100).ScaleHiDpi();
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont, title)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                Color = Colors.RedColor,
            }
        );
    }

    protected float InnerWidth => Width - (2 * UIDefaults.GUTTER_SCALED);

    /// <summary>Points the balloon at a view and shows it.</summary>
    public void ShowAt(UIView target, ForceTipPosition tipPosition)
    {
        UpdateTarget(target, targetScale: 1, tipPosition);
        UIHelper.PushForm(this, animated: true);
    }

    /// <summary>Places everything below the title, and answers the top of it.</summary>
    protected abstract float LayoutContent();

    protected sealed override void Layout()
    {
        Size = Size with { Y = Stack(_titleLbl, LayoutContent(), TitleGap) + TopMargin.ScaleHiDpi() };
        base.Layout();
    }

    protected UILabel AddText(string name, string? text, FontStyle style = FontStyle.Normal) =>
        Add(
            new UILabel(name, UIDefaults.BodyFont, text)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                FontStyle = style,
                Color = Colors.BlackColor,
            }
        );

    /// <summary>Adds the pale box that sets a section off.</summary>
    protected UIImage AddPlate(string name) =>
        Add(new UIImage(name, Assets.WhiteBox) { PreserveAspect = false, Color = Colors.LightYellowColor });

    /// <summary>Centres a label a gap of design units above a height, and answers its top.</summary>
    protected float Stack(UILabel label, float above, float gap)
    {
        label.FitHeight(InnerWidth);
        label.CenterAcross(Width, above + gap.ScaleHiDpi());
        return label.Top;
    }

    /// <summary>Stretches a plate behind what lies between two heights, and answers its top.</summary>
    protected float Enclose(UIImage plate, float bottom, float top)
    {
        var margin = PlateMargin.ScaleHiDpi();
        plate.SetFrame(UIDefaults.GUTTER_SCALED, bottom - margin, InnerWidth, top - bottom + (2 * margin));
        return plate.Top;
    }
}
