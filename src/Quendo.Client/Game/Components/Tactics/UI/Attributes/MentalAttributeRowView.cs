/*
 * Stacks a bold header over a description whose height follows its text: Update fills both labels,
 * Layout places them from the top down, and GetPreferredSize lets a row that is not displayed work
 * out the height that another row will need for the same text.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>The name of a mental attribute over its explanation.</summary>
public sealed class MentalAttributeRowView : UIView
{
    private const float HeaderHeight = 17;

    private readonly UILabel _headerLbl;
    private readonly UILabel _descriptionLbl;

    public MentalAttributeRowView(string name)
        : base(name)
    {
        _headerLbl = Add(CreateLabel("Header"));
        (_headerLbl.FontStyle, _headerLbl.Color) = (FontStyle.Bold, Colors.YellowColor);
        _descriptionLbl = Add(CreateLabel("Description"));
    }

    public void Update(string header, string description) =>
        (_headerLbl.Text, _descriptionLbl.Text) = (header, description);

    /// <summary>The size that a row needs for a description. It leaves the description in this row.</summary>
    public Vector2 GetPreferredSize(float width, string description)
    {
        _descriptionLbl.Text = description;
        _descriptionLbl.FitHeight(width);
        return new Vector2(width, HeaderHeight.ScaleHiDpi() + _descriptionLbl.Height);
    }

    protected override void Layout()
    {
        base.Layout();
        _headerLbl.SetFrame(0, Height - HeaderHeight.ScaleHiDpi(), Width, HeaderHeight.ScaleHiDpi());
        // The height is fitted before the position is set, because y grows upwards and the label
        // hangs from the header's lower edge, so its origin is that edge minus the fitted height.
        _descriptionLbl.FitHeight(Width);
        _descriptionLbl.LocalPosition = new Vector2(0, _headerLbl.Bottom - _descriptionLbl.Height);
    }

    private static UILabel CreateLabel(string name) =>
        new(name, UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE, Alignment = UIDefaults.MiddleLeft };
}
