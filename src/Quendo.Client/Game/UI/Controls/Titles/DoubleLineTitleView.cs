/*
 * Adds a second label to the title strip and keeps it in step with the title. The overridden
 * colour, font, style and alignment setters write to both labels, while their getters read the
 * title's. At layout the base class places the title first, and its area is then split between the
 * two lines.
 */
namespace Quendo.QRV.UI;

/// <summary>A title strip with a second, smaller line above the title.</summary>
public sealed class DoubleLineTitleView : TitleView
{
    private const float SubtextShare = 0.4f;

    private readonly UILabel _subtext;

    public DoubleLineTitleView(string name, FontAsset? font, string? text, string? subtext)
        : base(name, font, text, withSmear: true)
    {
        _subtext = Add(new UILabel("Subtext", font, subtext) { BestFit = true, FontSize = SubtextSize });
    }

    [AllowNull]
    public string Subtext
    {
        get => _subtext.Text;
        set => _subtext.Text = value;
    }

    public Color SubtextColor
    {
        get => _subtext.Color;
        set => _subtext.Color = value;
    }

    public override Color Color
    {
        get => base.Color;
        set => base.Color = _subtext.Color = value;
    }

    public override FontAsset? Font
    {
        get => base.Font;
        set => base.Font = _subtext.Font = value;
    }

    public override FontStyle FontStyle
    {
        get => base.FontStyle;
        set => base.FontStyle = _subtext.FontStyle = value;
    }

    public override TextAlignment Alignment
    {
        get => base.Alignment;
        set => base.Alignment = _subtext.Alignment = value;
    }

    public override float MaxTextSize
    {
        get => base.MaxTextSize;
        set
        {
            base.MaxTextSize = value;
            // The subtext's size is derived from the title's, so it is worked out again once the
            // base has stored the new one.
            _subtext.FontSize = SubtextSize;
        }
    }

    private float SubtextSize => MathF.Floor(MaxTextSize - 2.ScaleHiDpi());

    public override void FlipY()
    {
        base.FlipY();
        _subtext.FlipY();
    }

    protected override void Layout()
    {
        base.Layout();
        var area = LabelObj.Size;
        // The title keeps the lower 60% and the subtext takes the 40% above it: an area 50 high
        // gives 30 and 20.
        LabelObj.Size = area.WithY((1 - SubtextShare) * area.Y);
        _subtext.SetFrame(LabelObj.Left, LabelObj.Top, area.X, SubtextShare * area.Y);
    }
}
