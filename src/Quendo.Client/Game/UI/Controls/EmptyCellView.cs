namespace Quendo.QRV.UI;

/// <summary>A spacer row, and the base of cells that darken every other row and stack a title over a description.</summary>
public class EmptyCellView : UIImage
{
    private const float TitleHeight = 13;
    private const float TextGap = 2;

    public EmptyCellView(string name)
        : base(name, Assets.WhiteBox)
    {
        Color = Colors.ShadowBlackColor;
        PreserveAspect = false;
    }

    public void Update(bool withBackground) => Update(withBackground, Colors.DarkShadowBlackColor);

    public void Update(bool withBackground, Color color) =>
        Color = withBackground ? color : color.WithAlpha(EngineUIExtensions.ALMOST_CLEAR_ALPHA);

    /// <summary>
    /// Stacks a one-line title over a description no taller than the given design units, between two x positions, the
    /// pair in the middle of the row.
    /// </summary>
    protected void StackTexts(UILabel title, UILabel description, float start, float end, float maxDescriptionHeight)
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        var width = end - start - gutter;
        title.Size = new Vector2(width, TitleHeight.ScaleHiDpi());
        var preferred = description.GetPreferredHeight(new Vector2(width, 0)).Y;
        description.Size = new Vector2(width, Math.Min(preferred, maxDescriptionHeight.ScaleHiDpi()));
        var gap = TextGap.ScaleHiDpi();
        var bottom = (Height - title.Height - description.Height - gap) / 2;
        description.LocalPosition = new Vector2(start + (gutter / 2), bottom);
        title.LocalPosition = new Vector2(description.Left, description.Top + gap);
    }
}
