/*
 * A row holds a label, a value and a click signal, and the popup reuses it for different values
 * through Update. ShowDistance highlights the text below half a row from the mark, then fades it:
 * alpha is 0.6 at one row, 0.2 at two and 0 from 2.5 on.
 */
namespace Quendo.QRV.UI;

/// <summary>One row of a wheel picker.</summary>
public sealed class WheelPickerItemView<T> : UIImage
{
    private readonly UILabel _textLbl;

    public WheelPickerItemView(string name)
        : base(name)
    {
        Color = Colors.Transparent;
        _textLbl = Add(
            new UILabel("Text", UIDefaults.HeaderFont) { FontSize = UIDefaults.TITLE4_SIZE, BestFit = true }
        );
        Click = SceneObject.AddComponent<GlobalStateButton>().Clicked;
    }

    public Signal Click { get; }

    public T? Data { get; private set; }

    public void Update(string text, T? data)
    {
        _textLbl.Text = text;
        Data = data;
    }

    /// <summary>Dims the row by how many rows it is away from the mark.</summary>
    internal void ShowDistance(float rows) =>
        _textLbl.Color =
            rows < 0.5f ? Colors.DarkYellowColor : UIDefaults.TEXT_COLOR.WithAlpha(Math.Max(0, 1 - (rows * 0.4f)));

    protected override void Layout()
    {
        // Leaves one gutter free at each side, but only half a gutter above and below.
        _textLbl.Size = Size - new Vector2(2 * UIDefaults.GUTTER_SCALED, UIDefaults.GUTTER_SCALED);
        _textLbl.CenterIn(Size);
        base.Layout();
    }
}
